namespace Durnax.Engine.Drawing;

/// <summary>Outer space behind everything: a gradient, two colours of nebula, and stars that drift with the camera.</summary>
public sealed class Backdrop : Visual
{
    const int StarCount = 220;
    const int OneInSoManyTwinkles = 14;
    const float NearestStarDrift = 0.012f;
    const float Overscan = 1.04f;
    const float SkyDepth = 0.99f;
    const float StarDepth = 0.98f;

    static readonly Vector2 CloudsInView = new(3.5f, 2.1f);
    static readonly Mesh Sheet =
        Mesh.From(sheet => sheet.At(0f, 0f, SkyDepth).Pitch(-90f).Quad(2f * Overscan, 2f * Overscan, Color.White));

    Material? sky;

    public Color Top { get; init; } = new(0.04f, 0.05f, 0.16f);

    public Color Bottom { get; init; } = new(0.1f, 0.09f, 0.28f);

    public Color Nebula { get; init; } = new(0.36f, 0.16f, 0.56f);

    public Color SecondNebula { get; init; } = new(0.06f, 0.34f, 0.56f);

    public int Seed { get; init; }

    public override void Draw(DrawQueue queue)
    {
        sky ??= Material.Unlit with { TwoSided = true, Texture = Texture.From(SkyAt) };
        queue.Add(new MeshDraw(Sheet, sky, queue.View.BoxToWorld, Tint));
        DrawStars(queue);
    }

    void DrawStars(DrawQueue queue)
    {
        var view = queue.View;
        var moved = new Vector2(Vector3.Dot(view.Position, view.Right), Vector3.Dot(view.Position, view.Up));
        var far = view.Forward * Viewpoint.Reach * StarDepth;
        var scatter = new Scatter(Seed);
        for (var i = 0; i < StarCount; i++)
        {
            var twinkles = i < StarCount / OneInSoManyTwinkles;
            if (i is 0 or StarCount / OneInSoManyTwinkles)
                queue.BeginQuads(twinkles ? Texture.Star : Texture.Glow, Blend.Additive, far, DrawOrder.Stars);

            var nearness = scatter.Between(0.2f, 1f);
            var spot = new Vector2(scatter.Next(), scatter.Next()) - moved * nearness * NearestStarDrift;
            var wrapped = spot - new Vector2(MathF.Floor(spot.X), MathF.Floor(spot.Y));
            var size = view.HalfSize.Y * (twinkles ? 0.015f + 0.02f * nearness : 0.005f + 0.007f * nearness);
            var brightness = 0.7f + 0.3f * MathF.Sin(Time.Now * scatter.Between(0.5f, 2.5f) + i);
            var color = new Color(scatter.Between(0.7f, 1f), 0.9f, 1f, brightness);
            queue.Quad(view.Unproject((wrapped * 2f - Vector2.One) * Overscan) + far, view.Right * size, view.Up * size, color);
        }
    }

    Color SkyAt(Vector2 at)
    {
        var cloudPoint = at * CloudsInView;
        var color = Color.Lerp(Top, Bottom, at.Y);
        color = Color.Lerp(color, Nebula, 0.8f * Texture.Step(0.42f, 0.85f, Clouds(cloudPoint, Seed)));
        var secondCloud = Clouds(cloudPoint + new Vector2(0.5f), Seed + 50);
        return Color.Lerp(color, SecondNebula, 0.7f * Texture.Step(0.48f, 0.9f, secondCloud));
    }

    static float Clouds(Vector2 at, int seed) =>
        0.6f * Noise(at, seed) + 0.27f * Noise(at * 2.1f, seed + 1) + 0.13f * Noise(at * 4.3f, seed + 2);

    static float Noise(Vector2 at, int seed)
    {
        var (x, y) = ((int)at.X, (int)at.Y);
        var across = Texture.Step(x, x + 1, at.X);
        return float.Lerp(Along(y), Along(y + 1), Texture.Step(y, y + 1, at.Y));

        float Along(int row) => float.Lerp(Knot(x, row), Knot(x + 1, row), across);

        float Knot(int column, int row) => new Scatter(column + row * 131 + seed * 17161).Next();
    }
}
