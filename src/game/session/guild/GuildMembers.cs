namespace Durnax.Game.Session;

/// <summary>One member of a guild as the backend lists it.</summary>
public sealed class PlayerGuildData
{
    public const string NoAvatar = AvatarText.Default;

    public string UserId = "";

    /// <summary>A kind and a value: "1|" and a portrait number, or "2|" and a social id.</summary>
    public string avatar = "";
    public string displayName = "";
    public int EXP;
    public int coin;
    public bool isOnline;
    public int totalDonateCoin;
    public int totalDonateGem;
    public int glory;
    public int trophy;
    public int totalTrophyQuest;

    /// <summary>Two numbers; a first number of 10 shows the VIP frame while no guild frame is on.</summary>
    public string frameVip = "";

    /// <summary>The guild frame switched on, -1 for none.</summary>
    [System.Text.Json.Serialization.JsonPropertyName("frameActived")]
    public int frameActivated = -1;

    /// <summary>By frame number; the shop fills it, never the backend.</summary>
    public List<bool> hasFrameList = [];

    /// <summary>The resolved avatar picture; never sent.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Picture iconUser;

    public static PlayerGuildData Of(GuildMemberRow row)
    {
        var member = new PlayerGuildData();
        member.UserId = row.PlayerId ?? member.UserId;
        member.avatar = row.Avatar ?? member.avatar;
        member.displayName = row.Name ?? member.displayName;
        member.EXP = row.Experience ?? member.EXP;
        member.coin = row.Coins ?? member.coin;
        member.isOnline = row.IsOnline ?? member.isOnline;
        member.totalDonateCoin = row.Given.Coins ?? member.totalDonateCoin;
        member.totalDonateGem = row.Given.Gems ?? member.totalDonateGem;
        member.glory = row.Glory ?? member.glory;
        member.trophy = row.Trophies ?? member.trophy;
        member.totalTrophyQuest = row.QuestTrophies ?? member.totalTrophyQuest;
        member.frameVip = row.VipFrame ?? member.frameVip;
        member.frameActivated = row.Frame ?? member.frameActivated;
        member.hasFrameList = row.OwnedFrames?.ToList() ?? member.hasFrameList;
        return member;
    }

    /// <summary>The rows that a member list carries, or none when the answer carries no list.</summary>
    public static List<PlayerGuildData>? Of(GuildMemberList list) => list.Rows?.Select(Of).ToList();
}

/// <summary>A notice about a member: who joined, left, was kicked, promoted or demoted, or that the guild grew.</summary>
public sealed class OptionGuildInfo
{
    /// <summary>One of <see cref="GuildNoticeKinds"/>.</summary>
    public string? message;
    public string? idUser;

    // Who holds which place once the change is made, and the guild's trophies, which are its members'.
    public string? leader;
    public List<string>? coleader;
    public List<string>? member;
    public int? totalMember;
    public int? trophy;

    // The settings, on the notice of their change.
    public string? idAvatar;
    public string? description;
    public int? type;
    public int? requireTrophy;

    public static OptionGuildInfo Of(MemberNotice notice) => new()
    {
        message = notice.Message,
        idUser = notice.About,
        leader = notice.Roles.Leader,
        coleader = notice.Roles.CoLeaders?.ToList(),
        member = notice.Roles.Members?.ToList(),
        totalMember = notice.Roles.MemberCount,
        trophy = notice.Roles.Trophies,
        idAvatar = notice.Settings.Icon,
        description = notice.Settings.Description,
        type = notice.Settings.Kind,
        requireTrophy = notice.Settings.RequiredTrophies,
    };

    /// <summary>The notice of a guild message, if the message is one.</summary>
    public static OptionGuildInfo? InMessage(ScriptData message) =>
        message.GetData(MemberNotice.MessageKey) is { } notice ? Of(MemberNotice.From(notice)) : null;
}
