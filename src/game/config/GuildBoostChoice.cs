namespace Durnax.Game.Config;

/// <summary>The guild boost that the player has switched on: its kind, and the pack within that kind.</summary>
public sealed class GuildBoostChoice
{
    public const int None = -1;

    public int idOption;
    public int idPack;

    public void ResetBoosts()
    {
        idOption = None;
        idPack = None;
    }
}

/// <summary>The kinds of goods in the guild shop, by the option number that the backend uses.</summary>
public enum GuildShopOption
{
    AvatarFrame,
    Badge,
    CoinBoost,
    QuestBoost,
    GloryBoost,
}
