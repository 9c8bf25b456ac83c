using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Guild;

// What the guild's screens ask for themselves: the own guild's figures and its place among all guilds.
public sealed partial class Guilds
{
    const int NotInGuild = -1;

    [Handles(EventCodes.GetGuildBaseInfo)]
    ScriptData BaseInformation(Call call) =>
        OwnGuild(call) is { } guild ? Information(guild).ToAnswer() : [];

    /// <summary>The ranking is read afresh each time, so a place never moves between two answers.</summary>
    [Handles(EventCodes.GetGuildGlobalRank)]
    ScriptData GlobalRank(Call call) =>
        OwnGuild(call) is { } guild
            ? new GuildPlaceAnswer(0, Store.RankOf(guild.Id), 0).ToScriptData()
            : new GuildPlaceAnswer(NotInGuild, null, null).ToScriptData();

    GuildRecord? OwnGuild(Call call) =>
        Store.MembershipOf(call.PlayerId) is { } membership ? Store.Find(membership.GuildId) : null;
}
