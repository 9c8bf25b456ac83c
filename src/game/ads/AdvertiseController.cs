namespace Durnax.Game.Ads;

// TODO(ads): only what the menu calls is declared.
/// <summary>Loads and shows ads.</summary>
public sealed class AdvertiseController : Behaviour
{
    public static AdvertiseController? instance => Singles.Find<AdvertiseController>();

    public void Initialization() { }

    public bool IsRewardAdsReady() => false;

    public void ShowRewardAds(Action callBack) { }
}
