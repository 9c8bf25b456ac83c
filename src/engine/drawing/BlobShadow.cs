namespace Durnax.Engine.Drawing;

/// <summary>A soft shadow on the ground below its object, fainter as the object rises.</summary>
public sealed class BlobShadow(float radius = 1f) : Visual
{
    /// <summary>Clear of the floor and of patterns laid on it.</summary>
    internal const float Lift = 0.03f;

    const float Darkness = 0.5f;
    const float FadedAtHeight = 10f;
    const float LeanFromLight = 0.22f;

    public float Radius { get; set; } = radius;

    /// <summary>Length over width, along the object's heading.</summary>
    public float Stretch { get; set; } = 1f;

    public float GroundHeight { get; set; }

    public override void Draw(DrawQueue queue)
    {
        var place = Object.Matrix;
        var height = place.Translation.Y - GroundHeight;
        var reach = Radius * place.X.Length();
        if (height < -reach)
            return;

        var heading = MathF.Atan2(place.M31, place.M33);
        var ahead = new Vector3(MathF.Sin(heading), 0f, MathF.Cos(heading)) * reach;
        var centre = (place.Translation - queue.TowardsKey * reach * LeanFromLight) with { Y = GroundHeight + Lift };
        var strength = Darkness * Math.Clamp(1f - height / FadedAtHeight, 0f, 1f) * Tint.A;
        queue.BeginQuads(Texture.Blob, Blend.Alpha, centre, DrawOrder.Shadows + Order);
        queue.Quad(centre, new Vector3(ahead.Z, 0f, -ahead.X), ahead * Stretch, new Color(0.01f, 0.01f, 0.06f, strength));
    }
}
