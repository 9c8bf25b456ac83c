/*
 * Checks the rules behind quests, the trophy road and the World Cup feed by calling them with
 * hand-made data, without a server. The quest tests vary one sample quest and watch the entry's
 * count and status, along with the changed flag that QuestHelper keeps for the whole game. The
 * trophy road tests read the fills and the marker that Draw returns for its stages. The feed tests
 * parse a small JSON text and look at the order and types that come out.
 */
using Durnax.Engine;
using Durnax.Game.Localisation;
using Durnax.Game.PlayerData;
using Durnax.Game.Quests;
using Durnax.Game.Quests.Events;
using Durnax.Game.Social;

namespace Durnax.Tests.Game.Quests;

public sealed class QuestRuleTests : GameTest
{
    /// <summary>
    /// Quest 7 counts towards 3 for requireId 1. The tests below rely on these numbers, so changing
    /// them changes what is expected there.
    /// </summary>
    static readonly QuestInfo WinThree =
        new(7, "questHatTrick", "", new Progress(1, 3), new QuestInfo.Reward(0, new("", 300)));

    [Theory]
    [InlineData("DE", RewardType.Gem, "Juwelen")]
    [InlineData("EN", RewardType.Coin, "Coins")]
    public void A_reward_is_named_as_the_table_writes_it(string language, RewardType reward, string name)
    {
        LocalizationText.SetLanguage(language);

        Assert.Equal(name, QuestHelper.GetRewardName(WinThree with { reward = new((int)reward, new("", 15)) }));
    }

    [Fact]
    public void Counting_stops_at_the_target_and_never_reopens_a_claimed_quest()
    {
        // The entry starts one short of the target: the first update takes it from 2 to 3 and
        // makes it ready to claim, and the second must leave it at 3.
        var entry = new PlayerQuestInfo(WinThree, 0) { currentProgress = { requireValue = 2 } };
        QuestHelper.UpdateQuestProgress(entry, 1);
        QuestHelper.UpdateQuestProgress(entry, 1);
        Assert.Equal((3, "readyToClaim", true), (entry.currentProgress.requireValue, entry.status, QuestHelper.hasChangeQuestInfo));

        // The count is already at its target here, so an update that looked at the count alone
        // would turn a claimed quest back to "readyToClaim".
        entry.status = "complete";
        QuestHelper.UpdateQuestProgress(entry, 1);
        Assert.Equal("complete", entry.status);
    }

    [Fact]
    public void A_quest_without_an_entry_gets_one_after_those_that_came()
    {
        // Quest 7 already has an entry, quest 1 has none, and entry 42 belongs to no listed quest.
        // Syncing keeps the entries in the order they came, 42 included, and appends one for quest
        // 1.
        var info = new AllQuestInfo
        {
            questInfoLst = [WinThree with { id = 1 }, WinThree],
            playerQuestInfosLst = [new() { id = 7, status = "complete" }, new() { id = 42 }],
        };
        info.SyncPlayerQuest();

        Assert.Equal([7, 42, 1], info.playerQuestInfosLst.Select(entry => entry.id));
        var made = info.playerQuestInfosLst[^1];
        Assert.Equal((1, 0, "notComplete"), (made.currentProgress.requireId, made.currentProgress.requireValue, made.status));
        // The new entry refers to the quest's own requirement object, not to a copy, so a change
        // made through one is seen through the other.
        Assert.Same(info.questInfoLst[0].require, made.targetProgress);
    }

    /// <summary>
    /// A stage spans 1500 trophies in these rows. The rank fill follows the lower of the two counts
    /// and the change fill the higher: 2900 fills stage 0 and 1400 of stage 1, while 3200 reaches
    /// 200 into stage 2. Once the day is over both follow the current trophies and the marker reads
    /// "0". The marker stands on the stage of the current trophies, even after a loss.
    /// </summary>
    public static TheoryData<int, int, bool, string?, int, float[], float[]> Days => new()
    {
        // trophies, at the day's start, day over: the marker's text and stage, and the two fills of stages 0 to 2
        { 3200, 2900, false, "+300", 2, [1, 1400 / 1500f, 0], [1, 1, 200 / 1500f] },
        { 1400, 1600, false, "-200", 0, [1400 / 1500f, 0, 0], [1, 100 / 1500f, 0] },
        { 3200, 2900, true, "0", 2, [1, 1, 200 / 1500f], [1, 1, 200 / 1500f] },
        { 2000, 2000, false, "0", 1, [1, 500 / 1500f, 0], [1, 500 / 1500f, 0] },
    };

    [Theory]
    [MemberData(nameof(Days))]
    public void The_trophy_road_shows_the_days_gain_or_loss_on_the_stage_of_the_trophies(
        int trophies, int startOfDay, bool isDayOver, string? text, int markerStage, float[] rank, float[] change)
    {
        var stages = new LeaderboardProgress().Draw(trophies, startOfDay, isDayOver);

        Assert.Equal(rank, stages.Take(3).Select(stage => stage.RankFill), Close);
        Assert.Equal(change, stages.Take(3).Select(stage => stage.ChangeFill), Close);
        // Single searches the whole road, not just the three stages compared above, so a second
        // marker further along would fail.
        var marked = Assert.Single(stages.Select((stage, k) => (stage.Marker, k)), each => each.Marker is not null);
        Assert.Equal((text, markerStage), (marked.Marker!.Text, marked.k));
        var colour = text![0] switch { '+' => LeaderboardProgress.Green, '-' => LeaderboardProgress.Red, _ => Color.White };
        Assert.Equal(colour, marked.Marker.TextColor);
    }

    [Fact]
    public void The_last_checkpoint_fills_the_whole_road_and_moves_no_marker()
    {
        // The gain of 1000 would normally bring a marker reading "+1000"; at the end of the road
        // it is left out.
        var stages = new LeaderboardProgress().Draw(50_000, 49_000, false);
        Assert.All(stages, stage => Assert.Equal((1f, 1f, null), (stage.RankFill, stage.ChangeFill, stage.Marker)));
    }

    /// <summary>
    /// The number before "px-" in the file name is replaced and the rest of the address stays. A
    /// name without such a number comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("/events/flags/40px-AUR.svg", "/events/flags/128px-AUR.svg")]
    [InlineData("https://pictures.example/a/b/40px-Flag_of_x.svg.png", "https://pictures.example/a/b/128px-Flag_of_x.svg.png")]
    [InlineData("/events/flags/flag.png", "/events/flags/flag.png")]
    public void A_flag_is_asked_for_at_128_pixels_when_its_name_has_a_size(string address, string asked) =>
        Assert.Equal(asked, WorldCupController.RedudeImageSize(address, 128));

    [Fact]
    public void The_feed_lists_the_groups_then_the_knockout_and_reads_loose_numbers()
    {
        // The text lists group b before a and round_2 before round_16, so the expected order 9, 4,
        // 2, 1 cannot come from reading it top to bottom. It also mixes types: the result 2 must
        // arrive as the string "2", and the team id "3" must be found by the number 3.
        var feed = WorldCupInfo.CreateJsonData("""
            {"teams": [{"id": "3", "name": "Calderra"}],
             "groups": {"b": {"matches": [{"name": 4, "home_result": 2}]}, "a": {"matches": [{"name": 9, "home_result": "x"}]}},
             "knockout": {"round_2": {"matches": [{"name": 1}]}, "round_16": {"matches": [{"name": 2}]}, "round_8": {"matches": []}}}
            """)!;
        feed.Initialization();

        Assert.Equal([9, 4, 2, 1], feed.allMatches.Select(match => match.name));
        Assert.Equal(("2", "x"), (feed.allMatches[1].home_result, feed.allMatches[0].home_result));
        Assert.Equal("Calderra", feed.GetTeamInfo(3)?.name);
        Assert.Null(feed.GetTeamFlag(3));
        Assert.Null(WorldCupInfo.CreateJsonData(""));
    }

    /// <summary>
    /// Fills such as 1400 / 1500 have no exact float value, so they are compared with a small
    /// tolerance.
    /// </summary>
    static bool Close(float expected, float actual) => Math.Abs(expected - actual) < 1e-4;
}
