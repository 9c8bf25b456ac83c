/*
 * Fills applicationUser and the ownership marks of the catalogue through three GetInfoUser
 * overloads, one for each source. Each clears the old marks first, reads the profile and
 * belongings, and then lets ShowRecordAsItIs bring oldApplicationUser level with the new record.
 * The online and guest paths go on to AnnounceRecord, which sets IsDoneGetApplicationUser; the
 * tutorial path does not. While the online and tutorial data are read, the error field names the
 * stage or key in hand, so a failure can be placed.
 */
using Durnax.Rules;

using LocalPlayerData = Durnax.Game.PlayerData.LocalDataInteractive.LocalPlayerData;

namespace Durnax.Game.Session;

// Three sources fill the record: a login answer, the tutorial's default data, and a guest's stored record.
public sealed partial class GameSparksManager
{
    /// <summary>Today's position of a player who has not fought today.</summary>
    public const byte Unranked = 200;

    const string StarterTank = TankIds.Starter;
    const string SkillKey = "Skill";
    const string NewUserKey = "newUserKey";
    const int StarterSkills = 3;
    const byte TutorialRank = 20;
    const int TutorialTankLevelCap = 30;
    const int BattlesBeforeAds = 2;
    const float SecondsBetweenAds = 180;
    const float PredictionDelaySeconds = 5;

    /// <summary>Fills the record from an online login.</summary>
    public void GetInfoUser(AuthenticationResponse answer)
    {
        var data = answer.ScriptData;
        // Maintenance returns before anything is cleared, so the record already in memory stays as
        // it was.
        if (data.ContainsKey("maintenance"))
        {
            Menu?.maintenancePopup.SetMantenance(data.GetLong("EndTime") ?? MaintenancePopup.NoEnd, data.GetString("Reson"));
            return;
        }

        // This has to come before the reads: OwnTanks keeps the higher level of a tank that is
        // already marked as owned, so marks left by the previous player would carry over into this
        // record.
        ForgetPreviousPlayer();
        if (answer.NewPlayer == true)
            WelcomeNewPlayer();

        error = "profile";
        ReadIdentity(answer);
        ReadStanding(data);
        Run(IEAutoGetCurrentMilitime(ClockRefreshSeconds));
        ReadBelongings(data);
        // This must follow ReadBelongings, which replaces the card tables and reads the keys that
        // are copied here.
        ShowRecordAsItIs();

        error = "offers";
        GetCouponEvent(data.GetDataList("couponEvent"));
        if (data.GetDataList("myCoupon") is { } myCoupons)
            GetCoupon(myCoupons);
        // Without box data in the answer, the chances held before stay in use.
        if (data.GetDataList("boxInfo") is { } boxes)
            boxInfo = new BoxInfo(boxes);

        error = "start";
        GetAddictionInfomation();
        Menu?.Loading50(answer);
        AnnounceRecord();
        GuildGameSpark.instance?.GetGuildID();
    }

    /// <summary>Fills the record for the offline tutorial.</summary>
    public void GetInfoUser(ScriptData scriptData)
    {
        var user = applicationUser;
        ForgetPreviousPlayer();
        ResetSkillSlots();
        user.tutorial = scriptData.GetInt("tutorial") ?? 1;
        user.displayName = ApplicationUser.NoName;
        Menu?.KeepDisplayName(user.displayName);
        user.isAdmin = false;
        user.ReadTotals(scriptData);
        user.rewardedLevel = user.Level;
        user.playerSegment = scriptData.GetString("playerSegment");
        user.todayRank = TutorialRank;
        user.Avatar = scriptData.GetString("avatar") ?? AvatarText.Default;
        ReadBelongings(scriptData);
        configGame.MaxTankLVToUpgrade = TutorialTankLevelCap;
        ShowRecordAsItIs();
        PhotonNetworkManager.CustomAuthentication();
        Menu?.Loading50(scriptData);
        googleManager.instance?.PostTroPhie(user.Score);
        googleManager.instance?.PostLevel(user.Level);
    }

    /// <summary>Fills the record of a guest.</summary>
    public void GetInfoUser(LocalPlayerData localPlayerData)
    {
        ResetTankAndSkin();
        dataInteractive.GetCurrentMilitime();
        // An empty skill list marks a new guest. Skills 0, 1 and 2 at level 1 are added to the
        // stored record itself, before ReadGuestBelongings builds the player's skills from it.
        if (localPlayerData.skills.Count == 0)
        {
            WelcomeNewPlayer();
            localPlayerData.skills.AddRange(
                Enumerable.Range(0, StarterSkills).Select(id => new LocalPlayerData.SkillLocalData(id, 1)));
        }

        // A guest who skips the tutorial has not been given a tank by it.
        if (localPlayerData.tanks.Count == 0)
            localPlayerData.tanks.Add(new(StarterTank, 1, true, [new(DefaultSkin, 0)]));

        ReadGuestProfile(localPlayerData);
        ReadGuestBelongings(localPlayerData);
        ShowRecordAsItIs();
        GetAddictionInfomation();
        Menu?.Loading50();
        AnnounceRecord();
    }

    /// <summary>
    /// Ownership and levels sit on the catalogue's own entries, which outlive a change of player,
    /// so they are wiped before a record is read. An unowned tank has level 1, not 0.
    /// </summary>
    public void ResetTankAndSkin()
    {
        foreach (var tank in configGame.Tanks)
        {
            (tank.isMine, tank.Level) = (false, 1);
            foreach (var skin in tank.tankSkins)
                (skin.isMine, skin.skinCardCount) = (false, 0);
        }
    }

    /// <summary>Marks the tanks and skins of a "skinV2" map as owned. A tank that is owned already never loses a level.</summary>
    public void OwnTanks(ScriptData tanks)
    {
        // The loop goes through the catalogue, so ids in the map that the catalogue lacks are
        // ignored, and a tank that the map lacks keeps its present state.
        foreach (var tank in configGame.Tanks)
        {
            if (tanks.GetData(tank.tankID) is not { } entry)
                continue;

            // This reads isMine before the next line sets it. An owned tank at level 7 with "lv" 5
            // stays at 7, while one not yet owned takes 5, or 1 if "lv" is missing.
            tank.Level = Math.Max(tank.isMine ? tank.Level : 1, (byte)(entry.GetInt("lv") ?? 0));
            tank.isMine = true;
            // The text lists positions in tankSkins: "0|2" marks the first and the third skin. A
            // piece that is no number becomes -1 and, like a position past the end, finds no skin
            // and is passed over.
            foreach (var piece in entry.GetString("skin")?.Split('|') ?? [])
                tank.tankSkins.ElementAtOrDefault(VarnTools.ParseNumber(piece, -1))?.isMine = true;
        }
    }

    public int GetLV(int exp) => LevelProgress.Of(exp).Level;

    /// <summary>Asks for everything that is not part of the record itself.</summary>
    public void GetAddictionInfomation()
    {
        var data = dataInteractive;
        Action[] requests =
        [
            data.GetAllGift, data.CheckHaveBonus, data.GetTicketData, data.GetArenaModeInfo,
            data.GetPlayerRank, data.GetFriendsList, data.GetBotList,
        ];
        foreach (var request in requests)
        {
            // The first request to throw ends the loop: it is reported by its method name and
            // those after it are not made. The exception stops here, so the login itself goes on.
            try
            {
                request();
            }
            catch (Exception failure)
            {
                ReportFailure($"GetAddictionInfomation  ERROR AT: {request.Method.Name}", failure);
                return;
            }
        }
    }

    void ForgetPreviousPlayer()
    {
        Menu?.totalLeaderboardManager?.LeaderboardInfo = null;
        Menu?.leaderboardManager?.LeaderboardsToday = null;
        Menu?.leaderboardManager?.LeaderboardsThisWeek = null;
        ResetTankAndSkin();
        applicationUser.ResetTotals();
        isBannedChat = false;
        // The lists are emptied in place and not replaced, so code that already holds one through
        // FriendLists sees it emptied too.
        foreach (var friends in new[] { myListFriends, myListFriendsNotaccept, myListFriendsNotok })
            friends.Clear();
        foreach (var gifts in new[] { myReceiveGift, sendNotacceptGift, hadReceivedGift, myEnergyGiftNotok })
            gifts.Clear();
    }

    /// <summary>
    /// Runs for a login flagged as a new player and for a guest without stored skills. The slots
    /// are reset before the menu checks the skills.
    /// </summary>
    void WelcomeNewPlayer()
    {
        skipAds = true;
        dataInteractive.SendAchieInfo(0, 0, 0, 0, 0);
        ResetSkillSlots();
        Menu?.UpdateCheckSkill();
    }

    void ReadIdentity(AuthenticationResponse answer)
    {
        var (user, data) = (applicationUser, answer.ScriptData);
        // The record shows "Guest" for an empty name, while the menu is handed the name as it
        // came.
        user.displayName = answer.DisplayName.Length > 0 ? answer.DisplayName : "Guest";
        Menu?.KeepDisplayName(answer.DisplayName);
        // A picture that is already set stays in place; only an empty one gets the default before
        // the avatar is read.
        if (user.avatarSpr.IsEmpty)
            user.avatarSpr = defaultIcon;
        user.Avatar = data.GetString("avatar") ?? "";
        ShowOwnAvatar();
        if (data.GetString("country") is { Length: > 0 } country)
            user.Country = country;
        // A missing isAdmin, FB or creationDate resets the field, so these cannot carry over from
        // another login, whereas a missing playDay or segment leaves the present value.
        user.isAdmin = data.GetBool("isAdmin") ?? false;
        user.FBID = data.GetString("FB") ?? "";
        user.creationDate = data.GetLong("creationDate") ?? 0;
        user.playDay = data.GetInt("playDay") ?? user.playDay;
        user.playerSegment = data.GetString("segment") ?? user.playerSegment;
        user.tutorial = tutorialCount;
        if (data.GetData("bannedChat") is { } chatBan)
            ReadChatBan(chatBan);
    }

    void ReadStanding(ScriptData data)
    {
        var user = applicationUser;
        user.ReadTotals(data);
        // A record without this number starts at its present level.
        user.rewardedLevel = data.Number("rewardedLevel") ?? user.Level;
        user.ReadVip(data.GetString("vip"));
        user.Rank = data.GetString("rank") ?? user.Rank;
        // The field is a byte, so a rank must lie between 0 and 255 to survive the cast. A missing
        // one becomes 200.
        user.todayRank = (byte)(data.GetInt("todayRank") ?? Unranked);
        user.totalTeam = data.GetData("teamBattle")?.GetInt("total") ?? 0;
        user.winTeam = data.GetData("teamBattle")?.GetInt("win") ?? 0;
        user.boxFreeTime = data.GetLong("box") ?? 0;
        user.boxFreeTimeDelay = data.GetLong("boxFreeTimeDelay") ?? 0;
        user.RemoveAds = data.GetInt("removeAds") ?? user.RemoveAds;
        user.SendC = data.Number("SendC") ?? user.SendC;
        user.promotionDone = data.GetStringList("promotionDone") ?? [];
        user.crossAdsDoneLst = data.GetStringList("crossAdsDone") ?? user.crossAdsDoneLst;
        AdsProgress.Read(data);
        TakeWeekBoardEnd(data.GetLong("HSD") ?? 0);
        // With no rating map the count becomes -1, which can be told apart from a count of 0.
        if (data.GetData("rating") is { } rating)
            user.ReadRating(rating);
        else
            user.countRating = -1;
    }

    /// <summary>
    /// Shared by the login and the tutorial. The maps for box slots, tanks and skills must be
    /// there, or Required throws and the load stops with the fields read so far already changed.
    /// Missing card maps only mean 0 cards.
    /// </summary>
    void ReadBelongings(ScriptData data)
    {
        var user = applicationUser;
        var (tankCards, skillCards) = (data.GetData("tankCard"), data.GetData("skillCardV2"));
        // The online map names skill 7 "Skill7", while the record's own table uses the number 7.
        SetCards(id => tankCards?.GetInt(id), id => skillCards?.GetInt($"{SkillKey}{id}"));
        user.ReadKeys(data.GetString("boxCard"));
        user.ReadSlots(Required("boxBattle"));
        OwnTanks(Required("skinV2"));

        // The skills come as one map, or as a list of maps with one entry each.
        var levels = data.GetDataList(SkillKey)?.Aggregate(new ScriptData(), (all, one) => all.With(one)) ?? Required(SkillKey);
        user.SkillUser.Clear();
        foreach (var id in configGame.skillInfomations.Select(skill => skill.skillID))
        {
            // The level is the first piece of the skill's text. A skill without a readable one is
            // left out of SkillUser, which therefore follows the catalogue's order.
            if (ScriptNumbers.Piece<int>(levels.GetString($"{SkillKey}{id}"), 0) is { } level)
                user.SkillUser.Add(new Skill(id, level));
        }

        ScriptData Required(string key)
        {
            // Set before the lookup, so that the field already names the key when the exception
            // leaves.
            error = key;
            return data.GetData(key) ?? throw new InvalidDataException($"The record has no \"{key}\".");
        }
    }

    void ReadGuestProfile(LocalPlayerData stored)
    {
        var user = applicationUser;
        user.userID = stored.userId;
        user.displayName = stored.displayName;
        Menu?.KeepDisplayName(stored.displayName);
        user.avatarSpr = defaultIcon;
        user.Avatar = stored.avatar;
        ShowOwnAvatar();
        user.Country = ApplicationUser.DefaultCountry;
        user.isAdmin = false;
        user.ReadVip(stored.vip);
        user.EXP = stored.exp;
        user.rewardedLevel = stored.rewardedLevel ?? user.Level;
        user.gem = stored.gem;
        user.coin = stored.coin;
        user.Score = stored.trophy;
        user.battle = stored.battle;
        user.beststreak = stored.beststreak;
        user.destroy = stored.destroy;
        user.galaxystone = stored.galaxystone;
        user.rankno1 = stored.rankno1;
        user.totalTeam = stored.totalTeam;
        user.winTeam = stored.winTeam;
        // The stored record is not consulted for these two: a guest is on day 1 with no creation
        // date.
        user.playDay = 1;
        user.creationDate = 0;
        user.tutorial = tutorialCount;
        user.playerSegment = stored.segment;
        user.countRating = stored.countRating;
        user.lastRating = stored.lastRating;
        // For a guest this depends on the premium flag of the edition, not on the stored record.
        user.RemoveAds = SpecialVersionController.instance.IsPremium ? 1 : 0;
    }

    void ReadGuestBelongings(LocalPlayerData stored)
    {
        var user = applicationUser;
        user.boxCard = stored.boxCard;
        user.typeBoxCard = stored.typeBoxCardId;
        user.boxFreeTime = user.boxFreeTimeDelay = stored.freeBoxDelayTime;
        // Guest skill cards are stored under the bare number as text, "7" for skill 7, without the
        // prefix of the online map.
        SetCards(
            id => stored.tankCards.Find(cards => cards.id == id)?.amount,
            id => stored.skillCards.Find(cards => cards.id == $"{id}")?.amount);
        // Zip stops at the shorter list, so with four slots and three stored boxes the fourth slot
        // keeps what it held.
        foreach (var (slot, box) in user.boxBattle.Zip(stored.boxBattles))
            (slot.IDBox, slot.timeNextOpen, slot.localBoxIndex) = box;

        foreach (var owned in stored.tanks)
        {
            // A stored tank that the catalogue does not know is passed over together with its
            // skins.
            if (configGame.FindTank(owned.tankId) is not { } tank)
                continue;

            (tank.isMine, tank.Level) = (owned.isMine, owned.level);
            // The index is the place in the stored list. The first skin comes with the tank and is
            // owned even with 0 cards, as in the starter's entry; a later one needs at least 1
            // card.
            foreach (var (index, cards) in owned.skins.Index())
            {
                if (tank.tankSkins.Find(known => known.skinID == cards.skinId) is { } skin)
                    (skin.skinCardCount, skin.isMine) = (cards.amount, index == 0 || cards.amount > 0);
            }
        }

        user.SkillUser.Clear();
        user.SkillUser.AddRange(stored.skills.Select(skill => new Skill(skill.skillId, skill.level)));
    }

    /// <summary>Gives every tank and skill of the catalogue an entry, so that screens may index the tables freely.</summary>
    void SetCards(Func<string, int?> ofTank, Func<int, int?> ofSkill)
    {
        // Tank and skill ids must be unique in the catalogue, since ToDictionary throws on a
        // repeated key. Cards for ids outside the catalogue are dropped.
        applicationUser.TankCard = configGame.Tanks.ToDictionary(tank => tank.tankID, tank => ofTank(tank.tankID) ?? 0);
        applicationUser.SkillCardV2 =
            configGame.skillInfomations.ToDictionary(skill => skill.skillID, skill => ofSkill(skill.skillID) ?? 0);
    }

    /// <summary>
    /// Called only when the answer carries a ban, which is why ForgetPreviousPlayer lifts the old
    /// one first.
    /// </summary>
    void ReadChatBan(ScriptData ban)
    {
        isBannedChat = ban.GetBool("isBanned") ?? false;
        describeBannedChat = ban.GetString("describe");
    }

    /// <summary>A record that has just been loaded has earned nothing: the counters start at its values.</summary>
    void ShowRecordAsItIs()
    {
        var (shown, user) = (oldApplicationUser, applicationUser);
        (shown.gem, shown.coin, shown.EXP, shown.boxCard) = (user.gem, user.coin, user.EXP, user.boxCard);
        (shown.TankCard, shown.SkillCardV2, shown.todayRank) = (user.TankCard, user.SkillCardV2, user.todayRank);
        ShowKeyProgress();
        Net.Nickname = user.displayName;
    }

    void AnnounceRecord()
    {
        // From the second battle on the limit is 180 seconds; below that maxTimeShowAds keeps its
        // value.
        if (applicationUser.battle >= BattlesBeforeAds)
            maxTimeShowAds = SecondsBetweenAds;
        // Tap to shoot is turned off only while no joystick style is saved, so a saved choice
        // stands.
        if (!Prefs.Has(PrefsKeys.joystickStyle))
            Menu?.settingMenu?.isTapToShoot = false;

        TrackFirebaseEvent();
        FirebaseCloudMessageControl.Current.SetupPushNotificationWithGameSparks();
        QuestHelper.allQuestInfo = null;
        applicationUser.isOnline = true;
        // From here on GetResult also reports what boxes hold, which needs a filled record.
        IsDoneGetApplicationUser = true;
        googleManager.instance?.Initialization();
        TrackEventABTestPlayer.TrackSampleTier();
        After(PredictionDelaySeconds, DelayTrackFirebasePrediction);
    }

    void TrackFirebaseEvent()
    {
        // The saved key lets the new-user events go out once per device. A score above 0 shows a
        // player with progress, who is not counted as new.
        if (!Prefs.Has(NewUserKey) && applicationUser.Score <= 0)
        {
            Prefs.SetInt(NewUserKey, 1);
            Analytics.TrackEventNewUser();
            Analytics.TrackEventTutorial();
        }

        Analytics.TrackEventFriendChange();
        Analytics.SetUserProperties();
    }

    void DelayTrackFirebasePrediction()
    {
        // This runs seconds after the load, so it names its own stage instead of leaving the last
        // one in the field.
        error = "Track firebase prediction";
        TrackEventTestCase.TrackFirebasePrediction(Remote.GetAdsBoxPolicy() != "nothing");
    }
}
