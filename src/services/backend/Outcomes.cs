namespace Durnax.Services.Backend;

/// <summary>
/// The head of the player-data answers: 1 when done, 0 when refused, and a negative code that says why
/// (<see cref="Refusals"/>), or one that the answer's own request defines. On the wire, "success".
/// </summary>
public readonly record struct AnswerOutcome(int? Code) : IScriptShape<AnswerOutcome>
{
    const string CodeKey = "success";

    public const int Done = 1;
    public const int Refused = 0;

    public static AnswerOutcome From(ScriptData data) => new(data.GetInt(CodeKey));

    /// <summary>The code of an answer, 0 when it carries none.</summary>
    public static int Of(ScriptData answer) => answer.GetInt(CodeKey) ?? Refused;

    public void WriteTo(ScriptData data) => data.Include(CodeKey, Code);
}

/// <summary>The head of most guild answers: whether the request was done. On the wire, "success" as a flag.</summary>
public readonly record struct GuildVerdict(bool? Done) : IScriptShape<GuildVerdict>
{
    const string DoneKey = "success";

    public static ScriptData Refused => new GuildVerdict(false).ToScriptData();

    public static ScriptData Succeeded => new GuildVerdict(true).ToScriptData();

    /// <summary>True only for an answer that says it was done.</summary>
    public static bool IsDone(ScriptData answer) => answer.GetBool(DoneKey) == true;

    public static GuildVerdict From(ScriptData data) => new(data.GetBool(DoneKey));

    public void WriteTo(ScriptData data) => data.Include(DoneKey, Done);
}

/// <summary>The head of the upgrade's answer, which says the opposite: whether the guild could not be raised. "Error".</summary>
public readonly record struct UpgradeVerdict(bool? Failed) : IScriptShape<UpgradeVerdict>
{
    const string FailedKey = "Error";

    public static UpgradeVerdict From(ScriptData data) => new(data.GetBool(FailedKey));

    public void WriteTo(ScriptData data) => data.Include(FailedKey, Failed);
}

/// <summary>
/// The head of the answers that say why they were refused by a code: 0 when done, another number the reason, which the
/// answer's own request defines. On the wire, "errorCode"; a party's answer reads it the other way round
/// (<see cref="PartyOutcome"/>), and leaving one's own guild as a flag (<see cref="GuildLeaving"/>).
/// </summary>
public readonly record struct RefusalCode(int? Code) : IScriptShape<RefusalCode>
{
    const string CodeKey = "errorCode";

    public const int Done = 0;

    public static RefusalCode From(ScriptData data) => new(data.GetInt(CodeKey));

    public void WriteTo(ScriptData data) => data.Include(CodeKey, Code);
}

/// <summary>The answer to leaving one's own guild: whether the player has left, under "errorCode" as 1, or 0 when he was in none.</summary>
public readonly record struct GuildLeaving(bool? HasLeft) : IScriptShape<GuildLeaving>
{
    const string HasLeftKey = "errorCode";

    public static GuildLeaving From(ScriptData data) => new(data.GetInt(HasLeftKey) is { } code ? code != 0 : null);

    public void WriteTo(ScriptData data) => data.Include(HasLeftKey, HasLeft is { } left ? left ? 1 : 0 : null);
}
