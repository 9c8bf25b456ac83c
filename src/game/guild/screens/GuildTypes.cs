namespace Durnax.Game.Guild.Screens;

/// <summary>What the guild's screens share: the type labels, the pictures of badges and frames, the steppers' bounds.</summary>
public static class GuildLook
{
    /// <summary>The most trophies that a guild may ask of a joiner.</summary>
    public const int MostRequiredTrophies = 20_000;

    public const int TrophyStep = 200;

    /// <summary>A guild's level that cannot rise further.</summary>
    public const int TopLevel = 10;

    /// <summary>The level from which a player may found a guild.</summary>
    public const int FoundingLevel = 5;

    /// <summary>Rows of the search and information lists.</summary>
    public const int ListedRows = 20;

    const string FirstBadge = "0";

    /// <summary>By type; null for a type outside the table.</summary>
    public static string? TypeKey(int type) => type switch
    {
        (int)TYPEGUILD.OPEN => "guildTypeOpen",
        (int)TYPEGUILD.INVITEONLY => "guildTypeInviteOnly",
        (int)TYPEGUILD.CLOSED => "guildTypeClosed",
        _ => null,
    };

    public static string RoleKey(int role) => role switch
    {
        0 => "guildRoleLeader",
        2 => "guildRoleCoLeader",
        _ => "guildRoleMember",
    };

    static GuildConfig? Config => GuildService.instance?.guildConfigData;

    /// <summary>A badge by the name that guild records carry.</summary>
    public static Picture Badge(string? name) =>
        Config?.Picture(string.IsNullOrEmpty(name) ? FirstBadge : name) ?? $"badges/{name}";

    /// <summary>Frame numbers count from 1; 0 and -1 mean that no guild frame is on.</summary>
    public const int FirstFrame = 1;

    const int FramedVip = 10;
    const string DefaultAtlas = "badges";

    public static Picture Frame(int number) => Config?.FramePicture(number) ?? $"{DefaultAtlas}/Frame{number}Avatar";

    /// <summary>The frame around a VIP's portrait when no guild frame is on.</summary>
    public static Picture VipFrame =>
        Config is { } config ? config.Picture(config.sprVipFrame is { Length: > 0 } vip ? vip : "VipFrame") : $"{DefaultAtlas}/VipFrame";

    /// <summary>What goes around a portrait: the guild frame switched on, else a VIP's frame, else nothing.</summary>
    public static Picture? PortraitFrame(int frame, int vip) =>
        frame >= FirstFrame ? Frame(frame) : vip == FramedVip ? VipFrame : (Picture?)null;

    public static string Grouped(long number) => Measures.Grouped(number);

    /// <summary>The next required trophies, up or down one step within the bounds; unchanged at a bound.</summary>
    public static int StepTrophies(int value, bool up) =>
        up ? value <= MostRequiredTrophies - 1 ? value + TrophyStep : value
           : value - TrophyStep >= 0 ? value - TrophyStep : value;
}
