using Durnax.Rules;

namespace Durnax.Game.Bots.Brains;

public sealed partial class WarriorBrain
{
    /// <summary>As <see cref="maxSpeedActive"/>: a minion eases off as much as any bot of its team would.</summary>
    public const int TeamPace = -1;

    /// <summary>An enemy below this health is picked over a nearer one.</summary>
    const int WeakHealth = 500;
    const int CheaterLead = 5;
    const int LastContenderRank = 3;

    /// <summary>An allied brawler rests briefly, however well the player does.</summary>
    const string BrawlerTank = TankIds.Silverback;
    const int BrawlerRest = 3;

    /// <summary>The role that goes after whoever scores most.</summary>
    public bool isDealer { get; private set; }

    /// <summary>The role that goes after the player's rivals.</summary>
    public bool isCheater { get; private set; }

    /// <summary>The bound of a minion's rest while it eases off.</summary>
    public int maxSpeedActive { get; init; }

    /// <summary>Takes on the role that the coordinator gives its minion: cheater, or else dealer.</summary>
    public void BecomeMinion(bool asCheater)
    {
        if (asCheater)
            isCheater = true;
        else
            isDealer = true;
    }

    /// <summary>The rest after a shot is a whole number of seconds below this.</summary>
    int randomShootRestTime;

    static bool IsContender(TankBase tank) => Hub.ScoreMG.GetRank(tank.playerId) <= LastContenderRank;

    void DetectMyEnemy()
    {
        ReCheckEnemyDestroyed();
        targetEnemy = enemyLst.Count == 0 ? null
            : isDealer ? GetMyEnemyDealer()
            : isCheater ? GetMyEnemyCheater()
            : GetMyEnemyWithLowestHp(enemyLst) is { currentHealth: < WeakHealth } weakest ? weakest
            : NearestTo(Position, enemyLst);
    }

    TankBase? GetMyEnemyDealer()
    {
        var isTeamMode = UltronBrain.isTeamMode;
        var target = (isTeamMode ? GetMyEnemyWithLowestHp(enemyLst) : GetEnemyAtTopScore(enemyLst))!;
        SetBotSpeedActive(easesOff: isTeamMode ? IsMyTeamWinning(0) : IsContender(target));
        return target;
    }

    TankBase? GetMyEnemyCheater()
    {
        var isTeamMode = UltronBrain.isTeamMode;
        var target = isTeamMode ? GetMyEnemyWithLowestHp(enemyLst) : GetEnemyByCheater();
        SetBotSpeedActive(easesOff: isTeamMode ? IsMyTeamWinning(CheaterLead) : target == Hub.localPlayer);
        return target;
    }

    /// <summary>The best of the bots that keep up with the player; a human only when no such bot is near.</summary>
    TankBase? GetEnemyByCheater()
    {
        var playerScore = Hub.localPlayer?.GetMyScore() ?? 0;
        return GetEnemyAtTopScore(enemyLst.Where(enemy => enemy is SmartBot && enemy.GetMyScore() >= playerScore))
            ?? enemyLst.FindLast(static enemy => enemy is Player);
    }

    void SetBotSpeedActive(bool easesOff)
    {
        if (!easesOff)
            randomShootRestTime = 0;
        else if (maxSpeedActive != TeamPace)
            randomShootRestTime = maxSpeedActive;
        else if (UltronBrain.isTeamMode)
            SetBotSpeedSameTeam();
    }

    /// <summary>The better the player does, the longer the allies rest, and the shorter the enemies.</summary>
    void SetBotSpeedSameTeam()
    {
        var allyBound = ownerBot.TankId == BrawlerTank ? BrawlerRest : maxSpeedActive + PlayerForm;
        randomShootRestTime = ownerBot.teamId == Net.Me.Team
            ? Rng.Range(1, Math.Max(1, allyBound))
            : Math.Max(0, Math.Min(maxSpeedActive - PlayerForm, maxSpeedActive));
    }
}
