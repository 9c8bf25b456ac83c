using Durnax.Services.Backend;

namespace Durnax.Server.Players;

/// <summary>The shapes in which several answers show a player.</summary>
public static class PlayerViews
{
    public const int NoFrame = -1;

    /// <summary>Coins, gems and experience as numbers.</summary>
    public static ScriptData Wallet(this PlayerRecord player) => player.Figures().ToScriptData();

    /// <summary>The same as decimal texts, which is how the older events carry them.</summary>
    public static ScriptData WalletAsText(this PlayerRecord player) => player.Figures().ToText();

    public static PlayerWallet Figures(this PlayerRecord player) => new(player.Coins, player.Gems, player.Exp);

    public static string VipText(this PlayerRecord player) => $"{player.VipLevel}|{player.VipUntil}";

    public static string KeysText(this PlayerRecord player) => $"{player.Keys}|{player.KeyBoxId}";

    public static HeldKeys HeldKeys(this PlayerRecord player) => new(player.KeysText());

    /// <summary>The totals that a box changed: the purse, the keys and the cards now held of each item that it gave.</summary>
    public static ChangedTotals BoxTotals(this PlayerRecord player, IEnumerable<string> cardItems) =>
        new(player.Figures(), player.HeldKeys(), [.. cardItems.Select(item => KeyValuePair.Create(item, player.Cards.GetValueOrDefault(item)))]);

    public static PlayerRating Rating(this PlayerRecord player) => new(player.RatingCount, player.LastRatingAt);

    public static ScriptData BattleFigures(this PlayerRecord player) => player.Counts().ToText();

    /// <summary>The battle counters, the team battles among them.</summary>
    public static BattleCounts Counts(this PlayerRecord player)
    {
        var totals = player.Totals;
        return new(totals.Battles, totals.Kills, totals.Stones, totals.FirstPlaces, totals.BestStreak, new(totals.TeamBattles, totals.TeamWins));
    }

    /// <summary>What any other player may see in a list.</summary>
    public static PlayerBadge Looks(this PlayerRecord player) =>
        new(player.Exp, player.Score, player.Avatar, player.Country, player.VipText(), player.FrameActivated);

    public static ScriptData Badge(this PlayerRecord player) => player.Looks().ToScriptData();

    /// <summary>A row of a friend list or a search.</summary>
    public static PlayerRow Row(this PlayerRecord player, bool isOnline) => new(player.Id, player.Name, isOnline, player.Looks());
}
