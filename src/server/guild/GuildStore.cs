using System.Text.Json;
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Teams;
using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

/// <summary>Guilds, their members and invitations. Each member is in the guild's team too, which carries its chat.</summary>
public sealed class GuildStore : Feature
{
    const string MemberColumns = "guild_id AS GuildId, player_id AS PlayerId, role AS Role, joined AS Joined";

    TeamDirectory Teams => Get<TeamDirectory>();

    public GuildRecord? Find(string? id) =>
        id is null ? null : Read(Database.First<string>("SELECT record FROM guilds WHERE id = @id", new { id }));

    /// <summary>Taken when another guild's name is the same, whatever its case, or looks the same.</summary>
    public bool IsNameTaken(string name) => Database.First<bool>(
        "SELECT 1 FROM guilds WHERE name_key = @key OR name_look = @look", new { key = Key(name), look = LookAlikes.Skeleton(name.Trim()) });

    public bool IsTagTaken(string tag) => Database.First<bool>(
        "SELECT 1 FROM guilds WHERE tag_key = @key OR tag_look = @look", new { key = Key(tag), look = LookAlikes.Skeleton(tag.Trim()) });

    public GuildMembership? MembershipOf(string playerId) => Database.First<GuildMembership>(
        $"SELECT {MemberColumns} FROM guild_members WHERE player_id = @playerId", new { playerId });

    /// <summary>The leader first, then the co-leaders, then the others, each group by when they joined.</summary>
    public List<GuildMembership> Members(string guildId) => Database.List<GuildMembership>(
        $"""
        SELECT {MemberColumns} FROM guild_members WHERE guild_id = @guildId
        ORDER BY CASE role WHEN 0 THEN 0 WHEN 2 THEN 1 ELSE 2 END, joined, rowid
        """,
        new { guildId });

    public int MemberCount(string guildId) =>
        Database.First<int>("SELECT count(*) FROM guild_members WHERE guild_id = @guildId", new { guildId });

    /// <summary>
    /// The trophies of all its members, a change that the request at hand made to one of them too, as far as the game
    /// can read a number: twenty members' trophies add up to more.
    /// </summary>
    public int Trophies(string guildId) => (int)Math.Min(int.MaxValue, TrophySum(guildId));

    long TrophySum(string guildId)
    {
        Players.SaveChanges();
        return Database.First<long>(
            "SELECT coalesce(sum(p.score), 0) FROM guild_members m JOIN players p ON p.id = m.player_id WHERE m.guild_id = @guildId",
            new { guildId });
    }

    /// <summary>Place in the ranking of all guilds by trophies, from 1.</summary>
    public int RankOf(string guildId) => 1 + Database.First<int>(
        """
        SELECT count(*) FROM (
            SELECT m.guild_id, sum(p.score) AS total FROM guild_members m JOIN players p ON p.id = m.player_id
            GROUP BY m.guild_id)
        WHERE total > @trophies
        """,
        new { trophies = TrophySum(guildId) });

    /// <summary>
    /// Ids of the guilds that a search may show: a guild whose whole name or tag is the text first, then those of the
    /// place asked for, then the most trophies. A search by name or tag looks in every place: the search screen says
    /// "Anywhere" while it asks for the player's own country, and a friend's guild of another place must still be found
    /// by its name. Without a name the place is a filter.
    /// </summary>
    public List<string> Search(string nameKey, string location, int minMembers, int maxMembers) => Database.List<string>(
        """
        SELECT g.id FROM guilds g
        JOIN guild_members m ON m.guild_id = g.id LEFT JOIN players p ON p.id = m.player_id
        WHERE (instr(g.name_key, @nameKey) > 0 OR instr(g.tag_key, @nameKey) > 0)
            AND (@location = '' OR @nameKey <> '' OR g.location = @location)
        GROUP BY g.id HAVING count(*) BETWEEN @minMembers AND @maxMembers
        ORDER BY g.tag_key = @nameKey OR g.name_key = @nameKey DESC, g.location = @location DESC,
            coalesce(sum(p.score), 0) DESC, g.rowid
        """,
        new { nameKey = Key(nameKey), location, minMembers, maxMembers });

    public void Add(GuildRecord guild, string leaderId)
    {
        Database.Execute(
            """
            INSERT INTO guilds (id, name_key, tag_key, location, record, name_look, tag_look)
            VALUES (@Id, @nameKey, @tagKey, @Location, @json, @nameLook, @tagLook)
            """,
            new
            {
                guild.Id,
                nameKey = Key(guild.Name),
                tagKey = Key(guild.Tag),
                guild.Location,
                json = Json(guild),
                nameLook = LookAlikes.Skeleton(guild.Name.Trim()),
                tagLook = LookAlikes.Skeleton(guild.Tag.Trim()),
            });
        Teams.Create(new TeamInfo(TeamDirectory.Guild, guild.Id, leaderId));
        AddMember(guild.Id, leaderId, GuildRole.Leader);
    }

    public void Save(GuildRecord guild) => Database.Execute(
        "UPDATE guilds SET location = @Location, record = @json WHERE id = @Id",
        new { guild.Id, guild.Location, json = Json(guild) });

    public void AddMember(string guildId, string playerId, GuildRole role)
    {
        Database.Execute(
            "INSERT INTO guild_members VALUES (@guildId, @playerId, @role, @Now)", new { guildId, playerId, role, Now });
        Database.Execute(
            "DELETE FROM guild_invites WHERE player_id = @playerId AND guild_id = @guildId", new { guildId, playerId });
        if (Teams.Find(TeamDirectory.Guild, guildId) is { } team)
            Teams.Join(team, playerId);
    }

    public void SetRole(string playerId, GuildRole role) =>
        Database.Execute("UPDATE guild_members SET role = @role WHERE player_id = @playerId", new { playerId, role });

    /// <summary>Takes the player out; the last member takes the guild along.</summary>
    public void RemoveMember(GuildMembership member)
    {
        Database.Execute("DELETE FROM guild_members WHERE player_id = @PlayerId", member);
        Get<GuildPurses>().Forget(member.PlayerId, member.GuildId);
        Teams.Leave(TeamDirectory.Guild, member.PlayerId);
        if (MemberCount(member.GuildId) == 0)
            Database.Execute("DELETE FROM guilds WHERE id = @GuildId", member);
    }

    public void Invite(string guildId, string playerId) =>
        Database.Execute("INSERT OR IGNORE INTO guild_invites VALUES (@guildId, @playerId)", new { guildId, playerId });

    public bool IsInvited(string guildId, string playerId) => Database.First<bool>(
        "SELECT 1 FROM guild_invites WHERE guild_id = @guildId AND player_id = @playerId", new { guildId, playerId });

    /// <summary>Names and tags are unique in their cleaned form, whatever their case.</summary>
    public static string Key(string text) => NameRules.Key(text.Trim());

    public string NewId()
    {
        var bytes = new byte[8];
        string id;
        do
        {
            Random.NextBytes(bytes);
            id = Convert.ToHexStringLower(bytes);
        }
        while (Find(id) is not null);

        return id;
    }

    static string Json(GuildRecord guild) => JsonSerializer.Serialize(guild);

    static GuildRecord? Read(string? json) => json is null ? null : JsonSerializer.Deserialize<GuildRecord>(json);
}
