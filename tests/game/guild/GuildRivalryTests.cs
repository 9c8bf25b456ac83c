/*
 * Checks the guild rivalry in two halves. The panel tests feed a hand-built answer through
 * ReadRivalries and then create PreviousRivalry or EndRivalry, which fill themselves from the
 * service, so the data has to be in place before the panel is. The service tests found a guild on
 * the test server and follow loading, registration and payment, comparing the client's guild with
 * what the server keeps. Twelve completed quests out of 48 is the mark that both panels colour by
 * and that the prize depends on.
 */
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Scenes;
using Durnax.Game.Session;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Game.Guild;

/// <summary>The rivalry's standings and results as the panels show them, and the countdown's form.</summary>
public sealed class GuildRivalryPanelTests : GameTest
{
    const string Own = "own";

    static GuildService Guilds => GuildService.instance!;

    [Fact]
    public void Standings_go_by_completed_quests_with_bars_of_48_blue_from_12_and_a_zero_prize_where_the_list_ends()
    {
        Services();
        Guilds.TakeBaseInfo(new Durnax.Game.Session.GuildProfile { id = Own });
        Rivalries(running: new Rivalry
        {
            group = [Rival("b", 11), Rival(Own, 30), Rival("d", 0), Rival("c", 12), Rival("e", 0)],
            reward = [1_200, 900],
        });
        var panel = new PreviousRivalry();
        Stage.Add(Canvas(panel));

        // The guilds were given out of order and come back as 30, 12, 11, 0. Twelve is already
        // blue, and 11 is the highest count that is still red.
        var rows = panel.listRivalryItem.Take(4).Select(row => (row.txtProgress.Text, row.imgProgress.Value, row.imgValue.Color, row.IsOwn));
        Assert.Equal(
            [
                ("30/48", 0.625f, RivalryPanels.Blue, true), ("12/48", 0.25f, RivalryPanels.Blue, false),
                ("11/48", 11 / 48f, RivalryPanels.Red, false), ("0/48", 0f, RivalryPanels.Red, false),
            ],
            rows);
        // The list holds two prizes, so the third and fourth places show zero.
        Assert.Equal(["1,200", "900", "0", "0"], panel.txtPrizeGlory.Take(4).Select(label => label.Text));

        // Equal counts keep the server's order, which is how it gives the places their prizes.
        Assert.Equal(["d", "e"], panel.listRivalryItem.Skip(3).Take(2).Select(row => row.txtName.Text));
        // Five guilds fill five rows; the next row must be hidden and not left blank.
        Assert.False(panel.listRivalryItem[5].Active);
    }

    [Theory]
    [InlineData(11, false, "")]
    [InlineData(12, true, "700")]
    public void The_results_show_a_prize_only_from_12_completed_quests_the_one_of_the_guilds_place(int quests, bool won, string prize)
    {
        Services();
        BackendSession.Instance.applicationUser.idGuild = Own;
        Rivalries(last: new Rivalry
        {
            group = [Rival("a", 40), Rival(Own, quests), Rival("c", 5), Rival("b", 20)],
            reward = [1_200, 900, 700, 500],
        });
        var panel = new EndRivalry(() => { });
        Stage.Add(Canvas(panel));

        Assert.Equal(won, panel.IsRewardShown);
        Assert.Equal(!won, panel.groupCantReward.TrueForAll(shown => shown.Active));
        Assert.Equal($"{quests}/48", panel.listRivalGuild[2].txtProgress.Text);
        // Below the mark this panel uses orange, where the standings use red.
        Assert.Equal(won ? RivalryPanels.Blue : RivalryPanels.Orange, panel.listRivalGuild[2].imgValue.Color);
        // A losing guild has no prize of its own to compare; the list of prizes is checked either
        // way.
        if (won)
            Assert.Equal(prize, panel.txtPrizeGuild.Text);
        Assert.Equal(["1,200", "900", "700", "500"], panel.txtPrizeList.Take(4).Select(label => label.Text));
    }

    [Fact]
    public void A_last_rivalry_without_the_players_guild_leaves_the_results_unfilled()
    {
        Services();
        BackendSession.Instance.applicationUser.idGuild = Own;
        // The player's guild has no place in this group, so the panel must cope without one and
        // leave its rows empty.
        Rivalries(last: new Rivalry { group = [Rival("a", 40)], reward = [1_200] });
        var panel = new EndRivalry(() => { });
        Stage.Add(Canvas(panel));
        Assert.Equal("", panel.listRivalGuild[0].txtName.Text);
    }

    [Theory]
    [InlineData(3, 4, 5, "03d:04h:05m")]
    [InlineData(1, 2, 3, "01d:02h:03m")]
    [InlineData(0, 0, 0, "00d:00h:00m")]
    public void Countdowns_read_days_hours_and_minutes_in_two_digits(int days, int hours, int minutes, string shown)
    {
        // The extra 30 seconds must be dropped, not rounded up to a minute.
        var time = new TimeSpan(days, hours, minutes, 30).TotalMilliseconds;
        Assert.Equal(shown, MainRivalry.ConvertToTime(time));
        Assert.Equal(shown, PreviousRivalry.ConvertToTime(time));
        // Time already past is shown as zero and not as negative numbers.
        Assert.Equal("00d:00h:00m", MainRivalry.ConvertToTime(-1));
    }

    static void Services()
    {
        GameStartup.AddSession();
        Stage.Add<GuildService>();
    }

    /// <summary>The rivalries as the server's answer brings them.</summary>
    static void Rivalries(Rivalry? running = null, Rivalry? last = null)
    {
        // A rivalry that is not given leaves its key out of the answer altogether.
        var answer = new ScriptData();
        if (running is not null)
            answer["rivalryCurrent"] = ScriptData.From(running);
        if (last is not null)
            answer["rivalryHistory"] = ScriptData.From(last);
        Guilds.ReadRivalries(answer);
    }

    static GuildRivalry Rival(string id, int quests) => new() { guildId = id, name = id, idAvatar = "1", questComplete = quests };
}

/// <summary>What the quest tab's look at the rivalry writes into the guild service, against the real server.</summary>
public sealed class GuildRivalryServiceTests : GuildSessionTest
{
    [Fact]
    public void A_guildless_player_hides_the_rivalry_button_and_a_member_gets_the_price_prizes_and_registration_end()
    {
        GoOnline("ann", Rich);
        Stage.Add<GuildService>();
        List<bool> shown = [];
        Guilds.LoadRivalFromServer(shown.Add);
        Settle();
        // The callback says whether to show the button, and a player without a guild gets false.
        Assert.Equal([false], shown);

        FoundedAndLoaded();
        // Puts a running rivalry into the client that the server does not have, so that the null
        // below proves that loading cleared it.
        Guilds.ReadRivalries(new ScriptData { ["rivalryCurrent"] = ScriptData.From(new Rivalry()) });
        Guilds.LoadRivalFromServer(shown.Add);
        Settle();

        Assert.Equal([false, true], shown);
        Assert.Null(Guilds.guildRivalry);
        Assert.Equal((1_000, 6), (Guilds.priceRivalry, Guilds.rewardRivalry.Count));
        Assert.Equal(Guilds.RivalryPriceAt(1), Guilds.priceRivalry);
        // The end is in Unix milliseconds, read here as UTC: registration closes as Friday begins.
        var closing = DateTimeOffset.FromUnixTimeMilliseconds((long)Guilds.timeEndRivalry);
        Assert.Equal((DayOfWeek.Friday, TimeSpan.Zero), (closing.DayOfWeek, closing.TimeOfDay));
    }

    [Fact]
    public void A_paid_registration_takes_the_tables_price_from_the_guilds_gold_here_and_is_reported_and_a_free_one_is_not()
    {
        FoundedAndLoaded();
        var events = RecordAnalytics();
        var popup = new PopupGuildRivalry();
        Stage.Add(Canvas(popup));
        Settle();
        // Only the stored guild is given gold, so the 5,000 seen on the client after registering
        // must have come from the server's side.
        ChangeStoredGuild(guild => guild.Gold = 5_000);
        popup.mainRivalry.PushParticipateRivalry(0);
        Settle();
        Assert.NotNull(Guilds.guildRivalry);
        Assert.Equal(5_000, Guilds.playerGuild!.gold);
        Assert.DoesNotContain(events, entry => entry.StartsWith("Buy guild rivalry", StringComparison.Ordinal));

        // The rivalry ends; the next one is paid, from the gold that the server holds too.
        server.Core.Commit(() =>
        {
            // Moves the group's opening and end back by 7 × 86,400,000 ms, one week, so that the
            // rivalry is over without waiting.
            server.Core.Database.Execute(
                "UPDATE rivalry_groups SET opened = opened - @week, week_end = week_end - @week", new { week = 7 * 86_400_000L });
            var store = server.Core.Get<Durnax.Server.Guild.GuildStore>();
            var stored = store.Find(User.idGuild)!;
            stored.Gold = 5_000;
            store.Save(stored);
        });
        // The popup still holds the old rivalry and must reload before a new registration.
        popup.LoadDataFromServer();
        Settle();
        Assert.True(popup.mainRivalry.CheckFirstTimeRival());
        popup.mainRivalry.PushParticipateRivalry(Guilds.RivalryPriceAt(1));
        Settle();
        // The table's price of 1,000 is taken from the client's gold once.
        Assert.Equal(5_000 - 1_000, Guilds.playerGuild.gold);
        // Exactly one event over the whole test: the paid registration is reported, the free one
        // before it was not.
        Assert.Single(events, entry => entry.StartsWith("Buy guild rivalry", StringComparison.Ordinal));
    }

    /// <summary>Ann founds the guild and loads it as the guild page's home does.</summary>
    void FoundedAndLoaded()
    {
        FoundGuild();
        // Loading comes after founding because it asks for the guild by the id that founding gave
        // the user.
        Guilds.LoadGuildInfo(User.idGuild, false, null, false, GuildService.SearchHome);
        Settle();
    }
}
