namespace Durnax.Game.Session;

/// <summary>Somebody in a list: a friend, a request, a search result, a chat sender, a leaderboard row, or a guild.</summary>
/// <remarks>Rows keep a reference to the record of their list, so a change through one list shows in every row.</remarks>
public class UserItem
{
    const int GuildBadges = 12;

    /// <summary>The place in the list that shows the row, from 1.</summary>
    public int rankID;
    public string UID = "";
    public long Score;
    public string DisplayName = "";

    /// <summary>The line of this sender was made on this device and never sent.</summary>
    public bool isLocalMessage;
    public bool isGuildItem;
    public string? CountryCode;
    public int avatarFrame;
    public int vip;
    public InviteFriendType friendType;
    public int nIncomingMessages;

    // A guild row's own figures.
    public string? description;
    public string? tag;
    public string? idAvatar;
    public int requireTrophy;
    public int type;
    public int totalMember;
    public int maxMember;
    public int trophy;
    public string? id;
    public string? location;
    public string? leader;
    public List<string> coleader = [];
    public List<string> memberList = [];
    public GuildGlobalRank guildGlobalRank = new(0, 0, 0);

    /// <summary>A guild row's members, which the guild leaderboard's reader fills.</summary>
    public List<PlayerGuildData> playerInGuild = [];

    public int Level;
    public bool isAdmin;

    /// <summary>A friendship made in the game, which may be ended there and counts towards the limit.</summary>
    public bool candel = true;
    public Picture avatarSpr;
    public double ts;

    public UserItem()
    {
    }

    /// <summary>The player's own row, for their chat lines.</summary>
    public UserItem(ApplicationUser user) =>
        (UID, Score, DisplayName, avatarSpr, isAdmin) = (user.userID, user.Score, user.displayName, user.avatarSpr, user.isAdmin);

    public bool IsOnline { get; set; }

    public int EXP
    {
        get;
        set
        {
            field = value;
            GetLevel();
        }
    }

    public string Avatar
    {
        get;
        set
        {
            field = value;
            GetAvatar();
        }
    } = "";

    /// <summary>
    /// A guild of a guild list; its picture is the icon that the guild chose, or for the player's own guild the icon
    /// chosen since, which the list may be older than.
    /// </summary>
    public static UserItem FromGuild(ScriptData row, GuildProfile? own)
    {
        var info = GuildInformation.From(row);
        var guild = new UserItem
        {
            isGuildItem = true,
            UID = info.Id ?? "",
            DisplayName = info.Name ?? "",
            Level = info.Level ?? 0,
            CountryCode = info.Location,
            memberList = info.PlainMembers?.ToList() ?? [],
            leader = info.Roles.Leader,
            coleader = info.Roles.CoLeaders?.ToList() ?? [],
            id = info.Id,
            maxMember = info.Figures.MemberLimit ?? 0,
            totalMember = info.Roles.MemberCount ?? 0,
            location = info.Location,
            type = info.Kind ?? 0,
            trophy = info.Roles.Trophies ?? 0,
            tag = info.Tag,
            requireTrophy = info.RequiredTrophies ?? 0,
            description = info.Description,
        };

        guild.idAvatar = own is { id.Length: > 0, idAvatar.Length: > 0 } && own.id == guild.UID
            ? own.idAvatar
            : info.Icon;
        guild.Avatar = guild.idAvatar ?? "";
        guild.guildGlobalRank = info.Standing is { } rank
            ? new(rank.Rank ?? 0, rank.RankScale ?? 0, rank.TrophyRank ?? 0)
            : new(0, 0, 0);
        return guild;
    }

    /// <summary>Below the first threshold, which only a damaged record can be, a row shows level 0.</summary>
    public void GetLevel() =>
        Level = EXP < ConfigGame.Current.AllEXPForLevel[0] ? 0 : LevelProgress.Of(EXP).Level;

    public void GetAvatar()
    {
        if (isGuildItem)
            avatarSpr = GuildBadge(Avatar);
        else
            avatarSpr = AvatarPictures.Of(Avatar, downloaded => avatarSpr = downloaded);
    }

    /// <summary>A guild's icon is one of the numbered badges; any other name shows the plain guild mark.</summary>
    public static Picture GuildBadge(string? name) =>
        int.TryParse(name, out var number) && number is >= 0 and < GuildBadges ? $"badges/{number}" : "guild";

    public override string ToString() =>
        $"ID: {rankID} $oid: {UID} Score {Score} DisplayName {DisplayName} EXP {EXP} Avatar {Avatar}";
}

/// <summary>Where a guild stands among all guilds.</summary>
public readonly record struct GuildGlobalRank(int rank, int rankScale, int trophyRank);

/// <summary>Where a row of the invitation picker came from.</summary>
public enum InviteFriendType : byte
{
    friend = 0,
    lobby = 1,
    clan = 2,
}
