namespace Durnax.Game.Match.Weapons;

/// <summary>A projectile's trail. It is pooled apart from the projectile, so that it can fade after that has gone.</summary>
public sealed class TailBullet : DestroyByTime
{
    public static TailBullet Attach(Template template, SceneObject projectile)
    {
        var tail = PoolManager.Spawn<TailBullet>(template, projectile.Position, projectile.Rotation);
        tail.Object.SetParent(projectile);
        tail.Object.LocalScale = Vector3.One;
        tail.Find<TrailRenderer>()?.Emitting = true;
        return tail;
    }

    /// <summary>Stays behind where the projectile ended.</summary>
    public void Despawn()
    {
        Object.SetParent(PoolManager.GetPool(Object)?.Object);
        Find<TrailRenderer>()?.Emitting = false;
        Find<Particles>()?.Stop();
        Activate();
    }

    public override void Deactivate()
    {
        base.Deactivate();
        PoolManager.Despawn(Object);
    }
}
