using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Session;

// What the guild items, an upgrade and the guild's rank leave on, held and placed, as their answers give them; the
// tutorial's answers have the same shape.
public static partial class ServerCopy
{
    /// <summary>The boost and the frame that the server has on, whatever was asked; the member's own row shows the frame.</summary>
    public static void TakeActiveItems(ScriptData answer)
    {
        var active = answer.Read<ActiveGuildItems>();
        if (active.Boost is { } boost)
            User.boostActivated = BoostOf(boost);
        if (active.Frame is { } frame)
            TakeFrame(frame);
        Post(Changed.Player);
    }

    /// <summary>The game's record of a boost switched on; a missing figure reads as none, as the record's own reader did.</summary>
    static GuildBoostChoice BoostOf(GuildItemChoice boost) => new() { idOption = boost.Option ?? 0, idPack = boost.Pack ?? 0 };

    /// <summary>A tank's upgrade: its level, the coins and experience after it, and the tank's cards left.</summary>
    public static void TakeTankUpgrade(Tank tank, GarageAnswer answer)
    {
        tank.Level = answer.Tank.Level ?? tank.Level;
        User.TankCard[tank.tankID] = answer.Tank.Cards ?? User.TankCards(tank.tankID);
        TakeCoinsAndExp(answer.Wallet);
    }

    /// <summary>The guild's place among all guilds and how it moved, as the rank's own answer gives them.</summary>
    public static void TakeGlobalRank(GuildProfile guild, GuildPlaceAnswer answer)
    {
        guild.guildGlobalRank.rank = answer.Place ?? 0;
        guild.guildGlobalRank.rankScale = answer.PlaceChange ?? 0;
        Post(Changed.Guild);
    }
}
