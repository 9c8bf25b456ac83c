/*
 * Works out the percentages by which bots and the player's tank are strengthened or weakened, and
 * the level of bots. In the early phase, damage comes straight from tables by battle count and
 * skill group; later it follows the win chain, within limits. Enemy health follows the win chain
 * in both phases, and the allies' figures derive from the enemies' percentages passed in.
 */
namespace Durnax.Game.Match.Balance;

public sealed partial class BotMatching
{
    // Between these win chains the player's own damage is left alone.
    const int CalmFrom = -2;
    const int CalmUntil = 4;
    const int PlayerPercentPerStep = 10;

    int Group => (int)playerSkillType;

    bool IsEarlyPhase => battle < earlyBattleNum + statConfig.secondEarlyBattle;

    /// <summary>
    /// Reaching a limit counts as being at it: with limits -20 and 30, both 30 and 45 give 30 with
    /// AtLimit set, while 29 passes unchanged.
    /// </summary>
    static Percent GetLimitPercent(float percent, int minLimit, int maxLimit) =>
        percent >= maxLimit ? new(maxLimit, AtLimit: true)
        : percent <= minLimit ? new(minLimit, AtLimit: true)
        : new(percent);

    /// <summary>The win chain times the group's rate for a winning or a losing run.</summary>
    float ByWinChain(float[] whenWinning, float[] whenLosing) => (winChain > 0 ? whenWinning : whenLosing)[Group] * winChain;

    /// <summary>
    /// Early table values skip the limits, so AtLimit stays false for them.
    /// </summary>
    Percent GetEnemyBotAdditionDmg() => IsEarlyPhase
        ? new(GetEnemyBotAdditionDmgInEarlyBattles())
        : GetLimitPercent(
            ByWinChain(statConfig.enemyBotDmgAdd, statConfig.enemyBotDmgReduce),
            statConfig.enemyBotMaxDamageReduce,
            statConfig.enemyBotMaxDamageAdd);

    float GetEnemyBotAdditionDmgInEarlyBattles() =>
        battle == 0 ? statConfig.enemyBotFirstBattlesDmgAdd
        : battle < earlyBattleNum ? statConfig.enemyBotEarlyBattlesDmgAdd[Group]
        : statConfig.enemyBotSecondEarlyBattleDmgAdd[Group];

    Percent GetEnemyBotAdditionHp() => GetLimitPercent(
        ByWinChain(statConfig.enemyBotHpAdd, statConfig.enemyBotHpReduce),
        statConfig.enemyBotMaxHpReduce,
        statConfig.enemyBotMaxHpAdd);

    /// <summary>
    /// Allies get half of the enemies' health change with the same sign: 10 gives 5, before the
    /// limits.
    /// </summary>
    Percent GetAllyBotAdditionHp(float enemyPercentHp) =>
        GetLimitPercent(enemyPercentHp / 2, statConfig.allyBotMinHpReduce, statConfig.allyBotMaxHpAdd);

    /// <summary>
    /// Damage is mirrored instead: enemies at 10 put allies at -10, before the limits.
    /// </summary>
    Percent GetAllyBotAdditionDmg(float enemyPercentDmg) =>
        GetLimitPercent(-enemyPercentDmg, statConfig.allyBotMinDmgReduce, statConfig.allyBotMaxDmgAdd);

    float GetPlayerAdditionDmg()
    {
        if (IsEarlyPhase)
            return GetPlayerEarlyBattlesDmg();

        // Counts the steps back to the calm range: a chain of 6 gives 4 - 6 = -2, so -20 percent,
        // and a chain of -5 gives 3, so 30 percent, before the limits.
        var steps = Math.Clamp(winChain, CalmFrom, CalmUntil) - winChain;
        return steps == 0
            ? 0
            : GetLimitPercent(steps * PlayerPercentPerStep, statConfig.playerMaxDmgReduce, statConfig.playerMaxDmgAdd).Value;
    }

    /// <summary>
    /// The tutorial gets no first-battle bonus; its battle 0 falls through to the tables by group.
    /// </summary>
    int GetPlayerEarlyBattlesDmg() =>
        battle < 1 && !PlayedMode.IsTutorialMode() ? statConfig.playerFirstBattleDmgAdd
        : battle < earlyBattleNum ? (int)statConfig.playerEarlyBattlesDmgAdd[Group]
        : (int)statConfig.playerSecondEarlyBattlesDmgAdd[Group];

    /// <summary>The bonus for a tank that was just unlocked or upgraded. Each match with that tank uses up some of it.</summary>
    float GetPlayerBonusPercentForTank(string tankId)
    {
        var bonuses = AllStatWithNewTank.Load();
        if (bonuses.Find(tankId) is not { } bonus)
            return 0;

        // Read before the reduction, so this match gets the full bonus and the next one less. The
        // method saves what it uses up, so a second call for the same match would cost the player
        // another share.
        var percent = bonus.percentBonus;
        bonus.ReducePercent((int)statConfig.playerNewTankDmgReduce[(int)CatalogueEntry(tankId).typeTank]);
        if (bonus.percentBonus <= 0)
            bonuses.statWithNewTankLst.Remove(bonus);

        bonuses.Save();
        return percent;
    }

    int GetBotLevel(int playerTankLevel)
    {
        var lead = ByWinChain(statConfig.botLevelAdjustWhenPlayerWin, statConfig.botLevelAdjustWhenPlayerLose);
        // The cast drops the fraction: a lead of -1.5 on level 4 gives 2.5, so level 2. The result
        // is at least 1.
        return Math.Clamp((int)(lead + playerTankLevel), 1, ConfigGame.Current.MaxTankLVToUpgrade);
    }

    readonly record struct Percent(float Value, bool AtLimit = false);
}
