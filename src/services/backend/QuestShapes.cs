namespace Durnax.Services.Backend;

/// <summary>A kind of quest step and a count: what a quest requires, or how far the player has come.</summary>
public sealed record QuestStep(int? Kind, int? Count) : IScriptShape<QuestStep>
{
    const string KindKey = "requireId";
    const string CountKey = "requireValue";

    public static QuestStep From(ScriptData data) => new(data.CountOf(KindKey), data.CountOf(CountKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(KindKey, Kind);
        data.Include(CountKey, Count);
    }
}

/// <summary>A quest's prize: its kind, and under "rewardValue" the tank or skill of a card prize and the amount.</summary>
public sealed record QuestPrize(int? Kind, string? Item, int? Amount) : IScriptShape<QuestPrize>
{
    const string KindKey = "rewardId";
    const string ValueKey = "rewardValue";
    const string ItemKey = "value";
    const string AmountKey = "amount";

    public static QuestPrize From(ScriptData data)
    {
        var value = data.GetData(ValueKey) ?? [];
        return new(data.CountOf(KindKey), value.GetString(ItemKey), value.CountOf(AmountKey));
    }

    public void WriteTo(ScriptData data)
    {
        data.Include(KindKey, Kind);
        var value = new ScriptData();
        value.Include(ItemKey, Item);
        value.Include(AmountKey, Amount);
        data[ValueKey] = value;
    }
}

/// <summary>A quest of the quests' table: its id, the keys of its title and description, its requirement and prize.</summary>
public sealed record QuestRow(int? Id, string? Name, string? Description, QuestStep? Requirement, QuestPrize? Prize) : IScriptShape<QuestRow>
{
    const string IdKey = "id";
    const string NameKey = "name";
    const string DescriptionKey = "des";
    const string RequirementKey = "require";
    const string PrizeKey = "reward";

    public static QuestRow From(ScriptData data) => new(
        data.CountOf(IdKey),
        data.GetString(NameKey),
        data.GetString(DescriptionKey),
        data.ShapeAt<QuestStep>(RequirementKey),
        data.ShapeAt<QuestPrize>(PrizeKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(NameKey, Name);
        data.Include(DescriptionKey, Description);
        data.Include(RequirementKey, Requirement?.ToScriptData());
        data.Include(PrizeKey, Prize?.ToScriptData());
    }
}

/// <summary>How far the player is with one quest: its id, the step reached and the step to reach, and its status.</summary>
/// <summary>The status of a quest's progress once its goal is met.</summary>
public static class QuestStatuses
{
    public const string Complete = "complete";
}

public sealed record QuestProgressRow(int? Id, QuestStep? Current, QuestStep? Target, string? Status) : IScriptShape<QuestProgressRow>
{
    const string IdKey = "id";
    const string CurrentKey = "currentProgress";
    const string TargetKey = "targetProgress";
    const string StatusKey = "status";

    public static QuestProgressRow From(ScriptData data) => new(
        data.CountOf(IdKey),
        data.ShapeAt<QuestStep>(CurrentKey),
        data.ShapeAt<QuestStep>(TargetKey),
        data.GetString(StatusKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(CurrentKey, Current?.ToScriptData());
        data.Include(TargetKey, Target?.ToScriptData());
        data.Include(StatusKey, Status);
    }
}

/// <summary>
/// The quests' table and the player's progress with them, each row as the table and the record keep it, so that a row
/// goes on with keys that this game does not read.
/// </summary>
public sealed record QuestBook(IReadOnlyList<ScriptData>? Quests, IReadOnlyList<ScriptData>? Progress) : IScriptShape<QuestBook>
{
    const string QuestsKey = "questInfoLst";
    const string ProgressKey = "playerQuestInfosLst";

    public static QuestBook From(ScriptData data) => new(data.GetDataList(QuestsKey), data.GetDataList(ProgressKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(QuestsKey, Quests?.ToList());
        data.Include(ProgressKey, Progress?.ToList());
    }

    public IEnumerable<QuestRow> QuestRows => (Quests ?? []).Select(QuestRow.From);

    public IEnumerable<QuestProgressRow> ProgressRows => (Progress ?? []).Select(QuestProgressRow.From);
}

/// <summary>
/// The player's progress with the quests as the game reports it, each entry kept whole as it came. Inside
/// <see cref="QuestProgressSync"/> it travels as text, and a report of no entries as an empty text.
/// </summary>
public sealed record QuestProgressReport(IReadOnlyList<ScriptData?> Entries) : IScriptShape<QuestProgressReport>
{
    const string EntriesKey = "dataLst";

    public static QuestProgressReport Of(IEnumerable<QuestProgressRow?> rows) => new([.. rows.Select(row => row?.ToScriptData())]);

    public static QuestProgressReport From(ScriptData data) => new(data.GetDataList(EntriesKey) ?? []);

    public void WriteTo(ScriptData data) => data[EntriesKey] = Entries.ToList();

    public string ToText() => Entries.Count > 0 ? this.ToScriptData().Json : "";
}
