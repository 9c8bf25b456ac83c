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
    public static Frame? Decode(string? text) => ScriptData.TryParse(text, out var data) ? Of(data) : null;

    /// <summary>Null for anything but a well-formed frame, read from the UTF-8 bytes of its text.</summary>
    public static Frame? Decode(ReadOnlyMemory<byte> utf8Text) => ScriptData.TryParse(utf8Text, out var data) ? Of(data) : null;

    static Frame? Of(ScriptData data) =>
        data.GetInt("kind") is { } kind && Enum.IsDefined((FrameKind)kind)
        && data.GetLong("id") is { } id
        && data.GetData("body") is { } body
            ? new Frame((FrameKind)kind, id, body)
            : null;
}

/// <summary>The names and limits that both ends of the backend protocol share.</summary>
public static class Wire
{
    /// <summary>The most characters that a post to one of the <see cref="WebPaths"/> may carry.</summary>
    public const int MaxRequestLength = 128 * 1024;

    /// <summary>
    /// The most characters that a frame from a game may have. A game's longest is a guest's record on its way online:
    /// some 3,500 characters after its ten battles, and 11,800 with every tank, skin and skill of the catalogue, every
    /// quest as long as the server keeps one, ten-digit counts and twenty battles' trophies. An error report that
    /// carries a login's answer comes to some 6,000, and the others to 1,300 at most. A longer frame is refused before
    /// it is read whole; and at two bytes a character, no text of one within this is a large object of the runtime's,
    /// whose collections are the costly ones.
    /// </summary>
    public const int LongestFrame = 32 * 1024;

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
