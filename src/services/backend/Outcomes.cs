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
