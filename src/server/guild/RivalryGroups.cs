using System.Text.Json;
using Durnax.Server.Backend;

namespace Durnax.Server.Guild;

/// <summary>
/// Where rivalry groups are kept: a group of one week, the guilds that registered into it, and the made-up guilds that
/// hold the places that no guild took, so that a guild is never alone in its rivalry.
/// </summary>
public sealed class RivalryGroups : Feature
{
    const string EntryColumns =
        "guild_id AS GuildId, group_id AS GroupId, joined AS Joined, quests AS Quests, settled AS Settled, name AS Name, avatar AS Avatar";

    /// <summary>The guild's place in the group of the week that ends at <paramref name="weekEnd"/>, if it registered.</summary>
    public RivalryEntry? EntryOf(string guildId, long weekEnd) => Database.First<RivalryEntry>(
        $"""
        SELECT {EntryColumns} FROM rivalry_entries e JOIN rivalry_groups g ON g.id = e.group_id
        WHERE e.guild_id = @guildId AND g.week_end = @weekEnd
        """,
        new { guildId, weekEnd });

    /// <summary>The guild's last rivalry that ended by <paramref name="time"/>.</summary>
    public RivalryEntry? LastEnded(string guildId, long time) => Database.First<RivalryEntry>(
        $"""
        SELECT {EntryColumns} FROM rivalry_entries e JOIN rivalry_groups g ON g.id = e.group_id
        WHERE e.guild_id = @guildId AND g.week_end <= @time ORDER BY g.week_end DESC LIMIT 1
        """,
        new { guildId, time });

    /// <summary>The rivalries of the guild that ended by <paramref name="time"/> and whose prize is not settled.</summary>
    public List<RivalryEntry> Unsettled(string guildId, long time) => Database.List<RivalryEntry>(
        $"""
        SELECT {EntryColumns} FROM rivalry_entries e JOIN rivalry_groups g ON g.id = e.group_id
        WHERE e.guild_id = @guildId AND g.week_end <= @time AND e.settled = 0
        """,
        new { guildId, time });

    public bool HasEverRegistered(string guildId) =>
        Database.First<bool>("SELECT 1 FROM rivalry_entries WHERE guild_id = @guildId", new { guildId });

    public RivalryGroup? Group(long id)
    {
        var row = Database.First<GroupRow>(
            "SELECT id AS Id, week_end AS WeekEnd, opened AS Opened, record AS Record FROM rivalry_groups WHERE id = @id",
            new { id });
        if (row is null)
            return null;

        var group = JsonSerializer.Deserialize<RivalryGroup>(row.Record) ?? new RivalryGroup();
        (group.Id, group.WeekEnd, group.Opened) = (row.Id, row.WeekEnd, row.Opened);
        return group;
    }

    /// <summary>The guilds that registered into a group, in the order they came.</summary>
    public List<RivalryEntry> Entries(long groupId) => Database.List<RivalryEntry>(
        $"SELECT {EntryColumns} FROM rivalry_entries WHERE group_id = @groupId ORDER BY joined, rowid", new { groupId });

    /// <summary>A group of the week that opened after <paramref name="openedSince"/> and still has a place for a guild.</summary>
    public long? OpenGroup(long weekEnd, long openedSince, int places) => Database.First<long?>(
        """
        SELECT g.id FROM rivalry_groups g LEFT JOIN rivalry_entries e ON e.group_id = g.id
        WHERE g.week_end = @weekEnd AND g.opened >= @openedSince
        GROUP BY g.id HAVING count(e.guild_id) < @places ORDER BY g.id LIMIT 1
        """,
        new { weekEnd, openedSince, places });

    public long AddGroup(long weekEnd, RivalryGroup group) => Database.First<long>(
        "INSERT INTO rivalry_groups (week_end, opened, record) VALUES (@weekEnd, @Now, @json) RETURNING id",
        new { weekEnd, Now, json = JsonSerializer.Serialize(group) });

    public void AddEntry(long groupId, GuildRecord guild) => Database.Execute(
        "INSERT INTO rivalry_entries VALUES (@Id, @groupId, @Now, 0, 0, @Name, @IdAvatar)",
        new { guild.Id, groupId, Now, guild.Name, guild.IdAvatar });

    public void CountQuest(RivalryEntry entry) => Database.Execute(
        "UPDATE rivalry_entries SET quests = quests + 1 WHERE guild_id = @GuildId AND group_id = @GroupId", entry);

    public void MarkSettled(RivalryEntry entry) => Database.Execute(
        "UPDATE rivalry_entries SET settled = 1 WHERE guild_id = @GuildId AND group_id = @GroupId", entry);

    sealed class GroupRow
    {
        public long Id { get; init; }
        public long WeekEnd { get; init; }
        public long Opened { get; init; }
        public string Record { get; init; } = "";
    }
}

/// <summary>A guild's place in a rivalry group, and the guild's name and badge when it registered.</summary>
public sealed class RivalryEntry
{
    public string GuildId { get; init; } = "";
    public long GroupId { get; init; }
    public long Joined { get; init; }
    public int Quests { get; init; }

    /// <summary>Its prize, if it earned one, has been paid.</summary>
    public bool Settled { get; init; }
    public string Name { get; init; } = "";
    public string Avatar { get; init; } = "";
}

/// <summary>A rivalry group. Its record is saved as JSON: add members freely, never rename one.</summary>
public sealed class RivalryGroup
{
    /// <summary>The made-up guilds, one for each place; as many as real guilds lack are shown, the first first.</summary>
    public List<FillerGuild> Fillers { get; init; } = [];

    /// <summary>The prize of each place, in guild glory, as it stood when the group opened.</summary>
    public List<int> Prizes { get; init; } = [];

    [System.Text.Json.Serialization.JsonIgnore]
    public long Id { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public long WeekEnd { get; set; }

    [System.Text.Json.Serialization.JsonIgnore]
    public long Opened { get; set; }
}

/// <summary>
/// A guild that no player runs. It completes <see cref="Target"/> quests over the rivalry, at a pace of its own: a
/// <see cref="Pace"/> above 1 starts slowly and ends fast, below 1 the reverse.
/// </summary>
public sealed class FillerGuild
{
    public string Name { get; init; } = "";
    public string Avatar { get; init; } = "";
    public int Target { get; init; }
    public double Pace { get; init; } = 1;

    /// <summary>Quests completed at <paramref name="time"/>, never fewer than at any earlier time.</summary>
    public int QuestsAt(long time, long opened, long weekEnd)
    {
        if (weekEnd <= opened)
            return Target;

        var share = Math.Clamp((double)(time - opened) / (weekEnd - opened), 0, 1);
        return (int)Math.Floor(Target * Math.Pow(share, Pace));
    }
}
