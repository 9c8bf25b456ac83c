using Durnax.Server.Backend;

namespace Durnax.Server.Guild;

/// <summary>The guild's quest boards: the quests that members pick and finish, the tickets they pay.</summary>
public sealed class GuildQuests : Feature
{
    /// <summary>The number of the guild's running board; boards count from 1.</summary>
    // TODO(guild): the boards themselves.
    public int CurrentBoardId(string guildId) => 1;
}
