using System.Text.Json;

namespace Durnax.Dev.Commands;

/// <summary>What a command found: named figures, and errors, which are printed as they come and counted.</summary>
public sealed class Report
{
    static readonly JsonSerializerOptions JsonOptions = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    readonly OrderedDictionary<string, object?> figures = new() { ["errors"] = 0 };

    public int ErrorCount => (int)figures["errors"]!;

    public object? this[string figure]
    {
        set => figures[figure] = value;
    }

    public void Error(string message)
    {
        figures["errors"] = ErrorCount + 1;
        Console.Error.WriteLine($"error: {message}");
    }

    /// <summary>Takes over what a game has logged so far.</summary>
    public void TakeErrors(AppLog log)
    {
        foreach (var entry in log.TakeErrors())
            Error(entry.ToString());
    }

    public string ToJson() => JsonSerializer.Serialize(figures, JsonOptions);
}
