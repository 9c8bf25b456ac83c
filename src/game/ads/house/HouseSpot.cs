namespace Durnax.Game.Ads.House;

/// <summary>
/// A full-screen house ad: a few seconds of the game's own models and effects under a title, with a countdown. An
/// interstitial can be closed once its skip delay has run; a rewarded video can be closed at any time, but pays only
/// when it has played to its end.
/// </summary>
public sealed partial class HouseSpot(HouseSpot.Format format, HouseSpot.Subject subject) : View
{
    public const int CanvasOrder = 95;
    public const float RewardedSeconds = 15f;
    public const float InterstitialSeconds = 8f;
    public const float SkipAfterSeconds = 5f;

    public enum Format
    {
        Interstitial,
        Rewarded,

        /// <summary>A tank's or a skill's demo clip, which the player asked for: no ad, and closable at once.</summary>
        Demo,
    }

    /// <summary>What a spot shows.</summary>
    public abstract record Subject;

    /// <summary>A tank of the garage firing at another in an arena.</summary>
    public sealed record TankShow(string TankId) : Subject;

    /// <summary>A tank using a skill.</summary>
    public sealed record SkillShow(int SkillId) : Subject;

    /// <summary>A box that opens.</summary>
    public sealed record BoxShow(int BoxId) : Subject;

    public event Action? Rewarded;

    public event Action? Closed;

    public Format Kind => format;

    public Subject Shows => subject;

    /// <summary>Seconds until the spot ends.</summary>
    public float SecondsLeft { get; private set; } = format == Format.Rewarded ? RewardedSeconds : InterstitialSeconds;

    public bool HasRewarded { get; private set; }

    /// <summary>The spot has played to its end, rather than been closed before it.</summary>
    public bool HasEnded => SecondsLeft <= 0;

    public bool IsClosed { get; private set; }

    /// <summary>A garage tank, a skill or a box, evenly.</summary>
    public static Subject Draw(RandomSource random)
    {
        var tanks = TankModel.Ids.ToList();
        return random.Range(0, 3) switch
        {
            0 => new TankShow(random.Pick(tanks)),
            1 => new SkillShow(random.Pick(SkillShowings)),
            _ => new BoxShow(random.Range(0, BoxModel.Kinds)),
        };
    }

    /// <summary>Ends the spot, as its close button does.</summary>
    public void Close()
    {
        if (IsClosed)
            return;

        IsClosed = true;
        Sfx.Back.Play();
        Object.Root.Destroy();
        Closed?.Invoke();
    }

    protected override void OnStart()
    {
        Play();
        Sfx.Whoosh.Play();
        Run(Countdown());
    }

    IEnumerator<Wait> Countdown()
    {
        while (SecondsLeft > 0)
        {
            closeButton.Active = format != Format.Interstitial || InterstitialSeconds - SecondsLeft >= SkipAfterSeconds;
            ShowCountdown();
            yield return Wait.Frame;
            SecondsLeft = Math.Max(0, SecondsLeft - Time.Delta);
        }

        closeButton.Active = true;
        ShowCountdown();

        // A spot that has run out has nothing left to count: a bare 0 would stay beside the close button.
        if (format != Format.Rewarded)
        {
            countdownChip.Active = false;
            yield break;
        }

        HasRewarded = true;
        ShowCountdown();
        Sfx.Reward.Play();
        Rewarded?.Invoke();
    }
}
