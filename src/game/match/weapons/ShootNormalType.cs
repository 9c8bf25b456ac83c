namespace Durnax.Game.Match.Weapons;

/// <summary>
/// A tank's trigger: on the controlling client it decides when a wish to fire becomes a shot, and sends that shot to
/// the room. The tank makes the bullets when the call arrives.
/// </summary>
public sealed partial class ShootNormalType : Behaviour
{
    /// <summary>How far from the tank a shell may be thrown; the controls aim no further.</summary>
    public const float ThrowRange = 7;

    /// <summary>A throw aimed at the very edge of the reach still flies, though its place was rounded on the way.</summary>
    const float EdgeOfReach = 0.01f;

    const float BotThrowRange = 3;
    const float BotThrowPause = 1.5f;

    public static IReadOnlyList<string> ThrowTypeArr =>
        [.. TankRecords.Current.All.Where(record => record.Shots.Style == Firing.Throw).Select(record => record.Id)];

    /// <summary>The earliest game time of the next shot.</summary>
    public float nextFire { get; private set; }

    /// <summary>The pulls of the trigger left in the magazine.</summary>
    public int curTriggerNum { get; private set; }

    /// <summary>Off while a volley of shells is being thrown.</summary>
    public bool canThrow { get; private set; } = true;

    /// <summary>Shows a thrower where the shells will land. Only the client that controls the tank has one.</summary>
    public SceneObject? targetThrow_Obj { get; private set; }

    // How long the shoot control has been held, as the controls tell it.
    public bool isHold { get; private set; }

    public float curHoldTime { get; private set; }

    public float maxHoldTime { get; private set; } = 0.5f;

    TankBase tank = null!;
    bool rightBarrelNext;

    public ShotPattern Pattern { get; private set; } = ShotPattern.Of("");

    public bool isThrownStyle => Pattern.Style == Firing.Throw;

    static BulletConfig bulletConfig => ConfigGame.Current.bulletConfig;

    /// <summary>The marker of where a throw lands, made in the looks of the tank or skill that throws first.</summary>
    public SceneObject ThrowMarker(string markerId) => targetThrow_Obj ??= Stage.Add(AimArt.ThrowMarker(markerId));

    public void InitBulletForThisTank(string tankId)
    {
        Pattern = ShotPattern.Of(tankId);
        rightBarrelNext = Pattern.StartsRight;
        maxHoldTime = tank.childTankTypeForThisPlayer.delayStartShootTime;
        if (isThrownStyle && tank.isMine)
            targetThrow_Obj = Stage.Add(AimArt.ThrowMarker(tankId));

        if (Pattern.Charges)
            InitCharge();

        if (tank is not Player)
            return;

        ResetTriggerNum();
        tank.myHud_cs.CreateTriggerBullet(curTriggerNum);
    }

    public void ResetTriggerNum()
    {
        curTriggerNum = Pattern.Triggers;
        nextFire = 0;
    }

    /// <summary>A human's wish to fire.</summary>
    public void PullTrigger()
    {
        Pull(aim: null);
        if (Pattern.Style != Firing.Plain)
            VarnObserver.PostEvent(MatchEvent.SpecialShot);
    }

    /// <summary>A bot's wish to fire. <paramref name="action"/> is its chance to aim, just before a shot leaves.</summary>
    public void PullTrigger(SmartBot bot, SceneObject? enemy, Action? action = null)
    {
        if (bot.Exists() && bot.IsAlive && !RestsGatling(bot))
            Pull(action);
    }

    /// <summary>Whether the point that the tank aims at is near enough for a throw.</summary>
    public bool HasThrowTarget() =>
        Vector3.Distance(Position, tank.throwPosion) < (tank is SmartBot ? BotThrowRange : ThrowRange + EdgeOfReach);

    /// <summary>The last bullet of a burst has left: rests the gun, or reloads it.</summary>
    public void NextTrigger()
    {
        tank.StopFiring();
        nextFire = Time.Now + (tank is SmartBot ? Pattern.BotPause ?? Pattern.Pause : Pattern.Pause)(bulletConfig);
        CountTrigger();
        if (tank is SmartBot && curTriggerNum < Pattern.BotReloadsBelow)
            ReloadTriggers();
        else if (tank is Player && curTriggerNum < 1)
            Reload();
    }

    /// <summary>The last shell of a volley has left, and the pause after it is over.</summary>
    public void EndThrow()
    {
        canThrow = true;
        tank.StopFiring();
        targetThrow_Obj?.Active = false;
    }

    protected override void Build() => tank = Get<TankBase>();

    /// <summary>One more frame of the shoot control held down; once it has been held long enough, the gun is held.</summary>
    public void HoldTrigger()
    {
        curHoldTime += Time.Delta;
        isHold = curHoldTime >= maxHoldTime;
    }

    /// <summary>A tap that counts as held at once, for a gun that fires while the finger is down.</summary>
    public void HoldTrigger(bool isHeld) => isHold = isHeld;

    public void ReleaseTrigger() => (isHold, curHoldTime) = (false, 0);

    /// <summary>Keeps the gun from firing for a while, as after a skill's shot.</summary>
    public void RestFor(float seconds) => nextFire = Time.Now + seconds;

    protected override void OnDisable()
    {
        EndThrow();
        EndCharge();
        ReleaseTrigger();
    }

    protected override void OnDestroy() => targetThrow_Obj.IfExists()?.Destroy();

    void Pull(Action? aim)
    {
        if (!IsReady())
            return;

        aim?.Invoke();
        if (Pattern.Charges)
            StartCharge();
        else if (Pattern.Style == Firing.Throw)
            Throw();
        else if (Pattern.Style == Firing.Burst)
            StartBurst();
        else
            FireOnce();
    }

    bool IsReady() => Pattern.Style switch
    {
        Firing.Throw => canThrow && HasThrowTarget() && (tank is Player || Time.Now > nextFire),
        Firing.Burst => !tank.isShooting && Time.Now > nextFire,
        _ => Time.Now > nextFire,
    };

    void FireOnce()
    {
        var cost = tank is SmartBot ? Pattern.BotCost ?? Pattern.Cost : Pattern.Cost;
        if (Pattern.Style == Firing.Alternating)
            SendFromNextBarrel();
        else if (Pattern.Style == Firing.Plain)
            ShootNormal();
        else
            Send(tank.bulletNum > cost ? Pattern.Message : Pattern.LastShotMessage ?? Pattern.Message);

        tank.SpendAmmo(cost);
        nextFire = Time.Now + tank.bulletInterval;
        if (Pattern.LastShotMessage is not null && tank.bulletNum == cost)
            nextFire += Pattern.LastShotPause(bulletConfig);

        CountTrigger();
        if (tank.bulletNum < 1)
            Reload();
    }

    void ShootNormal()
    {
        if (tank.countOfTurret == 1)
        {
            Send(nameof(TankBase.CmdShoot));
            return;
        }

        Send(nameof(TankBase.CmdShoot0));
        Send(nameof(TankBase.CmdShoot2));
    }

    void SendFromNextBarrel()
    {
        var corner = Pattern.Corners?.Invoke(bulletConfig).ElementAtOrDefault(rightBarrelNext ? 1 : 0) ?? 0;
        Send(rightBarrelNext ? nameof(TankBase.CmdShoot2) : nameof(TankBase.CmdShoot0), corner);
        rightBarrelNext = !rightBarrelNext;
    }

    void StartBurst()
    {
        tank.StartFiring();
        tank.SpendAmmo(Pattern.Cost);
        if (tank is SmartBot bot && Pattern.BotRunsDry?.Invoke(bot.bulletNum) == true)
        {
            bot.StopFiring();
            ReloadAmmo(bot, ReloadSeconds);
        }

        if (Pattern.Rounds is { } rounds)
            SendRound(rounds(bulletConfig));
        else
            Send(Pattern.Message);
    }

    /// <summary>A human's burst is always a first round; a bot counts its rounds down.</summary>
    void SendRound(GatlingRounds rounds)
    {
        var (first, corners) = rounds;
        var (round, yaw) = tank is SmartBot bot ? (curBulletRoundNum--, (int)bot.shootPosBody.Yaw) : (first, tank.TurretHeading);
        yaw += TankBase.Corner(corners, round) - (round < first ? TankBase.Corner(corners, round + 1) : 0);
        tank.replica.Call(Pattern.Message, (short)yaw, tank.NextBulletId());
    }

    void Throw()
    {
        canThrow = false;
        if (tank is SmartBot)
        {
            nextFire = Time.Now + BotThrowPause;
        }
        else
        {
            // Before the volley begins, since no reload starts during one.
            tank.SpendAmmo(Pattern.Cost);
            CountTrigger();
            if (tank.bulletNum < 1)
                Reload();
        }

        tank.replica.Call(Pattern.Message, tank.throwPosion);
    }

    void Send(string message, int corner = 0) =>
        tank.replica.Call(message, (short)(tank.TurretHeading + corner), tank.NextBulletId());

    void CountTrigger()
    {
        if (tank is Player)
            tank.myHud_cs.DisableBullet(curTriggerNum);

        curTriggerNum--;
    }

    void Reload()
    {
        if (tank is SmartBot bot)
            Refill(bot);
        else
            ((Player)tank).CallReloadBTN();
    }
}
