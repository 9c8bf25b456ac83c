using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Shop;

/// <summary>
/// The menu as the shop asks it for a redrawn header and the garage's details of what it sells. The menu
/// scene's controller implements it and holds its place while it is up; in another scene there is none.
/// </summary>
public interface IMenuForShop
{
    /// <summary>The menu while it is up, or null.</summary>
    static IMenuForShop? Found => Singles.Find<IMenuForShop>();

    void LoadUserInformation();

    void LoadProfileUser();

    /// <summary>Brings the header's counters up to the record.</summary>
    void CatchUpCounters();

    /// <summary>Takes the start page's button for free coins away until the next offer.</summary>
    void HideFreeCoinButton();

    /// <summary>Opens the garage's details of a tank, where it is bought for gems.</summary>
    void OpenForPurchase(Tank tank);

    /// <summary>Opens the garage's details of a skill, where it is bought for gems.</summary>
    void OpenForPurchase(int skillId);
}
