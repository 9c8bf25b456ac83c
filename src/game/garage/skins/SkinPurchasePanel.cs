/*
 * Lets the player add skins and levels to a tank bought for gems and keeps the extra price.
 * Assigning Tank starts over with new cells, level 1 and price 0. Clicks on a skin or a level
 * button then add to or take from PriceForOptionPart, whose setter passes the price, chosen skins
 * and level to tankInfoPanel. Selection and level must therefore be changed before the price.
 */
namespace Durnax.Game.Garage;

/// <summary>Prices the skins and levels that could come with a tank bought for gems.</summary>
public sealed class SkinPurchasePanel(TankInfoPanel tankInfoPanel) : GarageView
{
    const int HighestLevel = 6;

    /// <summary>By skin index. The first skin comes with every tank, and has no cell.</summary>
    readonly SortedDictionary<int, TankSkinController> cells = [];
    readonly Line skinContainer = Row(gap: 20);

    Label levelTxt = null!;
    Button decreaseLevelBtn = null!;
    Button increaseLevelBtn = null!;
    Widget youSaveObj = null!;

    public MainTankType.ChildTankType Tank
    {
        get;
        set
        {
            field = value;
            Widget.Active = true;
            skinContainer.DestroyChildren();
            cells.Clear();
            foreach (var (index, skin) in value.tankSkins.Index().Skip(1))
            {
                var cell = cells[index] = skinContainer.Append(new TankSkinController { Item = skin });
                cell.Unlock(false);
                // The loop gives each cell its own index, so the handler keeps the right skin.
                cell.mainPressBtn.OnClick(() => OnClickChooseSkin(index));
            }

            // The level goes first, because the price setter sends it on. The new cells are
            // unselected, which matches a price of 0.
            CurLevelChoose = 1;
            PriceForOptionPart = 0;
        }
    } = null!;

    public int CurLevelChoose
    {
        get;
        private set
        {
            field = value;
            levelTxt.Text = $"{value}";
            decreaseLevelBtn.Grey = value <= 1;
            increaseLevelBtn.Grey = value >= HighestLevel;
        }
    }

    public int PriceForOptionPart
    {
        get;
        private set
        {
            field = value;
            // Skin 0 is put in front of the chosen ones, so picking 2 and 3 sends "0", "2", "3".
            tankInfoPanel.SetPurchaseButtonInfo(value, ["0", .. GetChoosenSkin().Select(index => $"{index}")], CurLevelChoose);
            youSaveObj.Active = value != 0;
        }
    }

    /// <summary>
    /// Built from the remote configuration at each read.
    /// </summary>
    static GameCurrency Rates => GameCurrency.CreateDataJson(RemoteConfigControl.Current.GetGemPerCard());

    int GemsPerCard => Rates.gemPerCard[(int)Tank.typeTank];

    public List<int> GetChoosenSkin() => [.. cells.Where(cell => cell.Value.IsSelected).Select(cell => cell.Key)];

    public void OnClickChooseSkin(int skinId)
    {
        if (!cells.TryGetValue(skinId, out var cell))
            return;

        cell.IsSelected = !cell.IsSelected;
        // The cell is toggled above, so its new state gives the sign: selecting adds the skin's
        // cards in gems, and deselecting takes them off.
        PriceForOptionPart += Tank.tankSkins[skinId].skinCardCount * GemsPerCard * (cell.IsSelected ? 1 : -1);
    }

    public void OnClickChangeLevel(int direct)
    {
        var level = CurLevelChoose + direct;
        if (level is < 1 or > HighestLevel)
            return;

        // The higher of the two levels names the step, so going from 2 to 3 and back from 3 to 2
        // both use the cost of level 3.
        var (coins, cards, _) = Config.GetTankUpgrade(Tank.typeTank, Math.Max(level, CurLevelChoose));
        CurLevelChoose = level;
        // Coins turn into gems by whole division: 20 cards at 2 gems and 1250 coins at 100 per gem
        // make 40 + 12 = 52. Math.Max prevents a division by zero.
        PriceForOptionPart += (cards * GemsPerCard + coins / Math.Max(1, Rates.coinPerGem)) * direct;
        tankInfoPanel.ChangeTankInfoWithLevel(Tank, level);
    }

    protected override Widget Layout() =>
        Panel(
            skinContainer,
            Row(
                Label("level"),
                decreaseLevelBtn = IconButton("minus", onClick: () => OnClickChangeLevel(-1), size: 64),
                NumberPlate(levelTxt = Label()),
                increaseLevelBtn = IconButton("plus", onClick: () => OnClickChangeLevel(1), size: 64)),
            youSaveObj = Sticker(Label("bestOffer")))
        .Size(832, 280).At(Anchor.Bottom, -48, 24);
}
