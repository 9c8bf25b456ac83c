namespace Durnax.Game.Ads.House;

/// <summary>
/// The ads client. It serves our own house spots and nothing from outside: a load succeeds or fails by the fill and
/// failure rates of the remote settings, and a shown ad reports that it was rewarded only when it played to its end.
/// </summary>
public sealed class HouseAdsClient : Behaviour
{
    public const string FillRateKey = "houseAdsFillRate";
    public const string FailureRateKey = "houseAdsFailureRate";
    public const string NoFill = "No fill";
    public const string LoadFailed = "Internal error";

    /// <summary>As long as a spot takes to come over a network.</summary>
    const float LoadSeconds = 0.5f;

    public static HouseAdsClient? instance => Singles.Find<HouseAdsClient>();

    /// <summary>Set by the first initialisation; before it, loads fail.</summary>
    public string? ApplicationId { get; private set; }

    /// <summary>The one rewarded-video object that the client shares out.</summary>
    public HouseRewardedVideo RewardedVideo => field ??= new HouseRewardedVideo(this);

    /// <summary>The spot on show, if any. One that went with its scene shows no more, and was never closed.</summary>
    public HouseSpot? Showing
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    static int Percent(string key) => Math.Clamp(RemoteConfigControl.Current.GetNumberDataWithCheckingRemoteValid(key), 0, 100);

    public void Initialize(string applicationId) => ApplicationId = applicationId;

    public HouseInterstitial CreateInterstitial(string unitId) => new(this, unitId);

    internal void Load(string unitId, Action loaded, Action<string> failed) => Run(Loading(unitId, loaded, failed));

    /// <summary>Plays the spot of one tank or skill, as its demo clip; it pays nothing.</summary>
    public void PlayDemo(HouseSpot.Subject subject) => Play(HouseSpot.Format.Demo, null, _ => { }, subject);

    /// <summary>Shows one spot as it plays in that format, paying nothing: for looking at the spots.</summary>
    public void Preview(HouseSpot.Format format, HouseSpot.Subject subject) => PlayNow(format, null, _ => { }, subject);

    /// <summary>The interstitial that is being announced, if any.</summary>
    public HouseAdWarning? Announcing
    {
        get => field is { IsDestroyed: false } ? field : null;
        private set;
    }

    /// <param name="closed">Told whether the spot had played to its end.</param>
    internal void Play(HouseSpot.Format format, Action? rewarded, Action<bool> closed, HouseSpot.Subject? subject = null)
    {
        // A rewarded video or a demo was asked for; an interstitial was not, and is announced first.
        if (format == HouseSpot.Format.Interstitial)
            Announce(() => PlayNow(format, rewarded, closed, subject));
        else
            PlayNow(format, rewarded, closed, subject);
    }

    void Announce(Action play)
    {
        Announcing?.Object.Root.Destroy();
        var warning = Announcing = new HouseAdWarning(play);
        Stage.Add(Canvas(HouseSpot.CanvasOrder, warning));
    }

    void PlayNow(HouseSpot.Format format, Action? rewarded, Action<bool> closed, HouseSpot.Subject? subject)
    {
        Showing?.Object.Root.Destroy();
        var spot = new HouseSpot(format, subject ?? HouseSpot.Draw(Rng));
        spot.Rewarded += () => rewarded?.Invoke();
        spot.Closed += () =>
        {
            Showing = null;
            closed(spot.HasEnded);
        };
        Showing = spot;
        Stage.Add(Canvas(HouseSpot.CanvasOrder, spot));
    }

    protected override void Build() => Singles.Claim(this);

    IEnumerator<Wait> Loading(string unitId, Action loaded, Action<string> failed)
    {
        yield return Wait.Seconds(LoadSeconds);
        if (ApplicationId is null || unitId == "" || Happens(Percent(FailureRateKey)))
            failed(LoadFailed);
        else if (!Happens(Percent(FillRateKey)))
            failed(NoFill);
        else
            loaded();
    }

    // Certain outcomes draw nothing, so that a load does not move the chances of a match that is going on.
    static bool Happens(int percent) => percent switch
    {
        <= 0 => false,
        >= 100 => true,
        _ => Rng.Range(0, 100) < percent,
    };
}

/// <summary>The identifiers under which the game asks the ads client for its spots.</summary>
public static class HouseAds
{
    public static HouseAdsAdapter Network() => new()
    {
        androidAdsAppId = "kestrune-house",
        androidPremiumAdsAppId = "kestrune-house-premium",
        androidRewardAdsId = "house-rewarded",
        androidPremiumRewardAdsId = "house-rewarded-premium",
        androidInterstitialAdsId = "house-interstitial",
        androidPremiumInterstitialAdsId = "house-interstitial-premium",
    };
}

/// <summary>The shared rewarded video: one load at a time, shown once per load.</summary>
public sealed class HouseRewardedVideo(HouseAdsClient client)
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdRewarded;
    public event Action? OnAdClosed;

    public bool IsLoaded { get; private set; }

    /// <summary>The last video shown played to its end before it was closed.</summary>
    public bool WasPlayedOut { get; private set; }

    public void LoadAd(string unitId)
    {
        IsLoaded = false;
        client.Load(unitId, Loaded, message => OnAdFailedToLoad?.Invoke(message));
    }

    public void Show()
    {
        if (!IsLoaded)
            return;

        IsLoaded = false;
        client.Play(HouseSpot.Format.Rewarded, () => OnAdRewarded?.Invoke(), ended =>
        {
            WasPlayedOut = ended;
            OnAdClosed?.Invoke();
        });
    }

    void Loaded()
    {
        IsLoaded = true;
        OnAdLoaded?.Invoke();
    }
}

/// <summary>One interstitial: loaded, shown once, then destroyed.</summary>
public sealed class HouseInterstitial(HouseAdsClient client, string unitId)
{
    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    public bool IsLoaded { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>The interstitial played to its end before it was closed.</summary>
    public bool WasPlayedOut { get; private set; }

    public void LoadAd() => client.Load(unitId, Loaded, message =>
    {
        if (!IsDestroyed)
            OnAdFailedToLoad?.Invoke(message);
    });

    public void Show()
    {
        if (!IsLoaded || IsDestroyed)
            return;

        IsLoaded = false;
        client.Play(HouseSpot.Format.Interstitial, null, ended =>
        {
            WasPlayedOut = ended;
            OnAdClosed?.Invoke();
        });
    }

    public void Destroy()
    {
        IsDestroyed = true;
        IsLoaded = false;
    }

    void Loaded()
    {
        if (IsDestroyed)
            return;

        IsLoaded = true;
        OnAdLoaded?.Invoke();
    }
}
