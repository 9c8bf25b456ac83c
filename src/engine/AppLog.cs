namespace Durnax.Engine;

public enum Severity { Info, Warning, Error }

public readonly record struct LogEntry(Severity Severity, string Message, Exception? Exception = null)
{
    public override string ToString() => Exception is null ? Message : $"{Message}: {Exception}";
}

/// <summary>An app's log. An error is a fault in the game: journeys and developer commands fail on any.</summary>
public sealed class AppLog(Action<LogEntry>? sink = null)
{
    const int KeptErrors = 100;

    readonly List<LogEntry> errors = [];
    readonly HashSet<string> reported = [];
    readonly Lock gate = new();

    public int ErrorCount { get; private set; }

    /// <summary>The first errors; an error that repeats every frame must not fill the memory.</summary>
    public IReadOnlyList<LogEntry> Errors => errors;

    public void Info(string message) => Write(new LogEntry(Severity.Info, message));

    public void Warning(string message, Exception? exception = null) => Write(new LogEntry(Severity.Warning, message, exception));

    public void Error(string message, Exception? exception = null) => Write(new LogEntry(Severity.Error, message, exception));

    /// <summary>For missing content, which would else be reported at every use.</summary>
    public void ErrorOnce(string message)
    {
        lock (gate)
        {
            if (reported.Add(message))
                Error(message);
        }
    }

    /// <summary>Returns the errors so far and forgets them, for a test that expects some.</summary>
    public LogEntry[] TakeErrors()
    {
        lock (gate)
        {
            LogEntry[] taken = [.. errors];
            errors.Clear();
            ErrorCount = 0;
            return taken;
        }
    }

    void Write(LogEntry entry)
    {
        lock (gate)
        {
            if (entry.Severity == Severity.Error && ++ErrorCount <= KeptErrors)
                errors.Add(entry);
            sink?.Invoke(entry);
        }
    }
}
