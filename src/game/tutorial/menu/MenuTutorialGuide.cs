/*
 * Guides the player through the menu with coroutines that wait on spotlight clicks and on dialogs
 * being hidden. OnEnable reads the step from the session's user and starts one of four routines.
 * Steps 0 and 1 finish by starting a battle, which closes the view, while step 2 runs straight on
 * into step 3, which closes it itself. Along the way the routines write to the session's boxes and
 * the configured tanks directly, so the order of those writes matters.
 */
using Durnax.Rules;

using Slots = Durnax.Game.Results.TreasureBoxBattleController;

namespace Durnax.Game.Tutorial;

/// <summary>
/// Another tutorial for the menu, which no flow shows at present: the first battle, a second one in a borrowed tank,
/// a free battle box and a free upgrade. Each showing picks up at the record's step.
/// </summary>
public sealed class MenuTutorialGuide : View
{
    const int FirstBattleLevel = 15;
    const int BorrowedLevel = 30;
    const string BorrowedTank = TankIds.Titan;
    const string BorrowedTankColour = "#FF7A00";
    const int GoldenBox = TutorialMenuController.GoldenBox;
    /// <summary>
    /// Added to the session's clock in milliseconds: 28,125,000 is 7 hours, 48 minutes and 45
    /// seconds.
    /// </summary>
    const long UnlockMilliseconds = 28_125_000;
    const int PartingKeys = 10;

    readonly Spotlight spotlight = new();

    Widget blocker = null!;
    Widget popupTryTank = null!;
    Label popupTryTankContent = null!;
    Widget upgradeQuestion = null!;
    Widget imgChiMenu = null!;

    static ITutorialMenu Menu => ITutorialMenu.Found!;

    static BackendSession Session => BackendSession.Instance;

    static IDataInteractive Data => DataLayer.Current;

    static TankInfoManager Garage => TankInfoManager.instance!;

    static Button soloBtn => Menu.playButton;

    static Button fightBtn => GearUpController.Instance!.fightButton;

    protected override Widget Layout() =>
        Layers(
            blocker = Blocker(),
            spotlight,
            popupTryTank = Question("tryThisTank", popupTryTankContent = Paragraph(), PressYesTry),
            upgradeQuestion = Question("upgradeTank", Paragraph("tutorialFreeUpgrade"), UpgradeForFree),
            imgChiMenu = Toast(Icon("key"), Heading("tutorialKeysWait")).At(Anchor.Bottom, 0, 64).Hidden());

    /// <summary>
    /// The step is read only here, so a change to it while the view is active starts no other
    /// routine. With a tutorialCount of 4, steps 0 to 3 run and 4 closes the view; a negative step
    /// runs nothing and leaves the view active.
    /// </summary>
    protected override void OnEnable()
    {
        var step = Session.applicationUser.tutorial;
        if (step >= Session.tutorialCount)
            Active = false;
        else if (step >= 0)
            Run(step switch { 0 => OpenStep0(), 1 => OpenStep1(), 2 => OpenStep2(), _ => OpenStep3() });
    }

    /// <summary>
    /// The yes callback has to hide the dialog, because the routine that opened it waits for
    /// exactly that before going on.
    /// </summary>
    static Widget Question(string title, Label text, Action yes) =>
        Dialog(Label(title), width: 820, Column(gap: 32, text, Button("yes", Look.Primary, yes).Named("tutorialYes"))).Hidden();

    IEnumerator<Wait> OpenStep0()
    {
        var tank = ConfigGame.Current.Tanks.First();
        Session.UseSkin(tank.tankSkins[0]);
        tank.Level = FirstBattleLevel;
        // Each slot's key gets its own index, so the first holds 0 and the second 1, replacing
        // whatever arrangement was saved.
        foreach (var (slot, key) in SkillDropZone.SlotKeys.Index())
            Prefs.SetInt(key, slot);

        yield return Borrow(soloBtn);
        StartBattle();
    }

    IEnumerator<Wait> OpenStep1()
    {
        yield return PressOptions(MenuPage.Tanks);
        Garage.tankInfoPanel.myTank = ConfigGame.Current.FindTank(BorrowedTank);
        ClickTryTank();
        // ClickTryTank has already shown the dialog, so this wait cannot pass early; PressYesTry
        // ends it by hiding the dialog.
        yield return Wait.Until(() => !popupTryTank.Active);

        Menu.CloseTankInfo();
        yield return PressOptions(MenuPage.Start);
        yield return Wait.For(PressHomeTab());
    }

    IEnumerator<Wait> PressHomeTab()
    {
        yield return Borrow(soloBtn);
        Menu.OpenLoadout();
        yield return Borrow(fightBtn);
        StartBattle();
    }

    IEnumerator<Wait> OpenStep2()
    {
        var (slots, boxes) = (Menu.boxSlots, Session.applicationUser.boxBattle);
        var popup = slots.boxBattleController;
        var (unlockBoxBtn, openNowBtn) = (popup.open_btn, popup.buy_btn);
        boxes[^1].IDBox = GoldenBox;
        // The last slot has just been made golden, so a match exists, but an earlier golden box
        // wins. Every later call must use this index rather than the last slot.
        var index = Array.FindIndex(boxes, box => box.IDBox == GoldenBox);
        slots.SetTimeRunningTimeForBattleBox(index);
        yield return Borrow(slots.GetListBattleBox()[index].button);

        // A box whose unlocking has already begun skips the unlock popup and keeps its time.
        if (boxes[index].timeNextOpen == BoxBattle.NotStarted)
        {
            popup.ShowPopupUnlockBattleBox(index, GoldenBox, Slots.UnlockTimeOf(GoldenBox));
            yield return Borrow(unlockBoxBtn);
            boxes[index].timeNextOpen = Session.currentMilitime + UnlockMilliseconds;
        }

        Data.StartReduceTimeBoxBattle(index, GoldenBox);
        slots.SetTimeRunningTimeForBattleBox(index);
        popup.ShowPopupWaitingTimeBattleBox(GoldenBox, index);
        (openNowBtn.Caption.Key, openNowBtn.Price.Active) = ("free", false);
        // The click is only borrowed, so the button's own purchase does not run; the box is opened
        // below for 0 gems. Caption and price are put back afterwards because the button belongs
        // to the shared popup.
        yield return Borrow(openNowBtn);

        (openNowBtn.Caption.Key, openNowBtn.Price.Active) = ("openNow", true);
        popup.Hide();

        // A battle box gives nothing during the tutorial, and would stay shut for ever; the tutorial's own box stands in.
        (boxes[index].IDBox, boxes[index].timeNextOpen) = (BoxBattle.NoBox, BoxBattle.NotStarted);
        slots.SetTimeRunningTimeForBattleBox(index);
        Data.OpenBoxForGems(GoldenBox, 0);
        Data.ChangeTutorial(0);
        // The blocker is lifted while the treasure screen is up, and PressClaim restores it once
        // that screen has closed.
        blocker.Active = false;
        yield return Wait.Until(() => !TreasureManager.instance!.Active);
        yield return Wait.For(PressClaim());
    }

    IEnumerator<Wait> PressClaim()
    {
        blocker.Active = true;
        yield return Wait.For(OpenStep3());
    }

    IEnumerator<Wait> OpenStep3()
    {
        yield return PressOptions(MenuPage.Tanks);
        Menu.OpenTankInfo();
        yield return Borrow(Garage.btnUpgrade);
        upgradeQuestion.Active = true;
        yield return Wait.Until(() => !upgradeQuestion.Active);

        Menu.CloseTankInfo();
        imgChiMenu.Active = true;
        yield return PressOptions(MenuPage.Start);
        Data.ChangeBoxCard(PartingKeys);
        imgChiMenu.Active = Active = false;
    }

    Wait PressOptions(MenuPage page) => Wait.For(spotlight.HaveClicked(Menu.PageButton(page)));

    /// <summary>
    /// A borrowed button does not perform its own action, so the caller must do that work after the
    /// wait. PressOptions, by contrast, lets the page button act.
    /// </summary>
    Wait Borrow(Button button) => Wait.For(spotlight.HaveClicked(button, isBorrowed: true));

    void ClickTryTank()
    {
        // The question names the tank that the screen behind it shows.
        var name = ConfigGame.Current.FindTank(BorrowedTank)!.tankName;
        popupTryTankContent.Text = LocalizationText.GetText("tryTankConfirm", $"<color={BorrowedTankColour}>{name}</color>");
        popupTryTank.Active = true;
    }

    void PressYesTry()
    {
        var tank = Garage.ChildTankType!;
        // The tank tried is the player's until the next login, as the tutorial's upgrade is only for show.
        ServerCopy.TakeTank(tank);
        ServerCopy.TakeSkin(tank.tankSkins[0]);
        tank.Level = BorrowedLevel;
        tank.tryCount++;
        Garage.ChildTankType = tank;
        Session.UseSkin(tank.tankSkins[0]);
        Menu.LoadUserInformation();
        popupTryTank.Active = false;
    }

    void UpgradeForFree()
    {
        Data.UpgradeTank(Garage.ChildTankType!, coin: 0, gem: 0, tankCard: 0);
        Data.ChangeTutorial(0);
        upgradeQuestion.Active = false;
    }

    void StartBattle()
    {
        Menu.CreateTutorialRoom(Rng.Range(1, ArenaPlan.Galaxies + 1));
        Active = false;
    }
}
