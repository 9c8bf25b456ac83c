/*
 * Hosts the tank grid; enabling the page makes or refreshes the cards, and Arranged then calls
 * ShowCount.
 */
namespace Durnax.Game.Garage;

/// <summary>The menu's page of tanks.</summary>
public sealed class TankInfoChoosePanel() : CollectionPage("tankCollection", "tankUnlocked", "tank")
{
    readonly TankInfoController tanks = new();

    /// <summary>
    /// With owned: false GetAllTank counts every tank, not just the missing ones.
    /// </summary>
    protected override (int Owned, int Total) Count => (tanks.GetAllTank(owned: true), tanks.GetAllTank(owned: false));

    protected override Widget Layout()
    {
        tanks.Arranged += ShowCount;
        return Over(tanks);
    }

    protected override void OnEnable() => tanks.CreateAllTank();
}
