/*
 * A touch by a tank, or by a bullet where that is allowed, flattens the look and switches the
 * collider off; the GrowBack coroutine later undoes both. wasDestroyed is set before that
 * coroutine starts and cleared only when the growth is over, so a plant that is down or still
 * growing takes no second touch. A subclass changes just the flattening, through DestroyEnv, and
 * shares the way back.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>A decoration that is flattened by a touch and grows back. It needs a trigger, and its look as a child.</summary>
public class ReliveObj : Behaviour
{
    const float LongestHesitation = 0.25f;
    const float Overshoot = 1.2f;
    const float GrowSeconds = 0.2f;
    const float SettleSeconds = 0.1f;

    public NewEffectType explosionType { get; init; }
    public float TimeToRelive { get; init; } = 30;
    public bool IsInteractWithBullet { get; init; }

    protected Vector3 localScale;

    Collider envCollider = null!;
    SceneObject? look;

    public bool wasDestroyed { get; private set; }

    protected override void OnCreate()
    {
        envCollider = Get<Collider>();
        look = Object.FindBelow<Visual>()?.Object;
        // The full size is read before anything scales the look, because the growth and the
        // pressed grass both start from it.
        localScale = look?.LocalScale ?? Vector3.One;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var flattens = other.Find<TankBase>() is not null || (IsInteractWithBullet && other.HasTag(TagLayerManager.BulletTag));
        if (!flattens || wasDestroyed)
            return;

        wasDestroyed = true;
        envCollider.Enabled = false;
        if (look is null)
            return;

        DestroyEnv(look, other.Object);
        Run(GrowBack(look));
    }

    protected virtual void DestroyEnv(SceneObject look, SceneObject other)
    {
        look.Active = false;
        if (explosionType != NewEffectType.NONE)
            NewEffectController.Instance.ActiveEffectInGame(explosionType, other.Position, other.Rotation);
    }

    IEnumerator<Wait> GrowBack(SceneObject look)
    {
        yield return Wait.Seconds(TimeToRelive);
        // Zero size comes before showing, or the look would flash up at its old size.
        look.LocalScale = Vector3.Zero;
        look.Active = true;
        // The random wait keeps neighbours flattened together from growing in step.
        yield return Wait.Seconds(Rng.Range(0, LongestHesitation));
        yield return look.ScaleTo(localScale * Overshoot, GrowSeconds).Done;
        yield return look.ScaleTo(localScale, SettleSeconds).Done;
        wasDestroyed = false;
        envCollider.Enabled = true;
    }
}

/// <summary>Grass, which is pressed down rather than removed.</summary>
public sealed class GrassReliveObj : ReliveObj
{
    public float scaleDestroyYAxis { get; init; } = 0.3f;

    /// <summary>
    /// Width and depth stay. The 0.3 is the new height scale itself, not a share: a look scaled to
    /// 2 also drops to 0.3.
    /// </summary>
    protected override void DestroyEnv(SceneObject look, SceneObject other) =>
        look.LocalScale = localScale with { Y = scaleDestroyYAxis };
}
