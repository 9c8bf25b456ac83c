namespace Durnax.Services.Backend;

/// <summary>The player's own team of a type, a party or a guild; with <paramref name="OwnedOnly"/>, only one that he owns.</summary>
public sealed record TeamListRequest(string TeamType, bool OwnedOnly) : IScriptShape<TeamListRequest>
{
    /// <summary>The server checks the keys' bounds by name as it reads the request.</summary>
    public const string TeamTypeKey = "teamType";
    public const string OwnedOnlyKey = "ownedOnly";

    public static TeamListRequest From(ScriptData data) => new(data.GetString(TeamTypeKey) ?? "", data.GetBool(OwnedOnlyKey) ?? false);

    public void WriteTo(ScriptData data)
    {
        data[TeamTypeKey] = TeamType;
        data[OwnedOnlyKey] = OwnedOnly;
    }
}

/// <summary>A line that the player says in a team's chat. Here "teamId" is the team, not a bet's side.</summary>
public sealed record TeamChatLine(string TeamType, string TeamId, string Message) : IScriptShape<TeamChatLine>
{
    /// <summary>The server checks the keys' bounds by name as it reads the request.</summary>
    public const string TeamIdKey = "teamId";
    public const string MessageKey = "message";

    public static TeamChatLine From(ScriptData data) => new(
        data.GetString(TeamListRequest.TeamTypeKey) ?? "", data.GetString(TeamIdKey) ?? "", data.GetString(MessageKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TeamListRequest.TeamTypeKey] = TeamType;
        data[TeamIdKey] = TeamId;
        data[MessageKey] = Message;
    }
}

/// <summary>The latest <paramref name="Count"/> lines of a team's chat.</summary>
public sealed record TeamChatHistoryRequest(string TeamType, string TeamId, int Count) : IScriptShape<TeamChatHistoryRequest>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CountKey = "count";

    public static TeamChatHistoryRequest From(ScriptData data) => new(
        data.GetString(TeamListRequest.TeamTypeKey) ?? "", data.GetString(TeamChatLine.TeamIdKey) ?? "", data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[TeamListRequest.TeamTypeKey] = TeamType;
        data[TeamChatLine.TeamIdKey] = TeamId;
        data[CountKey] = Count;
    }
}

/// <summary>A party or a guild. Its keys are its members' names, which is how it has always travelled.</summary>
public sealed record TeamInfo(string TeamType, string TeamId, string OwnerId) : IScriptShape<TeamInfo>
{
    const string TeamTypeKey = "TeamType";
    const string TeamIdKey = "TeamId";
    const string OwnerIdKey = "OwnerId";

    public static TeamInfo From(ScriptData data) =>
        new(data.GetString(TeamTypeKey) ?? "", data.GetString(TeamIdKey) ?? "", data.GetString(OwnerIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[TeamTypeKey] = TeamType;
        data[TeamIdKey] = TeamId;
        data[OwnerIdKey] = OwnerId;
    }
}

/// <summary>
/// One line of a team's chat, as it is pushed to the members and kept in the history; <paramref name="When"/> is in
/// server milliseconds. Its keys are its members' names, which is how it has always travelled.
/// </summary>
public sealed record TeamChatMessage(string TeamType, string TeamId, string FromId, string Who, string Message, long When)
    : IScriptShape<TeamChatMessage>
{
    const string TeamTypeKey = "TeamType";
    const string TeamIdKey = "TeamId";
    const string FromIdKey = "FromId";
    const string WhoKey = "Who";
    const string MessageKey = "Message";
    const string WhenKey = "When";

    public static TeamChatMessage From(ScriptData data) => new(
        data.GetString(TeamTypeKey) ?? "",
        data.GetString(TeamIdKey) ?? "",
        data.GetString(FromIdKey) ?? "",
        data.GetString(WhoKey) ?? "",
        data.GetString(MessageKey) ?? "",
        data.GetLong(WhenKey) ?? 0);

    public void WriteTo(ScriptData data)
    {
        data[TeamTypeKey] = TeamType;
        data[TeamIdKey] = TeamId;
        data[FromIdKey] = FromId;
        data[WhoKey] = Who;
        data[MessageKey] = Message;
        data[WhenKey] = When;
    }
}

/// <summary>The teams that the player belongs to, as the request asked for them.</summary>
public sealed record TeamList(IReadOnlyList<TeamInfo> Teams) : IScriptShape<TeamList>
{
    const string TeamsKey = "teams";

    public static TeamList From(ScriptData data) => new(data.RowsOf<TeamInfo>(TeamsKey));

    public void WriteTo(ScriptData data) => data[TeamsKey] = Teams.ToMaps();
}

/// <summary>The latest lines of a team's chat, newest first.</summary>
public sealed record TeamChatHistory(IReadOnlyList<TeamChatMessage> Messages) : IScriptShape<TeamChatHistory>
{
    const string MessagesKey = "messages";

    public static TeamChatHistory From(ScriptData data) =>
        new(data.RowsOf<TeamChatMessage>(MessagesKey));

    public void WriteTo(ScriptData data) => data[MessagesKey] = Messages.ToMaps();
}
