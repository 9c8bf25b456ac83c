namespace Durnax.Game.Session;

/// <summary>One mail of the player's mailbox. The server writes every one of them.</summary>
public sealed class MailBoxClient
{
    public const string PromoteLeader = GuildMailTitles.PromoteLeader;
    public const string PromoteCoLeader = GuildMailTitles.PromoteCoLeader;
    public const string DemoteMember = GuildMailTitles.DemoteMember;
    public const string Kick = GuildMailTitles.Kick;
    public const string Invite = GuildMailTitles.Invite;
    public const string Announcement = GuildMailTitles.Announcement;
    public const string GloryBox = GuildMailTitles.GloryBox;
    public const string Recommendation = GuildMailTitles.Recommendation;

    /// <summary>The kind of mail, or for a guild item the item's kind.</summary>
    public string? title;
    public string? info;

    /// <summary>The mail has been acted on.</summary>
    public bool isRead;
    public ItemGuildPush item = new();

    /// <summary>Milliseconds since 1970, UTC.</summary>
    public double date;

    /// <summary>The inviting player, or the poster of an announcement.</summary>
    public string? name;

    /// <summary>The user id of whoever caused the mail.</summary>
    public string? giver;

    public static MailBoxClient Of(GuildMail mail) => new()
    {
        title = mail.Title,
        info = mail.Info,
        isRead = mail.IsRead ?? false,
        item = mail.Item is { } item ? ItemGuildPush.Of(item) : new(),
        date = mail.Date ?? 0,
        name = mail.Name,
        giver = mail.Giver,
    };

    /// <summary>The mail as the requests about it send it back.</summary>
    public GuildMail ToMail() => new(title, info, isRead, item.ToItem(), (long)date, name, giver);
}

/// <summary>One guild announcement: up to three messages, each to its own members.</summary>
public sealed class MailItem
{
    public string? title;
    public double timeStart;

    /// <summary>Shown, but keeps nothing out.</summary>
    public double timeEnd;
    public bool isRead;
    public string? info1;
    public List<string> tag1 = [];
    public string? info2;
    public List<string>? tag2;
    public string? info3;
    public List<string>? tag3;

    /// <summary>The poster's user id.</summary>
    public string? giver;

    public static MailItem Of(GuildPost post) => new()
    {
        title = post.Title,
        timeStart = post.PostedAt ?? 0,
        timeEnd = post.ShownUntil ?? 0,
        isRead = post.IsRead ?? false,
        info1 = post.Message1,
        tag1 = post.Named1?.ToList() ?? [],
        info2 = post.Message2,
        tag2 = post.Named2?.ToList(),
        info3 = post.Message3,
        tag3 = post.Named3?.ToList(),
        giver = post.Poster,
    };

    public GuildPost ToPost() => new(title, timeStart, timeEnd, isRead, info1, tag1, info2, tag2, info3, tag3, giver);
}

/// <summary>The guild's announcements, in the backend's order.</summary>
public sealed class MailPost
{
    public List<MailItem> listMail = [];
}
