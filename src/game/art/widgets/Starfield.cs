using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>Deep space behind the menus: clouds of colour, and stars that drift and twinkle.</summary>
public sealed class Starfield : Widget
{
    const int StarCount = 140;
    const float DriftPerSecond = 0.003f;

    public Starfield() => Skin = new BoxSkin(new BoxStyle(Color.Hex(0x0A1029)) { FadeTo = Color.Hex(0x1B2257) });

    /// <summary>The colour of the largest cloud.</summary>
    public override Color Color { get; set; } = Color.Hex(0x2B63E0);

    protected override void PaintContent(DrawList list)
    {
        PaintCloud(list, new Vector2(0.5f, 0.55f), 1.5f, Color.WithAlpha(0.4f));
        PaintCloud(list, new Vector2(0.92f, 0.12f), 1.0f, Theme.Violet.WithAlpha(0.22f));
        PaintCloud(list, new Vector2(0.06f, 0.92f), 0.9f, Theme.Blue.WithAlpha(0.16f));

        // The clock, not the widget's age, so that the sky stays put from one screen to the next.
        var seconds = Time.Real;
        for (var star = 0; star < StarCount; star++)
        {
            var nearness = MathF.Pow(Noise(star, 0), 3);
            var across = (Noise(star, 1) + seconds * DriftPerSecond * (0.2f + nearness)) % 1;
            var spot = new Vector2(across, Noise(star, 2)) * Area.Size;
            var twinkle = 0.7f + 0.3f * MathF.Sin(seconds * (1 + 2 * Noise(star, 3)) + star);
            var color = Color.Lerp(Theme.Muted, Color.White, nearness).WithAlpha((0.45f + 0.5f * nearness) * twinkle);
            var halo = nearness > 0.6f ? new Shadow(Theme.Blue.WithAlpha(0.7f * twinkle), Blur: 9) : default;
            list.Box(Rect.Around(spot, new Vector2(2.5f + 4 * nearness)),
                new BoxStyle(color) { Radius = BoxStyle.Round, Shadow = halo });
        }
    }

    /// <summary>A fixed number from 0 to 1 for each trait of each star; painting must not draw on the game's chance.</summary>
    static float Noise(int star, int trait)
    {
        var bits = (uint)(star * 4 + trait + 1) * 0x9E3779B1u;
        bits = (bits ^ (bits >> 15)) * 0x85EBCA6Bu;
        return ((bits ^ (bits >> 13)) & 0xFFFF) / 65536f;
    }

    void PaintCloud(DrawList list, Vector2 place, float size, Color color) =>
        list.Picture("glow", Rect.Around(place * Area.Size, Area.Size * size * new Vector2(0.8f, 1)),
            new PictureStyle { Tint = color, Fit = PictureFit.Stretch });
}
