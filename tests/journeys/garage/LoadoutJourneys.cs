/*
 * Follows the loadout from choosing a skin and three skills to the battle that uses them. The
 * tests cover what a battle costs in skin cards, when cards are enough to borrow a tank, and how
 * an empty skill slot holds the player back. Where the stored result matters, the player restarts
 * before it is read.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Garage;
using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Garage;

public sealed class LoadoutJourneys : GarageJourney
{
    /// <summary>
    /// A skin of an owned tank costs one card: 2 leaves 1 and the skin stays on, while 1 leaves 0
    /// and the plain 0a0 returns. A borrowed tank costs three: 5 leaves 2, too few for another
    /// loan, so the player is back on 0a0.
    /// </summary>
    [Theory]
    [InlineData(true, "0a1", 2, 1, "0a1")]
    [InlineData(false, "0a1", 2, 1, "0a1")]
    [InlineData(false, "0a1", 1, 0, "0a0")]
    [InlineData(false, "0b1", 5, 2, "0a0")]
    public void A_battle_takes_a_card_of_its_skin_or_three_for_a_tank_on_loan(
        bool isGuest, string skin, int cards, int cardsLeft, string skinAfterwards)
    {
        var player = Launch(isGuest, coins: 0, gems: 0, (skin, cards));
        player.Click("Loadout").Click($"row-{skin[..2]}").Click($"skin-{skin}").Click("OK");
        player.StartBattle(RoomMode.RANDOM_SOLO_1VSBOT).LeaveSeconds(2).UntilBattleEnds();
        // The charge arrives some time after the battle ends. Restarting before it has come could
        // read back the old count.
        player.Until(() => SkinSystem.FindSkinTank(skin)!.skinCardCount < cards, "the skin is charged", seconds: 30).Wait(3);

        Restart(player);
        Assert.Equal((cardsLeft, skinAfterwards),
            player.Read(() => (SkinSystem.FindSkinTank(skin)!.skinCardCount, Session.skinUsing.skinID)));
    }

    [Fact]
    public void Three_skin_cards_lend_a_tank_only_while_the_loadout_shows()
    {
        // Three cards reach the price of a loan and two do not, so 0b is on offer and 0c is not.
        var player = Launch(isGuest: false, coins: 0, gems: 0, ("0b2", 3), ("0c1", 2)).Click("Loadout");
        // The loan is the loadout's own: the player's copy never holds it.
        var loadout = player.Read(() => Menu.gearUpController);
        Assert.Equal((true, false, false), player.Read(() => (loadout.Offers(Tank("0b")), loadout.Offers(Tank("0c")), Tank("0b").isOwned)));

        player.Click("row-0b").Click("OK");
        Assert.Equal(("0b2", false), player.Read(() => (Session.skinUsing.skinID, Tank("0b").isOwned)));
    }

    [Fact]
    public void The_loadout_stays_open_until_all_three_slots_are_filled()
    {
        var player = world.Launch(Account.Regular).Click("Loadout");
        // Dragging the skill out of slot 2 empties it, and OK then brings up the message instead
        // of closing the loadout. The second OK dismisses that message.
        player.Drag("slot-2", "equip-9").Click("OK").Until("Equip three skills before you go into battle.").Click("OK");

        // A skill that is not owned cannot be lifted.
        player.Drag("equip-5", "slot-2");
        Assert.Equal(MainMenu.EmptySlot, player.Read(() => Menu.skill2));

        player.Drag("equip-1", "slot-2").Click("OK").Until("play");
    }

    [Fact]
    public void A_fight_refused_for_an_empty_slot_goes_on_from_the_loadout()
    {
        var player = world.Launch(Account.Regular).Do(() => Menu.RemoveSelectSkill(3));
        // The fight is asked for with slot 3 empty, so it is refused and OK clears the message.
        // Once the slot is filled, Fight starts the battle without the mode being chosen again.
        player.Do(() => Menu.gearUpController.SetRoomType((int)RoomMode.RANDOM_SOLO_1VSBOT)).Click("OK");
        player.Wait(1).Drag("equip-2", "slot-3").Click("Fight").UntilBattleStarts();
        Assert.Equal("SingleMode1", player.Scene);
    }

    [Fact]
    public void An_expired_bonus_shows_no_negative_time()
    {
        var player = world.Launch(Account.Regular);
        var texts = player.Read(() =>
        {
            // The bonus ended 3,725 seconds ago, which is 1 hour, 2 minutes and 5 seconds. The
            // label must stop at zero and not count on below it.
            Session.TakeBonusEnd(Session.currentMilitime - 3_725_000);
            Menu.OpenLoadout();
            return Menu.gearUpController.Widget.Tree().OfType<Engine.Ui.Label>().Select(label => label.Text).ToList();
        });
        Assert.Contains("Time left: 00:00:00", texts);
    }
}
