using Durnax.Server.Events;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Dev.Driving;

public sealed partial record Account
{
    /// <summary>The targets of the quest catalogue's first eight quests: finish or win 1, 3, 10 and 30 battles.</summary>
    static readonly int[] QuestTargets = [1, 1, 3, 3, 10, 10, 30, 30];

    /// <summary>A regular with these quest entries on the server, by quest id.</summary>
    public static Account WithQuests(params (int Id, int Progress, string Status)[] entries) => Regular.WithQuestEntries(entries);

    /// <summary>The same account with these quest entries on the server, by quest id.</summary>
    public Account WithQuestEntries(params (int Id, int Progress, string Status)[] entries) => WithRecord(player =>
        player.QuestProgress = [.. entries.Select(entry => ScriptData.Parse($$"""
            {"id":{{entry.Id}},"status":"{{entry.Status}}",
             "currentProgress":{"requireId":{{entry.Id % 2}},"requireValue":{{entry.Progress}}},
             "targetProgress":{"requireId":{{entry.Id % 2}},"requireValue":{{QuestTargets[entry.Id]}}}
            }
            """))]);

    /// <summary>A regular with quests in every state, a kill step to claim, and bets on the betting event's next match.</summary>
    public static Account Questing => Regular.WithQuestsUnderway().WithRecord(player => player.Score = 3200);

    /// <summary>The same account with quests in every state, a kill step to claim, and bets on the next match if any.</summary>
    public Account WithQuestsUnderway() => WithQuestEntries(
            (0, 1, "complete"), (1, 1, "readyToClaim"), (2, 2, "notComplete"), (3, 3, "readyToClaim"), (4, 4, "notComplete"))
        .WithRecord((player, server) =>
        {
            player.AchievementProgress["ReaperProcress"] = 25;
            player.Achievements.Add(5);
            var tournament = server.Get<WorldCup>().Current;
            player.EventBets.Edition = tournament.Edition;
            if (tournament.Fixtures.FirstOrDefault(match => match.KickOff > server.Now && match.HasTeams) is not { } next)
                return;
            player.EventBets.worldCupBet.Add(new MatchBets
            {
                matchId = next.Number,
                team = [new TeamBet { teamId = next.Home, betValue = 40, betCount = 2 }],
            });
        });
}
