using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>The backgrounds of panels, rows and cards.</summary>
public static class Skins
{
    /// <summary>The shadow of whatever lies just above its ground.</summary>
    public static readonly Shadow Lift = new(Color.Black.WithAlpha(0.35f), Blur: 10, new Vector2(0, 5));

    /// <summary>A dialog's sheet.</summary>
    public static readonly Skin Window = new BoxSkin(new BoxStyle(Theme.Panel)
    {
        FadeTo = Theme.Navy,
        Radius = 36,
        Border = 4,
        BorderColor = Theme.Rim,
        Shadow = new Shadow(Color.Black.WithAlpha(0.55f), Blur: 40, new Vector2(0, 16)),
    });

    public static readonly Skin Panel = new BoxSkin(new BoxStyle(Color.Hex(0x24335C))
    {
        FadeTo = Color.Hex(0x1A2544),
        Radius = 28,
        Border = 3,
        BorderColor = Color.Hex(0x364A85),
        Shadow = Lift,
    });

    /// <summary>A hollow in a panel, for lists and figures.</summary>
    public static readonly Skin Well = new BoxSkin(new BoxStyle(Theme.Ink.WithAlpha(0.7f))
    {
        FadeTo = Theme.Ink.WithAlpha(0.45f),
        Radius = 20,
        Border = 2,
        BorderColor = Theme.Rim.WithAlpha(0.25f),
    });

    /// <summary>Dark and see-through, for what lies over the world.</summary>
    public static readonly Skin Glass = new BoxSkin(new BoxStyle(Theme.Ink.WithAlpha(0.62f))
    {
        Radius = 20,
        Border = 2,
        BorderColor = Color.White.WithAlpha(0.12f),
    });

    public static readonly Skin Pill = new BoxSkin(new BoxStyle(Theme.Ink.WithAlpha(0.85f))
    {
        Radius = BoxStyle.Round,
        Border = 3,
        BorderColor = Theme.Rim.WithAlpha(0.7f),
    });

    public static readonly Skin Bubble = new BoxSkin(new BoxStyle(Color.White)
    {
        FadeTo = Color.Hex(0xDCE8FF),
        Radius = 28,
        Border = 4,
        BorderColor = Theme.Ink,
        Shadow = Lift,
    });

    /// <summary>A strip along an edge of the screen.</summary>
    public static readonly Skin Strip =
        new BoxSkin(new BoxStyle(Theme.Panel) { FadeTo = Theme.Navy, Shadow = Lift with { Blur = 20 } });

    public static readonly Skin Row = RowOf(Theme.Raised, Theme.Rim.WithAlpha(0.6f));

    /// <summary>The player's own row, or the chosen one.</summary>
    public static readonly Skin RowSelected = Accent(Theme.Blue);

    /// <summary>A row or panel that is tinted and rimmed with a colour.</summary>
    public static Skin Accent(Color color) => RowOf(Color.Lerp(Theme.Panel, color, 0.32f), color);

    /// <summary>A bright, outlined plate for a short text.</summary>
    public static Skin Plate(Color color, float radius = BoxStyle.Round) => new BoxSkin(new BoxStyle(color.Lighter(0.1f))
    {
        FadeTo = color.Darker(0.2f),
        Radius = radius,
        Border = 3,
        BorderColor = Theme.Ink,
    });

    /// <summary>A glowing ring, to cover whatever is chosen.</summary>
    public static Skin Ring(Color color, float radius = 26) =>
        new BoxSkin(new BoxStyle(color.WithAlpha(0)) { Radius = radius, Border = 6, BorderColor = color });

    /// <summary>A band with folded ends that stick out on both sides.</summary>
    public static Skin Ribbon(Look look) => new RibbonSkin(look with { Radius = 14 });

    public static Skin Card(Color color) => new CardSkin(color);

    public static Skin Card(TypeTankAndSkill rarity) => Card(Theme.Of(rarity));

    /// <summary>The light on the upper half of a rounded face.</summary>
    public static void PaintGloss(DrawList list, Rect face, float radius)
    {
        const float Tallest = 44;

        var gloss =
            new BoxStyle(Color.White.WithAlpha(0.3f)) { FadeTo = Color.White.WithAlpha(0.03f), Radius = Math.Max(0, radius) };
        var share = Math.Min(0.5f, Tallest / face.Height);
        if (radius * 2 > face.Height * share && radius > Tallest / 2)
            list.Box(face, gloss with { FadeTo = Color.White.WithAlpha(0), Fill = new Fill(FillKind.FromTop, share) });
        else
            list.Box(face with { Height = face.Height * share }, gloss);
    }

    static BoxSkin RowOf(Color color, Color rim) =>
        new(new BoxStyle(color) { FadeTo = color.Darker(0.18f), Radius = 20, Border = 2, BorderColor = rim });

    sealed record RibbonSkin(Look Band) : Skin
    {
        const float EndTilt = 0.12f;

        public override void Paint(DrawList list, Rect area, Widget widget)
        {
            var end = Rect.Around(default, area.Height * new Vector2(1.3f, 0.8f));
            var cloth = new BoxStyle(Band.Bottom.Darker(0.12f))
            {
                FadeTo = Band.Bottom.Darker(0.4f),
                Radius = 10,
                Border = 3,
                BorderColor = Theme.Ink,
            };
            for (var side = -1; side <= 1; side += 2)
            {
                var middle = area.Center + new Vector2(side * area.Width / 2, area.Height * 0.28f);
                using (list.Transform(Matrix3x2.CreateRotation(side * EndTilt) * Matrix3x2.CreateTranslation(middle)))
                    list.Box(end, cloth);
            }

            Band.Paint(list, area, widget);
        }
    }

    /// <summary>A bright frame round a field of the same colour, lit from the middle.</summary>
    sealed record CardSkin(Color Color) : Skin
    {
        const float Radius = 24;
        const float Outline = 3;
        const float Frame = 6;

        public override void Paint(DrawList list, Rect area, Widget widget)
        {
            var radius = Math.Min(Radius, area.Width / 5);
            var field = area.Grow(-Outline - Frame);
            list.Box(area, new BoxStyle(Theme.Ink) { Radius = radius, Shadow = Lift });
            list.Box(area.Grow(-Outline),
                new BoxStyle(Color.Lighter(0.35f)) { FadeTo = Color.Darker(0.25f), Radius = radius - Outline });
            list.Box(field, new BoxStyle(Color.Lerp(Theme.Navy, Color, 0.8f))
            {
                FadeTo = Deepen(Color),
                Radius = radius - Outline - Frame,
                Border = 2,
                BorderColor = Theme.Ink.WithAlpha(0.5f),
                Shine = widget.Gleam,
            });
            list.Picture("glow", field, new PictureStyle { Tint = Color.Lighter(0.4f).WithAlpha(0.5f) });
        }

        // Mixing with black turns gold to mud; a colour times itself stays rich.
        static Color Deepen(Color color) => Color.Lerp(Theme.Navy, color * color, 0.4f);
    }
}
