using Durnax.Server.Backend;
using Durnax.Services.Backend;

namespace Durnax.Server.Teams;

/// <summary>The party of a host room. Its id is known only inside the room, so knowing it is the right to join.</summary>
public sealed class Parties : Feature
{
    TeamDirectory Directory => Get<TeamDirectory>();

    [Handles(PartyEventCodes.CreateTeam)]
    ScriptData Create(Call call)
    {
        var id = call.LooseText(PartyRequest.TeamIdKey);
        if (id == "" || Directory.Find(PartyTeams.TeamType, id) is not null)
            return Outcome(PartyOutcome.Refused);

        Directory.Create(new TeamInfo(PartyTeams.TeamType, id, call.PlayerId));
        return Outcome(PartyOutcome.Done);
    }

    [Handles(PartyEventCodes.JoinTeam)]
    ScriptData Join(Call call)
    {
        if (Directory.Find(PartyTeams.TeamType, call.LooseText(PartyRequest.TeamIdKey)) is not { } party)
            return Outcome(PartyOutcome.Refused);

        Directory.Join(party, call.PlayerId);
        return Outcome(PartyOutcome.Done);
    }

    /// <summary>Leaves the player's party whatever id is sent: a guest of a room may not know it.</summary>
    [Handles(PartyEventCodes.LeaveTeam)]
    ScriptData Leave(Call call)
    {
        Directory.Leave(PartyTeams.TeamType, call.PlayerId);
        return Outcome(PartyOutcome.Done);
    }

    static ScriptData Outcome(int code) => new PartyOutcome(code).ToScriptData();
}
