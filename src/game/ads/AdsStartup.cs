namespace Durnax.Game.Ads;

/// <summary>Puts the ads' behaviours on the object that carries the backend session, which outlives every scene.</summary>
public static class AdsStartup
{
    public static void Attach(SceneObject carrier) =>
        carrier.With(
            new HouseAdsClient(), new AdvertiseController(HouseAds.Network(), new FallbackAdsAdapter()), new MenuAds(),
            new AdsShowRateController());
}
