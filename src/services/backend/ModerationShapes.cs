namespace Durnax.Services.Backend;

/// <summary>Why the player is banned, and until when in server milliseconds.</summary>
public sealed record BanNotice(string? Reason, long? Until) : IScriptShape<BanNotice>
{
    const string ReasonKey = "describe";
    const string UntilKey = "bandExpired";

    public static BanNotice From(ScriptData data) => new(data.GetString(ReasonKey), data.GetLong(UntilKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ReasonKey, Reason);
        data.Include(UntilKey, Until);
    }
}

/// <summary>Whether the player may not chat, with the ban's reason and end beside it when so.</summary>
public sealed record ChatBanNotice(bool? IsBanned, BanNotice Ban) : IScriptShape<ChatBanNotice>
{
    const string IsBannedKey = "isBanned";

    public static ChatBanNotice From(ScriptData data) => new(data.GetBool(IsBannedKey), data.Read<BanNotice>());

    public void WriteTo(ScriptData data)
    {
        data.Include(IsBannedKey, IsBanned);
        data.With(Ban);
    }
}

/// <summary>The chat ban as the login and its notice carry it, under "bannedChat".</summary>
public sealed record ChatBanState(ChatBanNotice? Notice) : IScriptShape<ChatBanState>
{
    const string NoticeKey = "bannedChat";

    public static ChatBanState From(ScriptData data) => new(data.ShapeAt<ChatBanNotice>(NoticeKey));

    public void WriteTo(ScriptData data) => data.Include(NoticeKey, Notice?.ToScriptData());
}

/// <summary>
/// What a login answer says even when the player may not come in: the version that the game must have, the player's
/// ban, and the maintenance with its end (-1 for none known) and reason.
/// </summary>
public sealed record LoginNotices(string? RequiredVersion, BanNotice? Ban, MaintenanceNotice? Maintenance) : IScriptShape<LoginNotices>
{
    const string RequiredVersionKey = "Ver";
    const string BanKey = "banned";

    public static LoginNotices From(ScriptData data) => new(
        data.GetString(RequiredVersionKey),
        data.ShapeAt<BanNotice>(BanKey),
        MaintenanceNotice.Of(data));

    public void WriteTo(ScriptData data)
    {
        data.Include(RequiredVersionKey, RequiredVersion);
        data.Include(BanKey, Ban?.ToScriptData());
        if (Maintenance is { } maintenance)
            data.With(maintenance);
    }
}

/// <summary>A maintenance that keeps the player out: when it ends, -1 for none known, and why. Its flag says it is on.</summary>
public sealed record MaintenanceNotice(long? Until, string? Reason) : IScriptShape<MaintenanceNotice>
{
    const string IsOnKey = "maintenance";
    const string UntilKey = "EndTime";
    const string ReasonKey = "Reson";

    /// <summary>None unless the map flags one.</summary>
    public static MaintenanceNotice? Of(ScriptData data) => data.ContainsKey(IsOnKey) ? From(data) : null;

    public static MaintenanceNotice From(ScriptData data) => new(data.GetLong(UntilKey), data.GetString(ReasonKey));

    public void WriteTo(ScriptData data)
    {
        data[IsOnKey] = true;
        data.Include(UntilKey, Until);
        data.Include(ReasonKey, Reason);
    }
}
