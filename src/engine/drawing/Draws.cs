using System.Runtime.InteropServices;

namespace Durnax.Engine.Drawing;

/// <summary>A mesh at a place.</summary>
public readonly record struct MeshDraw(
    Mesh Mesh, Material Material, Matrix4x4 Place, Color Tint, Vector2 TextureOffset = default, int Order = 0);

/// <summary>A point light, its colour multiplied by its strength.</summary>
public readonly record struct LightDraw(Vector3 Position, float Range, Vector3 Color);

/// <summary>One end of a quad: its middle, the way to one of its corners, and the texture's point at that corner.</summary>
public readonly record struct QuadEdge(Vector3 Middle, Vector3 HalfSpan, Color Color, Vector2 Uv);

/// <summary>A corner of an unlit quad. Its colour is premultiplied, with no alpha if it only adds light.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);

/// <summary>One see-through step of a frame: a mesh, or else a run of <see cref="DrawQueue.QuadVertices"/>.</summary>
public record struct BlendedDraw(int Order, float Depth, MeshDraw? Mesh, Texture? Texture, bool OnTop, int First, int Count);
