namespace Durnax.Game.Tutorial;

/// <summary>What the first battle shows over the match screen: the welcome, the coach, a hand and a frame.</summary>
public sealed class BattleHints : View
{
    /// <summary>Over the controls, under the dialogs.</summary>
    public const int CanvasOrder = 20;

    public readonly TalkBubble YokosoTransf = new();
    public readonly HandPointer hand = new();

    public Widget welcome { get; private set; } = null!;
    public Widget prompt { get; private set; } = null!;

    Widget Rec_covertank = null!;
    Label caption = null!;
    Vector3 framedPlace;
    Vector2 framedSize;

    /// <summary>Frames a part of the arena, whose size is given in arena units, and says what it is.</summary>
    public void ShowRec(Vector3 place, Vector2 size, string captionKey, Color color)
    {
        (framedPlace, framedSize, caption.Key) = (place, size, captionKey);
        Rec_covertank.Skin = Skins.Ring(color, radius: 40);
        caption.Container!.Skin = Skins.Ribbon(Look.Of(color));
        Rec_covertank.Active = true;
        Sfx.Notice.Play();
    }

    public void HideRec() => Rec_covertank.Active = prompt.Active = false;

    protected override Widget Layout() =>
        Layers(
            welcome = Column(gap: 8, Icon("coach", 200).Bobbing(), Label("tutorialWelcome", 88).Outlined(),
                Heading("tutorialWelcomeHint"))
                .Skinned(Skins.Glass).Pad(64, 24).At(Anchor.Top, 0, 48).PopIn().Hidden(),
            // The caption hangs below the frame: above it, it would cover the health bars of the tanks at the top.
            Rec_covertank = Layers(Layers(caption = Title()).Pad(56, 16, 56, 24).At(Anchor.Bottom, 0, -112).Hug())
                .At(Anchor.Center).PopIn().Hidden(),
            YokosoTransf.Widget.At(Anchor.Top, 0, 48),
            prompt = TalkBubble.Prompt().At(Anchor.Bottom, 0, 64).Hidden(),
            hand)
        .PassThrough();

    protected override void OnLateFrame()
    {
        if (!Rec_covertank.Active || Camera.Main is not { } camera)
            return;

        var size = framedSize * camera.PixelsPerUnit / Widget.Canvas!.PixelsPerUnit;
        Rec_covertank.Size(size.X, size.Y).ScreenPosition = camera.WorldToScreen(framedPlace);
    }
}
