/*
 * Plays through the achievements screen in a driven game and compares it with the stored record.
 * The tests seed the progress counters and earned indexes before the launch, since the game reads
 * them at the start, then click through the menu and read labels, the client's wallet or the
 * server's player. The kill row is the running example: its five steps hold indexes 5 to 9.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Hud;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Quests;

public sealed class AchievementJourneys : MenuJourney
{
    [Fact]
    public void At_25_kills_the_second_kill_step_pays_8_gems_and_10_experience_and_the_row_moves_on_to_100()
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            record.AchievementProgress.Clear();
            record.AchievementProgress["ReaperProcress"] = 25;
            // Index 5 is the first step of the kill row. With it earned, the 25 kills meet the
            // second step, which is the one left to claim.
            record.Achievements.Add(5);
        }));
        player.Click("achievements").Click("claimAchievement").Wait(2);

        // The gains of 8 and 10 make these totals from a start of 120 gems and 300 experience, so
        // a change to the regular account's wallet changes them too.
        Assert.Equal((128, 310), player.Read(() => (User.gem, User.EXP)));
        Assert.True(player.Sees("25/100"));
        Assert.False(player.CanClick("claimAchievement"));
    }

    [Fact]
    public void The_games_platforms_achievements_read_as_the_rows_that_earned_them()
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            record.AchievementProgress.Clear();
            record.AchievementProgress["ReaperProcress"] = 25;
            record.Achievements.Add(5);
        }));
        player.Click("achievements").Click("claimAchievement").Wait(2).Click("platformAchievements").Wait(2);

        // One step was seeded and one has just been claimed, which makes two of five.
        Assert.True(player.Sees("Reaper: 2/5"));
        Assert.DoesNotContain(player.Texts, text => text.Contains("achievement-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_kills_of_a_battle_count_on_the_server_and_bring_the_kill_step_within_reach()
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            record.AchievementProgress.Clear();
            // The battle adds 7 kills: 20 is short of the step at 25, and 27 is past it.
            record.AchievementProgress["ReaperProcress"] = 20;
            record.Achievements.Add(5);
        }));
        player.Click("achievements");
        Assert.False(player.CanClick("claimAchievement"));

        player.Press(Key.Escape).PlayTicket(PlayModes.TeamDeathMatch, ticketId: 5).EndBattle(UIGame.Win);
        player.UntilRewardsAreCounted().ReturnToMenu().Click("achievements");

        var id = player.Read(() => User.userID);
        Assert.Equal(27, world.Server.Core.Players.Find(id)!.AchievementProgress["ReaperProcress"]);
        Assert.True(player.CanClick("claimAchievement"));
    }

    [Fact]
    public void Rows_that_no_load_has_named_read_as_not_begun()
    {
        var player = world.Launch(Account.Guest).Do(() => Menu.achievementController.Open());

        Assert.Contains("0/5", player.Texts);
        Assert.Contains("0/3", player.Texts);
        Assert.False(player.Sees(player.Read(() => Game.Localisation.LocalizationText.GetText("achiComplete"))));
    }

    [Fact]
    public void A_row_whose_every_step_is_earned_reads_complete()
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            // The counter stands beyond the last step of 5000, and the row must still name that
            // step rather than look for another.
            record.AchievementProgress["ReaperProcress"] = 6000;
            foreach (var index in Enumerable.Range(5, 5))
                record.Achievements.Add(index);
        }));
        player.Click("achievements");

        Assert.Contains("Destroy 5000 enemy tanks.", player.Texts);
        Assert.Contains(player.Read(() => Game.Localisation.LocalizationText.GetText("achiComplete")), player.Texts);
    }
}
