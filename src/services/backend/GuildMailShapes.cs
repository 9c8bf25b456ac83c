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

/// <summary>
/// What a mail carries: a shop item, named by its pack under "id" and its option under "idPack" (the other way round
/// from a purchase's <see cref="GuildItemChoice"/>), with its kind and amount; or a guild, for an invitation or a
/// recommendation, with nothing to claim (-1).
/// </summary>
public sealed record GuildMailItem(int? Pack, int? Option, string? Kind, int? Amount, string? GuildId = null, string? GuildName = null)
    : IScriptShape<GuildMailItem>
{
    public const int NothingToClaim = -1;

    const string PackKey = "id";
    const string OptionKey = "idPack";
    const string KindKey = "type";
    const string AmountKey = "amount";
    const string GuildIdKey = "idGuild";
    const string GuildNameKey = "name";

    /// <summary>The item of a mail that carries nothing.</summary>
    public static GuildMailItem Nothing => new(NothingToClaim, NothingToClaim, null, 0);

    public static GuildMailItem From(ScriptData data) => new(data.GetInt(PackKey), data.GetInt(OptionKey), data.GetString(KindKey),
        data.GetInt(AmountKey), data.GetString(GuildIdKey), data.GetString(GuildNameKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GuildIdKey, GuildId);
        data.Include(GuildNameKey, GuildName);
        data.Include(KindKey, Kind);
        data.Include(PackKey, Pack);
        data.Include(OptionKey, Option);
        data.Include(AmountKey, Amount);
    }
}

/// <summary>
/// The request that marks a mail read and, for a mail with an item, takes it: the item as the game read it (-1 and -1
/// for none), and the mail itself, which the server finds by its title, text and date.
/// </summary>
public sealed record MailItemClaim(int Pack, int Option, int Amount, ScriptData Mail) : IScriptShape<MailItemClaim>
{
    /// <summary>The server checks each key's presence by name as it reads the request.</summary>
    public const string PackKey = "id";
    public const string OptionKey = "idPack";
    public const string MailKey = "mail";
    const string AmountKey = "amount";
    const string MailInfoKey = "mailInfo";

    public static MailItemClaim From(ScriptData data) =>
        new(data.GetInt(PackKey) ?? 0, data.GetInt(OptionKey) ?? 0, data.GetInt(AmountKey) ?? 0, data.GetData(MailKey) is { } mail ? MailIn(mail) ?? [] : []);

    /// <summary>The mail inside the request's "mail", if it holds one.</summary>
    public static ScriptData? MailIn(ScriptData wrapper) => wrapper.GetData(MailInfoKey);

    public void WriteTo(ScriptData data)
    {
        data[PackKey] = Pack;
        data[OptionKey] = Option;
        data[AmountKey] = Amount;
        data[MailKey] = new ScriptData { [MailInfoKey] = Mail };
    }
}

/// <summary>
/// One mail of a player's mailbox, as the server keeps and pushes it: its kind, its text, whether it was acted on, what
/// it carries, when (milliseconds since 1970), the name it shows and who caused it.
/// </summary>
public sealed record GuildMail(string? Title, string? Info, bool? IsRead, GuildMailItem? Item, long? Date, string? Name, string? Giver)
    : IScriptShape<GuildMail>
{
    const string TitleKey = "title";
    const string InfoKey = "info";
    const string IsReadKey = "isRead";
    const string ItemKey = "item";
    const string DateKey = "date";
    const string NameKey = "name";
    const string GiverKey = "giver";

    public static GuildMail From(ScriptData data) => new(data.GetString(TitleKey), data.GetString(InfoKey), data.GetBool(IsReadKey),
        data.ShapeAt<GuildMailItem>(ItemKey), data.GetLong(DateKey), data.GetString(NameKey), data.GetString(GiverKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TitleKey, Title);
        data.Include(InfoKey, Info);
        data.Include(IsReadKey, IsRead);
        data.Include(ItemKey, Item?.ToScriptData());
        data.Include(DateKey, Date);
        data.Include(NameKey, Name);
        data.Include(GiverKey, Giver);
    }

    /// <summary>A kept mail as the box lists it, with whether it has been read, which the server keeps beside it.</summary>
    public static ScriptData Listed(ScriptData kept, bool isRead) => kept.With(new GuildMail(null, null, isRead, null, null, null, null));
}

/// <summary>
/// A post on the guild's board: its title, when it was posted and until when it shows, whether it was read, up to three
/// messages each with the members it names, and who posted it.
/// </summary>
public sealed record GuildPost(
    string? Title,
    double? PostedAt,
    double? ShownUntil,
    bool? IsRead,
    string? Message1,
    IReadOnlyList<string>? Named1,
    string? Message2,
    IReadOnlyList<string>? Named2,
    string? Message3,
    IReadOnlyList<string>? Named3,
    string? Poster) : IScriptShape<GuildPost>
{
    const string TitleKey = "title";
    const string PostedAtKey = "timeStart";
    const string ShownUntilKey = "timeEnd";
    const string IsReadKey = "isRead";
    const string Message1Key = "info1";
    const string Named1Key = "tag1";
    const string Message2Key = "info2";
    const string Named2Key = "tag2";
    const string Message3Key = "info3";
    const string Named3Key = "tag3";
    const string PosterKey = "giver";

    public static GuildPost From(ScriptData data) => new(data.GetString(TitleKey), data.GetDouble(PostedAtKey), data.GetDouble(ShownUntilKey),
        data.GetBool(IsReadKey), data.GetString(Message1Key), data.GetStringList(Named1Key), data.GetString(Message2Key),
        data.GetStringList(Named2Key), data.GetString(Message3Key), data.GetStringList(Named3Key), data.GetString(PosterKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(TitleKey, Title);
        data.Include(PostedAtKey, PostedAt);
        data.Include(ShownUntilKey, ShownUntil);
        data.Include(IsReadKey, IsRead);
        data.Include(PosterKey, Poster);
        data.Include(Message1Key, Message1);
        data.Include(Named1Key, Named1);
        data.Include(Message2Key, Message2);
        data.Include(Named2Key, Named2);
        data.Include(Message3Key, Message3);
        data.Include(Named3Key, Named3);
    }
}
