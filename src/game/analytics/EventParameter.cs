namespace Durnax.Game.Analytics;

/// <summary>A named value of an analytics event, written as a pair. The services take texts and whole numbers only.</summary>
readonly record struct EventParameter(string Key, object Value)
{
    public static implicit operator EventParameter((string Key, string? Text) pair) => new(pair.Key, pair.Text ?? "");

    public static implicit operator EventParameter((string Key, long Number) pair) => new(pair.Key, pair.Number);

    /// <summary>The same value under the key that one event has for it.</summary>
    public EventParameter As(string key) => this with { Key = key };

    public static ScriptData ToData(ReadOnlySpan<EventParameter> parameters)
    {
        var data = new ScriptData();
        foreach (var (key, value) in parameters)
            data[key] = value;
        return data;
    }
}
