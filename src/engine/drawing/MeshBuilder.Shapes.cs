namespace Durnax.Engine.Drawing;

// Shapes stand on the cursor and rise along its y axis. Spheres, rocks and tori are centred on it.
public sealed partial class MeshBuilder
{
    /// <summary>A box with every edge bevelled; a taper below 1 narrows its top.</summary>
    public MeshBuilder Box(float width, float height, float depth, Surface surface, float bevel = 0f, float taper = 1f) =>
        Extrude(Polygon.Rectangle(width, depth, bevel * 1.5f), height, surface, bevel, taper);

    /// <summary>A regular column with flat sides, one of them facing +z.</summary>
    public MeshBuilder Prism(int sides, float radius, float height, Surface surface, float bevel = 0f, float taper = 1f) =>
        Extrude(Polygon.Regular(sides, radius), height, surface, bevel, taper);

    /// <summary>Raises an outline of (x, z) points, convex or not.</summary>
    public MeshBuilder Extrude(Vector2[] outline, float height, Surface surface, float bevel = 0f, float taper = 1f)
    {
        outline = Polygon.Anticlockwise(outline);
        bevel = MathF.Min(bevel, height / 2f);
        var inner = Polygon.Inset(outline, bevel);
        Vector3[][] loops = [Level(inner, 0f), Level(outline, bevel), Level(outline, height - bevel), Level(inner, height)];

        var shape = new Shape();
        shape.Skin(loops);
        shape.Cap(loops[0], facingUp: false);
        shape.Cap(loops[^1], facingUp: true);
        return Add(shape, surface);

        Vector3[] Level(Vector2[] points, float y) => Loop(points, y, height > 0f ? float.Lerp(1f, taper, y / height) : 1f);
    }

    /// <summary>Gives a side view of (z, y) points a width, centred on the cursor: hulls, tracks, wedges, fins.</summary>
    public MeshBuilder Profile(Vector2[] sideView, float width, Surface surface, float bevel = 0f)
    {
        At(-width / 2f, 0f, 0f).Rightward().Extrude([.. sideView.Select(p => new Vector2(-p.Y, p.X))], width, surface, bevel);
        return this;
    }

    /// <summary>Spins a line of (radius, y) points, from bottom to top, round the y axis.</summary>
    public MeshBuilder Lathe(Vector2[] line, Surface surface, int sides = 12, bool smooth = true)
    {
        var circle = Polygon.Regular(Fewer(sides), 1f);
        var shape = new Shape();
        shape.Skin([.. line.Select(point => Loop(circle, point.Y, point.X))]);
        if (smooth)
            shape.Smooth();

        return Add(shape, surface);
    }

    public MeshBuilder Cylinder(float radius, float height, Surface surface, float bevel = 0f, float taper = 1f, int sides = 12)
    {
        var top = radius * taper;
        Vector2[] wall = [new(radius - bevel, 0), new(radius, bevel), new(top, height - bevel), new(top - bevel, height)];
        return Lathe([Vector2.Zero, .. wall, new(0, height)], surface, sides);
    }

    public MeshBuilder Cone(float radius, float height, Surface surface, int sides = 12) =>
        Cylinder(radius, height, surface, taper: 0f, sides: sides);

    /// <summary>A hollow cylinder: a muzzle, a rim, a raised ring.</summary>
    public MeshBuilder Tube(float radius, float innerRadius, float height, Surface surface, int sides = 12) => Lathe(
        [new(innerRadius, 0), new(radius, 0), new(radius, height), new(innerRadius, height), new(innerRadius, 0)],
        surface, sides);

    public MeshBuilder Sphere(float radius, Surface surface, int sides = 12, bool smooth = true) =>
        Lathe(Arc(radius, -0.25f, 0.25f, Fewer(sides) / 2), surface, sides, smooth);

    public MeshBuilder Dome(float radius, Surface surface, int sides = 12, bool smooth = true) =>
        Lathe([Vector2.Zero, .. Arc(radius, 0f, 0.25f, Math.Max(2, Fewer(sides) / 4))], surface, sides, smooth);

    /// <summary>A cylinder with round ends; the height includes them.</summary>
    public MeshBuilder Capsule(float radius, float height, Surface surface, int sides = 12) => Lathe(
        [
            .. Arc(radius, -0.25f, 0f, 3).Select(point => point + new Vector2(0f, radius)),
            .. Arc(radius, 0f, 0.25f, 3).Select(point => point + new Vector2(0f, height - radius)),
        ],
        surface, sides);

    public MeshBuilder Torus(float radius, float thickness, Surface surface, int sides = 20) =>
        Lathe([.. Arc(thickness / 2f, 0f, 1f, Fewer(9)).Select(point => point + new Vector2(radius, 0f))], surface, sides);

    /// <summary>A round bar between two points: struts, legs, aerials.</summary>
    public MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Surface surface, float taper = 1f, int sides = 8)
    {
        var along = to - from;
        var yaw = float.RadiansToDegrees(MathF.Atan2(along.X, along.Z));
        var pitch = float.RadiansToDegrees(MathF.Atan2(new Vector2(along.X, along.Z).Length(), along.Y));
        At(from).Yaw(yaw).Pitch(pitch).Cylinder(radius, along.Length(), surface, taper: taper, sides: sides);
        return this;
    }

    /// <summary>A faceted lump, different for each seed: boulders, asteroids, clumps of leaves.</summary>
    public MeshBuilder Rock(float radius, Surface surface, int seed = 0, float roughness = 0.2f, int sides = 7)
    {
        var scatter = new Scatter(seed);
        var circle = Polygon.Regular(sides, 1f);
        var levels = Arc(radius, -0.25f, 0.25f, (sides + 1) / 2);
        var loops = levels.Select(level => Loop(circle, level.Y, level.X)).ToArray();
        foreach (var loop in loops[1..^1])
        {
            foreach (ref var point in loop.AsSpan())
                point *= 1f + scatter.Between(-roughness, roughness);
        }

        var shape = new Shape();
        shape.Skin(loops);
        return Add(shape, surface);
    }

    /// <summary>A flat outline of (x, z) points that faces up: floors and markings.</summary>
    public MeshBuilder Flat(Vector2[] outline, Surface surface)
    {
        var shape = new Shape();
        shape.Cap(Loop(Polygon.Anticlockwise(outline), 0f, 1f), facingUp: true);
        return Add(shape, surface);
    }

    /// <summary>A flat rectangle that faces up and shows a texture once, its top towards +z.</summary>
    public MeshBuilder Quad(float width, float depth, Surface surface)
    {
        var shape = new Shape();
        shape.Cap(Loop(Polygon.Rectangle(width, depth), 0f, 1f), facingUp: true);
        foreach (ref var vertex in shape.Vertices)
            vertex.Uv = vertex.Uv / new Vector2(width, depth) + new Vector2(0.5f);

        return Add(shape, surface);
    }

    public MeshBuilder Disc(float radius, Surface surface, int sides = 32) => Ring(radius, 0f, surface, sides: sides);

    /// <summary>A flat ring that faces up, or the part of one that is centred on +z.</summary>
    public MeshBuilder Ring(float radius, float innerRadius, Surface surface, float degrees = 360f, int sides = 32)
    {
        var half = degrees / 720f;
        var arc = Arc(1f, 0.25f - half, 0.25f + half, sides);
        var shape = new Shape();
        shape.Skin([Loop(arc, 0f, radius), Loop(arc, 0f, innerRadius)], closed: false);
        return Add(shape, surface);
    }

    static Vector3[] Loop(Vector2[] outline, float y, float scale) =>
        [.. outline.Select(point => new Vector3(point.X * scale, y, point.Y * scale))];

    static Vector2[] Arc(float radius, float fromTurn, float toTurn, int steps) =>
        [.. Enumerable.Range(0, steps + 1).Select(i => Polygon.OnCircle(fromTurn + (toTurn - fromTurn) * i / steps) * radius)];
}
