/*
 * Shows one tank as a card in the loadout's list and works out its place there. The loadout passes
 * in the click action and the test for whether the tank is on offer, which is asked anew at each
 * use because loans come and go. Redraw must run before the list is sorted, since Rank reads the
 * bonus from the state of the panel that Redraw sets.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>A tank in the loadout's list, which <paramref name="isOffered"/> says can be taken into the next match.</summary>
public sealed class ItemTankGearUpStat(Tank tank, Action chosen, Func<Tank, bool> isOffered) : GarageView
{
    /// <summary>By <see cref="BonusType"/>.</summary>
    static readonly string[] BonusPictures = ["exp", "trophy", "key"];

    AmountLabel bonusPanel = null!;
    Widget newPanel = null!;

    public ItemCard Card { get; private set; } = null!;

    public Tank childTankType => tank;

    public string tankId => tank.tankID;

    public bool isBonus => bonusPanel.Active;

    public bool isChoosen
    {
        get => Card.Selected;
        set => Card.Selected = value;
    }

    /// <summary>The list's order: bonuses, new tanks, the chosen one, the other owned ones, the rest.</summary>
    public int Rank => isBonus ? 0 : tank.isNew ? 1 : isChoosen ? 2 : isOffered(tank) ? 3 : 4;

    /// <summary>
    /// ElementAtOrDefault yields null for a type outside 0 to 2, where indexing would throw.
    /// </summary>
    public static Picture PictureOf(BonusItem bonus) => BonusPictures.ElementAtOrDefault(bonus.bonusType);

    public void Redraw()
    {
        CollectionCard.Frame(Card, tank.typeTank, isOffered(tank));
        Card.Interactable = isOffered(tank);
        SetNewInfo();
        // A tank that is not on offer gets no bonus, so it cannot take rank 0.
        SetBonusInfo(isOffered(tank) ? BonusSystem.instance?.GetBonusItem(tankId) : null);
    }

    public void SetNewInfo() => newPanel.Active = tank.isNew;

    public void SetBonusInfo(BonusItem? item)
    {
        // Set before the early return, so that a bonus from an earlier call disappears when there
        // is none now.
        bonusPanel.Active = item != null;
        if (item is null)
            return;

        bonusPanel.Icon.Picture = PictureOf(item);
        bonusPanel.Text = $"{item.bonusProgressValue}/{item.bonusMaxValue}";
    }

    protected override Widget Layout()
    {
        Card = ItemCard(tank.sprite, tank.typeTank, width: 216).MinHeight(200).Named($"row-{tankId}").OnClick(chosen).Holding(
            bonusPanel = Amount("exp", size: 24).Skinned(Skins.Pill).Pad(6, 2, 12, 2).At(Anchor.TopRight, 6, 6).PassThrough(),
            newPanel = Sticker(Label("new")));
        Card.Caption.Text = tank.tankName;
        Card.GreysWhenDisabled = false;
        return Layers(Card);
    }
}
