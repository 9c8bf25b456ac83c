using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

// Coins for gems.
public sealed partial class ShopMenu
{
    const float BonusPerSize = 0.1f;
    const int CoinStep = 500;

    /// <summary>The gems that each pack costs, and the coins that they buy at the fixed rate.</summary>
    public static readonly IReadOnlyList<int> GemCosVar = [50, 200, 500, 1500];
    public static readonly IReadOnlyList<int> coinArrVar = [1000, 3400, 8500, 25000];

    /// <summary>A gem buys about the coins that battles would have earned, and more in the larger packs.</summary>
    public static IEnumerable<CoinPackInfo> CoinPacks(ShopConsumeInfo.CoinInfo info)
    {
        var exactRate = info.coinEstimatesEarnWithBattle * info.coinAverageInBattle / info.gemPrice;

        // Single precision can lose a coin here (105 becomes 104), and the packs' prices are tuned to that.
        var rate = (int)(exactRate / 100f * 100f);
        return GemCosVar.Select((gems, size) =>
        {
            var bonus = size * BonusPerSize;
            return new CoinPackInfo((int)((1 + bonus) * (gems * rate) / CoinStep) * CoinStep, gems, (int)(bonus * 100));
        });
    }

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
