namespace Durnax.Engine.Drawing;

/// <summary>Lights the models near its object in its tint, and throws a pool of light on the ground.</summary>
public sealed class PointLight(float range = 3f) : Visual
{
    const float PoolStrength = 0.4f;

    public float Range { get; set; } = range;

    public float Intensity { get; set; } = 1f;

    public float GroundHeight { get; set; }

    public override void Draw(DrawQueue queue)
    {
        var position = Object.Position;
        var strength = Intensity * Tint.A;
        if (queue.Quality == Quality.Low || strength <= 0f || !queue.View.Sees(position, Range))
            return;

        queue.Add(new LightDraw(position, Range, new Vector3(Tint.R, Tint.G, Tint.B) * strength));

        // Meshes are lit at their corners, which a wide floor has too few of.
        var below = position with { Y = GroundHeight + BlobShadow.Lift };
        queue.BeginQuads(Texture.Glow, Blend.Additive, below, DrawOrder.GroundMarks + Order);
        queue.Quad(below, Vector3.UnitX * Range, Vector3.UnitZ * Range, Tint with { A = strength * PoolStrength });
    }
}
