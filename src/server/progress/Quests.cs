/*
 * Merges the quest rows that a game reports into the player's stored progress, and answers with
 * that progress beside the quest definitions.
 */
using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Progress;

/// <summary>Keeps the quest progress that the game reports. A claimed quest stays claimed.</summary>
public sealed class Quests : Feature
{
    const int MaxEntryLength = 512;

    public void Store(PlayerRecord player, IEnumerable<ScriptData> reported)
    {
        var claimed = player.QuestProgress.Where(entry => entry.Read<QuestProgressRow>().Status == QuestStatuses.Complete);
        // An entry that is too long or matches no defined quest is dropped alone; the rest still
        // count.
        var known = reported.Where(entry =>
            entry.Json.Length <= MaxEntryLength && Content.Quests.Any(quest => IdOf(quest) == IdOf(entry)));
        // DistinctBy keeps the first row of each id, so the order ranks them: claimed, reported,
        // stored. If quest 3 is stored as complete, a reported row 3 loses; quests left unreported
        // keep their rows.
        player.QuestProgress = [.. claimed.Concat(known).Concat(player.QuestProgress).DistinctBy(IdOf).OrderBy(IdOf)];
    }

    [Handles(EventCodes.GetQuestInfo)]
    ScriptData Load(Call call) =>
        new QuestBook(Content.Quests, call.Player.QuestProgress).ToScriptData();

    /// <summary>An empty list arrives as an empty text.</summary>
    [Handles(EventCodes.SyncQuestProgress)]
    void Sync(Call call)
    {
        if (ScriptData.TryParse(call.Attributes.GetString(QuestProgressSync.ProgressKey), out var progress))
            Store(call.Player, progress.Read<QuestProgressReport>().Entries.OfType<ScriptData>());
    }

    static int? IdOf(ScriptData quest) => quest.Read<QuestRow>().Id;
}
