/*
 * Plays the weekly guild rivalry as a game would: the leader and a mate send requests, and the
 * tests move world.Clock to cross the end of registration, the end of the week and the start of
 * the next. The world, both clients, guildId, Change and Guild are inherited from GuildOfTwoTest.
 * Info and Register wrap the two rivalry requests, while Complete and Find go straight to the
 * server's services. Quests count from registration on, so a test registers its guilds before it
 * completes what should count.
 */
using Durnax.Server.Guild;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>The weekly rivalry. The clock starts on a Wednesday morning, within the week's registration time.</summary>
public sealed class GuildRivalryTests : GuildOfTwoTest
{
    [Fact]
    public void The_first_rivalry_is_free_for_a_leader_later_ones_cost_the_levels_price_and_members_may_not_register()
    {
        // The vault holds far more than the price of 2,500, so an unchanged 10,000 after
        // registering shows that nothing was charged.
        Change(guild => (guild.Level, guild.Gold) = (4, 10_000));
        var info = Info(leader);
        Assert.Equal((0, 2_500, false), (info.GetInt("errorCode"), info.GetInt("rivalryJoinPrice"), info.ContainsKey("success")));
        Assert.Equal([1_200, 900, 700, 500, 300, 200], info.GetIntList("rivalryReward"));
        Assert.Null(info.GetData("rivalryCurrent"));

        // The mate asks before the leader does, so that the answer can only concern rank and not a
        // guild that is already registered, which is -5 below.
        Assert.Equal(-1, Register(mate));
        var answer = leader.Send(GuildEventCodes.RegisterRivalry);
        Assert.Equal((0, false), (answer.GetInt("errorCode"), answer.ContainsKey("success")));
        Assert.Equal(10_000, Guild().Gold);
        Assert.Equal(-5, Register(leader));

        var group = Info(mate).GetData("rivalryCurrent")!.GetDataList("group")!;
        Assert.Equal(GuildRivalries.GroupSize, group.Count);
        Assert.Single(group, entry => entry.GetString("guildId") == guildId && entry.GetString("name") == "Iron Wolves");

        // Nobody has completed anything yet: among equals the real guild comes first, and its place is the first prize's.
        Assert.Equal(guildId, group[0].GetString("guildId"));

        // Seven days lead to the same weekday and hour, within registration time again. With 2,499
        // in the vault the guild is one short of the price, and the refusal must take nothing.
        world.Clock.Advance(TimeSpan.FromDays(7));
        Change(guild => guild.Gold = 2_499);
        Assert.Equal(-4, Register(leader));
        Assert.Equal(2_499, Guild().Gold);
        Change(guild => guild.Gold = 2_600);
        // Option 1 makes the mate a co-leader, who may register and spend the guild's gold: 2,600
        // - 2,500 = 100.
        leader.Send(GuildEventCodes.OptionUser, new() { ["type"] = 1, ["idUser"] = mate.Id });
        Assert.Equal(0, Register(mate));
        Assert.Equal(100, Guild().Gold);
    }

    [Fact]
    public void Registration_closes_four_days_into_the_week_and_opens_again_with_the_next()
    {
        var end = (long)Info(leader).GetDouble("timeEndRivalry")!;
        var closing = DateTimeOffset.FromUnixTimeMilliseconds(end);
        Assert.Equal((DayOfWeek.Friday, TimeSpan.Zero), (closing.DayOfWeek, closing.TimeOfDay));

        // The clock lands exactly on the deadline, which already counts as closed. Three days on
        // from Friday midnight is Monday midnight, the first moment of the next week, and that is
        // open.
        world.Clock.Advance(closing - world.Clock.GetUtcNow());
        Assert.Equal(-2, Register(leader));
        world.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(0, Register(leader));
    }

    [Fact]
    public void Guilds_that_register_together_share_a_group_whose_made_up_guilds_complete_quests_over_the_week()
    {
        var other = world.LoggedIn("cid", Rich);
        var otherId = Found(other, "Nova Raiders", "NR");
        Register(leader);
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        Register(other);
        var group = Info(leader).GetData("rivalryCurrent")!.GetDataList("group")!;
        Assert.Equal(GuildRivalries.GroupSize, group.Count);
        Assert.Contains(group, entry => entry.GetString("guildId") == otherId);

        // A guild that registers hours later opens a group of its own.
        world.Clock.Advance(TimeSpan.FromHours(3));
        // This guild registers three and a half hours after the first, against half an hour for
        // the guild that shared its group.
        var late = world.LoggedIn("dee", Rich);
        Found(late, "Steel Falcons", "SF");
        Register(late);
        Assert.DoesNotContain(Info(late).GetData("rivalryCurrent")!.GetDataList("group")!, entry => entry.GetString("guildId") == guildId);

        // Counts of the made-up guilds over the rest of the week, a day at a time: they never fall, and they stay plausible.
        List<int[]> days = [];
        // Readings are taken before each step, from Wednesday to Sunday. The fifth step reaches
        // Monday, when the rivalry is over, so the last counts come from the history.
        for (var day = 0; day < 5; day++)
        {
            days.Add(MadeUpCounts(Info(leader)));
            world.Clock.Advance(TimeSpan.FromDays(1));
        }

        var final = MadeUpCounts(Info(leader), history: true);
        // Pairs each day with the next and the last day with the final counts. This compares a
        // guild with itself because MadeUpCounts returns the guilds in a fixed order.
        Assert.All(days.Zip(days.Skip(1).Append(final)), pair => Assert.All(pair.First.Zip(pair.Second), count => Assert.True(count.Second >= count.First)));
        Assert.All(final, count => Assert.InRange(count, 3, 46));
        // Counts that stood still all week would pass the checks above, so the sum has to have
        // grown.
        Assert.True(final.Sum() > days[0].Sum());

    }

    [Fact]
    public void Completed_quests_count_while_the_rivalry_runs_and_its_end_pays_each_place_with_twelve_or_more_its_prize_once()
    {
        var rivals = world.LoggedIn("cid", Rich);
        var rivalsId = Found(rivals, "Nova Raiders", "NR");
        // These five come before registration and must stay out of the standings, which show 30
        // and not 35.
        Complete(guildId, 5);
        Register(leader);
        Register(rivals);
        Complete(guildId, 30);
        // Eleven is one short of the twelve that a prize takes, so this guild's glory must not
        // change.
        Complete(rivalsId, 11);
        var standings = Info(leader).GetData("rivalryCurrent")!.GetDataList("group")!;
        Assert.Equal(30, Quests(standings, guildId));
        Assert.Equal(11, Quests(standings, rivalsId));

        world.Clock.Advance(TimeSpan.FromDays(5));
        // Five days after Wednesday the week has ended, so this quest must leave the final count
        // at 30.
        Complete(guildId, 1);
        // Glory is read before the next request for information, since the prize is in the guild's
        // record once that request has been answered.
        var (glory, rivalsGlory) = (Guild().Glory, Find(rivalsId).Glory);
        var info = Info(leader);
        Assert.Null(info.GetData("rivalryCurrent"));
        var final = info.GetData("rivalryHistory")!.GetDataList("group")!;
        Assert.Equal(30, Quests(final, guildId));
        // The group is in order of place, so the guild's index in it is also the index of its
        // prize.
        var place = final.FindIndex(entry => entry.GetString("guildId") == guildId);
        Assert.Equal(glory + info.GetData("rivalryHistory")!.GetIntList("reward")![place], Guild().Glory);

        // Both guilds ask again, because a second look at a finished rivalry must not pay a second
        // time.
        Info(leader);
        Info(rivals);
        Assert.Equal(glory + info.GetData("rivalryHistory")!.GetIntList("reward")![place], Guild().Glory);
        Assert.Equal(rivalsGlory, Find(rivalsId).Glory);
    }

    [Fact]
    public void A_guildless_player_is_told_minus_three_and_the_guilds_information_carries_the_price_table()
    {
        var loner = world.LoggedIn("eve", Rich);
        Assert.Equal(-3, Info(loner).GetInt("errorCode"));
        Assert.Equal(-3, Register(loner));

        // With the id of an existing guild this request reads the guild and founds nothing. The
        // table starts with the price of the level at which a guild is founded, hence prices[0].
        var prices = leader.Send(GuildEventCodes.CreateGuild, new() { ["guildId"] = guildId }).GetIntList("guildRivalryPrice")!;
        Assert.Equal(10, prices.Count);
        Assert.Equal(prices[0], Info(leader).GetInt("rivalryJoinPrice"));
    }

    /// <summary>
    /// Picks the made-up guilds by their id's prefix and sorts them by id, since their order in the
    /// standings can change as the counts do. The same index then means the same guild in every
    /// reading of one group.
    /// </summary>
    static int[] MadeUpCounts(ScriptData info, bool history = false) =>
    [
        .. info.GetData(history ? "rivalryHistory" : "rivalryCurrent")!.GetDataList("group")!
            .Where(entry => entry.GetString("guildId")!.StartsWith("rival-", StringComparison.Ordinal))
            .OrderBy(entry => entry.GetString("guildId"), StringComparer.Ordinal)
            .Select(entry => entry.GetInt("questComplete")!.Value),
    ];

    /// <summary>
    /// Single also fails the test when the guild is missing from the group or listed twice.
    /// </summary>
    static int Quests(List<ScriptData> group, string id) => group.Single(entry => entry.GetString("guildId") == id).GetInt("questComplete")!.Value;

    static ScriptData Info(Client client) => client.Send(GuildEventCodes.GetRivalryInfo);

    static int Register(Client client) => client.Send(GuildEventCodes.RegisterRivalry).GetInt("errorCode")!.Value;

    /// <summary>
    /// Reports the quests one by one to the rivalry service, all inside one Commit, without a
    /// client playing them.
    /// </summary>
    void Complete(string id, int quests) => world.Server.Commit(() =>
    {
        for (var quest = 0; quest < quests; quest++)
            world.Server.Get<GuildRivalries>().QuestCompleted(id);
    });

    GuildRecord Find(string id) => world.Server.Get<GuildStore>().Find(id)!;
}
