/*
 * Follows tickets from the loaded catalogue to the charge for a match. The tests check the
 * catalogue for a guest and for an online player, then the sorting and picking of tickets, then
 * what starting a match takes away. They meet in the state of User: ticketItem is the catalogue,
 * choosenTicket the ticket picked, and coin the purse it is paid from.
 */
using Durnax.Game.Config;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Results;

public sealed class TicketCatalogueTests : SessionTest
{
    /// <summary>
    /// Positions of the host rooms' tickets in User.ticketItem. They also serve as ids, since the
    /// first test requires ids to run from 0 without gaps.
    /// </summary>
    const int HostSolo = 1;
    const int HostTeam = 5;

    [Theory, InlineData(true), InlineData(false)]
    public void Practice_comes_first_in_a_solo_mode_and_every_other_ticket_pays_a_win_and_a_box(bool isGuest)
    {
        if (isGuest)
        {
            Boot();
            LogIn(LoginType.LoginByLocal);
        }
        else
        {
            GoOnline();
        }

        Data.GetTicketData();
        Settle();

        foreach (var mode in new[] { PlayModes.SoloDeathMatch, PlayModes.SoloSurvival })
        {
            var first = TicketSystem.ArrangeTicketList(TicketSystem.CreateTicketsInMode(Manager.GetListTicketPlayMode(mode)!))[0];
            Assert.Equal((0, 0, Ticket.Solo), (first.trophies, first.coinReward, first.mode));
        }

        Assert.Equal(Enumerable.Range(0, User.ticketItem.Count), User.ticketItem.Select(ticket => ticket.id));
        Assert.Equal(
            [(Ticket.Solo, 0), (Ticket.Team, 0)],
            new[] { User.ticketItem[HostSolo], User.ticketItem[HostTeam] }.Select(ticket => (ticket.mode, ticket.coinPrice)));
        // Tickets without a coin reward, such as practice, are left out of this check.
        Assert.All(User.ticketItem.Where(ticket => ticket.coinReward != 0), ticket =>
            Assert.True(ticket is { trophies: > 0, rewardFactor: >= 1, hasBattleBox: true }, ticket.name));
    }

    [Fact]
    public void Tickets_sort_ready_then_sold_out_then_locked_and_only_a_free_one_is_taken_when_none_are_left()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        var level = User.Level;
        // The type "free" lifts the level limit: 3 is ready, and 1 counts as sold out, not as
        // locked. That leaves 2 as the locked one. A currentNum of -1 does not count as sold out.
        Ticket[] tickets =
        [
            new() { id = 0, currentNum = 0, levelRequire = level },
            new() { id = 1, type = "free", currentNum = 0, levelRequire = level + 1 },
            new() { id = 2, currentNum = 3, levelRequire = level + 1 },
            new() { id = 3, type = "free", currentNum = -1, levelRequire = level + 1 },
            new() { id = 4, currentNum = 2, levelRequire = level },
        ];

        // Sorting gets its own copy, so the array stays in id order for the picks below.
        Assert.Equal([3, 4, 0, 1, 2], TicketSystem.ArrangeTicketList([.. tickets]).Select(ticket => ticket.id));

        (User.ticketItem, User.choosenTicket) = ([.. tickets], null);
        var system = new TicketSystem(new TicketPanelController());
        // Ticket 0 is refused because none are left, while 1 has none left either but is free.
        // Ticket 2 is taken although its level is too high, so picking does not check the level.
        // The last index lies past the end and is refused.
        Assert.Equal(
            [false, true, true, true, true, false],
            new[] { 0, 1, 2, 3, 4, tickets.Length }.Select(system.ClickPickTicket));
        // The refused pick after ticket 4 must leave the earlier choice in place.
        Assert.Equal(4, User.choosenTicket?.id);
    }

    /// <summary>Host rooms and the first guided battle choose their ticket without opening a ticket panel.</summary>
    [Fact]
    public void A_ticket_taken_without_a_play_mode_is_still_counted_and_charged_and_leaves_the_modes_alone()
    {
        Boot();
        LogIn(LoginType.LoginByLocal);
        // The ticket needs both a price and a limited stock, so that the charge and the count can
        // be seen to change.
        var paid = User.ticketItem.First(ticket => ticket is { coinPrice: > 0, maxTicket: > 0 });
        // The stocks are kept as text, because a reference to the same objects would change along
        // with them and hide a difference.
        var stocks = Stocks();
        (User.coin, User.choosenTicket) = (1000, paid);
        Manager.OpenTicketMode("");
        var left = paid.currentNum;

        Manager.RedudeTicketValue();

        Assert.Equal((1000 - paid.coinPrice, left - 1), (User.coin, paid.currentNum));
        Assert.Equal(stocks, Stocks());

        // The host ticket has a price of 0, as the first test checks, so the purse stays where the
        // paid ticket left it.
        User.choosenTicket = User.ticketItem[HostSolo];
        Manager.RedudeTicketValue();
        Assert.Equal(1000 - paid.coinPrice, User.coin);

        static string Stocks() => JsonText.Write(User.allTicketMode);
    }
}
