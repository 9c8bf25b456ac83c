using Durnax.Desktop.Pictures;
using Durnax.Desktop.Window;
using Durnax.Engine.Drawing;
using Raylib_cs;
using Mesh = Durnax.Engine.Drawing.Mesh;
using Texture = Durnax.Engine.Drawing.Texture;

namespace Durnax.Desktop.Drawing;

/// <summary>Draws a <see cref="DrawQueue"/> over whatever is being drawn into.</summary>
sealed class WorldRenderer(PictureLibrary pictures) : IDisposable
{
    const int FramesKept = 30 * Clock.FramesPerSecond;
    const int CullFront = 0;
    const int CullBack = 1;

    readonly WorldShader plainMesh = new(Shaders.MeshVertex, Shaders.PlainFragment);
    readonly WorldShader texturedMesh = new(Shaders.MeshVertex, Shaders.TexturedFragment);
    readonly WorldShader texturedQuads = new(Shaders.QuadVertex, Shaders.TexturedFragment);
    readonly GpuCache<Mesh, GpuMesh> meshes = new(FramesKept);
    readonly GpuCache<Texture, GpuTexture> textures = new(FramesKept);
    readonly VertexBuffer<QuadVertex> quads = new([3, 2], changes: true);
    readonly StillPicture still = new();
    readonly bool inSoftware = X11.DrawsInSoftware;
    Vector3 towardsEye;
    bool viewMirrored;
    DrawQueue? preparedFor;
    float pixelsHigh;
    float pixelsPerUnit;

    /// <summary>Whether the last queue drawn took its still scenery from the kept picture.</summary>
    public bool ShowedStillPicture { get; private set; }

    /// <summary>Readies what can be drawn ahead for a queue that is drawn next into the given pixels. No target may be open.</summary>
    public void Prepare(DrawQueue queue, Vector2 pixels)
    {
        (preparedFor, pixelsHigh) = (queue, pixels.Y);
        if (!still.TryBegin(queue, pixels, out var view, out var within))
            return;

        Begin(queue, new FrameValues(queue, view, []));
        (viewMirrored, towardsEye) = (view.Mirrored, -view.Forward);
        DrawStill(queue.Still, seenFrom: within);
        End();
        still.End(queue);
    }

    public void Draw(DrawQueue queue)
    {
        Begin(queue, new FrameValues(queue));
        Rlgl.DisableColorBlend();
        DrawStill(queue);

        // What moves is drawn coarser where it is small; a model in a panel is looked at closely.
        pixelsPerUnit = queue == preparedFor ? pixelsHigh / (2f * queue.View.HalfSize.Y) : 0f;

        DrawSolid(queue.Solid);

        Rlgl.EnableColorBlend();
        Rlgl.DisableDepthMask();
        quads.Fill(queue.QuadVertices);
        foreach (ref readonly var draw in queue.Blended)
        {
            if (draw.Mesh is { } mesh)
                DrawSeeThrough(mesh);
            else
                DrawQuads(draw);
        }

        End();
        pixelsPerUnit = 0f;
    }

    public void EndFrame()
    {
        meshes.EndFrame();
        textures.EndFrame();
    }

    public void Dispose()
    {
        foreach (var owned in (ReadOnlySpan<IDisposable>)[plainMesh, texturedMesh, texturedQuads, meshes, textures, quads, still])
            owned.Dispose();
    }

    void Begin(DrawQueue queue, FrameValues values)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.EnableDepthTest();
        Rlgl.ActiveTextureSlot(0);
        (viewMirrored, towardsEye) = (queue.View.Mirrored, -queue.View.Forward);
        foreach (var shader in (ReadOnlySpan<WorldShader>)[plainMesh, texturedMesh, texturedQuads])
        {
            shader.Use();
            shader.Set(values);
        }
    }

    /// <summary>Leaves the state that flat drawing expects.</summary>
    static void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    /// <summary>The still scenery from its picture where there is one, and what that lacks, as it is seen.</summary>
    void DrawStill(DrawQueue queue)
    {
        ShowedStillPicture = still.Shows(queue);
        // The picture fills while the rest is worked out. The rest, and the interface over it, then fill as one: the
        // busiest spots of each, a fight and a panel, share the cores, where one after the other each would wait for its
        // own slowest spot.
        if (ShowedStillPicture)
        {
            still.Show(queue);
            StartFilling();
        }

        DrawStill(queue.Still, queue.View, ShowedStillPicture ? still : null);
    }

    /// <summary>
    /// Solid scenery, then the marks that lie on it; only what a view sees, if one is given, and only what a picture
    /// lacks, if one is given.
    /// </summary>
    void DrawStill(ReadOnlySpan<MeshDraw> draws, Viewpoint? seenFrom, StillPicture? over = null)
    {
        Rlgl.DisableColorBlend();
        foreach (ref readonly var draw in draws)
        {
            var (centre, radius) = draw.Mesh.SphereAt(draw.Place);
            if (seenFrom is { } view && !view.Sees(centre, radius) || over is not null && over.Holds(draw))
                continue;

            if (draw.Material.Blend == Blend.Solid)
            {
                DrawMesh(draw);
                continue;
            }

            Rlgl.EnableColorBlend();
            Rlgl.DisableDepthMask();
            DrawMesh(draw);
        }

        Rlgl.DisableColorBlend();
        Rlgl.EnableDepthMask();
    }

    void DrawSolid(ReadOnlySpan<MeshDraw> draws)
    {
        foreach (ref readonly var draw in draws)
            DrawMesh(draw);
    }

    void StartFilling()
    {
        if (inSoftware)
            X11.Flush();
    }

    /// <summary>A card drops back faces for nothing; software would first light all their vertices.</summary>
    Vector3 CullingDirection(in MeshDraw draw) =>
        inSoftware && !draw.Material.TwoSided && Matrix4x4.Invert(draw.Place, out var toMesh)
            ? Vector3.TransformNormal(towardsEye, toMesh)
            : Vector3.Zero;

    void DrawSeeThrough(in MeshDraw draw)
    {
        // A faded solid first claims its depth, so that it shows its outside and not a jumble of its inner parts.
        if (draw.Material.Blend == Blend.Solid)
        {
            Rlgl.EnableDepthMask();
            DrawMesh(draw with { Tint = Engine.Color.Clear });
            Rlgl.DisableDepthMask();
        }

        DrawMesh(draw);
    }

    void DrawMesh(in MeshDraw draw)
    {
        if (draw.Material.Texture is { } texture)
            Bind(texture);

        if (draw.Material.TwoSided)
            Rlgl.DisableBackfaceCulling();
        else
            Rlgl.EnableBackfaceCulling();

        // Our fronts run clockwise, which the card calls the back; each mirroring swaps the two.
        Rlgl.SetCullFace(viewMirrored == draw.Place.GetDeterminant() < 0f ? CullFront : CullBack);
        var shader = draw.Material.Texture is null ? plainMesh : texturedMesh;
        shader.Use();
        shader.Set(new MeshValues(draw));
        var mesh = Seen(draw);
        (meshes.Find(mesh) ?? meshes.Keep(mesh, new GpuMesh(mesh))).Draw(CullingDirection(draw));
    }

    /// <summary>The coarse model of what shows smaller than this across, where there is one.</summary>
    const float CoarseBelowPixels = 120f;

    Mesh Seen(in MeshDraw draw) => Seen(draw, pixelsPerUnit);

    /// <summary>The model that a draw shows where a world unit covers so many pixels; none given, the full model.</summary>
    public static Mesh Seen(in MeshDraw draw, float pixelsPerUnit) =>
        pixelsPerUnit > 0f && draw.Mesh.Coarse is { } coarse
            && 2f * draw.Mesh.SphereAt(draw.Place).Radius * pixelsPerUnit < CoarseBelowPixels
            ? coarse
            : draw.Mesh;

    void DrawQuads(in BlendedDraw draw)
    {
        if (draw.OnTop)
            Rlgl.DisableDepthTest();

        Rlgl.DisableBackfaceCulling();
        Bind(draw.Texture);
        texturedQuads.Use();
        quads.Draw(draw.First, draw.Count);
    }

    void Bind(Texture? texture) => Rlgl.EnableTexture(texture is null
        ? Rlgl.GetTextureIdDefault()
        : (textures.Find(texture) ?? textures.Keep(texture, new GpuTexture(texture, pictures))).Id);
}
