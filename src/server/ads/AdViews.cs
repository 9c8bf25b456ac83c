namespace Durnax.Server.Ads;

/// <summary>What a player has been paid for watching ads and for offers, so that no reward is paid twice.</summary>
public sealed class AdViews
{
    public long FreeCoinsAt { get; set; }

    public int AdsBoxStep { get; set; }
    public long NextAdsBoxAt { get; set; }

    /// <summary>The server's day, counted from 1970, on which <see cref="FreeGemsToday"/> were paid.</summary>
    public long FreeGemDay { get; set; }
    public int FreeGemsToday { get; set; }
    public long NextFreeGemsAt { get; set; }

    /// <summary>The promoted apps that have paid, by id.</summary>
    public List<string> CrossPromotions { get; init; } = [];

    /// <summary>Of what the offer wall has credited.</summary>
    public int OfferWallPaid { get; set; }
}
