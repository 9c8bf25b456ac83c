/*
 * Compares the client's copy of guild and player with what the test server holds after purchases,
 * donations, wheel draws and fund requests, and checks the popups that display those figures.
 * Tests against the server change its stores first, send the request through Guilds, call Settle
 * so that the answers arrive, and then read both sides. Others hand an answer straight to the
 * service, as with ApplyUpgrade and AddSkinItem, to show which fields it takes over. The shared
 * rule is that the server's figure replaces the client's, so the local numbers are often set wrong
 * on purpose.
 */
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Session;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Guild;

/// <summary>What the guild service makes of the economy's answers, and the boosts it keeps.</summary>
public sealed class GuildEconomyTests : GuildSessionTest
{
    [Fact]
    public void A_purchase_leaves_the_vault_the_history_and_the_buyers_packs_as_the_server_keeps_them()
    {
        Founded();
        // The money goes into the stored guild because the server decides whether a pack can be
        // paid for.
        ChangeStoredGuild(guild => (guild.Gold, guild.Gem) = (1_000, 500));
        var me = new MailGuild { listUser = [User.userID] };

        Guilds.PressBuyOption((int)GuildShopOption.GloryBoost, 3, "", me, 1);
        Guilds.PressBuyOption((int)GuildShopOption.QuestBoost, 3, "", me, 1);
        Guilds.PressBuyOption((int)GuildShopOption.CoinBoost, 1, "", me, 2);
        Settle();

        var stored = server.Core.Get<Durnax.Server.Guild.GuildStore>().Find(User.idGuild)!;
        var guild = Guilds.playerGuild!;
        // Without this check the comparisons below would also pass if the server had refused the
        // packs and both sides had stayed as they were.
        Assert.True(stored.Gold < 1_000 && stored.Gem < 500, "the server took the members' packs");
        Assert.Equal((stored.Gold, stored.Gem), (guild.gold, guild.gem));
        Assert.Equal(
            stored.History.Select(entry => (entry.IdItem, entry.Type, entry.Price, entry.TypePrice)),
            guild.listHistoryPurchased.Select(entry => (entry.idItem, entry.type, entry.price, entry.typePrice)));

        var purse = server.Core.Get<Durnax.Server.Guild.GuildPurses>().Of(User.userID);
        Assert.Equal(purse.CoinBoosts.Select(entry => (entry.Id, entry.Type, entry.Amount)), User.listCoinBoost.Select(Shape));
        Assert.Equal(server.Core.Players.Find(User.userID)!.Gems, User.gem);
    }

    [Fact]
    public void An_upgrade_leaves_the_level_and_the_vault_as_the_server_gives_them_and_keeps_what_its_answer_lacks()
    {
        Founded();
        var guild = Guilds.playerGuild!;
        (guild.level, guild.gold, guild.coinUpgrade, guild.maxMember) = (3, 50_000, 20_000, 20);
        // The answer is built by hand and applied directly, so no server figure can mix with the
        // values set above.
        Guilds.ApplyUpgrade(guild, new ScriptData
        {
            ["level"] = 4,
            ["guildGold"] = 30_000,
            ["maxGlory"] = 4_000,
            ["maxMember"] = 25,
            ["coinUpgrade"] = 40_000,
            ["maxDailyDonateCoin"] = 6_000,
        }.Read<GuildUpgradeAnswer>());
        // The donation limit lands on the user, not on the guild, which is why one tuple reads
        // from both.
        Assert.Equal((4, 30_000, 25, 40_000, 6_000), (guild.level, guild.gold, guild.maxMember, guild.coinUpgrade, User.maxDailyDonate));

        // Only maxMember is present. A missing number read as zero would wipe the level and the
        // gold, so the other three must still hold the first answer's values.
        Guilds.ApplyUpgrade(guild, new ScriptData { ["maxMember"] = 30 }.Read<GuildUpgradeAnswer>());
        Assert.Equal((4, 30_000, 30, 40_000), (guild.level, guild.gold, guild.maxMember, guild.coinUpgrade));
    }

    [Fact]
    public void The_vault_refuses_a_gift_over_the_days_allowance_or_of_two_currencies_before_asking_the_server()
    {
        Founded();
        (User.dailyDonateCoin, User.maxDailyDonate, User.dailyDonateGem) = (4_600, 5_000, 990);
        var gold = Guilds.playerGuild!.gold;
        // The first gift would bring the day's coins to 4,600 + 500 = 5,100, over 5,000. The
        // second takes the gems from 990 to 1,010. The third stays within the coin limit at 4,700
        // and is refused for mixing currencies.
        Guilds.RequestDonate(500, 0);
        Guilds.RequestDonate(0, 20);
        Guilds.RequestDonate(100, 10);
        Settle();
        Assert.Equal((4_600, 990, gold), (User.dailyDonateCoin, User.dailyDonateGem, Guilds.playerGuild.gold));

        // 4,500 + 500 lands exactly on the 5,000 limit, which is still allowed.
        User.dailyDonateCoin = 4_500;
        Guilds.RequestDonate(500, 0);
        Settle();
        var stored = server.Core.Get<Durnax.Server.Guild.GuildPurses>().Of(User.userID).DailyCoins;
        // The 4,500 was written on the client alone, so comparing with the server's purse shows
        // that the day's count comes from the answer and is not a local sum.
        Assert.Equal((stored, gold + 500), (User.dailyDonateCoin, Guilds.playerGuild.gold));
    }

    [Fact]
    public void The_vault_lists_the_best_donors_first_a_gem_for_two_coins_and_makes_rows_for_the_places_an_upgrade_adds()
    {
        Founded();
        var guild = Guilds.playerGuild!;
        guild.maxMember = 2;
        // With a gem worth two coins, "gems" scores 200 against 150 for "coins", and "late" scores
        // 0. Two places therefore leave "late" without a row.
        ServerCopy.TakeMembers(
        [
            new PlayerGuildData { UserId = "coins", totalDonateCoin = 150 },
            new PlayerGuildData { UserId = "gems", totalDonateGem = 100 },
            new PlayerGuildData { UserId = "late" },
        ]);
        var vault = new Durnax.Game.Guild.Screens.PopupVaultGuild();
        // The value is discarded, so the property is read for its effect, before rows are asked
        // for.
        _ = vault.Widget;
        vault.CreateObjForAllMember();
        Assert.Equal(["gems", "coins"], vault.listObj.Select(row => row.playerGuildData!.UserId));

        guild.maxMember = 3;
        // The second call has to add one row for the new place without repeating the two that
        // exist.
        vault.CreateObjForAllMember();
        Assert.Equal(["gems", "coins", "late"], vault.listObj.Select(row => row.playerGuildData!.UserId));
    }

    [Fact]
    public void The_boost_confirmation_steps_up_only_while_the_gems_pay_for_one_more_and_the_free_boost_stays_at_one()
    {
        Founded();
        var confirm = new Durnax.Game.Guild.Screens.PopupConfirmShopGuild();
        _ = confirm.Widget;

        // Pack 0 is the free one: the price reads as the localized word for free and neither
        // button works.
        confirm.SetupItem((int)GuildShopOption.QuestBoost, 0);
        Assert.Equal((LocalizationText.GetText("free"), false, false), (confirm.PriceText, confirm.CanIncrease, confirm.CanDecrease));

        confirm.SetupItem((int)GuildShopOption.CoinBoost, 1);
        Assert.True(confirm.price > 0);
        // Two and a half prices pay for two boosts but not three. Multiplying before halving keeps
        // this true in whole numbers: a price of 3 gives 7, which lies between 6 and 9.
        User.gem = confirm.price * 5 / 2;
        Assert.True(confirm.CanIncrease);
        confirm.PressIncrease();
        Assert.Equal((2, false, true), (confirm.amount, confirm.CanIncrease, confirm.CanDecrease));
        Assert.Equal(Durnax.Game.Guild.Screens.GuildLook.Grouped(2 * confirm.price), confirm.PriceText);

        confirm.PressDecrease();
        Assert.Equal((1, false), (confirm.amount, confirm.CanDecrease));
        // A press at the lower bound is ignored, so the amount does not reach zero.
        confirm.PressDecrease();
        Assert.Equal(1, confirm.amount);
        Assert.Equal(confirm.price, confirm.GetTotalPrice());
    }

    [Fact]
    public void A_wheel_prize_of_skin_cards_leaves_the_servers_count_and_showing_a_prize_credits_nothing()
    {
        FoundGuild();
        // The skin at index 2 is used below, so the tank needs at least three.
        var tank = ConfigGame.Current.Tanks.First(each => each.tankSkins.Count > 2);
        var skin = tank.tankSkins[2];
        server.Core.Commit(() =>
        {
            var purses = server.Core.Get<Durnax.Server.Guild.GuildPurses>();
            var purse = purses.Of(User.userID);
            purse.Tickets = 4;
            purse.Wheel.Clear();
            // All ten slots hold the same prize, so the outcome does not depend on where the wheel
            // stops.
            for (var slot = 0; slot < 10; slot++)
                purse.Wheel.Add(new() { Type = "SKIN", Name = skin.skinID, Amount = 3 });
            purses.Save(User.userID, purse);
            server.Core.Players.Find(User.userID)!.SkinCards[skin.skinID] = 7;
        });
        // Tickets and wheel were changed in the server's store, so the client loads them before it
        // spins.
        Guilds.LoadDataPlayer();
        Settle();

        // The copy's count is stale; the draw's answer says what the server holds.
        skin.skinCardCount = 1;
        Guilds.GetGiftFromSpin();
        Settle();
        // The server's 7 cards and the 3 won make 10. Adding to the stale local count would have
        // given 4.
        Assert.Equal(10, skin.skinCardCount);
        Assert.True(skin.isOwned);

        var reward = new Durnax.Game.Guild.Screens.PopupTicket().spinReward;
        _ = reward.Widget;
        var (tankCards, gems) = (User.TankCard.GetValueOrDefault(tank.tankID), User.gem);
        // The prize is shown after it was already credited. If showing it credited it again, the
        // count would be 13.
        reward.SetupGift(new ItemSpinGuild(0, 0, "SKIN", skin.skinID, 3, 0));
        Assert.Equal(10, skin.skinCardCount);
        Assert.Equal((true, true, false), (reward.imgIconTank.Active, reward.imgIconSkin.Active, reward.imgIconSkill.Active));
        Assert.Equal((tank.tankName, false), (reward.txtName.Text, reward.imgIconSkin.Picture.IsEmpty));
        Assert.True(reward.itemGift.Active);

        reward.SetupGift(new ItemSpinGuild(1, 1, "TANK_CARD", tank.tankID, 10, 0));
        reward.SetupGift(new ItemSpinGuild(2, 2, "GEM", "gem", 50, 0));
        // Both gifts are set up before the check, so neither the 10 tank cards nor the 50 gems may
        // have reached the player.
        Assert.Equal((tankCards, gems), (User.TankCard.GetValueOrDefault(tank.tankID), User.gem));
        // The panel is reused, so a gem prize must also hide the tank and skin icons that earlier
        // prizes switched on.
        Assert.Equal((false, false, true), (reward.imgIconTank.Active, reward.imgIconSkin.Active, reward.imgIconSkill.Active));
    }

    /// <summary>
    /// The multiplier depends on option and pack together: pack 1 is x2 for option 3 but x5 for
    /// option 2. The trailing space is part of the name, and an option without a boost gives
    /// NONAME.
    /// </summary>
    [Theory]
    [InlineData(3, 1, "Quest Boost x2 ")]
    [InlineData(3, 2, "Quest Boost x5 ")]
    [InlineData(2, 1, "Coin Boost x5 ")]
    [InlineData(4, 0, "Glory Boost x2 ")]
    [InlineData(7, 0, "NONAME")]
    public void A_boost_is_named_by_its_option_and_pack(int option, int id, string name) =>
        Assert.Equal(name, new GuildService().GetNameItemBoost(new ItemGuildPush { idPack = option, id = id, type = GuildItemKinds.Boost }));

    /// <summary>
    /// Seconds are cut off, not rounded: 3 minutes and 59 seconds still read 03m.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 59, "01d:02h:03m")]
    [InlineData(12, 0, 1, 0, "12d:00h:01m")]
    [InlineData(0, 0, 0, 0, "00d:00h:00m")]
    public void The_time_to_the_weekly_reset_shows_days_hours_and_minutes(int days, int hours, int minutes, int seconds, string shown)
    {
        Boot();
        Assert.Equal(shown, Durnax.Game.Guild.Screens.PopupGloryBoxTab.ConvertToTime(new TimeSpan(days, hours, minutes, seconds).TotalMilliseconds));
    }

    [Fact]
    public void A_glory_box_credits_each_skin_by_its_tank_and_the_colour_at_its_place_with_the_servers_count()
    {
        Founded();
        // The skin ids end in a colour number, and colours up to 4 are looked up below, hence more
        // than four skins.
        var tanks = Durnax.Game.Config.ConfigGame.Current.Tanks.Where(tank => tank.tankSkins.Count > 4).Take(2).ToList();
        var (first, second) = (tanks[0], tanks[1]);
        var skins = Durnax.Game.PlayerData.SkinSystem.instance;
        skins.colorSkins = [4, 2];

        // The counts held are the server's, whatever the copy held before; a skin that the answer lacks stays.
        var held = new Dictionary<string, int> { [$"{first.tankID}4"] = 11, [$"{second.tankID}3"] = 99 };
        var untouched = Cards(second, 2);
        // An entry takes its colour from its place in the gift: the first tank gets colour 4 and
        // the second colour 2. The count comes from held, so the first has 11 and not 3 more. The
        // second tank is held only under colour 3, so its colour 2 keeps its count.
        Guilds.AddSkinItem($"6|{first.tankID}%3+{second.tankID}%1", held);
        Assert.Equal((11, untouched), (Cards(first, 4), Cards(second, 2)));
        Assert.True(first.tankSkins.Single(skin => skin.skinID == $"{first.tankID}4").isOwned);

        // Single throws when the id is missing or doubled, so a wrong colour number cannot pass
        // unnoticed.
        static int Cards(Durnax.Game.Config.MainTankType.ChildTankType tank, int colour) =>
            tank.tankSkins.Single(skin => skin.skinID == $"{tank.tankID}{colour}").skinCardCount;
    }

    [Fact]
    public void Asking_for_a_fund_takes_the_servers_figure_and_the_shops_request_without_an_item_is_answered()
    {
        Founded();
        var guild = Guilds.playerGuild!;
        (guild.gold, guild.gem) = (123_456, 789);
        Guilds.PushGuildValue("GOLD", 1_000);
        Settle();
        // The request replaces the gold with the server's 0 and does not add 1,000 to the local
        // figure. The gems, which were not asked for, keep their local value.
        Assert.Equal((0, 789), (guild.gold, guild.gem));

        guild.gem = 5;
        // An amount of zero still fetches the figure, so the local 5 gems give way to the server's
        // 0. The ticket request changes neither fund.
        Guilds.PushGuildValue("GEM", 0);
        Guilds.PushGuildValue("TICKET", 9);
        Guilds.LoadShopGuildData();
        Settle();
        Assert.Equal((0, 0), (guild.gold, guild.gem));
    }

    [Fact]
    public void A_guild_items_kind_is_named_in_the_players_language()
    {
        Founded();
        (string Type, string Key)[] kinds = [("CoinBoost", "coinBoosts"), ("QuestBoost", "questBoosts"), ("GloryBoost", "gloryBoosts"), ("FRAME", "avatarFrames")];
        Assert.Equal(kinds.Select(kind => LocalizationText.GetText(kind.Key)), kinds.Select(kind => Guilds.GetNameItemLocalization(kind.Type)));
        // Guards the comparison above, which would also hold if both sides merely gave back the
        // text key.
        Assert.DoesNotContain(kinds, kind => Guilds.GetNameItemLocalization(kind.Type) == kind.Key);

        var mail = new MailBoxClient { title = "QuestBoost", name = "Ann", item = new ItemGuildPush { type = GuildItemKinds.Boost } };
        Assert.Contains(LocalizationText.GetText("questBoosts"), MailBoxPopup.DetailText(mail));
    }

    /// <summary>
    /// Reduces a boost to plain values, so that the client's entries can be compared with the
    /// server's, which are of another type.
    /// </summary>
    static (int, int, int) Shape(ItemBoostGuild boost) => (boost.id, boost.type, boost.amount);
}
