namespace Durnax.Engine.Drawing;

/// <summary>A behaviour that can be seen. It is asked to draw only when a frame is shown, and drawing changes nothing.</summary>
public abstract class Visual : Behaviour
{
    /// <summary>Multiplies its colours; alpha below 1 fades it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Among see-through things, a higher order is drawn over a lower; equal ones go from far to near.</summary>
    public int Order { get; set; }

    public abstract void Draw(DrawQueue queue);
}

/// <summary>Usual values of <see cref="Visual.Order"/>. Effects have 0.</summary>
public static class DrawOrder
{
    public const int Stars = -300;
    public const int Shadows = -200;
    public const int GroundMarks = -100;
}
