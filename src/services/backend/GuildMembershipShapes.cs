namespace Durnax.Services.Backend;

/// <summary>
/// A guild's settings as a leader sends them to found or change it. The server takes name, tag and place only when
/// founding.
/// </summary>
public sealed record GuildSettings(
    string? Icon, string? Name, string? Tag, string? Description, string? Badge, string? Location, int? Kind, int? RequiredTrophies)
    : IScriptShape<GuildSettings>
{
    const string IconKey = "idAvatar";
    const string NameKey = "name";
    const string TagKey = "tag";
    const string DescriptionKey = "description";
    const string BadgeKey = "badge";
    const string LocationKey = "location";
    const string KindKey = "type";

    /// <summary>A guild's information names the same figure "requireTrophy".</summary>
    const string RequiredTrophiesKey = "requiredTrophy";

    public static GuildSettings From(ScriptData data) => new(data.GetString(IconKey), data.GetString(NameKey), data.GetString(TagKey),
        data.GetString(DescriptionKey), data.GetString(BadgeKey), data.GetString(LocationKey), data.GetInt(KindKey), data.GetInt(RequiredTrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IconKey, Icon);
        data.Include(NameKey, Name);
        data.Include(TagKey, Tag);
        data.Include(DescriptionKey, Description);
        data.Include(BadgeKey, Badge);
        data.Include(LocationKey, Location);
        data.Include(KindKey, Kind);
        data.Include(RequiredTrophiesKey, RequiredTrophies);
    }
}

/// <summary>
/// A request about a guild by its id, with settings or none: an empty id with settings founds a guild, an id with none
/// asks for that guild's information, and the settings' own event changes the player's guild.
/// </summary>
public sealed record GuildSettingsRequest(string? GuildId, GuildSettings? Settings) : IScriptShape<GuildSettingsRequest>
{
    /// <summary>The server checks each key's presence by name as it reads the request.</summary>
    public const string GuildIdKey = "guildId";
    public const string SettingsKey = "guildPush";
    const string InnerKey = "guildsInfo";

    public static GuildSettingsRequest From(ScriptData data) =>
        new(data.GetString(GuildIdKey), data.GetData(SettingsKey) is { } push ? SettingsIn(push) : null);

    /// <summary>The settings inside the request's "guildPush", if it carries any.</summary>
    public static GuildSettings? SettingsIn(ScriptData push) => push.GetData(InnerKey) is { } settings ? GuildSettings.From(settings) : null;

    public void WriteTo(ScriptData data)
    {
        data[SettingsKey] = Settings is null ? new ScriptData() : new ScriptData { [InnerKey] = Settings.ToScriptData() };
        data[GuildIdKey] = GuildId;
    }
}

/// <summary>
/// What a search of guilds asks for: a name or tag, a place, a range of member counts, whether to list only the guilds
/// that the player may join now (0) or all (1), and for a recommendation the player's trophies. Here "maxMember" is the
/// top of the range; in a guild's information it is the guild's places.
/// </summary>
public sealed record GuildSearchQuery(string? Name, string? Location, int? MinMembers, int? MaxMembers, int? CanJoin, int? PlayerTrophies)
    : IScriptShape<GuildSearchQuery>
{
    public const int OnlyJoinable = 0;

    const string NameKey = "name";
    const string LocationKey = "location";
    const string MinMembersKey = "minMember";
    const string MaxMembersKey = "maxMember";
    const string CanJoinKey = "canJoin";
    const string PlayerTrophiesKey = "playerTrophy";

    /// <summary>The key inside the request's wrapper, for a search and for a recommendation alike.</summary>
    const string InnerKey = "guildsInfo";

    public static GuildSearchQuery From(ScriptData data) => new(data.GetString(NameKey), data.GetString(LocationKey), data.GetInt(MinMembersKey),
        data.GetInt(MaxMembersKey), data.GetInt(CanJoinKey), data.GetInt(PlayerTrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(NameKey, Name);
        data.Include(LocationKey, Location);
        data.Include(MinMembersKey, MinMembers);
        data.Include(MaxMembersKey, MaxMembers);
        data.Include(CanJoinKey, CanJoin);
        data.Include(PlayerTrophiesKey, PlayerTrophies);
    }

    /// <summary>The query inside a request's wrapper, if the wrapper holds one.</summary>
    public static GuildSearchQuery? In(ScriptData wrapper) => wrapper.GetData(InnerKey) is { } query ? From(query) : null;

    /// <summary>The query in the wrapper that both of its requests put it in.</summary>
    public ScriptData Wrapped() => new() { [InnerKey] = this.ToScriptData() };
}

/// <summary>A search of guilds, under "Guilds".</summary>
public sealed record GuildSearchRequest(GuildSearchQuery Query) : IScriptShape<GuildSearchRequest>
{
    /// <summary>The server checks the key's presence by name as it reads the request.</summary>
    public const string QueryKey = "Guilds";

    public static GuildSearchRequest From(ScriptData data) =>
        new((data.GetData(QueryKey) is { } wrapper ? GuildSearchQuery.In(wrapper) : null) ?? new(null, null, null, null, null, null));

    public void WriteTo(ScriptData data) => data[QueryKey] = Query.Wrapped();
}

/// <summary>
/// A guildless player's request to be mailed a guild that would take them, under "guildInfo"; in an answer that key
/// carries a guild's information (<see cref="GuildInformation"/>).
/// </summary>
public sealed record GuildRecommendation(GuildSearchQuery Query) : IScriptShape<GuildRecommendation>
{
    /// <summary>The server checks the key's presence by name as it reads the request.</summary>
    public const string QueryKey = "guildInfo";

    public static GuildRecommendation From(ScriptData data) =>
        new((data.GetData(QueryKey) is { } wrapper ? GuildSearchQuery.In(wrapper) : null) ?? new(null, null, null, null, null, null));

    public void WriteTo(ScriptData data) => data[QueryKey] = Query.Wrapped();
}

/// <summary>What the leader and co-leaders may change, as a notice of the change carries it.</summary>
public sealed record GuildSettingsShown(string? Icon, string? Description, int? Kind, int? RequiredTrophies) : IScriptShape<GuildSettingsShown>
{
    const string IconKey = "idAvatar";
    const string DescriptionKey = "description";
    const string KindKey = "type";
    const string RequiredTrophiesKey = "requireTrophy";

    public static GuildSettingsShown From(ScriptData data) =>
        new(data.GetString(IconKey), data.GetString(DescriptionKey), data.GetInt(KindKey), data.GetInt(RequiredTrophiesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IconKey, Icon);
        data.Include(DescriptionKey, Description);
        data.Include(KindKey, Kind);
        data.Include(RequiredTrophiesKey, RequiredTrophies);
    }
}

/// <summary>
/// A notice to the members about one of them, under "option" in a guild message, or alone as the text of a line in
/// the guild's chat: what happened, to whom, who holds which place after it, and after a change of settings the
/// settings.
/// </summary>
public sealed record MemberNotice(string? Message, string? About, GuildRoles Roles, GuildSettingsShown Settings) : IScriptShape<MemberNotice>
{
    /// <summary>The key of the notice inside the guild message.</summary>
    public const string MessageKey = "option";
    const string WhatKey = "message";

    /// <summary>Here the member whom the notice is about; a member option's request names its target the same way.</summary>
    const string AboutKey = "idUser";

    public MemberNotice(string message, string about)
        : this(message, about, new(null, null), new(null, null, null, null))
    {
    }

    public static MemberNotice From(ScriptData data) =>
        new(data.GetString(WhatKey), data.GetString(AboutKey), data.Read<GuildRoles>(), data.Read<GuildSettingsShown>());

    public void WriteTo(ScriptData data)
    {
        data.Include(WhatKey, Message);
        data.Include(AboutKey, About);
        data.With(Roles).With(Settings);
    }

    /// <summary>The notice as a guild message carries it.</summary>
    public ScriptData ToMessage() => new() { [MessageKey] = this.ToScriptData() };
}

/// <summary>The badges that the guild owns, as the set-up and a purchase's answer carry them.</summary>
public sealed record OwnedBadges(IReadOnlyList<string>? Names) : IScriptShape<OwnedBadges>
{
    const string NamesKey = "badgeList";

    public static OwnedBadges From(ScriptData data) => new(data.GetStringList(NamesKey));

    public void WriteTo(ScriptData data) => data.Include(NamesKey, Names);
}

/// <summary>
/// The head of the set-up's answer: the player's guild, empty for none, the price of an announcement, which the
/// server sets at nothing, and whether a new day has begun, which it never says.
/// </summary>
public sealed record GuildSetupHead(string? GuildId, int? PostCost, bool? IsNewDay) : IScriptShape<GuildSetupHead>
{
    const string GuildIdKey = "guildId";
    const string PostCostKey = "coinPost";
    const string IsNewDayKey = "isNewDay";

    public static GuildSetupHead From(ScriptData data) => new(data.GetString(GuildIdKey), data.GetInt(PostCostKey), data.GetBool(IsNewDayKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GuildIdKey, GuildId);
        data.Include(PostCostKey, PostCost);
        data.Include(IsNewDayKey, IsNewDay);
    }
}

/// <summary>The answer at login: the player's guild, empty for none, the price of founding one, and for a member the members' rows.</summary>
public sealed record GuildIdAnswer(string? GuildId, int? FoundingCost, GuildMemberList Members) : IScriptShape<GuildIdAnswer>
{
    const string GuildIdKey = "guildId";
    const string FoundingCostKey = "coinCreateGuild";

    public static GuildIdAnswer From(ScriptData data) =>
        new(data.GetString(GuildIdKey), data.GetInt(FoundingCostKey), data.Read<GuildMemberList>());

    public void WriteTo(ScriptData data)
    {
        data.Include(FoundingCostKey, FoundingCost);
        data.Include(GuildIdKey, GuildId);
        data.With(Members);
    }
}

/// <summary>An invitation of a player to the inviter's guild.</summary>
public sealed record GuildInvitation(string PlayerId) : IScriptShape<GuildInvitation>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string PlayerIdKey = "idUser";

    public static GuildInvitation From(ScriptData data) => new(data.GetString(PlayerIdKey) ?? "");

    public void WriteTo(ScriptData data) => data[PlayerIdKey] = PlayerId;
}

/// <summary>
/// A member option: promote, demote, leave or kick, by the number of the option, and the member whom it is about.
/// Here "type" is the option; a guild's information names its kind by the same key.
/// </summary>
public sealed record MemberOptionRequest(int Option, string PlayerId) : IScriptShape<MemberOptionRequest>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string OptionKey = "type";
    public const string PlayerIdKey = "idUser";

    public static MemberOptionRequest From(ScriptData data) => new(data.GetInt(OptionKey) ?? 0, data.GetString(PlayerIdKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[OptionKey] = Option;
        data[PlayerIdKey] = PlayerId;
    }
}

/// <summary>
/// A request about one guild by its id, under "idGuild" where others say "guildId": its members, its upgrade, or the
/// older way out, which names the player too.
/// </summary>
public sealed record GuildIdRequest(string GuildId, string? PlayerId = null) : IScriptShape<GuildIdRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string GuildIdKey = "idGuild";
    const string PlayerIdKey = "idPlayer";

    public static GuildIdRequest From(ScriptData data) => new(data.GetString(GuildIdKey) ?? "", data.GetString(PlayerIdKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(PlayerIdKey, PlayerId);
        data[GuildIdKey] = GuildId;
    }
}

/// <summary>
/// A join: the player's own names the guild "guildId"; the older form names it "GuildId", with the player as "PlayerId".
/// </summary>
public sealed record JoinGuildRequest(string GuildId, string? PlayerId = null) : IScriptShape<JoinGuildRequest>
{
    /// <summary>The server reads the key by name as it reads the request.</summary>
    public const string GuildIdKey = "guildId";
    const string OlderGuildIdKey = "GuildId";
    const string PlayerIdKey = "PlayerId";

    public static JoinGuildRequest From(ScriptData data) =>
        new(OlderGuildIdIn(data) ?? data.GetString(GuildIdKey) ?? "", data.GetString(PlayerIdKey));

    /// <summary>The guild as the older form names it, if the request is of that form.</summary>
    public static string? OlderGuildIdIn(ScriptData data) => data.GetString(OlderGuildIdKey);

    public void WriteTo(ScriptData data)
    {
        if (PlayerId is null)
        {
            data[GuildIdKey] = GuildId;
            return;
        }

        data[PlayerIdKey] = PlayerId;
        data[OlderGuildIdKey] = GuildId;
    }
}

/// <summary>The game's copy of its guild as JSON text, or an empty text for none. The server keeps its own, and drops it.</summary>
public sealed record GuildCopy(string Guild) : IScriptShape<GuildCopy>
{
    const string GuildKey = "guildData";

    public static GuildCopy From(ScriptData data) => new(data.GetString(GuildKey) ?? "");

    public void WriteTo(ScriptData data) => data[GuildKey] = Guild;
}

/// <summary>
/// News of the game's own making for the guild's members, nested under "news" twice. The server drops it: members hear
/// only of what it has seen.
/// </summary>
public sealed record GuildNews(ScriptData News) : IScriptShape<GuildNews>
{
    const string NewsKey = "news";

    public static GuildNews From(ScriptData data) => new(data.GetData(NewsKey)?.GetData(NewsKey) ?? []);

    public void WriteTo(ScriptData data) => data[NewsKey] = new ScriptData { [NewsKey] = News };
}
