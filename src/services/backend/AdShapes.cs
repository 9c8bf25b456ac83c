namespace Durnax.Services.Backend;

/// <summary>How far the ads box has come, in videos, and when the next video counts, in server milliseconds.</summary>
public readonly record struct AdsBoxProgress(int? Step, long? NextTime) : IScriptShape<AdsBoxProgress>
{
    const string StepKey = "step";
    const string NextTimeKey = "nextTime";

    public static AdsBoxProgress From(ScriptData data) => new(data.GetInt(StepKey), data.GetLong(NextTimeKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(StepKey, Step);
        data.Include(NextTimeKey, NextTime);
    }
}

/// <summary>The free gems' videos paid on the server's day, when the next one pays, and that day's number.</summary>
public readonly record struct FreeGemProgress(int? Count, long? NextTime, int? Day) : IScriptShape<FreeGemProgress>
{
    const string CountKey = "count";
    const string NextTimeKey = "nextTime";
    const string DayKey = "day";

    public static FreeGemProgress From(ScriptData data) => new(data.GetInt(CountKey), data.GetLong(NextTimeKey), data.GetInt(DayKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CountKey, Count);
        data.Include(NextTimeKey, NextTime);
        data.Include(DayKey, Day);
    }
}

/// <summary>The progress of the ads box and of the free gems, which the login and the ads' answers carry; either may be absent.</summary>
public sealed record AdProgress(AdsBoxProgress? Box, FreeGemProgress? Gems) : IScriptShape<AdProgress>
{
    const string BoxKey = "adsBox";
    const string GemsKey = "adsGem";

    public static AdProgress From(ScriptData data) => new(
        data.ValueShapeAt<AdsBoxProgress>(BoxKey),
        data.ValueShapeAt<FreeGemProgress>(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoxKey, Box?.ToScriptData());
        data.Include(GemsKey, Gems?.ToScriptData());
    }
}

/// <summary>
/// What a watched video paid: the wallet after it and the amount, under "reward". The ads' answers carry their
/// progress beside it.
/// </summary>
public sealed record AdPayment(AnswerOutcome Outcome, PlayerWallet Wallet, int? Paid) : IScriptShape<AdPayment>
{
    const string PaidKey = "reward";

    public static AdPayment From(ScriptData data) => new(data.Read<AnswerOutcome>(), data.Read<PlayerWallet>(), data.CountOf(PaidKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Outcome).With(Wallet);
        data.Include(PaidKey, Paid);
    }
}

/// <summary>The claim for a cross-promoted app that the player has installed, with the gems that the game showed.</summary>
public sealed record CrossAdClaim(string AppId, int Gems) : IScriptShape<CrossAdClaim>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string AppIdKey = "crossAdsId";
    const string GemsKey = "gemReward";

    public static CrossAdClaim From(ScriptData data) => new(data.GetString(AppIdKey) ?? "", data.GetInt(GemsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[AppIdKey] = AppId;
        data[GemsKey] = Gems;
    }
}

/// <summary>
/// The answer to a cross-promotion's claim: whether it paid, the gems after it and what it paid. In the list of apps
/// the same "isComplete" says whether there are any (<see cref="CrossAdList"/>).
/// </summary>
public sealed record CrossAdAnswer(bool Paid, PlayerWallet Wallet, int? Gems = null) : IScriptShape<CrossAdAnswer>
{
    const string PaidKey = "isComplete";
    const string GemsKey = "reward";

    public static CrossAdAnswer From(ScriptData data) => new(data.GetBool(PaidKey) == true, data.Read<PlayerWallet>(), data.GetInt(GemsKey));

    public void WriteTo(ScriptData data)
    {
        data[PaidKey] = Paid;
        data.With(Wallet);
        data.Include(GemsKey, Gems);
    }
}

/// <summary>The apps that the cross-promotion shows, whether there are any, and the gems that each pays.</summary>
public sealed record CrossAdList(bool HasApps, int GemsPerApp, IReadOnlyList<CrossAdApp> Apps) : IScriptShape<CrossAdList>
{
    const string HasAppsKey = "isComplete";
    const string GemsPerAppKey = "gemReward";
    const string AppsKey = "crossAdsInfoLst";

    /// <summary>The remote setting of the gems that each app pays, which the server pays by and the game shows.</summary>
    public const string GemsPerAppSetting = "crossAdsRewardValue";

    public static CrossAdList From(ScriptData data) =>
        new(data.GetBool(HasAppsKey) == true, data.GetInt(GemsPerAppKey) ?? 0, data.RowsOf<CrossAdApp>(AppsKey));

    public void WriteTo(ScriptData data)
    {
        data[HasAppsKey] = HasApps;
        data[GemsPerAppKey] = GemsPerApp;
        data[AppsKey] = Apps.ToMaps();
    }
}

/// <summary>The gems that the offer wall holds for the player, and the wallet after a payment of them.</summary>
public sealed record OfferWallBalance(int? Balance, PlayerWallet Wallet) : IScriptShape<OfferWallBalance>
{
    const string BalanceKey = "balance";

    public static OfferWallBalance From(ScriptData data) => new(data.CountOf(BalanceKey), data.Read<PlayerWallet>());

    public void WriteTo(ScriptData data)
    {
        data.Include(BalanceKey, Balance);
        data.With(Wallet);
    }
}

/// <summary>
/// A cross-promoted app as the list carries it: where to get it, its icon (the name of one of the game's pictures) and
/// whether the server knows it to be installed. Its "name" is the app's, where an offer's is the offer's.
/// </summary>
public sealed record CrossAdApp(string Id, string Name, string Store, string Icon, bool Installed) : IScriptShape<CrossAdApp>
{
    const string IdKey = "id";
    const string NameKey = "name";
    const string StoreKey = "URLStore";
    const string IconKey = "URLImage";
    const string InstalledKey = "installed";

    public static CrossAdApp From(ScriptData data) => new(
        data.GetString(IdKey) ?? "",
        data.GetString(NameKey) ?? "",
        data.GetString(StoreKey) ?? "",
        data.GetString(IconKey) ?? "",
        data.GetBool(InstalledKey) == true);

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data[NameKey] = Name;
        data[StoreKey] = Store;
        data[IconKey] = Icon;
        data[InstalledKey] = Installed;
    }
}

/// <summary>An offer of the wall: what to do, and the gems that it pays (not the gems held, as "gem" is in a wallet).</summary>
public sealed record OfferWallOffer(string Name, int Gems) : IScriptShape<OfferWallOffer>
{
    const string NameKey = "name";
    const string GemsKey = "gem";

    public static OfferWallOffer From(ScriptData data) => new(data.GetString(NameKey) ?? "", data.GetInt(GemsKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[NameKey] = Name;
        data[GemsKey] = Gems;
    }
}

/// <summary>The offer wall as the game opens it: the offers, then the gems that the wall holds for the player.</summary>
public sealed record OfferWallAnswer(IReadOnlyList<OfferWallOffer> Offers, OfferWallBalance Balance) : IScriptShape<OfferWallAnswer>
{
    const string OffersKey = "offers";

    public static OfferWallAnswer From(ScriptData data) =>
        new(data.RowsOf<OfferWallOffer>(OffersKey), data.Read<OfferWallBalance>());

    public void WriteTo(ScriptData data)
    {
        data[OffersKey] = Offers.ToMaps();
        data.With(Balance);
    }
}

/// <summary>A demo clip of a tank (by its id) or a skill ("skill_" and its id): a web page, or empty for the house spot.</summary>
public sealed record DemoVideo(string Id, string Url) : IScriptShape<DemoVideo>
{
    const string IdKey = "id";
    const string UrlKey = "url";

    public static DemoVideo From(ScriptData data) => new(data.GetString(IdKey) ?? "", data.GetString(UrlKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[IdKey] = Id;
        data[UrlKey] = Url;
    }
}

/// <summary>The demo clips of every tank and skill.</summary>
public sealed record DemoVideoList(IReadOnlyList<DemoVideo> Videos) : IScriptShape<DemoVideoList>
{
    const string VideosKey = "allVideoLink";

    public static DemoVideoList From(ScriptData data) => new(data.RowsOf<DemoVideo>(VideosKey));

    public void WriteTo(ScriptData data) => data[VideosKey] = Videos.ToMaps();
}

/// <summary>A picture to share: its file name without the extension, and where it is.</summary>
public sealed record SharePicture(string Name, string Url) : IScriptShape<SharePicture>
{
    const string NameKey = "name";
    const string UrlKey = "url";

    public static SharePicture From(ScriptData data) => new(data.GetString(NameKey) ?? "", data.GetString(UrlKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[NameKey] = Name;
        data[UrlKey] = Url;
    }
}

/// <summary>The pictures offered for sharing.</summary>
public sealed record ShareList(IReadOnlyList<SharePicture> Pictures) : IScriptShape<ShareList>
{
    const string PicturesKey = "allShareUrl";

    public static ShareList From(ScriptData data) => new(data.RowsOf<SharePicture>(PicturesKey));

    public void WriteTo(ScriptData data) => data[PicturesKey] = Pictures.ToMaps();
}
