namespace Durnax.Services.Backend;

/// <summary>
/// A request of the mailbox: with <paramref name="Load"/> the whole box, else the count of unread mails, which a game
/// also asks for when it tells of a pushed mail. The flags travel as the texts "true" and "false".
/// </summary>
public sealed record MailBoxRequest(bool Load, ScriptData? PushedMail = null) : IScriptShape<MailBoxRequest>
{
    /// <summary>Here "loadData" loads the box; in a choice of quests it saves the choice.</summary>
    const string LoadKey = "loadData";
    const string SaveKey = "saveData";
    const string MailKey = "mail";
    const string MailInfoKey = "mailInfo";
    const string NoMail = "null";

    public static MailBoxRequest From(ScriptData data) =>
        new(data.GetString(LoadKey) == "true", data.GetData(MailKey)?.GetData(MailInfoKey));

    public void WriteTo(ScriptData data)
    {
        data[LoadKey] = Load ? "true" : "false";
        data[SaveKey] = "false";
        data[MailKey] = PushedMail is null ? NoMail : new ScriptData { [MailInfoKey] = PushedMail };
    }
}

/// <summary>The mailbox's answer: the mails, newest first, each with whether it was read, or the count of unread ones.</summary>
public sealed record MailBoxAnswer(GuildVerdict Verdict, int? Unread, IReadOnlyList<ScriptData>? Mails) : IScriptShape<MailBoxAnswer>
{
    const string UnreadKey = "countMail";
    const string MailsKey = "mailBox";

    public static MailBoxAnswer From(ScriptData data) =>
        new(data.Read<GuildVerdict>(), data.GetInt(UnreadKey), data.GetDataList(MailsKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(UnreadKey, Unread);
        data.Include(MailsKey, Mails);
    }
}

/// <summary>The member's choice of quests on the running board; without <paramref name="Save"/>, only a read of it.</summary>
public sealed record QuestSelection(IReadOnlyList<string>? Quests, bool Save) : IScriptShape<QuestSelection>
{
    const string QuestsKey = "listQuest";

    /// <summary>Here "loadData" 1 saves the choice; in the mailbox's request it loads the box.</summary>
    const string SaveKey = "loadData";

    public static QuestSelection From(ScriptData data) => new(data.GetStringList(QuestsKey), data.GetInt(SaveKey) == 1);

    public void WriteTo(ScriptData data)
    {
        data.Include(QuestsKey, Quests);
        if (Save)
            data[SaveKey] = 1;
    }
}

/// <summary>Asks for the shop's day, or with <paramref name="Save"/> tells that the badges on offer were drawn anew.</summary>
public sealed record ShopDayRequest(bool Save) : IScriptShape<ShopDayRequest>
{
    const string SaveKey = "save";

    public static ShopDayRequest From(ScriptData data) => new(data.GetInt(SaveKey) == 1);

    public void WriteTo(ScriptData data)
    {
        if (Save)
            data[SaveKey] = 1;
    }
}

/// <summary>The shop's day: the day whose badges the member's game drew, or another number when they are to be drawn anew.</summary>
public sealed record ShopDayAnswer(GuildVerdict Verdict, long? Day) : IScriptShape<ShopDayAnswer>
{
    const string DayKey = "shopCountDay";

    public static ShopDayAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetLong(DayKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(DayKey, Day);
    }
}

/// <summary>A request of the guild's board of posts: with no post, the board; with one, a new post.</summary>
public sealed record GuildPostsRequest(ScriptData? Post) : IScriptShape<GuildPostsRequest>
{
    /// <summary>The server names the request by this key when it refuses a post that it cannot read.</summary>
    public const string RequestKey = "anoucement";
    const string PostKey = "info";

    /// <summary>A post request whose post is missing reads as no post; <see cref="IsPost"/> tells it from a read of the board.</summary>
    public static GuildPostsRequest From(ScriptData data) => new(data.GetData(RequestKey)?.GetData(PostKey));

    public void WriteTo(ScriptData data) => data[RequestKey] = Post is null ? "" : new ScriptData { [PostKey] = Post };

    /// <summary>Whether the request carries a post, a malformed one included, rather than asking for the board.</summary>
    public static bool IsPost(ScriptData data) => data.GetData(RequestKey) is not null;
}

/// <summary>The guild's board of posts, and the guild's gold, which a post costs.</summary>
public sealed record GuildPostsAnswer(GuildVerdict Verdict, IReadOnlyList<ScriptData>? Posts, int? Gold) : IScriptShape<GuildPostsAnswer>
{
    const string PostsKey = "Anoucement";
    const string GoldKey = "gold";

    public static GuildPostsAnswer From(ScriptData data) => new(data.Read<GuildVerdict>(), data.GetDataList(PostsKey), data.GetInt(GoldKey));

    public void WriteTo(ScriptData data)
    {
        data.With(Verdict);
        data.Include(PostsKey, Posts);
        data.Include(GoldKey, Gold);
    }
}
