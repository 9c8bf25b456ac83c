/*
 * Gives the guest's data layer empty bodies for calls about ads, friends, rooms, chat,
 * leaderboards and the like, so that callers can make them without first asking whether the player
 * is a guest. User, ServerCopy and the stored record stay as they were, and no save is needed
 * afterwards. A caller must not hold back a panel or a button until the answer comes.
 */
namespace Durnax.Game.PlayerData;

// These need other players or the backend. Offline they do nothing and never call back.
public sealed partial class LocalDataInteractive
{
    public void RemoveADs() { }
    /// <summary>
    /// The action gets neither true nor false, unlike a refused Buy, which answers false.
    /// </summary>
    public void StepAdsBox(Action<bool> answered) { }
    public void OpenAdsBox(Action? callBack = null) { }
    public void ClaimAdGems(Action<bool> answered) { }
    public void RewardCrossAdvertise(string crossAdsId, int gemReward, Action<bool> answered) { }
    public void SpendOfferWall(Action<int> answered) { }
    public void BattleEnd() { }
    public void CheckAwardDaily() { }
    public void CheckAwardWeekly() { }
    public void CheckHaveBonus() { }
    public void BotChangeInformation(
        string userID, int score, int exp, int coin, int rankNo1, int galaxyStone, int destroy, int bestStreak, bool isTeam,
        bool isWin)
    { }
    public void GetFriendsList() { }
    public void FindPlayers(string displayName, int count, int skip) { }
    public void GetInformationUser(UserItem item) { }
    public void GetInformationUser(string userId, Action<UserInformation> fillIn) { }
    public void AddFriend(UserItem other) { }
    public void AcceptFriends(UserItem other) { }
    public void UnFriend(UserItem other) { }
    public void GetAllGift() { }
    public void SendGift(List<string> friendUserIDs, string content) { }
    public void ReceiveSendGift(string userIDSendTo, string content, double ts) { }
    public void ReceiveSendGiftOK(string userIDSentFrom, string content) { }
    public void GetTotalLeaderboard(string type, int count, int skip) { }
    public void GetLeaderboardToday() { }
    public void GetLeaderboardWeekly() { }
    public void GetPlayerRank() { }
    public void CreateRoom(RoomMode mode, string roomKind) { }
    public void JoinRoom() { }
    public void StartRoom(RoomMode mode) { }
    public void LeaveRoom() { }
    public void InviteGoToRoom(string playerNeedInviteId) { }
    public void KickPlayer(RoomMember player) { }
    public void ChangeState(string region, string state, string name) { }
    public void ChangeStateInLobby(int stt) { }
    public void SendChatSimple(string IDReceive, string message) { }
    public void SendChatRegion(string playerSendToId, string message) { }
    public void LoadTicketData(string type, int ticketId) { }
    /// <summary>
    /// Leaves a guest's tickets as they are; GetTicketData is what hands out stocks, and those are
    /// full.
    /// </summary>
    public void ChangeTicket(int ticketId, string ticketMode, string ticketType) { }
    public void RefreshTicket(string ticketMode, string ticketType) { }
    public void GetBotList() { }
    public void GetClientConfig(int configType) { }
    /// <summary>
    /// A guest's quest progress is written by SaveData and goes to the backend with SyncAccount's
    /// upload.
    /// </summary>
    public void SyncQuestPlayerProgress(Action? callBack = null) { }
    /// <summary>
    /// A guest's achievement counts are gathered by SendAchievementInfo and travel in the same
    /// upload.
    /// </summary>
    public void LoadAchievementInfo(Action? callBack = null) { }
    public void UnlockAchievement(int index, int startPos) { }
    public void UseGiftCode(string code) { }
    public void SendFeedback(string msg, TypeFeedback typeFeedback) { }
    public void SendBug(LEVEL level, string msg) { }
}
