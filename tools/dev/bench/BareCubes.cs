/*
 * Draws a grid of turning cubes, one complete frame per Show call, with a separate draw call for
 * each cube. Mesh and shader are loaded as the object is made, so the window must be open by then
 * and stay open until Dispose.
 */
using Raylib_cs;

namespace Durnax.Dev.Bench;

/// <summary>The yardstick for a frame: 300 lit cubes drawn with nothing but the window library.</summary>
sealed class BareCubes : IDisposable
{
    const int Columns = 20;
    const int Rows = 15;
    const float Spacing = 1.5f;

    const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 normal;
        void main() { normal = mat3(matNormal) * vertexNormal; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    const string FragmentShader = """
        #version 330
        in vec3 normal;
        out vec4 pixel;
        void main() { pixel = vec4(vec3(0.9, 0.6, 0.2) * (0.3 + max(dot(normalize(normal), vec3(0.4, 0.8, 0.4)), 0.0)), 1.0); }
        """;

    readonly Mesh cube = Raylib.GenMeshCube(1f, 1f, 1f);
    readonly Material lit =
        Raylib.LoadMaterialDefault() with { Shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader) };
    /// <summary>
    /// For an orthographic camera the 19 is the height of the view in world units, not an angle.
    /// </summary>
    readonly Camera3D camera = new(new Vector3(0f, 30f, 21f), Vector3.Zero, Vector3.UnitY, 19f, CameraProjection.Orthographic);
    float turn;

    public void Show()
    {
        turn += Clock.FrameSeconds;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.DarkBlue);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < Columns * Rows; i++)
        {
            // Centres the grid on the origin: cube 0 gets (-9.5, 0, -7) and cube 299 gets (9.5, 0,
            // 7), before spacing.
            var cell = new Vector3(i % Columns - (Columns - 1) / 2f, 0f, i / Columns - (Rows - 1) / 2f);
            // Raylib wants the translation in the last column, where Matrix4x4 keeps it in the
            // last row.
            Raylib.DrawMesh(
                cube, lit, Matrix4x4.Transpose(Matrix4x4.CreateRotationY(turn + i) with { Translation = cell * Spacing }));
        }

        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        Raylib.UnloadMaterial(lit);
        Raylib.UnloadMesh(cube);
    }
}
