namespace Durnax.Game.Ads;

// TODO(ads): only what the session calls is declared.
/// <summary>Shows ads within their limits.</summary>
public sealed class adsManager : Behaviour
{
    public static adsManager? instance => Singles.Find<adsManager>();

    public void ShowADs(bool isShow) { }

    public void CallVideosADShop(int type, FirebaseAnalyticsControl.AdsUnitType adUnityType) { }

    public void CallVideosAdbox(int type, int idBoxPos) { }
}
