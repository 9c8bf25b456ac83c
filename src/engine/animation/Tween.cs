namespace Durnax.Engine.Animation;

/// <summary>A change over time. It runs while its object is inactive, and ends silently when that is destroyed.</summary>
public sealed class Tween
{
    public const int Forever = int.MaxValue;

    readonly float seconds;
    readonly Func<Action<float>> begin;
    Action<float>? apply;
    Action? completed;
    Ease ease = Ease.Out;
    float elapsed;
    int rounds = 1;
    bool backAndForth;
    bool realTime;

    /// <param name="begin">
    /// Called when the delay is over: reads the starting values and returns what sets the eased progress.
    /// </param>
    internal Tween(SceneObject owner, float seconds, Func<Action<float>> begin)
    {
        (Owner, this.seconds, this.begin) = (owner, seconds, begin);
        App.Current.Get<TweenRunner>().Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>For a routine to yield.</summary>
    public Wait Done => Wait.Until(() => !IsRunning);

    internal SceneObject Owner { get; }

    public Tween Eased(Ease curve)
    {
        ease = curve;
        return this;
    }

    public Tween Delayed(float delaySeconds)
    {
        elapsed = -delaySeconds;
        return this;
    }

    public Tween Looped(int times = Forever, bool backAndForth = false)
    {
        (rounds, this.backAndForth) = (times, backAndForth);
        return this;
    }

    public Tween InRealTime()
    {
        realTime = true;
        return this;
    }

    /// <summary>Runs when the end is reached, not when the tween is stopped.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Jumps to the end.</summary>
    public void Finish()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Show(rounds - 1, 1);
        completed?.Invoke();
    }

    internal void Advance(Clock time)
    {
        if (Owner.IsDestroyed)
            Stop();
        elapsed += realTime ? time.RealDelta : time.Delta;
        if (!IsRunning || elapsed < 0)
            return;

        const float RoundingSlack = 1e-4f;
        if (elapsed + RoundingSlack >= seconds * rounds)
            Finish();
        else
            Show((int)(elapsed / seconds), elapsed / seconds % 1);
    }

    void Show(int round, float progress) =>
        (apply ??= begin())(ease.At(backAndForth && round % 2 == 1 ? 1 - progress : progress));
}
