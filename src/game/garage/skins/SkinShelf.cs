/*
 * Shows a tank's skins in a row, with the selected skin's bonus, a note on earning cards and its
 * unlock progress below. Show fills the cells for a tank, Select marks a skin and fills the lower
 * part, and Unlock updates both after a skin has been gained. A click on a cell only reports its
 * index through chosen; the owner decides what to select.
 */
using Durnax.Engine.Text;
using static Durnax.Game.Localisation.LocalizationText;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>All the skins of a tank to look at, with what the selected one earns and costs.</summary>
public sealed class SkinShelf(Action<int> chosen, Action close) : GarageView
{
    readonly List<TankSkinController> cells = [];
    readonly SkinBonusLine bonus = new();
    readonly Line skinContainer = Row(gap: 20);

    Label txtUsage = null!;
    Widget unlockSkinObj = null!;
    ProgressBar skinImgProcess = null!;
    Button skinUnlockBtn = null!;

    public void Show(Tank tank)
    {
        // Cells are only ever added and are reused for the next tank. Going from 3 skins to 5 adds
        // two.
        while (cells.Count < tank.tankSkins.Count)
        {
            var index = cells.Count;
            cells.Add(skinContainer.Append(new TankSkinController()));
            cells[index].mainPressBtn.OnClick(() => chosen(index));
        }

        // A tank with fewer skins gives null for the surplus cells, which hides them.
        foreach (var (index, cell) in cells.Index())
            cell.Item = tank.tankSkins.ElementAtOrDefault(index);
    }

    public void Select(Tank.TankSkin skin)
    {
        var tank = Tank.GetChildTankType(skin);
        cells.ForEach(cell => cell.IsSelected = cell.Item == skin);
        bonus.Show(skin);
        // Set as a function, so ownership is read when the text is made, not when the skin is
        // selected.
        txtUsage.Source = () => SkinSystem.IsDefault(skin) ? GetText("skinsIntro") : Usage(tank.isOwned);
        CheckShowUnlockSkinPanel(tank, skin);
    }

    public void Unlock(Tank.TankSkin skin)
    {
        // Matches by skinID, and does nothing if the tank on show has no such skin.
        if (cells.Find(cell => cell.Item?.skinID == skin.skinID) is not { } shown)
            return;

        shown.Unlock(true);
        CheckShowUnlockSkinPanel(Tank.GetChildTankType(skin), skin);
    }

    protected override Widget Layout() =>
        Column(gap: 8,
            skinContainer.Margin(bottom: 20),
            bonus,
            txtUsage = Label(size: Theme.SmallSize).Colored(Theme.Muted),
            unlockSkinObj = Row(skinImgProcess = Bar().Grow(), skinUnlockBtn = SmallButton("unlock", Look.Positive, close)))
        .Skinned(Skins.Glass).Pad(24, 20);

    static string Usage(bool isOwned) => isOwned
        ? $"{RichText.Colored($"{GetText("ownedTank")}:", Theme.Blue)} {GetText("skinCardPerBattle", SkinSystem.CardsPerBattle)}"
        : RichText.Colored($"{GetText("lockedTank")}: {GetText("skinCardPerBattle", SkinSystem.CardsPerBattleOnLoan)}",
            Theme.Red);

    void CheckShowUnlockSkinPanel(Tank tank, Tank.TankSkin skin)
    {
        var cards = User.TankCards(tank.tankID);
        // The row appears only where there is something to unlock: the tank is owned, the skin is
        // not, and it costs cards.
        unlockSkinObj.Active = tank.isOwned && !skin.isOwned && skin.skinCardCount > 0;
        skinUnlockBtn.Interactable = cards >= skin.skinCardCount;
        // Follows the button state set just above: 30 of 50 cards gives blue and a locked button,
        // 50 of 50 green and an open one.
        skinImgProcess.Color = skinUnlockBtn.Interactable ? Theme.Green : Theme.Blue;
        skinImgProcess.Show(cards, skin.skinCardCount);
    }
}
