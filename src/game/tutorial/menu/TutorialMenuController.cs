namespace Durnax.Game.Tutorial;

/// <summary>
/// Takes a new player from the first battle through the golden chest and the first upgrade to a name and the login.
/// </summary>
public sealed class TutorialMenuController : View
{
    public static TutorialMenuController? instance => Singles.Find<TutorialMenuController>();

    // The record's tutorial step.
    public const int AfterBattle = 1;
    public const int AfterChest = 2;
    public const int AfterUpgrade = 3;

    public const int GoldenBox = 2;

    const string FirstTank = TutorialAnswers.FirstTank;
    const int FreeTeamTicket = 5;
    const int LoadingPercent = 50;
    const float ReadingSeconds = 0.5f;
    const float BubbleWidth = 840;
    const float BubbleShift = 48;
    const float AfterChestSeconds = 1.5f;

    // They lie beside this panel in the menu, since they run only while it is hidden.
    public readonly ChestKeyTutorial chestKeyTutorial = new();
    public readonly OpenFirstTankTutorial openFirstTankTutorial = new();
    public readonly FirstBoxTutorial firstBoxTutorial = new();

    readonly TalkBubble YokosoTransf = new();
    readonly Spotlight spotlight = new();
    readonly HandPointer hand = new();

    Widget blocker = null!;
    Widget curImg = null!;
    Button chestTransf = null!;

    static ITutorialMenu Menu => ITutorialMenu.Found!;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>Chooses a team battle in the first galaxy, on the free ticket.</summary>
    public static void PressBattle()
    {
        GearUpController.Instance!.ChooseArena(1);
        var tickets = TicketSystem.instance!;
        tickets.SetRoomType(1);
        tickets.SetRoomMode(new Ticket
        {
            id = FreeTeamTicket,
            type = "free",
            name = "Free ticket",
            mode = Ticket.Team,
            hasBattleBox = true,
            maxTicket = -1,
            timeRefresh = -1,
            levelRequire = 1,
        });
        tickets.ClickPickTicket(FreeTeamTicket);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(
            blocker = Blocker(),
            curImg = Layers().Background(Theme.Ink.WithAlpha(Spotlight.Darkness)).FadeIn(),
            chestTransf = Clickable(
                    Rays(Theme.Gold.WithAlpha(0.6f), 900),
                    Icon(ModelIcons.Box(GoldenBox), 400).Wiggling(3),
                    Chip(Label("ready"), Theme.Green).At(Anchor.Top))
                .Size(440).At(Anchor.Center, 0, -96).Named("goldenChest").PopIn().Hidden(),
            spotlight,
            // Between the side columns of the menu and the tank page, so that neither a panel nor a button is covered.
            YokosoTransf.Widget.Width(BubbleWidth).At(Anchor.Bottom, -BubbleShift, 64),
            hand);
    }

    protected override void OnEnable()
    {
        HideItems();
        curImg.Active = true;
        Run(Script());
    }

    /// <summary>Only the step outlasts a restart, so what the earlier steps gave is given again.</summary>
    static void MakeUpForRestart()
    {
        var given = TutorialAnswers.Resume();
        ServerCopy.TakeWallet(given.Wallet);
        ServerCopy.TakeTankCards(FirstTank, given.Tank.Cards ?? 0);
        EconomyReports.Coins("Tutorial_step2", given.Wallet.Coins ?? 0);
        if (User.tutorial == AfterUpgrade && ConfigGame.Current.FindTank(FirstTank) is { } tank)
        {
            var (coins, cards, _) = ApplicationUser.NextUpgrade(tank);
            DataLayer.Current.UpgradeTank(tank, coins, gem: 0, cards);
        }

        Menu.LoadUserInformation();
    }

    void HideItems()
    {
        YokosoTransf.NonTalk();
        spotlight.Clear();
        hand.Hide();
        chestTransf.Active = false;
        blocker.Active = spotlight.Darkens = spotlight.Points = true;
    }

    IEnumerator<Wait> Script()
    {
        // Nothing is due before the first battle or after the end, and nothing is to be made up for.
        if (User.tutorial is < AfterBattle or > AfterUpgrade)
            yield break;

        var isResumed = User.tutorial != AfterBattle;
        if (isResumed)
            MakeUpForRestart();
        else
            yield return Wait.For(IEStep1());

        if (User.tutorial == AfterChest)
            yield return Wait.For(IEStep2(isResumed ? ReadingSeconds : AfterChestSeconds));

        yield return Wait.For(IEStep21());
        yield return Wait.For(IEStep22());
        yield return Wait.For(IEStep23());
        yield return Wait.For(IEEndTutorial());
    }

    /// <summary>The golden chest.</summary>
    IEnumerator<Wait> IEStep1()
    {
        yield return Wait.Seconds(1);
        YokosoTransf.Say("tutorialMainMenu1");
        yield return Wait.Seconds(ReadingSeconds);

        chestTransf.Active = true;
        chestTransf.Clicked.Set(() => chestTransf.Active = false);
        hand.PointAt(chestTransf);
        yield return Wait.Until(() => !chestTransf.Active);

        YokosoTransf.NonTalk();
        Funnel.Report("14_Tap golden box", "Tap_golden_box");
        DataLayer.Current.OpenBoxForGems(GoldenBox, 0);

        // The box screen lies under this panel and steps on a click of its own, so the panel makes way for it.
        (curImg.Active, blocker.Active, spotlight.Darkens) = (false, false, false);

        // The back key claims it too, so it is the screen's closing that counts.
        var boxScreen = TreasureManager.instance!;
        while (boxScreen.Active)
        {
            if (!spotlight.IsLit)
                spotlight.Highlight(boxScreen.btnReward, spotlight.Clear);
            yield return Wait.Frame;
        }

        HideItems();
        Funnel.Report("15_Claim golden box", "Claim_golden_box");
        DataLayer.Current.ChangeTutorial(0);
    }

    /// <summary>The first upgrade.</summary>
    IEnumerator<Wait> IEStep2(float timer)
    {
        yield return Wait.Seconds(timer);
        TrackNewEvent.TrackEventTutorialNewPlayer(3);
        YokosoTransf.Say("tutorialMainMenu2");
        curImg.Active = true;
        yield return Wait.Seconds(ReadingSeconds);

        curImg.Active = false;
        var (tanksPage, btnUpgradeTank) = (Menu.PageButton(MenuPage.Tanks), TankInfoManager.instance!.btnUpgrade);

        // The back key may leave the tank's screen or the tank page; then the guide takes up the step that is open again.
        // The line and the hand stay through the three steps: a page darkened but for one card, with nothing to say
        // why, looks like a screen that has hung.
        for (var isUpgraded = false; !isUpgraded;)
        {
            spotlight.Points = true;
            if (!YokosoTransf.Widget.Active)
                YokosoTransf.Say("tutorialMainMenu2");
            if (Menu.CurrentPage != MenuPage.Tanks)
                yield return Wait.For(spotlight.HaveClicked(tanksPage));

            yield return Wait.Until(() => TankInfoController.instance is { IsAllTankItemCreated: true });

            var (itemTankInfo, isChosen) = (TankInfoController.instance!.allTankLst[0].Card, false);
            spotlight.Highlight(itemTankInfo, () => isChosen = true);
            yield return Wait.Until(() => isChosen || Menu.CurrentPage != MenuPage.Tanks);
            if (!isChosen)
                continue;

            spotlight.Highlight(btnUpgradeTank, () => isUpgraded = true);
            yield return Wait.Until(() => isUpgraded || !btnUpgradeTank.ActiveInScene);
        }

        Funnel.Report("16_Upgrade default tank", "Upgrade_default_tank");
        DataLayer.Current.ChangeTutorial(0);
    }

    IEnumerator<Wait> IEStep21() => SayLine("tutorialMainMenu3", pause: 0.15f);

    IEnumerator<Wait> IEStep22() => SayLine("tutorialMainMenu4", pause: 0.2f);

    IEnumerator<Wait> IEStep23() => SayLine("tutorialMainMenu5", pause: 0.2f, progress: 4);

    IEnumerator<Wait> SayLine(string key, float pause, int? progress = null)
    {
        YokosoTransf.NonTalk();
        yield return Wait.Seconds(pause);

        YokosoTransf.Say(key);
        if (progress is { } passed)
            TrackNewEvent.TrackEventTutorialNewPlayer(passed);
        yield return Wait.Seconds(ReadingSeconds);

        YokosoTransf.AwaitsTap = true;
        yield return Wait.Until(() => TalkBubble.IsTapped);
    }

    IEnumerator<Wait> IEEndTutorial()
    {
        yield return Wait.Seconds(ReadingSeconds);
        Menu.CloseTankInfo();
        YokosoTransf.NonTalk();

        // The name is asked over the menu; the loading screen belongs to the login that follows it.
        Menu.ContinueBarFrom(LoadingPercent);
        Menu.IsNameEntryShown = true;
        yield return Wait.Until(() => !Menu.IsNameEntryShown);

        // A name has logged the player in already; without one, the held login makes one up.
        LoginStarter.Instance.FinishTutorial();
        if (!User.HasChosenName)
        {
            Menu.ShowLoadingBar(LoadingPercent);
            LoginStarter.Instance.StartLogin();
        }

        // The guest's record is the first that keeps the chest's contents and the upgrade.
        DataLayer.Current.SaveData();
        TrackEventABTestPlayer.TrackSampleConversion("Done Tutorial");
        Active = false;
    }
}
