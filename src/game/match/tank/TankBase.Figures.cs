namespace Durnax.Game.Match.Tank;

// Balancing makes a tank stronger or weaker where it is driven, from its player's record and recent form or from the
// master's draw for a bot, and no other client could work the same figures out. So the client that controls a tank
// tells every copy the figures that it plays with, before any hit that they deal; and each copy takes them only within
// what the catalogue at the tank's level and the balancing tables of any country allow.
public abstract partial class TankBase
{
    (int FirstHealth, int FirstDamage, short TopHealth, short Damage, bool Robot) told;
    BotMatching.Limits? balancingLimits;

    /// <summary>This copy holds the figures of the client that controls the tank, or is that client's own.</summary>
    public bool FiguresTold => isMine || Witness.FiguresTold;

    /// <summary>The level of the driver's card of the tank, from which its figures grow.</summary>
    protected int cardLevel { get; set; } = 1;

    /// <summary>What balancing may add to this kind of tank.</summary>
    protected abstract BotMatching.Limits BalancingLimits();

    /// <summary>Tells the copies of a tank that this client controls its figures, if they changed since it last did.</summary>
    public void TellFiguresIfChanged()
    {
        if (!isMine || !isStarted)
            return;

        var now = (startHp, startBulletdamage, maxHealth, bulletDamage, HasRobotBonus);
        if (now == told)
            return;

        told = now;
        replica.Call(nameof(RpcSetFigures), startHp, startBulletdamage, maxHealth, bulletDamage, HasRobotBonus);
    }

    /// <summary>A level that the tank's client has reached and told, whose news may not have reached this copy yet.</summary>
    const int LevelsAhead = 1;

    /// <summary>The most that the tank's figures can be at its level in the match.</summary>
    /// <param name="robot">The figures may hold the robot's bonus, which this copy may not have heard of yet.</param>
    /// <param name="levelsAhead">Levels beyond the highest that this copy has seen.</param>
    public FigureBounds MostFigures(bool robot = false, int levelsAhead = 0) => FigureBounds.Of(
        childTankTypeForThisPlayer, cardLevel, LevelBonusHealth, balancingLimits ??= BalancingLimits(),
        Math.Max(tankLV, Witness.PeakLevel) + levelsAhead, robot || isSuperRobo);

    /// <summary>The client that controls the tank announces that its shots hit bots twice as hard for a while.</summary>
    public void AnnounceDamageBoost()
    {
        if (isMine)
            replica.Call(RpcDamageBoost);
    }

    /// <summary>The controller's figures, as it plays with them.</summary>
    /// <param name="robot">They hold the robot's bonus.</param>
    [Remote]
    void RpcSetFigures(int firstHealth, int firstDamage, short topHealth, short damage, bool robot)
    {
        if (isMine)
            return;

        EnsureStarted();

        // The robot is not judged, which the same client says that its tank became.
        if (!CalledByController()
            || !MostFigures(robot).Allow(firstHealth, firstDamage, topHealth, damage, MostFigures(robot, LevelsAhead)))
        {
            replica.RefuseCall($"the figures {firstHealth}/{firstDamage}/{topHealth}/{damage} of {myName}");
            return;
        }

        Witness.ToldFigures(Time.Now);
        (startHp, startBulletdamage, maxHealth, bulletDamage) = (firstHealth, firstDamage, topHealth, damage);
        robotBonusTold = robot && maxHealthWhenIsRobot == 0;
        myHud_cs.ShowHealth(currentHealth, maxHealth);
    }

    /// <summary>A copy that came after the figures were told asks for them.</summary>
    [Remote]
    void RpcAskFigures()
    {
        if (!isMine || replica.Caller is not { } asker)
            return;

        EnsureStarted();
        replica.CallOn(asker, nameof(RpcSetFigures), startHp, startBulletdamage, maxHealth, bulletDamage, HasRobotBonus);
        TellWhetherFired(asker);
        OnAskedFigures(asker);
    }

    /// <summary>What else a copy that has just come needs to hear.</summary>
    protected virtual void OnAskedFigures(RoomMember asker) { }

    /// <summary>Asks the controller for its figures, which may have been told before this copy was there to hear.</summary>
    void AskFigures()
    {
        if (!isMine && (replica.Owner ?? Net.Room?.Master) is { } controller)
            replica.CallOn(controller, nameof(RpcAskFigures));
    }

    [Remote]
    void RpcDamageBoost()
    {
        if (CalledByController())
            Witness.Boosted(Time.Now + GameController.BoostSeconds);
        else
            replica.RefuseCall($"a damage boost of {myName}");
    }
}
