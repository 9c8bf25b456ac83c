namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    /// <summary>The share of the remaining turn that hull and turret make up in a second.</summary>
    protected const float TurnRate = 20;

    const float GlideRate = 5;

    /// <summary>Where the controlling client last saw the tank.</summary>
    public Vector3 realPos { get; private set; }

    /// <summary>The hull's heading in whole degrees.</summary>
    public short realRotation { get; protected set; }

    public float turretRotation { get; protected set; }

    /// <summary>A copy that lags this far behind jumps instead of gliding.</summary>
    protected abstract float JumpDistance { get; }

    protected abstract float TurretTurnRate { get; }

    /// <summary>The part that <see cref="realRotation"/> turns.</summary>
    protected abstract SceneObject Chassis { get; }

    public void WriteState(WireWriter state) => state.Write(Position).Write(realRotation).Write(turretRotation);

    public void ReadState(WireReader state)
    {
        var (position, hullYaw, turretYaw) = (state.ReadVector3(), state.ReadShort(), state.ReadFloat());
        if (float.IsFinite(position.LengthSquared() + turretYaw))
            (realPos, realRotation, turretRotation) = (position, hullYaw, turretYaw);
    }

    protected static void Turn(SceneObject part, float yaw, float rate) =>
        part.Yaw = Maths.LerpAngle(part.Yaw, yaw, rate * Time.Delta);

    protected override void OnCreate() => realPos = Position;

    void FollowController()
    {
        var turretYaw = Maths.LerpAngle(turret.Yaw, turretRotation, TurretTurnRate * Time.Delta);
        Turn(Chassis, realRotation, TurnRate);
        turret.Yaw = turretYaw;
        Position = Vector3.Distance(Position, realPos) < JumpDistance
            ? Vector3.Blend(Position, realPos, GlideRate * Time.Delta)
            : realPos;
    }
}
