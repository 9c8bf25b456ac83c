namespace Durnax.Engine.Ui;

/// <summary>How a widget is painted at one moment of a motion, compared with its rest.</summary>
public readonly record struct Pose(float Scale = 1, float Opacity = 1, float Angle = 0, Vector2 Offset = default)
{
    public static readonly Pose Rest = new(Scale: 1);

    public Pose With(Pose other) =>
        new(Scale * other.Scale, Opacity * other.Opacity, Angle + other.Angle, Offset + other.Offset);
}

/// <summary>
/// An ornament that gives a pose for the real seconds since its widget appeared. It changes only the painting, so it
/// costs nothing without a window, and no click can miss because of it.
/// </summary>
public delegate Pose Motion(float seconds);

/// <summary>The stock motions, as modifiers. They add up, and start again each time the widget is shown.</summary>
public static class Motions
{
    const float EntrySeconds = 0.24f;

    extension<T>(T widget) where T : Widget
    {
        public T Moving(Motion motion)
        {
            widget.Motion = widget.Motion is { } earlier ? seconds => earlier(seconds).With(motion(seconds)) : motion;
            return widget;
        }

        public T PopIn(float delay = 0) => widget.Moving(seconds =>
            new Pose(float.Lerp(0.8f, 1, Overshoot(Entry(seconds - delay))), Opacity: Entry(2 * (seconds - delay))));

        public T FadeIn(float delay = 0) => widget.Moving(seconds => new Pose(Opacity: Entry(seconds - delay)));

        /// <summary>Glides in from a distance, in units right and down of its place.</summary>
        public T SlideIn(float x, float y, float delay = 0) => widget.Moving(seconds =>
            new Pose(Opacity: Entry(seconds - delay), Offset: new Vector2(x, y) * MathF.Pow(1 - Entry(seconds - delay), 3)));

        public T Pulsing(float amount = 0.05f, float period = 1.2f) =>
            widget.Moving(seconds => new Pose(1 + amount * Wave(seconds / period)));

        public T Bobbing(float height = 8, float period = 2) =>
            widget.Moving(seconds => new Pose(Offset: new Vector2(0, height * Wave(seconds / period))));

        public T Wiggling(float degrees = 6, float period = 0.8f) =>
            widget.Moving(seconds => new Pose(Angle: degrees * Wave(seconds / period)));

        public T Blinking(float period = 1.2f) =>
            widget.Moving(seconds => new Pose(Opacity: 0.7f + 0.3f * Wave(seconds / period)));

        public T Spinning(float degreesPerSecond = 20) => widget.Moving(seconds => new Pose(Angle: degreesPerSecond * seconds));
    }

    static float Entry(float seconds) => Math.Clamp(seconds / EntrySeconds, 0, 1);

    static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    static float Overshoot(float progress)
    {
        const float Swing = 1.7f;

        var left = progress - 1;
        return 1 + left * left * ((Swing + 1) * left + Swing);
    }
}
