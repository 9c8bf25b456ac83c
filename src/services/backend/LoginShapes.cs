using System.Globalization;
using Durnax.Rules;

namespace Durnax.Services.Backend;

/// <summary>A log event: the event's code and its attributes, which the event's handler reads as its request.</summary>
public sealed record LogEventRequest(string? Code, ScriptData Attributes) : IScriptShape<LogEventRequest>
{
    /// <summary>An event that no handler claims is refused and logged by this key, which is read with its bounds by name.</summary>
    public const string CodeKey = "code";
    const string AttributesKey = "attributes";

    public static LogEventRequest From(ScriptData data) => new(data.GetString(CodeKey), data.GetData(AttributesKey) ?? []);

    public void WriteTo(ScriptData data)
    {
        data.Include(CodeKey, Code);
        data[AttributesKey] = Attributes;
    }
}

/// <summary>The device that a login comes from, which every kind of login carries after its own keys.</summary>
public sealed record LoginDevice(string DeviceId) : IScriptShape<LoginDevice>
{
    /// <summary>The server refuses a login whose device is missing or empty by this key.</summary>
    public const string DeviceIdKey = "deviceId";

    public static LoginDevice From(ScriptData data) => new(data.GetString(DeviceIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[DeviceIdKey] = DeviceId;
}

/// <summary>A login by the device alone; the name is the new account's, if the device has none yet.</summary>
public sealed record DeviceLogin(string DisplayName) : IScriptShape<DeviceLogin>
{
    public const string DisplayNameKey = "displayName";

    public static DeviceLogin From(ScriptData data) => new(data.GetString(DisplayNameKey) ?? "");

    public void WriteTo(ScriptData data) => data[DisplayNameKey] = DisplayName;
}

/// <summary>A login by the token of a social identity.</summary>
public sealed record SocialLogin(string AccessToken) : IScriptShape<SocialLogin>
{
    public const string AccessTokenKey = "accessToken";

    public static SocialLogin From(ScriptData data) => new(data.GetString(AccessTokenKey) ?? "");

    public void WriteTo(ScriptData data) => data[AccessTokenKey] = AccessToken;
}

/// <summary>A login by an account's user name, its e-mail address, and password.</summary>
public sealed record PasswordLogin(string UserName, string Password) : IScriptShape<PasswordLogin>
{
    public const string UserNameKey = "userName";
    public const string PasswordKey = "password";

    public static PasswordLogin From(ScriptData data) => new(data.GetString(UserNameKey) ?? "", data.GetString(PasswordKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[UserNameKey] = UserName;
        data[PasswordKey] = Password;
    }
}

/// <summary>
/// The answer to a login of any kind, beside the player's record under the envelope's script data and the room ticket.
/// A refusal carries none of it.
/// </summary>
public sealed record LoginAnswer(string? UserId, string? DisplayName, bool? NewPlayer) : IScriptShape<LoginAnswer>
{
    const string UserIdKey = "userId";
    const string DisplayNameKey = "displayName";
    const string NewPlayerKey = "newPlayer";

    public static LoginAnswer From(ScriptData data) =>
        new(data.GetString(UserIdKey), data.GetString(DisplayNameKey), data.GetBool(NewPlayerKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(UserIdKey, UserId);
        data.Include(DisplayNameKey, DisplayName);
        data.Include(NewPlayerKey, NewPlayer);
    }
}

/// <summary>The name that the player chose for the account.</summary>
public sealed record DisplayNameChange(string DisplayName) : IScriptShape<DisplayNameChange>
{
    /// <summary>The server cleans the name as it reads it, and refuses one that cleans to nothing by this key.</summary>
    public const string DisplayNameKey = "displayName";

    public static DisplayNameChange From(ScriptData data) => new(data.GetString(DisplayNameKey) ?? "");

    public void WriteTo(ScriptData data) => data[DisplayNameKey] = DisplayName;
}

/// <summary>
/// The social network's portrait taken as the account's avatar, by the network's access token, which tells the server
/// whose it is; an empty token gives the portrait back. The answer is a <see cref="PlayerBadge"/> with the avatar now kept.
/// </summary>
public sealed record SocialAvatarLink(string AccessToken) : IScriptShape<SocialAvatarLink>
{
    public const string AccessTokenKey = "accessToken";

    public static SocialAvatarLink From(ScriptData data) => new(data.GetString(AccessTokenKey) ?? "");

    public void WriteTo(ScriptData data) => data[AccessTokenKey] = AccessToken;
}

/// <summary>Where pushed messages for the player go: the device's system and its push id there.</summary>
public sealed record PushRegistration(string DeviceOs, string PushId) : IScriptShape<PushRegistration>
{
    public const string DeviceOsKey = "deviceOs";
    public const string PushIdKey = "pushId";

    public static PushRegistration From(ScriptData data) => new(data.GetString(DeviceOsKey) ?? "", data.GetString(PushIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[DeviceOsKey] = DeviceOs;
        data[PushIdKey] = PushId;
    }
}

/// <summary>
/// The skills owned, by id, each with its level as "level|time", carried under "Skill" by each skill's card name ("Skill3")
/// in an account's login and the guest's default record. An older answer carries a list of maps of one skill each.
/// </summary>
public sealed record OwnedSkills(IReadOnlyDictionary<int, string>? Levels) : IScriptShape<OwnedSkills>
{
    public const string SkillsKey = "Skill";

    public static OwnedSkills From(ScriptData data)
    {
        var map = data.GetDataList(SkillsKey)?.Aggregate(new ScriptData(), (all, one) => all.With(one)) ?? data.GetData(SkillsKey);
        if (map is null)
            return new(Levels: null);

        Dictionary<int, string> levels = [];
        foreach (var key in map.Keys)
        {
            if (CardItems.SkillId(key) is { } id && CardItems.Skill(id) == key && map.GetString(key) is { } level)
                levels[id] = level;
        }

        return new(levels);
    }

    public void WriteTo(ScriptData data)
    {
        if (Levels is null)
            return;

        var map = new ScriptData();
        foreach (var (id, level) in Levels)
            map[CardItems.Skill(id)] = level;
        data[SkillsKey] = map;
    }

    /// <summary>The level of an owned skill; null for one not owned, or whose level cannot be read.</summary>
    public int? LevelOf(int skillId) =>
        Levels?.GetValueOrDefault(skillId)?.Split('|')[0] is { } level && int.TryParse(level, CultureInfo.InvariantCulture, out var number)
            ? number
            : null;
}

/// <summary>The spending segment as the guest's default record keeps it, under a name of its own beside the account's.</summary>
public sealed record RecordSegment(string? Segment) : IScriptShape<RecordSegment>
{
    const string SegmentKey = "playerSegment";

    public static RecordSegment From(ScriptData data) => new(data.GetString(SegmentKey));

    public void WriteTo(ScriptData data) => data.Include(SegmentKey, Segment);
}
