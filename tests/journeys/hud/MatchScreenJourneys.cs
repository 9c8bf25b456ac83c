/*
 * Drives whole game clients through a battle and checks what the match screen shows: kill and
 * death notices, the red flash, the feed, and what the end of a match does to win chain, boxes and
 * gems. Launch adds a client to the shared world, and the battle is started from the world or from
 * a driver. Changes go in through Do, and the asserts then look at the screen, the hub or the
 * session. Statics such as BackendSession.Instance are looked up inside Read or Do, so that they
 * resolve to that player's client. Kill spends half a second itself, which the timed checks count
 * in.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Match.Hud;
using Durnax.Game.Match.Tank;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;
using Durnax.Services;

namespace Durnax.Tests.Journeys.Hud;

public sealed class MatchScreenJourneys : Journey
{
    /// <summary>
    /// Shaped like a rich text tag, so that Sees finds the name as typed only where the screen does
    /// not take it for markup.
    /// </summary>
    const string TaggedName = "<size=99>Al";

    [Fact]
    public void Solo_kills_name_both_tanks_as_typed_and_a_quick_second_earns_a_title()
    {
        var (player, first, second) = (Launch(), Launch(), Launch());
        world.StartBattle(RoomMode.HOST_SOLO_1VSALL, arena: 1, player, first, second);
        player.Wait(5).Do(() => TankBase.InSlot(first.Tank.playerId)!.Rename(TaggedName));

        Kill(player, first);
        Assert.True(player.Sees(TaggedName) && player.Sees("You") && !player.Sees("DOUBLE KILL"), player.Screen);
        Assert.True(first.Sees("Respawn in") && !first.CanClick("moveStick"));
        Assert.False(second.Sees("You"));

        // The second kill follows half a second after the first, the wait inside Kill, which is
        // quick enough for the title.
        Kill(player, second);
        Assert.True(player.Sees("DOUBLE KILL"));
        Assert.False(player.Wait(4).Sees("DOUBLE KILL"));
        first.Until("moveStick");
    }

    [Fact]
    public void The_kill_notice_and_the_death_panel_can_be_put_away_and_the_tank_still_returns()
    {
        var (player, rival) = (Launch(), Launch());
        world.StartBattle(RoomMode.HOST_SOLO_1VSALL, arena: 1, player, rival);
        Kill(rival.Wait(5), player);
        Assert.True(player.Sees("You") && player.Sees("Respawn in"), player.Screen);

        player.Do(player.Hub.ui.DisableKill).Wait(0.1f);
        Assert.False(player.Sees("You") || player.Sees("Respawn in"), player.Screen);
        player.Until("moveStick");
    }

    [Fact]
    public void The_red_flash_passes_by_itself_and_the_gem_notice_gives_way_to_escape()
    {
        const string Notice = "You don't have enough gems.";
        var player = Launch();
        world.StartBattle(RoomMode.HOST_SOLO_1VSALL, arena: 1, player, Launch());
        // A snapshot of the parts that are off before the flash. ToArray matters: a lazy query
        // would run again after the flash and leave out the very part that had just come on.
        var hidden = player.Wait(5).Read(() => player.Hub.overlay.Object.Tree().Where(part => !part.Active).ToArray());

        player.Do(player.Hub.playRedEff).Wait(0.05f);
        var flash = Assert.Single(hidden, part => part.ActiveInScene);
        Assert.True(player.CanClick("moveStick"));
        player.Wait(0.1f);
        Assert.False(flash.Active);

        player.Do(player.Hub.ui.NotEnoughGem).Until(Notice).Press(Key.Escape).UntilGone(Notice);
        // Escape was used up by the notice; had it reached the match as well, the menu with its
        // resume button would be open.
        Assert.False(player.CanClick("resume"));
    }

    [Fact]
    public void The_feed_puts_the_newest_line_first_and_closes_each_after_four_seconds()
    {
        var (player, rival) = (Launch(), Launch());
        world.StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, arena: 1, player, rival);
        var feed = player.Hub.ui.notifyIngameController;
        Kill(player.Wait(5), rival);
        player.Wait(2).Do(() => feed.SetPlayerJoinRoom(TaggedName, teamID: 0)).Wait(0.5f);

        // Other texts of the screen come first, so the feed is found by its join line; the two
        // names after it are killer and victim of the older line.
        string[] lines = [.. player.Texts.SkipWhile(text => !text.Contains("has joined")).Take(3)];
        // Word joiners (U+2060) are taken out of the shown text before it is compared with the
        // plain names.
        Assert.Equal([$"{TaggedName} has joined", player.Tank.myName, rival.Tank.myName],
            lines.Select(line => line.Replace("\u2060", "")));
        player.Wait(2);
        Assert.Single(feed.Object.Children);
        player.Wait(2);
        Assert.Empty(feed.Object.Children);
    }

    /// <summary>
    /// The chain column is a change, not a value: a win adds one, a draw leaves the chain alone and
    /// a loss takes one off, however wide the margin.
    /// </summary>
    [Theory]
    [InlineData(3, 1, UIGame.Win, 1, "WIN")]
    [InlineData(2, 2, UIGame.Draw, 0, "DRAW")]
    [InlineData(0, 90, UIGame.Loss, -1, "LOSE")]
    public void The_scores_decide_a_team_match_and_move_the_win_chain(short own, short other, int result, int chain, string word)
    {
        var reported = "";
        var player = Launch().StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2);
        var (ui, before) = (player.Hub.ui, player.Read(() => BackendSession.Instance.winChain));
        player.Do(() =>
        {
            // Subscribed before the scores are set and the match runs out, so that the events of
            // the ending are all collected, one line for each.
            Outside.CustomAnalytics.Logged += (name, data) => reported += $"{name} {data.Json}\n";
            // Teams are numbered 0 and 1, so 1 - teamId is the other side. The player may land on
            // either, which is why the keys are built from the tank's own team.
            player.Net.Room!.Set(RoomKeys.TeamScore + player.Tank.teamId, own);
            player.Net.Room!.Set(RoomKeys.TeamScore + (1 - player.Tank.teamId), other);
        });
        player.LeaveSeconds(1.5f).UntilBattleEnds();

        Assert.Equal((result, "deathMatch"), (ui.teamResult, ui.teamPlayMode));
        Assert.Equal(before + chain, player.Read(() => BackendSession.Instance.winChain));
        Assert.False(player.Wait(1).CanClick("moveStick"));
        Assert.All([$"TEAM DEATHMATCH {word}", "Battle End", "Team Death Match Win Chain", "RANDOM TEAM DEATHMATCH"],
            text => Assert.Contains(text, reported));
        // A draw has no winning or losing tank to report, so this event must be missing then.
        Assert.Equal(result != UIGame.Draw, reported.Contains($"TEAM {word} TANK"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_box_is_shown_only_if_it_lands_in_a_slot_and_picked_up_gems_are_kept(bool ticketBringsBox)
    {
        var player = Launch().StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2);
        // Held through the whole battle: the gem and ticket checks at the end rely on the session
        // still using this same user object.
        var (ui, user) = (player.Hub.ui, player.Read(() => BackendSession.Instance.applicationUser));
        var before = StoredBoxes(player);
        user.choosenTicket = new Ticket { name = "Ticket", type = Ticket.Team, hasBattleBox = ticketBringsBox, rewardFactor = 1 };
        player.Do(() => player.Net.Room!.Set(RoomKeys.TeamScore + player.Tank.teamId, (short)9));

        // An idle player gets no box.
        player.Tank.scoreItem.dmgInfo!.dmgOut = 5000;
        var gems = user.gem;
        player.Do(() => player.Hub.CollectGems(2));
        player.LeaveSeconds(1.5f).UntilBattleEnds().Wait(2);

        // A box id of zero or more means that the box got a slot; a negative one goes with the
        // text about no chest.
        Assert.Equal(ticketBringsBox, ui.battleBoxId >= 0);
        Assert.Equal(!ticketBringsBox, player.Sees("No chest this time"));
        Assert.Equal(before + (ticketBringsBox ? 1 : 0), StoredBoxes(player));
        Assert.Equal(gems + 2, user.gem);
        Assert.Null(user.choosenTicket);
    }

    [Fact]
    public void Places_change_the_rating_and_a_vip_gets_the_next_box()
    {
        var player = Launch().StartBattle(RoomMode.HOST_SOLO_1VSALL);
        (int Tanks, int Rank)[] places = [(2, 1), (5, 1), (5, 2), (6, 4), (4, 4), (7, 0), (3, -1)];
        // First of two tanks still loses a point, first of five gains one, second of five gets
        // nothing and fourth of six loses one. Ranks of 0 and -1 leave the rating alone.
        Assert.Equal([-1, 1, 0, -1, 0, 0, 0],
            places.Select(at => player.Read(() => player.Hub.ui.GetEloInThisMatch(at.Tanks, at.Rank))));
        // A step goes up by one (0 to 1, 2 to 3), stays at 3, starts over from 6 to 0, and leaves
        // negative values as they are.
        Assert.Equal([0, 1, 3, 3, -1, -2], new[] { 6, 0, 2, 3, -1, -2 }.Select(UIGame.StepUp));
    }

    [Fact]
    public void Escape_leads_out_of_a_match_even_while_the_log_line_types()
    {
        var player = Launch().StartBattle(RoomMode.RANDOM_SOLO_1VSALL);
        var ui = player.Hub.ui;
        player.Press(Key.Escape).Click("leaveBattle").Click("No").Click("leaveBattle");
        // Raw mouse input and just two steps of the world, so that the log line starts typing
        // right behind the confirmed leave.
        player.Point(player.Locate("confirmLeave")).Down(Key.MouseLeft).Up(Key.MouseLeft);
        world.Step(2);
        player.Do(() => ui.SetLog("Lost connection!")).Until(Account.Regular.IsReady, "the menu is back");
        Assert.False(player.Net.InRoom);
    }

    static int StoredBoxes(Driver player) =>
        player.Read(() => BackendSession.Instance.applicationUser.CountBoxBattle());

    /// <summary>
    /// Looks the victim up by slot on the killer's client and hits it with the largest short, then
    /// lets half a second pass for the notices.
    /// </summary>
    static void Kill(Driver killer, Driver victim) =>
        killer.Do(() => TankBase.InSlot(victim.Tank.playerId)!.Pound(short.MaxValue, killer.Tank)).Wait(0.5f);

    Driver Launch() => world.Launch(Account.Regular);
}
