namespace Durnax.Services.Backend;

/// <summary>
/// A time of discounts in the shop, as the login lists it: its id inside "_id" as the stored rows write theirs, its
/// name and description, when it runs in server milliseconds, its discount and coupon percents, the edition of the game
/// that it is for, and a banner's address, "" for none.
/// </summary>
public sealed record ShopSale(
    string? Id,
    string? Name,
    string? Description,
    long? StartsAt,
    long? EndsAt,
    int? DiscountPercent,
    int? CouponPercent,
    string? Edition,
    string? Banner) : IScriptShape<ShopSale>
{
    const string IdKey = "_id";
    const string StoredIdKey = "$oid";
    const string NameKey = "eventName";
    const string DescriptionKey = "eventDescribe";
    const string StartsAtKey = "startTime";
    const string EndsAtKey = "endTime";
    const string DiscountPercentKey = "discountPercent";
    const string CouponPercentKey = "couponPercent";
    const string EditionKey = "nativeVersion";
    const string BannerKey = "URLBanner";

    public static ShopSale From(ScriptData data) => new(
        data.GetData(IdKey)?.GetString(StoredIdKey),
        data.GetString(NameKey),
        data.GetString(DescriptionKey),
        data.GetLong(StartsAtKey),
        data.GetLong(EndsAtKey),
        data.GetInt(DiscountPercentKey),
        data.GetInt(CouponPercentKey),
        data.GetString(EditionKey),
        data.GetString(BannerKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id is null ? null : new ScriptData { [StoredIdKey] = Id });
        data.Include(NameKey, Name);
        data.Include(DescriptionKey, Description);
        data.Include(StartsAtKey, StartsAt);
        data.Include(EndsAtKey, EndsAt);
        data.Include(DiscountPercentKey, DiscountPercent);
        data.Include(CouponPercentKey, CouponPercent);
        data.Include(EditionKey, Edition);
        data.Include(BannerKey, Banner);
    }
}

/// <summary>A coupon that the player holds: its place in the player's list, its percent off, and when it ends.</summary>
public sealed record HeldCoupon(int? Id, int? Percent, long? EndsAt) : IScriptShape<HeldCoupon>
{
    const string IdKey = "id";
    const string PercentKey = "couponPercent";
    const string EndsAtKey = "endTime";

    public static HeldCoupon From(ScriptData data) => new(data.GetInt(IdKey), data.GetInt(PercentKey), data.GetLong(EndsAtKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(PercentKey, Percent);
        data.Include(EndsAtKey, EndsAt);
    }
}

/// <summary>The sales running now and the player's coupons, which the login carries.</summary>
public sealed record ShopOffers(IReadOnlyList<ShopSale>? Sales, IReadOnlyList<HeldCoupon>? Coupons) : IScriptShape<ShopOffers>
{
    const string SalesKey = "couponEvent";
    const string CouponsKey = "myCoupon";

    public static ShopOffers From(ScriptData data) => new(
        data.GetDataList(SalesKey)?.ConvertAll(ShopSale.From),
        data.GetDataList(CouponsKey)?.ConvertAll(HeldCoupon.From));

    public void WriteTo(ScriptData data)
    {
        data.Include(SalesKey, Sales?.Select(sale => sale.ToScriptData()).ToList());
        data.Include(CouponsKey, Coupons?.Select(coupon => coupon.ToScriptData()).ToList());
    }
}

/// <summary>The cards of one tank or skill that a promotion offers, by the item's key.</summary>
public sealed record PromotionPack(string Item, int Cards) : IScriptShape<PromotionPack>
{
    const string ItemKey = "name";
    const string CardsKey = "quantity";

    public static PromotionPack From(ScriptData data) => new(data.GetString(ItemKey) ?? "", data.GetInt(CardsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[ItemKey] = Item;
        data[CardsKey] = Cards;
    }
}

/// <summary>A promotion's exchange: so many gems buy so many coins, and a bonus of coins beside.</summary>
public sealed record PromotionExchange(int? Gems, int? Coins, int? BonusCoins) : IScriptShape<PromotionExchange>
{
    const string GemsKey = "gem";
    const string CoinsKey = "coin";
    const string BonusCoinsKey = "coinBonus";

    public static PromotionExchange From(ScriptData data) => new(data.GetInt(GemsKey), data.GetInt(CoinsKey), data.GetInt(BonusCoinsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GemsKey, Gems);
        data.Include(CoinsKey, Coins);
        data.Include(BonusCoinsKey, BonusCoins);
    }
}

/// <summary>
/// The player's promotion: the first one is titled "welcom" and brings the new player's chests, the later ones
/// "daily"; it ends at a server time carried as decimal text, and offers tank and skill cards and a coin exchange.
/// An answer whose "pack" is set has no promotion, and "no pack" says that the stored one is gone too.
/// </summary>
public sealed record PromotionAnswer(
    string? Title,
    string? EndsAt,
    IReadOnlyList<PromotionPack>? TankPacks = null,
    IReadOnlyList<PromotionPack>? SkillPacks = null,
    PromotionExchange? Exchange = null,
    IReadOnlyList<ScriptData>? Chests = null,
    string? Missing = null) : IScriptShape<PromotionAnswer>
{
    public const string Welcome = "welcom";
    public const string Daily = "daily";
    public const string NoPack = "no pack";

    const string TitleKey = "title";
    const string EndsAtKey = "expireTime";
    const string TankPacksKey = "tankCardPack";
    const string SkillPacksKey = "skillCardPack";
    const string ExchangeKey = "gemExchangePack";
    const string ChestsKey = "chest";
    const string MissingKey = "pack";

    public static PromotionAnswer From(ScriptData data) => new(
        data.GetString(TitleKey),
        data.GetString(EndsAtKey),
        data.GetDataList(TankPacksKey)?.ConvertAll(PromotionPack.From),
        data.GetDataList(SkillPacksKey)?.ConvertAll(PromotionPack.From),
        data.ShapeAt<PromotionExchange>(ExchangeKey),
        data.GetDataList(ChestsKey),
        data.ContainsKey(MissingKey) ? data.GetString(MissingKey) ?? "" : null);

    public void WriteTo(ScriptData data)
    {
        data.Include(TitleKey, Title);
        data.Include(EndsAtKey, EndsAt);
        data.Include(TankPacksKey, TankPacks?.Select(pack => pack.ToScriptData()).ToList());
        data.Include(SkillPacksKey, SkillPacks?.Select(pack => pack.ToScriptData()).ToList());
        data.Include(ExchangeKey, Exchange?.ToScriptData());
        data.Include(ChestsKey, Chests?.ToList());
        data.Include(MissingKey, Missing);
    }

    /// <summary>The new player's chests as a promotion's table lists them, under the key that the answer carries them by.</summary>
    public static IReadOnlyList<ScriptData>? ChestsIn(ScriptData table) => table.GetDataList(ChestsKey);
}
