using System.Diagnostics.CodeAnalysis;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Durnax.Game.Config;

/// <summary>Records to and from JSON text: public fields and properties under their own names.</summary>
public static class JsonText
{
    static readonly JsonSerializerOptions Writing = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    // Hand-written files name their enumeration values and may quote their numbers.
    static readonly JsonSerializerOptions Reading = new(Writing)
    {
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Converters = { new JsonStringEnumConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Writing);

    /// <exception cref="JsonException">The text does not hold such a record.</exception>
    public static T Read<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Reading) ?? throw new JsonException($"Expected a {typeof(T).Name}.");

    /// <summary>For text that came from outside: what does not parse is logged and answers false.</summary>
    public static bool TryRead<T>(string? json, [NotNullWhen(true)] out T? record) where T : class
    {
        record = null;
        if (string.IsNullOrEmpty(json))
            return false;

        try
        {
            record = Read<T>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"Unreadable {typeof(T).Name}: {error.Message}");
        }

        return record != null;
    }
}
