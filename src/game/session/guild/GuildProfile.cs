namespace Durnax.Game.Session;

/// <summary>A guild as the backend describes it: the own guild, a search result or a guild being looked at.</summary>
/// <remarks>Read from the server's <see cref="GuildInformation"/>; what it leaves out keeps the values below.</remarks>
public sealed class GuildProfile
{
    public string id = "";

    /// <summary>The name of the guild's icon among the guild pictures.</summary>
    public string idAvatar = "";
    public string name = "";
    public string tag = "";

    /// <summary>A country's name from the country list.</summary>
    public string location = "";

    /// <summary>Server time at which the week's glory starts over.</summary>
    public double timeReset;
    public int type;
    public int requireTrophy;
    public string description = "";

    /// <summary>Sent back unchanged by the settings screen.</summary>
    public string badge = "";
    public int gold;
    public int gem;
    public int trophy;
    public int glory;
    public int maxGlory;
    public int weekGlory;
    public int gloryBoxRequired;
    public int coinUpgrade;

    /// <summary>What one announcement costs the guild's vault.</summary>
    public int coinPost;
    public bool rewardedBoxGlory;
    public int level = 1;
    public string leader = "";

    /// <summary>None until a set-up answer brings the list; the role changes make it when needed.</summary>
    public List<string>? coleader;

    /// <summary>Plain members only: neither the leader nor the co-leaders.</summary>
    public List<string>? memberList;
    public int maxMember;
    public int totalMember;
    public List<HistoryPurchased> listHistoryPurchased = [];
    public BoardQuest? boardQuest;
    public List<MailItem> mailBox = [];
    public List<string> listBadge = [];
    public GuildGlobalRank guildGlobalRank = new();

    /// <summary>Milliseconds since 1970, UTC.</summary>
    public double timeCreateGuild;

    /// <summary>The guild that an answer brings under "guildInfo", if it brings one.</summary>
    public static GuildProfile? InAnswer(ScriptData answer) => GuildInformation.InAnswer(answer) is { } info ? Of(info) : null;

    public static GuildProfile Of(GuildInformation info)
    {
        var guild = new GuildProfile();
        guild.id = info.Id ?? guild.id;
        guild.idAvatar = info.Icon ?? guild.idAvatar;
        guild.name = info.Name ?? guild.name;
        guild.tag = info.Tag ?? guild.tag;
        guild.location = info.Location ?? guild.location;
        guild.timeReset = info.WeekResetAt ?? guild.timeReset;
        guild.type = info.Kind ?? guild.type;
        guild.requireTrophy = info.RequiredTrophies ?? guild.requireTrophy;
        guild.description = info.Description ?? guild.description;
        guild.badge = info.Badge ?? guild.badge;
        guild.gold = info.Vault.Gold ?? guild.gold;
        guild.gem = info.Vault.Gems ?? guild.gem;
        guild.trophy = info.Roles.Trophies ?? guild.trophy;
        guild.glory = info.Glory ?? guild.glory;
        guild.maxGlory = info.Figures.GloryToNextLevel ?? guild.maxGlory;
        guild.weekGlory = info.WeekGlory ?? guild.weekGlory;
        guild.gloryBoxRequired = info.Figures.WeeklyGloryTarget ?? guild.gloryBoxRequired;
        guild.coinUpgrade = info.Figures.UpgradeCost ?? guild.coinUpgrade;
        guild.coinPost = info.PostCost ?? guild.coinPost;
        guild.level = info.Level ?? guild.level;
        guild.leader = info.Roles.Leader ?? guild.leader;
        guild.coleader = info.Roles.CoLeaders?.ToList() ?? guild.coleader;
        guild.memberList = info.PlainMembers?.ToList() ?? guild.memberList;
        guild.maxMember = info.Figures.MemberLimit ?? guild.maxMember;
        guild.totalMember = info.Roles.MemberCount ?? guild.totalMember;
        guild.listHistoryPurchased = HistoryPurchased.Of(info.History) ?? guild.listHistoryPurchased;
        guild.listBadge = info.Badges?.ToList() ?? guild.listBadge;
        if (info.Standing is { } standing)
            guild.guildGlobalRank = new() { rank = standing.Rank ?? 0, rankScale = standing.RankScale ?? 0, trophyRank = standing.TrophyRank ?? 0 };
        guild.timeCreateGuild = info.FoundedAt ?? guild.timeCreateGuild;
        return guild;
    }

    /// <summary>The guild's standing among all guilds.</summary>
    public sealed class GuildGlobalRank
    {
        /// <summary>0 or less is unranked.</summary>
        public int rank;
        public int rankScale;
        public int trophyRank;
    }
}

/// <summary>How a guild takes newcomers, by <see cref="GuildProfile.type"/>.</summary>
public enum TYPEGUILD
{
    OPEN = 0,
    INVITEONLY = 1,
    CLOSED = 2,
}

/// <summary>A player's place in a guild, as the guild service reads it from the guild's roles.</summary>
public static class GuildRole
{
    public const int Leader = 0;
    public const int Member = 1;
    public const int CoLeader = 2;
}
