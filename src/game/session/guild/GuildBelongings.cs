namespace Durnax.Game.Session;

// What the player's record holds of the guild economy. Option numbers are those of GuildShopOption; packs are numbered
// per option.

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
