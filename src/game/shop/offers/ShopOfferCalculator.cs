/*
 * Makes or restores one shop offer: cards of a tank or a skill for coins, to be unlocked by
 * playing battles. The constructor takes the stored offer of its kind if there is one; otherwise
 * CreateNewInfo picks a tank or skill of fitting rarity, sets quantity, price, end and battle
 * target, and stores the result. Price and target follow the player's coins for old users, and
 * their average earnings for others. ItemInfo is both the offer and its stored form, with one key
 * for each kind.
 */
using Durnax.Rules;
using System.Text.Json.Serialization;
using static Durnax.Game.Shop.Customer;
using OfferType = Durnax.Game.Shop.ShopOfferPanel.ShopOfferType;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Shop;

/// <summary>Finds the player's offer of one kind: the stored one, or a new one to suit their coins and collection.</summary>
public sealed class ShopOfferCalculator
{
    /// <summary>
    /// Owned tanks at this level or above are not offered.
    /// </summary>
    const int TopTankLevel = 30;

    /// <summary>The richer an old player, the fewer battles an offer is worth.</summary>
    static readonly IReadOnlyList<BattleConditionInfo> coinConditionFactorDic =
    [
        new(20_000, 300, 1400),
        new(50_000, 188, 1100),
        new(200_000, 177, 1000),
        new(500_000, 165, 600),
        new(1_000_000, 153, 550),
        new(1_500_000, 142, 500),
        new(2_000_000, 107, 350),
        new(int.MaxValue, 83, 100),
    ];

    readonly OfferType offerType;
    readonly Earnings coreData = ShopMenu.ShopConsumeInfo.Current;

    /// <param name="oldOffer">A new offer avoids this one's tank or skill.</param>
    public ShopOfferCalculator(OfferType offerType, ItemInfo? oldOffer = null)
    {
        this.offerType = offerType;
        // A stored offer wins, and its end time is not looked at here; to get a new one, call
        // RemoveLocalInfo first. The old offer matters only when a new one is made.
        Item = ItemInfo.Stored(offerType) ?? CreateNewInfo(oldOffer);
    }

    /// <summary>None when the player has no use for any card of the offer's rarity.</summary>
    public ItemInfo? Item { get; }

    static ConfigGame Config => ConfigGame.Current;

    /// <summary>
    /// The number behind the offer type is the offer's length in days.
    /// </summary>
    int Days => (int)offerType;

    bool IsWeekly => offerType == OfferType.Weekly;

    int Rarity => (int)(IsWeekly ? TypeTankAndSkill.RARE : TypeTankAndSkill.EPIC);

    /// <summary>
    /// A tank not yet owned counts as level 0, so OfferCards can tell unlocking from upgrading.
    /// </summary>
    public static int GetQuantity(Tank tank) => OfferCards.ForTank(tank.isOwned ? tank.Level : 0, tank.cardToUnlock,
        Config.MaxTankLVToUpgrade, level => Config.GetTankUpgrade(tank.typeTank, level).Cards);

    public static int GetQuantity(SkillInformation skill) => OfferCards.ForSkill(
        User.OwnedSkill(skill.skillID)?.LevelSkill ?? 0, skill.skillCardCount, Config.maxSkillLevel, skill.skillCard);

    /// <summary>
    /// An old user pays a share of their coins plus some battles' worth of earnings. With 100,000
    /// coins and an average of 100 a battle, a weekly offer costs 50,000 + 177 * 100 = 67,700, and
    /// a longer one 90,000 + 1000 * 100 = 190,000.
    /// </summary>
    public int GetPrice() => User.IsOldUser()
        ? (int)((IsWeekly ? 0.5f : 0.9f) * User.coin + GetFactorCoin() * coreData.CoinAverageInBattle)
        : ShopPrices.OfferPrice(Days, coreData.CoinAverageInBattle, coreData.BattleEstimatesInDay);

    /// <summary>
    /// The cast cuts off the fraction: a weekly factor of 177 gives 141.6, so 141 battles.
    /// </summary>
    public int GetBattleSpend() => (int)(User.IsOldUser() ? GetFactorCoin() * 0.8f : Days * coreData.BattleEstimatesInDay * 0.9f);

    /// <summary>
    /// The list pattern matches only a list with at least one item, so Rng.Pick never gets an empty
    /// one.
    /// </summary>
    static T? PickOrNone<T>(IEnumerable<T> items) where T : class => items.ToList() is [_, ..] list ? Rng.Pick(list) : null;

    int GetFactorCoin()
    {
        // The bounds are inclusive and must stay in rising order, as the first match wins: 20,000
        // coins fall in the first band, 20,001 in the second. The last band, up to int.MaxValue,
        // keeps First from finding none and throwing.
        var band = coinConditionFactorDic.First(band => User.coin <= band.mostCoins);
        return IsWeekly ? band.weeklyFactor : band.monthlyFactor;
    }

    ItemInfo? CreateNewInfo(ItemInfo? oldOffer)
    {
        var tank = GetRandomTank(oldOffer?.tankId);
        var skill = GetRandomSkill(oldOffer?.skillId);
        ItemInfo offer;
        // The even chance is drawn only when both a tank and a skill were found; otherwise the one
        // found is taken.
        if (tank != null && (skill == null || Rng.Chance(0.5f)))
            offer = new() { name = tank.tankName, tankId = tank.tankID, quantity = GetQuantity(tank) };
        else if (skill != null)
            offer = new() { name = skill.originalName, skillId = skill.skillID, quantity = GetQuantity(skill) };
        else
            return null;

        offer.type = Rarity;
        offer.endTime = ServerClock.Now + Days * TimeSpan.MillisecondsPerDay;
        // Price and target are fixed now and stored, so coins won or spent later do not change a
        // running offer.
        offer.price = GetPrice();
        offer.battleStart = User.battle;
        // Counts on from the battles already played: at 500 battles with 141 to play, the target
        // is 641.
        offer.battleTarget = User.battle + GetBattleSpend();
        offer.SetLocalInfo(offerType);
        return offer;
    }

    /// <summary>
    /// Tanks the player lacks come first, without the old offer's and those the configuration
    /// hides. Only when none is left does it turn to owned tanks that can still rise, and there the
    /// old one may come up again.
    /// </summary>
    Tank? GetRandomTank(string? oldTankId) =>
        PickOrNone(KestruneUtility.GetAllTank(isGetAll: false, owned: false, Rarity)
            .Where(tank => tank.tankID != oldTankId && !Config.tankNotShowLst.Contains(tank.tankID)))
        ?? PickOrNone(KestruneUtility.GetAllTank(isGetAll: false, owned: true, Rarity)
            .Where(tank => tank.Level < TopTankLevel));

    SkillInformation? GetRandomSkill(int? oldSkillId)
    {
        var lacking = KestruneUtility.GetAllSkill(isGetAll: false, owned: false, Rarity);
        // With no old offer the id is null, which differs from every skill's id, so nothing is
        // filtered out.
        if (PickOrNone(lacking.Where(skill => skill.skillID != oldSkillId)) is { } skill)
            return skill;

        var owned = PickOrNone(User.SkillUser.Where(owned => owned.LevelSkill < SkillInformation.TopLevel));
        return KestruneUtility.GetAllSkill(isGetAll: true, type: Rarity).Find(skill => skill.skillID == owned?.IDSkill);
    }

    sealed record BattleConditionInfo(int mostCoins, int weeklyFactor, int monthlyFactor);

    /// <summary>Cards for coins, once so many more battles have been played. The field names are its stored keys.</summary>
    public sealed class ItemInfo
    {
        public string name = "";
        public int type;
        public string tankId = "";
        public int skillId = -1;
        public long endTime;
        public int battleStart;
        public int battleTarget;
        public int price;
        public int quantity;

        /// <summary>
        /// The tank id decides: when it is empty the offer is for a skill, otherwise skillId is
        /// ignored. Being derived from the ids, this is not stored.
        /// </summary>
        [JsonIgnore]
        public CardKind? Cards => string.IsNullOrEmpty(tankId) ? CardKind.OfSkill(skillId) : CardKind.OfTank(tankId);

        /// <summary>An offer for something that has left the catalogue counts as none.</summary>
        public static ItemInfo? Stored(OfferType offerType) =>
            JsonText.TryRead<ItemInfo>(Prefs.GetString(KeyOf(offerType)), out var offer) && offer.Cards != null ? offer : null;

        public static void RemoveLocalInfo(OfferType offerType) => Prefs.Delete(KeyOf(offerType));

        public void SetLocalInfo(OfferType offerType) => Prefs.SetString(KeyOf(offerType), JsonText.Write(this));

        /// <summary>
        /// The key contains the name of the offer type, so renaming a member of that enum would cut
        /// players off from their stored offers.
        /// </summary>
        static string KeyOf(OfferType offerType) => $"shopOffer{offerType}";
    }
}
