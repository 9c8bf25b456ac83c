namespace Durnax.Services.Backend;

/// <summary>
/// The tutorial step that the player has reached, which the login and the tutorial's answer carry as decimal text and
/// the record kept on the device as a number.
/// </summary>
public readonly record struct TutorialStep(int? Step) : IScriptShape<TutorialStep>
{
    const string StepKey = "tutorial";

    public static TutorialStep From(ScriptData data) => new(data.CountOf(StepKey));

    public void WriteTo(ScriptData data) => data.Include(StepKey, Step);

    /// <summary>The step as decimal text, which is how the server's answers carry it.</summary>
    public ScriptData ToText()
    {
        var data = new ScriptData();
        data.IncludeAsText(StepKey, Step);
        return data;
    }
}

/// <summary>A step of the tutorial that the server notes by name; the first battle box's is the only one that it knows.</summary>
public sealed record TutorialProgress(string Name) : IScriptShape<TutorialProgress>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string NameKey = "progressName";
    public const string FirstBattleBox = "boxBattleOpen";

    public static TutorialProgress From(ScriptData data) => new(data.GetString(NameKey) ?? "");

    public void WriteTo(ScriptData data) => data[NameKey] = Name;
}

/// <summary>
/// The battle boxes that the player has opened as far as the tutorial asks, under the step's own name: 1 once a first
/// has been opened, else 0.
/// </summary>
public readonly record struct TutorialProgressAnswer(int? BoxesOpened) : IScriptShape<TutorialProgressAnswer>
{
    const string BoxesOpenedKey = TutorialProgress.FirstBattleBox;

    public static TutorialProgressAnswer From(ScriptData data) => new(data.GetInt(BoxesOpenedKey));

    public void WriteTo(ScriptData data) => data.Include(BoxesOpenedKey, BoxesOpened);
}

/// <summary>Whether a new period of tank bonuses has begun, so that the game draws new ones, and when it ends.</summary>
public readonly record struct TankBonusPeriod(bool? HasBegun, long? EndsAt) : IScriptShape<TankBonusPeriod>
{
    const string HasBegunKey = "hasBonus";
    const string EndsAtKey = "targetTime";

    public static TankBonusPeriod From(ScriptData data) => new(data.GetBool(HasBegunKey), data.GetLong(EndsAtKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(HasBegunKey, HasBegun);
        data.Include(EndsAtKey, EndsAt);
    }
}

/// <summary>The version of each configuration document, by the document's number, which the login and a score's answer carry.</summary>
public sealed record DocumentVersions(ScriptData? Versions) : IScriptShape<DocumentVersions>
{
    const string VersionsKey = "VersionConfig";

    public static DocumentVersions From(ScriptData data) => new(data.GetData(VersionsKey));

    public void WriteTo(ScriptData data) => data.Include(VersionsKey, Versions);
}
