using Durnax.Engine.Painting;

namespace Durnax.Engine.Drawing;

/// <summary>A picture of 3D models on a clear ground, to be painted wherever the interface takes a surface.</summary>
public interface IModelPicture : ISurface
{
    /// <summary>Fills a queue with what it shows in a picture of the given width over height.</summary>
    void Gather(DrawQueue queue, float aspect);
}

/// <summary>A live picture of the objects below its own, which the world's camera does not see.</summary>
public sealed class ModelView : Behaviour, IModelPicture
{
    /// <summary>The point, in its object's space, that shows in the middle.</summary>
    public Vector3 Target { get; set; } = new(0f, 0.5f, 0f);

    /// <summary>Half of what is seen along the picture's shorter side, in model units.</summary>
    public float Size { get; set; } = 1.5f;

    /// <summary>Degrees that it looks down.</summary>
    public float Pitch { get; set; } = ModelIcon.UsualPitch;

    /// <summary>The heading that it looks along: 180 faces a model's front.</summary>
    public float Yaw { get; set; } = ModelIcon.UsualYaw;

    public Lighting Lighting { get; set; } = Lighting.Default;

    public void Gather(DrawQueue queue, float aspect)
    {
        var place = Object.Matrix;
        var halfSize = new Vector2(aspect, 1f) / MathF.Min(aspect, 1f) * Size * place.Y.Length();
        var view = new Viewpoint(Vector3.Transform(Target, place), Object.Rotation * Quaternion.Euler(Pitch, Yaw, 0f), halfSize);
        queue.Begin(view, Lighting, Graphics.Current.Quality, lightTurnsWithView: true);
        queue.GatherAll(Object.Children);
        queue.End();
    }
}
