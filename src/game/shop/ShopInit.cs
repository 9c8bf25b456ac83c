namespace Durnax.Game.Shop;

// TODO(shop): only what the session calls is declared.
/// <summary>Gets the store ready.</summary>
public sealed class ShopInit : Behaviour
{
    public static ShopInit? instance => Singles.Find<ShopInit>();

    public bool IsInitialized() => true;
    public void CallVideosADs(int type, int idBoxPos, int ticketId) { }
}
