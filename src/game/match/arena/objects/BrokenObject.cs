namespace Durnax.Game.Match.Arena;

/// <summary>A prop that can be shot to pieces. Each client counts the hits it sees; only the end is told to all.</summary>
/// <param name="place">Its place in the hub's list.</param>
public sealed class BrokenObject(byte place) : Behaviour
{
    public const short FullHealth = 500;
    public const short Destroyed = -1;

    const float ReactionSeconds = 0.2f;
    const float Swell = 0.1f;

    public short Health { get; private set; } = FullHealth;

    /// <summary>Its place in the hub's list, the same on every client.</summary>
    public byte index { get; private set; } = place;

    public NewEffectType explosionType { get; init; } = NewEffectType.BOX_DESTROY;
    public Template? explosionEff { get; init; }

    float nextAni;

    public void CollisionEnter(Collider other)
    {
        if (!other.HasTag(TagLayerManager.BulletTag))
            return;

        if ((other.Object.FindAbove<Bullet>()?.damage ?? other.Object.FindAbove<Weapons.Shell>()?.damage) is { } damage)
            DealDamage(damage);
    }

    public void DealDamage(short damage)
    {
        Health = (short)Math.Max(Health - damage, Destroyed);
        if (nextAni < Time.Now)
        {
            nextAni = Time.Now + ReactionSeconds;
            if (Find<Animator>() is { } animator)
                animator.Trigger("takedame");
            else
                EffectScale();
        }

        if (Health <= 0 && GameController.Instance is { } hub)
            hub.replica.Call(hub.SetObjHeath, index, Destroyed);
    }

    public void SyncHealth(byte index, short CurHealth)
    {
        (this.index, Health) = (index, CurHealth);
        if (Health > 0 || !Active)
            return;

        if (explosionEff is not null)
            PoolManager.Spawn(explosionEff, Object.Child(0).Position, Rotation);
        if (explosionType != NewEffectType.NONE)
            NewEffectController.Instance.ActiveEffectInGame(explosionType, Position);

        Active = false;
        Object.Destroy();
    }

    protected override void OnTriggerEnter(Collider other) => CollisionEnter(other);

    // Only the model swells: a collider that moved would have the walk map drawn anew.
    void EffectScale()
    {
        var model = Object.Child(0);
        model.Pulse(Swell, ReactionSeconds / 2).Then(() => model.Pulse(Swell, ReactionSeconds / 2));
    }
}
