using Durnax.Engine.Painting;

namespace Durnax.Game.Tutorial;

/// <summary>The coach, and what he has to say. It never takes the pointer.</summary>
public sealed class TalkBubble : View
{
    const string HintSuffix = "Hint";
    const float Width = 1040;
    const float FaceSize = 184;

    // He speaks over navy panels too, and must not be taken for one.
    static readonly Skin Sheet = new BoxSkin(new BoxStyle(Color.Hex(0x1B4FA0))
    {
        FadeTo = Color.Hex(0x15306E),
        Radius = 36,
        Border = 5,
        BorderColor = Theme.Blue,
        Shadow = new Shadow(Color.Black.WithAlpha(0.75f), Blur: 56, new Vector2(0, 8)),
    });

    Label line = null!;
    Label hint = null!;
    Widget prompt = null!;

    /// <summary>Shows that a click leads on.</summary>
    public bool AwaitsTap { set => prompt.Active = value; }

    /// <summary>A tap, a click, or one of the keys that mean "go on". A finger counts for as long as it stays down.</summary>
    public static bool IsTapped =>
        Input.Touches.Count > 0 || Input.WasPressed(Key.MouseLeft) || Input.WasPressed(Key.Space) || Input.WasPressed(Key.Enter);

    public static Widget Prompt() =>
        Row(gap: 8, Icon("mouse-left", 40), Label("clickToContinue", Theme.SmallSize))
            .Skinned(Skins.Pill).Pad(24, 8).Hug().PassThrough().FadeIn().Pulsing(0.03f);

    /// <summary>Says the text of a key and, under it, that of the same key with "Hint" added, if there is one.</summary>
    public void Say(string key) => Talk(
        LocalizationText.GetText(key),
        LocalizationText.HasText(key + HintSuffix) ? LocalizationText.GetText(key + HintSuffix) : "");

    public void Talk(string content, string detail = "")
    {
        (line.Text, hint.Text) = (content, detail);
        hint.Active = detail.Length > 0;
        prompt.Active = false;
        Widget.Active = true;
        Widget.Replay();
        Sfx.Bloop.Play();
    }

    public void NonTalk() => Widget.Active = false;

    protected override Widget Layout() =>
        Layers(
            Column(gap: 8,
                line = Literal("", Theme.HeadingSize).Outlined().Wrapped().Left(),
                hint = Literal("").Wrapped().Left())
            .Skinned(Sheet).Pad(left: FaceSize - 8, top: 24, right: 32, bottom: 32).MinHeight(152).Margin(left: 24),
            Icon("coach", FaceSize).At(Anchor.Left).Bobbing(4),
            prompt = Prompt().At(Anchor.BottomRight, 32, -32).Hidden())
        .Width(Width).PassThrough().PopIn().Hidden();
}
