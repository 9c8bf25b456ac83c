namespace Durnax.Services.Backend;

/// <summary>What a frame between the backend and its client carries.</summary>
public enum FrameKind
{
    DeviceLogin = 1,
    SocialLogin,
    PasswordLogin,
    LogEvent,
    ChangeProfile,
    RegisterPush,
    ListAchievements,
    ListTeams,
    SendTeamChat,
    ListTeamChat,

    Answer = 100,
    ScriptMessage,
    TeamChat,
    LoggedInElsewhere,
}

/// <summary>One message on a backend channel. An answer has the id of its request; a pushed frame has none.</summary>
public sealed record Frame(FrameKind Kind, long Id, ScriptData Body)
{
    public string Encode() => new ScriptData { ["kind"] = Kind, ["id"] = Id, ["body"] = Body }.Json;

    /// <summary>Null for anything but a well-formed frame.</summary>
    public static Frame? Decode(string? text) =>
        ScriptData.TryParse(text, out var data)
        && data.GetInt("kind") is { } kind && Enum.IsDefined((FrameKind)kind)
        && data.GetLong("id") is { } id
        && data.GetData("body") is { } body
            ? new Frame((FrameKind)kind, id, body)
            : null;
}

/// <summary>The names and limits that both ends of the backend protocol share.</summary>
public static class Wire
{
    public const int MaxRequestLength = 128 * 1024;

    public const string Errors = "errors";
    public const string ScriptData = "scriptData";
    public const string RoomTicket = "roomTicket";

    public static ScriptData Error(string subject, string reason) => new() { [Errors] = new ScriptData { [subject] = reason } };
}

/// <summary>The paths of the services that need no backend session.</summary>
public static class WebPaths
{
    public const string Login = "/login";
    public const string Register = "/register";
    public const string Verify = "/verify";
    public const string UpdateAccount = "/updateAccount";
    public const string RemoteSettings = "/settings";
    public const string ReadDeviceRecord = "/device/read";
    public const string WriteDeviceRecord = "/device/write";
    public const string SignIn = "/identity/signIn";
    public const string GamesReport = "/games/report";
    public const string GamesProgress = "/games/progress";
    public const string Feed = "/social/feed";
    public const string InvitableFriends = "/social/invitable";
    public const string AppRequest = "/social/request";

    /// <summary>Where the player seems to be, as a country code.</summary>
    public const string Geo = "/geo";

    /// <summary>The betting event's fixtures and flags lie below it, at addresses that the remote settings give.</summary>
    public const string Events = "/events";

    /// <summary>Follows a social id, as in "/1234/picture".</summary>
    public const string Picture = "/picture";
}
