namespace Durnax.Game.Ads;

/// <summary>
/// Reads the ad settings once a process, and decides at each opening of the menu whether an interstitial is due: the
/// player's country row counts openings down, new players are spared, and so is the opening after a battle-end video.
/// </summary>
public sealed class AdsShowRateController : Behaviour
{
    const int StartingChance = 80;
    const int ChanceStep = 20;
    const int LeastChance = 40;

    static readonly int[] FreeCoinBands = [1000, 10000];

    static readonly string[] BonusKeys =
    [
        "bonusCoinCondition", "bonusCoinRate", "bonusGemCondition", "bonusGemRate", "gemRewardAds", SettingKeys.VideoCoinPercent,
        "coinRewardConditionAmount", "xpRewardAdsRate", "xpRewardConditionAmount", "rewardStepShow",
    ];

    public bool hasShowFreeCoinInMainMenu { get; private set; }
    public bool hasShowRewardAtBattleEnd { get; private set; }

    public bool isInit { get; private set; }

    public static AdsShowRateController? instance => Singles.Find<AdsShowRateController>();

    static BackendSession Session => BackendSession.Instance;

    public void Initialization(object? _ = null)
    {
        if (!isInit)
            GetAdsShowRateFromRemote(RemoteConfigControl.Current.GetRemoteValue());
    }

    /// <summary>Takes the settings. Without a readable button colour or a row of show rates it does not finish, and tries again at the next load.</summary>
    public void GetAdsShowRateFromRemote(IReadOnlyDictionary<string, object?> result)
    {
        var settings = new AdSettings(
            new AdsBonusCondition([.. BonusKeys.Select(key => result.GetValueOrDefault(key))]),
            result.GetValueOrDefault("adsFrequency") as int? ?? -1,
            result.GetValueOrDefault(AdCut.PauseSetting) as int? ?? -1,
            result.GetValueOrDefault("adsNewUserFrequency") as int? ?? -1);
        if (result.GetValueOrDefault("adsButtonBattleEndType") is not int[] buttonTypes
            || result.GetValueOrDefault("country") is not List<AdsShowRate> { Count: > 0 } rows)
        {
            Session.TakeAdSettings(settings);
            Log.Error("The ad settings could not be read");
            return;
        }

        var style = (StatusImageButtonType)GetRandomItem(buttonTypes);
        var row = rows.Find(rate => rate.country == Session.applicationUser.Country) ?? rows[^1];
        row.currentFrequency = row.frequency;
        Session.TakeAdSettings(settings with { ButtonType = style, ShowRate = row });
        isInit = true;
    }

    /// <summary>A video watched at the end of a battle stands for the interstitial of the next opening of the menu.</summary>
    public void SpareNextOpening() => hasShowRewardAtBattleEnd = true;

    public bool HasShowAdsWithRate()
    {
        if (hasShowRewardAtBattleEnd)
        {
            hasShowRewardAtBattleEnd = false;
            hasShowFreeCoinInMainMenu = false;
            return false;
        }

        var session = Session;
        if (session.currentAdsShowRate is not { } row)
            return false;

        if (session.applicationUser.battle < session.adsNewUserFrequency)
        {
            row.currentFrequency = 0;
            return false;
        }

        if (row.currentFrequency < 2)
        {
            row.currentFrequency = row.frequency;
            CheckShowCoinRewardInMainMenu();
            return true;
        }

        Log.Info("Change ads show rate");
        row.currentFrequency--;
        return false;
    }

    public void CheckShowCoinRewardInMainMenu() =>
        hasShowFreeCoinInMainMenu = Rng.Range(1, 101) < GetCoinWithCondition(Session.applicationUser.coin, FreeCoinBands);

    /// <summary>The richer the player, the smaller the chance of a free-coin offer.</summary>
    public static int GetCoinWithCondition(int value, int[] conditionArr)
    {
        var chance = StartingChance;
        foreach (var band in conditionArr)
        {
            if (value < band)
                return chance;
            chance -= ChanceStep;
        }

        return LeastChance;
    }

    public static int GetRandomItem(int[] array) => array.Length switch
    {
        0 => 0,
        _ when array[0] >= array[^1] => array[0],
        _ => Rng.Range(array[0], array[^1]),
    };

    protected override void Build() => Singles.Claim(this);

    protected override void OnEnable() =>
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);

    protected override void OnDisable() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
}
