namespace Durnax.Services.Backend;

/// <summary>A message that the backend pushes unasked; <paramref name="ExtCode"/> names its kind.</summary>
public sealed record ScriptMessage(string? ExtCode, ScriptData Data, ScriptData? ScriptData = null)
{
    public string Json() => ScriptData.From(this).Json;
}
