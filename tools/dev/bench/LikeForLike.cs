/*
 * Copies the triangles of the renderer's last frame into two vertex buffers when constructed, then
 * replays them unchanged on each Show. The world is drawn first with the depth test, the interface
 * after it without, each through its own matrix to clip space. A frame with a world must have been
 * shown beforehand, or the constructor throws.
 */
using Durnax.Desktop.Drawing;
using Durnax.Engine.Drawing;
using Raylib_cs;

namespace Durnax.Dev.Bench;

/// <summary>
/// The yardstick for a frame, like for like: every triangle that one frame of the fight shows, world and interface, drawn
/// where it lay with one plain shader and nothing else, at the same size. The world's scenery is drawn whole each time,
/// where the fight keeps a picture of it, and only faces that look towards the eye are sent, as the fight sends them.
/// </summary>
sealed unsafe class LikeForLike : IDisposable
{
    const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 normal;
        uniform vec4 view[4];
        noperspective out vec3 shade;
        void main()
        {
            shade = vec3(0.9, 0.6, 0.2) * (0.3 + max(dot(normal, vec3(0.4, 0.8, 0.4)), 0.0));
            gl_Position = mat4(view[0], view[1], view[2], view[3]) * vec4(position, 1.0);
        }
        """;

    const string FragmentShader = """
        #version 330
        noperspective in vec3 shade;
        out vec4 pixel;
        void main() { pixel = vec4(shade, 1.0); }
        """;

    readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    readonly int viewSlot;
    readonly Triangles world;
    readonly Triangles face;
    readonly Matrix4x4 worldToBox;
    readonly Matrix4x4 pixelsToBox;

    /// <summary>Takes what the renderer's last frame showed.</summary>
    public LikeForLike(FrameRenderer frames, Vector2 screen)
    {
        viewSlot = Raylib.GetShaderLocation(shader, "view");
        var queue = frames.LastWorld ?? throw new InvalidOperationException("The last frame showed no world.");
        worldToBox = queue.View.WorldToBox;
        world = new Triangles(WorldCorners(frames, queue));
        face = new Triangles(InterfaceCorners(frames));
        // Maps pixels, with y downwards, to clip space, with y upwards: on an 800 by 600 screen
        // (0, 0) goes to (-1, 1) and (400, 300) to (0, 0).
        pixelsToBox = Matrix4x4.CreateScale(2f / screen.X, -2f / screen.Y, 1f) * Matrix4x4.CreateTranslation(-1f, 1f, 0f);
    }

    public int WorldTriangles => world.Count / 3;

    public int InterfaceTriangles => face.Count / 3;

    public void Show()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        // Flushes what Raylib has batched so far, before the shader and state are changed behind
        // its back.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(shader.Id);
        Rlgl.EnableDepthTest();
        // WorldCorners has already dropped the faces that look away; culling here would also lose
        // two-sided faces seen from behind.
        Rlgl.DisableBackfaceCulling();
        Draw(world, worldToBox);
        Rlgl.DisableDepthTest();
        Draw(face, pixelsToBox);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        world.Dispose();
        face.Dispose();
        Raylib.UnloadShader(shader);
    }

    void Draw(Triangles triangles, Matrix4x4 toBox)
    {
        // The four rows go out as four vectors, which the shader takes as columns. That turns the
        // row-vector matrix into the column-vector form it multiplies with, so no transpose is
        // needed. The shader must be enabled first.
        Rlgl.SetUniform(viewSlot, &toBox, (int)ShaderUniformDataType.Vec4, 4);
        triangles.Draw();
    }

    static List<Corner> WorldCorners(FrameRenderer frames, DrawQueue queue)
    {
        var corners = new List<Corner>();
        var towardsEye = -queue.View.Forward;
        foreach (var draw in queue.Still.ToArray().Concat(queue.Solid.ToArray()))
            Add(draw);
        foreach (var blended in queue.Blended)
        {
            if (blended.Mesh is { } draw)
                Add(draw);
        }

        // These corners get a normal towards the eye, and are counted three to a triangle like the
        // rest.
        foreach (var quad in queue.QuadVertices)
            corners.Add(new Corner(quad.Position, towardsEye));
        return corners;

        void Add(in MeshDraw draw)
        {
            var vertices = frames.ModelShown(draw).Vertices;
            // One or two vertices left over at the end are ignored: 7 vertices give two triangles.
            for (var first = 0; first + 2 < vertices.Length; first += 3)
            {
                // The first corner's normal decides for the whole face. Only the sign of the
                // product matters, so its length is left alone, and a face seen edge-on is kept.
                var normal = Vector3.TransformNormal(vertices[first].Normal, draw.Place);
                if (!draw.Material.TwoSided && Vector3.Dot(normal, towardsEye) < 0f)
                    continue;

                for (var i = first; i < first + 3; i++)
                {
                    var at = Vector3.Transform(vertices[i].Position, draw.Place);
                    // The shader does not normalise, so a scaling placement would otherwise change
                    // the brightness.
                    corners.Add(new Corner(at, Vector3.Normalize(Vector3.TransformNormal(vertices[i].Normal, draw.Place))));
                }
            }
        }
    }

    static List<Corner> InterfaceCorners(FrameRenderer frames)
    {
        var corners = new List<Corner>();
        // One normal for all gives the interface an even shade: 0.3 + 0.4 = 0.7 of the base
        // colour.
        foreach (var vertex in frames.LastInterface)
            corners.Add(new Corner(new Vector3(vertex.Pixel, 0f), Vector3.UnitZ));
        return corners;
    }

    /// <summary>
    /// Uploaded as raw memory: the order and size of these fields must match the attribute offsets
    /// set in Triangles.
    /// </summary>
    readonly record struct Corner(Vector3 Position, Vector3 Normal);

    /// <summary>Corners of triangles in one buffer on the card, sent once.</summary>
    sealed class Triangles : IDisposable
    {
        readonly uint layout = Rlgl.LoadVertexArray();
        readonly uint buffer;

        public Triangles(List<Corner> corners)
        {
            Count = corners.Count;
            // The vertex array must be bound first, since it records the buffer and attributes set
            // after it.
            Rlgl.EnableVertexArray(layout);
            var array = corners.ToArray();
            // An empty array gives a null pointer, so room for one corner is reserved and nothing
            // is copied.
            fixed (Corner* first = array)
                buffer = Rlgl.LoadVertexBuffer(first, Math.Max(1, array.Length) * sizeof(Corner), false);
            Rlgl.SetVertexAttribute(0, 3, Rlgl.FLOAT, false, sizeof(Corner), 0);
            Rlgl.EnableVertexAttribute(0);
            Rlgl.SetVertexAttribute(1, 3, Rlgl.FLOAT, false, sizeof(Corner), 3 * sizeof(float));
            Rlgl.EnableVertexAttribute(1);
            Rlgl.DisableVertexArray();
        }

        public int Count { get; }

        public void Draw()
        {
            if (Count == 0)
                return;

            // Brings back the buffer and attributes; shader, matrix and depth test are the
            // caller's to set.
            Rlgl.EnableVertexArray(layout);
            Rlgl.DrawVertexArray(0, Count);
        }

        public void Dispose()
        {
            Rlgl.UnloadVertexBuffer(buffer);
            Rlgl.UnloadVertexArray(layout);
        }
    }
}
