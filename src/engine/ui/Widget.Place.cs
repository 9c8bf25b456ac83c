namespace Durnax.Engine.Ui;

// Offset, scale and angle come on top of the layout, and never move a neighbour.
public partial class Widget
{
    float fit = 1;

    /// <summary>How far it is moved from where the layout put it, in its container's units. This is its local position.</summary>
    public Vector2 Offset
    {
        get => new(LocalPosition.X, LocalPosition.Y);
        set => LocalPosition = new Vector3(value, 0);
    }

    /// <summary>Degrees clockwise about the pivot.</summary>
    public float Angle { get; set; }

    /// <summary>The point that it turns and scales about, from (0, 0) at its top left to (1, 1).</summary>
    public Vector2 Pivot { get; set; } = new(0.5f);

    /// <summary>Its middle in canvas units. Setting it changes the offset.</summary>
    public Vector2 Center
    {
        get => ScreenToCanvas(ScreenPosition);
        set => ScreenPosition = Canvas?.ToScreen(value) ?? value;
    }

    /// <summary>For a widget, this is its <see cref="Center"/>.</summary>
    public override Vector3 Position
    {
        get => new(Center, 0);
        set => Center = new Vector2(value.X, value.Y);
    }

    /// <summary>Its middle in screen pixels, y up. Setting it changes the offset.</summary>
    public Vector2 ScreenPosition
    {
        get
        {
            LayOutNow();
            return ToScreen(Area.Center);
        }
        set
        {
            var now = ScreenPosition;
            if (Container is { } container)
                Offset += container.FromScreen(value) - container.FromScreen(now);
        }
    }

    /// <summary>Its upright bounds in screen pixels, y up.</summary>
    public Rect ScreenRect
    {
        get
        {
            LayOutNow();
            var outwards = ToScreenMatrix;
            var across = Vector2.Abs(Vector2.TransformNormal(Area.Size * Vector2.UnitX, outwards));
            var down = Vector2.Abs(Vector2.TransformNormal(Area.Size * Vector2.UnitY, outwards));
            return Rect.Around(Vector2.Transform(Area.Center, outwards), across + down);
        }
    }

    protected override bool HasPlace => ActiveInScene && Canvas != null;

    /// <summary>From its own units to its container's.</summary>
    protected virtual Matrix3x2 Placement => Posed(new Vector2(LocalScale.X, LocalScale.Y) * fit, Angle, Frame.Min + Offset);

    Matrix3x2 ToScreenMatrix =>
        this is not Engine.Ui.Canvas && Container is { } above ? Placement * above.ToScreenMatrix : Placement;

    /// <summary>The screen pixel of a point that is given in units from this widget's top left corner.</summary>
    public Vector2 ToScreen(Vector2 point) => Vector2.Transform(point, ToScreenMatrix);

    /// <summary>A screen pixel in units from this widget's top left corner.</summary>
    public Vector2 FromScreen(Vector2 pixel) =>
        Matrix3x2.Invert(ToScreenMatrix, out var inwards) ? Vector2.Transform(pixel, inwards) : default;

    Vector2 ScreenToCanvas(Vector2 pixel) => Canvas?.FromScreen(pixel) ?? pixel;

    Matrix3x2 Posed(Vector2 scale, float degrees, Vector2 shift)
    {
        var pivot = Pivot * Frame.Size;
        var posed = Matrix3x2.CreateScale(scale, pivot);
        if (degrees != 0)
            posed *= Matrix3x2.CreateRotation(float.DegreesToRadians(degrees), pivot);
        posed.Translation += shift;
        return posed;
    }
}
