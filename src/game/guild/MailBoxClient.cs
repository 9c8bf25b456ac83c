namespace Durnax.Game.Guild;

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
}

/// <summary>The guild's announcements, in the backend's order.</summary>
public sealed class MailPost
{
    public List<MailItem> listMail = [];
}
