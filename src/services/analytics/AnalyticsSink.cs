using System.Text;
using Durnax.Services.Backend;
using Microsoft.Extensions.Logging;

namespace Durnax.Services.Analytics;

/// <summary>An analytics service that writes one JSON line an event into the profile. Nothing leaves the machine.</summary>
public sealed class AnalyticsSink(string? path, Func<DateTimeOffset> now, ILogger log)
{
    /// <summary>A full file replaces the one older file, so a sink never holds more than twice this.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    /// <summary>Raised for each event that is collected, with its name and parameters.</summary>
    public event Action<string, ScriptData>? Logged;

    public bool IsCollecting { get; set; }

    public ScriptData UserProperties { get; } = [];

    public void SetUserProperty(string name, string? value)
    {
        UserProperties[name] = value;
        Write(new() { ["property"] = name, ["value"] = value });
    }

    public void LogEvent(string name, ScriptData? parameters = null)
    {
        if (!IsCollecting)
            return;

        parameters ??= [];
        Write(new() { ["event"] = name, ["parameters"] = parameters });
        Logged?.Invoke(name, parameters);
    }

    void Write(ScriptData entry)
    {
        if (path is null || !IsCollecting)
            return;

        var line = Encoding.UTF8.GetBytes(new ScriptData { ["time"] = now().ToString("O") }.With(entry).Json + "\n");
        try
        {
            var file = new FileInfo(path);
            file.Directory!.Create();
            if (file.Exists && file.Length + line.Length > MaxFileBytes)
                File.Move(path, Path.ChangeExtension(path, ".old.jsonl"), overwrite: true);
            File.AppendAllBytes(path, line);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("An analytics event was not written: {Reason}", error.Message);
        }
    }
}
