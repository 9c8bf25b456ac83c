using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Engine.Navigation;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;

namespace Durnax.Dev.Matches;

/// <summary>Plays a battle with keys and mouse: it goes for the stone or the nearest enemy, with gun and skills.</summary>
public sealed class Autopilot(Driver driver)
{
    const int FramesPerDecision = 6;
    const int DecisionsPerShot = 8;
    const int DecisionsPerSkill = 40;
    const int SkillKeys = 3;

    /// <summary>The share of its range at which the tank stops closing in.</summary>
    const float Standoff = 0.7f;
    const float Arrived = 0.3f;

    /// <summary>A heading takes a key once it leans this far that way, which makes eight equal sectors.</summary>
    const float KeyLean = 0.38f;

    readonly List<Vector2> route = [];
    int frames;

    /// <summary>Call it before each frame.</summary>
    public void Steer()
    {
        if (frames++ % FramesPerDecision != 0)
            return;

        using var scope = driver.App.Enter();
        if (GameController.Instance is not { IsGameOver: false, localPlayer: { IsAlive: true } tank } hub
            || Camera.Main is not { } camera)
        {
            LetGo();
            return;
        }

        var enemy = NearestEnemy(hub, tank);
        var gap = enemy is null ? float.MaxValue : Vector3.Distance(enemy.Position, tank.Position) / tank.BulletRange;
        var goal = Objective(hub, tank) ?? (gap > Standoff ? enemy?.Position : null) ?? tank.Position;
        Drive(camera.WorldToScreen(NextCorner(tank.Position, goal)) - camera.WorldToScreen(tank.Position));
        if (enemy is not null)
            driver.Point(camera.WorldToScreen(enemy.Position + Vector3.Up * tank.shotPos.Position.Y));

        // The trigger is let go now and then, since that is what fires a charged gun.
        var decision = frames / FramesPerDecision;
        Set(Key.MouseLeft, gap < 1 && decision % DecisionsPerShot != 0);
        for (var slot = 0; slot < SkillKeys; slot++)
            Set(Key.Digit1 + slot, gap < 1 && decision % (DecisionsPerSkill * SkillKeys) == slot * DecisionsPerSkill);
    }

    static TankBase? NearestEnemy(GameController hub, Player tank)
    {
        (TankBase? Tank, float Distance) nearest = (null, float.MaxValue);
        foreach (TankBase other in hub.allPlayers)
        {
            var distance = Vector3.Distance(other.Position, tank.Position);
            if (other.teamId != tank.teamId && other.IsAlive && distance < nearest.Distance)
                nearest = (other, distance);
        }

        return nearest.Tank;
    }

    static Vector3? Objective(GameController hub, Player tank)
    {
        if (tank.goalController is null)
            return hub.listGoal is [{ Active: true } stone, ..] ? stone.Position : null;

        foreach (var goal in hub.goalAreaLst)
        {
            if (goal.teamId == tank.teamId)
                return goal.Position;
        }

        return null;
    }

    Vector3 NextCorner(Vector3 from, Vector3 to)
    {
        WalkMap.Current.Plan(from.XZ, to.XZ, route);
        while (route.Count > 0 && Vector2.Distance(route[^1], from.XZ) < Arrived)
            route.RemoveAt(route.Count - 1);

        return route.Count > 0 ? route[^1].OnGround(from.Y) : from;
    }

    void Drive(Vector2 onScreen)
    {
        var heading = onScreen.Normalized;
        Set(Key.D, heading.X > KeyLean);
        Set(Key.A, heading.X < -KeyLean);
        Set(Key.W, heading.Y > KeyLean);
        Set(Key.S, heading.Y < -KeyLean);
    }

    void LetGo()
    {
        Drive(Vector2.Zero);
        Set(Key.MouseLeft, false);
    }

    void Set(Key key, bool isDown)
    {
        if (isDown && !Input.IsHeld(key))
            driver.Down(key);
        else if (!isDown && Input.IsHeld(key))
            driver.Up(key);
    }
}
