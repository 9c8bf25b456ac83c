/*
 * Plays the guild's economy through driven game clients and a live server: gifts to the vault,
 * upgrades, shop purchases, mail, the glory box and the wheel. A test founds a guild with Found,
 * may add members with Join, and sets balances directly on the server through world or
 * Server.Core. A client keeps its own copy in User and Guilds, so a test restarts it after such a
 * change when it wants the new figures read, and leaves the restart out when the copy must lag or
 * catch up by itself. Clicks send requests, and a test waits for the answer before it compares the
 * copy, the popups and the server's store.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Guild.Screens;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Match.Hud;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Server.Guild;
using Durnax.Services.Backend;

namespace Durnax.Tests.Journeys.Guild;

/// <summary>Members who fill the vault, raise their guild and shop for it, against the real server.</summary>
public sealed class GuildEconomyJourneys : GuildJourney
{
    [Fact]
    public void Twenty_gems_go_in_at_980_given_today_but_not_at_990_and_the_other_members_see_the_vault_grow()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        // The day's limit is inclusive: 980 + 20 = 1,000 is still taken, while the later 990 + 20
        // = 1,010 goes beyond it.
        world.ChangePurseOf(mate, purse => purse.DailyGems = 980);
        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Until("vaultDonateGem");

        mate.Click("vaultDonateGem").Until(() => !IsWaiting(mate), "the gift is answered");
        // One gift moves three figures together: the day's count from 980 to 1,000, the vault from
        // 0 to 20 and the member's gems from 2,000 to 1,980.
        Assert.Equal((1_000, 20, 2_000 - 20), mate.Read(() => (User.dailyDonateGem, Guilds.playerGuild!.gem, User.gem)));
        // Neither of the other two clients is restarted or clicked, so their copies can reach 20
        // only by being told of the gift.
        leader.Until(() => leader.Read(() => Guilds.playerGuild!.gem) == 20, "the leader hears of the gift");
        third.Until(() => third.Read(() => Guilds.playerGuild!.gem) == 20, "the third member hears of it too");

        world.ChangePurseOf(mate, purse => purse.DailyGems = 990);
        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Click("vaultDonateGem");
        // The message for the coins' limit also serves for gems.
        Assert.True(mate.Sees(mate.Read(() => LocalizationText.GetText("vaultCoinDonateLimit"))));
        Assert.Equal((990, 2_000 - 20), mate.Read(() => (User.dailyDonateGem, User.gem)));
        // The click is followed by no wait, so this also shows that the refused gift left no
        // waiting state behind.
        Assert.False(IsWaiting(mate));
    }

    [Fact]
    public void Holding_the_vaults_steppers_moves_coins_by_500_and_gems_by_20_within_the_days_room()
    {
        var mate = Found().Click("guildVault").Until("vaultDonateGem");
        // Both amounts open at one step, 500 coins and 20 gems, which is also where they return
        // after a gift.
        Assert.Equal((500, 20), mate.Read(() => (Popups.guildVault.coinQuantity, Popups.guildVault.gemQuantity)));

        mate.Hold("gemVaultUp", 0.55f);
        var gems = mate.Read(() => Popups.guildVault.gemQuantity);
        // How many steps a hold makes depends on timing, so the test asks for a range. Above 60 in
        // whole steps means at least 80, which is three steps up from 20 and more than a single
        // press would give.
        Assert.True(gems > 60 && gems % 20 == 0, $"{gems} gems after holding");

        mate.Hold("coinVaultUp", 0.55f);
        var coins = mate.Read(() => Popups.guildVault.coinQuantity);
        // Above 1,000 in steps of 500 means at least 1,500, and the day's maximum caps the amount
        // however long the button is held.
        Assert.True(coins > 1_000 && coins % 500 == 0 && coins <= mate.Read(() => User.maxDailyDonate), $"{coins} coins after holding");

        mate.Hold("coinVaultDown", 2);
        // The hold is longer than the way down needs, so the amount must stop at one step and not
        // run on to zero.
        Assert.Equal(500, mate.Read(() => Popups.guildVault.coinQuantity));

        // A gift of coins puts both amounts back to their first steps, and the next gift of gems gives what shows.
        var given = mate.Read(() => User.dailyDonateGem);
        // The day's gems are noted before this gift, so that the last check measures growth from
        // that count instead of assuming it is zero.
        mate.Hold("coinVaultUp", 0.3f).Click("vaultDonateCoin").Until(() => !IsWaiting(mate), "the coins are given").Wait(1);
        Assert.Equal((500, 20), mate.Read(() => (Popups.guildVault.coinQuantity, Popups.guildVault.gemQuantity)));
        // The number on screen is checked apart from the field, since the field could be reset
        // while the old text stayed.
        Assert.False(mate.Sees($"{gems}"));
        // A growth of exactly 20 shows that the request carries the reset amount and not the
        // larger one reached by holding.
        mate.Click("vaultDonateGem").Until(() => User.dailyDonateGem == given + 20, "the gems shown are given");
    }

    [Fact]
    public void Gems_beyond_those_held_are_refused_over_the_vault_before_and_after_a_match_and_a_gift_puts_the_amount_back()
    {
        var mate = Found();
        var mateId = mate.Read(() => User.userID);
        // Ten gems are less than one step of 20, so even the smallest gift is beyond this member.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(mateId)!.Gems = 10);
        var refusal = mate.Read(() => LocalizationText.GetText("guildNotEnoughResource"));
        mate.Restart().OpenGuildPage().Until("guildMemberSearch");
        RefusedOverTheVault();

        // The menu that a match leaves for is built anew, and the refusal must show in that one.
        mate.Press(Key.Escape).Click("pageStart").PlayTicket(PlayModes.SoloDeathMatch, 1).EndBattle(UIGame.Loss).UntilRewardsAreCounted()
            .ReturnToMenu().OpenGuildPage().Until("guildMemberSearch");
        RefusedOverTheVault();

        // The plus stops at the gems held, in whole steps, rather than offer an amount only to refuse it.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(mateId)!.Gems = 50);
        // With 50 gems held, the first plus goes from 20 to 40. The second and third would need
        // 60, so they change nothing.
        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Until("vaultDonateGem")
            .Click("gemVaultUp").Click("gemVaultUp").Click("gemVaultUp");
        Assert.Equal(40, mate.Read(() => Popups.guildVault.gemQuantity));
        mate.Click("vaultDonateGem").Until(() => !IsWaiting(mate), "the gift is answered");
        // The gift of 40 leaves 50 - 40 = 10 gems and counts as 40 for the day.
        Assert.Equal((10, 40), mate.Read(() => (User.gem, User.dailyDonateGem)));
        // The amount goes back to one step even though the 10 gems left could not pay for it.
        Assert.Equal(PopupVaultGuild.GemStep, mate.Read(() => Popups.guildVault.gemQuantity));
        Assert.True(mate.Sees($"{PopupVaultGuild.GemStep}"));

        // Needs the guild page showing and a member with 10 gems. It closes the message but leaves
        // the vault open, which is why the caller presses Escape before going on to the match.
        void RefusedOverTheVault()
        {
            mate.Click("guildVault").Until("vaultDonateGem").Click("gemVaultUp");
            // The plus was pressed just before, yet the amount stays at one step because two steps
            // are more than the gems held.
            Assert.Equal(PopupVaultGuild.GemStep, mate.Read(() => Popups.guildVault.gemQuantity));
            mate.Click("vaultDonateGem");
            Assert.True(mate.Sees(refusal), mate.Screen);
            mate.Click("messageOk");
            Assert.False(mate.Sees(refusal));
            Assert.Equal(10, mate.Read(() => User.gem));
        }
    }

    [Fact]
    public void A_gift_that_the_server_refuses_is_said_over_the_vault_and_takes_nothing()
    {
        var mate = Found().Click("guildVault").Until("vaultDonateGem");
        var mateId = mate.Read(() => User.userID);

        // Gems spent elsewhere since the copy was read: the copy still holds them, the server does not.
        world.Server.Core.Commit(() => world.Server.Core.Players.Find(mateId)!.Gems = 5);
        // The client's own check passes on its outdated copy, so the request does go out, and the
        // refusal tested here is the server's answer and not the client's.
        mate.Click("vaultDonateGem").Until(() => !IsWaiting(mate), "the gift is answered");
        Assert.True(mate.Sees(mate.Read(() => LocalizationText.GetText("vaultGiftRefused"))), mate.Screen);
        // Neither the day's count nor the vault keeps a trace of the refused gift in the client's
        // copy.
        Assert.Equal((0, 0), mate.Read(() => (User.dailyDonateGem, Guilds.playerGuild!.gem)));
        mate.Click("messageOk");
        // The button must be reachable again once the message is closed, so nothing may still
        // cover the vault.
        Assert.True(mate.CanClick("vaultDonateGem"));
        Assert.Equal(5, world.Server.Core.Players.Find(mateId)!.Gems);
    }

    [Fact]
    public void An_upgrade_with_50000_gold_at_20000_leaves_30000_and_is_offered_only_below_level_ten()
    {
        var leader = Found();
        world.ChangeGuildOf(leader, guild => (guild.Gold, guild.Glory) = (50_000, 1_000));
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.True(leader.Read(() => Popups.guildJoined.IsUpgradePressable));

        // The first click only asks for confirmation, and messageOk gives it. The new level in the
        // copy is the sign that the server has answered.
        leader.Click("guildUpgrade").Click("messageOk").Until(() => leader.Read(() => Guilds.playerGuild!.level) == 2, "the guild grows");
        // The two equal numbers are different things: the first is the gold left, 50,000 - 20,000,
        // and the second is the coinUpgrade that goes with level 2.
        Assert.Equal((30_000, 30_000), leader.Read(() => (Guilds.playerGuild!.gold, Guilds.playerGuild.coinUpgrade)));
        Assert.True(leader.Read(() => Popups.upgradeMessagePopup.Active));
        // If the store had no such guild, the pattern would give (0, 0), so the test would fail on
        // the comparison and not on a null.
        Assert.Equal((2, 30_000), world.Server.Core.Get<Server.Guild.GuildStore>().Find(leader.Read(() => User.idGuild)) is { } stored
            ? (stored.Level, stored.Gold) : default);

        // Gold and glory are set far above what the first upgrade needed, so that level ten is
        // what keeps the button from being pressed.
        world.ChangeGuildOf(leader, guild => (guild.Level, guild.Gold, guild.Glory) = (10, 1_000_000, 1_000_000));
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.False(leader.Read(() => Popups.guildJoined.IsUpgradePressable));
    }

    [Fact]
    public void A_member_buys_two_x5_coin_boosts_switches_one_on_for_five_times_the_coins_and_a_leader_buys_a_badge_for_the_icon_and_history()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        mate.Click("guildShop").Click("shop-2-1").Click("shopAmountUp").Click("shopBuy");
        // The amount starts at one and was raised once, so two uses are expected. The sum counts
        // uses, while Single below also demands that they sit in one pack.
        mate.Until(() => mate.Read(() => User.listCoinBoost.Sum(pack => pack.amount)) == 2, "the boosts are bought");
        // Two boosts at 40 gems each leave 2,000 - 80 = 1,920, and the type 5 is the multiplier.
        Assert.Equal((2_000 - 2 * 40, 5), mate.Read(() => (User.gem, User.listCoinBoost.Single().type)));
        Assert.False(mate.Read(() => Popups.popupConfirmShopGuild.Active));

        // The choice shows on the cards; the copy takes what the server has on once the popup closes and it answers.
        mate.Click("guildItems").Click("item-2-1");
        // Pressing the card changes only the popup's choice to option 2, pack 1. The copy still
        // says -1 for both, which means that no boost is on.
        Assert.Equal(((2, 1), (-1, -1)), mate.Read(() => (Popups.guildItems.chosenBoost, (User.boostActivated!.idOption, User.boostActivated.idPack))));
        Assert.False(mate.Read(() => Popups.guildItems.listCard[0].btnOn.Interactable));
        // Closing the popup is what sends the choice, so the server's purse can be read only after
        // this wait.
        mate.Press(Key.Escape).Until(() => !IsWaiting(mate), "the boost is switched on");
        var purse = world.Server.Core.Get<Server.Guild.GuildPurses>().Of(mate.Read(() => User.userID));
        Assert.Equal((2, 1), (purse.ActiveOption, purse.ActivePack));
        Assert.Equal((2, 1), mate.Read(() => (User.boostActivated!.idOption, User.boostActivated.idPack)));

        // The mate is an ordinary member, so pressing a badge brings only the message that
        // purchases are for the guild's leaders.
        mate.Click("shop-badge-0");
        Assert.True(mate.Sees(mate.Read(() => LocalizationText.GetText("adminPurchaseOnly"))));

        world.ChangeGuildOf(leader, guild => guild.Gem = 1_000);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-badge-0").Click("messageOk");
        // Two messages come one after the other and both use messageOk, so the second click has to
        // wait for the next one to appear.
        leader.Until("messageOk").Click("messageOk").Until(() => !IsWaiting(leader), "the badge is the guild's");

        // The first badge on offer is the flag of the guild's country.
        Assert.Equal(("US", 1_000 - 150), leader.Read(() => (Guilds.playerGuild!.idAvatar, Guilds.playerGuild.gem)));
        var history = leader.Read(() => Guilds.playerGuild!.listHistoryPurchased.Single());
        // The type gemGuild records that the 150 gems came from the guild's vault and not from the
        // leader's own.
        Assert.Equal((1, "US", 150, "gemGuild"), (history.idItem, history.name, history.price, history.typePrice));
        // A restart discards what the client remembered, so the record found afterwards must have
        // come from the server.
        leader.Restart().OpenGuildPage().Until("guildMemberSearch");
        Assert.Equal("US", leader.Read(() => Guilds.playerGuild!.listHistoryPurchased.Single().name));

        // The history reads the purchases afresh each time it shows.
        leader.Click("guildShop").Click("shopHistory").Until(() => HistoryRows(leader) == 1, "the purchase is listed");
        var buyer = leader.Read(() => User.displayName);
        Assert.True(leader.Sees("Guild badge"), leader.Screen);
        Assert.True(leader.Sees($"bought by {buyer}"), leader.Screen);
        // The badge in this slot has no name fixed in the test, so the name is read before the
        // purchase and expected afterwards in both the badge list and the history.
        var pooled = leader.Read(() => Prefs.GetString("Slot_2"));
        leader.Press(Key.Escape).Click("shop-badge-2").Click("messageOk").Until("messageOk").Click("messageOk");
        leader.Until(() => leader.Read(() => Guilds.badgeList.Contains(pooled)), "the second badge is bought");
        leader.Click("shopHistory").Until(() => HistoryRows(leader) == 2, "both purchases are listed");
        // Both sides are sorted because the test checks which purchases are listed and not their
        // order.
        Assert.Equal(new[] { "US", pooled }.Order(), leader.Read(() => Guilds.listHistoryPurchased.Select(entry => entry.name).Order().ToList()));
    }

    [Fact]
    public void A_leader_sends_x5_glory_packs_to_two_members_from_the_guilds_gems_and_hears_so_only_once_the_server_agrees()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        // Sixty gems pay for one pack at 40 but not for two at 80, so the second tick is refused
        // and the total stays at one.
        world.ChangeGuildOf(leader, guild => guild.Gem = 60);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-members-4-1");
        leader.Click("send-0").Click("send-1");
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("notEnoughGemsTitle"))));
        Assert.Equal(1, leader.Read(() => Popups.guildSendItem.totalBoost));

        // The guild spends its gems elsewhere before the purchase arrives: no word that the items went.
        world.ChangeGuildOf(leader, guild => guild.Gem = 10);
        // The dialog still counts on 60 gems and lets the pack be sent, but the server finds only
        // 10 and refuses it.
        leader.Click("sendItems").Until(() => !IsWaiting(leader), "the purchase is answered");
        Assert.False(leader.Sees(leader.Read(() => LocalizationText.GetText("shopItemsSentNoti"))));
        leader.Click("messageOk");

        world.ChangeGuildOf(leader, guild => guild.Gem = 100);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-members-4-1");
        // Now 100 gems cover both packs and leave 20. Both rows are ticked, so the mate gets a
        // pack whichever row is theirs.
        leader.Click("send-0").Click("send-1").Click("sendItems").Until(() => !IsWaiting(leader), "the purchase is answered");
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("shopItemsSentNoti"))));
        Assert.Equal(100 - 2 * 40, leader.Read(() => Guilds.playerGuild!.gem));

        // The mailbox is loaded by a direct call, and the wait for a row makes sure the list is
        // filled before it is read.
        mate.Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        Assert.Contains(mate.Read(() => User.listMailBox.Select(mail => mail.title).ToList()), title => title == "GloryBoost");
    }

    [Fact]
    public void A_vault_short_of_a_frame_for_everyone_buys_it_for_the_members_left_ticked()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        world.ChangeGuildOf(leader, guild => guild.Gem = 700);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-frame-1");
        // The dialog opens with all three members ticked. That costs 3 * 300 = 900 against 700 in
        // the vault, so it cannot be sent yet.
        Assert.Equal((3, false), leader.Read(() => (Popups.guildSendItem.totalBoost, Popups.guildSendItem.IsSendPressable)));

        // Three frames cost 900: leaving the third out makes the rest affordable, and ticking it again is refused.
        var thirdRow = $"send-{RowIndexOf(leader, third)}";
        leader.Click(thirdRow);
        Assert.Equal((2, 600, true), leader.Read(() => (Popups.guildSendItem.totalBoost, Popups.guildSendItem.totalPrice, Popups.guildSendItem.IsSendPressable)));
        leader.Click(thirdRow);
        Assert.True(leader.Sees(leader.Read(() => LocalizationText.GetText("notEnoughGemsTitle"))));
        // The refused tick must not count: the total stays at two frames for 600 gems.
        Assert.Equal(2, leader.Read(() => Popups.guildSendItem.totalBoost));

        // Nobody left ticked leaves nothing to buy.
        var mateRow = $"send-{RowIndexOf(leader, mate)}";
        // The third member is already out, so unticking the mate and the leader empties the
        // choice.
        leader.Click(mateRow).Click($"send-{RowIndexOf(leader, leader)}");
        Assert.Equal((0, false), leader.Read(() => (Popups.guildSendItem.totalBoost, Popups.guildSendItem.IsSendPressable)));

        // Only the mate is ticked again, so one frame is paid for and the vault keeps 700 - 300 =
        // 400.
        leader.Click(mateRow).Click("sendItems").Until(() => !IsWaiting(leader), "the frame is bought");
        Assert.Equal(700 - 300, world.Server.Core.Get<GuildStore>().Find(leader.Read(() => User.idGuild))!.Gem);
        foreach (var (member, isSent) in new[] { (mate, true), (third, false) })
        {
            // A fixed wait is used because the third member should get no frame, and there is no
            // event to wait for when nothing comes.
            member.Do(() => MailListener.instance!.LoadMailBox()).Wait(1);
            Assert.Equal(isSent, member.Read(() => User.listMailBox.Any(entry => entry.item.type == GuildItemKinds.Frame)));
        }
    }

    [Fact]
    public void The_frame_dialog_follows_a_vault_that_a_member_fills_while_it_is_open()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        var third = Join(world.Launch(Founder));
        world.ChangeGuildOf(leader, guild => guild.Gem = 870);
        // The mate's vault is opened first, so that both gifts can be made while the leader's
        // dialog stays open.
        mate.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildVault").Until("vaultDonateGem");
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-frame-1");
        // The vault is 900 - 870 = 30 gems short. The gifts bring it to 890, then 910, so the
        // shortfall goes from 30 to 10 to none.
        Assert.Equal((Short(30), false), Dialog());

        // Three frames cost 900: each gift of 20 gems is counted at once, and the last one lets the choice be sent.
        mate.Click("vaultDonateGem").Until(() => !IsWaiting(mate), "the first gift is answered");
        leader.Until(() => Dialog() == (Short(10), false), "the dialog counts the first gift");
        mate.Click("vaultDonateGem").Until(() => !IsWaiting(mate), "the second gift is answered");
        leader.Until(() => Dialog() == ("", true), "the dialog counts the second gift");
        // There is no wait here, so the third client may have heard of one gift or of both. A
        // count still at 870 would mean that neither had arrived.
        Assert.True(third.Read(() => Guilds.playerGuild!.gem) is 890 or 910);

        // The expected text is built from the same localisation key that holds the message, so the
        // test does not depend on its wording.
        string Short(int gems) => leader.Read(() => LocalizationText.GetText("guildFundsShortGems", gems));
        (string, bool) Dialog() => leader.Read(() => (Popups.guildSendItem.ShortfallShown, Popups.guildSendItem.IsSendPressable));
    }

    /// <summary>
    /// Finds the member's row in the buyer's own list, because the send buttons are numbered by
    /// that list. A member who is not listed gives -1, and then no button has the resulting name.
    /// </summary>
    static int RowIndexOf(Driver buyer, Driver member)
    {
        var id = member.Read(() => User.userID);
        return buyer.Read(() => Guilds.listPlayerInGuild.FindIndex(row => row.UserId == id));
    }

    [Fact]
    public void A_frame_that_the_leader_buys_reaches_the_member_by_mail_and_the_member_switches_it_on()
    {
        var leader = Found();
        var mate = Join(world.Launch(Founder));
        world.ChangeGuildOf(leader, guild => guild.Gem = 1_000);
        leader.Restart().OpenGuildPage().Until("guildMemberSearch").Click("guildShop").Click("shop-frame-1");
        // Both members are ticked from the start, so the purchase costs 2 * 300 = 600 of the 1,000
        // gems.
        Assert.Equal(2, leader.Read(() => Popups.guildSendItem.totalBoost));
        leader.Click("sendItems").Until(() => !IsWaiting(leader), "the frames are bought");
        Assert.Equal(1_000 - 2 * 300, leader.Read(() => Guilds.playerGuild!.gem));
        // The leader's own frame is the leader's at once; the mate's waits in the mail.
        var frames = leader.Read(() => Guilds.listPlayerInGuild.ToDictionary(member => member.UserId, member => member.hasFrameList.ElementAtOrDefault(1)));
        // Index 1 is the frame just bought, and a list too short to reach it reads as false.
        Assert.Equal((true, false), (frames[leader.Read(() => User.userID)], frames[mate.Read(() => User.userID)]));

        mate.Do(() => MailListener.instance!.LoadMailBox()).Until(nameof(MailBoxItem));
        var mail = mate.Read(() => User.listMailBox.First(entry => entry.item.type == GuildItemKinds.Frame));
        // The mail's item is claimed by calling the game directly instead of clicking through the
        // mailbox, so the mailbox popup has to be hidden by hand further down.
        mate.Do(() => Guilds.AddItemToServer(mail, mail.item.id, mail.item.idPack, 1))
            .Until(() => mate.Read(() => User.listFrame.Contains("Frame2")), "the frame is the member's");
        Assert.True(mate.Read(() => Popups.guildItemOnePopup.Active));
        // The others see the frame as soon as it is switched on, while the items' window is still open.
        var mateId = mate.Read(() => User.userID);
        mate.Do(() => Popups.guildMailBoxPopup.Active = false).Click("item-0-2");
        leader.Until(() => Guilds.listPlayerInGuild.Single(member => member.UserId == mateId).frameActivated == 2, "the leader sees the frame");
        Assert.True(mate.Read(() => Popups.guildItemOnePopup.Active));
        mate.Press(Key.Escape).Until(() => !IsWaiting(mate), "the frame is on");
        var purse = world.Server.Core.Get<Server.Guild.GuildPurses>().Of(mate.Read(() => User.userID));
        // The same frame is numbered in two ways: Frames counts from zero and holds 1, while
        // FrameActivated counts from one and holds 2, as the name Frame2 does.
        Assert.Equal((2, "1"), (purse.FrameActivated, string.Join(",", purse.Frames)));
    }

    [Fact]
    public void The_free_quest_boost_comes_one_at_a_time_at_no_cost_once_a_day_and_too_few_gems_take_the_overlay_down()
    {
        var member = Found().Click("guildShop").Click("shop-3-0");
        Assert.False(member.Read(() => Popups.popupConfirmShopGuild.CanIncrease));
        member.Click("shopBuy").Until(() => member.Read(() => User.listQuestBoost.Sum(pack => pack.amount)) == 1, "the free boost is taken");
        Assert.Equal((2_000, false), member.Read(() => (User.gem, Popups.popupConfirmShopGuild.Active)));
        // The button is greyed once the day's boost is taken, yet pressing it still explains why,
        // as the next click shows.
        Assert.False(member.Read(() => Popups.guildJoined.shopTab.btnQuestBoostGuildList[0].IsPressable));
        member.Click("shop-3-0").Until(member.Read(() => LocalizationText.GetText("freeQuestBoostTaken")));

        member.Click("shop-2-1");
        // This changes only the client's copy, and only after the purchase dialog is open. The
        // server still holds 2,000 gems, so the refusal has to come from the client's own check.
        member.Do(() => User.gem = 10);
        member.Click("shopBuy").Wait(1);
        Assert.True(member.Sees(member.Read(() => LocalizationText.GetText("notEnoughGemsTitle"))));
        Assert.False(IsWaiting(member));
        // The second of waiting gives a wrongly sent purchase time to arrive before the list is
        // found empty.
        Assert.Empty(member.Read(() => User.listCoinBoost));
    }

    /// <summary>
    /// Counts active rows only, so that rows the list holds but does not show are left out.
    /// </summary>
    static int HistoryRows(Driver player) => player.Read(() => Popups.purchaseHistory.listItem.Count(row => row.Active));

    [Fact]
    public void A_won_match_under_a_x5_coin_boost_brings_the_guild_five_times_its_coins_and_its_glory_and_spends_the_charge()
    {
        var member = Found().Click("guildShop").Click("shop-2-1").Click("shopBuy");
        member.Until(() => member.Read(() => User.listCoinBoost.Sum(pack => pack.amount)) == 1, "the boost is bought");
        member.Click("guildItems").Click("item-2-1").Press(Key.Escape).Until(() => !IsWaiting(member), "the boost is on");
        // Two more uses that the game has not heard of, as a boost from the mail would bring them.
        world.ChangePurseOf(member, purse => purse.CoinBoosts.Single().Amount = 3);

        var screen = member.LeaveGuildPage().PlayTicket(PlayModes.SoloDeathMatch, 1).EndBattle(UIGame.Win).UntilRewardsAreCounted().ResultScreen;
        var baseCoins = member.Read(() => Guilds.coinEndBattle);
        // A hidden coin line yields -1, so the comparison fails if the reward is not shown, even
        // when the gold is right.
        Assert.Equal(5 * baseCoins, member.Read(() => screen.coinGuildLine.Active ? Guilds.playerGuild!.gold : -1));

        var stored = world.Server.Core.Get<Server.Guild.GuildStore>().Find(member.Read(() => User.idGuild))!;
        Assert.Equal((5 * baseCoins, 3, 3), (stored.Gold, stored.Glory, stored.WeekGlory));
        var purse = world.Server.Core.Get<Server.Guild.GuildPurses>().Of(member.Read(() => User.userID));
        // Option 2 stays on because two uses remain after the match spent one.
        Assert.Equal((2, 2, 3), (purse.ActiveOption, purse.CoinBoosts.Single().Amount, purse.Glory));
        Assert.Equal((3, 3), member.Read(() => (User.glory, Guilds.playerGuild!.glory)));
        // The copy holds the uses and the boost on as the server keeps them, not one use less than it knew of.
        member.Until(() => member.Read(() => User.listCoinBoost.Single().amount) == 2, "the boosts left are copied");
        Assert.Equal((2, 1), member.Read(() => (User.boostActivated!.idOption, User.boostActivated.idPack)));
    }

    [Fact]
    public void Once_both_glories_are_reached_the_glory_box_opens_once_with_its_skins()
    {
        var member = Found();
        // Two matches' glory, which the server counts only from matches that the member played.
        world.ChangePurseOf(member, purse => purse.WeekGlory = 30);
        // The member's own 30 is enough, and the guild is one short of 300, so the guild's glory
        // alone keeps the box closed.
        world.ChangeGuildOf(member, guild => guild.WeekGlory = 299);
        member.Restart().OpenGuildPage().Until("guildMemberSearch").Click("gloryBox");
        Assert.False(member.Read(() => Popups.guildGlory.IsOpenPressable));

        // The greyed claim names the glory that the box still waits for.
        member.Click("gloryBoxOpen").Wait(0.5f);
        Assert.True(member.Sees("The chest opens when the guild's glory this week reaches 300."), member.Screen);

        // Exactly 300 is enough, so the threshold is inclusive.
        world.ChangeGuildOf(member, guild => guild.WeekGlory = 300);
        member.Restart().OpenGuildPage().Until("guildMemberSearch").Click("gloryBox");
        var playerId = member.Read(() => User.userID);
        // Cards are summed over all skins because the test does not fix which skins come out, only
        // that there are 2 * 3 = 6 more cards in total.
        var before = world.Server.Core.Players.Find(playerId)!.SkinCards.Values.Sum();
        member.Click("gloryBoxOpen").Until(() => member.Read(() => User.rewardedGloryBox), "the box is opened");
        Assert.True(member.Read(() => MainMenu.instance!.treasureManager.Active));
        Assert.Equal(before + 2 * 3, world.Server.Core.Players.Find(playerId)!.SkinCards.Values.Sum());
        Assert.False(member.Read(() => Popups.guildGlory.IsOpenPressable));

        member.Restart().OpenGuildPage().Until("guildMemberSearch").Click("gloryBox");
        // After a restart the box is still marked as opened, so the claim is remembered by the
        // server and not just by the running client.
        Assert.Equal((false, true), member.Read(() => (Popups.guildGlory.IsOpenPressable, User.rewardedGloryBox)));

        // The week ends while the tab shows, and another member's match has begun the next one: the tab shows the
        // week as the server keeps it.
        var server = world.Server.Core;
        var weekEnd = server.Get<Server.Guild.GuildStore>().Find(member.Read(() => User.idGuild))!.TimeReset;
        Assert.Equal(weekEnd, member.Read(() => Guilds.playerGuild!.timeReset));
        // The extra millisecond carries the clock past the end of the week instead of stopping
        // exactly on it.
        world.Skip(TimeSpan.FromMilliseconds(weekEnd - server.Now + 1));
        // This has to be worked out after the skip, since it depends on the server's new time.
        var nextWeekEnd = Server.Guild.GuildEconomy.NextWeekFrom(server.Now);
        world.ChangeGuildOf(member, guild => (guild.TimeReset, guild.WeekGlory) = (nextWeekEnd, 12));
        // The game asks the server's time now and then, so that its clock follows the calendar that skipped.
        member.Do(() => DataLayer.Current.GetCurrentMilitime());
        // Both signs are awaited together, so the checks below cannot read a copy with the new
        // week's end but the old claim.
        member.Until(() => member.Read(() => Guilds.playerGuild!.timeReset > weekEnd && !User.rewardedGloryBox), "the new week is copied");
        Assert.Equal((nextWeekEnd, 0, 12, false),
            member.Read(() => (Guilds.playerGuild!.timeReset, User.gloryBoxDaily, Guilds.playerGuild.weekGlory, User.rewardedGloryBox)));
        // The tab was never closed or reopened, so these texts show that it redraws itself: the
        // member's 30 is back to 0, the guild stands at 12 and the button offers a claim again.
        Assert.Equal(("0/30", "12/300", true), member.Read(() =>
            (Popups.guildGlory.txtValueMineGlory.Text, Popups.guildGlory.txtValueGuildGlory.Text, Popups.guildGlory.txtBtnOpen.Text == LocalizationText.GetText("claim"))));
    }

    [Fact]
    public void Four_tickets_spin_the_wheel_two_laps_to_the_servers_slot_and_the_claim_comes_after_a_second()
    {
        var member = Found();
        // Eight tickets pay for two spins at four each: one that is watched to its end and one
        // that is closed while it runs.
        world.ChangePurseOf(member, purse => purse.Tickets = 8);
        member.Restart().OpenGuildPage().Until("guildMemberSearch").Click("gloryBox").Click("guildSpinOpen").Until("spinDraw");
        // The list is copied now because the claim puts the next wheel into User.spinData, and the
        // prize must be compared with the wheel that was spun.
        var wheel = member.Read(() => User.spinData!.listItem.ToList());
        Assert.Equal(10, wheel.Count);

        member.Click("spinDraw").Until(() => member.Read(() => Popups.guildTicket.scriptSpin.IsSpinning), "the light runs");
        // The tickets are taken when the spin starts and not when the prize is shown: 8 - 4 = 4.
        Assert.Equal(4, member.Read(() => User.guildTickets));
        // The four tickets left would pay for another spin, so it is the running one that locks
        // the button.
        Assert.False(member.Read(() => Popups.guildTicket.btnSpin.Interactable));
        member.Until(() => member.Read(() => Popups.guildTicket.spinReward.Active), "the prize is shown", seconds: 8);
        var slot = member.Read(() => Popups.guildTicket.scriptSpin.RndIndexSection);
        // The slot where the light stops must hold the very prize that is shown, which ties the
        // animation to the result.
        Assert.Equal(wheel[slot].name, member.Read(() => Popups.guildTicket.spinReward.item!.name));
        Assert.True(member.Read(() => Popups.guildTicket.listObjectItem[slot].colorEff.Active));
        Assert.False(member.Read(() => Popups.guildTicket.spinReward.IsClaimShown));
        // The claim is hidden at first and appears after a second, so the wait is slightly longer
        // than that.
        member.Wait(1.1f).Click("spinClaim");
        // The check is for the same object: the wheel kept in tempSpinData has become the current
        // one.
        Assert.Same(member.Read(() => Guilds.tempSpinData), member.Read(() => User.spinData));

        // Closed mid-spin, the wheel still gives its prize and turns to the next one.
        member.Click("spinDraw").Until(() => member.Read(() => Popups.guildTicket.scriptSpin.IsSpinning), "the light runs again");
        member.Press(Key.Escape);
        Assert.Same(member.Read(() => Guilds.tempSpinData), member.Read(() => User.spinData));
        Assert.False(member.Read(() => Popups.guildTicket.scriptSpin.IsSpinning));
        var tickets = world.Server.Core.Get<Server.Guild.GuildPurses>().Of(member.Read(() => User.userID)).Tickets;
        // No fixed number is expected after the second prize, only that the copy and the server's
        // purse agree.
        Assert.Equal(tickets, member.Read(() => User.guildTickets));
    }
}
