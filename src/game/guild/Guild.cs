namespace Durnax.Game.Guild;

/// <summary>A guild as the backend describes it: the own guild, a search result or a guild being looked at.</summary>
/// <remarks>Read from and written as JSON under the field names; absent keys keep the values below.</remarks>
public sealed class Guild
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

    /// <summary>The guild's standing among all guilds.</summary>
    public sealed class GuildGlobalRank
    {
        /// <summary>0 or less is unranked.</summary>
        public int rank;
        public int rankScale;
        public int trophyRank;
    }
}

/// <summary>How a guild takes newcomers, by <see cref="Guild.type"/>.</summary>
public enum TYPEGUILD
{
    OPEN = 0,
    INVITEONLY = 1,
    CLOSED = 2,
}

/// <summary>A player's place in a guild, as <see cref="GuildService.CheckInformation"/> gives it.</summary>
public static class GuildRole
{
    public const int Leader = 0;
    public const int Member = 1;
    public const int CoLeader = 2;
}
