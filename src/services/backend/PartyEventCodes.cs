namespace Durnax.Services.Backend;

/// <summary>The codes of the log events about host-room parties and their invitations.</summary>
public static class PartyEventCodes
{
    public const string CreateTeam = "CreateTeam";
    public const string JoinTeam = "JoinTeam";
    public const string LeaveTeam = "LeaveTeam";
    public const string Invite = "InviteGoToRoomV2";
    public const string RejectInvite = "RejectGoToRoom";
}

/// <summary>The codes of the pushed messages about who is online and who will not come.</summary>
public static class PresenceMessageCodes
{
    public const string Status = "StatusMessage";
    public const string InviteRejected = "REJECT_INVITE";
}
