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

    /// <summary>Starts the totals from battles that were fought without this server.</summary>
    public static void CreditPastBattles(PlayerRecord player)
    {
        player.AchievementProgress[AchievementTotals.KillsKey] = player.Totals.Kills;
        player.AchievementProgress[AchievementTotals.StonesKey] = player.Totals.Stones;
        player.AchievementProgress[AchievementTotals.FirstPlacesKey] = player.Totals.FirstPlaces;
    }

    /// <summary>A battle is survived, or won in first place, once at most.</summary>
    static readonly IReadOnlySet<string> OnceABattle = new HashSet<string> { AchievementBattle.SurvivedKey, AchievementBattle.FirstPlaceKey };

    [Handles(EventCodes.SendAchievements)]
    static void AddBattle(Call call)
    {
        var progress = call.Player.AchievementProgress;
        foreach (var (total, attribute, _) in Counted)
        {
            var added = Math.Max(0, call.Int(attribute));
            if (OnceABattle.Contains(attribute))
                added = Math.Min(added, 1);
            progress[total] = progress.GetValueOrDefault(total).Plus(added);
        }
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
