namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    /// <summary>How fast the turret follows the shoot stick while the tank stands still.</summary>
    public const float turnSensitivity = 10;

    const float LookAhead = 0.5f;

    static readonly Vector2 SoloLimits = new(10, 10);
    static readonly Vector2 TeamLimits = new(11.5f, 4.6f);

    public FollowTarget? camFollow { get; private set; }

    protected override float JumpDistance => 2.5f;

    protected override float TurretTurnRate => TurnRate;

    protected override SceneObject Chassis => m_tankBody;

    /// <summary>Drives one frame's way. Only the direction of the stick counts, not how far it is pushed.</summary>
    public void Move(Vector2 direction)
    {
        if (direction == Vector2.Zero || slowSpeed == 0 || !IsAlive)
            return;

        var heading = (direction with { X = direction.X * Hub.reverseCamera }).OnGround().Normalized;
        m_tankBody.Yaw = heading.Yaw;
        realRotation = (short)Maths.Repeat(heading.Yaw, 360);

        // The ray is barely longer than the hull, so a wall met at a slant lets the tank on, and the physics slides it along.
        if (!Cast.Ray(Position, heading, out _, LookAhead, TagLayerManager.Blocking))
            Position += heading * (Speed * Time.Delta);
        if (IsOffTheMap())
            replica.Call(RpcChangePlayerKilled, NoKiller);
    }

    public void MoveEnd()
    {
        if (Hub.IsGameOver)
            return;

        GameController.isPressBtn = true;
        skipFirstTouch = false;
        rb.Stop();
    }

    /// <summary>Aims along a stick's direction.</summary>
    public void RotateTurret(Vector2 direction)
    {
        if (direction != Vector2.Zero && !(isShooting && shootnormaltype.isThrownStyle))
            OnTurretRotation(direction.OnGround().Yaw);
    }

    public void TurretRotation(Vector2 direction) => RotateTurret(direction);

    /// <summary>Aims at a heading as the screen shows it.</summary>
    public void OnTurretRotation(float value)
    {
        var yaw = Hub.reverseCamera * value;
        AimAt(IsAimingAtRest ? Maths.LerpAngle(turret.Yaw, yaw, turnSensitivity * Time.Delta) : yaw);
    }

    public void RotateLookAt(Vector3 pos)
    {
        if ((pos - turret.Position).Flat is var way && way != Vector3.Zero)
            AimAt(way.Yaw);
    }

    /// <summary>Aims at the ground under a point of the screen.</summary>
    public void CheckTurretLook(Vector2 posInput)
    {
        if (Camera.Main?.ScreenToGround(posInput) is { } point)
            RotateLookAt(point);
    }

    public void CmdRotateTurret(int value) => turretRotation = value;

    void AimAt(float yaw)
    {
        turret.Yaw = yaw;
        turretRotation = turret.Yaw;
    }

    bool IsOffTheMap()
    {
        var limits = Net.Room?.Mode.HasTwoSides ?? false ? TeamLimits : SoloLimits;
        return MathF.Abs(Position.X) > limits.X || MathF.Abs(Position.Y) > limits.Y;
    }
}
