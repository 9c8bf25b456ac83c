/*
 * Runs an enemy tank that either roams and fires or, as a lesson's target, just walks to a fixed
 * point. OnFrame picks goals, turns the turret and starts IEAutoShoot, which waits and then fires.
 * TakeDamage credits the player and, at the end, moves the script on or asks for a replacement.
 */
using Durnax.Rules;

namespace Durnax.Game.Tutorial;

/// <summary>
/// An enemy in the standalone training. It roams between the spawn points and shoots, unless it is a lesson's target.
/// </summary>
public sealed class TutorialBotController() : TrainingTank(Tag, Theme.Enemy)
{
    public const string Tag = "ene";

    const int Damage = 20;
    const float Scatter = 3;
    const float Arrived = 1;
    const float WalkingSpeed = 2;

    static readonly (float Least, float Most) ShotDelay = (0.75f, 3);

    /// <summary>Where a lesson's target walks.</summary>
    static readonly Vector3 vec = new(-4, 0, 2.7f);

    /// <summary>A lesson's target: it never shoots, and its end leads on in the script.</summary>
    public bool isFirstBotTutorial { get; init; }

    readonly Navigator nav = new() { Speed = WalkingSpeed };
    readonly TankModel model = new(TankIds.SkullKing, TankSkins.Named("Red"));

    Vector3? transMove;
    float timerToShoot;

    /// <summary>
    /// Disabling the behaviour and stopping the navigator go together: one halts the choice of
    /// goals and shots, the other the walking.
    /// </summary>
    public bool IsPaused { set => (Enabled, nav.IsStopped) = (!value, value); }

    public override void TakeDamage(TutorialBulletController bullet)
    {
        // A tank already finished gives no more experience and can't report its end twice.
        if (health < 1)
            return;

        // Must come before the health is lowered, as it is capped by what is left: 30 damage on 20
        // health earns 20.
        Manager.localPlayer.EXP += Math.Min(health, bullet.damage);
        health -= bullet.damage;
        if (health >= 1)
            return;

        TankArt.Explode(Position);
        Object.Destroy();
        // Leaves the list before the script goes on, because entering a step may pause or release
        // every bot in it.
        Manager.listBot.Remove(this);
        if (isFirstBotTutorial)
            Manager.PressSkip();
        else
            Manager.CreateBot();
    }

    protected override void Build()
    {
        base.Build();
        Object.With(nav, new MapMarker()).AddChild("model").Add(model);
    }

    protected override void OnFrame()
    {
        if (isFirstBotTutorial)
        {
            nav.Destination = vec;
            return;
        }

        // A new goal is drawn at the start and whenever the last one is within one unit.
        if (transMove is not { } goal || Vector3.Distance(Position, goal) <= Arrived)
            nav.Destination = transMove = Manager.RandomSpawnPoint();
        if (Manager.localPlayer.Active)
            model.Turret.Yaw = (Manager.localPlayer.Position - Position).Yaw;
        // The delay that holds back the shot also holds back the next run: started at 10 with a
        // delay of 2, it fires at about 12, and only then may another start.
        if (Time.Now > timerToShoot)
            Run(IEAutoShoot());
    }

    IEnumerator<Wait> IEAutoShoot()
    {
        var delay = Rng.Range(ShotDelay.Least, ShotDelay.Most);
        timerToShoot = Time.Now + delay;
        yield return Wait.Seconds(delay);

        // Checked after the wait, so a shot already due is dropped if the boss has begun to speak.
        if (Manager.screen.bossNotify.Active)
            yield break;

        var yaw = model.Turret.Yaw + Rng.Range(-Scatter, Scatter);
        TutorialBulletController.Fire(model, MiddleMuzzle, yaw, BulletLooks.Needle, Object, Damage);
    }
}
