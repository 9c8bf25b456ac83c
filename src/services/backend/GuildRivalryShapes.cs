namespace Durnax.Services.Backend;

/// <summary>A guild of a rivalry group: who, with its icon and name, and the quests it has completed in the rivalry's week.</summary>
public sealed record RivalryStandingRow(string? GuildId, string? Icon, string? Name, int? QuestsCompleted) : IScriptShape<RivalryStandingRow>
{
    const string GuildIdKey = "guildId";
    const string IconKey = "idAvatar";
    const string NameKey = "name";
    const string QuestsCompletedKey = "questComplete";

    public static RivalryStandingRow From(ScriptData data) =>
        new(data.GetString(GuildIdKey), data.GetString(IconKey), data.GetString(NameKey), data.CountOf(QuestsCompletedKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GuildIdKey, GuildId);
        data.Include(IconKey, Icon);
        data.Include(NameKey, Name);
        data.Include(QuestsCompletedKey, QuestsCompleted);
    }
}

/// <summary>A rivalry group, the most quests first, and the glory that each place wins.</summary>
public sealed record RivalryView(IReadOnlyList<RivalryStandingRow>? Group, IReadOnlyList<int>? Prizes) : IScriptShape<RivalryView>
{
    const string GroupKey = "group";
    const string PrizesKey = "reward";

    public static RivalryView From(ScriptData data) =>
        new(data.GetDataList(GroupKey)?.Select(RivalryStandingRow.From).ToList(), data.GetIntList(PrizesKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(GroupKey, Group?.Select(row => row.ToScriptData()).ToList());
        data.Include(PrizesKey, Prizes);
    }
}

/// <summary>
/// The rivalry as the guild sees it: 0 or why not, when registration closes, the prizes, what entering costs, the
/// running rivalry if the guild is in one and the last one that ended.
/// </summary>
public sealed record RivalryInfoAnswer(
    int? ErrorCode, long? RegistrationEndsAt, IReadOnlyList<int>? Prizes, int? JoinPrice, RivalryView? Current, RivalryView? Ended)
    : IScriptShape<RivalryInfoAnswer>
{
    const string ErrorCodeKey = "errorCode";
    const string RegistrationEndsAtKey = "timeEndRivalry";
    const string PrizesKey = "rivalryReward";
    const string JoinPriceKey = "rivalryJoinPrice";
    const string CurrentKey = "rivalryCurrent";
    const string EndedKey = "rivalryHistory";

    public static RivalryInfoAnswer From(ScriptData data) => new(data.GetInt(ErrorCodeKey), data.GetLong(RegistrationEndsAtKey),
        data.GetIntList(PrizesKey), data.GetInt(JoinPriceKey), data.ShapeAt<RivalryView>(CurrentKey),
        data.ShapeAt<RivalryView>(EndedKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.Include(RegistrationEndsAtKey, RegistrationEndsAt);
        data.Include(PrizesKey, Prizes);
        data.Include(JoinPriceKey, JoinPrice);
        data.Include(CurrentKey, Current?.ToScriptData());
        data.Include(EndedKey, Ended?.ToScriptData());
    }
}
