namespace Durnax.Game.Guild;

// The guild economy's records. Option numbers are those of GuildShopOption; packs are numbered per option.

/// <summary>The currency of a shop card.</summary>
public enum TYPEBUY
{
    GOLD = 0,
    GEM = 1,
    TICKET = 2,
}

/// <summary>A boost pack of the shop catalogue, with its price in guild gold and in gems.</summary>
public sealed class ItemGuild
{
    public int id;
    public int typeDouble;
    public int coinPrice;
    public int gemPrice;
}

/// <summary>The guild shop's catalogue. Quest boosts are free, x2 and x5; coin and glory boosts x2 and x5.</summary>
public sealed class ShopGuild
{
    public string version = "";
    public AvatarFramesGuild[] avatarPlayerList = [];
    public List<AvatarFramesGuild> badgesGuildList = [];
    public List<ItemGuild> coinBoostList = [];
    public List<ItemGuild> gloryBoostList = [];
    public List<ItemGuild> questBoostList = [];
}

/// <summary>A frame or a badge of the catalogue.</summary>
public sealed class AvatarFramesGuild
{
    public int id;
    public int price;
}

/// <summary>A shop purchase's mail: the item and who receives it.</summary>
public sealed class MailGuild
{
    public string info = "";
    public ItemGuildPush item = new();
    public string giver = "";
    public List<string> listUser = [];

    public GuildShopMail ToMail() => new(info, item.ToItem(), giver, listUser);
}

/// <summary>A contest between guilds: the group, and the prize of each place, first place first.</summary>
public sealed class Rivalry
{
    public List<GuildRivalry> group = [];
    public List<int> reward = [];

    public static Rivalry Of(RivalryView view) => new()
    {
        group = view.Group?.Select(GuildRivalry.Of).ToList() ?? [],
        reward = view.Prizes?.ToList() ?? [],
    };
}

/// <summary>A guild of a rivalry group.</summary>
public sealed class GuildRivalry
{
    public string guildId = "";
    public string idAvatar = "";
    public string name = "";
    public int questComplete;

    public static GuildRivalry Of(RivalryStandingRow row) => new()
    {
        guildId = row.GuildId ?? "",
        idAvatar = row.Icon ?? "",
        name = row.Name ?? "",
        questComplete = row.QuestsCompleted ?? 0,
    };
}

/// <summary>A ranking of all guilds.</summary>
public sealed class LeaderboardGuild
{
    public List<RankGlobalGuild> listRankGuild = [];
}

public sealed class RankGlobalGuild
{
    public string teamId = "";
    public int rank;
}

/// <summary>The badge pictures unlocked on this device.</summary>
public sealed class SpriteUnlockedShopGuild
{
    public List<string> listSprUnlocked = [];
}
