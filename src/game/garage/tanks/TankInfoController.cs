using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>Every tank as a grid of cards, the owned ones first.</summary>
public sealed class TankInfoController : GarageView
{
    /// <summary>What the reports say of a tank or skill that is not owned.</summary>
    public const string Locked = "Locked";

    /// <summary>In the catalogue's order; the grid's children are in the order shown.</summary>
    public readonly List<ItemTankInfo> allTankLst = [];
    public readonly Grid itemTankContainerTrs = Grid(CollectionPage.Columns, gap: 24);

    ScrollView itemTankListScroll = null!;

    public event Action? Arranged;

    public static TankInfoController? instance => Singles.Find<TankInfoController>();

    public bool IsAllTankItemCreated => allTankLst.Count > 0;

    public int GetTankCardForUpgradeOrUnlock(Tank myTank) => ApplicationUser.CardsNeeded(myTank);

    public string GetTankCoinForUpgradeOrUnlock(Tank myTank) =>
        myTank.isOwned ? ApplicationUser.NextUpgrade(myTank).Coins.Grouped() : Locked;

    public string GetTankLevel(Tank myTank) => myTank.isOwned ? myTank.Level.Grouped() : Locked;

    public int GetAllTank(bool owned) => GearUpController.AllTankLst().Count(tank => tank.isOwned || !owned);

    public void CreateAllTank()
    {
        if (!IsAllTankItemCreated)
        {
            foreach (var tank in GearUpController.AllTankLst())
                allTankLst.Add(itemTankContainerTrs.Append(new ItemTankInfo(tank)));
        }

        ArrangeTank();
    }

    /// <summary>Scrolls to the row of a card; the first card is number 1.</summary>
    public void MoveListTankTo(int numPos)
    {
        var row = RowOf(numPos);
        itemTankListScroll.Fraction = row <= 1 ? 0 : Math.Min(row / RowOf(Config.Tanks.Count()), 1);

        static float RowOf(int position) => MathF.Ceiling((float)position / CollectionPage.Columns);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return itemTankListScroll = Scroll(itemTankContainerTrs.Pad(12));
    }

    void ArrangeTank()
    {
        allTankLst.ForEach(item => item.SetTankInfo());
        Arrange(allTankLst.OrderByDescending(item => item.childTank.isOwned));
        Arranged?.Invoke();
    }
}
