/*
 * Checks timed and conditional display effects by calling them directly, without playing a match.
 * Both tests look at the screen on either side of a moment, so their waits are part of what is
 * checked.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Game.Social;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Results;

/// <summary>The small effects that no journey passes through; the reward rules themselves are tested without a world.</summary>
public sealed class RewardRuleTests : ResultJourney
{
    [Fact]
    public void A_ticket_card_can_be_redrawn_later()
    {
        var player = world.Launch(Account.Regular).OpenTickets(PlayModes.SoloDeathMatch).Do(() =>
        {
            User.ticketItem[2].currentNum = 1;
            foreach (var card in Menu.chooseMode.Widget.Tree().Select(part => part.Find<TicketItem>()).OfType<TicketItem>())
                Menu.Run(TicketSystem.DelayReUpdateTicketInfo(card));
        });

        // The two looks fall 1.5 and about 2.5 seconds after the start, so the redraw has to come
        // between them; a shorter or longer delay in the game breaks one of them.
        Assert.False(player.Wait(1.5f).Sees("1/5"));
        Assert.True(player.Wait(1).Sees("1/5"));
    }

    [Fact]
    public void A_prize_row_hides_what_is_not_in_it_and_a_bonus_text_goes_after_its_first_call()
    {
        var (player, flash) = (world.Launch(Account.Guest), new BonusText());
        player.Do(() =>
        {
            var row = new RewardItemController();
            Stage.Add(Layouts.Canvas(Game.Menu.MainMenu.PopupsOrder, row.Widget.Carrying(flash)));
            // The zero in the middle must leave no visible label, and 5000 gains its thousands
            // separator.
            row.Item = "5000|0|50";
            Assert.Equal(["5,000", "50"],
                row.Widget.Tree().OfType<Label>().Where(tile => tile.ActiveInScene).Select(tile => tile.Text));
            flash.CallEff();
        });

        // The first call, made above, leaves the row visible after two seconds; the second one
        // hides it.
        Assert.True(player.Wait(2).Do(flash.CallEff).Sees("5,000"));
        Assert.False(player.Wait(1.2f).Sees("5,000"));
    }
}
