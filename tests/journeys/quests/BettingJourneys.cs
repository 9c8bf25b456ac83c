/*
 * Follows bets on the world cup from the stake to the prize, comparing the panel with the server's
 * record. Staked prepares an account that already holds bets, Open brings up the panel at match 9,
 * and Panel and Side read what it shows. Time is moved by skipping the world's clock, after which
 * the game must either wait for its next clock reading or restart to notice. Gems start at 1000
 * with the seeded stakes already taken, so later balances count from there.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;
using Durnax.Game.Quests.Events;
using Durnax.Game.Shell;
using Durnax.Server.Events;
using Durnax.Server.Players;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Quests;

/// <summary>At the start of a world, match 9 (Aurelia against Dunmark, home rate 2.5) kicks off in an hour.</summary>
public sealed class BettingJourneys : MenuJourney
{
    const int Match = 9;
    const int Aurelia = 1;
    const int Dunmark = 4;

    /// <summary>
    /// Stores one entry for match 9 with the given bets. The edition comes from the server's
    /// running cup, so that the bets belong to the tournament on show.
    /// </summary>
    static Account Staked(params (int Team, int Stake, int Count)[] bets) => Account.Regular.WithRecord((player, server) =>
    {
        player.Gems = 1000;
        player.EventBets.Edition = server.Get<WorldCup>().Current.Edition;
        player.EventBets.worldCupBet.Add(new MatchBets
        {
            matchId = Match,
            team = [.. bets.Select(bet => new TeamBet { teamId = bet.Team, betValue = bet.Stake, betCount = bet.Count })],
        });
    });

    [Fact]
    public void A_stake_of_40_at_2_5_shows_a_prize_of_100_and_a_third_bet_turns_the_button_off()
    {
        var player = Open(Staked((Aurelia, 40, 2)));
        Assert.Equal(["100", "2.5"], player.Read(() => Side(home: true)).Take(2));

        // Choosing a stake already previews the prize for old and new together: (40 + 100) * 2.5 =
        // 350. No gems have moved yet.
        player.Click("stakeHome").Click("stake100");
        Assert.Equal("350", player.Read(() => Side(home: true)[0]));
        player.Click("betHome");
        Assert.True(player.Sees("Do you want to add 100 gems for Aurelia ?"));

        player.Click("yes").Wait(1);
        Assert.Equal(900, player.Read(() => User.gem));
        Assert.Equal(["350", "2.5"], player.Read(() => Side(home: true)).Take(2));
        Assert.Equal("140", player.Read(() => Panel.homeTeamDetail.placedNumTxt.Text));
        Assert.True(player.Sees("Your bet"));
        // Two bets were seeded and this was the third, which reaches the limit for the team.
        Assert.False(player.Read(() => Panel.homeTeamDetail.claimBtn.Interactable));
        Assert.Equal("Off", player.Read(() => Panel.homeTeamDetail.claimBtn.Caption.Text));
    }

    [Fact]
    public void A_bet_shows_the_stake_and_the_gems_that_the_server_holds_after_a_bet_from_another_device()
    {
        var player = Open(Staked((Aurelia, 40, 1)));

        // Meanwhile another device of the same account staked 60 more, which this one has not heard of.
        player.Do(() => world.Server.Core.Commit(() =>
        {
            var stored = world.Server.Core.Players.Find(User.userID)!;
            stored.Gems -= 60;
            stored.EventBets.worldCupBet[0].team[0].betValue += 60;
            stored.EventBets.worldCupBet[0].team[0].betCount++;
        }));

        // The server now holds 940 gems, a stake of 100 and two bets. Adding this bet to them
        // gives 840, 200 and 3, while the client's old numbers would have given 900, 140 and 2.
        player.Click("stakeHome").Click("stake100").Click("betHome").Click("yes").Wait(1);
        Assert.Equal(840, player.Read(() => User.gem));
        Assert.Equal("200", player.Read(() => Panel.homeTeamDetail.placedNumTxt.Text));
        Assert.Equal(3, player.Read(() => WorldCupController.instance!.GetPlayerBetData(Match, Aurelia)!.betCount));
    }

    [Fact]
    public void No_bet_can_be_placed_after_kick_off_while_the_next_match_still_takes_them()
    {
        var player = Open(Staked((Aurelia, 20, 1)));
        // Proves that the button was there before kick-off, so that its absence below means
        // something.
        Assert.True(player.Read(() => Panel.awayTeamDetail.claimBtn.Active));

        // The countdown looks once a minute, and the game reads the server's clock every two.
        world.Skip(TimeSpan.FromMinutes(61));
        // Covers a clock reading at two minutes with five seconds to spare.
        player.Wait(125);
        Assert.False(player.Read(() => Panel.homeTeamDetail.claimBtn.Active || Panel.awayTeamDetail.claimBtn.Active));
        Assert.True(player.Read(() => Panel.statusObj.Active));

        // The next match, twelve hours on, still takes bets although the one shown before is being played.
        player.Click("Estrava - Halvenia");
        Assert.True(player.Read(() => Panel.homeTeamDetail.claimBtn.Active && Panel.awayTeamDetail.claimBtn.Active));
        Assert.False(player.Read(() => Panel.statusObj.Active));
    }

    [Fact]
    public void A_winning_bet_is_claimed_once_and_stays_claimed_after_a_restart()
    {
        // The score is not known beforehand, so both sides are backed and one of the two bets has
        // something to claim.
        var player = world.Launch(Staked((Aurelia, 100, 1), (Dunmark, 100, 1)));
        world.Skip(TimeSpan.FromHours(4));
        player.Restart().Until(Account.Regular.IsReady);
        player.Until(() => Menu.startPage.worldCupButton.Active, "the event opens");
        var played = world.Server.Core.Get<WorldCup>().Current.Find(Match)!;
        // With 100 staked, a home win pays 250, an away win 160, and a plain draw returns the 100.
        // The balances expected are 1250, 1160 and 1100.
        var (side, rate) = played.Score!.IsWonBy(home: true) ? ("Home", 2.5) : ("Away", 1.6);
        if (played.Score.IsPlainDraw)
            rate = 1;

        player.Click("worldCup").Click("Aurelia - Dunmark").Click($"bet{side}").Wait(1);
        Assert.Equal(1000 + (int)Math.Floor(100 * rate), player.Read(() => User.gem));
        Assert.False(player.Read(() => (side == "Home" ? Panel.homeTeamDetail : Panel.awayTeamDetail).claimBtn.Active));

        // A restart makes the game load its record anew, so a prize credited a second time, or one
        // that existed on screen alone, would show in the gems.
        player.Restart().Until(Account.Regular.IsReady).Wait(2);
        Assert.Equal(1000 + (int)Math.Floor(100 * rate), player.Read(() => User.gem));
        var stored = player.Read(() => world.Server.Core.Players.Find(User.userID)!.EventBets.worldCupBet[0].team);
        Assert.Contains(stored, bet => bet.isClaimBet);
    }

    [Fact]
    public void A_prize_left_unclaimed_when_the_next_edition_begins_shows_in_the_gems_at_the_next_start()
    {
        var player = world.Launch(Staked((Aurelia, 100, 1), (Dunmark, 100, 1)));
        world.Skip(TimeSpan.FromMilliseconds(Tournament.EditionLength));
        player.Restart().Until(Account.Regular.IsReady).Wait(2);

        var stored = player.Read(() => world.Server.Core.Players.Find(User.userID)!.Gems);
        // The amount depends on the score, so the check asks for a gain of some size and then for
        // the client to agree with the server.
        Assert.True(stored > 1000, $"the server paid nothing: {stored}");
        Assert.Equal(stored, player.Read(() => User.gem));
    }

    /// <summary>
    /// Valid while the popup exists, so it is read after the panel has been opened. It is looked up
    /// anew at each use, and a reference from before a restart is thus not kept.
    /// </summary>
    static Game.Quests.Events.WorldCupPanel Panel =>
        (Game.Quests.Events.WorldCupPanel)Popups.GetPopup(PopupNewController.PopupType.WorldCup)!;

    /// <summary>Prize and rate of a side.</summary>
    static string[] Side(bool home)
    {
        var side = home ? Panel.homeTeamDetail : Panel.awayTeamDetail;
        return [side.betPrizeNumTxt.Text, side.betRateNumTxt.Text];
    }

    /// <summary>
    /// The button appears some time after the launch, when the event opens, and a click before that
    /// would find nothing to press.
    /// </summary>
    Dev.Driving.Driver Open(Account account)
    {
        var player = world.Launch(account);
        player.Until(() => Menu.startPage.worldCupButton.Active, "the event opens");
        return player.Click("worldCup").Click("Aurelia - Dunmark");
    }
}
