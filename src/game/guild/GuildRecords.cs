namespace Durnax.Game.Guild;

/// <summary>The settings of a guild being created or edited.</summary>
public sealed class GuildPush
{
    public string idAvatar = "";
    public string name = "";
    public string tag = "";
    public string description = "";
    public string badge = "";
    public string location = "";
    public int type;

    /// <summary>Named apart from <see cref="GuildProfile.requireTrophy"/> on the wire.</summary>
    public int requiredTrophy;

    public GuildSettings ToSettings() => new(idAvatar, name, tag, description, badge, location, type, requiredTrophy);
}

/// <summary>A guild search.</summary>
public sealed class GuildSearchNormal
{
    public string name = "";
    public string location = "";
    public int minMember;
    public int maxMember;

    /// <summary>0 lists only guilds that the player may join now; 1 lists all.</summary>
    public int canJoin;

    /// <summary>The recommendation's trophies; a search sends 0.</summary>
    public int playerTrophy;

    public GuildSearchQuery ToQuery() => new(name, location, minMember, maxMember, canJoin, playerTrophy);
}


// Shapes that the wire allows and nothing reads.

public sealed class MessageGuildType
{
    public string? message;
    public string? type;
    public string? idUser;
}

public sealed class ListGuild
{
    public List<GuildProfile> listGuild = [];
}

public sealed class ListGuildSearchNormal
{
    public List<GuildProfile> listGuild = [];
}
