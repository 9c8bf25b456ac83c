/*
 * Draws a batch of quads, given in window pixels, from one vertex buffer. Draw uploads all
 * vertices at once, then makes one draw call per run, changing only shader and texture between
 * them. Grow replaces the buffer when a batch outgrows it and describes the vertex format again,
 * which needs the vertex array bound, so Draw binds it before Upload. Afterwards Draw unbinds what
 * it used and turns culling back on, but leaves the depth test off.
 */
using Raylib_cs;

namespace Durnax.Desktop.Painting;

/// <summary>Hands a <see cref="QuadBatch"/> to the graphics card.</summary>
sealed unsafe class BatchRenderer : IDisposable
{
    /// <summary>
    /// Pixels count from the top left, clip space from the middle with y upwards: in a window 800
    /// wide, x 0 becomes -1 and 800 becomes 1, while y 0 becomes 1.
    /// </summary>
    const string VertexShader = """
        #version 330
        layout(location = 0) in vec4 pixelAndUv;
        layout(location = 1) in vec4 tint;
        layout(location = 2) in vec2 greyAndGleam;
        uniform vec2 window;
        noperspective out vec2 uv;
        noperspective out vec4 color;
        noperspective out vec2 effect;

        void main()
        {
            uv = pixelAndUv.zw;
            color = tint;
            effect = greyAndGleam;
            gl_Position = vec4((pixelAndUv.xy / window - 0.5) * vec2(2.0, -2.0), 0.0, 1.0);
        }
        """;

    // One fetch and no branch: on software GL this runs on the processor for every pixel.
    const string FragmentShader = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 color;
        noperspective in vec2 effect;
        uniform sampler2D texture0;
        out vec4 result;

        void main()
        {
            vec4 ink = textureLod(texture0, uv, 0.0) * color;
            vec3 shade = mix(ink.rgb, vec3(dot(ink.rgb, vec3(0.27, 0.53, 0.1))), effect.x);
            float gleam = clamp(1.0 - abs(effect.y), 0.0, 0.6);
            result = vec4(mix(shade, ink.aaa, gleam), ink.a);
        }
        """;

    // What is neither greyed nor gleaming, most of what is painted, is spared the mixing.
    const string PlainFragmentShader = """
        #version 330
        noperspective in vec2 uv;
        noperspective in vec4 color;
        uniform sampler2D texture0;
        out vec4 result;

        void main() { result = textureLod(texture0, uv, 0.0) * color; }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    readonly Shader plainShader = Raylib.LoadShaderFromMemory(VertexShader, PlainFragmentShader);
    readonly uint layout = Rlgl.LoadVertexArray();
    readonly int windowSlot;
    readonly int plainWindowSlot;
    uint buffer;
    int capacity;

    public BatchRenderer() =>
        (windowSlot, plainWindowSlot) = (Raylib.GetShaderLocation(shader, "window"), Raylib.GetShaderLocation(plainShader, "window"));

    public void Draw(QuadBatch batch, Vector2 window)
    {
        var vertices = batch.Vertices;
        if (vertices.IsEmpty)
            return;

        // Flushes what raylib has gathered so far, which would otherwise land on top of this
        // batch.
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        // Both programs need the size, as each keeps its own uniforms and runs of either kind may
        // follow.
        Raylib.SetShaderValue(shader, windowSlot, window, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(plainShader, plainWindowSlot, window, ShaderUniformDataType.Vec2);

        Rlgl.EnableVertexArray(layout);
        Upload(vertices);

        Rlgl.ActiveTextureSlot(0);
        for (var index = 0; index < batch.Runs.Count; index++)
        {
            var run = batch.Runs[index];
            // A run stores only its start, so it ends where the next begins: with starts 0 and 6
            // and 18 vertices, the counts are 6 and 12.
            var end = index + 1 < batch.Runs.Count ? batch.Runs[index + 1].First : vertices.Length;
            Rlgl.EnableShader((run.Plain ? plainShader : shader).Id);
            Rlgl.EnableTexture(run.Texture);
            Rlgl.DrawVertexArray(run.First, end - run.First);
        }

        Rlgl.DisableTexture();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndBlendMode();
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(plainShader);
    }

    void Upload(ReadOnlySpan<PaintVertex> vertices)
    {
        // Room for twice the need spares a batch that grows little by little from reallocating
        // each time: 100 vertices make room for 200.
        if (vertices.Length > capacity)
            Grow(2 * vertices.Length);

        fixed (PaintVertex* first = vertices)
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(PaintVertex), 0);
    }

    /// <summary>
    /// The old content is lost, so the caller must upload everything afterwards. Loading leaves the
    /// new buffer bound, and the attribute calls tie it to the bound vertex array.
    /// </summary>
    void Grow(int vertexCount)
    {
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = vertexCount;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(PaintVertex), true);

        var (attribute, offset) = (0u, 0);
        // Byte offsets 0, 16 and 32, in the order of the vertex shader's locations; a change to
        // the layout of PaintVertex must be matched in both.
        foreach (var floats in (ReadOnlySpan<int>)[4, 4, 2])
        {
            Rlgl.SetVertexAttribute(attribute, floats, Rlgl.FLOAT, false, sizeof(PaintVertex), offset);
            Rlgl.EnableVertexAttribute(attribute++);
            offset += floats * sizeof(float);
        }
    }
}
