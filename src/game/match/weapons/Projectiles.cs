/*
 * Builds the templates from which bullets, bombs and thrown shells are spawned. Shot is the common
 * recipe for straight bullets: it assembles the bullet, its collider and its tail, then lets a
 * callback adapt the result, and Fragment and Bursting are thin layers over it. Shell plays the
 * same part for Lobbed projectiles. A template holds a factory, so the objects themselves come
 * into being only when that runs, and Preload has this done early by creating the pool for a
 * tank's gun.
 */
using Durnax.Rules;

namespace Durnax.Game.Match.Weapons;

/// <summary>The template of everything that a tank can fire, throw or drop.</summary>
public static class Projectiles
{
    const int PreloadedBullets = 8;
    const float BombRadius = 0.4f;
    internal const float RocketBlastRadius = 0.7f;
    internal const float EggBlastRadius = 0.8f;
    internal const float EggBoxSize = 0.9f;

    public static readonly Template forwardBulletSmall = Fragment("0b Small", BulletLooks.Ember, 1.4f, c => c.tank0bchildSpeed);
    public static readonly Template scorpionBulletSmall = Fragment("1b Small", BulletLooks.Barb, 1.6f, _ => 5);
    public static readonly Template roundBulletSmall = Fragment("5b Small", BulletLooks.Splinter, 1.3f, _ => 4);
    public static readonly Template shotgunBulletTiny = Fragment("4b Tiny", BulletLooks.Pearl, 1, c => c.tank4bChildspeed[1]);

    public static readonly Template shotgunBulletSmall = Shot("4b Small", BulletLooks.Cockle, 1.2f, bullet =>
    {
        // Takes entry 0 of the speeds, while the tiny bullet above takes entry 1, so the config
        // array needs both.
        bullet.LockSpeed(c => c.tank4bChildspeed[0]);
        bullet.Object.Add(new BulletExplosion(isSmall: true));
    });

    /// <summary>
    /// The index is the charge stage. ShootNormalType stops charging at the last entry here, even
    /// if the config lists more hold times.
    /// </summary>
    public static readonly IReadOnlyList<Template> bullet0dArray =
        [.. BulletLooks.Rails.Select((look, stage) => Shot($"0d {stage}", look, 4.4f))];

    /// <summary>
    /// With a single entry the charge has no further stage to climb to: it stays at 0 until it
    /// fires.
    /// </summary>
    public static readonly IReadOnlyList<Template> bullet0eArray =
        [Shot(TankIds.Tesla, BulletLooks.BallLightning, 5.6f, bullet => Explodes(bullet, NewEffectType.EXPLOSION_BULLET_5c))];

    public static readonly Template CritBulletPrefab5c =
        Shot("5c Critical", BulletLooks.Nova, 5, bullet => Explodes(bullet, NewEffectType.EXPLOSION_BULLET_5c));

    public static readonly Template Grapeshot = Shot("Grapeshot", BulletLooks.Grape, 5);

    public static readonly Template SuperRocket =
        Shot("SuperRocket", BulletLooks.SuperRocket, 8, bullet => Explodes(bullet, NewEffectType.EXPLOSION_SUPERROCKET));

    /// <summary>
    /// The blast sits inside the zone beside its warning but starts switched off, as Area makes it,
    /// so the warning can show before anything is hurt.
    /// </summary>
    public static readonly Template TimerBomb = new("TimerBomb", () =>
    {
        var blast = Area(new CircleCollider { Radius = BombRadius, IsTrigger = true }).With(SkillArt.BombBlast(BombRadius));
        var zone = new SceneObject("zone").With(blast, SkillArt.BombWarning(BombRadius, Bullet.FuseSeconds));
        return new SceneObject().With(zone)
            .With(new Bullet { bulletModel = SkillArt.Bomb(), blastZone = zone, tint = Motes.Fire });
    });

    public static readonly Template Saliva = Template.Of<SlowPlayerPos>();
    public static readonly Template IceBall = Template.Of<FrozenBomb>();
    public static readonly Template Laser = Template.Of<LazerBullet>();
    public static readonly Template Flame = Template.Of<FireBullet>();

    /// <summary>What a tank's own gun fires.</summary>
    public static Template Of(string tankId) => TankRecords.Of(tankId).Projectile;

    /// <summary>How far a bullet flies before it ends or splits.</summary>
    public static float RangeOf(Template bullet) => bullet.Make().Get<Bullet>().explosionRange;

    /// <summary>Makes a tank's first bullets in advance, so that its first shot costs no more than the others.</summary>
    public static void Preload(string tankId)
    {
        // An unknown tank id ends in a warning and no pool, not in an exception.
        if (TankRecords.Current.Find(tankId)?.Projectile is not { } bullet)
        {
            Log.Warning($"Need to add pool for this tank:{tankId}");
            return;
        }

        // Tanks may share a projectile, and a repeated call for the same tank finds the pool
        // already there.
        if (!PoolManager.HasPool(bullet))
            PoolManager.CreatePool(bullet, PreloadedBullets);
    }

    /// <summary>A bullet that flies straight for so many units; <paramref name="adapt"/> gives it its peculiarities.</summary>
    public static Template Shot(string name, BulletLook look, float range, Action<Bullet>? adapt = null)
    {
        // Made outside the factory, so all bullets of this template share one tail template
        // instead of each bringing its own.
        var tail = Tail(name, look);
        return new Template($"Bullet {name}", () =>
        {
            var made = new SceneObject();
            var bullet = made.Add(new Bullet
            {
                bulletModel = look.Model(),
                tint = look.Color,
                explosionRange = range,
                tailBullet_obj = tail,
            });
            // Leaving out these two layers lets bullets pass through one another, through the
            // areas that Area makes, and through sensors such as the flame's cone.
            made.Add(new CircleCollider
            {
                Radius = look.Radius,
                IsTrigger = true,
                Touches = LayerMask.AllBut(TagLayerManager.BulletLayer, TagLayerManager.SensorLayer),
            });
            // Runs last, when the bullet already hangs on its object, because callbacks add
            // further parts through bullet.Object.
            adapt?.Invoke(bullet);
            return made;
        });
    }

    public static Template Tail(string name, BulletLook look) =>
        new($"Tail {name}", () => look.Trail().With(new TailBullet { destroyTime = look.TrailLife }));

    /// <summary>A part of a projectile that hurts while it is switched on; it starts off.</summary>
    public static SceneObject Area(Collider trigger) =>
        new SceneObject("area") { Active = false, Tag = TagLayerManager.BulletTag, Layer = TagLayerManager.BulletLayer }
            .With(trigger);

    internal static Template Bursting(string name, BulletLook look, float range) =>
        Shot(name, look, range, bullet => bullet.Object.Add(new BulletExplosion()));

    /// <summary>
    /// The speed is handed on as a function of the config, not as a number, so nothing is read from
    /// the config here.
    /// </summary>
    static Template Fragment(string name, BulletLook look, float range, Func<BulletConfig, float> speed) =>
        Shot(name, look, range, bullet => bullet.LockSpeed(speed));

    internal static Template Shell(string name, BulletLook look, Func<Lobbed> make)
    {
        var tail = Tail(name, look);
        // Each run calls make anew, so no two shells share their blast areas. Wearing has to
        // follow, since Launch uses the model and the tail template that it sets.
        return new Template($"Shell {name}", () => new SceneObject().Add(make()).Wearing(look, tail));
    }

    internal static void Explodes(Bullet bullet, NewEffectType effect) => bullet.ExplodeAs(effect);
}
