using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

public partial class Widget
{
    const float GleamPeriod = 2.6f;
    const float GleamSeconds = 0.8f;

    double shownAt;

    /// <summary>Its background. A widget with a skin stops the pointer.</summary>
    public Skin? Skin { get; set; }

    /// <summary>The colour of a text or a picture; on other widgets it multiplies all that they hold.</summary>
    public virtual Color Color
    {
        get => Tint;
        set => Tint = value;
    }

    /// <summary>Multiplies the colours of this widget and all below it.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>The opacity of this widget and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether this widget and all below it are painted without colour.</summary>
    public bool Grey { get; set; }

    /// <summary>Whether it hides what its children paint outside its frame.</summary>
    public bool Clips { get; set; }

    /// <summary>Whether a gleam sweeps over its skin or picture now and then.</summary>
    public bool Shines { get; set; }

    public Motion? Motion { get; set; }

    /// <summary>How far the gleam has swept, from 0 to 1.</summary>
    public float Gleam => Shines ? Math.Min(1, Age % GleamPeriod / GleamSeconds) : 0;

    /// <summary>The real seconds since it appeared.</summary>
    public float Age => (float)(Ui.Now - shownAt);

    protected virtual bool PaintsGrey => Grey;

    /// <summary>Plays its motions from the start, as if it had just appeared.</summary>
    public void Replay() => shownAt = Ui.Now;

    internal void Paint(DrawList list)
    {
        var pose = CurrentPose();
        if (Alpha * pose.Opacity <= 0)
            return;

        // A motion that comes in from one side comes in from the other in a mirrored container.
        if (IsReflected)
            pose = pose with { Offset = pose.Offset * new Vector2(-1, 1) };
        var placement = pose == Pose.Rest ? Placement : Posed(new Vector2(pose.Scale), pose.Angle, pose.Offset) * Placement;
        using var placed = list.Transform(placement);
        using var facing = list.Mirror(IsMirrored);
        using var tinted = list.Tint(Tint.WithAlpha(Tint.A * Alpha * pose.Opacity));
        using var greyed = list.Grey(PaintsGrey);
        PaintInside(list);
    }

    internal void PaintInside(DrawList list)
    {
        Skin?.Paint(list, Area, this);
        if (Clips)
        {
            using (list.Clip(Area))
                PaintLayers(list);
        }
        else
        {
            PaintLayers(list);
        }
    }

    protected virtual Pose CurrentPose() => Motion?.Invoke(Age) ?? Pose.Rest;

    /// <summary>Paints between the skin and the children, with the origin at the widget's top left corner.</summary>
    protected virtual void PaintContent(DrawList list)
    {
    }

    /// <summary>Paints on top of the children.</summary>
    protected virtual void PaintOver(DrawList list)
    {
    }

    void PaintLayers(DrawList list)
    {
        PaintContent(list);
        foreach (var child in Shown)
            child.Paint(list);
        PaintOver(list);
    }
}
