using Durnax.Rules;

using static Durnax.Game.Config.MainTankType;

namespace Durnax.Game.Match.Balance;

public sealed partial class BotMatching
{
    // The sides are drawn again and again, and the gap that counts as fair widens with each pass.
    const int Passes = 101;
    const int DrawsPerPass = 20;
    const int FirstTolerance = 5;
    const int TolerancePerPass = 10;
    const int MostEnemies = 101;

    /// <summary>Its listed damage counts every splinter, and few of them hit.</summary>
    const string SplinterTank = TankIds.Brittlebone;
    const int SplinterDiscount = 4;

    static ChildTankType CatalogueEntry(string tankId) => ChildTankType.GetChildTankType(tankId);

    static int GetTotalTeamDamage(List<TankInfo> team) => team.Sum(tank =>
        ChildTankType.GetBulletDamage(CatalogueEntry(tank.id), level: 1, isShow: true)
        / (tank.id == SplinterTank ? SplinterDiscount : 1));

    static int GetTotalTeamHp(List<TankInfo> team) => team.Sum(tank => ChildTankType.GetHP(CatalogueEntry(tank.id), level: 1));

    static bool HasBalanceBetweenTwoTeam(List<TankInfo> allies, List<TankInfo> enemies, int tolerance)
    {
        var damageLead = (float)GetTotalTeamDamage(enemies) / GetTotalTeamDamage(allies) - 1;
        var healthLead = (float)GetTotalTeamHp(enemies) / GetTotalTeamHp(allies) - 1;
        return Math.Abs((damageLead + healthLead) * 100) <= tolerance;
    }

    static List<TankInfo> Draw(List<TankInfo> candidates, int amount) =>
        [.. Enumerable.Range(0, amount).Select(_ => Rng.Pick(candidates))];

    static List<TankInfo> GetRandomEnemyTank(List<TankInfo> tankLst, int amount)
    {
        if (amount > MostEnemies)
            Log.Error("exit infinity loop");

        return Draw(tankLst, Math.Min(amount, MostEnemies));
    }

    /// <summary>The tanks that have one of the two highest scores.</summary>
    static List<TankInfo> GetTankWithTop2Score(List<TankInfo> tanks, Func<TankInfo, int> scoreOf)
    {
        var least = tanks.Select(scoreOf).Distinct().OrderDescending().ElementAtOrDefault(1);
        return tanks.FindAll(tank => scoreOf(tank) >= least);
    }

    void GenerateTank(int totalAlly, int totalEnemy, bool isTeamMode)
    {
        var allyLst = GetAllyTankWithPlayerSkill();
        var enemyLst = isTeamMode ? GetEnemyTankWithPlayerSkill(allyLst) : GetEnemyTankWithPlayerTank();
        var isBalanced = false;
        for (var draw = 0; draw < Passes * DrawsPerPass && !isBalanced; draw++)
        {
            allyTankLst = GetRandomAllyTank(allyLst, totalAlly);
            enemyTankLst = GetRandomEnemyTank(enemyLst, totalEnemy);
            var tolerance = FirstTolerance + draw / DrawsPerPass * TolerancePerPass;
            isBalanced = HasBalanceBetweenTwoTeam(allyTankLst, enemyTankLst, tolerance);
        }

        // No error: a solo match weighs one tank against five, and a light tank never comes close enough.
        if (!isBalanced)
            Log.Info("exit by break");

        // The draws share the table's records, and may hold the player's; each bot needs one of its own.
        allyTankLst = [localPlayerTankInfo, .. allyTankLst.Skip(1).Select(tank => tank.Copy())];
        enemyTankLst = enemyTankLst.ConvertAll(tank => tank.Copy());
    }

    List<TankInfo> GetRandomAllyTank(List<TankInfo> tankLst, int amount) => [localPlayerTankInfo, .. Draw(tankLst, amount)];

    List<TankInfo> GetAllyTankWithPlayerSkill() => Candidates(tank => tank.allyGroupType);

    List<TankInfo> GetEnemyTankWithPlayerTank() => [localPlayerTankInfo, .. Candidates(tank => tank.soloEnemyGroupType)];

    /// <summary>The enemies are of the two kinds that the player's side has most of.</summary>
    List<TankInfo> GetEnemyTankWithPlayerSkill(List<TankInfo> allyLst) => GetTankWithTop2Score(
        Candidates(tank => tank.enemyGroupType),
        enemy => allyLst.Append(localPlayerTankInfo).Count(ally => ally.typeTank == enemy.typeTank));

    /// <summary>The tanks that are listed for the player's group; the player's own kind if there is none.</summary>
    List<TankInfo> Candidates(Func<TankInfo, List<int>> groupsOf)
    {
        var group = GetPlayerSkillNumInEarlyBattles();
        var found = allTankInfo.tankInfo.FindAll(tank => groupsOf(tank).Contains(group) && !IsEpicOrLegendaryTank(tank.id));
        return found.Count > 0 ? found : [localPlayerTankInfo];
    }

    /// <summary>A few good first results are not yet trusted.</summary>
    int GetPlayerSkillNumInEarlyBattles() =>
        battle is >= 1 and <= 3 ? (playerSkillType > PlayerSkill.normal ? 1 : 0) : Group;

    /// <summary>Whether the tank is too rare to be shown to this player yet.</summary>
    bool IsEpicOrLegendaryTank(string tankId) =>
        battle <= statConfig.battleShowBetterTank && CatalogueEntry(tankId).typeTank >= TypeTankAndSkill.EPIC;
}
