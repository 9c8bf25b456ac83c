namespace Durnax.Game.Guild;

// TODO(guild): only what the analytics and the guild's screens read is declared.
/// <summary>A guild as the backend describes it.</summary>
public sealed class Guild
{
    public string id = "";
    public string idAvatar = "";
    public string name = "";
    public string tag = "";
    public string location = "";
    public int type;
    public int requireTrophy;
    public string description = "";
    public string badge = "";
    public int gold;
    public int gem;
    public int trophy;
    public int glory;
    public int maxGlory;
    public int coinUpgrade;
    public int coinPost;
    public int level = 1;
    public string leader = "";
    public List<string>? coleader;
    public List<string>? memberList;
    public int maxMember;
    public int totalMember;
    public List<string>? listBadge;
    public GuildGlobalRank? guildGlobalRank;
    public double timeCreateGuild;
    public BoardQuest? boardQuest;

    /// <summary>The guild's place among all guilds; 0 or less is unranked.</summary>
    public sealed class GuildGlobalRank
    {
        public int rank;
        public int rankScale;
        public int trophyRank;
    }
}

/// <summary>A guild's current board of quests.</summary>
public sealed class BoardQuest
{
    public int boardId;
}

// TODO(guild): the query of a guild search.
public sealed class GuildSearchNormal
{
    public string name = "";
    public string location = "";
    public int minMember;
    public int maxMember;
    public int canJoin;
    public int playerTrophy;
}

// TODO(guild): the settings of a guild being created or edited.
public sealed class GuildPush
{
    public string idAvatar = "";
    public string name = "";
    public string tag = "";
    public string description = "";
    public string badge = "";
    public string location = "";
    public int type;
    public int requiredTrophy;
}

// TODO(guild): one member of a guild.
public sealed class PlayerGuildData
{
    public string UserId = "";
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
    public string frameVip = "";
    public int frameActived = -1;

    /// <summary>The avatar once resolved; never sent.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public Picture? iconUser;
}
