using System.Runtime.InteropServices;
using Durnax.Engine.Physics;

namespace Durnax.Engine.Drawing;

/// <summary>All that one picture of a 3D scene shows, gathered from its visuals and put in drawing order.</summary>
public sealed class DrawQueue
{
    readonly List<MeshDraw> solid = [];
    readonly List<MeshDraw> still = [];
    readonly List<MeshDraw> stillMarks = [];
    readonly List<LightDraw> lights = [];
    readonly List<BlendedDraw> gathered = [];
    readonly List<QuadVertex> gatheredVertices = [];
    readonly List<(int Order, float Nearness, int Index)> sorted = [];
    readonly List<BlendedDraw> blended = [];
    readonly List<QuadVertex> vertices = [];
    int openRun;
    Blend openBlend;

    public Viewpoint View { get; private set; }

    public Lighting Lighting { get; private set; } = Lighting.Default;

    public Vector3 TowardsKey { get; private set; }

    public Quality Quality { get; private set; }

    /// <summary>Roughly from front to back, so that few hidden pixels are shaded.</summary>
    public ReadOnlySpan<MeshDraw> Solid => CollectionsMarshal.AsSpan(solid);

    /// <summary>
    /// Scenery that says it stays as it is, whether in view or not, so that it is the same set from frame to frame
    /// while nothing changes: the solid meshes, then the see-through marks that lie on them, in their order. Drawn
    /// before everything else.
    /// </summary>
    public ReadOnlySpan<MeshDraw> Still => CollectionsMarshal.AsSpan(still);

    /// <summary>To be drawn after the solid meshes, in this order.</summary>
    public ReadOnlySpan<BlendedDraw> Blended => CollectionsMarshal.AsSpan(blended);

    public ReadOnlySpan<QuadVertex> QuadVertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<LightDraw> Lights => CollectionsMarshal.AsSpan(lights);

    /// <param name="lightTurnsWithView">Keeps the key light over the viewer's shoulder, whichever way the view looks.</param>
    public void Begin(Viewpoint view, Lighting lighting, Quality quality, bool lightTurnsWithView = false)
    {
        var heading = lightTurnsWithView ? MathF.Atan2(-view.Right.Z, view.Right.X) : 0f;
        TowardsKey = Vector3.Normalize(Vector3.Transform(lighting.TowardsKey, Matrix4x4.CreateRotationY(heading)));
        (View, Lighting, Quality) = (view, lighting, quality);
        solid.Clear();
        still.Clear();
        stillMarks.Clear();
        lights.Clear();
        gathered.Clear();
        gatheredVertices.Clear();
    }

    /// <summary>Adds what an object and all below it show. What lies below a model view belongs to that view alone.</summary>
    public void Gather(SceneObject root, LayerMask hidden = default)
    {
        if (!root.Active || hidden.Contains(root.Layer))
            return;

        var behaviours = root.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i] is ModelView)
                return;

            if (behaviours[i] is Visual { Enabled: true, Tint.A: > 0f } visual)
                visual.Draw(this);
        }

        GatherAll(root.Children, hidden);
    }

    public void GatherAll(IReadOnlyList<SceneObject> roots, LayerMask hidden = default)
    {
        for (var i = 0; i < roots.Count; i++)
            Gather(roots[i], hidden);
    }

    public void Add(Mesh mesh, Material? material = null, Matrix4x4? place = null) =>
        Add(new MeshDraw(mesh, material ?? Material.Lit, place ?? Matrix4x4.Identity, Color.White));

    public void Add(in MeshDraw draw)
    {
        var opacity = draw.Tint.A * draw.Material.Color.A;
        var (centre, radius) = draw.Mesh.SphereAt(draw.Place);
        if (opacity <= 0f || radius <= 0f || !View.Sees(centre, radius))
            return;

        if (draw.Material.Blend == Blend.Solid && opacity >= 1f)
            solid.Add(draw);
        else
            gathered.Add(new BlendedDraw(draw.Order, View.DepthOf(centre), draw, null, false, 0, 0));
    }

    /// <summary>
    /// Adds a draw of scenery that stays as it is. A see-through one must lie flat on still scenery, as shadows and
    /// marks on the ground do, since it is drawn under all that moves. A solid faded for a while is drawn as any other.
    /// </summary>
    public void AddStill(in MeshDraw draw)
    {
        var opacity = draw.Tint.A * draw.Material.Color.A;
        if (opacity <= 0f || draw.Mesh.SphereAt(draw.Place).Radius <= 0f)
            return;

        if (draw.Material.Blend != Blend.Solid)
            stillMarks.Add(draw);
        else if (opacity >= 1f)
            still.Add(draw);
        else
            Add(draw);
    }

    public void Add(in LightDraw light) => lights.Add(light);

    /// <summary>Opens a run of unlit quads, which is sorted as one thing at the given point.</summary>
    public void BeginQuads(Texture? texture, Blend blend, Vector3 at, int order = 0, bool onTop = false)
    {
        (openRun, openBlend) = (gathered.Count, blend);
        var rank = onTop ? int.MaxValue : order;
        gathered.Add(new BlendedDraw(rank, View.DepthOf(at), null, texture, onTop, gatheredVertices.Count, 0));
    }

    public void Quad(Vector3 centre, Vector3 halfRight, Vector3 halfUp, Color color)
    {
        if (color.A > 0f && View.Sees(centre, halfRight.Length() + halfUp.Length()))
            Quad(new(centre - halfRight, halfUp, color, Vector2.Zero), new(centre + halfRight, halfUp, color, Vector2.UnitX));
    }

    public void Quad(in QuadEdge from, in QuadEdge to)
    {
        var (fromTop, fromBottom) = Corners(from);
        var (toTop, toBottom) = Corners(to);
        ReadOnlySpan<QuadVertex> triangles = [fromTop, toTop, toBottom, fromTop, toBottom, fromBottom];
        gatheredVertices.AddRange(triangles);
        CollectionsMarshal.AsSpan(gathered)[openRun].Count += triangles.Length;
    }

    /// <summary>Sorts what was added, and joins neighbouring runs of quads that can share a draw call.</summary>
    public void End()
    {
        // Floors and skies are the largest meshes and lie behind everything; size tells that better than a centre does.
        solid.Sort(static (a, b) => a.Mesh.SphereAt(a.Place).Radius.CompareTo(b.Mesh.SphereAt(b.Place).Radius));
        stillMarks.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        still.AddRange(stillMarks);

        sorted.Clear();
        for (var i = 0; i < gathered.Count; i++)
            sorted.Add((gathered[i].Order, -gathered[i].Depth, i));

        sorted.Sort();
        blended.Clear();
        vertices.Clear();
        foreach (var (_, _, index) in sorted)
            Append(gathered[index]);
    }

    void Append(BlendedDraw draw)
    {
        if (draw is { Mesh: null, Count: 0 })
            return;

        var continuesLast = draw.Mesh is null && blended is [.., { Mesh: null } last]
            && last.Texture == draw.Texture && last.OnTop == draw.OnTop;
        if (continuesLast)
            CollectionsMarshal.AsSpan(blended)[^1].Count += draw.Count;
        else
            blended.Add(draw with { First = vertices.Count });

        vertices.AddRange(CollectionsMarshal.AsSpan(gatheredVertices).Slice(draw.First, draw.Count));
    }

    (QuadVertex Top, QuadVertex Bottom) Corners(in QuadEdge edge)
    {
        var (color, alpha) = (edge.Color, Math.Clamp(edge.Color.A, 0f, 1f));
        var packed = Vertex.Pack(color.R * alpha, color.G * alpha, color.B * alpha, openBlend == Blend.Additive ? 0f : alpha);
        var (middle, half, _, uv) = edge;
        return (new(middle + half, uv, packed), new(middle - half, uv + Vector2.UnitY, packed));
    }
}
