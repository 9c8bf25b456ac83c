/*
 * Fills two grids, one with tanks and one with skills, when the tab is opened for the first time.
 * Later openings keep the same items and only look again at which goods the player owns. After a
 * purchase, the TrackEventPurchase methods disable the item that was sold, without waiting for the
 * next opening.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Shop;

/// <summary>The store's tab of tanks and skills for gems. Those that the player owns are grey, and come last.</summary>
public sealed class ShopItemCreate : TabPanelBase
{
    public static ShopItemCreate? Instance => Singles.Find<ShopItemCreate>();

    const int Columns = 5;

    readonly List<ItemTankShop> itemTankLst = [];
    readonly List<ItemSkillShop> itemSkillLst = [];

    ScrollView list = null!;
    Widget itemTankContainer = null!;
    Widget itemSkillContainer = null!;

    /// <summary>The same tank may be drawn more than once.</summary>
    public static List<string> GetRandomTankHaveDiscount(IReadOnlyList<Tank> tankLst, int numTankDiscount) =>
        [.. Enumerable.Range(0, numTankDiscount).Select(_ => Rng.Pick(tankLst).tankID)];

    public override void OpenPanel(bool isOpen)
    {
        Active = isOpen;
        if (!isOpen)
            return;

        // Both calls are cheap after the first time, as Stock then adds nothing.
        CreateItemTank();
        CreateItemSkill();
        list.ScrollToStart();
    }

    /// <summary>
    /// Leaves out the unsold rarity and the tanks that the config hides. The query is lazy: an
    /// ItemTankShop is made only if Stock reads it.
    /// </summary>
    public void CreateItemTank() => Stock(itemTankLst, itemTankContainer, KestruneUtility.GetAllTank(isGetAll: true)
        .Where(tank => IsSold(tank.typeTank) && !ConfigGame.Current.tankNotShowLst.Contains(tank.tankID))
        .Select(tank => new ItemTankShop(tank)));

    public void CreateItemSkill() => Stock(itemSkillLst, itemSkillContainer, KestruneUtility.GetAllSkill(isGetAll: true)
        .Where(skill => IsSold(skill.typeSkill))
        .Select(skill => new ItemSkillShop(skill)));

    public void TrackEventPurchaseTankSuccess(Tank newTank)
    {
        // Relies on TankCards comparing by value, as a new one is made for the search. If the tab
        // has not been filled yet, nothing is found and only the report goes out.
        itemTankLst.Find(item => item.Goods == new TankCards(newTank))?.DisableThisItem();
        TrackNewEvent.TrackEventShop($"{newTank.tankName.ToUpperInvariant()} TANK ", "Success");
    }

    /// <summary>
    /// Disables the item but, unlike the method for tanks, sends no report.
    /// </summary>
    public void TrackEventPurchaseSkillSuccess(SkillInformation mySkill) =>
        itemSkillLst.Find(item => item.Goods == new SkillCards(mySkill))?.DisableThisItem();

    protected override Widget Layout() =>
        Layers(list = Scroll(
            Column(
                Section("pageTanks"),
                itemTankContainer = Grid(Columns, 24),
                Section("pageSkills"),
                itemSkillContainer = Grid(Columns, 24))
            .Pack(Align.Start).Pad(16, 0, 16, 16)));

    protected override void OnCreate() => Singles.Claim(this);

    /// <summary>
    /// Goods of NORMAL rarity are not for sale here.
    /// </summary>
    static bool IsSold(TypeTankAndSkill rarity) => rarity != TypeTankAndSkill.NORMAL;

    static void Stock<T>(List<T> items, Widget container, IEnumerable<T> catalogue) where T : ShopListItem
    {
        // An empty list means not yet stocked. Once filled, it is kept, so later changes to the
        // config do not add or remove items.
        if (items.Count == 0)
        {
            items.AddRange(catalogue);
            foreach (var item in items)
                container.Append(item.Widget);
        }

        // Ownership can change between openings, so it is checked each time, for new items and old
        // ones alike.
        foreach (var item in items.Where(item => item.Goods.IsOwned))
            item.DisableThisItem();
    }
}
