namespace Durnax.Services.Backend;

/// <summary>A player's feedback: the text and its kind, the name of one of the feedback screen's choices.</summary>
public sealed record FeedbackReport(string Message, string Kind) : IScriptShape<FeedbackReport>
{
    const string MessageKey = "MSG";
    const string KindKey = "TYPE";

    public static FeedbackReport From(ScriptData data) => new(data.GetString(MessageKey) ?? "", data.GetString(KindKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[MessageKey] = Message;
        data[KindKey] = Kind;
    }
}

/// <summary>An error that the game reports: how grave it is, and what it says.</summary>
public sealed record BugReport(string Level, string Message) : IScriptShape<BugReport>
{
    const string LevelKey = "LEVEL";
    const string MessageKey = "MSG";

    public static BugReport From(ScriptData data) => new(data.GetString(LevelKey) ?? "", data.GetString(MessageKey) ?? "");

    public void WriteTo(ScriptData data)
    {
        data[LevelKey] = Level;
        data[MessageKey] = Message;
    }
}
