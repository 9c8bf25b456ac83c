/*
 * Lets the session drive the menu once an account is loaded and while its news comes in.
 * OpenAfterLoading is the main entry: it greets, fills the profile, opens the home page, and then
 * shows the notices, the prize and the guild that the welcome carries. The other members are
 * single reactions to friends, gifts, chat, bans or a lost connection. Several panels may be
 * absent, and what is meant for them is then dropped.
 */
namespace Durnax.Game.Menu;

// What the session tells the menu, which holds its place as the session's menu while it is up.
public sealed partial class MainMenu : ISessionMenu
{
    /// <summary>
    /// PressOptions casts this to MenuPage, and it also indexes the page buttons and panels, so it
    /// must move with their order.
    /// </summary>
    const int HomePage = 2;

    BannedController ISessionMenu.bannedController => bannedController;

    MaintenancePopup ISessionMenu.maintenancePopup => maintenancePopup;

    SyncAccountController ISessionMenu.syncAccountController => syncAccountController;

    SocialLinkManager ISessionMenu.socialLinkManager => socialLinkManager;

    void ISessionMenu.HideLoadingBar() => loading_bar1.Active = false;

    void ISessionMenu.ResetSocialInfo() => socialManager?.ReSetInfo();

    void ISessionMenu.ForgetLeaderboards()
    {
        totalLeaderboardManager?.LeaderboardInfo = null;
        leaderboardManager?.LeaderboardsToday = null;
        leaderboardManager?.LeaderboardsThisWeek = null;
    }

    void ISessionMenu.AimWithStick() => settingMenu?.isTapToShoot = false;

    void ISessionMenu.OpenAfterLoading(MenuWelcome welcome)
    {
        BonusSystem.instance?.CheckBonusWhenBackFromBattle();
        GreetAfterLoading(welcome);
        LoadProfileUser();
        UpdateBoxCard();
        LoadUserTrophies();
        // This goes through OpenPage, so the guild service can still hold the page back, and the
        // opening is logged like a press.
        PressOptions(HomePage);
        ShowAfterBattle();
        PromotionController.instance?.ListenDataLoaded();
        // A count of zero raises no notice, here and for the gifts below.
        if (welcome.FriendRequests > 0)
            socialManager?.NotificationFriend(welcome.FriendRequests);
        if (welcome.Gifts > 0)
            socialManager?.NotificationGift(welcome.Gifts);
        if (welcome.Prize is { } prize)
            ShowDailyReward(prize.Place, prize.NewRank, prize.Amounts);

        CheckTimeFreeCoin();
        RegisterTutorials();
        GuildService.instance?.LoadGuildInfo(welcome.GuildId, false, null, false, GuildService.SearchHome);
    }

    void ISessionMenu.ShowNewSkill(int skillId) => ShowNewSkill(skillId);

    void ISessionMenu.ShowPremiumGift(SpecialVersionController.PremiumGiftInfo gift)
    {
        // Only the exact text "old" picks the simple popup; any other type, null included, gets
        // the other one.
        if (gift.popupType == "old")
            premiumSimplePopup.IfExists()?.Initialization(gift);
        else
            premiumAdvenPopup.IfExists()?.Initialization(gift);
    }

    bool ISessionMenu.HasShownPremiumGift => premiumSimplePopup.IsActivated || premiumAdvenPopup.IsActivated;

    void ISessionMenu.ShowUpgradedTank(MainTankType.ChildTankType tank) => MenuCounters.ShowUpgradedTank(tank);

    void ISessionMenu.CatchUpCounters() => MenuCounters.CatchUp();

    void ISessionMenu.ShowDisconnected()
    {
        CallDisconnect();
        RoomConnection.oldRoom = "";
    }

    void ISessionMenu.RedrawFriends()
    {
        socialManager?.RedrawFriends();
        otherProfileController?.Redraw();

        // A request withdrawn and another made in one frame leave the count as it was, so the panel is told.
        if (MenuRoomLayer.Found?.notacceptManager is { Active: true } requests)
            requests.RefreshRequests();
    }

    void ISessionMenu.ForgetFriend()
    {
        socialManager?.RedrawGifts();
        otherProfileController?.HideUnfriendPopup();
    }

    void ISessionMenu.NoteFriendRequest() => socialManager?.NotificationFriend(1);

    void ISessionMenu.NoteFriendGone()
    {
        // Lowers the unseen count only while it is above zero: 1 sends -1, but 0 sends nothing, so
        // a friend whose request was already seen cannot push it negative.
        if (socialManager is { notificationFriendNotSeen: > 0 } social)
            social.NotificationFriend(-1);
    }

    void ISessionMenu.NoteGift()
    {
        socialManager?.RedrawGifts();
        socialManager?.NotificationGift(1);
    }

    bool ISessionMenu.ShowRegionLine(HeardChatLine line)
    {
        // False tells the caller that there is no chat panel and the line was not shown.
        if (serverChatManager is not { } chat)
            return false;

        chat.ShowRegionLine(line);
        return true;
    }

    void ISessionMenu.KickFromRoom(string roomID) => hostGameManager?.KickPlayer(roomID);

    /// <summary>
    /// An answer without players sets the list to null, not to an empty one. Without a host game
    /// manager the answer is not even read.
    /// </summary>
    void ISessionMenu.ShowLobby(ScriptData answer) =>
        hostGameManager?.PlayerInviteItem = answer.Read<LobbyAnswer>().Players?.Select(PlayerRows.InLobby).ToList();

    void GreetAfterLoading(MenuWelcome welcome)
    {
        SetRankNotify(welcome.TodayRank, welcome.ShownTodayRank, isShow: true);
        if (welcome.AskForRating)
            OpenRating();
        MenuCounters.CatchUp();
        MenuAds.instance?.ShowADs(true);
    }

    void ShowDailyReward(int place, string newRank, string amounts)
    {
        // The old rank comes from the preferences, or is the lowest rank if none was stored. The
        // reward must be set before the greeting popups are started on the last line.
        var oldRank = Prefs.GetString(PrefsKeys.oldRank, ApplicationUser.LowestRank);
        dailyChampionResultManager.SetReward(place, oldRank, newRank, amounts);
        PromotionController.instance?.ShowPopUpWhenStartGame();
    }
}
