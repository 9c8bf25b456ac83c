namespace Durnax.Engine.Drawing;

/// <summary>Which way a flat picture in the world turns.</summary>
public enum Facing
{
    /// <summary>Towards the viewer, upright and never mirrored.</summary>
    Camera,

    /// <summary>Lying in its object's x-z plane, the top towards +z.</summary>
    Flat,

    /// <summary>Standing in its object's x-y plane.</summary>
    Upright,
}

/// <summary>An unlit picture in the world, centred on its object: rings, markers, glows.</summary>
public sealed class SpriteRenderer(Texture? texture = null, float size = 1f) : Visual
{
    /// <summary>None gives a plain rectangle.</summary>
    public Texture? Texture { get; set; } = texture;

    public Vector2 Size { get; set; } = new(size);

    public Facing Facing { get; set; } = Facing.Flat;

    public Blend Blend { get; set; } = Blend.Alpha;

    /// <summary>Shows through walls and whatever else is in front of it.</summary>
    public bool OnTop { get; set; }

    public override void Draw(DrawQueue queue)
    {
        var place = Object.Matrix;
        var (right, up) = Facing switch
        {
            Facing.Flat => (place.X.AsVector3(), place.Z.AsVector3()),
            Facing.Upright => (place.X.AsVector3(), place.Y.AsVector3()),
            _ => (queue.View.Right * place.X.Length(), queue.View.Up * place.Y.Length()),
        };
        queue.BeginQuads(Texture, Blend, place.Translation, Order, OnTop);
        queue.Quad(place.Translation, right * Size.X / 2f, up * Size.Y / 2f, Tint);
    }
}
