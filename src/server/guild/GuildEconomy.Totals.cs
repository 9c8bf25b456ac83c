using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

/// <summary>
/// The totals that an answer or a notice of the economy carries, so that the game copies what changed rather than
/// working it out again.
/// </summary>
public sealed partial class GuildEconomy
{
    static VaultFunds Vault(GuildRecord guild) => new(guild.Gold, guild.Gem);

    static PlayerWallet Wallet(PlayerRecord player) => new(player.Coins, player.Gems);

    /// <summary>What a member has given the vault, all told, as the member's row shows it.</summary>
    static DonatedTotals Given(GuildPurse purse) => new(purse.TotalCoins, purse.TotalGems);

    internal static GuildPurchaseHistory History(GuildRecord guild) =>
        new([.. guild.History.Select(entry => new GuildPurchaseEntry(entry.IdItem, entry.Type, entry.Date, entry.Name, entry.Price, entry.TypePrice, entry.Buyer))]);

    /// <summary>
    /// Everything a purchase may have changed: the buyer's currencies, boosts and frames, and the guild's funds,
    /// badges, history and members, whose rows tell who owns which frame.
    /// </summary>
    ScriptData Holdings(PlayerRecord player, GuildRecord guild)
    {
        var purse = Purses.Of(player.Id);
        return Wallet(player).ToScriptData().With(Vault(guild)).With(Belongings(purse)).With(History(guild))
            .With(new OwnedBadges(guild.Badges))
            .With(new GuildMemberList(Get<Guilds>().MemberRows(guild.Id)));
    }

    /// <summary>The boosts and frames that a member owns.</summary>
    public ScriptData Belongings(GuildPurse purse) => new MemberBelongings(
        CoinBoosts: Packs(purse.CoinBoosts),
        QuestBoosts: Packs(purse.QuestBoosts),
        GloryBoosts: Packs(purse.GloryBoosts),
        FreeQuestBoost: purse.FreeQuestBoostDay == Now / Duration.Day ? 0 : 1,
        Frames: purse.Frames.Select(Shop.FrameName).ToList()).ToScriptData();
}
