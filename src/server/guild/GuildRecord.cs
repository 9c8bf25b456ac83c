namespace Durnax.Server.Guild;

/// <summary>Everything stored about a guild but its members. Saved as JSON: add members freely, never rename one.</summary>
public sealed class GuildRecord
{
    public required string Id { get; init; }
    public required string Name { get; set; }
    public required string Tag { get; set; }
    public string IdAvatar { get; set; } = "";
    public string Location { get; set; } = "";
    public string Description { get; set; } = "";
    public string Badge { get; set; } = "";
    public GuildType Type { get; set; }
    public int RequireTrophy { get; set; }
    public long CreatedAt { get; init; }
    public int Level { get; set; } = 1;
    public int Gold { get; set; }
    public int Gem { get; set; }
    public int Glory { get; set; }
    public int WeekGlory { get; set; }
    public long TimeReset { get; set; }
    public List<string> Badges { get; init; } = [];

    /// <summary>What was bought from the guild's funds, newest last.</summary>
    public List<GuildPurchase> History { get; init; } = [];
}

/// <summary>One purchase from the guild's funds, as its history lists it.</summary>
public sealed class GuildPurchase
{
    public int IdItem { get; init; }
    public int Type { get; init; }
    public string Date { get; init; } = "";
    public string Name { get; init; } = "";
    public int Price { get; init; }
    public string TypePrice { get; init; } = "";

    /// <summary>The buyer's name when bought; a purchase kept from before names none.</summary>
    public string Buyer { get; init; } = "";
}

/// <summary>How a guild takes newcomers.</summary>
public enum GuildType
{
    Open = 0,
    InviteOnly = 1,
    Closed = 2,
}

/// <summary>A member's place, by the numbers that the game uses.</summary>
public enum GuildRole
{
    Leader = 0,
    Member = 1,
    CoLeader = 2,
}

/// <summary>A member as stored: the guild, the place in it, and since when.</summary>
public sealed class GuildMembership
{
    public string GuildId { get; init; } = "";
    public string PlayerId { get; init; } = "";
    public GuildRole Role { get; init; }
    public long Joined { get; init; }
}
