namespace Durnax.Game.PlayerData;

/// <summary>
/// The one road by which the game changes the player's persistent data. Online an operation returns at once and takes
/// effect when the backend answers; offline it takes effect before it returns. A callback runs at most once, after the
/// record has changed, and only on success. Amounts are changes, not totals. What the session itself asks of it is
/// <see cref="ISessionDataLayer"/>'s.
/// </summary>
public interface IDataInteractive : ISessionDataLayer
{
    // Currencies and cards
    void ChangeGem(int count, string source, Action? myAction = null);
    void ChangeEXP(int count, Action? myAction = null);
    void ChangeBoxCard(int count);
    void ChangeTankCard(string IDChildTankType, int count, Action? myAction = null);
    void ChangeSkillCard(int IDSkill, int count, Action? myAction = null);
    void BonusLevelUp(int coin, int gem, int skillCard, int tankCard);
    void RemoveADs();

    /// <summary>Buys coins; <paramref name="countGem"/> is the price as a negative number.</summary>
    void Purchase(int countCoin, int countGem, string buyFrom, Action? callBack = null);

    // The shop. These callbacks also hear of a refusal, which has cost nothing.
    void Buy(ShopOrder order, Action<bool> answered);
    void EndPromotion(int gems, Action<bool> answered);
    void ShortenPromotion(long milliseconds);

    // Unlocks and upgrades. An unlock that is not paid in cards is paid in gems.
    void OpenTankByCard(MainTankType.ChildTankType childTankType, bool isUnlockByCard, Action? action = null);
    void OpenSkillByCard(int ID, int coin, int gem, int countCardToOpenSkill, bool isOpenByCard, Action? action = null);
    void UpgradeTank(MainTankType.ChildTankType childTankType, int coin, int gem, int tankCard);
    void UpgradeSkillVer3(Skill skillNeedUpgrade);
    void UpgradeSkillByExchange(Skill skillNeedUpgrade, int coinRemain, int gemNeed);

    // Boxes
    void OpenBox(int openBoxWithTutorial);
    void OpenFreeBox();
    void OpenBoxForGems(int IDBox, int Gem, Action? callBack = null);
    void OpenBattleBox(int IDPosBox, int gemLost, int idBox);
    void AddBoxBattle(int IDBox, Action? callBack = null);
    void StartReduceTimeBoxBattle(int IDPosBox, int boxId);
    void ReduceTimeOpenBoxBattle(int IDPosBox, int second);

    // Battle results and awards
    void BattleEnd();
    void ChangeScore(int count);
    void ChangeBattle(bool isRankNo1, int galaxyStoneCount, int destroyCount);
    void ChangeBestStreak(int bestStreak);
    void ChangeTeamBattle(bool isWin);
    void ChangeTutorial(int numTut);
    void CheckAwardDaily();
    void CheckAwardWeekly();
    void BotChangeInformation(
        string userID, int score, int exp, int coin, int rankNo1, int galaxyStone, int destroy, int bestStreak, bool isTeam,
        bool isWin);

    // Friends and players
    void FindPlayers(string displayName, int count, int skip);
    void GetInformationUser(UserItem item);

    /// <summary>Opens a profile from a row that knows more than the answer carries: <paramref name="fillIn"/> adds it.</summary>
    void GetInformationUser(string userId, Action<UserInformation> fillIn);
    void AddFriend(UserItem other);
    void AcceptFriends(UserItem other);
    void UnFriend(UserItem other);
    void SendGift(List<string> friendUserIDs, string content);
    void ReceiveSendGift(string userIDSendTo, string content, double ts);
    void ReceiveSendGiftOK(string userIDSentFrom, string content);

    // Leaderboards
    void GetTotalLeaderboard(string type, int count, int skip);
    void GetLeaderboardToday();
    void GetLeaderboardWeekly();

    // Rooms, presence and chat
    /// <summary><paramref name="roomKind"/> is the kind of room, by the name that the backend keeps ("HOST", "RANDOM").</summary>
    void CreateRoom(RoomMode mode, string roomKind);
    void JoinRoom();
    void StartRoom(RoomMode mode);
    void LeaveRoom();
    void InviteGoToRoom(string playerNeedInviteId);
    void KickPlayer(RoomMember player);
    void ChangeState(string region, string state, string name);
    void ChangeStateInLobby(int stt);
    void SendChatSimple(string IDReceive, string message);
    void SendChatRegion(string playerSendToId, string message);

    // Ads and offers. The server pays; offline only the free coins do, from the record.
    void ClaimAdCoins(Action? callBack = null);
    void StepAdsBox(Action<bool> answered);
    void OpenAdsBox(Action? callBack = null);
    void ClaimAdGems(Action<bool> answered);
    void RewardCrossAdvertise(string crossAdsId, int gemReward, Action<bool> answered);

    /// <summary>Pays what the offer wall holds; <paramref name="answered"/> hears how many gems that was.</summary>
    void SpendOfferWall(Action<int> answered);

    // Tickets, arenas, bots, configuration and offers
    void LoadTicketData(string type, int ticketId);
    void RefreshTicket(string ticketMode, string ticketType);
    /// <summary><paramref name="offered"/> takes the packs that are offered now, or what says that there are none.</summary>
    void GetPromotionInfo(Action<PromotionAnswer> offered);
    void SetPlayerSegment(string segmentType, string segmentValue);

    // Quests, achievements and gift codes
    void GetQuestInfo(Action<string>? callBack);
    void SyncQuestPlayerProgress(Action? callBack = null);
    void LoadAchievementInfo(Action? callBack = null);
    void UnlockAchievement(int index, int startPos);
    void UseGiftCode(string code);

    // Reports
    void SendFeedback(string msg, TypeFeedback typeFeedback);
    void SetRating(int count);
}
