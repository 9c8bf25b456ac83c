/*
 * Shows the tank that the manager has selected and passes the player's choices back to it. Setting
 * myTank assigns manager.ChildTankType, whose setter calls SetInfoData for the figures and then
 * selects the first skin, which comes back through ShowSkin. The arrows and the skin shelf go the
 * same way, so the selection is held only in the manager. Closing the panel ends a gem offer and
 * refreshes the tank grid.
 */
using static Durnax.Game.Localisation.LocalizationText;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>One tank up close: its model, figures and skins, and the button that upgrades or unlocks it.</summary>
public sealed partial class TankInfoPanel(TankInfoManager manager) : GarageView
{
    /// <summary>The tank is offered for gems as well. Closing the panel clears it.</summary>
    public bool isOpenPurchase { get; private set; }

    /// <summary>Setting it selects the tank and opens the panel.</summary>
    public Tank? myTank
    {
        get => manager.ChildTankType;
        set
        {
            // Null is logged and leaves both the selection and the panel as they were.
            if (value is null)
            {
                Log.Error("tank is null now");
                return;
            }

            // The manager repaints the panel inside this assignment, and only for a tank whose
            // isActive is true.
            manager.ChildTankType = value;
            Active = true;
        }
    }

    /// <summary>Opens on a tank that the shop offers for gems.</summary>
    public void OpenForPurchase(Tank tank)
    {
        // The flag has to be up before myTank is set, because that assignment runs SetInfoData,
        // which reads the flag to decide whether to show the gem button.
        isOpenPurchase = true;
        myTank = tank;
    }

    public void ClickChooseSkin(int skinId) => manager.PressSelectSkin(skinId);

    public void SetUnlockSkin(Tank.TankSkin tankSkin) => skins.Unlock(tankSkin);

    public string GetNextDamageValue(int level) => Gain(TankStats.Damage, level);

    public string GetNextHpValue(int level) => Gain(Tank.GetHP, level);

    public void ChangeTankInfoWithLevel(Tank tank, int level) => stats.Preview(tank, level);

    /// <summary>Only the plain tank is for sale: with skins or levels, the button sends nothing.</summary>
    public void SetPurchaseButtonInfo(int gemPriceOption, List<string>? skinUnlockLst, int levelUnlock)
    {
        purchaseTankBtn.Active = true;
        purchaseTankBtn.Price.Value = gemPriceOption;
        purchaseTankBtn.Clicked.Set(() =>
        {
            var isPlain = skinUnlockLst is null && levelUnlock <= 1;
            // The tank is read at the press, so the one bought is the one selected then. The
            // report travels as a callback to OpenTankByCard instead of being sent here.
            if (PopupNewController.HasEnoughGem(gemPriceOption, Close) && isPlain && myTank is { } tank)
                DataLayer.Current.OpenTankByCard(tank, false, () => ReportGemPurchase(tank.tankName, gemPriceOption));
        });
    }

    public void SetInfoData(Tank tank)
    {
        tankNameTxt.Text = tank.tankName;
        rarity.Show(tank.typeTank);
        glow.Color = Theme.Of(tank.typeTank).WithAlpha(0.55f);
        tankLevelNumTxt.Text = tank.Level.Grouped();
        lockedMark.Active = !tank.isOwned;

        var kin = Tank.GetMainTankType(tank);
        family.Show(kin);
        arrows.Active = kin.childTankTypes.Count > 1;

        // Both gains are worked out from myTank, not from the parameter; they agree because the
        // manager stores the tank before it calls this method.
        stats.Show(tank, GetNextHpValue(tank.Level), GetNextDamageValue(tank.Level));
        tankBulletReloadNumTxt.Text = Measures.Seconds(Tank.GetBulletReload(tank, tank.Level), "N2");
        levelBonusTxt.Text = $"+{TankStats.LevelBonus.Grouped()}";
        skins.Show(tank);
        TankInfoManager.ShowCards(progress, tank);
        SetUpgradeButtonInfo(tank);

        viewVideoBtnTank.Active = MovieController.instance != null;
        // Hidden on every repaint first; otherwise, stepping from an offered tank to an owned one
        // would leave the old price showing. The offer itself lasts until the panel closes, so
        // other locked tanks reached by the arrows are offered too.
        purchaseTankBtn.Active = false;
        if (isOpenPurchase && !tank.isOwned)
            SetPurchaseButtonInfo(AllProducts.Current.GetItemPrice(tank.typeTank, AllProducts.ProductType.tank), null, 1);
    }

    public void ShowSkin(Tank.TankSkin skin)
    {
        mySetTank.skinChoosen = skin;
        mySetTank.SetTank(skin);
        skins.Select(skin);
    }

    public void ShowUpgradeEffect(bool isShown)
    {
        effectUpgradeTank.Active = lockUpgradeBtn.Active = isShown;
        // A sweep still running from an earlier upgrade would go on writing Value beside the new
        // one.
        lockUpgradeBtn.StopTweens();
        if (!isShown)
            return;

        // The sweep takes the same time as the manager's wait, so it reaches 0 as the effect is
        // taken away.
        lockUpgradeBtn.Animate(1f, 0f, TankInfoManager.UpgradeEffectSeconds, left => lockUpgradeBtn.Value = left);
        mySetTank.Widget.Pulse(0.12f, seconds: 0.5f);
    }

    protected override void OnEnable() => NewAudioController.instance?.PlaySoundDialogPopup();

    protected override void OnDisable()
    {
        isOpenPurchase = false;
        // Arranging the cards again moves a tank unlocked here up among the owned ones; while the
        // scene is ending this is skipped.
        if (!IsSceneEnding)
            TankInfoController.instance?.CreateAllTank();
    }

    string Gain(Func<Tank, int, int> figure, int level)
    {
        // The gain is the figure one level up less the figure now: 1,200 growing to 1,260 gives a
        // coloured " + 60". With no tank, at the top level or without growth the text is empty, so
        // it can be appended as it is.
        var gain = myTank is null || level >= Config.MaxTankLVToUpgrade ? 0 : figure(myTank, level + 1) - figure(myTank, level);
        return gain > 0 ? TankStats.Plus(gain.Grouped(), Theme.Gain) : "";
    }

    /// <summary>
    /// A main action that cannot be taken yet turns plain grey with its label whole and white; greying the gold
    /// button instead would leave the label half dark on grey.
    /// </summary>
    public static void LookOffered(Button button, bool isPossible)
    {
        button.GreysWhenDisabled = false;
        button.Skin = isPossible ? Look.Primary : Look.Disabled;
    }

    void SetUpgradeButtonInfo(Tank tank)
    {
        var (coins, _, experience) = ApplicationUser.NextUpgrade(tank);
        // Needing 20 cards and holding 14 gives 6; zero or less means there are enough.
        var missingCards = ApplicationUser.CardsNeeded(tank) - User.TankCards(tank.tankID);
        var isAtTop = TankInfoManager.IsAtTopLevel(tank);
        if (missingCards > 0)
            AnalyticsLog.Current.CheckRemoveItemInTrackUnlockUpdate(tank.tankID, -1);

        upgradeTankBtn.Interactable = upgradeTankBtn.Shines = !isAtTop && missingCards <= 0;
        LookOffered(upgradeTankBtn, upgradeTankBtn.Interactable);
        upgradeTankBtn.Caption.Key = isAtTop ? "maxlevel" : tank.isOwned ? "upgradeTank" : "unlock";
        upgradeTankBtn.Price.Active = tank.isOwned && !isAtTop;
        upgradeTankBtn.Price.Value = coins;
        // Red warns that coins are short while the button still works: pressing it then leads to
        // the popup for missing coins.
        upgradeTankBtn.Price.Color = User.coin >= coins || !upgradeTankBtn.Interactable ? Color.White : Theme.Red;

        expTxt.Active = tank.isOwned && !isAtTop;
        expTxt.Source = () => GetText("upgradeGiveExp", experience);
        // An owned tank with enough cards needs no hint, while a locked one with enough cards is
        // told that it is ready to unlock.
        hintTxt.Active = !isAtTop && (missingCards > 0 || !tank.isOwned);
        hintTxt.Source = () => missingCards <= 0
            ? GetText("readyToUnlock")
            : GetText(tank.isOwned ? "needMoreCardToUpgrade" : "needMoreCardToUnlock", missingCards);
    }
}
