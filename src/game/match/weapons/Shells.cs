/*
 * Deals the damage of thrown shots where they land. Shell notes the thrower's damage at launch;
 * Lobbed then flies the shot and runs the subclass's Land, which switches trigger areas on and off
 * through Open. An enemy tank that enters an open area is passed to SetTrigger, which applies
 * whatever damage holds at that moment.
 */
namespace Durnax.Game.Match.Weapons;

/// <summary>A thrown shot of a tank's own gun.</summary>
public abstract class Shell : Lobbed
{
    /// <summary>The thrower's bullet damage when it was thrown.</summary>
    public short damage { get; protected set; }

    public override void Launch(TankBase thrower, Vector3 target)
    {
        // Set afresh for each throw, because CrushingEgg lowers it while landing and the object is
        // reused.
        damage = thrower.bulletDamage;
        base.Launch(thrower, target);
    }

    protected override void SetTrigger(TankBase enemy)
    {
        if (!enemy.IsShielded)
            enemy.TakeHarm(damage, ownerPlayer.IfExists(), playerID);
    }

    protected static IEnumerator<Wait> Open(SceneObject area, float seconds)
    {
        area.Active = true;
        yield return Wait.Seconds(seconds);
        area.Active = false;
    }
}

/// <summary>A rocket of a salvo, which bursts as it lands.</summary>
public sealed class SalvoRocket(float blastRadius) : Shell
{
    const float BlastSeconds = 0.2f;

    readonly SceneObject explosion = Projectiles.Area(new CircleCollider { Radius = blastRadius, IsTrigger = true });

    protected override void Build() => Object.AddChild(explosion);

    protected override IEnumerator<Wait> Land()
    {
        // This method is no iterator, so the effect appears as soon as Land is called, before the
        // area opens.
        NewEffectController.Instance.ActiveEffectInGame(NewEffectType.EXPLOSION_BULLET_0f, Position);
        return Open(explosion, BlastSeconds);
    }
}

/// <summary>An egg that crushes what it lands on and then explodes, more widely and more weakly.</summary>
public sealed class CrushingEgg(float boxSize, float blastRadius) : Shell
{
    const float FuseSeconds = 0.06f;
    const float BlastSeconds = 0.2f;

    readonly SceneObject landingBox = Projectiles.Area(new BoxCollider { Size = new Vector2(boxSize), IsTrigger = true });
    readonly SceneObject explosion = Projectiles.Area(new CircleCollider { Radius = blastRadius, IsTrigger = true });

    public override void Launch(TankBase thrower, Vector3 target) => base.Launch(thrower, target.Flat);

    protected override void Build() => Object.With(landingBox, explosion);

    protected override IEnumerator<Wait> Land()
    {
        yield return Wait.For(Open(landingBox, FuseSeconds));

        // Lowered only once the landing box is shut, so the box hurts in full and the explosion in
        // part. The cast drops fractions: 101 at a factor of 0.5 leaves 50.
        damage = (short)(damage * ConfigGame.Current.bulletConfig.ExplosionPercentDamage1c);
        NewEffectController.Instance.ActiveEffectInGame(NewEffectType.EXPLOSION_BULLET_1c, Position);
        yield return Wait.For(Open(explosion, BlastSeconds));
    }
}
