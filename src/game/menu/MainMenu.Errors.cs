namespace Durnax.Game.Menu;

// The popups that end or interrupt the start-up.
public sealed partial class MainMenu
{
    /// <summary>Which login a reconnection repeats.</summary>
    public enum Reconnection
    {
        ChooseServer = -1,
        Social = 1,
        Stored = 2,
    }

    const float ReconnectPatienceSeconds = 15;

    public Reconnection typeLogin { get; private set; } = Reconnection.Stored;

    /// <summary>Shows while a reconnection logs in again.</summary>
    public Widget popupReconnect { get; private set; } = null!;

    Widget popupDisconnect = null!;
    Widget popupErrorPanel = null!;
    Widget popupErrorNewVersionPanel = null!;
    Label popupErrorYourIDTxt = null!;

    public static void PressGoToFanpage() => Links.Open(Links.Site.FanPage);

    public static void LinkFB() => Links.Open(Links.Site.MakerPage);

    public static void PressDownloadNewVersion() => Links.Open(SpecialVersionController.instance.GetStoreUrl());

    public static void PressSendMail() => VarnTools.SendEMailToSingleRecipient(
        $"Account error - {SpecialVersionController.instance.GetVersionString()}",
        GameSparksManager.Found?.applicationUser.userID ?? "Unknow");

    public void CallDisconnect()
    {
        popupDisconnect.Active = true;
        popupReconnect.Active = false;
    }

    public void ErrorWhenLogin(string userID, string diagnosis)
    {
        Log.Info($"The login's answer could not be used: {diagnosis}");
        popupErrorYourIDTxt.Text = $"{LocalizationText.GetText("yourId")}: {userID}";
        popupErrorPanel.Active = true;
    }

    public void ErrorWhenNewVersion(string newVersion)
    {
        Log.Info($"The server asks for version {newVersion}.");
        popupErrorNewVersionPanel.Active = true;
    }

    public void PressErrorWhenLogin()
    {
        PressGoToFanpage();
        PressRetryMainMenu();
    }

    /// <summary>Logs in again behind a spinner, without the loading screen.</summary>
    public IEnumerator<Wait> IEReconnectGamesparks()
    {
        Session.ForgetConnection();
        popupReconnect.Active = true;
        yield return Within(ReconnectPatienceSeconds, () => Session.IsGamesparkReady);

        if (!Session.IsGamesparkReady)
            Session.IsDisconnect = true;
        else if (typeLogin == Reconnection.ChooseServer)
            chooseServerController.Active = true;
        else if (typeLogin == Reconnection.Social && Outside.Social.IsSignedIn)
            Session.PressLoginByFacebook();
        else
            FirebaseManager.Instance.FirebaseAuthenticationResponse();
    }

    IEnumerable<Widget> ErrorPopups() =>
    [
        popupReconnect = Alert("connecting", Spinner(128), "reconnecting"),
        popupDisconnect = Alert("disconnected", NoSignal(), "checkInternet",
            Button("retry", Look.Primary, PressRetryMainMenu)),
        popupErrorPanel = Alert("error", Column(Icon("warning", 144), popupErrorYourIDTxt = Note()), "accountErrorDes",
            Button("contactSupport", Look.Secondary, PressSendMail).Hidden(!Links.Has(Links.Site.SupportMail)),
            Button("retry", Look.Primary, PressErrorWhenLogin)),
        popupErrorNewVersionPanel = Alert("newVersionTitle", Icon("upgrade", 144), "newVersionDes",
            Button("exitGame", Look.Quiet, PressExitGame),
            Button("download", Look.Primary, PressDownloadNewVersion)
                .Hidden(!Links.Has(SpecialVersionController.instance.GetStoreUrl()))),
    ];

    static Widget NoSignal() => Icon("signal", 144).Holding(Icon("ban", 80).At(Anchor.TopLeft, -16));

    /// <summary>There is no way round an alert, so the back key offers the way out.</summary>
    Widget Alert(string titleKey, Widget picture, string contentKey, params Widget[] buttons) =>
        Dialog(Label(titleKey), width: 880, Column(gap: 32, picture, Paragraph(contentKey), Row(gap: 24, buttons)))
            .OnBackKey(() => popups.popupAskExitGame.Show())
            .Hidden();
}
