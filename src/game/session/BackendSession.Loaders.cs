/*
 * Fills the player's record through three GetInfoUser overloads, one per source. They all reset
 * tanks and skins, read the new data into ServerCopy and the config's tank list, and call
 * ShowRecordAsItIs before the menu's Loading50. The online and guest paths go on to
 * GetAdditionalInformation and AnnounceRecord, which sets IsDoneGetApplicationUser; the tutorial
 * path does neither. Along the online path the shared error field names the stage in progress, and
 * the catch blocks of the login code put it into their reports.
 */
using Durnax.Rules;


namespace Durnax.Game.Session;

// Three sources fill the record: a login answer, the tutorial's default data, and a guest's stored record.
public sealed partial class BackendSession
{
    /// <summary>Today's position of a player who has not fought today.</summary>
    public const byte Unranked = ServerCopy.Unranked;

    const string StarterTank = TankIds.Starter;
    const int StarterSkills = 3;
    const int TutorialTankLevelCap = 30;
    const int BattlesBeforeAds = 2;
    const float SecondsBetweenAds = 180;
    const float PredictionDelaySeconds = 5;

    /// <summary>Fills the record from an online login.</summary>
    public void GetInfoUser(AuthenticationResponse answer)
    {
        var data = answer.ScriptData;
        // Maintenance ends the load before anything is cleared, so the record in memory stays as
        // it was and is not announced.
        if (data.Read<LoginNotices>().Maintenance is { } maintenance)
        {
            Menu?.maintenancePopup.SetMaintenance(maintenance.Until ?? MaintenancePopup.NoEnd, maintenance.Reason);
            return;
        }

        // Has to precede ReadBelongings: OwnTanks keeps the higher level of an owned tank, so a
        // previous player's level 9 would otherwise survive an answer that says 4.
        ForgetPreviousPlayer();
        if (answer.NewPlayer == true)
            WelcomeNewPlayer();

        error = "profile";
        ReadIdentity(answer);
        ReadStanding(data);
        Run(IEAutoGetCurrentMilitime(ClockRefreshSeconds));
        ReadBelongings(data);
        // Runs after the last part of the record is read. Coins read later than this would count
        // as a gain and run up at the next CheckEarnEffect.
        ShowRecordAsItIs();

        error = "offers";
        var offers = data.Read<ShopOffers>();
        GetCouponEvent(offers.Sales);
        if (offers.Coupons is { } myCoupons)
            GetCoupon(myCoupons);
        // An answer without box tables leaves the present boxInfo in place.
        if (data.Read<BoxTables>().Boxes is { } boxes)
            boxInfo = new BoxInfo(boxes);

        error = "start";
        GetAdditionalInformation();
        Menu?.Loading50(answer);
        AnnounceRecord();
        VarnObserver.PostEvent(SessionEvent.accountRecordRead);
    }

    /// <summary>Fills the record for the offline tutorial.</summary>
    public void GetInfoUser(ScriptData scriptData)
    {
        // Taken before the record is filled but read after it, so applicationUser has to stay the
        // same object while TakeTutorialRecord runs.
        var user = applicationUser;
        ForgetPreviousPlayer();
        ResetSkillSlots();
        ServerCopy.TakeTutorialRecord(scriptData);
        Menu?.KeepDisplayName(user.displayName);
        ReadBelongings(scriptData);
        configGame.MaxTankLVToUpgrade = TutorialTankLevelCap;
        ShowRecordAsItIs();
        ServerConnection.NamePlayerForRooms();
        Menu?.Loading50(scriptData);
        GamesPlatformManager.instance?.PostTrophies(user.Score);
        GamesPlatformManager.instance?.PostLevel(user.Level);
    }

    /// <summary>Fills the record of a guest.</summary>
    public void GetInfoUser(GuestRecord record)
    {
        ResetTankAndSkin();
        dataInteractive.GetCurrentMilitime();
        // A stored record without skills is treated as a new guest's and gets skills 0, 1 and 2 at
        // level 1. The with expression makes a copy, so the record passed in is not changed, and
        // the reads below must use the new one.
        if (record.Skills.Count == 0)
        {
            WelcomeNewPlayer();
            record = record with { Skills = [.. Enumerable.Range(0, StarterSkills).Select(id => new GuestSkill(id, 1))] };
        }

        // A guest who skips the tutorial has not been given a tank by it.
        if (record.Tanks.Count == 0)
            record = record with { Tanks = [new(StarterTank, 1, true, [new(DefaultSkin, 0)])] };

        ReadGuestProfile(record);
        ReadGuestBelongings(record);
        ShowRecordAsItIs();
        GetAdditionalInformation();
        Menu?.Loading50();
        AnnounceRecord();
    }

    /// <summary>
    /// Works on the shared config objects, which hold the player's levels and card counts as well,
    /// so it must run before another record is read into them.
    /// </summary>
    public void ResetTankAndSkin()
    {
        ServerCopy.ForgetOwnership();
        foreach (var tank in configGame.Tanks)
        {
            tank.Level = 1;
            foreach (var skin in tank.tankSkins)
                skin.skinCardCount = 0;
        }
    }

    /// <summary>Marks the tanks and skins of a "skinV2" map as owned. A tank that is owned already never loses a level.</summary>
    public void OwnTanks(IReadOnlyDictionary<string, OwnedTank> tanks)
    {
        foreach (var tank in configGame.Tanks)
        {
            if (!tanks.TryGetValue(tank.tankID, out var entry))
                continue;

            // A tank owned at 5 stays at 5 when the map says 3; one not owned starts from 1, so it
            // becomes 3, or 1 if the entry has no level.
            tank.Level = Math.Max(tank.isOwned ? tank.Level : 1, (byte)(entry.Level ?? 0));
            ServerCopy.TakeTank(tank);
            foreach (var piece in entry.Skins?.Split('|') ?? [])
            {
                // Pieces are positions in tankSkins, not skin ids. In "0|2|x" the last piece
                // parses to -1, finds no element and is skipped, as is a position past the end.
                if (tank.tankSkins.ElementAtOrDefault(VarnTools.ParseNumber(piece, -1)) is { } skin)
                    ServerCopy.TakeSkin(skin);
            }
        }
    }

    public int GetLV(int exp) => LevelProgress.Of(exp).Level;

    /// <summary>Asks for everything that is not part of the record itself.</summary>
    public void GetAdditionalInformation()
    {
        var data = dataInteractive;
        // Method groups rather than lambdas, so that request.Method.Name names the failing request
        // in the report.
        Action[] requests =
        [
            data.GetAllGift, data.CheckHaveBonus, data.GetTicketData, data.GetArenaModeInfo,
            data.GetPlayerRank, data.GetFriendsList, data.GetBotList,
        ];
        foreach (var request in requests)
        {
            try
            {
                request();
            }
            catch (Exception failure)
            {
                ReportFailure($"GetAddictionInfomation  ERROR AT: {request.Method.Name}", failure);
                // The first failure ends the remaining requests but is not thrown on, so the
                // caller still finishes loading and announces the record.
                return;
            }
        }
    }

    void ForgetPreviousPlayer()
    {
        Menu?.ForgetLeaderboards();
        ResetTankAndSkin();
        ServerCopy.ForgetTotals();
        // ReadIdentity changes this again only if the answer carries a chat ban notice, so a
        // player without one starts unbanned.
        isBannedChat = false;
        foreach (var friends in new[] { myListFriends, myListFriendsNotaccept, myListFriendsNotok })
            friends.Clear();
        foreach (var gifts in new[] { myReceiveGift, sendNotacceptGift, hadReceivedGift, myEnergyGiftNotok })
            gifts.Clear();
    }

    void WelcomeNewPlayer()
    {
        skipAds = true;
        dataInteractive.SendAchievementInfo(0, 0, 0, 0, 0);
        ResetSkillSlots();
        Menu?.UpdateCheckSkill();
    }

    void ReadIdentity(AuthenticationResponse answer)
    {
        ServerCopy.TakeIdentity(answer, defaultIcon, tutorialCount);
        Menu?.KeepDisplayName(answer.DisplayName);
        // Reads the avatar text from applicationUser, so it has to follow TakeIdentity.
        ShowOwnAvatar();
        Menu?.socialLinkManager?.KeepLinkedAvatar();
        if (answer.ScriptData.Read<ChatBanState>().Notice is { } chatBan)
            ReadChatBan(chatBan);
    }

    void ReadStanding(ScriptData data)
    {
        ServerCopy.TakeStanding(data);
        AdsProgress.Read(data);
        // A missing end becomes 0, which TimeUntil turns into no time left.
        TakeWeekBoardEnd(data.Read<WeekBoardEnd>().EndsAt ?? 0);
    }

    void ReadBelongings(ScriptData data)
    {
        // The required sections are checked before TakeBelongings and OwnTanks, so an answer
        // lacking one throws before any belongings are taken.
        var slots = Required(BattleBoxSlots.SlotsKey);
        Required(OwnedTankList.TanksKey);
        var tanks = data.Read<OwnedTankList>().Tanks!;

        var skills = data.Read<OwnedSkills>();
        if (skills.Levels is null)
            Required(OwnedSkills.SkillsKey);
        ServerCopy.TakeBelongings(data, slots, skills);
        OwnTanks(tanks);

        ScriptData Required(string key)
        {
            // Set before the lookup, so that a login's failure report names the missing key
            // instead of the wider stage.
            error = key;
            return data.GetData(key) ?? throw new InvalidDataException($"The record has no \"{key}\".");
        }
    }

    void ReadGuestProfile(GuestRecord stored)
    {
        ServerCopy.TakeGuestRecord(stored, defaultIcon, tutorialCount, SpecialVersionController.instance.IsPremium);
        Menu?.KeepDisplayName(stored.DisplayName ?? "");
        ShowOwnAvatar();
    }

    void ReadGuestBelongings(GuestRecord stored)
    {
        foreach (var owned in stored.Tanks)
        {
            if (configGame.FindTank(owned.TankId) is not { } tank)
                continue;

            // The level is stored for tanks not owned too; ownership depends on the flag alone.
            tank.Level = owned.Level ?? 0;
            if (owned.IsOwned == true)
                ServerCopy.TakeTank(tank);
            foreach (var (index, cards) in owned.Skins.Index())
            {
                if (tank.tankSkins.Find(known => known.skinID == cards.SkinId) is not { } skin)
                    continue;

                skin.skinCardCount = cards.Amount ?? 0;
                // The first stored skin is owned even with no cards, which is how the starter tank
                // gets its default skin. With amounts 0, 0 and 4, the first and third are taken.
                if (index == 0 || cards.Amount > 0)
                    ServerCopy.TakeSkin(skin);
            }
        }
    }

    void ReadChatBan(ChatBanNotice ban)
    {
        isBannedChat = ban.IsBanned ?? false;
        describeBannedChat = ban.Ban.Reason;
    }

    /// <summary>A record that has just been loaded has earned nothing: the counters start at its values.</summary>
    void ShowRecordAsItIs()
    {
        ServerCopy.ShowAsItIs(oldApplicationUser);
        Menu?.ShowKeyProgress();
        Net.Nickname = applicationUser.displayName;
    }

    /// <summary>
    /// The order matters to listeners: recordAnnounced and recordLoaded go out before this load
    /// sets IsDoneGetApplicationUser, recordTold after it.
    /// </summary>
    void AnnounceRecord()
    {
        // With fewer than 2 battles maxTimeShowAds keeps the value it had.
        if (applicationUser.battle >= BattlesBeforeAds)
            maxTimeShowAds = SecondsBetweenAds;
        if (!Prefs.Has(PrefsKeys.joystickStyle))
            Menu?.AimWithStick();

        VarnObserver.PostEvent(SessionEvent.recordAnnounced);
        PushMessageControl.Current.RegisterPushToken();
        VarnObserver.PostEvent(SessionEvent.recordLoaded);
        ServerCopy.TakeLoaded();
        IsDoneGetApplicationUser = true;
        GamesPlatformManager.instance?.Initialization();
        VarnObserver.PostEvent(SessionEvent.recordTold);
        After(PredictionDelaySeconds, TellPredictionsDue);
    }

    void TellPredictionsDue()
    {
        error = "Track firebase prediction";
        VarnObserver.PostEvent(SessionEvent.predictionsDue);
    }
}
