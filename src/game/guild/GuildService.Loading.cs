namespace Durnax.Game.Guild;

// Bringing the player's guild onto the device: the id at login, the set-up, the information and the members.
public sealed partial class GuildService
{
    /// <summary>The player's own guild once loaded; for a guildless player, the guild last opened from the search.</summary>
    public GuildProfile? playerGuild { get => ownGuild; init => ownGuild = value; }

    /// <summary>The own guild's members; every member-list answer replaces it.</summary>
    public List<PlayerGuildData> listPlayerInGuild { get => ownMembers; init => ownMembers = value; }

    /// <summary>Server time of the last guild information.</summary>
    public double lastTime { get; private set; }

    public TabButtonController? joinScriptTab { get; private set; }

    /// <summary>The own guild's information has come, so its screen can show.</summary>
    public bool IsGuildLoaded => !string.IsNullOrEmpty(playerGuild?.name) && playerGuild.id == User.idGuild;

    GuildProfile? ownGuild;
    List<PlayerGuildData> ownMembers = [];

    static AnalyticsLog Analytics => AnalyticsLog.Current;

    /// <summary>Called once a login, after the player record; guildless players get a recommendation.</summary>
    public void GetGuildID() => Send(GuildEventCodes.GetGuildInfo, [], OnError.Disconnect, answer =>
    {
        var known = answer.Read<GuildIdAnswer>();
        SetGuildId(known.GuildId);
        Config.coinCreateGuild = known.FoundingCost ?? GuildConfig.DefaultCoinCreateGuild;
        if (!IsPlayerInGuild())
        {
            RecommendGuildForUser();
            return;
        }

        if (PlayerGuildData.Of(known.Members) is { } members)
            ServerCopy.TakeMembers(members);
        LoadDataPlayer();
        MailListener.instance?.GetAllAnnouncementMail();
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
        SendAndWait(GuildEventCodes.CreateGuild, new GuildSettingsRequest(guildId, null).ToScriptData(),
            OnError.Disconnect, answer =>
            {
                if (!GuildVerdict.IsDone(answer) || generation != guildGeneration || guildId != User.idGuild)
                    return;

                var head = answer.Read<GuildInformationAnswer>();
                if (head.IsBanned == true)
                {
                    ServerConnection.Lose();
                    return;
                }

                ServerCopy.TakeInformation(guildId, GuildProfile.InAnswer(answer), answer);
                if (isJoined)
                    Analytics.TrackEventJoinGuildLeaveGuild(playerGuild!, "Join", trackingSource, User.totalTrophyQuest);
                lastTime = ServerClock.Now;
                LoadListQuestSelected();
                if (head.RivalryPrices is { } prices)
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

            if (PlayerGuildData.Of(answer.Read<GuildMemberList>()) is { } members)
                ServerCopy.TakeMembers(members);
            callBack?.Invoke();
        });
    }

    /// <summary>Every member-list answer replaces the own guild's members; only the copy's writer calls this.</summary>
    public void ReplaceMembers(List<PlayerGuildData> members) => ownMembers = members;

    /// <summary>The guild's standing as the member tab reads it; its badges replace the owned ones.</summary>
    public void TakeBaseInfo(GuildProfile fresh)
    {
        ServerCopy.TakeBaseInfo(fresh);
        badgeList = fresh.listBadge ?? [];
    }

    /// <summary>Only the copy's writer gives the service its own guild's record.</summary>
    public void Adopt(GuildProfile guild) => ownGuild = guild;

    /// <summary>The player is no longer in a guild, for whatever reason.</summary>
    public void ForgetGuild() => SetGuildId("");

    /// <summary>Sets the player's guild id; a change drops whatever was on its way for the old guild.</summary>
    void SetGuildId(string? guildId)
    {
        if ((guildId ?? "") != (User.idGuild ?? ""))
            OnGuildChanged();
        ServerCopy.TakeGuildId(guildId);
    }

    void ReadSetup(ScriptData answer, string guildId)
    {
        ServerCopy.TakeSetup(answer, guildId);
        badgeList = answer.Read<OwnedBadges>().Names?.ToList() ?? [];
        var board = playerGuild?.boardQuest?.listQuest ?? [];
        listQuest = [.. User.listQuestSelected.SelectMany(id => board.Where(quest => quest.id == id))];

        LoadBadgeFree();
        GuildScreens.ShowAvatarFrame(User.frameActivated, User.vip);
    }
}
