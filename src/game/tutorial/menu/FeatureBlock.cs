namespace Durnax.Game.Tutorial;

/// <summary>Keeps the button that carries it grey and shut until the player has an account on the server.</summary>
public sealed class FeatureBlock : Behaviour
{
    public static string Notice => LocalizationText.GetText("featureLocked");

    /// <summary>Tells the player that what they reached waits for an account.</summary>
    public static void TellLocked() => PopupController.instance?.messageBlack.Show(Notice);

    Button? cloneBtn;

    Widget myBtn => (Widget)Object;

    /// <summary>Whoever is still in the tutorial becomes a guest within this very scene.</summary>
    public static bool IsGuest =>
        (LoginType)Prefs.GetInt(PrefsKeys.typeLogin, (int)LoginType.LoginByLocal) is LoginType.LoginByLocal or LoginType.None;

    public void OnShowFeature(object? isBlocked)
    {
        KestruneUtility.SwitchGreyScale(myBtn, isShow: isBlocked is not true);
        if (isBlocked is true)
        {
            cloneBtn ??= myBtn.Append(Blocker());
            return;
        }

        cloneBtn?.Destroy();
        cloneBtn = null;
        Enabled = false;
    }

    protected override void OnEnable()
    {
        VarnObserver.RegisterListener(LoginType.LoginByLocal, OnShowFeature);
        OnShowFeature(IsGuest);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(LoginType.LoginByLocal, OnShowFeature);

    static Button Blocker() =>
        Clickable(Icon("lock", 48).At(Anchor.TopLeft, -12, -16)).Cover().Named("Block btn")
            .OnClick(TellLocked);
}
