namespace Durnax.Game.Match.Weapons;

/// <summary>Ends its object's use a while after it was activated.</summary>
public abstract class DestroyByTime : Behaviour
{
    public float destroyTime { get; init; }

    float timeCurrent;
    bool isCounting;

    /// <summary>Starts the countdown, unless the object is to stay until it is ended by hand.</summary>
    public virtual void Activate(bool dontDestroy = false) => (isCounting, timeCurrent) = (!dontDestroy, 0);

    public virtual void Deactivate() => isCounting = false;

    protected override void OnFrame()
    {
        if (!isCounting)
            return;

        timeCurrent += Time.Delta;
        if (timeCurrent >= destroyTime)
            Deactivate();
    }
}
