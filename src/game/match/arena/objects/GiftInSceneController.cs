/*
 * Offers a present that goes from the room once the client driving the touching tank reports it.
 * OnStart hands the object to the hub; on a touch, that one client calls Despawn through the
 * replica, so the others wait for the call instead of judging the touch themselves.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>A present that an arena may hold, for whoever touches it first.</summary>
public sealed class GiftInSceneController : Behaviour
{
    const int ReplicaId = 2;

    readonly Replica replica = Replica.Placed(ReplicaId);

    public void Respawn() => Active = true;

    [Remote]
    public void Despawn() => Object.Destroy();

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PickupTag;
        Object.Layer = TagLayerManager.PickupLayer;
        Object.With(replica, new CircleCollider { IsTrigger = true, Touches = TagLayerManager.Tanks });
        Object.With(PickupModels.Pickup(NotifyManager.SceneGift));
    }

    protected override void OnStart() => GameController.Instance?.PlaceGift(this);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<TankBase>() is not { isMine: true } tank)
            return;

        replica.Call(Despawn);
        // A tank driven here that is not the local player's still removes the present, but brings
        // no notice and no tally.
        if (!tank.IsLocalPlayer)
            return;

        NotifyManager.Instance?.ActiveNotify(NotifyManager.SceneGift, -1);
        BattleTally.AddSceneGift();
    }
}
