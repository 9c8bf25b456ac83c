namespace Durnax.Services.Backend;

/// <summary>A change of the player's keys, negative for keys spent; the answer is the keys held, <see cref="HeldKeys"/>.</summary>
public sealed record KeyChange(int Count) : IScriptShape<KeyChange>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string CountKey = "COUNT";

    public static KeyChange From(ScriptData data) => new(data.GetInt(CountKey) ?? 0);

    public void WriteTo(ScriptData data) => data[CountKey] = Count;
}
