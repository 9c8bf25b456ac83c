/*
 * Marks the skin in use and hands a click to the loadout's SetSkin, which wears the skin and then
 * calls ReLoad on each item, so the mark moves.
 */
using TankSkin = Durnax.Game.Config.MainTankType.ChildTankType.TankSkin;

namespace Durnax.Game.Garage;

/// <summary>A skin that the loadout offers. A click takes it into use.</summary>
public sealed class LoadoutSkinItem : TankSkinController
{
    public void LoadSkin(TankSkin skin)
    {
        Item = skin;
        ReLoad();
    }

    public void ReLoad() => IsSelected = Item == SkinInUse.Current;

    public void ClearItem() => Item = null;

    public void PressBtn()
    {
        // A cleared item and the skin already in use ignore the click.
        if (Item != null && !IsSelected)
            GearUpController.Instance!.SetSkin(Item);
    }

    protected override Widget Layout() => base.Layout().Do(_ => mainPressBtn.OnClick(PressBtn));
}
