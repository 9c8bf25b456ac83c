namespace Durnax.Game.Guild;

// Into and out of guilds: create, join, leave, invite, search, recommendation, other guilds and settings.
public sealed partial class GuildService
{
    const long RejoinWait = 86_400_000;
    const int JoinedOtherGuild = -2;
    const int TagTaken = -3;
    const int NameTaken = -6;

    /// <summary>What a refused join says, by the reason that the server gives.</summary>
    static readonly IReadOnlyDictionary<string, string> JoinRefusals = new Dictionary<string, string>
    {
        [JoinGuildAnswer.TooFewTrophies] = "guildNotEnoughTrophy",
        [JoinGuildAnswer.Full] = "guildFullNoti",
        [JoinGuildAnswer.InviteOnly] = "guildInviteOnlyNoti",
        [JoinGuildAnswer.Closed] = "guildClosedNoti",
    };

    public GuildSearchNormal guildSearchNormal { get; private set; } = new();

    /// <summary>The guild last opened from an invitation or a recommendation.</summary>
    public GuildProfile guildInfoInvite { get; private set; } = new();

    /// <summary>
    /// The other guild whose members are being looked at. It is kept apart from <see cref="playerGuild"/>, so that
    /// looking at a guild never changes the roles of one's own.
    /// </summary>
    public GuildProfile viewedGuild { get; private set; } = new();
    public List<GuildProfile> listGuildNormalSearch { get; private set; } = [];

    /// <summary>Guilds that the last search matched and left out, since the player could not join them now.</summary>
    public int searchLeftOut { get; private set; }

    /// <summary>The members of <see cref="viewedGuild"/>.</summary>
    public List<PlayerGuildData> listPlayerAnotherGuild { get; private set; } = [];

    /// <summary>The player has just left; the guild tab's check reads and clears it.</summary>
    public bool isLeaving { get; private set; }

    /// <summary>The JSON of the last settings, search or guild record sent.</summary>
    public string dataSend { get; private set; } = "";

    /// <summary>Where the last profile that may invite was opened from, reported with the invitation.</summary>
    public string inviteSource { get; private set; } = "";

    /// <summary>Where the profile that may invite was opened from, reported with the invitation.</summary>
    public void OpenedProfileFrom(string source) => inviteSource = source;

    /// <summary>The create screen has checked the player's coins against the price.</summary>
    public void CreateNewGuild(GuildPush guild)
    {
        if (Session.IsDisconnect)
            return;

        dataSend = JsonText.Write(guild);
        var attributes = new GuildSettingsRequest("", guild.ToSettings()).ToScriptData();
        SendAndWait(GuildEventCodes.CreateGuild, attributes, OnError.Disconnect, answer =>
        {
            var founding = answer.Read<FoundGuildAnswer>();
            switch (founding.ErrorCode ?? 0)
            {
                case JoinedOtherGuild:
                    ShowNotice("reminder", LocalizationText.GetText("guildJoinedAnother"), () =>
                    {
                        GuildScreens.ShowCreate(false);
                        GuildScreens.ShowJoined(true);
                    });
                    return;
                case TagTaken or NameTaken:
                    var taken = LocalizationText.GetText(founding.ErrorCode == NameTaken ? "guildNameTaken" : "guildTagTaken");
                    ShowNotice("reminder", taken, () =>
                    {
                        GuildScreens.ShowCreate(true);
                        GuildScreens.ShowHome(true);
                    });
                    return;
                case not 0:
                    return;
            }

            if (!GuildVerdict.IsDone(answer))
            {
                // The player has no guild, so the home is where they go back to.
                ShowNotice("reminder", LocalizationText.GetText("guildCreateTooPoor"), () => GuildScreens.ShowCreate(false));
                return;
            }

            Founded(answer, guild);
        });
    }

    /// <summary>The join screen has checked the player's trophies; the server checks them again.</summary>
    public void JoinGuild(string idGuild, string idPlayer, GuildProfile? guild, string trackingSource) =>
        Join(new JoinGuildRequest(idGuild, idPlayer).ToScriptData(), idGuild, trackingSource);

    public void JoinGuildAsSelf(string idGuild, string idPlayer, GuildProfile? guild, string trackingSource) =>
        Join(new JoinGuildRequest(idGuild).ToScriptData(), idGuild, trackingSource);

    /// <summary>An older way out, which hands the guild on as the server says.</summary>
    public void LeaveGuild(string idUser, string idGuild)
    {
        var attributes = new GuildIdRequest(idGuild, idUser).ToScriptData();
        SendAndWait(GuildEventCodes.LeaveGuild, attributes, OnError.Log, answer =>
        {
            ServerCopy.TakeRoles(answer);
            SetGuildId("");
            GuildScreens.ShowHome(true);
        });
    }

    public void LeaveOwnGuild() => SendAndWait(GuildEventCodes.LeaveOwnGuild, [], OnError.Log, answer =>
    {
        if (answer.Read<GuildLeaving>().HasLeft == true)
            Left();
        GuildScreens.ShowMemberOptions(false);
    });

    public void InviteToGuild(string id) => Send(GuildEventCodes.Invite, new GuildInvitation(id).ToScriptData(), OnError.LogBriefly, answer =>
    {
        if (!GuildVerdict.IsDone(answer))
            return;

        if (playerGuild is { } guild)
            Analytics.TrackEventGuildInvite(guild, inviteSource);
        if (PopupController.instance is { } popups)
            popups.messageBlack.Show(LocalizationText.GetText("guildInviteNoti"));
    });

    /// <summary>The query becomes <see cref="guildSearchNormal"/>, the last search.</summary>
    public void SendGuildSearchNormal(GuildSearchNormal guild)
    {
        guildSearchNormal = guild;
        dataSend = JsonText.Write(guildSearchNormal);
        SendAndWait(GuildEventCodes.Search, new GuildSearchRequest(guild.ToQuery()).ToScriptData(), OnError.Log, answer =>
        {
            var found = answer.Read<GuildSearchAnswer>();
            listGuildNormalSearch = found.Guilds?.Select(GuildProfile.Of).ToList() ?? [];
            searchLeftOut = found.NotJoinable ?? 0;
            GuildScreens.Home?.CreateObjForAllMember();
        });
    }

    /// <summary>Asks the server to mail a guild that suits a guildless player.</summary>
    public void RecommendGuildForUser()
    {
        var query = new GuildSearchNormal
        {
            location = Config.CountryNameOf(User.Country),
            minMember = 1,
            maxMember = 20,
            canJoin = 0,
            playerTrophy = (int)User.Score,
        };
        Send(GuildEventCodes.Recommend, new GuildRecommendation(query.ToQuery()).ToScriptData(), OnError.Log);
    }

    /// <summary>Opens the guild of an invitation or a recommendation.</summary>
    public void GetAnotherGuildInfo(string id, bool isInvite, string source) =>
        SendAndWait(GuildEventCodes.GetAnotherGuild, new AnotherGuildRequest(id).ToScriptData(), OnError.Disconnect, answer =>
        {
            GetListPlayerFromAnotherGuild(id);
            guildInfoInvite = GuildProfile.InAnswer(answer) ?? new GuildProfile();
            if (guildInfoInvite.id != "")
                GuildScreens.Information?.SetupInformation(guildInfoInvite, isInvite, source);
        });

    /// <summary>Opens a found guild: it is kept apart from the own one, whose roles it must never overwrite.</summary>
    public void ViewGuild(GuildProfile guild)
    {
        viewedGuild = guild;
        GetListPlayerFromAnotherGuild(guild.id);
    }

    /// <summary>The members of another guild, as the leaderboard already holds them.</summary>
    public void ShowMembersOfAnother(List<PlayerGuildData> members) => listPlayerAnotherGuild = members;

    /// <summary>The members of another guild, into <see cref="viewedGuild"/> and <see cref="listPlayerAnotherGuild"/>.</summary>
    public void GetListPlayerFromAnotherGuild(string id) =>
        SendAndWait(GuildEventCodes.GetListPlayer, new GuildIdRequest(id).ToScriptData(), OnError.Log, answer =>
        {
            viewedGuild = KnownGuild(id);
            ServerCopy.TakeRoles(viewedGuild, answer);
            listPlayerAnotherGuild = PlayerGuildData.Of(answer.Read<GuildMemberList>()) ?? [];
            GuildScreens.Information?.CreateObjForAllMember(viewedGuild, isMyGuild: false);
            GuildScreens.ShowInformation(true);
        });

    /// <summary>The answer brings the guild as the server now keeps it.</summary>
    public void SendGuildSetting(GuildPush guildPush, string guildId)
    {
        dataSend = JsonText.Write(guildPush);
        var attributes = new GuildSettingsRequest(User.idGuild, guildPush.ToSettings()).ToScriptData();
        SendAndWait(GuildEventCodes.Settings, attributes, OnError.Disconnect, answer =>
        {
            if (!GuildVerdict.IsDone(answer) || string.IsNullOrEmpty(User.idGuild))
                return;

            ServerCopy.TakeInformation(User.idGuild, GuildProfile.InAnswer(answer), answer);
            GuildScreens.Joined?.imgAvatarGuild.Picture = Config.Picture(playerGuild?.idAvatar ?? guildPush.idAvatar);
        });
    }

    public void CheckGuildCreatedOrNot()
    {
        dataSend = playerGuild is null ? "" : JsonText.Write(playerGuild);
        Send(GuildEventCodes.GuildData, new GuildCopy(dataSend).ToScriptData(), OnError.LogBriefly);
    }

    /// <summary>A newcomer starts the guild's counts from nothing; the set-up's answer brings the server's.</summary>
    public void ResetPlayerWhenJoinGuild() => ServerCopy.TakeNewMember();

    /// <summary>Tells the server that the kick has been seen, and takes the guild's frame off.</summary>
    public void ResetPlayerBeKicked() => Send(GuildEventCodes.ResetGuildPlayer, [], OnError.Log, _ =>
    {
        ServerCopy.TakeKick();
        GuildScreens.ShowAvatarFrame(GuildBoostChoice.None, vip: 0);
    });

    void Founded(ScriptData answer, GuildPush settings)
    {
        var cost = Config.coinCreateGuild;
        ownGuild = GuildProfile.InAnswer(answer);
        SetGuildId(playerGuild?.id);
        GetGuildID();
        GetListPlayerInGuild(null);
        LoadDataPlayer();
        ServerCopy.TakeFounding(answer.Read<FoundGuildAnswer>());
        Analytics.TrackCoinChangeEvent("Create_Guild", -cost, "None");
        IGuildMenu.Found?.CatchUpCounters();
        Analytics.TrackEventNewGuild();
        ResetPlayerWhenJoinGuild();
        ShowNotice("congratulation", LocalizationText.GetText("guildCreateNoti"), () =>
        {
            GuildScreens.ShowCreate(false);
            GuildScreens.ShowHome(false);
            LoadGuildInfo(User.idGuild, true, null, false, SearchHome);
        });
        TrackGuildEvent.TrackNewGuildCreate(settings.location, settings.type, settings.requiredTrophy);
    }

    void Join(ScriptData attributes, string idGuild, string trackingSource)
    {
        if (Session.IsDisconnect)
            return;

        SendAndWait(GuildEventCodes.JoinGuild, attributes, OnError.Disconnect, data =>
        {
            var answer = data.Read<JoinGuildAnswer>();
            if (answer.Verdict.Done != true)
                return;

            if (answer.Joined != JoinGuildAnswer.Yes)
            {
                var refusal = JoinRefusals.GetValueOrDefault(answer.Refusal ?? "", JoinRefusals[JoinGuildAnswer.TooFewTrophies]);
                ShowNotice("reminder", LocalizationText.GetText(refusal), () => { });
                return;
            }

            SetGuildId(idGuild);
            LoadDataPlayer();
            GetListPlayerInGuild(null);
            LoadGuildInfo(idGuild, true, null, true, trackingSource);
            ServerCopy.TakeJoining(answer);
            TrackGuildEvent.TrackJoinGuild();
            GuildScreens.ShowInformation(false);
            GuildScreens.ShowHome(false);
        });
    }

    /// <summary>The player has left of their own accord.</summary>
    void Left()
    {
        if (playerGuild is { } guild)
            Analytics.TrackEventJoinGuildLeaveGuild(guild, "Leave", SearchHome, User.totalTrophyQuest);
        isLeaving = true;
        TrackGuildEvent.TrackLeaveGuild();
        SetGuildId("");
        ServerCopy.TakeLeaving(Session.currentMilitime + RejoinWait);
        GuildScreens.ShowAvatarFrame(GuildBoostChoice.None, User.vip);
        MenuPages.Open(MenuPage.Start);
        GuildScreens.Members?.LoadAllPlayer();
    }

    /// <summary>The record of a guild that the search or an invitation has brought, or a bare one.</summary>
    GuildProfile KnownGuild(string id) =>
        listGuildNormalSearch.Find(guild => guild.id == id)
        ?? (guildInfoInvite.id == id ? guildInfoInvite : null)
        ?? (viewedGuild.id == id ? viewedGuild : ServerCopy.Bare(id));

    /// <summary>A guild notice whose one button closes it and does <paramref name="action"/>; at once without one.</summary>
    void ShowNotice(string titleKey, string text, Action action)
    {
        if (messageScript is not { } popup)
        {
            action();
            return;
        }

        popup.SetupMessage(LocalizationText.GetText(titleKey), text, LocalizationText.GetText("ok"));
        popup.btnOK.Clicked.Set(() =>
        {
            popup.Active = false;
            action();
        });
    }
}
