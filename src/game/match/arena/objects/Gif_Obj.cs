/*
 * Puts one power-up on the map and gives it to the first living tank that touches it. Build sets
 * up the trigger, map marker and model, OnCreate enters the pickup in the manager's gifts and lets
 * the model grow, and OnTriggerEnter ends it. The closing call to OnTaken clears the spawn point
 * and, on the master, draws the next type.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>A power-up. Each client gives it to the first tank that it sees touch it.</summary>
public sealed class Gif_Obj(GifManager manager, int point, byte powerUp) : Behaviour, IGift
{
    const float Radius = 0.35f;
    const float AppearSeconds = 0.4f;

    static readonly Template explosionFX = PooledFlash.Template("Pickup taken", Theme.Gold);

    public int index => point;

    public byte type => powerUp;

    public int GetGiftType() => type;

    public SceneObject GetTransform() => Object;

    public bool IsGalaxyStone() => false;

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PickupTag;
        Object.Layer = TagLayerManager.PickupLayer;
        Object.With(new CircleCollider { Radius = Radius, IsTrigger = true, Touches = TagLayerManager.Tanks },
            new MapMarker { Icon = PickupModels.Badges[type].Emblem.Picture });
        Object.With(PickupModels.Pickup(type));
    }

    protected override void OnCreate()
    {
        manager.gifts.Add(this);
        var model = Object.Child(0);
        model.LocalScale = Vector3.Zero;
        model.ScaleTo(1, AppearSeconds).Eased(Ease.OutBack);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // A tank with no health left is passed over, and the pickup stays for the next one.
        if (other.Find<TankBase>() is not { currentHealth: > 0 } tank)
            return;

        Active = false;
        tank.TakeGif(type);
        PoolManager.Spawn(explosionFX, Position, Quaternion.Identity);
        Sfx.Pickup.Play(Position);
        manager.OnTaken(this);
        Object.Destroy();
    }
}
