namespace Durnax.Game.Match.Arena;

/// <summary>Two lines under the clock that say what the match asks of the player now.</summary>
public sealed class NoticeLine : View
{
    const float FadeSeconds = 0.7f;

    public readonly Label text1 = Literal("", Theme.BodySize).Outlined();
    public readonly Label text2 = Literal("", Theme.SmallSize).Outlined();

    float closesAt;

    /// <summary>The colour of the side that the notice is about, shown behind it.</summary>
    public Color? Side { set => Widget.Skin = value is { } side ? HudSkins.Line(side) : Skins.Glass; }

    public bool IsSpeaking => Widget.Active && text1.Text.Length > 0;

    public void ShowFor(float seconds)
    {
        closesAt = Time.Now + seconds;
        Widget.Active = true;
    }

    public void ClearText() => SetTexts("", "");

    public void SetTexts(string first, string second)
    {
        (text1.Text, text2.Text) = (first, second);
        text1.Color = text2.Color = Color.White;
        Side = null;
    }

    protected override Widget Layout() => Column(0, text1, text2).MaxWidth(1008).Pad(24, 4).Hug().PassThrough().PopIn().Hidden();

    protected override void OnFrame()
    {
        Widget.Alpha = IsSpeaking ? Maths.Clamp01((closesAt - Time.Now) / FadeSeconds) : 0;
        if (Time.Now >= closesAt)
            ClearText();
    }
}
