namespace Durnax.Game.Ads;

// TODO(ads): only the events that the shop posts are declared.
/// <summary>Gems for watching an ad.</summary>
public sealed class AdsGetGem : Behaviour
{
    public enum AdsGetGemEventId
    {
        showAdsComplete,
    }
}

/// <summary>What the ads box hears of.</summary>
public enum BoxEventId
{
    onCompleteAds,
}
