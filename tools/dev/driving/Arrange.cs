using System.Reflection;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Driving;

/// <summary>
/// Puts an object into a state that play would take too long to reach, such as a bot that hits for nothing or a tank
/// that does not heal. The game keeps these setters to their owners; only a test's arrangement goes round them.
/// </summary>
public static class Arrange
{
    const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Sets a property, whatever its setter's access. Name it with <c>nameof</c>, so that a rename follows.</summary>
    public static void Set<T>(object target, string property, T value)
    {
        for (var type = target.GetType(); type is not null; type = type.BaseType)
        {
            if (type.GetProperty(property, AnyInstance | BindingFlags.DeclaredOnly) is { CanWrite: true } found)
            {
                found.SetValue(target, value);
                return;
            }
        }

        throw new MissingMemberException(target.GetType().Name, property);
    }

    /// <summary>
    /// Gives the tank in a slot that much health on every game that holds a copy of it, above its maximum if need be, so
    /// that it neither heals nor tells its copies a figure that they would refuse.
    /// </summary>
    public static void Health(IEnumerable<Driver> players, int slot, short health)
    {
        foreach (var player in players)
        {
            player.Do(() =>
            {
                if (InBattle(slot) is { } copy)
                    Set(copy, nameof(copy.currentHealth), health);
            });
        }
    }

    /// <summary>
    /// Lets the tank in a slot fire at any pace and hit from anywhere on the other games than the acting one, for a test
    /// that fires a whole fight's shots at once.
    /// </summary>
    public static void FreeGun(int slot)
    {
        if (Driver.Acting is not { } acting)
            return;

        foreach (var player in acting.World.Players.Where(player => player != acting && player.IsRunning))
        {
            player.Do(() =>
            {
                if (InBattle(slot) is { } copy)
                    Set(copy.Witness, nameof(Witness.Pace), GunPace.Unbounded);
            });
        }
    }

    static TankBase? InBattle(int slot) => GameController.Instance is null ? null : TankBase.InSlot(slot);
}
