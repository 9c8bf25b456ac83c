namespace Durnax.Engine.Drawing;

/// <summary>Outer space behind everything: a gradient, two colours of nebula, and stars that drift with the camera.</summary>
public sealed class Backdrop : Visual
{
    const int Columns = 40;
    const int Rows = 24;
    const int StarCount = 220;
    const int OneInSoManyTwinkles = 14;
    const float CloudsAcross = 3.5f;
    const float NearestStarDrift = 0.012f;
    const float Overscan = 1.04f;
    const float SkyDepth = 0.99f;
    const float StarDepth = 0.98f;

    static readonly Material SkyMaterial = Material.Unlit with { TwoSided = true };

    Mesh? sky;

    public Color Top { get; init; } = new(0.04f, 0.05f, 0.16f);

    public Color Bottom { get; init; } = new(0.1f, 0.09f, 0.28f);

    public Color Nebula { get; init; } = new(0.36f, 0.16f, 0.56f);

    public Color SecondNebula { get; init; } = new(0.06f, 0.34f, 0.56f);

    public int Seed { get; init; }

    public override void Draw(DrawQueue queue)
    {
        sky ??= Mesh.From(PaintSky);
        queue.Add(new MeshDraw(sky, SkyMaterial, queue.View.BoxToWorld, Tint));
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

    // Coloured corners cost a software renderer far less than a texture over the whole window.
    void PaintSky(MeshBuilder builder)
    {
        ReadOnlySpan<(int X, int Y)> corners = [(0, 0), (0, 1), (1, 1), (0, 0), (1, 1), (1, 0)];
        var vertices = new List<Vertex>();
        for (var cell = 0; cell < Columns * Rows; cell++)
        {
            foreach (var (x, y) in corners)
            {
                var at = new Vector2((cell % Columns + x) / (float)Columns, (cell / Columns + y) / (float)Rows);
                var position = new Vector3((at * 2f - Vector2.One) * Overscan, SkyDepth);
                vertices.Add(new Vertex { Position = position, Normal = -Vector3.UnitZ, Color = Vertex.Pack(SkyAt(at)) });
            }
        }

        builder.Add([.. vertices]);
    }

    Color SkyAt(Vector2 at)
    {
        var cloudPoint = at * new Vector2(CloudsAcross, CloudsAcross * Rows / Columns);
        var color = Color.Lerp(Bottom, Top, at.Y);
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
