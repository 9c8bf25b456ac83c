/*
 * Binds the events of the data layer to the screens that show their results. Listen runs one Hear
 * method per area, and each registers its handlers with VarnObserver through the two On helpers at
 * the bottom. Handlers look up their screen's current instance when the event comes, mostly with a
 * null check, so an event that finds no screen is dropped there and not replayed. An event's
 * payload type is known only here and where it is raised, so the two must agree.
 */
using static Durnax.Game.Shell.TabButtonController;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Menu;

/// <summary>
/// What the screens and the areas above the player-data layer do when it tells them what happened
/// (<see cref="DataEvent"/>). They listen for the app's whole life, and most act only while the menu is there, as the
/// layer's answers may come in any scene.
/// </summary>
public static class DataLayerListeners
{
    /// <summary>The coins' icon of the purchase popup.</summary>
    const int CoinItemType = 0;

    /// <summary>
    /// Read anew at each event instead of being captured at registration, so a handler registered
    /// once reaches whichever menu exists at that moment.
    /// </summary>
    static MainMenu? Menu => MainMenu.instance;

    /// <summary>
    /// On wraps each handler in a new lambda that is not kept, so passing the same handler again
    /// cannot remove it. A second call would hand the observer a second set of handlers.
    /// </summary>
    public static void Listen()
    {
        HearCounters();
        HearGarage();
        HearBoxes();
        HearCatalogues();
        HearFriends();
        HearBoards();
        HearRewards();
    }

    /// <summary>
    /// The MenuCounters methods are called with or without a menu, whereas the calls through Menu
    /// are skipped when there is none.
    /// </summary>
    static void HearCounters()
    {
        On(DataEvent.walletChanged, MenuCounters.CatchUp);
        On(DataEvent.experienceChanged, MenuCounters.CatchUpExperience);
        On(DataEvent.profileChanged, () => Menu?.LoadProfileUser());
        On(DataEvent.keysChanged, () => Menu?.UpdateBoxCard());
        On(DataEvent.keyProgressChanged, MenuCounters.ShowKeyProgress);
        On(DataEvent.trophiesChanged, () => Menu?.LoadUserTrophies());
        On<int>(DataEvent.coinsBought, coins => PopupController.instance?.ShowSuccessBuySimplePopup(coins, CoinItemType));
    }

    static void HearGarage()
    {
        On<TankUnlock>(DataEvent.tankUnlocked, ShowUnlocked);
        On<Tank>(DataEvent.tankUpgraded, tank =>
        {
            MenuCounters.ShowUpgradedTank(tank);
            // Upgrades pass false and ShowUnlocked passes true; that flag is all that tells the
            // two cases apart in this call.
            BotMatchingController.instance?.SetNewTankPercentBonus(tank, isUnlock: false);
        });
        // Shares the display of an ordinary upgrade but leaves the bots' bonus as it was.
        On<Tank>(DataEvent.tutorialTankUpgraded, MenuCounters.ShowUpgradedTank);
        On<SkillUnlock>(DataEvent.skillUnlocked, unlocked =>
        {
            Menu?.LoadProfileUser();
            Menu?.nonTutorialMenuController?.CheckOpenFourSkill(unlocked.Skill, unlocked.ByCards);
            SkillInfoController.instance?.UpdateSkillInformation(unlocked.Skill.IDSkill, isArrange: true);
        });
        On<Skill>(DataEvent.skillUpgraded, ShowUpgraded);
        On(DataEvent.skillPanelDone, () =>
        {
            Menu?.skillDetailPanel.Hide();
            Menu?.LoadUserInformation();
        });
    }

    /// <summary>
    /// Only the garage step needs an open garage. The bots' bonus and the counters are brought up
    /// to date even without a menu.
    /// </summary>
    static void ShowUnlocked(TankUnlock unlocked)
    {
        var tank = unlocked.Tank;
        if (Menu?.tankInfoManager is { } garage)
        {
            // Choosing a tank resets the chosen skin.
            var skin = garage.TankSkin;
            garage.HideTankPanel();
            garage.ChildTankType = tank;
            // Has to follow the assignment of the tank, or the reset would wipe the skin out
            // again.
            garage.TankSkin = skin;
        }

        Menu?.LoadUserInformation();
        BotMatchingController.instance?.SetNewTankPercentBonus(tank, isUnlock: true);
        MenuCounters.CatchUp();
        Menu?.nonTutorialMenuController?.CheckOpenThreeTank(tank, unlocked.ByCards);
    }

    /// <summary>
    /// The panel is given the skill before it plays the success effect, so keep the effect last.
    /// Menu is looked up again at each step, and without one only the experience counter and the
    /// skill list are updated.
    /// </summary>
    static void ShowUpgraded(Skill skill)
    {
        Menu?.LoadUserInformation();
        MenuCounters.CatchUpExperience();
        Menu?.skillDetailPanel.PressUpgradeFromListSkill(skill, isOpenByCard: true);
        Menu?.LoadProfileUser();
        SkillInfoController.instance?.UpdateSkillInformation(skill.IDSkill, isArrange: false);
        Menu?.skillDetailPanel.EffectUpgradeSkillSuccess();
    }

    static void HearBoxes()
    {
        // The null check ends the whole chain, so treasureManager is not read when there is no
        // menu.
        On<int>(DataEvent.boxOpening, boxId => Menu?.treasureManager.OpenBox(boxId));
        On(DataEvent.boxRefused, () => Menu?.treasureManager.Hide());
        On<string>(DataEvent.boxOpened, result => Menu?.treasureManager.ShowContents(result));
        On(DataEvent.battleBoxesChanged, () => TreasureBoxBattleController.instance?.CreateBoxBattleInfo());
        On<BoxSlot>(DataEvent.battleBoxStarted, started =>
        {
            if (TreasureBoxBattleController.instance is not { } slots)
                return;

            // The slots are rebuilt from the player's data first, so the popup opens over slots
            // that already show the change.
            slots.CreateBoxBattleInfo();
            slots.boxBattleController.ShowPopupWaitingTimeBattleBox(started.BoxId, started.Slot);
        });
        On<int>(DataEvent.battleBoxShortened, slot =>
        {
            var slots = TreasureBoxBattleController.instance;
            slots?.CreateBoxBattleInfo();
            // Without a controller the arguments are not evaluated either, so boxBattle is not
            // indexed then. Otherwise the event's slot must be a valid index into it.
            slots?.boxBattleController.ShowRunningTimeLeftDelayViewAds(slot, ApplicationUser.Current.boxBattle[slot].IDBox);
        });
    }

    static void HearCatalogues()
    {
        // Goes to the battle's own controller, not to the menu, and does nothing when there is no
        // battle controller.
        On(DataEvent.battleCounted, () => GameController.Instance?.ui.ReleaseBattleAnalytics());
        On(DataEvent.documentsChanged, () => SkinSystem.instance.GetSkinUser());
        On(DataEvent.otherSettingsChanged, ChestKeyTutorial.ChangeBattleTimeInFirstBattle);
        On<bool>(DataEvent.tankBonusChecked, hasBegun => BonusSystem.instance?.SetTankBonus(hasBegun));
        On(DataEvent.ticketsChanged, () => TicketSystem.instance?.RedrawPanel());
        // Opening the panel anew also restarts its countdown.
        On<string>(DataEvent.ticketsRefilled, mode => TicketSystem.instance?.ClickShowTicketPanel(mode));
    }

    static void HearFriends()
    {
        On(DataEvent.friendsListed, () =>
        {
            // The friends appear in two places, the social screen and the chat's friend panel, and
            // a new list redraws both. A change to one row, below, redraws the social screen
            // alone.
            Menu?.socialManager?.RedrawFriends();
            Menu?.serverChatManager?.friendChatPanel.RedrawFriends();
        });
        On(DataEvent.friendRowChanged, () => Menu?.socialManager?.RedrawFriends());
        // An assignment through a null check: without a menu or social screen, the found players
        // are dropped.
        On<List<UserItem>>(DataEvent.playersFound, players => Menu?.socialManager?.PlayerFinds = players);
        On(DataEvent.giftsChanged, () => Menu?.socialManager?.RedrawGifts());
        On(DataEvent.friendRequestSent, () => Menu?.RequestSentSuccessfully());
        On<string>(DataEvent.friendRequestsFull, name => Menu?.TooManyFriendRequests(name));
        On<string>(DataEvent.friendAccepted, name => Menu?.HasBeenAddToYourFriendList(name));
        On<string>(DataEvent.ownFriendsFull, name => Menu?.OwnFullFriendList(name));
        On<string>(DataEvent.theirFriendsFull, name => Menu?.TargetFullFriendList(name));
        // The event carries only the text. The sender is built from the current user and the time
        // is read from ServerClock as the event is handled.
        On<string>(DataEvent.regionLineSent, line => Menu?.serverChatManager?.AddMessage(
            new(ApplicationUser.Current), line, ServerClock.Now, linkHttp: null, isFromMe: true, TabType.CHATREGION));
        On(DataEvent.chatTooSoon, () => PopupController.instance?.messageBlack.Show(LocalizationText.GetText("chatTooSoon")));
        On(DataEvent.profileNotFound, () => PopupController.instance?.ShowPopupSearchError());
    }

    static void HearBoards()
    {
        On<AllTimeStanding>(DataEvent.allTimeBoardLoaded, loaded =>
        {
            if (Menu?.totalLeaderboardManager is not { } board)
                return;

            // All three boards receive their rows last, after the place, title or prizes that go
            // with them.
            board.TakeMyRank(loaded.OwnPlace);
            board.LeaderboardInfo = loaded.Rows;
        });
        // The event carries no rank, so both the current and the shown one are read when it
        // arrives.
        On(DataEvent.todayPlaceChanged, () =>
            Menu?.SetRankNotify(ApplicationUser.Current.todayRank, ApplicationUser.Shown.todayRank, isShow: true));
        On<TodayStanding>(DataEvent.todayBoardLoaded, loaded =>
        {
            if (Menu?.leaderboardManager is not { } board)
                return;

            board.SetTodayTitle(LocalizationText.GetText("dailyChampions"));
            board.TakeTodayPrizes(loaded.Prizes);
            board.LeaderboardsToday = loaded.Rows;
        });
        On<WeekStanding>(DataEvent.weekBoardLoaded, loaded =>
        {
            if (Menu?.leaderboardManager is not { } board)
                return;

            board.TakeWeekPrizes(loaded.Prizes);
            board.TakeWeekPlace(loaded.OwnTrophies, loaded.OwnPlace);
            board.LeaderboardsThisWeek = loaded.Rows;
        });
    }

    static void HearRewards()
    {
        On<AchievementSteps>(DataEvent.achievementsLoaded, loaded => Menu?.achievementController.ShowSteps(loaded));
        // Failed answers come this way too: the popup gets the success flag along with the amounts
        // and has to tell the cases apart.
        On<GiftCodeOutcome>(DataEvent.giftCodeAnswered, outcome =>
            Menu?.PopupAfterSendCode(outcome.Success, outcome.Coins, outcome.Gems, outcome.Experience));
        On<bool>(DataEvent.feedbackAnswered, filed => Menu?.ClearFeedback(isFiled: filed));
    }

    /// <summary>
    /// For events whose payload does not matter: whatever is sent along is discarded.
    /// </summary>
    static void On(DataEvent happened, Action act) => VarnObserver.RegisterListener(happened, _ => act());

    /// <summary>
    /// The cast is checked only when the event fires. A boxed value must be exactly T: a long
    /// raised for On&lt;int&gt; throws, and so does null. For a reference type such as string, null
    /// passes through to the handler.
    /// </summary>
    static void On<T>(DataEvent happened, Action<T> act) => VarnObserver.RegisterListener(happened, about => act((T)about!));
}
