using Durnax.Engine.Physics;

namespace Durnax.Engine.Drawing;

/// <summary>Shows the world orthographically, along its object's +z. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Behaviour
{
    /// <summary>The camera that was enabled last, if any is.</summary>
    public static Camera? Main => App.Current.Get<Cameras>().Enabled is [.., var last] ? last : null;

    /// <summary>Half the height that is seen, in world units.</summary>
    public float Size { get; set; } = 8f;

    /// <summary>Flips the picture from left to right, and picking with it.</summary>
    public bool Mirrored { get; set; }

    /// <summary>Objects on these layers are left out of the picture, with all that is below them.</summary>
    public LayerMask Hides { get; set; }

    public Color Background { get; set; } = new(0.04f, 0.05f, 0.12f);

    public Lighting Lighting { get; set; } = Lighting.Default;

    /// <summary>Moves the picture without moving the object, as a shake does.</summary>
    public Vector3 Shift { get; set; }

    public float Aspect => Device.ScreenSize.X / Device.ScreenSize.Y;

    public float PixelsPerUnit => Device.ScreenSize.Y / (2f * Size);

    public Viewpoint View => new(Object.Position + Shift, Object.Rotation, new Vector2(Size * Aspect, Size), Mirrored);

    public Vector2 WorldToScreen(Vector3 point) => (View.Project(point) + Vector2.One) * Device.ScreenSize / 2f;

    /// <summary>The line of sight through a screen point. It starts behind all that the camera shows.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenRay(Vector2 screen)
    {
        var view = View;
        return (view.Unproject(screen * 2f / Device.ScreenSize - Vector2.One) - view.Forward * Viewpoint.Reach, view.Forward);
    }

    /// <summary>The point of a level plane that shows at a screen point; none if the camera looks along that plane.</summary>
    public Vector3? ScreenToGround(Vector2 screen, float height = 0f)
    {
        var (origin, direction) = ScreenRay(screen);
        if (MathF.Abs(direction.Y) < 1e-5f)
            return null;

        return (origin + direction * (height - origin.Y) / direction.Y) with { Y = height };
    }

    public bool Sees(Vector3 point, float radius = 0f) => View.Sees(point, radius);

    /// <summary>Fills a queue with all that it shows.</summary>
    public void Gather(DrawQueue queue)
    {
        queue.Begin(View, Lighting, Graphics.Current.Quality);
        queue.GatherAll(Stage.Roots, Hides);
        queue.End();
    }

    protected override void OnEnable() => App.Current.Get<Cameras>().Enabled.Add(this);

    protected override void OnDisable() => App.Current.Get<Cameras>().Enabled.Remove(this);

    sealed class Cameras
    {
        public List<Camera> Enabled { get; } = [];
    }
}
