namespace Durnax.Services.Backend;

/// <summary>An item of the guild's shop or of the member's boosts: its option (the kind) and its pack within the kind.</summary>
public readonly record struct GuildItemChoice(int? Option, int? Pack) : IScriptShape<GuildItemChoice>
{
    /// <summary>The server checks each key's bounds by name as it reads the request.</summary>
    public const string OptionKey = "idOption";
    public const string PackKey = "idPack";

    public static GuildItemChoice From(ScriptData data) => new(data.GetInt(OptionKey), data.GetInt(PackKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(OptionKey, Option);
        data.Include(PackKey, Pack);
    }
}

/// <summary>The boost and the avatar frame that the member has on, as the server keeps them.</summary>
public sealed record ActiveGuildItems(GuildItemChoice? Boost, int? Frame) : IScriptShape<ActiveGuildItems>
{
    const string BoostKey = "boostActived";
    const string FrameKey = "frameActived";

    public static ActiveGuildItems From(ScriptData data) =>
        new(data.GetData(BoostKey) is { } boost ? GuildItemChoice.From(boost) : null, data.GetInt(FrameKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(BoostKey, Boost?.ToScriptData());
        data.Include(FrameKey, Frame);
    }
}

/// <summary>
/// The boosts and frames that the member owns: each boost's packs as {id, type, amount}, whether the day's free quest
/// boost is still to be taken (1) or not (0), and the frames by name.
/// </summary>
public sealed record MemberBelongings(
    IReadOnlyList<ScriptData>? CoinBoosts,
    IReadOnlyList<ScriptData>? QuestBoosts,
    IReadOnlyList<ScriptData>? GloryBoosts,
    int? FreeQuestBoost,
    IReadOnlyList<string>? Frames) : IScriptShape<MemberBelongings>
{
    const string CoinBoostsKey = "listCoinBoost";
    const string QuestBoostsKey = "listQuestBoost";
    const string GloryBoostsKey = "listGloryBoost";
    const string FreeQuestBoostKey = "freeCoinBoost";
    const string FramesKey = "listFrame";

    /// <summary>A member who owns nothing.</summary>
    public static MemberBelongings None => new([], [], [], 0, []);

    public static MemberBelongings From(ScriptData data) => new(data.GetDataList(CoinBoostsKey), data.GetDataList(QuestBoostsKey),
        data.GetDataList(GloryBoostsKey), data.GetInt(FreeQuestBoostKey), data.GetStringList(FramesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(CoinBoostsKey, CoinBoosts);
        data.Include(QuestBoostsKey, QuestBoosts);
        data.Include(GloryBoostsKey, GloryBoosts);
        data.Include(FreeQuestBoostKey, FreeQuestBoost);
        data.Include(FramesKey, Frames);
    }
}
