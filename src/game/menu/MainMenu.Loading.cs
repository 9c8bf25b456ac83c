using Durnax.Game.Scenes;

namespace Durnax.Game.Menu;

// What follows a login, for each of the three kinds of record.
public sealed partial class MainMenu
{
    const float RoomsPatienceSeconds = 15;
    const int TutorialMap = 1;
    const int TutorialBarStart = 5;
    const int TutorialRoomAt = 25;
    const int TutorialSceneFrom = 20;

    /// <summary>This device's old record has not been merged with the account yet.</summary>
    public bool isNeedSync { get; private set; }

    /// <summary>Whether the loading asks to merge this device's old record with the account.</summary>
    public void AskToMerge(bool isNeeded) => isNeedSync = isNeeded;

    Routine? tutorialRoomBar;

    /// <summary>After a guest's local record.</summary>
    public void Loading50() => Run(LoadLocalRecord());

    /// <summary>After an online login.</summary>
    public void Loading50(AuthenticationResponse answer) => Run(LoadOnlineRecord(answer.ScriptData));

    /// <summary>After the default record that a new player takes through the tutorial.</summary>
    public void Loading50(ScriptData defaultRecord) => Run(LoadDefaultRecord());

    public void CreateTutorialRoom(int mapID)
    {
        foreach (var (index, key) in SkillDropZone.SlotKeys.Index())
            Prefs.SetInt(key, index + 1);

        tutorialRoomBar?.Stop();
        tutorialRoomBar = Run(TutorialRoomBar(mapID));
    }

    public void LoadingGoTutorialRoom() => Run(LoadTutorialScene());

    /// <summary>Queues the short guides, each of which decides for itself whether it is due.</summary>
    public void RegisterTutorials() => TutorialManager.instance?.RegisterTutorialEvent(
        tutorialMenuController.chestKeyTutorial.CheckShowChestKeyTutorial,
        tutorialMenuController.openFirstTankTutorial.CheckShowUnlockFirstTankTutorial);

    /// <summary>The session's step text goes into its error reports.</summary>
    static void Step(string label, Action step)
    {
        Session.ReachStep(label);
        step();
    }

    static void ConnectRooms()
    {
        // A guest's rooms are its own and were opened under its local id; the account that it becomes after its tenth
        // battle must be named to the server, or the hub refuses it and the menu reports a lost connection.
        if (!Net.IsConnected || Net.IsOffline)
            ServerConnection.NamePlayerForRooms();
        RoomConnection.ConnectRooms(isConnectToNameserver: true);
    }

    /// <summary>Waits for the condition, but no longer than so many seconds.</summary>
    static Wait Within(float seconds, Func<bool> condition)
    {
        var deadline = Time.Now + seconds;
        return Wait.Until(() => condition() || Time.Now >= deadline);
    }

    static bool DropSessionUnlessRoomsConnected()
    {
        if (Net.IsConnected)
            return false;

        ServerConnection.Lose();
        return true;
    }

    static bool NeedsNewerVersion(string required) =>
        !Session.isDeveloper && BackendSession.getVersion(Session.appVersion) < BackendSession.getVersion(required);

    static void FallBackToOwnedSkin()
    {
        // The loadout's loans end with it, and so a skin of a tank on loan goes back too.
        if (SkinInUse.Current.isOwned && MainTankType.ChildTankType.GetChildTankType(SkinInUse.Current).isOwned)
            return;

        SkinInUse.Wear(ConfigGame.Current.Tanks.First().tankSkins[0]);
        Prefs.SetString(PrefsKeys.skinInUse, SkinInUse.Current.skinID);
    }

    IEnumerator<Wait> ConnectRoomsBehindBar(Func<Wait> step)
    {
        ConnectRooms();
        yield return FillBar(RoomsWaitAt, step);
        yield return Within(RoomsPatienceSeconds, () => Net.IsConnected);
    }

    IEnumerator<Wait> LoadLocalRecord()
    {
        yield return Wait.For(ConnectRoomsBehindBar(FrameStep));
        yield return FillBar(Full, ShortStep);

        FillMenu();
        OpenPage(MenuPage.Start);
        PromotionController.instance?.ListenDataLoaded();
        loading_bar1.Active = false;
        CheckTimeFreeCoin();
        RegisterTutorials();
    }

    IEnumerator<Wait> LoadOnlineRecord(ScriptData login)
    {
        yield return Wait.Until(() => processLoadingId >= Halfway);
        yield return Wait.For(ConnectRoomsBehindBar(FrameStep));
        if (DropSessionUnlessRoomsConnected())
            yield break;
        yield return FillBar(Full, ShortStep);

        if (login.Read<LoginNotices>().RequiredVersion is { } required && NeedsNewerVersion(required))
            ErrorWhenNewVersion(required);
        else
            loading_bar1.Active = false;

        Step("LoadAchieInfo", () => DataLayer.Current.LoadAchievementInfo());
        FillMenu();
        if (isNeedSync)
            syncAccountController.SetNeedSyncAccount();
        else
            ShowRewards(login);

        Step("Social", ShowSocialNews);
        FinishLoading();
        if (login.Read<DocumentVersions>().Versions is { } versions)
            Step("VersionConfig", () =>
            {
                Session.CheckClientConfig(versions);
                SkinSystem.instance.GetSkinUser();
            });
        CheckTimeFreeCoin();
        RegisterTutorials();
    }

    IEnumerator<Wait> LoadDefaultRecord()
    {
        yield return Wait.Until(() => processLoadingId >= Halfway);
        if (User.tutorial == 0)
        {
            // The first bar takes its last step before the counter is wound back.
            yield return LongStep();
            StopRoutines();
            CreateTutorialRoom(TutorialMap);
            yield break;
        }

        yield return Wait.For(ConnectRoomsBehindBar(ShortStep));
        if (DropSessionUnlessRoomsConnected())
            yield break;
        yield return FillBar(Full, ShortStep);

        loading_bar1.Active = false;
        Step("LoadAchieInfo", () => DataLayer.Current.LoadAchievementInfo());
        FillMenu();
        if (User.tutorial < TutorialState.Steps)
            Step("tutorial < tutorialCount", () => tutorialMenuController.Active = true);
        FinishLoading();
        PromotionController.instance?.ListenDataLoaded();
    }

    void FillMenu()
    {
        Step("Skills", () => SkillInfoController.instance?.CreateAllSkill());
        Step("LoadInfomationUser", LoadUserTrophies);
        Step("LoadInfomationUser2", LoadUserInformation);
        Step("LoadProfileUser", LoadProfileUser);
        Step("CheckEarnEffect", MenuCounters.CatchUp);
        Step("UpdateCheckSkill", LoadSkillInfo);
        Step("Loadout", gearUpController.Refresh);
    }

    void ShowRewards(ScriptData login)
    {
        var prizes = login.Read<ChampionPrizes>();
        if (prizes.Weekly is { } weekly)
            Step("RewardWeekly", () => bonusRankController.SetReward(weekly.Place ?? 0, weekly.Amounts ?? ""));
        if (prizes.Daily is { } daily)
        {
            var oldRank = daily.Rank ?? ApplicationUser.LowestRank;
            Step("RewardDaily", () => dailyChampionResultManager.SetReward(daily.Place ?? 0, oldRank, User.Rank, daily.Amounts ?? ""));
        }

        PromotionController.instance?.ListenDataLoaded();
    }

    void ShowSocialNews()
    {
        if (FriendLists.RequestsReceived.Count is > 0 and var requests)
            socialManager?.NotificationFriend(requests);
        // A login again under a menu that stayed up finds gifts that the badge counts already.
        if (Session.myReceiveGift.Count is > 0 and var gifts && socialManager is { } social)
            social.NotificationGift(gifts - social.notificationGiftNotSeen);

        SetRankNotify(User.todayRank, ApplicationUser.Shown.todayRank, isShow: true);
        socialManager?.RedrawFriends();
    }

    void FinishLoading()
    {
        Step("Skin", FallBackToOwnedSkin);
        if (CurrentPage != MenuPage.Guild && !isReconnectingInPlace)
            OpenPage(MenuPage.Start);
        ForgetFailedReconnections();
    }

    IEnumerator<Wait> TutorialRoomBar(int mapID)
    {
        ArenaAhead.Prepare(SceneNameTutorial);

        // A new player's bar goes on from where the first one stands: one that ran back would look like a new start.
        var isBarUp = loading_bar1.Active;
        firstBar?.Stop();
        processLoadingId = isBarUp ? Math.Max(processLoadingId, TutorialBarStart) : TutorialBarStart;
        ShowLoadingBar(Math.Min(processLoadingId, Halfway));
        yield return FillBar(TutorialRoomAt, LongStep);
        rooms.CreateTutorialRoom(mapID);
    }

    IEnumerator<Wait> LoadTutorialScene()
    {
        yield return Wait.Until(() => processLoadingId >= TutorialSceneFrom);

        // The bar stops at half, whichever step the login's bar had reached: the menu after the battle runs the other half
        // from there, where a bar that had run on to the end would be seen to run back.
        yield return FillBar(Halfway - 1, LongStep);
        yield return Wait.Until(() => Net.Room != null);
        Net.LoadScene(SceneNameTutorial);
    }
}
