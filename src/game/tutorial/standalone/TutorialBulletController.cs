/*
 * Fires and flies a single round. Fire places it and gives it owner, look and damage; Build turns
 * these into a moving trigger, and the first foreign thing touched takes the damage and ends it.
 */
namespace Durnax.Game.Tutorial;

/// <summary>A round in the standalone training. It flies until it touches something that is not of its own side.</summary>
public sealed class TutorialBulletController : Behaviour
{
    const float speed = 10;
    const float MuzzleShare = 0.6f;
    const float FlashSeconds = 1;

    public required SceneObject owner { get; init; }
    public required BulletLook look { get; init; }
    public int damage { get; init; } = 3;

    bool isSpent;

    /// <summary>Fires from between one muzzle of a tank and the middle of them all.</summary>
    public static void Fire(TankModel tank, int muzzle, float yaw, BulletLook look, SceneObject owner, int damage)
    {
        // The start lies 60% of the way from the muzzle to the group's centre, whose X and Z are
        // first cut to tenths towards zero. With a muzzle at X 2.2 and a centre at 1.27, cut to
        // 1.2, it is 1.6.
        var group = tank.ShotPos.Position;
        var start = Vector3.Lerp(tank.Muzzles[muzzle].Position, new(Tenths(group.X), group.Y, Tenths(group.Z)), MuzzleShare);
        var round = new SceneObject("bullet") { Position = start, Yaw = yaw };
        round.Add(new TutorialBulletController { owner = owner, look = look, damage = damage });
        Stage.Add(round);
        Sfx.LightCannon.Play(start);

        static float Tenths(float value) => MathF.Truncate(value * 10) / 10;
    }

    protected override void Build()
    {
        (Object.Tag, Object.Layer) = (TagLayerManager.BulletTag, TagLayerManager.BulletLayer);
        // Rounds pass over zones, bushes and pickups without being spent.
        var touches = LayerMask.AllBut(TagLayerManager.ZoneLayer, TagLayerManager.BushLayer, TagLayerManager.PickupLayer);
        Object.With(look.Model()).With(
            new Body { Velocity = Object.Forward * speed },
            new CircleCollider { Radius = look.Radius, IsTrigger = true, Touches = touches });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Another round is compared by owner, anything else by tag. So a bot's round passes
        // through fellow bots, yet rounds of two different bots do stop each other.
        var isOwnSide = other.Find<TutorialBulletController>() is { } round ? round.owner == owner : other.HasTag(owner.Tag);
        if (isOwnSide || isSpent)
            return;

        // Set before any damage, so that a second contact before the object is gone does no harm.
        isSpent = true;
        other.Find<TutorialBotController>()?.TakeDamage(this);
        other.Find<TutorialPlayerController>()?.TakeDamage(this);
        // The flash is an object of its own, since it outlives the round by a second.
        Stage.Add(new SceneObject("explosionFX") { Position = Position }.With(PickupModels.Flash(look.Color, scale: 0.5f)))
            .Destroy(FlashSeconds);

        Object.Destroy();
    }
}
