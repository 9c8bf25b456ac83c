namespace Durnax.Engine.Drawing;

/// <summary>Shows a mesh at its object's place.</summary>
public sealed class MeshRenderer(Mesh? mesh = null, Material? material = null) : Visual
{
    public Mesh? Mesh { get; set; } = mesh;

    public Material Material { get; set; } = material ?? Material.Lit;

    public Vector2 TextureOffset { get; set; }

    /// <summary>Set on scenery that stays as it is, so that a renderer may keep its picture from one frame to the next.</summary>
    public bool IsStill { get; set; }

    public override void Draw(DrawQueue queue)
    {
        if (Mesh is null)
            return;

        var draw = new MeshDraw(Mesh, Material, Object.Matrix, Tint, TextureOffset, Order);
        if (IsStill)
            queue.AddStill(draw);
        else
            queue.Add(draw);
    }
}
