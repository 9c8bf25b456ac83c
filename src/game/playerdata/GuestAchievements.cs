using Durnax.Rules;

namespace Durnax.Game.PlayerData;

/// <summary>
/// A guest's achievement totals, which its battles feed as an account's battles feed the server's. They go up with the
/// guest's record, and the account that it becomes earns and claims its steps from them.
/// </summary>
public static class GuestAchievements
{
    const string TotalsKey = "localAchievementTotals";

    /// <summary>What the guest's battles have added up to; none before the first.</summary>
    public static AchievementTotals Totals =>
        ScriptData.TryParse(Prefs.GetString(TotalsKey), out var stored) ? stored.Read<AchievementTotals>() : new(0, 0, 0, 0, 0);

    public static void Add(AchievementBattle battle)
    {
        var totals = Totals;
        var added = new AchievementTotals(
            Coins: AchievementRules.AddBattle(totals.Coins ?? 0, battle.Coins),
            Kills: AchievementRules.AddBattle(totals.Kills ?? 0, battle.Kills),
            Stones: AchievementRules.AddBattle(totals.Stones ?? 0, battle.Stones),
            Survivals: AchievementRules.AddBattle(totals.Survivals ?? 0, battle.Survived, isOnceABattle: true),
            FirstPlaces: AchievementRules.AddBattle(totals.FirstPlaces ?? 0, battle.FirstPlace, isOnceABattle: true));
        Prefs.SetString(TotalsKey, added.ToScriptData().Json);
    }

    /// <summary>The account has them now.</summary>
    public static void Forget() => Prefs.Delete(TotalsKey);
}
