using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Teams;

/// <summary>The party of a host room. Its id is known only inside the room, so knowing it is the right to join.</summary>
public sealed class Parties : Feature
{
    const int Done = 0;
    const int Refused = 1;

    TeamDirectory Directory => Get<TeamDirectory>();

    [Handles(PartyEventCodes.CreateTeam)]
    ScriptData Create(Call call)
    {
        var id = call.LooseText("teamId");
        if (id == "" || Directory.Find(TeamDirectory.Party, id) is not null)
            return ErrorCode(Refused);

        Directory.Create(new TeamInfo(TeamDirectory.Party, id, call.PlayerId));
        return ErrorCode(Done);
    }

    [Handles(PartyEventCodes.JoinTeam)]
    ScriptData Join(Call call)
    {
        if (Directory.Find(TeamDirectory.Party, call.LooseText("teamId")) is not { } party)
            return ErrorCode(Refused);

        Directory.Join(party, call.PlayerId);
        return ErrorCode(Done);
    }

    /// <summary>Leaves the player's party whatever id is sent: a guest of a room may not know it.</summary>
    [Handles(PartyEventCodes.LeaveTeam)]
    ScriptData Leave(Call call)
    {
        Directory.Leave(TeamDirectory.Party, call.PlayerId);
        return ErrorCode(Done);
    }
}
