/*
 * Builds a trigger that only tanks set off, with a picture hovering above its shadow. The first
 * tank to enter marks it taken and destroys it, and Pay runs only if that tank is the local
 * player's. One that nobody touches destroys itself after 15 seconds.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>
/// A drop that goes to the first tank to touch it. Every client has its own copy, and pays only its own player.
/// </summary>
public sealed class BonusPickup(int BonusType, Texture picture) : Behaviour
{
    public const int ManyCoins = 0;
    public const int FewCoins = 1;
    public const int Gem = 2;
    public const int Gift = 3;

    const int ManyCoinsPerMap = 10;
    const int FewCoinsPerMap = 5;
    const float LifeSeconds = 15;
    const float Radius = 0.3f;
    const float HoverHeight = 0.45f;

    /// <summary>It has been taken.</summary>
    public bool canget { get; private set; }

    protected override void Build()
    {
        Object.Tag = TagLayerManager.PickupTag;
        Object.Layer = TagLayerManager.PickupLayer;
        Object.With(
            new CircleCollider { Radius = Radius, IsTrigger = true, Touches = TagLayerManager.Tanks }, new BlobShadow(Radius));
        Object.AddChild("picture", Vector3.Up * HoverHeight)
            .Add(new SpriteRenderer(picture, 2 * Radius) { Facing = Facing.Camera });
    }

    protected override void OnCreate() => Object.Destroy(LifeSeconds);

    protected override void OnTriggerEnter(Collider other)
    {
        if (canget || other.Find<TankBase>() is not { } tank)
            return;

        // Set before paying, so that a further contact returns early and cannot pay twice.
        canget = true;
        if (tank.IsLocalPlayer)
            Pay(GameController.Instance!);

        Object.Destroy();
    }

    /// <summary>
    /// Coins scale with the map index: on map 3, the large drop pays 30 and the small one 15. A gem
    /// is always one, and a gift only goes into the battle tally.
    /// </summary>
    void Pay(GameController hub)
    {
        if (BonusType == Gem)
            hub.CollectGems(1);
        else if (BonusType == Gift)
            BattleTally.AddSceneGift();
        else
            hub.CollectCoins((BonusType == ManyCoins ? ManyCoinsPerMap : FewCoinsPerMap) * GifManager.mapindex);

        Sfx.Pickup.Play();
        NotifyManager.Instance?.ShowBonus(BonusType);
    }
}
