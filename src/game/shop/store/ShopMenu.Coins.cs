using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

// Coins for gems.
public sealed partial class ShopMenu
{
    /// <summary>The gems that each pack costs, and the coins that they buy at the fixed rate.</summary>
    public static readonly IReadOnlyList<int> GemCosVar = ShopPrices.FixedPackGems;
    public static readonly IReadOnlyList<int> coinArrVar = ShopPrices.FixedPackCoins;

    public static IEnumerable<CoinPackInfo> CoinPacks(ShopConsumeInfo.CoinInfo info) =>
        ShopPrices.CoinPacks(info.gemPrice, info.coinEstimatesEarnWithBattle, info.coinAverageInBattle)
            .Select(pack => new CoinPackInfo(pack.CoinValue, pack.GemPrice, pack.PercentDiscount));

    /// <summary>The exchange at the fixed rate.</summary>
    public void PressBuyCoin(int id)
    {
        if (User.gem < GemCosVar[id])
        {
            Notices.ShowPopupNotEnoughGem();
            return;
        }

        Sparks.CheckShowLoading(true);
        Data.Purchase(coinArrVar[id], -GemCosVar[id], "shop");
    }

    void InitCoinItemInfo()
    {
        foreach (var (item, pack) in coinBuyLst.Zip(CoinPacks(ShopConsumeInfo.Current)))
            item.SetItemInfo(pack);
    }

    /// <summary>One pack of coins, with its bonus in percent.</summary>
    public sealed record CoinPackInfo(int CoinValue, int GemPrice, int PercentDiscount);

    /// <summary>The remote setting that estimates what a player earns, which the shop's prices are worked out from.</summary>
    public sealed record ShopConsumeInfo(ShopConsumeInfo.CoinInfo? coinPackInfo)
    {
        static readonly CoinInfo Usual = new(50, 15, 350, 20);

        /// <summary>A setting that prices nothing is a mistake, and the usual one stands in for it.</summary>
        public static CoinInfo Current =>
            FirebaseRemoteConfigControl.Current.Record<ShopConsumeInfo>("consumePackageInfo").coinPackInfo
                is { gemPrice: > 0 } info ? info : Usual;

        public sealed record CoinInfo(
            int gemPrice, int coinEstimatesEarnWithBattle, int coinAverageInBattle, int battleEstimatesInDay);
    }
}
