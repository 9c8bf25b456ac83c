/*
 * Reads each setting twice from the same JSON, once through the server's shape and once through
 * the game's record, and compares the two field by field. One test covers shop prices, ad rewards,
 * coin packs and premium gifts, from the default settings and from a host's; the other covers the
 * guild sheet and the country list. A key renamed or a type changed on one side alone makes the
 * pair differ.
 */
using Durnax.Game.Ads;
using Durnax.Game.Art;
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.PlayerData;
using Durnax.Game.Localisation;
using Durnax.Game.Session;
using Durnax.Game.Shop;
using Durnax.Game.Social;
using Durnax.Rules;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Config;

/// <summary>
/// The settings that the server reads through its shapes and the game through its own records: both read the same
/// figures, from the defaults and from a host's values.
/// </summary>
public sealed class SettingShapeTests : GameTest
{
    /// <summary>
    /// Parsed once and shared by the runs, which only read it.
    /// </summary>
    static readonly ScriptData Defaults = ScriptData.Parse(Assets.Text(Durnax.Services.Settings.RemoteSettings.DefaultsFile));

    /// <summary>
    /// The rows carry names instead of the settings themselves; the test turns a name into its
    /// document.
    /// </summary>
    public static TheoryData<string> Sources => ["defaults", "host's"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void The_game_and_the_server_read_the_same_figures(string source)
    {
        // The host's figures matter because a reader that missed its key and fell back to built-in
        // defaults could still agree on the default document.
        var settings = source == "defaults" ? Defaults : HostsSettings();

        var prices = Setting<ItemGemPrices>(settings, ItemGemPrices.SettingKey);
        var products = JsonText.Read<AllProducts>(Text(settings, ItemGemPrices.SettingKey));
        // Walks through the rarities and not the rows, so both sides must also agree on a rarity
        // without a price, as with the host's tanks, which have rows for 3 and 1 only.
        foreach (var rarity in Enum.GetValues<TypeTankAndSkill>().Where(rarity => rarity != TypeTankAndSkill.count))
        {
            // The server's rows become pairs of rarity and price, with -1 for a row that names no
            // rarity, and GemPrices.Of picks the price from them. The game looks the price up in
            // its own products.
            Assert.Equal(GemPrices.Of(prices.Tanks!.Select(row => (row.Rarity ?? -1, row.Price)), (int)rarity),
                products.GetItemPrice(rarity, AllProducts.ProductType.tank));
            Assert.Equal(GemPrices.Of(prices.Skills!.Select(row => (row.Rarity ?? -1, row.Price)), (int)rarity),
                products.GetItemPrice(rarity, AllProducts.ProductType.skill));
        }

        var box = Setting<AdBoxSettings>(settings, AdBoxSettings.SettingKey);
        var gameBox = JsonText.Read<AdsBoxControl.AdsBoxData>(Text(settings, AdBoxSettings.SettingKey));
        // The names differ between the two sides, so the order within the tuples is what pairs
        // them: Steps belongs to maxAdsView, for example.
        Assert.Equal((box.DelaySeconds, box.Steps, box.CoinsPerVideo), (gameBox.timeAdsDelay, gameBox.maxAdsView, gameBox.coinAdsReward));

        var gems = Setting<FreeGemSettings>(settings, FreeGemSettings.SettingKey);
        var gameGems = JsonText.Read<AdsGetGem.AdsGemData>(Text(settings, FreeGemSettings.SettingKey));
        Assert.Equal((gems.GemsPerVideo, gems.PerDay, gems.DelaySeconds), (gameGems.gemReward, gameGems.maxAdsCount, gameGems.timeDelayAds));

        var earnings = Setting<EarningSettings>(settings, EarningSettings.SettingKey).CoinPacks!;
        var gameEarnings = JsonText.Read<ShopMenu.ShopConsumeInfo>(Text(settings, EarningSettings.SettingKey)).coinPackInfo!;
        Assert.Equal((earnings.GemPrice, earnings.CoinsEstimated, earnings.CoinsOnAverage, earnings.BattlesADay),
            (gameEarnings.gemPrice, gameEarnings.coinEstimatesEarnWithBattle, gameEarnings.coinAverageInBattle, gameEarnings.battleEstimatesInDay));

        // Both choose the same gift for a country that has its own and for one that has none.
        var gifts = Setting<PremiumGiftTable>(settings, PremiumGiftTable.SettingKey);
        var gameGifts = SpecialVersionController.PremiumGiftData.CreateJsonInfo(Text(settings, PremiumGiftTable.SettingKey));
        // In the host's settings IN is listed with a gift of 5 coins and 6 gems, while DE is in no
        // list and gets the default gift of 7 coins and 8 gems.
        foreach (var country in new[] { "IN", "DE" })
        {
            var gift = gifts.For(country)!;
            var gameGift = gameGifts.GetPremiumGiftInfo(country)!;
            Assert.Equal((gift.Coins, gift.Gems, gift.VipDays, gift.PopupType), (gameGift.coin, gameGift.gem, gameGift.vipDay, gameGift.popupType));
            Assert.Equal(gameGift.skillGiftId, gift.Skills!);
            Assert.Equal(gameGift.tankGiftId, gift.Tanks!);
            Assert.Equal(gameGift.textPopup, gift.PopupTexts!);
        }
    }

    [Fact]
    public void The_guild_sheet_and_the_countries_read_alike_in_the_game_and_on_the_server()
    {
        // The server's side reads the table file straight into its shape, while the game's side
        // goes through GuildConfig.Load, so whatever that loader does to the values is covered
        // too.
        var sheet = ScriptData.Parse(Assets.Text(GuildSheet.TableFile)).Read<GuildSheet>();
        var config = GuildConfig.Load();

        Assert.Equal(config.framePriceList, sheet.FramePrices!);
        Assert.Equal(config.badgePriceList, sheet.BadgePrices!);
        Assert.Equal(config.priceParticipateRivalry, sheet.RivalryPrices!);
        Assert.Equal(config.timeBoardQuest, sheet.BoardDays!);
        Assert.Equal(config.bonusTicket, sheet.BonusTickets!);
        // The lists are paired by position, so a new one must be added at the same place in both
        // arrays. The two quest collections are spread to give all of them one type.
        Assert.Equal(
            [config.listFrame, config.listFreeBadge, config.powerIcon, config.randomIcon, config.listAvatar, [.. config.questTankMaster],
                [.. config.questKillEmAll]],
            new[] { sheet.Frames, sheet.FreeBadges, sheet.PowerBadges, sheet.RandomBadges, sheet.FoundingBadges, sheet.QuestTanks, sheet.QuestFamilies }
                .Select(list => list!.ToList()));
        // Casting the game's prices to nullable gives both sides the same tuple type. A missing
        // price on the server's side then shows up as a difference from the game's number.
        Assert.Equal(
            new[] { config.shopGuildData.coinBoostList, config.shopGuildData.questBoostList, config.shopGuildData.gloryBoostList }
                .Select(packs => packs.Select(pack => ((int?)pack.coinPrice, (int?)pack.gemPrice))),
            new[] { sheet.Boosts!.Coins, sheet.Boosts.Quests, sheet.Boosts.Glory }.Select(packs => packs!.Select(pack => (pack.Coins, pack.Gems))));

        var countries = ScriptData.Parse(Assets.Text(CountryTable.TableFile)).Read<CountryTable>().Rows!;
        // Codes and names must match in order as well, since the sequences are compared element by
        // element.
        Assert.Equal(CountryList.Current.Sheet1.Select(country => (country.id, country.name)), countries.Select(row => (row.Code!, row.Name!)));
    }

    /// <summary>The defaults with every figure changed, as a host's settings file may have them.</summary>
    static ScriptData HostsSettings() => ScriptData.Parse("""
        {
          "itemShopPrice": {"tankPriceGem": [{"type": 3, "price": 900}, {"type": 1, "price": 300}], "skillPriceGem": [{"type": 2, "price": 70}]},
          "adsBoxData": {"timeAdsDelay": 60, "maxAdsView": 3, "coinAdsReward": 250},
          "adsGemData": {"gemReward": 9, "maxAdsCount": 4, "timeDelayAds": 120},
          "consumePackageInfo": {"coinPackInfo": {"gemPrice": 40, "coinEstimatesEarnWithBattle": 11, "coinAverageInBattle": 300, "battleEstimatesInDay": 8}},
          "premiumGift": {
            "premiumGiftData": [{"countries": ["IN", "VN"], "popupType": "new", "skillGiftId": [1], "tankGiftId": ["2a"], "coin": 5, "gem": 6, "vipDay": 2, "textPopup": ["a"]}],
            "premiumDefaultGift": {"countries": [], "popupType": "old", "skillGiftId": [2, 3], "tankGiftId": [], "coin": 7, "gem": 8, "vipDay": 1, "textPopup": []}
          }
        }
        """);

    /// <summary>
    /// Takes the server's way: the node under the key is read through the shape. A key that the
    /// document lacks fails the test here.
    /// </summary>
    static T Setting<T>(ScriptData settings, string key) where T : IScriptShape<T> => settings.GetData(key)!.Read<T>();

    /// <summary>
    /// Gives the game's readers the JSON text of the same node, so that both sides start from the
    /// same input.
    /// </summary>
    static string Text(ScriptData settings, string key) => settings.GetData(key)!.Json;
}
