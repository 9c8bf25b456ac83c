using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Results;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Results;

/// <summary>The small rules and effects that no journey passes through.</summary>
public sealed class RewardRuleTests : ResultJourney
{
    [Theory]
    [InlineData(6, 3, 60)]
    [InlineData(10, 5, 19)]
    [InlineData(6, 4, 0)]
    [InlineData(7, 4, 12)]
    [InlineData(11, 1, Ticket.Invalid)]
    public void A_tickets_own_prize_falls_with_the_place(int players, int place, int coins) => world.Launch(Account.Guest)
        .Do(() => Assert.Equal(coins, new Ticket { coinReward = 100, coinPrice = 25 }.GetC1oinRank(players, place)));

    [Theory]
    [InlineData(new float[] { 60, 30, 8, 2 }, 1, new float[] { 57, 28, 8, 7 })]
    [InlineData(new float[] { 70, 25, 4, 1 }, 2, new float[] { 69, 27, 4, 1 })]
    public void Vip_shifts_a_key_boxs_chances_and_halves_round_to_even(float[] plain, int vip, float[] shifted) =>
        Assert.Equal(shifted, BoxController.Chances(plain, vip));

    [Theory]
    [InlineData(10, 5000, 0)]
    [InlineData(4999, 5000, 2499)]
    [InlineData(5000, 5000, 0)]
    [InlineData(5000, 0, 2500)]
    public void An_ad_offers_half_of_a_reward_within_its_band(int reward, int upperBound, int offer) =>
        Assert.Equal(offer, BonusMoreInBattleEnd.GetValueBonus(reward, percent: 50, [10, upperBound]));

    [Fact]
    public void A_ticket_card_can_be_redrawn_later()
    {
        var player = world.Launch(Account.Regular).OpenTickets(PlayModes.SoloDeathMatch).Do(() =>
        {
            User.ticketItem[2].currentNum = 1;
            foreach (var card in Menu.chooseMode.Widget.Tree().Select(part => part.Find<TicketItem>()).OfType<TicketItem>())
                Menu.Run(TicketSystem.DelayReUpdateTicketInfo(card));
        });

        Assert.False(player.Wait(1.5f).Sees("1/5"));
        Assert.True(player.Wait(1).Sees("1/5"));
    }

    [Fact]
    public void A_prize_row_hides_what_is_not_in_it_and_a_bonus_text_goes_after_its_first_call()
    {
        var (player, flash) = (world.Launch(Account.Guest), new bonusStr());
        player.Do(() =>
        {
            var row = new RewardItemController();
            Stage.Add(Layouts.Canvas(Game.Menu.MainMenu.PopupsOrder, row.Widget.Carrying(flash)));
            row.Item = "5000|0|50";
            Assert.Equal(["5000", "50"],
                row.Widget.Tree().OfType<Label>().Where(tile => tile.ActiveInScene).Select(tile => tile.Text));
            flash.CallEff();
        });

        Assert.True(player.Wait(2).Do(flash.CallEff).Sees("5000"));
        Assert.False(player.Wait(1.2f).Sees("5000"));
    }

    [Fact]
    public void Work_from_another_thread_runs_in_order_in_the_next_frame()
    {
        var player = world.Launch(Account.Guest);
        var (context, done) = (player.Read(() => SyncContext.Instance), new List<int>());
        var worker = new Thread(() => Array.ForEach([1, 2], number => context.Post(() => done.Add(number))));
        worker.Start();
        worker.Join();

        player.Do(() => context.Post(() => done.Add(0))).World.Step();
        Assert.Equal([0, 1, 2], done);
    }
}
