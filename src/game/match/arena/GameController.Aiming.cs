namespace Durnax.Game.Match.Arena;

public sealed partial class GameController
{
    const float FocusRange = 6;
    const float BlindAimDistance = 3;

    public readonly AutoTargetController AutoTargetController = new();

    SceneObject? m_autoTargetSign;
    TankBase? m_autoTargetEnemy;

    /// <summary>The size of a tank's range circle.</summary>
    public float GetRangeScaleUI(string tankId) => TankRecords.Of(tankId).Range;

    public void CreatePoolObj(string tankID) => Projectiles.Preload(tankID);

    /// <summary>Where the first bot stands, or the last of the enemy bots in range that are nearer than it.</summary>
    public Vector3 GetNearestTransform()
    {
        var first = listSmartBot[0];
        return listSmartBot.LastOrDefault(bot => IsInFocus(bot) && DistanceFromPlayer(bot) < DistanceFromPlayer(first), first)
            .Position;
    }

    /// <summary>Marks a visible enemy in range, a wounded one first, and aims the player's throw at it.</summary>
    public Vector3 FocusEnemy()
    {
        if (localPlayer is not { } player)
            return Vector3.Zero;

        m_autoTargetEnemy = allPlayers.OfType<TankBase>()
            .Where(tank => IsInFocus(tank) && tank is { IsAlive: true, IsSeen: true })
            .MinBy(enemy => enemy.currentHealth >= enemy.maxHealth);
        var aim = m_autoTargetEnemy?.Position ?? player.turret.Forward * BlindAimDistance;
        player.newJoystickControl.AimAt(aim);
        player.AimThrowAt(aim);
        return aim;
    }

    bool IsInFocus(TankBase tank) => !tank.IsOnViewersSide && DistanceFromPlayer(tank) <= FocusRange;

    float DistanceFromPlayer(TankBase tank) => Vector3.Distance(tank.Position, localPlayer?.Position ?? Vector3.Zero);

    void MoveAutoTargetSign()
    {
        if (localPlayer is not { IsAlive: true })
            m_autoTargetEnemy = null;

        if (m_autoTargetEnemy is not { IsAlive: true, isInvisible: false } target)
        {
            m_autoTargetSign?.Active = false;
            return;
        }

        m_autoTargetSign ??= Stage.Add(PickupModels.Halo(Theme.Enemy, 1.8f));
        m_autoTargetSign.Position = target.Position with { Y = m_autoTargetSign.Position.Y };
        m_autoTargetSign.Active = true;
    }
}
