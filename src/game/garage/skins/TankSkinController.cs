/*
 * Shows one skin as a clickable cell with optional ring, lock and card amount. Assigning Item
 * fills or hides the cell, while IsSelected and Unlock change only the ring and the lock. The cell
 * does not act on clicks itself: its owner attaches a handler to mainPressBtn.
 */
using TankSkin = Durnax.Game.Config.MainTankType.ChildTankType.TankSkin;

namespace Durnax.Game.Garage;

/// <summary>A small picture of a skin, with the cards that the player holds of it.</summary>
public class TankSkinController : GarageView
{
    const float Side = 120;

    static readonly Skin Frame = Skins.Card(Theme.Rim);

    Image avatarSkinImg = null!;
    Image lockIcon = null!;
    Widget selectSkinImg = null!;
    AmountLabel txtAmountSkin = null!;

    public Button mainPressBtn { get; private set; } = null!;

    /// <summary>A cell without a skin is hidden.</summary>
    public TankSkin? Item
    {
        get;
        set
        {
            field = value;
            Widget.Active = value != null;
            // The old picture and amount stay in the hidden cell until the next skin replaces
            // them.
            if (value is null)
                return;

            mainPressBtn.Name = $"skin-{value.skinID}";
            avatarSkinImg.Picture = value.skinAvatar;
            txtAmountSkin.Active = !SkinSystem.IsDefault(value);
            // This is the number of cards that the skin costs, the figure SkinShelf compares with
            // the cards held.
            txtAmountSkin.Value = value.skinCardCount;
        }
    }

    public bool IsSelected
    {
        // The ring's visibility is the state itself; there is no separate flag to keep in step.
        get => selectSkinImg.Active;
        set => selectSkinImg.Active = value;
    }

    public void Unlock(bool isUnlock) => lockIcon.Active = !isUnlock;

    /// <summary>
    /// The ring and the amount let clicks through, so they reach the button beneath.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
            mainPressBtn = Clickable(
                avatarSkinImg = Illustration(),
                selectSkinImg = Layers().Skinned(Skins.Ring(Theme.Orange)).Cover(-4).PassThrough().Hidden(),
                lockIcon = Icon("lock", 40).At(Anchor.TopRight).Hidden(),
                txtAmountSkin = Amount("card", size: 24).Skinned(Skins.Pill).Pad(8, 2, 14, 2)
                    .At(Anchor.Bottom, 0, -16).PassThrough())
                .Skinned(Frame).Size(Side).Pad(10));
}
