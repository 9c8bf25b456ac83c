/*
 * Holds the match screen's backgrounds as static skins, built once and shared by every widget that
 * uses them. The round, rimmed ones come from Disc, while Line builds a new skin on each call
 * because its colours depend on the side passed in.
 */
using Durnax.Engine.Painting;

namespace Durnax.Game.Match.Hud;

/// <summary>The backgrounds of the match screen. Most let the arena show through.</summary>
public static class HudSkins
{
    public static readonly Skin StickBase = Disc(Theme.Ink.WithAlpha(0.38f), 4, Color.White.WithAlpha(0.3f));
    public static readonly Skin AimRing = Disc(Theme.Orange.WithAlpha(0.14f), 4, Theme.Orange.WithAlpha(0.7f));
    /// <summary>
    /// With the fill at alpha 0 only the rim is drawn.
    /// </summary>
    public static readonly Skin Bezel = Disc(Color.White.WithAlpha(0), 5, Color.Hex(0xDCE8FF));
    public static readonly Skin Selection = Disc(Theme.Orange, 3, Theme.Ink);
    public static readonly Skin Flash = Disc(Color.White.WithAlpha(0.55f), 8, Color.White);
    public static readonly Skin CancelArea = Disc(Theme.Red.WithAlpha(0.3f), 4, Theme.Red);

    /// <summary>
    /// Built without Disc, since it has a shadow and sets no rim.
    /// </summary>
    public static readonly Skin Socket = new BoxSkin(new BoxStyle(Theme.Ink) { Radius = BoxStyle.Round, Shadow = Skins.Lift });

    public static readonly Skin KeyCap = new BoxSkin(new BoxStyle(Color.White)
    {
        FadeTo = Color.Hex(0xB9C7E6),
        Radius = 10,
        Border = 3,
        BorderColor = Theme.Ink,
    });

    /// <summary>A strip in a side's colour, for a line of the feed.</summary>
    public static Skin Line(Color side) => new BoxSkin(new BoxStyle(Color.Lerp(Theme.Ink, side, 0.5f).WithAlpha(0.85f))
    {
        FadeTo = Theme.Ink.WithAlpha(0.7f),
        Sideways = true,
        Radius = 14,
        Border = 2,
        BorderColor = side.WithAlpha(0.8f),
    });

    /// <summary>
    /// Fill and rim carry separate alphas, so a faint disc can keep a clear edge, as AimRing does
    /// with 0.14 and 0.7.
    /// </summary>
    static BoxSkin Disc(Color fill, float border, Color rim) =>
        new(new BoxStyle(fill) { Radius = BoxStyle.Round, Border = border, BorderColor = rim });
}
