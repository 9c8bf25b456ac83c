using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>A sheet that pops up in the middle of the screen, over a backdrop that dims and blocks all else.</summary>
public sealed class DialogFrame : Widget
{
    const float HeaderHeight = 104;
    const float ScreenMargin = 32;

    static readonly Skin HeaderSkin = new BoxSkin(new BoxStyle(Color.Hex(0x3F63C4))
    {
        FadeTo = Color.Hex(0x2A438F),
        Radius = 26,
        Border = 2,
        BorderColor = Color.Hex(0x5F85E6),
    });

    public DialogFrame(Label? title, float width, Widget content, Action? onClose)
    {
        Title = (title ?? Label()).Font(Theme.TitleSize - 4).Outlined();
        // A notice keeps off the title, which says what it is about.
        var header = Layers(Title).Skinned(HeaderSkin).Height(HeaderHeight - 12).Pad(88, 0).Margin(12, 12, 12, 0).KeptClear();
        Sheet = Column(0, header.Hidden(title == null), Layers(content).Pad(40, 32, 40, 40).Grow().Clipped())
            .Skinned(Skins.Window).Width(width).Margin(ScreenMargin).Aligned(Anchor.Center).PopIn();
        Sheet.ScalesToFit = true;
        CloseButton = Sheet.Append(Widgets.CloseButton(onClose).At(Anchor.TopRight, 22, 20).Hidden(onClose == null));
        Backdrop = Scrim();
        this.Cover().Holding(Backdrop, Sheet);
    }

    public Label Title { get; }

    public Line Sheet { get; }

    /// <summary>Hidden unless the dialog was given something to do on closing.</summary>
    public Button CloseButton { get; }

    /// <summary>Does nothing until it is given a handler.</summary>
    public Button Backdrop { get; }
}
