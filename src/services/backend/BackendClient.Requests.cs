namespace Durnax.Services.Backend;

public sealed partial class BackendClient
{
    /// <summary>Sends a log event: <c>Send(EventCodes.ChangeCoin, new() { ["COIN"] = count }, OnAnswer)</c>.</summary>
    public void Send(string code, ScriptData attributes, Action<LogEventResponse>? answer = null, float? timeoutSeconds = null)
    {
        Request(FrameKind.LogEvent, new LogEventRequest(code, attributes).ToScriptData(), body => new(body), answer, timeoutSeconds);
    }

    public void Send(string code, Action<LogEventResponse>? answer = null) => Send(code, [], answer);

    /// <summary>Logs in to this device's account, which is created under <paramref name="displayName"/> if it has none.</summary>
    public void LogInByDevice(string displayName, Action<AuthenticationResponse> answer) =>
        LogIn(FrameKind.DeviceLogin, new DeviceLogin(displayName).ToScriptData(), answer);

    /// <summary>Logs in to the account tied to a social identity. An untied identity is tied to this device's account.</summary>
    public void LogInBySocialToken(string accessToken, Action<AuthenticationResponse> answer) =>
        LogIn(FrameKind.SocialLogin, new SocialLogin(accessToken).ToScriptData(), answer);

    public void LogInByPassword(string userName, string password, Action<AuthenticationResponse> answer) =>
        LogIn(FrameKind.PasswordLogin, new PasswordLogin(userName, password).ToScriptData(), answer);

    public void ChangeDisplayName(string displayName, Action<BackendResponse>? answer = null) =>
        Request(FrameKind.ChangeProfile, new DisplayNameChange(displayName).ToScriptData(), body => new(body), answer);

    public void RegisterPush(string deviceOs, string pushId, Action<BackendResponse>? answer = null) =>
        Request(FrameKind.RegisterPush, new PushRegistration(deviceOs, pushId).ToScriptData(), body => new(body), answer);

    public void ListAchievements(Action<AchievementsResponse> answer) =>
        Request(FrameKind.ListAchievements, [], body => new(body), answer);

    public void ListMyTeams(string teamType, bool ownedOnly, Action<TeamsResponse> answer) =>
        Request(FrameKind.ListTeams, new TeamListRequest(teamType, ownedOnly).ToScriptData(), body => new(body), answer);

    /// <summary>The line comes back to every member, the sender too, through <see cref="TeamChatReceived"/>.</summary>
    public void SendTeamChat(string teamType, string teamId, string message, Action<BackendResponse>? answer = null) =>
        Request(FrameKind.SendTeamChat, new TeamChatLine(teamType, teamId, message).ToScriptData(), body => new(body), answer);

    public void ListTeamChat(string teamType, string teamId, int count, Action<TeamChatResponse> answer) =>
        Request(FrameKind.ListTeamChat, new TeamChatHistoryRequest(teamType, teamId, count).ToScriptData(), body => new(body), answer);

    void LogIn(FrameKind kind, ScriptData request, Action<AuthenticationResponse> answer) =>
        Request(kind, request.With(new LoginDevice(deviceId)), AcceptLogin, answer);

    AuthenticationResponse AcceptLogin(ScriptData body)
    {
        var response = new AuthenticationResponse(body);
        if (response.HasErrors)
            return response;

        UserId = response.UserId;
        RoomTicket = body.GetString(Wire.RoomTicket) ?? "";

        // The game quotes whole answers in its error reports.
        body.Remove(Wire.RoomTicket);
        return response;
    }
}
