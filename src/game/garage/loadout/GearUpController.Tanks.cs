using static Durnax.Game.Localisation.LocalizationText;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

// The choice of tank and skin, and the tank's battle bonus.
public sealed partial class GearUpController
{
    /// <summary>In the catalogue's order.</summary>
    public readonly List<ItemTankGearUpStat> tankItemLst = [];

    readonly List<LoadoutSkinItem> skinItemLst = [];

    /// <summary>
    /// Tanks that the screen offers while it shows, though the player does not own them, because the player holds cards
    /// of a skin. The loan is the screen's own: the player's copy never holds it.
    /// </summary>
    readonly HashSet<Tank> tanksOnLoan = [];

    /// <summary>Skins that the screen offers beyond the owned ones, of which the player holds the cards for a battle.</summary>
    readonly HashSet<Tank.TankSkin> skinsOnLoan = [];

    Routine? countdown;

    public static List<Tank> AllTankLst()
    {
        var tanks = KestruneUtility.GetAllTank(isGetAll: true);
        tanks.ForEach(tank => tank.isNew &= tank.isOwned);
        return tanks;
    }

    /// <summary>Whether the screen offers a tank for the next match: owned, or on loan.</summary>
    public bool Offers(Tank tank) => tank.isOwned || tanksOnLoan.Contains(tank);

    public bool Offers(Tank.TankSkin skin) => skin.isOwned || skinsOnLoan.Contains(skin);

    /// <summary>A tank's button in the list.</summary>
    public Button? RowOf(Tank tank) => tankItemLst.Find(row => row.childTankType == tank)?.Card;

    public void SetNewTankStatus(Tank tank) => tank.isNew = true;

    /// <summary>Takes a skin, and with it its tank, into use.</summary>
    public void SetSkin(Tank.TankSkin skin)
    {
        SkinInUse.Wear(skin);
        setTankController.SetTank(skin);
        skinBonus.Show(skin);
        skinItemLst.ForEach(item => item.ReLoad());
    }

    public void RunBonusTimeLeft()
    {
        countdown?.Stop();
        countdown = Run(CountDown());

        IEnumerator<Wait> CountDown()
        {
            while (ShowTimeLeft())
                yield return Wait.Seconds(1);
            DataLayer.Current.CheckHaveBonus();
        }
    }

    /// <summary>False once the bonus has run out.</summary>
    bool ShowTimeLeft()
    {
        timeLeftTxt.Text = $"{GetText("timeLeft")}: {ServerClock.Until(ServerClock.TankBonusEnds).AsClock}";
        return ServerClock.TankBonusEnds >= ServerClock.Now;
    }

    void LoadAllTank()
    {
        var tanks = AllTankLst();
        if (tankItemLst.Count == 0)
            CreateItems(tanks);

        var inUse = Tank.GetChildTankType(SkinInUse.Current);
        var opening = Offers(inUse) ? inUse : tanks[0];
        tanks.ForEach(LendSkinsWithCards);
        tankItemLst.ForEach(row => row.Redraw());
        ChooseTank(opening, opening == inUse && Offers(SkinInUse.Current) ? SkinInUse.Current : null);
        Arrange(tankItemLst.OrderBy(row => row.Rank));
    }

    void CreateItems(List<Tank> tanks)
    {
        foreach (var tank in tanks)
            tankItemLst.Add(tankContainer.Append(new ItemTankGearUpStat(tank, () => ClickChooseTank(tank), Offers)));
        for (var count = tanks.Max(tank => tank.tankSkins.Count); count > 0; count--)
            skinItemLst.Add(skinContainer.Append(new LoadoutSkinItem()));
    }

    void LendSkinsWithCards(Tank tank)
    {
        var cardsNeeded = tank.isOwned ? SkinSystem.CardsPerBattle : SkinSystem.CardsPerBattleOnLoan;
        foreach (var skin in tank.tankSkins)
        {
            if (!skin.isOwned && skin.skinCardCount >= cardsNeeded)
                skinsOnLoan.Add(skin);
        }

        if (!tank.isOwned && tank.tankSkins.Any(Offers))
            tanksOnLoan.Add(tank);
    }

    void EndLoans()
    {
        tanksOnLoan.Clear();
        skinsOnLoan.Clear();
    }

    void ClickChooseTank(Tank tank)
    {
        if (tank == Tank.GetChildTankType(SkinInUse.Current))
            return;

        NewAudioController.instance?.PlaySoundPanelSlideDisappearo();
        ChooseTank(tank, skin: null);
        setTankController.Widget.Pulse(0.06f);
    }

    /// <param name="skin">With none, the tank's first owned skin.</param>
    void ChooseTank(Tank tank, Tank.TankSkin? skin)
    {
        tank.isNew = false;
        foreach (var row in tankItemLst)
        {
            row.isChoosen = row.childTankType == tank;
            row.SetNewInfo();
        }

        foreach (var (index, item) in skinItemLst.Index())
        {
            if (tank.tankSkins.ElementAtOrDefault(index) is { } offered && Offers(offered))
                item.LoadSkin(offered);
            else
                item.ClearItem();
        }

        SetSkin(skin ?? tank.tankSkins.Find(Offers) ?? tank.tankSkins[0]);
        SetTankText(tank);
        SetBonusInfo(Offers(tank) ? BonusSystem.instance?.GetBonusItem(tank.tankID) : null);
    }

    void SetTankText(Tank tank)
    {
        tankNameTxt.Text = tank.tankName;
        levelTxt.Text = $"{tank.Level}";
        rarity.Show(tank.typeTank);
        stats.Show(tank, moreHealth: TankStats.Plus(TankStats.LevelBonus.Grouped(), Theme.Blue));
    }

    void SetBonusInfo(BonusItem? bonus)
    {
        bonusBox.Active = bonus != null;
        if (bonus is null)
            return;

        bonusValue.Icon.Picture = ItemTankGearUpStat.PictureOf(bonus);
        bonusValue.Value = bonus.PerBattle;
    }
}
