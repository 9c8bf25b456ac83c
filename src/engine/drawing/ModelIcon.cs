namespace Durnax.Engine.Drawing;

/// <summary>A still picture of meshes, framed to fit. It is rendered once for each size; equal keys share one picture.</summary>
/// <param name="key">Names what it shows, such as "tank/0a/2".</param>
/// <param name="pose">Adds the meshes. It runs only if the icon is ever drawn.</param>
public sealed class ModelIcon(string key, Action<DrawQueue> pose) : IModelPicture
{
    public const float UsualPitch = 28f;
    public const float UsualYaw = 215f;

    public ModelIcon(string key, Mesh mesh, Material? material = null) : this(key, queue => queue.Add(mesh, material))
    {
    }

    public string Key => key;

    /// <inheritdoc cref="ModelView.Pitch"/>
    public float Pitch { get; init; } = UsualPitch;

    /// <inheritdoc cref="ModelView.Yaw"/>
    public float Yaw { get; init; } = UsualYaw;

    /// <summary>The share of the picture that the model spans.</summary>
    public float Fill { get; init; } = 0.92f;

    public Lighting Lighting { get; init; } = Lighting.Default;

    public void Gather(DrawQueue queue, float aspect)
    {
        // Posed twice: once from afar to be measured, then in the frame that fits.
        var afar = new Viewpoint(Vector3.Zero, Quaternion.Euler(Pitch, Yaw, 0f), new Vector2(Viewpoint.Reach));
        Pose(queue, afar);
        var (least, most) = Extent(queue);
        var half = (most - least) / 2f * afar.HalfSize;
        var halfHeight = MathF.Max(half.Y, half.X / aspect) / Fill;
        if (halfHeight > 0f)
            Pose(queue, new Viewpoint(afar.Unproject((least + most) / 2f), afar.Rotation, new Vector2(aspect, 1f) * halfHeight));
    }

    void Pose(DrawQueue queue, Viewpoint view)
    {
        queue.Begin(view, Lighting, Quality.High, lightTurnsWithView: true);
        pose(queue);
        queue.End();
    }

    static (Vector2 Least, Vector2 Most) Extent(DrawQueue queue)
    {
        var (least, most) = (Vector2.One, -Vector2.One);
        foreach (var draw in queue.Solid.ToArray().Concat(queue.Blended.ToArray().Select(step => step.Mesh).OfType<MeshDraw>()))
        {
            foreach (var vertex in draw.Mesh.Vertices)
            {
                var shown = queue.View.Project(Vector3.Transform(vertex.Position, draw.Place));
                (least, most) = (Vector2.Min(least, shown), Vector2.Max(most, shown));
            }
        }

        return (least, most);
    }
}
