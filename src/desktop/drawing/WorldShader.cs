/*
 * Compiles a shader pair and sends whole structs to its "frame" and "mesh" uniforms; Use must come
 * before Set, because a uniform goes to the program in use.
 */
using Raylib_cs;

namespace Durnax.Desktop.Drawing;

/// <summary>One compiled pair of <see cref="Shaders"/>.</summary>
sealed unsafe class WorldShader : IDisposable
{
    readonly Shader shader;
    readonly int frameSlot;
    readonly int meshSlot;

    public WorldShader(string vertex, string fragment)
    {
        shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // On failure raylib hands back its default shader instead of throwing.
        if (shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("A world shader did not compile.");

        frameSlot = Raylib.GetShaderLocation(shader, "frame");
        meshSlot = Raylib.GetShaderLocation(shader, "mesh");
    }

    public void Use() => Rlgl.EnableShader(shader.Id);

    public void Set(FrameValues values) => Set(frameSlot, values);

    public void Set(MeshValues values) => Set(meshSlot, values);

    public void Dispose() => Raylib.UnloadShader(shader);

    /// <summary>
    /// Counts in whole Vector4s, so the size of T must be a multiple of 16: 32 bytes go as two.
    /// </summary>
    static void Set<T>(int slot, T values) where T : unmanaged =>
        Rlgl.SetUniform(slot, &values, (int)ShaderUniformDataType.Vec4, sizeof(T) / sizeof(Vector4));
}
