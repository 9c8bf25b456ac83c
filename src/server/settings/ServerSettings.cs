using Durnax.Server.Content;
using Durnax.Services.Backend;

namespace Durnax.Server.Settings;

/// <summary>What an operator can change while the server runs: the contents of settings.json.</summary>
public sealed class ServerSettings
{
    /// <summary>Overrides of the game's remote settings. A value that is not a text is served as its JSON text.</summary>
    public ScriptData RemoteSettings { get; set; } = [];

    /// <summary>Newer configuration documents. Each holds its "Version" and those fields of "Data" that change.</summary>
    public Dictionary<ConfigDocument, ScriptData> Documents { get; set; } = [];

    /// <summary>The oldest game version that may play, such as "v1.24a".</summary>
    public string? RequiredVersion { get; set; }

    public Maintenance? Maintenance { get; set; }

    /// <summary>By player id.</summary>
    public Dictionary<string, Ban> Bans { get; set; } = [];

    public Dictionary<string, Ban> ChatBans { get; set; } = [];

    /// <summary>Ids of the players who are marked in chat and may play during maintenance.</summary>
    public List<string> Admins { get; set; } = [];

    /// <summary>By code, which has twelve characters.</summary>
    public Dictionary<string, GiftCode> GiftCodes { get; set; } = [];

    /// <summary>Discount events that the shop shows while they run.</summary>
    public List<ShopEvent> ShopEvents { get; set; } = [];

    /// <summary>By player id.</summary>
    public Dictionary<string, List<Coupon>> Coupons { get; set; } = [];

    /// <summary>
    /// What the country look-up answers, and the country that each player's record takes at login; the server cannot
    /// tell where a player is. Without it the look-up answers "US", which new records take, and older ones keep theirs.
    /// </summary>
    public string? Country { get; set; }

    /// <summary>How many accounts the server makes for bots to play under.</summary>
    public int HouseBots { get; set; } = 60;

    /// <summary>What a player's account starts with when the server makes it.</summary>
    public NewAccount NewAccounts { get; set; } = new();

    /// <summary>The other apps that pay gems once they are installed.</summary>
    public List<PromotedApp> CrossPromotion { get; set; } = [];

    public OfferWall OfferWall { get; set; } = new();

    /// <summary>
    /// Web addresses of the garage's demo clips, by tank id or "skill_" and a skill id. A tank or skill without one
    /// plays the game's own clip.
    /// </summary>
    public Dictionary<string, string> DemoVideos { get; set; } = [];

    public Ban? BanOf(string playerId, long now) => Current(Bans, playerId, now);

    public Ban? ChatBanOf(string playerId, long now) => Current(ChatBans, playerId, now);

    public Maintenance? MaintenanceFor(string playerId, long now) =>
        Maintenance?.Until?.ToUnixTimeMilliseconds() <= now || Admins.Contains(playerId) ? null : Maintenance;

    public bool LocksOut(string playerId, long now) =>
        BanOf(playerId, now) is not null || MaintenanceFor(playerId, now) is not null;

    static Ban? Current(Dictionary<string, Ban> bans, string playerId, long now) =>
        bans.GetValueOrDefault(playerId) is { } ban && ban.Until.ToUnixTimeMilliseconds() > now ? ban : null;
}

/// <summary>Keeps everybody out until <paramref name="Until"/>, or until it is removed from the file.</summary>
public sealed record Maintenance(string Reason = "", DateTimeOffset? Until = null);

public sealed record Ban(string Reason, DateTimeOffset Until);

/// <summary>
/// The level at which a new account begins, without the prizes of the levels below it. The lobby opens at level 2 and
/// stone rooms at 3, so a server for friends lets them meet at once.
/// </summary>
public sealed record NewAccount(int Level = 1);

/// <summary>A gift that each player can take once, and that at most <paramref name="MaxUses"/> players can take.</summary>
/// <param name="Box">A box that the gift-code panel opens on the spot, besides the amounts; the settings field ignores it.</param>
public sealed record GiftCode(
    int Coin = 0, int Gem = 0, int Exp = 0, int? MaxUses = null, DateTimeOffset? Until = null, int? Box = null);

/// <summary>An event named "monthlyEvent" is shown to each player for a window of their own.</summary>
public sealed record ShopEvent(
    string Name, DateTimeOffset From, DateTimeOffset Until,
    string Description = "", int DiscountPercent = 0, int CouponPercent = 0);

public sealed record Coupon(int Percent, DateTimeOffset Until);

/// <summary>
/// An app that the cross-promotion lists. A desktop has no package manager, so <paramref name="Installed"/> answers
/// in its place. <paramref name="Icon"/> names one of the game's own pictures.
/// </summary>
public sealed record PromotedApp(string Id, string Name, string Store = "", string Icon = "", bool Installed = false);

/// <summary>
/// The offers that the wall lists, and what each player has earned on it in all. The server pays what has been earned
/// and not yet paid.
/// </summary>
public sealed record OfferWall(List<WallOffer>? Offers = null, Dictionary<string, int>? Earned = null);

public sealed record WallOffer(string Name, int Gems);
