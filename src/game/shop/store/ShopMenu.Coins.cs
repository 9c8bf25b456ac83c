using Durnax.Rules;
using static Durnax.Game.Shop.Customer;

namespace Durnax.Game.Shop;

// Coins for gems.
public sealed partial class ShopMenu
{
    /// <summary>The gems that each pack costs, and the coins that they buy at the fixed rate.</summary>
    public static readonly IReadOnlyList<int> GemCosVar = ShopPrices.FixedPackGems;
    public static readonly IReadOnlyList<int> coinArrVar = ShopPrices.FixedPackCoins;

    public static IEnumerable<CoinPackInfo> CoinPacks(Earnings info) =>
        ShopPrices.CoinPacks(info.GemPrice, info.CoinEstimatesEarnWithBattle, info.CoinAverageInBattle)
            .Select(pack => new CoinPackInfo(pack.CoinValue, pack.GemPrice, pack.PercentDiscount));

    /// <summary>The exchange at the fixed rate.</summary>
    public void PressBuyCoin(int id)
    {
        if (User.gem < GemCosVar[id])
        {
            Notices.ShowPopupNotEnoughGem();
            return;
        }

        LoadingPanel.Show(true);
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
        public static Earnings Current =>
            From(RemoteConfigControl.Current.Record<ShopConsumeInfo>(EarningSettings.SettingKey).coinPackInfo);

        static Earnings From(CoinInfo? info) => Earnings.From(
            info?.gemPrice, info?.coinEstimatesEarnWithBattle, info?.coinAverageInBattle, info?.battleEstimatesInDay);

        public sealed record CoinInfo(
            int gemPrice, int coinEstimatesEarnWithBattle, int coinAverageInBattle, int battleEstimatesInDay);
    }
}
