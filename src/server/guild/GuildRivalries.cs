using Durnax.Server.Backend;

namespace Durnax.Server.Guild;

/// <summary>The rivalry between guilds, scored by the guild quests that each completes while it runs.</summary>
public sealed class GuildRivalries : Feature
{
    /// <summary>Counts a guild quest that a member of <paramref name="guildId"/> has just completed.</summary>
    // TODO(guild): count it for the guild's running rivalry.
    public void QuestCompleted(string guildId) { }
}
