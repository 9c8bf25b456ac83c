/*
 * Calls shop helpers directly inside a launched game, mostly ones that a player's clicks would not
 * reach alone. It covers region measuring, the new-user cut-off, random discounts and the big
 * reward popup. State is set and read through Do and Read, so that it belongs to the game being
 * driven.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.Rooms;
using Durnax.Game.Shell;
using Durnax.Game.Shop;

namespace Durnax.Tests.Journeys.Shop;

/// <summary>What the shop does out of sight, and what it offers that no screen uses.</summary>
public sealed class ShopHelperTests : ShopJourney
{
    [Fact]
    public void Showing_the_promotion_measures_the_regions_unless_the_player_is_a_guest()
    {
        var player = Launch(coins: 0, gems: 0).Until("promotion").Until(() => PingManager.Instance.CurRegion != null);
        Assert.All(player.Read(() => PingManager.Instance.RegionLst!), region => Assert.InRange(region.Ping, 0, 100));

        // The three seconds give measuring time to begin, so that finding none means something.
        var guest = world.Launch(Account.Guest).Wait(3);
        Assert.False(guest.Read(() => PingManager.Instance.IsMeasuring));
        Assert.Null(guest.Read(() => PingManager.Instance.RegionLst));
    }

    [Fact]
    public void A_user_is_new_from_the_day_after_the_cut_off() => Launch(coins: 0, gems: 0).Do(() =>
    {
        // Noon on the three days gives false, false, true, so the cut-off lies between the last
        // two.
        Assert.Equal([false, false, true], new[] { 18, 19, 20 }.Select(day =>
        {
            User.creationDate = new DateTimeOffset(2018, 5, day, 12, 0, 0, TimeSpan.Zero).ToUnixTimeMilliseconds();
            return ShopController.IsNewUser();
        }));
    });

    [Fact]
    public void Discounts_can_fall_on_any_tank_and_on_one_twice() => Launch(coins: 0, gems: 0).Do(() =>
    {
        var config = ConfigGame.Current;
        var drawn = ShopItemCreate.GetRandomTankHaveDiscount([config.FindTank("0a")!, config.FindTank("1b")!], 40);

        // Forty draws from two tanks must repeat, so a draw without replacement would fall short
        // here.
        Assert.Equal(40, drawn.Count);
        Assert.Equal(["0a", "1b"], drawn.Distinct().Order());
    });

    [Fact]
    public void The_big_reward_shows_what_it_is_filled_with_and_its_button_can_rest()
    {
        var player = Launch(coins: 0, gems: 0).Wait(2);
        var popup = player.Read(() => (PopupBigReward)Popups.ShowPopup(PopupNewController.PopupType.BigReward)!);
        var ok = popup.Object.Tree().OfType<Button>().Single(button => button.Name == "ok");
        player.Do(() => popup.content.Append(new Label { Text = "999" })).Until("999").Wait(1);
        Assert.Empty(player.Blemishes());

        player.Do(() =>
        {
            ok.Interactable = false;
            popup.Run(PromotionController.DelayEnableButton(ok));
        });
        // The button still rests after 0.1 seconds and must answer once a further 0.2 have passed.
        Assert.False(player.Wait(0.1f).Read(() => ok.Interactable));
        player.Wait(0.2f).Click("ok").UntilGone("999");
    }
}
