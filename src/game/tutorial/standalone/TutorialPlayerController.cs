/*
 * Turns input into driving, aiming and shooting on each frame, and keeps the tank's level,
 * experience and health. One object carries a model for each level; my_LV picks the visible model
 * and the figures together, so Become is the only place that sets it. Experience raises the level
 * up to TopLevel, while UpToLV5 makes the robot and UpToLV1 ends it. A destroyed tank is switched
 * off and waits for the manager's countdown to call ResetPosition.
 */
using Durnax.Rules;

namespace Durnax.Game.Tutorial;

/// <summary>
/// The player's tank in the standalone training: it drives, shoots, grows through four levels and can become the robot.
/// </summary>
public sealed partial class TutorialPlayerController() : TrainingTank(TagLayerManager.PlayerTag, Theme.Green)
{
    /// <summary>
    /// Experience raises the tank no further than this index of Levels; the entry after it is the
    /// robot's.
    /// </summary>
    public const int TopLevel = 3;
    public const int RobotLevel = 4;

    const float moveSpeed = 4;
    const float LookAhead = 1;
    const float LevelUpSeconds = 0.6f;
    const int HealthAfterRobot = 200;
    const int OwnMarker = 6;

    /// <summary>By level, from 0.</summary>
    public static readonly IReadOnlyList<Figures> Levels =
    [
        new(TankIds.LawWhisper, EXPForLV: 120, healthForLV: 100, damageForLV: 20, reloadBulletForLV: 1.5f),
        new(TankIds.Teliot, EXPForLV: 170, healthForLV: 100, damageForLV: 20, reloadBulletForLV: 1.5f),
        new(TankIds.DarkAge, EXPForLV: 220, healthForLV: 150, damageForLV: 20, reloadBulletForLV: 1.5f),
        new(TankIds.Voltez, EXPForLV: 270, healthForLV: 200, damageForLV: 30, reloadBulletForLV: 1),
        new(TankIds.Voltez, EXPForLV: 320, healthForLV: 600, damageForLV: 60, reloadBulletForLV: 0.5f),
    ];

    /// <summary>An arrow beside the tank that shows the way.</summary>
    public readonly SceneObject hand = new("hand") { Active = false };

    public FollowTarget camFollow { get; private set; } = null!;
    public bool isMove { get; private set; }

    /// <summary>
    /// In the order of Levels, since my_LV is the index into both. The last two entries share a
    /// tank id but have a model each.
    /// </summary>
    readonly TankModel[] renderers = [.. Levels.Select(level => new TankModel(level.TankId, TankSkins.Named("Blue")))];
    readonly SceneObject lvUpEff = StatusArt.LevelUp();

    int exp;

    public int my_LV { get; private set; }

    /// <summary>The experience within the level. A change brings one level at most.</summary>
    public int EXP
    {
        get => exp;
        set
        {
            exp = value;
            OnChangeEXP();
        }
    }

    TankModel Model => renderers[my_LV];

    /// <summary>Takes the match camera, which follows the tank from now on.</summary>
    public void TakeCamera(FollowTarget camera)
    {
        camFollow = camera;
        camFollow.Follow(Object);
    }

    /// <summary>The script lets the stick drive the tank, or keeps it still.</summary>
    public void AllowDriving(bool allowed) => isMove = allowed;

    public void Move(Vector2 direction)
    {
        if (!isMove || direction == Vector2.Zero)
            return;

        // Normalizing makes the speed the same however far the stick is pushed.
        var heading = direction.OnGround().Normalized;
        // The hull turns even where the way is blocked, so the tank can face a wall without moving
        // into it.
        Model.Hull.Yaw = heading.Yaw;
        if (!Cast.Ray(Position, heading, out _, LookAhead, TagLayerManager.Blocking))
            Position += heading * (moveSpeed * Time.Delta);
    }

    /// <summary>The finger that leaves the stick is no shot.</summary>
    public void MoveEnd() => isPressBtn = true;

    /// <summary>
    /// The bearing is taken once from where the tank stands, so the call has to be repeated as the
    /// tank moves.
    /// </summary>
    public void PointAt(Vector3 place) => (hand.Active, hand.Yaw) = (true, (place - Position).Yaw);

    public override void TakeDamage(TutorialBulletController bullet)
    {
        // The screen shows the hit even when the shield or the robot takes no damage from it.
        Manager.screen.TakeDamageEff();
        // A tank that is already down is passed over too, or a second bullet would start a second
        // respawn.
        if (IsShielded || my_LV == RobotLevel || !Active)
            return;

        health -= bullet.damage;
        if (health >= 1)
            return;

        TankArt.Explode(Position);
        // The camera watches the shooter until ResetPosition brings it back.
        camFollow.Follow(bullet.owner);
        Active = false;
        Manager.RespawnPlayer();
    }

    public void ResetPosition()
    {
        camFollow.Follow(Object);
        // A respawn costs the level and the experience: the tank is back at level 0.
        StartOver(FirstHealth);
        currentBulletCount = MostRounds;
        Position = Manager.RandomSpawnPoint();
        // Comes last, so that the tank appears in its new place with its health and rounds full.
        Active = true;
    }

    public void UpToLV5()
    {
        // Has to come before SetRobot, which acts on the model of the current level. Health stays
        // as it was, and TakeDamage does not touch it at this level.
        Become(RobotLevel);
        Model.SetRobot(true);
        Manager.Run(IELevelUp(LevelUpSeconds));
        Sfx.Transform.Play(Position);
    }

    public void UpToLV1() => StartOver(HealthAfterRobot);

    protected override void Build()
    {
        base.Build();
        foreach (var model in renderers)
            Object.AddChild("model").Add(model);
        // The mark sits one unit ahead of the arrow's centre, so turning the arrow swings it
        // around the tank.
        hand.AddChild(TutorialArt.TrailMark()).LocalPosition = Vector3.Forward * LookAhead;
        Object.With(hand, lvUpEff, shield_eff).Add(new MapMarker(OwnMarker));
        // Needs the models in place, since it shows the first and hides the rest.
        Become(0);
    }

    protected override void OnStart() => Manager.screen.controls.onDragEnd += MoveEnd;

    protected override void OnFrame()
    {
        var stick = Manager.screen.controls;
        Move(stick.isDragging ? stick.position : DesktopControls.Heading());
        // With no finger down the turret follows the mouse. Otherwise the second finger shoots, or
        // the only one: index 0 for one touch, 1 for two or more, so a thumb can stay on the
        // stick.
        if (Input.Touches.Count == 0)
            CheckTurretLook(Input.MousePosition);
        else if (Input.Touches[Math.Min(1, Input.Touches.Count - 1)] is { Phase: TouchPhase.Ended } tap)
            ShootAt(tap.Position);

        Reload();
    }

    void OnChangeEXP()
    {
        if (my_LV >= TopLevel || exp < Levels[my_LV].EXPForLV)
            return;

        // The surplus is carried over: 130 at level 0 leaves 10 at level 1. After a large gain the
        // surplus may already cover the next level, which then comes with the next change.
        exp -= Levels[my_LV].EXPForLV;
        Become(my_LV + 1);
        health = maxHealth = Levels[my_LV].healthForLV;
        Manager.Run(IELevelUp(LevelUpSeconds));
    }

    void StartOver(int fullHealth)
    {
        Become(0);
        // Sets the field and not EXP, so no check for a new level runs.
        exp = 0;
        health = maxHealth = fullHealth;
    }

    void Become(int level)
    {
        // Set before the loop, because Model reads it.
        my_LV = level;
        foreach (var model in renderers)
            model.Active = model == Model;
    }

    // The manager runs this and the shield, since a destroyed tank runs nothing.
    IEnumerator<Wait> IELevelUp(float timer)
    {
        lvUpEff.Active = true;
        yield return Wait.Seconds(timer);
        lvUpEff.Active = false;
    }

    public sealed record Figures(string TankId, int EXPForLV, int healthForLV, int damageForLV, float reloadBulletForLV);
}
