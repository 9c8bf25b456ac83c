namespace Durnax.Engine.Drawing;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Visual
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Lit;

    public Vector2 TextureOffset { get; set; }

    public override void Draw(DrawQueue queue)
    {
        if (Mesh is not null)
            queue.Add(new MeshDraw(Mesh, Material, Object.Matrix, Tint, TextureOffset, Order));
    }
}
