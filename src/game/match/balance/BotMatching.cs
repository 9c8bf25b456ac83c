using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Match.Balance;

/// <summary>
/// The balancing of one match against the local player: which tanks the bots drive, and how much stronger or weaker they
/// and the player are. Every percent here is added to a base of 100.
/// </summary>
public sealed partial class BotMatching
{
    const int GroupShift = 2;

    static readonly IReadOnlyList<short> scaleHpArr = [-10, 0, 10];

    public enum PlayerSkill { veryBad, bad, normal, good, excellent, outstanding }

    public readonly TankInfo localPlayerTankInfo;
    public PlayerSkill playerSkillType;

    /// <summary>The player's own record, then one for each allied bot.</summary>
    public List<TankInfo> allyTankLst = [];

    /// <summary>One record for each enemy bot; in a solo match also a spare like the player's, should a human leave.</summary>
    public List<TankInfo> enemyTankLst = [];

    readonly AllTankInfo allTankInfo;
    readonly StatConfig statConfig;
    readonly int winChain;
    readonly int battle = Account.battle;
    readonly int earlyBattleNum = BotConfigController.Settings.firstBattleToScaleStat;

    /// <param name="totalPlayer">The humans in the room.</param>
    public BotMatching(
        string botMatchingJson, int winChain, int playerSkillNum, string localPlayerTankId, int totalPlayer, bool isTeamMode,
        int playerRoomId, StatConfig config)
    {
        this.winChain = winChain;
        statConfig = config;
        allTankInfo = AllTankInfo.CreateFromJson(botMatchingJson);
        playerSkillType = GetPlayerSkillGroup(playerSkillNum);
        localPlayerTankInfo = CreatePlayerTankInfo(localPlayerTankId, playerRoomId);

        var (allies, enemies) = GetAmountBot(totalPlayer, isTeamMode);
        CreateAllTankWithStat(allies, enemies, isTeamMode);
    }

    /// <param name="playerSkillNum">Kills less deaths.</param>
    public static PlayerSkill GetPlayerSkillGroup(int playerSkillNum) => playerSkillNum switch
    {
        < -2 => PlayerSkill.veryBad,
        <= 0 => PlayerSkill.bad,
        <= 3 => PlayerSkill.normal,
        <= 6 => PlayerSkill.good,
        <= 9 => PlayerSkill.excellent,
        _ => PlayerSkill.outstanding,
    };

    /// <summary>Moves a group up on a winning run and down on a losing one.</summary>
    public static PlayerSkill GetPlayerSkillGroup(PlayerSkill currentSkillType, int step, int winChain) =>
        (PlayerSkill)Math.Clamp((int)currentSkillType + (winChain < 0 ? -step : step), 0, (int)PlayerSkill.outstanding);

    /// <summary>A little health more or less, so that bots in the same tank do not show the same number.</summary>
    public static short GetBotScaleHp() => Rng.Pick(scaleHpArr);

    public TankInfo? GetTankInfo(int playerId) =>
        allyTankLst.Concat(enemyTankLst).FirstOrDefault(tank => tank.tankPlayerId == playerId);

    /// <summary>What the score so far adds to the player's damage during the first battle.</summary>
    public int GetPlayerRealTimeDmg(int playerSkillNum) =>
        (int)statConfig.playerDmgChangeInBattle[(int)GetPlayerSkillGroup(playerSkillNum)];

    static (int Allies, int Enemies) GetAmountBot(int totalRealPlayerNum, bool isTeamMode)
    {
        var bots = Math.Max(0, ConfigGame.Current.maxPlayerAndBot - totalRealPlayerNum);
        var allies = isTeamMode ? bots / 2 : 0;
        return (allies, bots - allies);
    }

    TankInfo CreatePlayerTankInfo(string tankId, int playerId)
    {
        var tank = allTankInfo.tankInfo.Find(listed => listed.id == tankId)?.Copy() ?? new TankInfo { id = tankId };
        tank.isHostPlayer = true;
        tank.tankPlayerId = playerId;
        return tank;
    }

    // Each lever is pulled only once the one before it has reached its stop.
    void CreateAllTankWithStat(int totalAlly, int totalEnemy, bool isTeamMode)
    {
        localPlayerTankInfo.dmgPercentAdd = GetPlayerAdditionDmg() + GetPlayerBonusPercentForTank(localPlayerTankInfo.id);
        var enemyDamage = GetEnemyBotAdditionDmg();
        var enemyHealth = enemyDamage.AtLimit ? GetEnemyBotAdditionHp() : default;
        var allyHealth = enemyHealth.AtLimit ? GetAllyBotAdditionHp(enemyHealth.Value) : default;
        var allyDamage = enemyHealth.AtLimit ? GetAllyBotAdditionDmg(enemyDamage.Value) : default;
        if (isTeamMode && allyHealth.AtLimit && allyDamage.AtLimit)
            playerSkillType = GetPlayerSkillGroup(playerSkillType, GroupShift, winChain);

        GenerateTank(totalAlly, totalEnemy, isTeamMode);
        if (!isTeamMode)
            enemyTankLst.Add(localPlayerTankInfo.Copy());

        SetTankStatPercent(enemyTankLst, enemyHealth.Value, enemyDamage.Value);
        SetTankStatPercent(allyTankLst, allyHealth.Value, allyDamage.Value);
    }

    void SetTankStatPercent(List<TankInfo> tankLst, float hpPercent, float dmgPercent)
    {
        foreach (var tank in tankLst.Where(tank => !tank.isHostPlayer))
        {
            tank.hpPercentAdd += hpPercent;
            tank.dmgPercentAdd += dmgPercent;
            tank.level = GetBotLevel(TankInUse?.Level ?? 1);
        }
    }
}
