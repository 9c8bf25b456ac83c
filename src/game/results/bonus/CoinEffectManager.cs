namespace Durnax.Game.Results;

/// <summary>Shows a gain in the menu: icons fly to the counter, which then runs up.</summary>
public sealed class CoinEffectManager : View
{
    const float CountSeconds = 0.5f;
    const int CountSteps = 35;
    const float LandingSeconds = 1;

    static readonly Vector2 IconSpread = new(220, 220);
    static readonly SoundClip[] audioClips = [Sfx.Coin, Sfx.Gem, Sfx.Experience, Sfx.Keys];

    readonly Dictionary<Label, Routine> counts = [];

    public enum TypeOfCoin
    {
        COIN = 0,
        GEM = 1,
        EXP = 2,
        BOXCARD = 3,
    }

    public static CoinEffectManager? Instance => Singles.Find<CoinEffectManager>();

    static IResultsMenu Menu => IResultsMenu.Found!;
    static BackendSession Session => BackendSession.Instance;

    public static int IconsFor(int gain, TypeOfCoin type) => gain switch
    {
        <= 0 => type == TypeOfCoin.GEM ? 1 : 6,
        <= 5 => gain,
        < 600 => 4,
        < 2000 => 5,
        < 5000 => 6,
        < 10000 when type != TypeOfCoin.GEM => 8,
        _ => 12,
    };

    /// <summary>Shows every step on the way, and the end exactly.</summary>
    public static IEnumerator<Wait> Count(int oldValue, int newValue, int step, float interval, Action<int> show)
    {
        for (var value = oldValue; value < newValue; value += step)
        {
            show(value);
            yield return Wait.Seconds(interval);
        }

        show(newValue);
    }

    /// <param name="rect">Where the icons start; by default the middle of the screen.</param>
    public void ChangeCoin(Label text, int oldValue, int newValue, TypeOfCoin type, Widget? rect = null)
    {
        // A gain on top of another takes over its count.
        counts.GetValueOrDefault(text)?.Stop();

        counts[text] = Run(FlyAndCount(text, oldValue, newValue, type, rect ?? Widget));
    }

    /// <summary>Whether icons still fly or a counter still runs up.</summary>
    public bool IsShowingGains => counts.Values.Any(count => count.IsRunning);

    /// <summary>One icon has landed.</summary>
    public void PlaySound(TypeOfCoin type)
    {
        if (Session.IsApplicationPause)
            return;

        var target = TargetOf(type);
        var sparks = Widget.Append(Layers(Celebration.Burst(Theme.Gold, radius: 110)).Size(1).At(Anchor.Center));
        sparks.Position = target.Position;
        After(LandingSeconds, () => sparks.Destroy());
        target.Pulse();
        audioClips[(int)type].Play();
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers().PassThrough();
    }

    // A level may have been reached with no count to show it: the game was closed, or a match began, before its popup.
    protected override void OnFrame()
    {
        if (Menu.IsReady && LoginState.IsSignedIn && counts.GetValueOrDefault(Menu.myExp_txt) is not { IsRunning: true })
            LevelUpController.instance!.CatchUpTo(ApplicationUser.Shown.Level);
    }

    static void PlaySound()
    {
        if (!Session.IsApplicationPause)
            Sfx.Whoosh.Play();
    }

    static Widget TargetOf(TypeOfCoin type) => CounterOf(type)?.Icon ?? (Widget)Menu.myLV_txt;

    static AmountLabel? CounterOf(TypeOfCoin type) => type switch
    {
        TypeOfCoin.COIN => Menu.CoinCounter,
        TypeOfCoin.GEM => Menu.GemCounter,
        TypeOfCoin.BOXCARD => Menu.KeyCounter,
        _ => null,
    };

    IEnumerator<Wait> FlyAndCount(Label text, int oldValue, int newValue, TypeOfCoin type, Widget from)
    {
        // A match's gains are announced while the menu still loads.
        yield return Wait.Until(() => !Menu.IsLoading);

        // Over a dialog the pieces would cross its texts to reach a counter under it; the counter then counts alone.
        if (Menu.IsHeaderInSight)
        {
            for (var icon = IconsFor(newValue - oldValue, type); icon > 0; icon--)
                Widget.Append(new IconPositionTo(type)).PlayTween(from.Position, IconSpread, TargetOf(type));

            SyncContext.RunOnMainThread(PlaySound);
            yield return Wait.Seconds(IconPositionTo.FlightSeconds);
        }

        var gain = Math.Max(1, newValue - oldValue);
        if (type == TypeOfCoin.EXP)
        {
            var step = gain switch { <= 100 => 1, <= 1000 => 3, <= 4000 => 5, _ => 8 };
            yield return Wait.For(Count(oldValue, newValue, step, CountSeconds / gain, exp => ShowExperience(text, exp)));
            yield break;
        }

        yield return Wait.For(
            Count(oldValue, newValue, gain / CountSteps + 1, CountSeconds / gain, value => text.Text = value.Grouped()));

        // The player may have spent some of it meanwhile.
        var shown = ApplicationUser.Shown;
        if (CounterOf(type) is { } counter && counter.Label == text)
            counter.Value = type switch { TypeOfCoin.COIN => shown.coin, TypeOfCoin.GEM => shown.gem, _ => shown.boxCard };
    }

    void ShowExperience(Label text, int exp)
    {
        var progress = LevelProgress.Of(exp);
        LevelUpController.instance!.CatchUpTo(progress.Level);

        Menu.myLV_txt.Text = $"{progress.Level}";
        Menu.expBar_img.Value = progress.Fraction;
        text.Text = $"{progress}";
    }
}
