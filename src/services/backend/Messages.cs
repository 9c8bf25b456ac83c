namespace Durnax.Services.Backend;

/// <summary>A message that the backend pushes unasked; <paramref name="ExtCode"/> names its kind.</summary>
public sealed record ScriptMessage(string? ExtCode, ScriptData Data, ScriptData? ScriptData = null)
{
    public string Json() => ScriptData.From(this).Json;
}

/// <summary>One line of a team's chat; <paramref name="When"/> is in server milliseconds.</summary>
public sealed record TeamChatMessage(string TeamType, string TeamId, string FromId, string Who, string Message, long When);

/// <summary>A party or a guild.</summary>
public sealed record TeamInfo(string TeamType, string TeamId, string OwnerId);

/// <summary>One achievement step; <paramref name="ShortCode"/> is its index in decimal.</summary>
public sealed record Achievement(string ShortCode, bool? Earned);
