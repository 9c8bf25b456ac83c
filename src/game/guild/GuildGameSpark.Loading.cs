namespace Durnax.Game.Guild;

// Bringing the player's guild onto the device: the id at login, the set-up, the information and the members.
public sealed partial class GuildGameSpark
{
    const string NoRecord = "";

    static FirebaseAnalyticsControl Analytics => FirebaseAnalyticsControl.Current;

    /// <summary>Called once a login, after the player record; guildless players get a recommendation.</summary>
    public void GetGuildID() => Send(GuildEventCodes.GetGuildInfo, [], OnError.Disconnect, answer =>
    {
        SetGuildId(answer.GetString("guildId"));
        Config.coinCreateGuild = answer.GetInt("coinCreateGuild") ?? GuildConfig.DefaultCoinCreateGuild;
        if (!IsPlayerInGuild())
        {
            RecomendGuildForUser();
            return;
        }

        if (ReadList<PlayerGuildData>(answer, GuildTotals.Members) is { } members)
            ServerCopy.TakeMembers(members);
        LoadDataPlayer();
        MailListener.instance?.GetAllAnoucementMail();
    });

    /// <summary>The player's own figures in the guild, and the guild's members and board.</summary>
    public void LoadDataPlayer()
    {
        var asked = (generation: guildGeneration, guildId: User.idGuild);
        Send(GuildEventCodes.GuildSetup, [], OnError.LogBriefly, answer =>
        {
            // A set-up asked for before the player changed guild is of another guild.
            if (asked != (guildGeneration, User.idGuild) || string.IsNullOrEmpty(asked.guildId))
                return;

            ReadSetup(answer, asked.guildId);
        });
    }

    /// <summary>Copies the guild's settings and standing into the own record, then shows or hides its screen.</summary>
    public void LoadGuildInfo(string? guildId, bool isOpenPopup, Action? callBack, bool isJoined, string trackingSource)
    {
        if (string.IsNullOrEmpty(guildId))
            return;

        var generation = guildGeneration;
        SendAndWait(GuildEventCodes.CreateGuild, new() { ["guildId"] = guildId, ["guildPush"] = new ScriptData() },
            OnError.Disconnect, answer =>
            {
                if (answer.GetBool("success") != true || generation != guildGeneration || guildId != User.idGuild)
                    return;

                if (answer.GetBool("isBanned") == true)
                {
                    Session.IsDisconnect = true;
                    return;
                }

                if (Read<Guild>(answer, "guildInfo") is { } info)
                    CopyInformation(OwnRecord(guildId), info);
                if (isJoined)
                    Analytics.TrackEventJoinGuildLeaveGuild(guildSpark!, "Join", trackingSource, User.totalTrophyQuest);
                lastTime = Session.currentMilitime;
                User.gloryBoxDaily = answer.GetInt("gloryBoxDaily") ?? User.gloryBoxDaily;
                User.gloryBoxRequired = answer.GetInt("gloryBoxRequired") ?? User.gloryBoxRequired;
                LoadListQuestSelected();
                if (answer.GetIntList("guildRivalryPrice") is { } prices)
                    Config.priceParticipateRivalry = [.. prices];
                joinScriptTab ??= GuildScreens.JoinedTabs;
                callBack?.Invoke();
                GuildScreens.ShowJoined(isOpenPopup);
            });
    }

    /// <summary>The own guild's members, in the backend's order.</summary>
    public void GetListPlayerInGuild(Action? callBack)
    {
        var guildId = User.idGuild;
        Send(GuildEventCodes.GetGuildInfo, [], OnError.Disconnect, answer =>
        {
            if (guildId != User.idGuild)
                return;

            if (ReadList<PlayerGuildData>(answer, GuildTotals.Members) is { } members)
                ServerCopy.TakeMembers(members);
            callBack?.Invoke();
        });
    }

    /// <summary>Every member-list answer replaces the own guild's members; only the copy's writer calls this.</summary>
    public void ReplaceMembers(List<PlayerGuildData> members) => ownMembers = members;

    /// <summary>
    /// The guild's standing as the member tab reads it: a first record becomes the own guild, a later one updates its
    /// funds and roles in place, and its badges replace the owned ones.
    /// </summary>
    public void TakeBaseInfo(Guild fresh)
    {
        if (guildSpark is not { } guild)
        {
            ownGuild = fresh;
        }
        else
        {
            (guild.id, guild.gold, guild.gem, guild.level, guild.glory, guild.maxGlory) =
                (fresh.id, fresh.gold, fresh.gem, fresh.level, fresh.glory, fresh.maxGlory);
            (guild.leader, guild.coleader, guild.memberList, guild.maxMember, guild.totalMember) =
                (fresh.leader, fresh.coleader, fresh.memberList, fresh.maxMember, fresh.totalMember);
        }

        badgeList = fresh.listBadge ?? [];
    }

    /// <summary>The player is no longer in a guild, for whatever reason.</summary>
    public void ForgetGuild() => SetGuildId("");

    /// <summary>Sets the player's guild id; a change drops whatever was on its way for the old guild.</summary>
    void SetGuildId(string? guildId)
    {
        if ((guildId ?? "") != (User.idGuild ?? ""))
            OnGuildChanged();
        User.idGuild = guildId ?? "";
    }

    /// <summary>The record of the player's own guild, made when the current one is another guild's.</summary>
    Guild OwnRecord(string guildId)
    {
        if (ownGuild?.id != guildId)
            ownGuild = new Guild { id = guildId };
        return ownGuild;
    }

    void ReadSetup(ScriptData answer, string guildId)
    {
        var user = User;
        user.dailyDonateCoin = answer.GetInt("dailyDonateCoin") ?? 0;
        user.maxDailyDonate = answer.GetInt("maxDailyDonate") ?? 0;
        user.totalDonateCoin = answer.GetInt("totalDonateCoin") ?? 0;
        user.qualityTicket = answer.GetInt("spinTickets") ?? 0;
        user.dailyDonateGem = answer.GetInt("dailyDonateGem") ?? 0;
        user.totalDonateGem = answer.GetInt("totalDonateGem") ?? 0;
        if (Read<BoostActived>(answer, "boostActived") is { } active)
            user.boostActived = active;
        user.glory = answer.GetInt("glory") ?? 0;
        user.maxGlory = answer.GetInt("maxGlory") ?? 0;
        user.totalTrophyQuest = answer.GetInt("totalQuestTrophy") ?? 0;

        // Each set-up brings the whole lists, so they replace what an earlier one brought.
        user.listGloryBoost = ReadList<ItemBoostGuild>(answer, "listGloryBoost") ?? user.listGloryBoost;
        user.listCoinBoost = ReadList<ItemBoostGuild>(answer, "listCoinBoost") ?? user.listCoinBoost;
        user.listQuestBoost = ReadList<ItemBoostGuild>(answer, "listQuestBoost") ?? user.listQuestBoost;
        badgeList = answer.GetStringList("badgeList") ?? [];
        user.gloryBoxDaily = answer.GetInt("gloryBoxDaily") ?? 0;
        user.gloryBoxRequired = answer.GetInt("gloryBoxRequired") ?? 0;
        user.timeGloryBox = answer.GetDouble("timeGloryBox") ?? 0;
        if (Read<SpinGuildData>(answer, "spinData") is { } spin)
            user.spinData = spin;
        user.freeCoinBoost = answer.GetInt("freeCoinBoost") ?? 0;
        user.listFrame = answer.GetStringList("listFrame") ?? [];
        user.frameActived = answer.GetInt("frameActived") ?? 0;

        // The set-up brings no name or settings: it fills the own record in place, so that it never wipes the
        // information that a later answer has already put there.
        var record = OwnRecord(guildId);
        record.boardQuest = Read<BoardQuest>(answer, "boardQuest") ?? record.boardQuest;
        user.listQuestSelected = answer.GetStringList("listQuestSelected") ?? [];
        record.memberList = answer.GetStringList("member");
        record.leader = answer.GetString("leader") ?? NoRecord;
        record.coleader = answer.GetStringList("coleader");
        record.maxMember = answer.GetInt("maxMember") ?? 0;
        record.coinPost = answer.GetInt("coinPost") ?? 0;
        var board = record.boardQuest?.listQuest ?? [];
        listQuest = [.. user.listQuestSelected.SelectMany(id => board.Where(quest => quest.id == id))];

        LoadBadgeFree();
        GuildScreens.ShowAvatarFrame(user.frameActived, user.vip);
        isNewDay = answer.GetBool("isNewDay") ?? false;
        user.rewardedGloryBox = answer.GetBool("rewardedGloryBox") ?? false;
    }

    static void CopyInformation(Guild record, Guild info)
    {
        record.idAvatar = info.idAvatar;
        record.name = info.name;
        record.tag = info.tag;
        record.location = info.location;
        record.timeReset = info.timeReset;
        record.type = info.type;
        record.requireTrophy = info.requireTrophy;
        record.description = info.description;
        record.badge = info.badge;
        record.timeCreateGuild = info.timeCreateGuild;
        record.weekGlory = info.weekGlory;
        record.gloryBoxRequired = info.gloryBoxRequired;
        record.coinUpgrade = info.coinUpgrade;
        record.guildGlobalRank = info.guildGlobalRank;
        record.totalMember = info.totalMember;
        record.maxMember = info.maxMember;
        record.maxGlory = info.maxGlory;
        record.glory = info.glory;
        record.level = info.level;
        record.trophy = info.trophy;
        record.gold = info.gold;
        record.gem = info.gem;
        record.listHistoryPurchased = info.listHistoryPurchased ?? [];
    }
}
