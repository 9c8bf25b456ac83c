namespace Durnax.Game.Tutorial;

/// <summary>A hand that points at a control and stays with it: from below, or from above where the screen ends.</summary>
public sealed class HandPointer : Widget
{
    const float HandSize = 136;

    /// <summary>Controls below this share of the screen's height are pointed at from above.</summary>
    const float LowOnScreen = 0.36f;

    /// <summary>How far from the control's middle to its edge the fingertip rests, so that its face stays readable.</summary>
    const float TowardsEdge = 0.6f;

    /// <summary>From the fingertip to the middle of the picture.</summary>
    static readonly Vector2 FromTip = new Vector2(0.09f, 0.45f) * HandSize;

    Widget? target;

    public HandPointer()
    {
        Append(Icon("hand", HandSize).At(Anchor.Center, FromTip.X, FromTip.Y).Bobbing(12, period: 0.8f));
        this.Named("hand").Size(HandSize).At(Anchor.Center).PassThrough().FadeIn().Hidden();
    }

    public void PointAt(Widget control)
    {
        target = control;
        Active = true;
    }

    public void Hide() => Active = false;

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        StartTicking();
    }

    protected override bool Tick(float seconds)
    {
        var isInSight = target is { ActiveInScene: true, Canvas: not null };
        Alpha = isInSight ? 1 : 0;
        if (!isInSight || Canvas is null)
            return true;

        var area = target!.ScreenRect;
        var fromAbove = area.Center.Y < LowOnScreen * Device.ScreenSize.Y;
        Angle = fromAbove ? 180 : 0;
        ScreenPosition = area.Center + Vector2.UnitY * (area.Height / 2 * (fromAbove ? TowardsEdge : -TowardsEdge));
        return true;
    }
}
