namespace Durnax.Game.Session;

/// <summary>How often one country sees interstitials, and of which kind. The empty code stands for every other country.</summary>
public sealed class AdsShowRate
{
    public string country = "";
    public int bannerRate;
    public int videoRate;
    public int frequency;
    public int currentFrequency;
}

/// <summary>The show rates of all countries.</summary>
public sealed record AllAdsShowRate(List<AdsShowRate> adsShowRate)
{
    public static AllAdsShowRate CreateFromJson(string json) => JsonText.Read<AllAdsShowRate>(json);
}
