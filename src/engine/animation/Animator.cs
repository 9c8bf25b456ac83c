namespace Durnax.Engine.Animation;

/// <summary>Plays one of its clips at a time. Whenever its object becomes active, it starts over with the first.</summary>
public sealed class Animator(params Clip[] clips) : Behaviour
{
    Clip? playing;
    float progress;
    int plays;
    bool atStart;
    bool holding;

    public float Speed { get; set; } = 1;
    public bool InRealTime { get; init; }
    public string State => (playing ?? clips[0]).Name;

    /// <summary>A clip is under way, rather than holding its last pose.</summary>
    public bool IsPlaying => playing is not null && !holding;

    /// <summary>Enters the state that listens for <paramref name="trigger"/>; if none does, nothing happens.</summary>
    public void Trigger(string trigger)
    {
        foreach (var clip in clips)
        {
            if (clip.Trigger == trigger)
                Enter(clip);
        }
    }

    public void Play(string state) =>
        Enter(Array.Find(clips, clip => clip.Name == state) ?? throw new ArgumentException($"{this} has no state '{state}'."));

    protected override void OnEnable()
    {
        if (playing is null)
            Enter(clips[0]);
    }

    protected override void OnDisable()
    {
        // Switching only the animator off freezes it where it is.
        if (!Object.ActiveInScene)
            playing = null;
    }

    protected override void OnLateFrame()
    {
        if (playing is not { } clip || holding)
            return;

        var from = atStart ? -1 : progress;
        atStart = false;
        progress = clip.Seconds > 0
            ? MathF.Min(progress + Speed * (InRealTime ? Time.RealDelta : Time.Delta) / clip.Seconds, 1)
            : 1;
        clip.Pose?.Invoke(progress);
        if (!FireEvents(clip, from) || progress < 1)
            return;

        if (clip.Loops)
            Enter(clip);
        else if (clip.Next is { } next)
            Play(next);
        else
            holding = true;
    }

    /// <summary>False if an event moved the animator on or put it away.</summary>
    bool FireEvents(Clip clip, float from)
    {
        var play = plays;
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var (at, action) = clip.Events[i];
            if (at > from && at <= progress)
                action();
            if (plays != play || playing is null)
                return false;
        }

        return true;
    }

    void Enter(Clip clip)
    {
        playing = clip;
        progress = 0;
        atStart = true;
        holding = false;
        plays++;
        clip.Pose?.Invoke(0);
    }
}
