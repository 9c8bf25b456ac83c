/*
 * Holds the text that identifies each log event as it goes to the server, so that callers refer to
 * a constant instead of repeating a string. There is no logic or state here, and the data that
 * goes with an event is built elsewhere, for some events by shapes such as TankTrade or
 * FriendshipChange. Casing, version endings and spelling differ from value to value, so a value
 * can't be worked out from its constant's name and has to be kept exactly. No two constants share
 * a value. Because they are compile-time constants, an assembly that uses one keeps the old text
 * until it is rebuilt.
 */
namespace Durnax.Services.Backend;

/// <summary>The code of every log event that the game sends; the server has a handler for each.</summary>
public static class EventCodes
{
    // Currencies and cards
    public const string ChangeCoin = "CHANGECOIN";
    public const string ChangeGem = "CHANGEGEM";
    public const string ChangeExp = "CHANGEEXP";
    public const string Purchase = "PURCHASE";
    public const string ChangeBoxCard = "CHANGEBOXCARD";
    public const string RemoveAds = "REMOVEADS";
    /// <summary>
    /// TankCardChange carries the signed count: using three cards travels as COUNT = -3. When read,
    /// a missing COUNT becomes 0 and a missing tank id becomes empty text.
    /// </summary>
    public const string ChangeTankCard = "CHANGETANKCARD";
    /// <summary>
    /// The VER2 ending belongs to the skill event alone; the tank event above has none.
    /// SkillCardChange also names its skill by a number under IDCARD, not by text.
    /// </summary>
    public const string ChangeSkillCard = "CHANGESKILLCARDVER2";
    public const string BonusLevelUp = "BONUSLEVELUP";
    public const string SellOldCard = "SELLOLDCARD";
    public const string PremiumGift = "GetMoreItemForSpecialVersionV2";

    // Unlocks and upgrades
    public const string GetTankSkins = "GetTankSkinNew";
    public const string ChangeTankSkin = "ChangeTankSkinNew";
    public const string OpenTank = "OPENTANKBYCARDVER2";
    public const string OpenSkill = "OPENSKILLBYCARDVER2";
    public const string UpgradeTank = "UPGRADETANKVER2";
    /// <summary>
    /// TankTrade.From tells this trade from a plain one by its keys: with IDTANK present ByExchange
    /// stays false, and without it the id is taken from ID and ByExchange becomes true.
    /// </summary>
    public const string UpgradeTankByExchange = "UPGRADETANKBYEXCHANGEVER2";
    public const string UpgradeSkill = "UPGRADESKILLVER3";
    /// <summary>
    /// The ending is VER2 where the plain skill upgrade has VER3, so the two don't move in step.
    /// </summary>
    public const string UpgradeSkillByExchange = "UPGRADESKILLBYEXCHANGEVER2";

    // Boxes
    public const string OpenKeyBox = "OPENBOXVER2";
    /// <summary>
    /// The kind of box stands between OPENBOX and VER2, here FREE; the key box has no such word.
    /// </summary>
    public const string OpenFreeBox = "OPENBOXFREEVER2";
    public const string OpenGemBox = "OPENBOXGEMVER2";
    public const string OpenBattleBox = "OPENBOXBATTLEVER2";
    public const string AddBattleBox = "ADDBOXBATTLE";
    public const string StartBattleBox = "STARTREDUCETIMEBOXBATTLE";
    public const string ShortenBattleBox = "REDUCETIMEOPENBOXBATTLE";

    // Battle results and awards
    public const string BattleEnd = "BATTLEEND";
    public const string ChangeScore = "CHANGESCOREVER2";
    public const string ChangeBattle = "CHANGEBATTLE";
    public const string ChangeBestStreak = "CHANGEBESTSTREAK";
    public const string ChangeTeamBattle = "CHANGETEAMBATTLE";
    /// <summary>
    /// INFOMATION is part of the event's text, as it is in GetProfile, so correcting the spelling
    /// would name a different event.
    /// </summary>
    public const string ChangeBot = "BOT_CHANGEINFOMATION";
    public const string ChangeTutorial = "CHANGETUTORIAL";
    public const string CheckAwardDaily = "CHECKAWARDDAILY";
    public const string CheckAwardWeekly = "CHECKAWARDWEEKLY";
    public const string CheckHaveBonus = "CheckHaveBonus";

    // Friends and players
    public const string AddFriend = "ADDFRIEND";
    /// <summary>
    /// FriendAcceptance nests the ids, as in LIST = { list = [a, b] }. A missing map or list reads
    /// as no ids, not as null.
    /// </summary>
    public const string AcceptFriends = "ACCEPTFRIENDS";
    /// <summary>
    /// FriendshipChange puts the other player under USERID and the asker under MYUSERID; swapping
    /// them would name the wrong player.
    /// </summary>
    public const string UnFriend = "UNFRIEND";
    public const string GetFriendsList = "GETFRIENDSLIST";
    public const string FindPlayers = "FINDPLAYERS";
    public const string FindRandomPlayer = "FindRandomPlayer";
    public const string ListFriendGifts = "ListFriendGifts";
    public const string SendFriendGift = "SendFriendGift";
    /// <summary>
    /// FriendGiftTaken writes the wallet through ToText, unlike GarageAnswer, so a reader has to
    /// accept amounts as text.
    /// </summary>
    public const string TakeFriendGift = "TakeFriendGift";
    public const string GetProfile = "GETINFOMATIONUSER";
    public const string ReportUser = "REPORTUSER";

    // Leaderboards
    public const string GetLeaderboard = "GETLEADERBOARD";
    public const string GetLeaderboardToday = "GETLEADERBOARDTODAY";
    public const string GetLeaderboardWeekly = "GETLEADERBOARDWEEKLY";
    public const string GetPlayerRank = "GetPlayerPositionAtLeaderboard";
    public const string GetGuildLeaderboard = "GetGuildLeaderboard";

    // Rooms, presence and chat
    public const string CreateRoom = "CREATEROOM";
    public const string JoinRoom = "JOINROOM";
    public const string StartRoom = "STARTROOM";
    public const string LeaveRoom = "LEAVEROOM";
    public const string InviteToRoom = "INVITEGOTOROOM";
    public const string KickPlayer = "KICKPLAYERVER2";
    public const string ChangeState = "CHANGESTATE";
    public const string ChangeStateInLobby = "CHANGESTATEINLOBBY";
    public const string GetLobbyPlayers = "GETALLPLAYERINLOBBY";
    public const string ChatSimple = "CHATSIMPLE";
    public const string ChatRegion = "CHATREGION";

    // Tickets, arenas, bots and offers
    public const string ChangeTicket = "ChangeTicket";
    public const string GetTicketData = "GetTicketData";
    public const string RefreshTicket = "RefreshTicket";
    public const string GetArenas = "GetRandomArena";
    public const string GetBotList = "GetBotList";
    public const string GetPromotion = "GetPromotionPackage3";
    public const string BuyGoods = "BuyGoods";
    public const string BuyFromPromotion = "BuyFromPromotion";
    public const string EndPromotion = "EndPromotion";
    public const string ShortenPromotion = "ShortenPromotion";
    /// <summary>
    /// The only value here that starts with a small letter.
    /// </summary>
    public const string SetPlayerSegment = "setPlayerSegment";

    // Ads and offers
    public const string AdFreeCoins = "AdFreeCoins";
    public const string AdsBoxStep = "AdsBoxStep";
    public const string OpenAdsBox = "OpenAdsBox";
    public const string AdFreeGems = "AdFreeGems";
    public const string GetCrossAdvertise = "GetCrossAdvertise";
    public const string RewardCrossAdvertise = "RewardCrossAdvertise";
    public const string GetOfferWall = "GetOfferWall";
    public const string SpendOfferWall = "SpendOfferWall";
    public const string GetVideoData = "GetVideoData";

    // Quests, achievements and gift codes
    public const string GetQuestInfo = "GetQuestInfo";
    public const string SyncQuestProgress = "SyncQuestProgress";
    public const string SendAchievements = "SEND_ACHIE";
    public const string LoadAchievements = "LOADACHIE";
    public const string AwardAchievement = "Award_Achievement";

    // The betting event
    public const string GetWorldCupBetData = "GetWorldCupBetData";
    public const string SetWorldCupBet = "SetWorldCupBet";
    public const string GetWorldCupBetReward = "GetWorldCupBetReward";
    public const string UseGiftCode = "USEGIFTCODE";
    /// <summary>
    /// Separate from USEGIFTCODE, with its own text, so neither can stand in for the other.
    /// </summary>
    public const string UseNewGiftcode = "UseNewGiftcode";
    public const string GetStreamerGiftcode = "GetStreamerGiftcode";
    public const string CreateStreamerGiftcode = "CreateStreamerGiftcode";
    public const string StreamerReward = "StreamerReward";

    // The session and its account
    public const string Ping = "P";
    public const string GetServerTime = "GETCURRENTMILITIME";
    public const string GetClientConfig = "GETCLIENTCONFIG";
    public const string UploadGuest = "SyncLocaldata";
    public const string MergeAccount = "SYNCACCOUNT";
    /// <summary>
    /// EmailTieAnswer keeps a missing error code as null, because reading it as 0 would pass for a
    /// successful tie.
    /// </summary>
    public const string TieEmailAccount = "CheckSyncBrimvexId";
    public const string LinkSocialAvatar = "LinkSocialAvatar";

    // Reports
    public const string SendFeedback = "SENDFEEDBACK";
    /// <summary>
    /// Distinct from ChangeTutorial, whose text is CHANGETUTORIAL; this value names the battle box
    /// tutorial.
    /// </summary>
    public const string SetTutorialProgress = "SetBoxBattleOpenTutorial";
    public const string SetRating = "SETRATING";
    public const string Bug = "BUG";
    public const string BugTracking = "BugTracking";
    public const string TrackPlayerPurchase = "TrackPlayerPurchase";

    // Guilds: what the guild's screens ask themselves
    public const string GetGuildGlobalRank = "GetGuildGlobalRank";
    public const string GetGuildBaseInfo = "GetGuildBaseInfo";
}
