namespace Durnax.Game.Bots.Brains;

/// <summary>Decides what one bot does. Every copy of the bot has its brain, but only the master's thinks.</summary>
public abstract class CoreBrain : BotBrain
{
    protected const int RingPoints = 8;

    /// <summary>At this share of its health a bot is in danger.</summary>
    protected const float DangerShare = 0.3f;

    /// <summary>Ahead, behind, left and right, then the diagonals.</summary>
    static readonly IReadOnlyList<float> RingHeadings = [0, 180, 270, 90, 45, 225, 315, 135];

    public enum BotState { Patrol, Hunting, Flee, Pick, Stand }

    public BotState botState { get; protected set; } = BotState.Flee;
    public TankBase? targetEnemy { get; protected set; }

    /// <summary>The galaxy stone, once it has been out. It is inactive while a tank has it.</summary>
    public SceneObject? targetPick { get; private set; }

    /// <summary>Every enemy of the match, humans first.</summary>
    protected readonly List<TankBase> allEnemyLst = [];
    protected float nextFreeMoveTime;

    public SmartBot ownerBot { get; private set; } = null!;

    protected static GameController Hub => GameController.Instance!;

    protected static RoomMode Mode => RoomConnection.Instance.roomMode;

    protected static float Now => Time.Now;

    protected static float SecondsLeft => Hub.timeManager.GetRemainTime();

    /// <summary>The stone of solo matches and deathmatches lies in the arena.</summary>
    protected static bool IsStoneFree => Hub.Power_obj is { Active: true };

    static IReadOnlyList<SceneObject> botMovePointLst => BotController.instant!.botMovePointContainer.Children;

    protected ShootNormalType normalShoot => ownerBot.shootnormaltype;

    protected Vector3 myBaseArea => Hub.spawPos[ownerBot.posRespawnId % Hub.spawPos.Count].Position;

    protected float HealthShare => HealthShareOf(ownerBot);

    protected ShootRange RangeClass => ownerBot.childTankTypeForThisPlayer.shootRange;

    protected float WayLeft => ownerBot.nav.RemainingDistance;

    protected bool IsFrozen => ownerBot.slowSpeed == 0;

    /// <summary>The laser or the flame is on.</summary>
    protected bool IsStreaming => ownerBot.isUsingLazer || ownerBot.isUsingFire;

    protected bool MayRaiseShield => !ownerBot.lockShield && !IsTargetActiveShield(ownerBot);

    /// <summary>The bot's place on the scoreboard, from 0.</summary>
    protected int Rank => Hub.ScoreMG.GetRank(ownerBot.playerId);

    /// <summary>The points by which the bot's team is ahead.</summary>
    protected int Lead => Net.Room is { } room ? room.ScoreOf(ownerBot.teamId) - room.ScoreOf(ownerBot.teamId == 0 ? 1 : 0) : 0;

    public override void GoForStone(SceneObject stone) => SelectTargetPick(stone, BotState.Pick);

    public override void OnRobotAppeared(bool isBot) => botState = isBot ? BotState.Patrol : BotState.Hunting;

    public void SelectTargetPick(SceneObject targetToPick, BotState state) => (targetPick, botState) = (targetToPick, state);

    public override bool IsEnemy(TankBase tank) => tank.teamId != ownerBot.teamId;

    protected static float HealthShareOf(TankBase tank) => (float)tank.currentHealth / tank.maxHealth;

    protected static bool IsTargetActiveShield(TankBase tank) =>
        tank.tankeff_cs.spawnEff.Active || tank.tankeff_cs.mirrorShieldObj.Active;

    protected static Vector3 GetNextStop() => Rng.Pick(botMovePointLst).Position;

    /// <summary>A random point of the square or rectangle around a centre.</summary>
    protected static Vector3 Around(Vector3 centre, float reachX, float? reachZ = null) =>
        centre + new Vector3(Rng.Range(-reachX, reachX), 0, Rng.Range(-1f, 1f) * (reachZ ?? reachX));

    /// <summary>The tank that is the robot or carries the stone.</summary>
    protected static TankBase? FindCarrier() => Hub.allPlayers.Find(static tank => tank.IsSuperRobo()) as TankBase;

    protected static TankBase? GetMyEnemyWithLowestHp(IEnumerable<TankBase> tanks) =>
        tanks.MinBy(static tank => tank.currentHealth);

    protected static TankBase? GetEnemyAtTopScore(IEnumerable<TankBase> tanks) => tanks.MaxBy(static tank => tank.GetMyScore());

    protected static TankBase? NearestTo(Vector3 point, IEnumerable<TankBase> tanks) =>
        tanks.MinBy(tank => Vector3.Distance(point, tank.Position));

    /// <summary>The best of the pickups that heal, directly or by way of a level.</summary>
    static Vector3? FindHealItem()
    {
        IGift? best = null;
        if (GifManager.instant is not { } pickups)
            return null;

        foreach (var gift in pickups.gifts)
        {
            var heals = !gift.IsGalaxyStone() && gift.GetGiftType() is PowerUps.Heal or PowerUps.Level or PowerUps.Experience;
            if (heals && gift.GetGiftType() > (best?.GetGiftType() ?? -1))
                best = gift;
        }

        return best?.GetTransform().Position;
    }

    protected override void Build() => ownerBot = Get<SmartBot>();

    protected sealed override void OnFrame()
    {
        if (ownerBot.isMine)
            BrainProgress();
    }

    /// <summary>One frame of thought, on the master. Of several destinations given, the last counts.</summary>
    protected virtual void BrainProgress() { }

    /// <summary>Repeats until the bot dies, also while the brain is switched off.</summary>
    protected void Every(float seconds, Action action)
    {
        Run(Loop());

        IEnumerator<Wait> Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(seconds);
                action();
            }
        }
    }

    protected void SetEnemyLst()
    {
        var tanks = Hub.usersInRoom.Values.Concat<TankBase>(Hub.listSmartBot);
        allEnemyLst.Clear();
        allEnemyLst.AddRange(tanks.Where(tank => tank.Exists() && IsEnemy(tank)));
    }

    protected float DistanceTo(Vector3 point) => Vector3.Distance(Position, point);

    protected float DistanceTo(TankBase tank) => DistanceTo(tank.Position);

    protected Vector3 RingPoint(int index, float radius) => Position + Vector3.FromYaw(Object.Yaw + RingHeadings[index]) * radius;

    protected void MoveTo(Vector3 destination) => ownerBot.nav.Destination = destination;

    /// <summary>Runs for a heal at or below a share of the bot's health. False if it is fitter, or there is none.</summary>
    protected bool MoveFindHealItem(float share = DangerShare)
    {
        if (HealthShare > share || FindHealItem() is not { } refuge)
            return false;

        MoveTo(refuge);
        return true;
    }

    protected void AimAt(Vector3 point) => ownerBot.shootPosBody.Yaw = (point - Position).Yaw;

    protected void Shoot(TankBase? target, Action? aim = null) => normalShoot.PullTrigger(ownerBot, target?.Object, aim);

    /// <summary>Whether the first thing in the line of fire is a wall, and not a tank or something that breaks.</summary>
    /// <param name="reach">How far to look; up to the target unless given.</param>
    protected bool HasWallAtFront(TankBase target, float? reach = null)
    {
        var way = (target.Position - Position).Flat;
        return Cast.Ray(ownerBot.shootPosBody.Position, way, out var hit, reach ?? way.Length(), TagLayerManager.Blocking)
            && hit.Collider.HasTag(SceneObject.Untagged);
    }

    /// <summary>Fires the skill of a slot the way that the turret pivot points.</summary>
    protected void UseSkill(int slot) => ownerBot.replica.Call(
        ownerBot.CallSkill, (short)Maths.Repeat(ownerBot.shootPosBody.Yaw, 360), ownerBot.SkillOfBot[slot],
        ownerBot.LVSkillOfBot[slot], ownerBot.idBullet);

    protected bool IsSkillReady(int slot) => Now > ownerBot.TimerSkillOfBot[slot];

    protected void ReloadSkill(int slot, float extraSeconds = 0) =>
        ownerBot.TimerSkillOfBot[slot] = Now + ownerBot.TimeReloadSkill[slot] + extraSeconds;

    /// <summary>Hands <see cref="enemyLst"/> to the bot's sensor to keep.</summary>
    protected void BindSensor() => Object.FindBelow<SensorController>()?.SetBrain(this);

    /// <summary>A tank that dies or leaves inside the sensor is never reported as gone.</summary>
    protected void ReCheckEnemyDestroyed() => enemyLst.RemoveAll(static enemy => !enemy.IsAlive);

    protected void BreakOffFight()
    {
        enemyLst.Clear();
        targetEnemy = null;
        ownerBot.StopFiring();
    }
}
