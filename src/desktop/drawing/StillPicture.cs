using System.Runtime.InteropServices;
using Durnax.Engine.Drawing;
using Raylib_cs;

namespace Durnax.Desktop.Drawing;

/// <summary>
/// The still scenery of a scene drawn once into a picture that keeps its depths, and laid under each frame. The
/// match camera never turns, so from frame to frame only its shift differs; the scenery's triangles, most of a
/// frame's, are then not worked through again until something in it changes.
/// </summary>
sealed unsafe class StillPicture : IDisposable
{
    /// <summary>Beyond this, the picture would cost more memory than drawing the scenery costs time.</summary>
    const float MostPixels = 6f * 1024 * 1024;

    const int MostSide = 8192;

    /// <summary>A change in the scenery that spreads over more of the picture than this has it drawn again whole.</summary>
    const float MostRetakenShare = 0.15f;

    /// <summary>A clear rim, so that a look past the picture's edge finds nothing rather than its edge repeated.</summary>
    const int Rim = 2;

    readonly Shader show = Load(Shaders.StillVertex, Shaders.StillFragment);
    readonly Shader pack = Load(Shaders.PackVertex, Shaders.PackFragment);
    readonly uint emptyLayout = Rlgl.LoadVertexArray();
    readonly VertexBuffer<Vector2> patches = new([2], changes: false);
    readonly int valuesSlot;
    readonly int shownSlot;
    readonly (int Picture, int Depths) packSlots;
    readonly HashSet<MeshDraw> kept = [];
    readonly HashSet<MeshDraw> seenNow = [];
    readonly List<MeshDraw> lastSeen = [];

    /// <summary>What the drawing under way takes into the picture that it did not hold, and where.</summary>
    readonly List<MeshDraw> comingIn = [];
    PixelRect? taking;

    RenderTexture2D drawn;
    RenderTexture2D packed;
    StillPatches patchesMade = new((0, 0));
    int patchCorners;
    Viewpoint keptView;
    Look keptLook;
    Look lastLook;
    DrawQueue? ready;
    int calmFrames;

    public StillPicture()
    {
        valuesSlot = Raylib.GetShaderLocation(show, "still");
        shownSlot = Raylib.GetShaderLocation(show, "picture");
        packSlots = (Raylib.GetShaderLocation(pack, "picture"), Raylib.GetShaderLocation(pack, "depths"));
    }

    /// <summary>Whether the picture shows this queue's still scenery, so that <see cref="Show"/> may stand in for it.</summary>
    public bool Shows(DrawQueue queue) => ready == queue;

    /// <summary>
    /// Readies the picture for a queue that is drawn into a target of the given pixels. True when the scenery must be
    /// drawn into it now, as seen from the given view and with no point lights, before <see cref="End"/>; only what
    /// <paramref name="within"/> sees, if it is given, is then taken in anew.
    /// The picture stands while its look stands. Scenery that changes, goes or comes back, such as a crate that is hit
    /// or a plant that grows back, is taken in anew where it is, at once. While the view only zooms, the picture is
    /// shown at the new size, and once that has stayed the same for a frame, drawn again. Anything else that changes
    /// the look has the scenery drawn directly until it has stayed the same for a frame.
    /// No drawing target may be open.
    /// </summary>
    public bool TryBegin(DrawQueue queue, Vector2 pixels, out Viewpoint view, out Viewpoint? within)
    {
        var look = new Look(queue, pixels);
        var still = queue.Still;
        (ready, view, within) = (null, default, null);
        if (still.IsEmpty)
            Release();

        if (still.IsEmpty || !float.IsFinite(look.UnitsPerPixel.X) || !float.IsFinite(look.UnitsPerPixel.Y))
            return false;

        var unchanged = look.Matches(lastLook) && Same(lastSeen, still);
        calmFrames = unchanged ? calmFrames + 1 : 0;
        lastLook = look;
        lastSeen.Clear();
        lastSeen.AddRange(still);

        if (packed.Id != 0 && look.Matches(keptLook))
        {
            if (!TryFindChange(still, out var changed))
            {
                ready = queue;
                return false;
            }

            if (changed is { } region)
            {
                view = keptView;
                within = Within(region);
                Begin(region);
                Keep(still);
                return true;
            }
        }
        else if (packed.Id != 0 && calmFrames == 0 && look.Zooms(keptLook))
        {
            // Scenery that the picture lacks is drawn over it meanwhile; if some that it shows has gone, it cannot stand.
            See(still);
            if (kept.IsSubsetOf(seenNow))
            {
                ready = queue;
                return false;
            }
        }

        if (calmFrames == 0 || !TryFrame(queue.View, look, still, out view, out var size))
            return false;

        Allocate(size);
        patchesMade = new StillPatches(size);
        (keptView, keptLook) = (view, look);
        Begin(region: null);
        comingIn.Clear();
        comingIn.AddRange(still);
        Keep(still);
        return true;
    }

    void Keep(ReadOnlySpan<MeshDraw> still)
    {
        kept.Clear();
        foreach (ref readonly var draw in still)
            kept.Add(draw);
    }

    /// <summary>Whether the picture holds a draw of its queue; one that it does not is drawn over it.</summary>
    public bool Holds(in MeshDraw draw) => kept.Contains(draw);

    /// <summary>Ends the drawing that <see cref="TryBegin"/> asked for.</summary>
    public void End(DrawQueue queue)
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(packed);
        Cut(taking);
        Rlgl.DisableColorBlend();
        Rlgl.DisableDepthTest();
        Rlgl.EnableShader(pack.Id);
        BindTextures((packSlots.Picture, drawn.Texture.Id), (packSlots.Depths, drawn.Depth.Id));
        DrawOverAll();
        Rlgl.EnableColorBlend();
        Rlgl.DisableScissorTest();
        Raylib.EndTextureMode();

        patchesMade.Mark(CollectionsMarshal.AsSpan(comingIn), keptView);
        comingIn.Clear();
        var cover = patchesMade.Triangles();
        patches.Fill(cover);
        patchCorners = cover.Length;
        ready = queue;
    }

    /// <summary>Opens the picture for drawing, cleared where it is taken anew.</summary>
    void Begin(PixelRect? region)
    {
        taking = region;
        Raylib.BeginTextureMode(drawn);
        Cut(region);
        Rlgl.ClearColor(0, 0, 0, 0);
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>Keeps what is drawn next to a part of the picture, or lets it reach all.</summary>
    static void Cut(PixelRect? region)
    {
        if (region is not { } part)
        {
            Rlgl.DisableScissorTest();
            return;
        }

        Rlgl.EnableScissorTest();
        Rlgl.Scissor(part.X, part.Y, part.Width, part.Height);
    }

    /// <summary>
    /// Whether the scenery differs from what the picture shows, and if it does, the part of the picture that the
    /// difference lies in; none if that is too much of the picture to be worth taking in anew on its own.
    /// </summary>
    bool TryFindChange(ReadOnlySpan<MeshDraw> still, out PixelRect? region)
    {
        region = null;
        See(still);
        if (kept.SetEquals(seenNow))
            return false;

        var pixels = new Vector2(packed.Texture.Width, packed.Texture.Height);
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var draw in kept)
        {
            if (!seenNow.Contains(draw))
                Widen(draw);
        }

        comingIn.Clear();
        foreach (var draw in seenNow)
        {
            if (kept.Contains(draw))
                continue;

            Widen(draw);
            comingIn.Add(draw);
        }

        var from = Vector2.Clamp(Whole(least, MathF.Floor), Vector2.Zero, pixels);
        var span = Vector2.Clamp(Whole(most, MathF.Ceiling), Vector2.Zero, pixels) - from;
        if (span.X * span.Y <= MostRetakenShare * pixels.X * pixels.Y)
            region = new PixelRect((int)from.X, (int)from.Y, (int)span.X, (int)span.Y);

        return true;

        void Widen(in MeshDraw draw)
        {
            var (centre, radius) = draw.Mesh.SphereAt(draw.Place);
            var middle = StillPatches.PixelOf(centre, keptView, (packed.Texture.Width, packed.Texture.Height));
            var reach = new Vector2(radius) * pixels / (2f * keptView.HalfSize) + new Vector2(Rim);
            (least, most) = (Vector2.Min(least, middle - reach), Vector2.Max(most, middle + reach));
        }
    }

    /// <summary>A view of the picture's that sees only the given part of it.</summary>
    Viewpoint Within(PixelRect region)
    {
        var pixels = new Vector2(packed.Texture.Width, packed.Texture.Height);
        var unitsPerPixel = 2f * keptView.HalfSize / pixels;
        var middle = (new Vector2(region.X, region.Y) + new Vector2(region.Width, region.Height) / 2f - pixels / 2f) * unitsPerPixel;
        var position = keptView.Position + keptView.Right * middle.X + keptView.Up * middle.Y;
        return keptView with { Position = position, HalfSize = new Vector2(region.Width, region.Height) * unitsPerPixel / 2f };
    }

    /// <summary>Lays the picture under what is drawn next, at its depths, lit by the queue's point lights.</summary>
    public void Show(DrawQueue queue)
    {
        var values = new StillValues(queue, keptView);
        Rlgl.EnableShader(show.Id);
        Rlgl.SetUniform(valuesSlot, &values, (int)ShaderUniformDataType.Vec4, sizeof(StillValues) / sizeof(Vector4));
        BindTextures((shownSlot, packed.Texture.Id));
        Rlgl.DisableBackfaceCulling();
        patches.Draw(0, patchCorners);
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
    }

    public void Dispose()
    {
        Release();
        Rlgl.UnloadVertexArray(emptyLayout);
        patches.Dispose();
        Raylib.UnloadShader(show);
        Raylib.UnloadShader(pack);
    }

    static Shader Load(string vertex, string fragment)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        return shader.Id != Rlgl.GetShaderIdDefault()
            ? shader
            : throw new InvalidOperationException("A shader of the still scenery did not compile.");
    }

    static void BindTextures(params ReadOnlySpan<(int Slot, uint Texture)> textures)
    {
        for (var unit = textures.Length - 1; unit >= 0; unit--)
        {
            var value = unit;
            Rlgl.SetUniform(textures[unit].Slot, &value, (int)ShaderUniformDataType.Int, 1);
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(textures[unit].Texture);
        }
    }

    static bool Same(List<MeshDraw> known, ReadOnlySpan<MeshDraw> now) => CollectionsMarshal.AsSpan(known).SequenceEqual(now);

    /// <summary>Sets down the scenery there is now, to be held against what the picture shows.</summary>
    void See(ReadOnlySpan<MeshDraw> still)
    {
        seenNow.Clear();
        foreach (ref readonly var draw in still)
            seenNow.Add(draw);
    }

    /// <summary>A view that looks as the queue's does, wide enough for all the scenery, with pixels of the same size.</summary>
    static bool TryFrame(
        in Viewpoint seen, in Look look, ReadOnlySpan<MeshDraw> still, out Viewpoint view, out (int X, int Y) size)
    {
        var (least, most) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var draw in still)
        {
            foreach (ref readonly var vertex in draw.Mesh.Vertices)
            {
                var at = Vector3.Transform(vertex.Position, draw.Place);
                var across = new Vector2(Vector3.Dot(at, seen.Right), Vector3.Dot(at, seen.Up));
                (least, most) = (Vector2.Min(least, across), Vector2.Max(most, across));
            }
        }

        // The picture's pixels lie on the view's, so that it shows what drawing directly would, while the view
        // moves by whole pixels.
        var pixel = look.UnitsPerPixel;
        var corner = new Vector2(Vector3.Dot(seen.Position, seen.Right), Vector3.Dot(seen.Position, seen.Up)) - seen.HalfSize;
        var from = corner + (Whole((least - corner) / pixel, MathF.Floor) - new Vector2(Rim)) * pixel;
        var pixels = Whole((most - from) / pixel, MathF.Ceiling) + new Vector2(Rim);
        size = ((int)pixels.X, (int)pixels.Y);
        var middle = from + pixels * pixel / 2f;
        var position = seen.Right * middle.X + seen.Up * middle.Y + seen.Forward * Vector3.Dot(seen.Position, seen.Forward);
        view = seen with { Position = position, HalfSize = pixels * pixel / 2f };
        return size.X <= MostSide && size.Y <= MostSide && pixels.X * pixels.Y <= MostPixels;
    }

    static Vector2 Whole(Vector2 value, Func<float, float> rounding) => new(rounding(value.X), rounding(value.Y));

    void DrawOverAll()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.EnableVertexArray(emptyLayout);
        Rlgl.DrawVertexArray(0, 3);
        Rlgl.DisableVertexArray();
        Rlgl.EnableBackfaceCulling();
        Rlgl.ActiveTextureSlot(0);
    }

    void Allocate((int X, int Y) size)
    {
        if (drawn.Id != 0 && (drawn.Texture.Width, drawn.Texture.Height) == size)
            return;

        Release();
        drawn = Target(size, Rlgl.LoadTexture(null, size.X, size.Y, PixelFormat.UncompressedR8G8B8A8, 1), withDepths: true);
        packed = Target(size, PairsTexture(size), withDepths: false);
    }

    /// <summary>A texture of two whole numbers a pixel, which the window library has no format for.</summary>
    static uint PairsTexture((int X, int Y) size)
    {
        const uint Flat = 0x0DE1, TwoWords = 0x823C, TwoWholeNumbers = 0x8228, Words = 0x1405;
        uint texture;
        glGenTextures(1, &texture);
        glBindTexture(Flat, texture);
        glTexImage2D(Flat, 0, (int)TwoWords, size.X, size.Y, 0, TwoWholeNumbers, Words, null);
        glBindTexture(Flat, 0);
        return texture;
    }

    static RenderTexture2D Target((int X, int Y) size, uint texture, bool withDepths)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = size.X, Height = size.Y, Mipmaps = 1 },
            Depth = withDepths
                ? new Texture2D { Id = Rlgl.LoadTextureDepth(size.X, size.Y, false), Width = size.X, Height = size.Y }
                : default,
        };

        foreach (var id in (ReadOnlySpan<uint>)[target.Texture.Id, target.Depth.Id])
        {
            if (id == 0)
                continue;

            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
            Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_NEAREST);
        }

        Rlgl.FramebufferAttach(
            framebuffer, target.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (withDepths)
        {
            Rlgl.FramebufferAttach(
                framebuffer, target.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }

        return Rlgl.FramebufferComplete(framebuffer)
            ? target
            : throw new InvalidOperationException("The still scenery's picture could not be made.");
    }

    void Release()
    {
        foreach (var target in (ReadOnlySpan<RenderTexture2D>)[drawn, packed])
        {
            if (target.Id == 0)
                continue;

            Rlgl.UnloadFramebuffer(target.Id);
            Rlgl.UnloadTexture(target.Texture.Id);
            if (target.Depth.Id != 0)
                Rlgl.UnloadTexture(target.Depth.Id);
        }

        (drawn, packed, keptLook, lastLook, ready) = (default, default, default, default, null);
        kept.Clear();
    }

    [DllImport("libGL.so.1")]
    static extern void glGenTextures(int count, uint* textures);

    [DllImport("libGL.so.1")]
    static extern void glBindTexture(uint target, uint texture);

    [DllImport("libGL.so.1")]
    static extern void glTexImage2D(
        uint target, int level, int layout, int width, int height, int border, uint format, uint type, void* pixels);

    /// <summary>What, besides the scenery itself, decides how its picture looks.</summary>
    readonly record struct Look(Quaternion Turn, bool Mirrored, Vector2 UnitsPerPixel, Lighting? Lighting, Vector3 TowardsKey)
    {
        /// <summary>A zoom that ends where it began may miss it by a rounding, which no pixel would show.</summary>
        const float SameSize = 1e-5f;

        public Look(DrawQueue queue, Vector2 pixels)
            : this(queue.View.Rotation, queue.View.Mirrored, queue.View.HalfSize * 2f / pixels, queue.Lighting, queue.TowardsKey)
        {
        }

        public bool Matches(in Look other) =>
            Zooms(other) && Vector2.Distance(UnitsPerPixel, other.UnitsPerPixel) <= SameSize * UnitsPerPixel.Length();

        /// <summary>Whether the two differ at most in the size of their pixels.</summary>
        public bool Zooms(in Look other) =>
            (Turn, Mirrored, Lighting, TowardsKey) == (other.Turn, other.Mirrored, other.Lighting, other.TowardsKey);
    }

    /// <summary>A part of the picture in its pixels, counted from its bottom left.</summary>
    readonly record struct PixelRect(int X, int Y, int Width, int Height);
}

/// <summary>What the still scenery's shader knows of a frame, laid out as its array of values.</summary>
[StructLayout(LayoutKind.Sequential)]
readonly struct StillValues
{
    readonly Vector4 scaleAndShift;
    readonly Vector4 depthShiftAndLightCount;
    readonly Vector4 origin;
    readonly Vector4 across;
    readonly Vector4 upward;
    readonly Vector4 deep;
    readonly Vector4 upwardLight;
    readonly PerLight lightPlaces;
    readonly PerLight lightColors;

    public StillValues(DrawQueue queue, in Viewpoint kept)
    {
        var view = queue.View;
        var moved = view.Position - kept.Position;
        var scale = view.HalfSize / kept.HalfSize / 2f;
        var shift = new Vector2(Vector3.Dot(moved, kept.Right), Vector3.Dot(moved, kept.Up)) / kept.HalfSize / 2f + new Vector2(0.5f);
        var lights = queue.Lights[..Math.Min(queue.Lights.Length, Shaders.MostLights)];
        scaleAndShift = new Vector4(scale, shift.X, shift.Y);
        depthShiftAndLightCount = new Vector4(Vector3.Dot(moved, view.Forward) / (2f * Viewpoint.Reach), lights.Length, 0f, 0f);
        origin = new Vector4(view.Position, 0f);
        across = new Vector4(view.Right * view.HalfSize.X, 0f);
        upward = new Vector4(view.Up * view.HalfSize.Y, 0f);
        deep = new Vector4(view.Forward * Viewpoint.Reach, 0f);

        // The light that an upward face had in the picture; a point light adds to it in proportion.
        var lighting = queue.Lighting;
        var light = Rgb(lighting.Sky) + Rgb(lighting.Key) * MathF.Max(queue.TowardsKey.Y, 0f);
        upwardLight = new Vector4(Vector3.Max(light, new Vector3(0.05f)), 0f);
        for (var i = 0; i < lights.Length; i++)
        {
            lightPlaces[i] = new Vector4(lights[i].Position, lights[i].Range);
            lightColors[i] = new Vector4(lights[i].Color, 0f);
        }
    }

    static Vector3 Rgb(Engine.Color color) => new(color.R, color.G, color.B);
}
