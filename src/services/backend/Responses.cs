namespace Durnax.Services.Backend;

/// <summary>What the backend answered to a request: errors, or script data.</summary>
public class BackendResponse(ScriptData body)
{
    protected ScriptData Body { get; } = body;

    public bool HasErrors => Body.ContainsKey(Wire.Errors);

    /// <summary>Empty unless <see cref="HasErrors"/>.</summary>
    public ScriptData Errors => Body.GetData(Wire.Errors) ?? [];

    public bool HasScriptData => Body.GetData(Wire.ScriptData) is not null;

    /// <summary>Empty unless <see cref="HasScriptData"/>.</summary>
    public ScriptData ScriptData { get; } = body.GetData(Wire.ScriptData) ?? [];

    public string Json => Body.Json;
}

/// <summary>The answer to a log event.</summary>
public sealed class LogEventResponse(ScriptData body) : BackendResponse(body);

/// <summary>The answer to a login of any kind. Its script data is the player record.</summary>
public sealed class AuthenticationResponse(ScriptData body) : BackendResponse(body)
{
    public LoginAnswer Login { get; } = body.Read<LoginAnswer>();

    public string UserId => Login.UserId ?? "";

    public string DisplayName => Login.DisplayName ?? "";

    public bool? NewPlayer => Login.NewPlayer;
}

/// <summary>The teams that the player belongs to.</summary>
public sealed class TeamsResponse(ScriptData body) : BackendResponse(body)
{
    public IReadOnlyList<TeamInfo> Teams { get; } = body.Read<TeamList>().Teams;
}

/// <summary>The latest lines of a team's chat, newest first.</summary>
public sealed class TeamChatResponse(ScriptData body) : BackendResponse(body)
{
    public IReadOnlyList<TeamChatMessage> Messages { get; } = body.Read<TeamChatHistory>().Messages;
}

/// <summary>Every achievement of the game, in order.</summary>
public sealed class AchievementsResponse(ScriptData body) : BackendResponse(body)
{
    public IReadOnlyList<Achievement> Achievements { get; } = body.Read<AchievementList>().Steps;
}
