using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Game.Art.Models;
using Durnax.Game.Bots;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match.Tank;

/// <summary>Players in the open middle of a real arena, with 100 ms between each of them and the room.</summary>
public abstract class Duel() : Journey(new WorldOptions { RoomDelay = TimeSpan.FromMilliseconds(100) })
{
    protected const byte SkillLevel = 3;
    /// <summary>Long enough for a call and its answer to reach everybody.</summary>
    protected const float Settling = 0.4f;

    /// <summary>Names no brain, yet the bot respawns.</summary>
    const byte IdleBrain = 99;

    protected static readonly Vector3 West = Vector3.Left * 1.2f;
    protected static readonly Vector3 East = Vector3.Right * 1.2f;

    /// <summary>The master.</summary>
    protected Driver west = null!;
    protected Driver east = null!;

    /// <summary>Players get their slots by chance; the bot takes the last one that is left.</summary>
    protected byte BotSlot { get; private set; }

    /// <summary>One client's copy of a tank.</summary>
    protected static TankBase Copy(Driver viewer, int slot) => viewer.Read(() => TankBase.InSlot(slot)!);

    protected static TankBase Copy(Driver viewer, Driver driver) => Copy(viewer, driver.Tank.playerId);

    protected static void Aim(Driver player, Vector3 place) =>
        player.Point(player.Read(() => Camera.Main!.WorldToScreen(place with { Y = TankModel.MuzzleHeight })));

    /// <param name="skill">What the master has on its first key.</param>
    protected void Begin(
        RoomMode mode = RoomMode.HOST_SOLO_1VSALL, int skill = SkillIds.Shield, int arena = 1, params Driver[] others)
    {
        west = world.Launch(Account.Regular.WithRecord(player => player.Levels[$"Skill{skill}"] = SkillLevel));
        west.Do(() => Prefs.SetInt("sk1", skill));
        east = world.Launch(Account.Regular);
        world.StartBattle(mode, arena, [west, east, .. others]);
        BotSlot = west.Read(() =>
            (byte)Enumerable.Range(0, RoomConnection.Slots).LastOrDefault(slot => TankBase.InSlot(slot) is null));
        west.PlaceTank(West);
        east.PlaceTank(East);
        world.Wait(2);
    }

    /// <summary>A bot that stands still, past its spawn shield.</summary>
    protected SmartBot AddBot(Vector3 place, byte? team = null, string skills = "1-2|2-2|3-2")
    {
        object[] data =
            [BotSlot, "Dummy", (byte)1, "", skills, (short)0, "0b", (byte)1, team ?? BotSlot, IdleBrain, "0", BotSlot];
        var bot =
            west.Read(() => west.Net.SpawnForRoom(TankTemplates.Bot("0b"), place, Quaternion.Identity, data).Get<SmartBot>());
        world.Wait(Settling);
        return bot;
    }

    /// <summary>What every client says of a tank; they must all say the same.</summary>
    protected T Agreed<T>(int slot, Func<TankBase, T> read) =>
        Assert.Single(world.Players.Select(player => player.Read(() => read(Copy(player, slot)))).Distinct());

    protected T Agreed<T>(Driver driver, Func<TankBase, T> read) => Agreed(driver.Tank.playerId, read);

    protected int HealthLost(Driver driver) => Agreed(driver, tank => tank.maxHealth - tank.currentHealth);
}
