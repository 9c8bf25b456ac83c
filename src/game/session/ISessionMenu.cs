namespace Durnax.Game.Session;

/// <summary>
/// The menu as the session tells it what it loaded and what came. The menu scene's controller implements it and holds
/// its place while it is up; in another scene there is none, and the session keeps what came for the menu to come.
/// </summary>
public interface ISessionMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static ISessionMenu? Found => Singles.Find<ISessionMenu>();

    bool Active { get; set; }

    BannedController bannedController { get; }

    MaintenancePopup maintenancePopup { get; }

    SyncAccountController syncAccountController { get; }

    SocialLinkManager socialLinkManager { get; }

    // The login and the loading of the record
    void CoverWithLoadingScreen();

    void ErrorWhenNewVersion(string newVersion);

    void ErrorWhenLogin(string userID, string diagnosis);

    void Loading50();

    void Loading50(AuthenticationResponse answer);

    void Loading50(ScriptData defaultRecord);

    void ShowLoadingBar(int percent);

    /// <summary>Takes down the loading bar.</summary>
    void HideLoadingBar();

    void KeepDisplayName(string name);

    void StartGameAfterCompleteTutorial(string name);

    void AskToMerge(bool isNeeded);

    void PressRetryMainMenu();

    void HideAccountPanels();

    void ExpectAppeal();

    /// <summary>Sends what the player wrote to the makers, as the kind of feedback that the menu expects.</summary>
    void SendFeedback(string text);

    /// <summary>The social page forgets the friends of the network that was unlinked.</summary>
    void ResetSocialInfo();

    /// <summary>A new player's boards start empty, and are read again when they are opened.</summary>
    void ForgetLeaderboards();

    /// <summary>A player who has not chosen a way to aim aims with the stick.</summary>
    void AimWithStick();

    /// <summary>
    /// Greets the player whose record has loaded and shows what waits: the rank, the counters, the pages, the offers,
    /// the friends' requests and gifts, the daily prize, the tutorials and the guild.
    /// </summary>
    void OpenAfterLoading(MenuWelcome welcome);

    /// <summary>Offers a retry, and forgets the battle room that a reconnection would have gone back to.</summary>
    void ShowDisconnected();

    void WhenFreeForOffers(Action offer);

    // What the record shows
    void LoadProfileUser();

    void LoadUserTrophies();

    void LoadUserInformation();

    void UpdateCheckSkill();

    void ShowTankInfo(MainTankType.ChildTankType tank);

    void ShowNewSkill(int skillId);

    void ShowKeyProgress();

    /// <summary>Offers the premium edition's gift, in the popup that its form names.</summary>
    void ShowPremiumGift(SpecialVersionController.PremiumGiftInfo gift);

    /// <summary>One of the premium gift's popups has been shown.</summary>
    bool HasShownPremiumGift { get; }

    void ShowUpgradedTank(MainTankType.ChildTankType tank);

    /// <summary>The counters run up to the record's figures.</summary>
    void CatchUpCounters();

    // What came
    void HasBeenAddToYourFriendList(string who);

    /// <summary>The friend views show the lists as they are now.</summary>
    void RedrawFriends();

    /// <summary>A friend is gone: the gifts are redrawn, and the popup that offered to end the friendship goes.</summary>
    void ForgetFriend();

    /// <summary>Counts a friend request that came.</summary>
    void NoteFriendRequest();

    /// <summary>Counts one unseen request fewer, when some are unseen, for a friend who has gone.</summary>
    void NoteFriendGone();

    void NoteGift();

    /// <summary>Shows a line of the region's chat, or says that there is no chat to show it in.</summary>
    bool ShowRegionLine(HeardChatLine line);

    void KickFromRoom(string roomID);

    /// <summary>The players of the lobby that an answer lists, for the host's invitations.</summary>
    void ShowLobby(ScriptData answer);
}

/// <summary>What waits for the player as the menu opens after a load.</summary>
/// <param name="TodayRank">Today's place now, and <paramref name="ShownTodayRank"/> the place that the menu showed.</param>
/// <param name="Prize">The day's prize, if one has come: the place, the new rank and the amounts.</param>
public sealed record MenuWelcome(
    byte TodayRank, byte ShownTodayRank, bool AskForRating, int FriendRequests, int Gifts, string? GuildId,
    (int Place, string NewRank, string Amounts)? Prize);
