using System.Globalization;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Settings;

/// <summary>Named settings with built-in defaults, which the server's values override once fetched and activated.</summary>
public sealed class RemoteSettings(WebClient web)
{
    /// <summary>Each setting's default, in the game's assets, which the server reads too.</summary>
    public const string DefaultsFile = "config/remote-defaults.json";

    readonly Dictionary<string, string> defaults = [];
    ScriptData active = [];
    ScriptData? fetched;

    public void SetDefaults<T>(IEnumerable<KeyValuePair<string, T>> values)
    {
        foreach (var (key, value) in values)
            defaults[key] = Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>Asks for the server's values; <paramref name="done"/> learns whether they came.</summary>
    public void Fetch(Action<bool> done) => web.Post(WebPaths.RemoteSettings, new ScriptData(), answer =>
    {
        fetched = answer ?? fetched;
        done(answer is not null);
    });

    /// <summary>Lets the readers see what was last fetched.</summary>
    public void Activate() => active = fetched ?? active;

    /// <summary>The server's value, else the default; null when neither knows the key.</summary>
    public string? GetString(string key) => active.GetString(key) ?? defaults.GetValueOrDefault(key);

    public long? GetLong(string key) =>
        long.TryParse(GetString(key), CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool? GetBool(string key) => bool.TryParse(GetString(key), out var flag) ? flag : null;
}
