namespace Durnax.Game.Menu;

// What the session tells the menu, which holds its place as the session's menu while it is up.
public sealed partial class MainMenu : ISessionMenu
{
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

    void ISessionMenu.OpenAfterLoading()
    {
        BonusSystem.instance?.CheckBonusWhenBackFromBattle();
        GreetAfterLoading();
        LoadProfileUser();
        UpdateBoxCard();
        LoadUserTrophies();
        PressOptions(HomePage);
        ShowAfterBattle();
        PromotionController.instance?.ListenDataLoaded();
        if (Session.myListFriendsNotaccept.Count > 0)
            socialManager?.NotificationFriend(Session.myListFriendsNotaccept.Count);
        if (Session.myReceiveGift.Count > 0)
            socialManager?.NotificationGift(Session.myReceiveGift.Count);
        if (Session.hasRewardDaily)
            ShowDailyReward();

        CheckTimeFreeCoin();
        RegisterTutorials();
        GuildService.instance?.LoadGuildInfo(Session.applicationUser.idGuild, false, null, false, GuildService.SearchHome);
    }

    void ISessionMenu.ShowNewSkill(int skillId) => ShowNewSkill(skillId);

    void ISessionMenu.RedrawFriends()
    {
        socialManager?.RedrawFriends();
        otherProfileController?.Redraw();
    }

    void ISessionMenu.ForgetFriend()
    {
        socialManager?.RedrawGifts();
        otherProfileController?.HideUnfriendPopup();
    }

    void ISessionMenu.NoteFriendRequest() => socialManager?.NotificationFriend(1);

    void ISessionMenu.NoteFriendGone()
    {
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
        if (serverChatManager is not { } chat)
            return false;

        chat.ShowRegionLine(line);
        return true;
    }

    void ISessionMenu.KickFromRoom(string roomID) => hostGameManager?.KickPlayer(roomID);

    void ISessionMenu.ShowLobby(ScriptData answer) =>
        hostGameManager?.PlayerInviteItem = answer.Read<LobbyAnswer>().Players?.Select(PlayerRows.InLobby).ToList();

    void GreetAfterLoading()
    {
        SetRankNotify(Session.applicationUser.todayRank, Session.oldApplicationUser.todayRank, isShow: true);
        if (Session.IsTimeToAskForRating)
            OpenRating();
        MenuCounters.CatchUp();
        MenuAds.instance?.ShowADs(true);
    }

    void ShowDailyReward()
    {
        var oldRank = Prefs.GetString(PrefsKeys.oldRank, ApplicationUser.LowestRank);
        dailyChampionResultManager.SetReward(Session.posRewardDaily, oldRank, Session.newRankRewardDaily, Session.rewardRewardDaily);
        PromotionController.instance?.ShowPopUpWhenStartGame();
        Session.ForgetDailyReward();
    }
}
