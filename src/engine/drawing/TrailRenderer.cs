namespace Durnax.Engine.Drawing;

/// <summary>A ribbon along the way that its object has just come. It starts afresh each time it is enabled.</summary>
public sealed class TrailRenderer : Ribbon
{
    const int MostMarks = 24;

    // A ring, oldest first; the newest mark follows the object until it is time for another.
    readonly (Vector3 Position, float Time)[] marks = new (Vector3, float)[MostMarks];
    int marked;

    public TrailRenderer()
    {
        Taper = 0.2f;
        Colors = Ramp.FadeOut;
    }

    /// <summary>How long each point of it lasts.</summary>
    public float Seconds { get; set; } = 0.3f;

    public bool Emitting { get; set; } = true;

    /// <summary>Forgets the way so far; call it after a jump.</summary>
    public void Clear() => marked = 0;

    protected override void OnEnable() => Clear();

    protected override void OnLateFrame()
    {
        if (!Emitting)
            return;

        var spacing = Seconds / (MostMarks - 2);
        if (marked < 2 || Mark(0).Time - Mark(1).Time >= spacing)
            marked++;

        Mark(0) = (Object.Position, Time.Now);
    }

    public override void Draw(DrawQueue queue)
    {
        Span<Vector4> points = stackalloc Vector4[MostMarks];
        var count = 0;
        while (count < Math.Min(marked, MostMarks))
        {
            var (position, time) = Mark(count);
            var point = new Vector4(position, (Time.Now - time) / Seconds);
            if (point.W < 1f)
            {
                points[count++] = point;
                continue;
            }

            // Cut the last stretch where it expires, so that the tail glides instead of stepping.
            if (count > 0)
            {
                var last = points[count - 1];
                points[count++] = Vector4.Lerp(last, point, (1f - last.W) / (point.W - last.W));
            }

            break;
        }

        DrawThrough(queue, points[..count], joined: true);
    }

    ref (Vector3 Position, float Time) Mark(int back) => ref marks[(marked - 1 - back) % MostMarks];
}
