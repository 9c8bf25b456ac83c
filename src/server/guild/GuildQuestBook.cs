namespace Durnax.Server.Guild;

/// <summary>
/// A guild's quest boards: the running one and the one before it, which members may still claim from until they put it
/// away. Saved as JSON: add members freely, never rename one.
/// </summary>
public sealed class GuildQuestBook
{
    public QuestBoard? Current { get; set; }
    public QuestBoard? Previous { get; set; }

    /// <summary>Each member's quest trophies, counted since the member last joined.</summary>
    public Dictionary<string, QuestTrophies> Trophies { get; init; } = [];

    /// <summary>The board with that id, running or ended.</summary>
    public QuestBoard? Board(string id) =>
        Current?.Id == id ? Current : Previous?.Id == id ? Previous : null;
}

/// <summary>One board of quests, which runs for a part of the guild's week.</summary>
public sealed class QuestBoard
{
    public string Id { get; init; } = "";

    /// <summary>Its place in the week, from 1.</summary>
    public int Number { get; init; }
    public long Start { get; init; }
    public long End { get; init; }
    public int BonusTickets { get; init; }
    public List<QuestEntry> Quests { get; init; } = [];

    /// <summary>The quests that each member has chosen, at most two.</summary>
    public Dictionary<string, List<string>> Selections { get; init; } = [];

    /// <summary>The members who have taken the board's bonus or put the board away.</summary>
    public List<string> Closed { get; init; } = [];

    public bool IsComplete => Quests.TrueForAll(quest => quest.Completed);

    public QuestEntry? Quest(string id) => Quests.Find(quest => quest.Id == id);

    public List<string> SelectionOf(string playerId) => Selections.GetValueOrDefault(playerId) ?? [];
}

/// <summary>One quest of a board: what it asks for, how far the guild has come, and each member's part.</summary>
public sealed class QuestEntry
{
    public string Id { get; init; } = "";
    public int Position { get; init; }
    public string Type { get; init; } = "";

    /// <summary>The tank or family that the quest names.</summary>
    public string Require { get; init; } = "";
    public int Target { get; init; }
    public int Progress { get; set; }
    public int Trophy { get; init; }
    public int Tickets { get; init; }
    public bool Completed { get; set; }
    public Dictionary<string, QuestShare> Shares { get; init; } = [];
}

/// <summary>A member's part in a quest.</summary>
public sealed class QuestShare
{
    public int Progress { get; set; }
    public int Trophies { get; set; }
    public bool Claimed { get; set; }
}

/// <summary>A member's quest trophies, and the joining that they count from.</summary>
public sealed class QuestTrophies
{
    public long Joined { get; set; }
    public int Total { get; set; }
}
