using Durnax.Rules;

namespace Durnax.Game.Menu;

/// <summary>The gems that make up for the coins which a price lacks.</summary>
public readonly record struct CoinShortfall(int Gems)
{
    public int Coins => Gems * ConfigGame.RATE_GEM_TO_COIN;

    public static CoinShortfall For(int price) => new(Trades.GemsFor(price - ApplicationUser.Current.coin));

    public static bool HasGems(int gems) => ApplicationUser.Current.gem >= gems;

    /// <summary>False if the gems are lacking. The coins follow only once the gems have been taken.</summary>
    public bool TryPay(string gemSource, string coinSource, Action? paid, bool withEffect)
    {
        if (!HasGems(Gems))
            return false;

        var (data, coins) = (DataLayer.Current, Coins);
        data.ChangeGem(-Gems, gemSource, () => data.ChangeCoin(coins, coinSource, paid, withEffect));
        return true;
    }
}
