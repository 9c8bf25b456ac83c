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

/// <summary>What a guild mail carries: an item, or for an invitation or recommendation the guild.</summary>
public sealed class ItemGuildPush
{
    /// <summary>One of <see cref="GuildItemKinds"/>.</summary>
    public int id;
    public int idPack;
    public string? idGuild;
    public string? name;
    public string? type;
    public int amount;

    public static ItemGuildPush Of(GuildMailItem item) => new()
    {
        id = item.Pack ?? 0,
        idPack = item.Option ?? 0,
        idGuild = item.GuildId,
        name = item.GuildName,
        type = item.Kind,
        amount = item.Amount ?? 0,
    };

    public GuildMailItem ToItem() => new(id, idPack, type, amount, idGuild, name);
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

/// <summary>A boost that the player owns: its pack, its factor and the uses left.</summary>
public sealed class ItemBoostGuild
{
    public int id;
    public int type;
    public int amount;

    public static List<ItemBoostGuild>? Of(IReadOnlyList<OwnedBoost>? boosts) =>
        boosts?.Select(boost => new ItemBoostGuild { id = boost.Pack ?? 0, type = boost.Factor ?? 0, amount = boost.UsesLeft ?? 0 }).ToList();
}

/// <summary>Skin cards won from guild boxes.</summary>
public sealed record TankSkinGuild(string skinId, int amount);

/// <summary>The slots of the guild's wheel.</summary>
public sealed record SpinGuildData(List<ItemSpinGuild> listItem)
{
    public static SpinGuildData Of(WheelView wheel) => new(wheel.Slots?.Select(ItemSpinGuild.Of).ToList() ?? []);
}

/// <summary>One slot of the wheel: cards of the tank or skill that <paramref name="name"/> gives.</summary>
public sealed record ItemSpinGuild(int id, int idPack, string type, string name, int amount, int score)
{
    public static ItemSpinGuild Of(WheelSlot slot) =>
        new(slot.Slot ?? 0, slot.Slot ?? 0, slot.Kind ?? "", slot.Name ?? "", slot.Amount ?? 0, slot.Odds ?? 0);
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
