namespace Durnax.Game.Ads;

// TODO(ads): only what the shop calls is declared.
/// <summary>The offer wall.</summary>
public sealed class TapjoyController : Behaviour
{
    public static TapjoyController? instance => Singles.Find<TapjoyController>();

    public bool HasConnectTapjoy() => false;

    public bool IsInShowTier() => false;

    public void PrepareOfferWall() { }
}
