namespace Durnax.Game.Match.Arena;

/// <summary>A circle in which a tank must stay for a while. One tank holds it at a time; a ring shows the time left.</summary>
public abstract class HoldZone(float radius, float holdSeconds) : Behaviour
{
    readonly List<TankBase> inside = [];
    readonly Dial slide = RingDial(Color.White, 56, thickness: 10);
    WorldCanvas Ui_obj = null!;
    float timeCanGet;

    /// <summary>The tank whose hold is running.</summary>
    public TankBase? Toucher { get; private set; }

    protected static GameController Hub => GameController.Instance!;

    /// <summary>Until then, a hold that has run its time waits.</summary>
    protected virtual bool IsOpen => true;

    protected virtual bool Admits(TankBase tank) => true;

    /// <summary>Called on every client that saw the hold; the one that controls the tank tells the others.</summary>
    protected abstract void OnHeld(TankBase tank);

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PickupTag;
        Object.Layer = TagLayerManager.PickupLayer;
        Object.Add(new CircleCollider { Radius = radius, IsTrigger = true, Touches = TagLayerManager.Tanks });
        Object.AddChild(Ui_obj = Overhead(Vector3.Down * 1.8f, Layers(slide).Background(Theme.Ink.WithAlpha(0.6f), 28)).Hidden());
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<TankBase>() is { } tank && !inside.Contains(tank))
            inside.Add(tank);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<TankBase>() is { } tank)
            inside.Remove(tank);
    }

    protected override void OnFrame()
    {
        // A tank that dies gives no exit, and whoever waits beside it must get a turn.
        inside.RemoveAll(static tank => !tank.IsAlive);
        if (Toucher is null || !inside.Contains(Toucher) || !Admits(Toucher))
            (Toucher, timeCanGet) = (NextInLine(), holdSeconds);

        Ui_obj.Active = Toucher is not null && timeCanGet > 0;
        if (Toucher is not { } holder)
            return;

        timeCanGet -= Time.Delta;
        slide.Value = Maths.Clamp01(timeCanGet / holdSeconds);
        if (timeCanGet > 0 || !IsOpen)
            return;

        Toucher = null;
        OnHeld(holder);
    }

    protected override void OnDisable()
    {
        inside.Clear();
        Toucher = null;
    }

    TankBase? NextInLine()
    {
        foreach (var tank in inside)
        {
            if (Admits(tank))
                return tank;
        }

        return null;
    }
}
