namespace Durnax.Game.Guild;

/// <summary>A boost that the player owns: its pack, its factor and the uses left.</summary>
public sealed class ItemBoostGuild
{
    public int id;
    public int type;
    public int amount;
}

/// <summary>Skin cards won from guild boxes.</summary>
public sealed record TankSkinGuild(string skinId, int amount);

/// <summary>The slots of the guild's wheel.</summary>
public sealed record SpinGuildData(List<ItemSpinGuild> listItem);

/// <summary>One slot of the wheel: cards of the tank or skill that <paramref name="name"/> gives.</summary>
public sealed record ItemSpinGuild(int id, int idPack, string type, string name, int amount, int score);
