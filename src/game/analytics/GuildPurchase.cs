namespace Durnax.Game.Analytics;

/// <summary>Tells a purchase for the guild from one that a member makes for themselves.</summary>
static class GuildPurchase
{
    /// <summary>The packs of a boost list the personal ones first, and then those that are sent to members.</summary>
    public static bool IsPaidByGuild(GuildShopOption option, int idPack) => option switch
    {
        GuildShopOption.AvatarFrame or GuildShopOption.Badge => true,
        GuildShopOption.CoinBoost or GuildShopOption.GloryBoost => idPack >= 2,
        GuildShopOption.QuestBoost => idPack >= 3,
        _ => false,
    };
}
