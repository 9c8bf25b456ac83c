namespace Durnax.Game.Guild;

/// <summary>
/// The player's mailbox and the guild's announcements. The server writes and keeps every mail; this only tells it
/// that a pushed one has been seen, loads the box and the board, and posts announcements.
/// </summary>
public sealed class MailListener : Behaviour
{
    public static readonly DateTime epoch = DateTime.UnixEpoch;

    /// <summary>The guild's announcements as last loaded.</summary>
    public MailPost? mailPost { get; private set; }
    public Widget? notifyAnnoucement { get; }
    public Widget? notifyBtnShowAnnouncement { get; }

    /// <summary>The guild's announcements as the board's answer brings them.</summary>
    public void TakePosts(MailPost posts) => mailPost = posts;

    public static MailListener? instance => Singles.Find<MailListener>();

    static ApplicationUser User => ApplicationUser.Current;

    static GuildProfile? OwnGuild => GuildService.instance?.playerGuild;

    public static DateTime FromUnixTime(long unixTime) => epoch.AddMilliseconds(unixTime);

    /// <summary>The UTC date in the player's language: day, month and year without leading zeros in English.</summary>
    public static string ConvertDate(double time) => Durations.ShortDate(FromUnixTime((long)time));

    /// <summary>The day and the month's short name, in the player's language and its order.</summary>
    public static string ConvertDayMonth(double time)
    {
        var date = FromUnixTime((long)time);
        return Languages.DayMonthOf(LocalizationText.Language, date.Day, date.Month);
    }

    /// <summary>"All", translated, for the whole guild, else the members' names.</summary>
    public static string GetListUserFromTagMail(List<string>? tag)
    {
        if (tag is null)
            return "";
        if (tag.Count == (OwnGuild?.totalMember ?? 0))
            return LocalizationText.GetText("allMembers");

        var guilds = GuildService.instance;
        return string.Join(", ", tag.Select(id => guilds?.GetNamePlayerInGuild(id) ?? ""));
    }

    /// <summary>Loads the mailbox, then opens it.</summary>
    public void LoadMailBox()
    {
        Outside.Backend.Send(GuildEventCodes.MailBox, new MailBoxRequest(Load: true).ToScriptData(), response =>
        {
            if (response.HasErrors)
            {
                ServerConnection.Fail(response);
                return;
            }

            var answer = response.ScriptData.Read<MailBoxAnswer>();
            if (answer.Verdict.Done != true)
                return;

            ServerCopy.TakeMailBox([.. (answer.Mails ?? []).Select(ReadMail).OfType<MailBoxClient>()]);
            GuildScreens.ShowMailBox(true);
        });
    }

    /// <summary>Tells the server that a pushed mail has arrived; it answers with the count of mails that wait.</summary>
    public void SaveMailBox(MailBoxClient mail)
    {
        var request = new MailBoxRequest(Load: false, mail.ToMail().ToScriptData()).ToScriptData();
        Outside.Backend.Send(GuildEventCodes.MailBox, request, response =>
        {
            if (Logged(GuildEventCodes.MailBox, response) || !GuildVerdict.IsDone(response.ScriptData))
                return;

            GuildScreens.ShowMailBadge(response.ScriptData.Read<MailBoxAnswer>().Unread ?? 1);
        });
    }

    public void OnMessageListener(ScriptMessage message)
    {
        if (message.ExtCode != GuildMessageCodes.MailBox || ReadMail(message.Data) is not { } mail)
            return;

        if (mail.item.type is { } type)
        {
            if (type == GuildItemKinds.Frame && mail.giver == User.userID)
                return;
        }
        else if (mail.title == MailBoxClient.GloryBox)
        {
            // The box of a week that has ended: the server has started the next one, whose figures it gives.
            GuildService.instance?.AskForNewWeek();
        }

        SaveMailBox(mail);
        GuildScreens.ShowMailBadge(null);
        if (mail.title == MailBoxClient.Announcement)
        {
            notifyAnnoucement?.Active = true;
            notifyBtnShowAnnouncement?.Active = true;
        }
    }

    /// <summary>Reloads the guild's announcements and the vault's coins.</summary>
    public void GetAllAnnouncementMail() =>
        Outside.Backend.Send(GuildEventCodes.Announcements, new GuildPostsRequest(null).ToScriptData(), response =>
        {
            if (Logged(GuildEventCodes.Announcements, response) || !GuildVerdict.IsDone(response.ScriptData))
                return;

            var answer = response.ScriptData.Read<GuildPostsAnswer>();
            var posts = (answer.Posts ?? []).Select(GuildPost.From).Select(MailItem.Of);
            mailPost = new MailPost { listMail = [.. posts] };
            ServerCopy.TakeFund(GuildFunds.Gold, answer.Gold ?? 0);
        });

    /// <summary>The composer has built the announcement; the server checks the poster's role and the vault.</summary>
    public void SendAnnouncementPostForAll(MailItem mail)
    {
        if (OwnGuild is null)
            GuildService.instance?.LoadGuildInfo(User.idGuild, false, null, false, GuildService.SearchHome);
        if (User.coin > 0)
            SaveAnnouncementToServer(mail);
    }

    public void SaveAnnouncementToServer(MailItem post)
    {
        var request = new GuildPostsRequest(post.ToPost().ToScriptData()).ToScriptData();
        Outside.Backend.Send(GuildEventCodes.Announcements, request, response =>
        {
            if (Logged(GuildEventCodes.Announcements, response) || !GuildVerdict.IsDone(response.ScriptData))
                return;

            GuildScreens.ShowComposer(false);
            (mailPost ??= new MailPost()).listMail.Add(post);
            PushNotificationAnnouncementForAll();
        });
    }

    /// <summary>Tells the guild's members, by a line of its chat, that there is something new on the board.</summary>
    public void PushNotificationAnnouncementForAll()
    {
        var guildId = OwnGuild?.id ?? User.idGuild ?? "";
        Outside.Backend.SendTeamChat(GuildTeams.TeamType, guildId, GuildTeams.AnnouncementLine, response =>
        {
            if (response.HasErrors)
                ServerConnection.Fail(response);
            else
                GuildScreens.ShowComposer(false);
        });
    }

    public void PusScore() => GuildService.instance?.PushScoreGlobalRank(1);

    /// <summary>Counts the mails that came while the player was away, onto the badge.</summary>
    public void RefreshBadge()
    {
        if (!LoginState.IsOnline)
            return;

        Outside.Backend.Send(GuildEventCodes.MailBox, new MailBoxRequest(Load: false).ToScriptData(), response =>
        {
            if (!Logged(GuildEventCodes.MailBox, response) && response.ScriptData.Read<MailBoxAnswer>().Unread is > 0 and var count)
                GuildScreens.ShowMailBadge(count);
        });
    }

    protected override void OnCreate() => Singles.Claim(this);

    protected override void OnEnable()
    {
        Outside.Backend.ScriptMessageReceived += OnMessageListener;
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, OnRecordLoaded);
    }

    protected override void OnDisable()
    {
        Outside.Backend.ScriptMessageReceived -= OnMessageListener;
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, OnRecordLoaded);
    }

    void OnRecordLoaded(object? _) => RefreshBadge();

    static MailBoxClient ReadMail(ScriptData data) => MailBoxClient.Of(GuildMail.From(data));

    static bool Logged(string code, BackendResponse response)
    {
        if (response.HasErrors)
            Log.Info($"{code} failed: {response.Errors.Json}");
        return response.HasErrors;
    }
}
