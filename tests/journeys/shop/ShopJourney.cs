using Durnax.Dev.Driving;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Shop;

/// <summary>A journey through the shop, which looks at the wallet before and after a restart.</summary>
public abstract class ShopJourney : MenuJourney
{
    protected static (int Coins, int Gems) Wallet(Driver player) => player.Read(() => (User.coin, User.gem));

    protected static Driver Restarted(Driver player) => player.Wait(1).Restart().Until(Account.Regular.IsReady);

    /// <summary>Online or as a guest, with exactly so much money.</summary>
    protected Driver Launch(int coins, int gems, bool isGuest = false)
    {
        if (!isGuest)
            return world.Launch(Account.Regular.WithRecord(record => (record.Coins, record.Gems) = (coins, gems)));

        return Restarted(world.Launch(Account.Guest).Do(() =>
        {
            (User.coin, User.gem) = (coins, gems);
            Game.PlayerData.DataLayer.Current.SaveData();
        }));
    }
}
