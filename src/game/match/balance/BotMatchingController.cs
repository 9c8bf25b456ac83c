using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Match.Balance;

/// <summary>Keeps the player's recent form across scenes, balances each match by it, and deals out the bots' tanks.</summary>
public sealed class BotMatchingController : Behaviour, IRoomsBalancing
{
    public const string HistoryKey = "averagePlayerSkillNumArr";

    const int HistoryLength = 5;

    /// <summary>The balancing of the running match.</summary>
    public BotMatching? botMatching { get; private set; }

    BotMatching.StatConfig? statConfig;
    int countAllyTeam;
    int countEnemyTeam;

    public static BotMatchingController? instance => Singles.Find<BotMatchingController>();

    /// <summary>The player's running points in this run of the game, by which every bot is balanced.</summary>
    public static int PlayerForm => BattleTally.Form;

    public void CalculatorNewMatching(int totalRealPlayer, bool isTeamMode, int playerRoomId)
    {
        // The first of the allies is the player.
        (countAllyTeam, countEnemyTeam) = (1, 0);
        var tankMatchingData = Assets.Text("bots/tanks.json");
        var localPlayerTankId = MainTankType.ChildTankType.GetChildTankType(BackendSession.Instance.skinUsing).tankID;
        botMatching = new BotMatching(
            tankMatchingData, PlayerForm, GetPlayerSkillNum(), localPlayerTankId, totalRealPlayer, isTeamMode,
            playerRoomId, LoadStatConfig());
    }

    /// <summary>The side's next tank, until all are dealt.</summary>
    public BotMatching.TankInfo? GetBotTankId(bool isAlly) => isAlly
        ? botMatching?.allyTankLst.ElementAtOrDefault(countAllyTeam++)
        : botMatching?.enemyTankLst.ElementAtOrDefault(countEnemyTeam++);

    /// <summary>Writes the slot into the record of the local player, and returns that record.</summary>
    public BotMatching.TankInfo? SeatLocalPlayer(byte playerId)
    {
        botMatching?.localPlayerTankInfo.tankPlayerId = playerId;
        return botMatching?.GetTankInfo(playerId);
    }

    /// <summary>The record of the bot in a slot.</summary>
    public BotMatching.TankInfo? FindBalance(bool isEnemy, byte playerId) =>
        (isEnemy ? botMatching?.enemyTankLst : botMatching?.allyTankLst)?
        .Find(tank => !tank.isHostPlayer && tank.tankPlayerId == playerId);

    /// <summary>Adds a match's kills less deaths to the player's form.</summary>
    public void SetPlayerSkillNum(int averageKillDeath) =>
        IntArrayPrefs.Set(HistoryKey, [.. IntArrayPrefs.Get(HistoryKey).Append(averageKillDeath).TakeLast(HistoryLength)]);

    bool IRoomsBalancing.IsBattleWithBot(int playerBattle) => new BotBattleMatching(playerBattle).isBattleWithBot;

    /// <summary>The mean kills less deaths of the last matches.</summary>
    public int GetPlayerSkillNum() => (int)IntArrayPrefs.Get(HistoryKey).DefaultIfEmpty().Average();

    public int GetPlayerRealtimePercentAdd(int playerSkillNum) =>
        Account.battle < 1 ? botMatching?.GetPlayerRealTimeDmg(playerSkillNum) ?? 0 : 0;

    /// <summary>Makes a tank that was just unlocked or upgraded feel strong for its next few matches.</summary>
    public void SetNewTankPercentBonus(MainTankType.ChildTankType myTank, bool isUnlock)
    {
        var stats = LoadStatConfig();
        var byRarity = isUnlock ? stats.playerUnlockTankDmgAdd : stats.playerUpgradeTankDmgAdd;
        var percent = (int)byRarity[(int)myTank.typeTank];
        var bonuses = BotMatching.AllStatWithNewTank.Load();
        if (bonuses.Find(myTank.tankID) is { } bonus)
            bonus.percentBonus = Math.Max(bonus.percentBonus, percent);
        else
            bonuses.statWithNewTankLst.Add(new() { tankId = myTank.tankID, percentBonus = percent, isUnlock = isUnlock });

        bonuses.Save();
    }

    protected override void OnCreate()
    {
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }

        Singles.Set(this);
        Singles.Set<IRoomsBalancing>(this);
        Stage.Keep(Object);
        VarnObserver.RegisterListener(SessionEvent.tankUpgradedWithGems, OnUpgradedWithGems);
        VarnObserver.RegisterListener(MatchEvent.PlayerFormCounted, OnFormCounted);
        AnalyticsLog.Current.UsePlayerSkill(() => $"{BotMatching.GetPlayerSkillGroup(GetPlayerSkillNum())}");
    }

    protected override void OnDestroy()
    {
        VarnObserver.RemoveListener(SessionEvent.tankUpgradedWithGems, OnUpgradedWithGems);
        VarnObserver.RemoveListener(MatchEvent.PlayerFormCounted, OnFormCounted);
        if (instance == this || instance is null)
            AnalyticsLog.Current.UsePlayerSkill(null);
    }

    void OnFormCounted(object? killsLessDeaths) => SetPlayerSkillNum((int)killsLessDeaths!);

    void OnUpgradedWithGems(object? tank) => SetNewTankPercentBonus((MainTankType.ChildTankType)tank!, isUnlock: false);

    protected override void OnStart() => Run(LoadAfterLogin());

    IEnumerator<Wait> LoadAfterLogin()
    {
        yield return Wait.Until(() => BackendSession.Found is { IsDoneGetApplicationUser: true });
        LoadStatConfig();
    }

    /// <summary>The numbers for the player's country, which once read hold until the game is closed.</summary>
    BotMatching.StatConfig LoadStatConfig() =>
        statConfig ??= RemoteConfigControl.Current.GetMatchingStat(Account.Country);
}
