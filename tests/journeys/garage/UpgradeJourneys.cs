/*
 * Spends coins, gems and cards in the garage and checks what is paid, what is gained and what
 * survives a restart. Many tests run once for an online player and once for a guest, because the
 * two keep their records differently but must end with the same figures. They click through the
 * screens where they can and call a panel directly where a screen is hard to reach or its button
 * is disabled. The last few check single calculations and list behaviour.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Garage;
using Durnax.Game.PlayerData;
using Durnax.Game.Rooms;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Shell;

namespace Durnax.Tests.Journeys.Garage;

public sealed class UpgradeJourneys : GarageJourney
{
    [Theory, InlineData(true), InlineData(false)]
    public void What_the_garage_changes_is_there_in_the_next_match_and_after_a_restart(bool isGuest)
    {
        // The amounts are chosen to come out at known remainders. 510 of the 810 coins are gone
        // before the tank's upgrade, and the nine cards of 0b and ten of Skill3 are used up
        // entirely.
        var player = Launch(isGuest, coins: 810, gems: 10, ("0b", 9), ("0b2", 5), ("Skill0", 5), ("Skill3", 10));
        player.Click("Skills").Click("Shield").DoubleClick("Upgrade").Until("Level 2").Press(Key.Escape);
        player.Click("Super Rocket").DoubleClick("Unlock").Until("New skill!").Click("OK").Press(Key.Escape);

        // 300 coins are left, so the upgrade's 450 take two gems.
        player.Click("Tanks").Click("TELIOT").DoubleClick("Unlock").Until("New tank!").Click("OK");
        // The upgrade is 150 coins short. Two gems stand in for 200, so 300 + 200 - 450 leaves 50
        // coins, and 10 - 2 leaves 8 gems.
        player.Click("Upgrade").Click("price").Until(() => Tank("0b").Level == 2).Press(Key.Escape);
        Assert.True(player.Sees($"Unlocked: 2/{player.Read(() => ConfigGame.Current.Tanks.Count())}"));

        // A guest's record keeps the skins of owned tanks only.
        if (isGuest)
            player.Do(() => GiveGuest("0b2", 5)).Do(() => DataLayer.Current.SaveData());
        player.Click("Battle").Click("Loadout").Click("skin-0b2");
        player.Drag("equip-3", "slot-1").Drag("equip-0", "slot-2").Drag("equip-1", "slot-3").Click("OK");
        AssertRecord();

        // The same check runs on both sides of the restart: the first proves the running game's
        // state, the second that it was stored.
        Restart(player);
        AssertRecord();

        player.StartBattle(RoomMode.RANDOM_SOLO_1VSBOT);
        Assert.Equal(("0b2", 2), player.Read(() => (player.Tank.tankSkinForThisPlayer.skinID, player.Tank.GetTankPlayerLevel())));
        // The match must list the skills in slot order, 3, 0, 1, and not sorted by id.
        Assert.Equal([3, 0, 1], player.Read(() => player.Tank.scoreItem.dmgInfo!.skillArr.Select(skill => skill.id).ToArray()));
        Assert.Equal(2, player.Read(() => Game.Match.Tank.Player.LevelOf(SkillIds.Shield)));

        void AssertRecord() => player.Do(() =>
        {
            Assert.Equal((50, 8, 0, 0), (User.coin, User.gem, User.TankCards("0b"), User.SkillCards(3)));
            Assert.Equal(("0b2", 2, 2), (Session.skinUsing.skinID, Tank("0b").Level, User.OwnedSkill(0)!.LevelSkill));
            Assert.Equal((3, 0, 1), (Menu.skill1, Menu.skill2, Menu.skill3));
        });
    }

    [Fact]
    public void Nothing_is_sent_for_a_tank_at_the_top_level()
    {
        // With 5000 cards at level 30, a lack of cards cannot be what blocks the upgrade.
        var player = world.Launch(Account.Veteran.WithRecord(record => (record.Levels["0a"], record.Cards["0a"]) = (30, 5000)));
        player.Click("Tanks").Click("tank-0a").Do(() =>
        {
            Assert.False(Menu.tankInfoManager.btnUpgrade.Interactable);
            // The handler is called directly because the button cannot be clicked. The loading
            // panel staying hidden shows that no request went out.
            Menu.tankInfoManager.PressUpgradeTank();
            Assert.False(Menu.panelLoading.Active);
        });
    }

    [Fact]
    public void Stepping_through_a_family_wraps_and_rewrites_the_damage()
    {
        var player = world.Launch(Account.Regular).Click("Tanks").Click("tank-0a");
        var damage = player.Texts.Single(text => text.EndsWith("DPM"));
        // Tank 0a is the first of its family, so a step left wraps to the last, 0f. The step right
        // wraps back, and the damage text noted at the start must return with it.
        player.Click("arrow-left");
        Assert.Equal("0f", player.Read(() => Menu.tankInfoManager.ChildTankType!.tankID));
        Assert.DoesNotContain(damage, player.Texts);
        Assert.Contains(damage, player.Click("arrow-right").Texts);
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_player_short_of_coins_and_gems_is_led_to_the_shop_and_pays_nothing(bool isGuest)
    {
        var player = Launch(isGuest, coins: 100, gems: 1, ("0a", 4));
        player.Click("Tanks").Click("tank-0a").Click("Upgrade").Click("price").Click("yes");
        Assert.Equal((MenuPage.Shop, false), player.Read(() => (Menu.CurrentPage!.Value, Menu.tankInfoManager.Active)));
        // Coins, gems and level are all as they were, so being led to the shop took no part
        // payment.
        Assert.Equal((100, 1, 1), player.Read(() => (User.coin, User.gem, Tank("0a").Level)));
    }

    [Fact]
    public void The_skill_lock_is_released_by_the_animation_and_by_closing()
    {
        var player = Launch(isGuest: true, coins: 50_000, gems: 0, ("Skill0", 500)).Click("Skills").Click("Shield");
        player.Click("Upgrade");
        // The button locks as soon as an upgrade is made. After 1.5 seconds the animation has
        // released it; the second upgrade is then cut short by closing the panel, which must
        // release it too. Two upgrades from level 1 give level 3.
        Assert.False(player.CanClick("Upgrade"));
        player.Wait(1.5f).Click("Upgrade").Press(Key.Escape).Click("Shield");
        Assert.True(player.Sees("Level 3") && player.CanClick("Upgrade"));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void A_tank_and_a_skill_bought_for_gems_cost_what_their_buttons_show(bool isGuest)
    {
        var player = Launch(isGuest, coins: 0, gems: 5000);
        player.Do(() => Menu.tankInfoManager.tankInfoPanel.OpenForPurchase(Tank("0d")));
        // Both prices are read off the buttons before buying, so the test holds when the
        // configured prices change.
        var tankPrice = player.Read(() => Menu.tankInfoManager.tankInfoPanel.purchaseTankBtn.Price.Value);
        player.DoubleClick("buy").Until("New tank!").Click("OK").Do(() => Menu.skillDetailPanel.PressWatchUnlockSkill(4, false));
        var skillPrice = player.Read(() => Menu.skillDetailPanel.buyBtn.Price.Value);
        Restart(player.DoubleClick("buy").Until("New skill!"));

        // Without this check, prices of zero would satisfy the sum below even if nothing had been
        // charged.
        Assert.True(tankPrice > 0 && skillPrice > 0);
        Assert.Equal(5000 - tankPrice - skillPrice, player.Read(() => User.gem));
        Assert.True(player.Read(() => Tank("0d").isOwned && User.OwnedSkill(4) != null));
    }

    [Theory, InlineData(true), InlineData(false)]
    public void The_single_request_offer_pays_the_missing_coins_in_gems(bool isGuest)
    {
        var player = Launch(isGuest, coins: 300, gems: 5, ("0a", 4));
        player.Do(() => Menu.popupUpgradeWithGems.ShowNotEnoughCoinsToUpgradeTank(Tank("0a"), 450));
        // 150 coins are missing and two gems cover 200, so 300 + 200 - 450 leaves 50 coins and 3
        // of the 5 gems.
        player.Click("price").Until(() => Tank("0a").Level == 2);
        Assert.Equal((50, 3), player.Read(() => (User.coin, User.gem)));
    }

    [Fact]
    public void Purchase_options_add_to_the_price_and_come_off_again() => world.Launch(Account.Veteran).Do(() =>
    {
        var options = new SkinPurchasePanel(Menu.tankInfoManager.tankInfoPanel) { Tank = Tank("0d") };
        // A step down from level 1 has no effect. Had it reached 0, the later steps up and down
        // would end at 0 instead of the 1 expected at the end.
        options.OnClickChangeLevel(-1);
        options.OnClickChooseSkin(2);
        options.OnClickChangeLevel(1);
        // The division is between integers, so the sum is 280 + 280 + 76 = 636.
        Assert.Equal(20 * 14 + 20 * 14 + 7695 / 100, options.PriceForOptionPart);
        Assert.Equal([2], options.GetChoosenSkin());

        // A second click on a chosen skin takes it off again, which with the level step down
        // brings the added price back to 0.
        options.OnClickChooseSkin(2);
        options.OnClickChangeLevel(-1);
        Assert.Equal((0, 1), (options.PriceForOptionPart, options.CurLevelChoose));
    });

    [Fact]
    public void Guild_skin_cards_go_to_their_record_alone() => world.Launch(Account.Regular).Do(() =>
    {
        User.listSkinTank = [new("0a1", 2)];
        SkinSystem.instance.AddSkinToClient("0a1", 3);
        SkinSystem.instance.AddSkinToClient("0a2", 3);
        // Only the skin that already has a record grows, 2 + 3 = 5. Cards of 0a2 must not create a
        // second record, or Single would throw.
        Assert.Equal(5, User.listSkinTank.Single().amount);
    });

    [Fact]
    public void Advertised_figures_count_the_reload_and_mark_only_what_changes()
    {
        // Four bullets at 0.5 seconds plus a reload of 2 make 4 seconds a round, so one bullet a
        // second and 60 a minute.
        Assert.Equal(60, ShopManager.fireRate(maxBulletNum: 4, bulletInterval: 0.5f, reloadBulletTime: 2));
        // A figure that rises from 1 to 2 takes the given colour, and one that stays at 2 is
        // white.
        Assert.Equal("6CE300", TankInfoManager.GetColorWithUpgrade(1, 2, Color.Hex(0x6CE300)));
        Assert.Equal("FFFFFF", TankInfoManager.GetColorWithUpgrade(2, 2, Color.Hex(0x6CE300)));
    }

    [Fact]
    public void The_tank_list_scrolls_to_a_cards_row()
    {
        var player = world.Launch(Account.Regular);
        player.Do(() => ChooseTankSkillButtonController.instance!.OnClickChooseTankPanel(true));
        // Scrolling to the end first puts the tank's row out of sight, so finding it afterwards
        // proves that the second call moved the list.
        player.Wait(1).Do(() => TankInfoController.instance!.MoveListTankTo(ConfigGame.Current.Tanks.Count())).Wait(1);
        Assert.False(player.Sees("LAWWHISPER"));
        Assert.True(player.Do(() => TankInfoController.instance!.MoveListTankTo(3)).Wait(1).Sees("LAWWHISPER"));
    }

    [Fact]
    public void The_unlock_question_spends_a_skills_cards()
    {
        var player = Launch(isGuest: false, coins: 0, gems: 0, ("Skill3", 10));
        player.Do(() =>
        {
            // The question is built by hand and must be put on the stage before its button can be
            // found and clicked.
            var question = new UnlockSkinController();
            Stage.Add(Engine.Ui.Layouts.Canvas(MainMenu.ScreensOrder, question));
            question.SetUnlockSkill(3, KestruneUtility.GetSkill(3));
        });
        player.Click("unlock").Until("New skill!");
        Assert.Equal(0, player.Read(() => User.SkillCards(3)));
    }
}
