/*
 * Plays the weekly guild rivalry from registration to prize through the game's own screens, and
 * checks what they show against what the server holds. A journey sets the clock or changes a guild
 * through the world, then acts as one player through his driver. The game's static state is read
 * inside that driver's Read and so gives that player's view. The helpers at the end look into the
 * server's stores, which proves a refused, free or paid registration on both sides. The board of
 * the day decides whether registration is open, so journeys that depend on it skip time first.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Guilds that enter the weekly rivalry and climb its standings, against the real server.</summary>
public sealed class GuildRivalryJourneys : GuildJourney
{
    static PopupGuildRivalry Rivalry => Popups.guildRivalry;

    [Fact]
    public void The_first_rivalry_reads_free_on_board_1_a_member_may_not_register_and_the_leader_enters_without_gold()
    {
        // From Wednesday morning to Monday's, the week's first board.
        world.Skip(TimeSpan.FromDays(5));
        var leader = Found("Iron Comets", "IRC");
        var mate = Join(world.Launch(Founder), "iron");
        world.ChangeGuildOf(leader, guild => guild.Gold = 700);
        // The gold is changed on the server, and the restart makes the leader's game load the
        // guild again before he registers.
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");

        mate.Click("guildQuests").Until(() => !IsWaiting(mate), "the board").Wait(0.2f);
        // The badge is read lit before the visit and out after it, so it is the opening of the
        // rivalry that puts it out.
        Assert.True(mate.Read(() => Popups.guildQuestTab.notifyRivalry.isActive));
        mate.OpenRivalry();
        Assert.False(mate.Read(() => Popups.guildQuestTab.notifyRivalry.isActive));
        Assert.Equal(1, mate.Read(() => Guilds.playerGuild!.boardQuest!.boardId));
        Assert.Equal(("FREE", true), mate.Read(() => (Rivalry.mainRivalry.txtCoinParticipate.Text, Rivalry.mainRivalry.IsRegistrationOpen)));
        // The button's words are drawn as every button's are, bold and outlined over its green.
        Assert.All(mate.Read(() => Rivalry.mainRivalry.btnParticipate.Tree().OfType<Engine.Ui.Label>().ToList()),
            label => Assert.True(label.Ink.Outline > 0, $"'{label.Text}' has no outline"));
        // The button answers a plain member too, but only with the reminder. Both players share
        // one guild, so the entry looked up through the leader covers the mate's click.
        mate.Click("rivalryRegister");
        Assert.True(mate.Sees(mate.Read(() => LocalizationText.GetText("rivalryRemindAdmin"))));
        Assert.Null(RivalryOf(leader));

        leader.OpenRivalry().Click("rivalryRegister").Until(() => leader.Read(() => Rivalry.previousRivalry.Widget.Active), "the standings show");
        // The first number is the client's copy and the second the server's; both keep the 700, so
        // the entry was free.
        Assert.Equal((700, 700), (leader.Read(() => Guilds.playerGuild!.gold), StoredGold(leader)));
        Assert.False(leader.Read(() => Rivalry.mainRivalry.Widget.Active));
        // Only active rows count as shown. One guild registers here, yet the list fills a whole
        // group.
        var rows = leader.Read(() => Rivalry.previousRivalry.listRivalryItem.Count(row => row.Active));
        Assert.Equal(Server.Guild.GuildRivalries.GroupSize, rows);
        Assert.NotNull(RivalryOf(leader));
    }

    [Fact]
    public void On_board_3_the_registration_is_closed_in_red_and_the_price_reads_the_words_for_free()
    {
        // From Wednesday morning to Friday's, the week's third board.
        world.Skip(TimeSpan.FromDays(2));
        var leader = Found("Iron Comets", "IRC").OpenRivalry();
        Assert.Equal(3, leader.Read(() => Guilds.playerGuild!.boardQuest!.boardId));
        // The entry is free here as on board 1, but with the registration closed the word is Free
        // and not FREE, so case matters in this comparison.
        Assert.Equal(
            ("Free", false, false),
            leader.Read(() => (Rivalry.mainRivalry.txtCoinParticipate.Text, Rivalry.mainRivalry.IsRegistrationOpen, Rivalry.mainRivalry.timeObj.Active)));
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("rivalryOutOfDate"))));
        Assert.Equal(RivalryPanels.Red, leader.Read(() => Rivalry.mainRivalry.txtBotContent.Color));

        // The button can still be clicked on a closed day, so the server is asked whether anything
        // was entered.
        leader.Click("rivalryRegister");
        Assert.Null(RivalryOf(leader));
    }

    [Fact]
    public void Standings_read_30_of_48_in_blue_and_a_guild_below_12_in_red_and_the_own_row_is_lit()
    {
        var comets = Found("Iron Comets", "IRC");
        var raiders = Found("Nova Raiders", "NVR");
        comets.OpenRivalry().Click("rivalryRegister").Until(() => comets.Read(() => Rivalry.previousRivalry.Widget.Active), "registered");
        raiders.OpenRivalry().Click("rivalryRegister").Until(() => raiders.Read(() => Rivalry.previousRivalry.Widget.Active), "registered");
        world.CompleteGuildQuestsOf(comets, 30);
        world.CompleteGuildQuestsOf(raiders, 11);

        // Leaving and opening the rivalry again brings in the quests completed since the
        // registration.
        comets.Press(Key.Escape).OpenRivalry();
        var rows = comets.Read(() => Rivalry.previousRivalry.listRivalryItem
            .Select(row => (row.txtName.Text, row.txtProgress.Text, row.imgProgress.Value, row.imgValue.Color, row.IsOwn)).ToList());
        // The bar's value is compared exactly: 30 / 48f is 0.625 and 11 / 48f about 0.229. Finding
        // the raiders in the comets' list also shows that both guilds share a group.
        Assert.Contains(("Iron Comets", "30/48", 30 / 48f, RivalryPanels.Blue, true), rows);
        Assert.Contains(("Nova Raiders", "11/48", 11 / 48f, RivalryPanels.Red, false), rows);
        // Item2 is the progress text, so "30/48" gives 30. The numbers must already stand in
        // descending order; equal ones may come either way.
        Assert.True(rows.Select(row => int.Parse(row.Item2.Split('/')[0])).SequenceEqual(rows.Select(row => int.Parse(row.Item2.Split('/')[0])).OrderDescending()));
        Assert.Single(rows, row => row.IsOwn);
    }

    [Fact]
    public void After_a_rivalry_the_next_costs_the_levels_price_too_little_gold_reminds_and_the_results_show_the_prize_won()
    {
        var leader = Found("Iron Comets", "IRC");
        leader.OpenRivalry().Click("rivalryRegister").Until(() => leader.Read(() => Rivalry.previousRivalry.Widget.Active), "registered");
        world.CompleteGuildQuestsOf(leader, 12);
        // A first entry is free, so one rivalry has to be entered and ended before a price can be
        // tested.
        world.EndRivalryOf(leader);
        world.ChangeGuildOf(leader, guild => (guild.Level, guild.Gold) = (4, 2_000));
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        var price = leader.Read(() => Guilds.RivalryPriceAt(4));
        Assert.Equal(2_500, price);

        leader.OpenRivalry();
        // The guild holds 2,000 and the price at level 4 is 2,500, so the price turns red.
        Assert.Equal(("2,500", RivalryPanels.Red), leader.Read(() => (Rivalry.mainRivalry.txtCoinParticipate.Text, Rivalry.mainRivalry.txtCoinParticipate.Color)));
        leader.Click("rivalryRegister");
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("rivalryNotEnoughGold"))));
        leader.Click("messageOk");

        leader.Click("rivalryPrevious");
        // The place is the guild's zero-based position in the finished group and picks its reward,
        // so the first guild takes reward[0].
        var (won, prize, place) = leader.Read(() => (Rivalry.endRivalry.IsRewardShown, Rivalry.endRivalry.txtPrizeGuild.Text,
            Guilds.historyRivalry!.group.FindIndex(guild => guild.guildId == User.idGuild)));
        Assert.True(won);
        Assert.Equal(leader.Read(() => GuildLook.Grouped(Guilds.historyRivalry!.reward[place])), prize);

        world.ChangeGuildOf(leader, guild => guild.Gold = 3_000);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").OpenRivalry();
        leader.Click("rivalryRegister").Until(() => leader.Read(() => Rivalry.previousRivalry.Widget.Active), "registered again");
        // 3,000 less the price of 2,500 leaves 500, in the client's copy and on the server.
        Assert.Equal((500, 500), (leader.Read(() => Guilds.playerGuild!.gold), StoredGold(leader)));
    }

    [Fact]
    public void The_rivalrys_end_counts_down_while_the_standings_show_and_when_they_open_again()
    {
        var leader = Found("Iron Comets", "IRC");
        leader.OpenRivalry().Click("rivalryRegister").Until(() => leader.Read(() => Rivalry.previousRivalry.Widget.Active), "registered");
        var first = EndsIn();

        leader.Wait(60);
        // Sixty seconds take one off the whole minutes shown, or two if the steps around the wait
        // cross another minute.
        Assert.InRange(first - EndsIn(), 1, 2);
        leader.Press(Key.Escape).Wait(180).OpenRivalry().Until(() => leader.Read(() => Rivalry.previousRivalry.Widget.Active));
        // The two waits add up to 240 seconds, hence four minutes, with one more allowed.
        Assert.InRange(first - EndsIn(), 4, 5);

        // Turns the text into minutes: it splits at the colons, drops the last character of each
        // part and reads days, hours and minutes. Parts of 1, 2 and 3 give (1 * 24 + 2) * 60 + 3 =
        // 1,563.
        int EndsIn()
        {
            var text = leader.Read(() => Rivalry.previousRivalry.txtTimeLeft.Text);
            var parts = text.Split(':').Select(part => int.Parse(part[..^1])).ToArray();
            return (parts[0] * 24 + parts[1]) * 60 + parts[2];
        }
    }

    /// <summary>
    /// Reads the gold from the server's store by the member's guild id, and throws if the store has
    /// no such guild.
    /// </summary>
    int StoredGold(Driver member) => world.Server.Core.Get<Server.Guild.GuildStore>().Find(member.Read(() => User.idGuild))!.Gold;

    /// <summary>
    /// Looks up the entry by guild and by the end of the week that the server's clock is in now;
    /// null means that the guild has not entered this week's rivalry.
    /// </summary>
    Server.Guild.RivalryEntry? RivalryOf(Driver member)
    {
        var guildId = member.Read(() => User.idGuild!);
        var weekEnd = Server.Guild.GuildEconomy.NextWeekFrom(world.Server.Core.Now);
        return world.Server.Core.Get<Server.Guild.RivalryGroups>().EntryOf(guildId, weekEnd);
    }
}
