namespace Durnax.Game.Match.Hud;

/// <summary>Answers the press of a button with a short notice that drifts away from it.</summary>
public sealed class TextController : View
{
    const float Seconds = 2;
    const float speed = 1;

    /// <summary>Up the screen, on which y runs down.</summary>
    static readonly Vector3 direction = -Vector3.UnitY;

    public static TextController? Instance => Singles.Find<TextController>();

    public static string GetLocalizationText(string textShow) => textShow.Trim() switch
    {
        "noChest" => LocalizationText.GetText("noChest"),
        "notifyWhenClickFreeBox" => LocalizationText.GetText(
            "notifyWhenClickFreeBox",
            ApplicationUser.Current.boxFreeTimeDelay / TimeSpan.MillisecondsPerMinute),
        _ => textShow,
    };

    /// <summary>Shows a message at the control under the mouse, if there is one.</summary>
    public void EffectTextFly(string testShow)
    {
        if (UiSystem.Current.Pointers.Hovered?.Position is { } place)
            CreateTextNotify(place.X, place.Y, place.Z, GetLocalizationText(testShow));
    }

    public void CreateTextNotify(float x, float y, float z, string text)
    {
        var notice = Widget.Append(Literal(text).Outlined().At(Anchor.Center).PopIn());
        notice.Position = new Vector3(x, y, z);
        notice.Add<CombatText>().Initialize(speed, direction);
        notice.Destroy(Seconds);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers().PassThrough();
    }
}
