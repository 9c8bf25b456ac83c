using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Progress;

/// <summary>Six kinds of achievement with five steps each: five running totals, then the trophy road.</summary>
public sealed class Achievements : Feature
{
    const int StepsPerKind = AchievementRules.StepsPerKind;

    static readonly IReadOnlyList<(string Total, string Attribute, IReadOnlyList<int> Steps)> Counted =
    [
        (AchievementTotals.CoinsKey, AchievementBattle.CoinsKey, AchievementRules.Coins),
        (AchievementTotals.KillsKey, AchievementBattle.KillsKey, AchievementRules.Kills),
        (AchievementTotals.StonesKey, AchievementBattle.StonesKey, AchievementRules.Stones),
        (AchievementTotals.SurvivalsKey, AchievementBattle.SurvivedKey, AchievementRules.Survivals),
        (AchievementTotals.FirstPlacesKey, AchievementBattle.FirstPlaceKey, AchievementRules.FirstPlaces),
    ];

    /// <summary>The trophy road leads from arena 2 on.</summary>
    const int FirstRoadArena = 2;

    static readonly IReadOnlyList<int> TrophySteps = [.. ArenaRules.Trophies.Skip(FirstRoadArena)];

    static int Count => (Counted.Count + 1) * StepsPerKind;

    /// <summary>
    /// Starts the totals from battles that were fought without this server: those that the guest's game kept, where a
    /// battle is survived or won first once at most, and no fewer kills, stones and first places than its battles counted,
    /// which are all that a game that kept no totals brings.
    /// </summary>
    public static void CreditPastBattles(PlayerRecord player, AchievementTotals? kept = null)
    {
        var (progress, battles) = (player.AchievementProgress, player.Totals);
        progress[AchievementTotals.KillsKey] = Math.Max(Count(kept?.Kills), battles.Kills);
        progress[AchievementTotals.StonesKey] = Math.Max(Count(kept?.Stones), battles.Stones);
        progress[AchievementTotals.FirstPlacesKey] = Math.Max(Math.Min(Count(kept?.FirstPlaces), battles.Battles), battles.FirstPlaces);
        if (kept is null)
            return;

        progress[AchievementTotals.CoinsKey] = Count(kept.Coins);
        progress[AchievementTotals.SurvivalsKey] = Math.Min(Count(kept.Survivals), battles.Battles);

        static int Count(int? total) => Math.Max(0, total ?? 0);
    }

    /// <summary>A battle is survived, or won in first place, once at most.</summary>
    static readonly IReadOnlySet<string> OnceABattle = new HashSet<string> { AchievementBattle.SurvivedKey, AchievementBattle.FirstPlaceKey };

    [Handles(EventCodes.SendAchievements)]
    static void AddBattle(Call call)
    {
        var progress = call.Player.AchievementProgress;
        foreach (var (total, attribute, _) in Counted)
            progress[total] = AchievementRules.AddBattle(progress.GetValueOrDefault(total), call.Int(attribute), OnceABattle.Contains(attribute));
    }

    [Handles(EventCodes.LoadAchievements)]
    static ScriptData LoadTotals(Call call)
    {
        var totals = call.Player.AchievementProgress;
        return new AchievementTotals(
            totals.GetValueOrDefault(AchievementTotals.CoinsKey),
            totals.GetValueOrDefault(AchievementTotals.KillsKey),
            totals.GetValueOrDefault(AchievementTotals.StonesKey),
            totals.GetValueOrDefault(AchievementTotals.SurvivalsKey),
            totals.GetValueOrDefault(AchievementTotals.FirstPlacesKey)).ToScriptData();
    }

    [Answers(FrameKind.ListAchievements)]
    static ScriptData List(Call call) => new AchievementList(
        [.. Enumerable.Range(0, Count).Select(index => new Achievement(index.AsText(), call.Player.Achievements.Contains(index)))]).ToScriptData();

    /// <summary>The game asks for the reward by itself once a claim has succeeded.</summary>
    [Handles(EventCodes.AwardAchievement)]
    static ScriptData Claim(Call call)
    {
        var index = call.Int(AchievementClaim.IndexKey, 0, Count - 1);
        if (!IsReached(call.Player, index) || !call.Player.Achievements.Add(index))
            return Success(0);

        BattlePay.CreditAchievement(call.Player, index);
        return Success();
    }

    static bool IsReached(PlayerRecord player, int index)
    {
        var (kind, step) = Math.DivRem(index, StepsPerKind);
        return kind < Counted.Count
            ? player.AchievementProgress.GetValueOrDefault(Counted[kind].Total) >= Counted[kind].Steps[step]
            : player.Score >= TrophySteps[step];
    }
}
