using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Ads.House;

/// <summary>
/// Says, for a few seconds, that an ad nobody asked for is coming, so that it does not take the screen by surprise;
/// then plays it. Gone with its scene, it plays nothing.
/// </summary>
public sealed class HouseAdWarning(Action play) : View
{
    public const float Seconds = 3f;

    Label message = null!;
    float left = Seconds;

    public float SecondsLeft => left;

    protected override Widget Layout() =>
        Toast(Icon("video", 56), message = Heading().Named("adWarning")).At(Anchor.Top, y: 160);

    protected override void OnStart() => Show();

    protected override void OnFrame()
    {
        left = Math.Max(0, left - Time.Delta);
        if (left > 0)
        {
            Show();
            return;
        }

        Object.Root.Destroy();
        play();
    }

    void Show()
    {
        var text = GetText("houseAdComing").Replace(TextMarkers.Name, Measures.Seconds(MathF.Ceiling(left), "0"));
        if (message.Text != text)
            message.Text = text;
    }
}
