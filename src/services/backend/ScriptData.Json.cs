/*
 * Turns a script data map into compact JSON text and back, and carries plain records into and out
 * of maps by way of that text. Both parsing routes, from a string and from UTF-8 bytes, build a
 * JsonDocument and hand its root to ReadRoot, which copies it into the types that a map stores.
 * Write goes the other way, switching on those same types. The nested converter lends both paths
 * to the serializer, so a map inside a record keeps its shape as a JSON object.
 */
using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Durnax.Services.Backend;

[JsonConverter(typeof(Converter))]
public sealed partial class ScriptData
{
    static readonly JsonWriterOptions WriterOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>
    /// The serializer skips public fields unless told otherwise. Reading is looser here than in the
    /// typed reads: "5" fills an int property, while GetInt gives null for it.
    /// </summary>
    static readonly JsonSerializerOptions RecordOptions = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    /// <summary>The map as compact JSON text.</summary>
    public string Json
    {
        get
        {
            var buffer = new ArrayBufferWriter<byte>();
            // Disposing the writer flushes its last bytes into the buffer, so this block must end
            // before the buffer is read.
            using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
                Write(writer, this);
            return Encoding.UTF8.GetString(buffer.WrittenSpan);
        }
    }

    /// <summary>The public fields and properties of a record, under their own names.</summary>
    public static ScriptData From(object record) => Parse(JsonSerializer.Serialize(record, record.GetType(), RecordOptions));

    /// <summary>Fills a record's public fields and properties from the keys of the same names.</summary>
    public T To<T>() => JsonSerializer.Deserialize<T>(Json, RecordOptions)!;

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static ScriptData Parse(string json)
    {
        using var document = JsonDocument.Parse(json);
        return ReadRoot(document.RootElement);
    }

    /// <summary>
    /// Null, malformed text and a root that is no object, such as [1] or null, all give false.
    /// </summary>
    public static bool TryParse(string? json, [NotNullWhen(true)] out ScriptData? data)
    {
        try
        {
            data = json is null ? null : Parse(json);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            data = null;
        }

        return data is not null;
    }

    /// <summary>Reads JSON text from its UTF-8 bytes, as <see cref="TryParse(string?, out ScriptData?)"/> reads it from a string.</summary>
    public static bool TryParse(ReadOnlyMemory<byte> utf8Json, [NotNullWhen(true)] out ScriptData? data)
    {
        try
        {
            using var document = JsonDocument.Parse(utf8Json);
            data = ReadRoot(document.RootElement);
        }
        catch (Exception error) when (error is JsonException or ArgumentException)
        {
            data = null;
        }

        return data is not null;
    }

    static ScriptData ReadRoot(JsonElement root)
    {
        try
        {
            return Read(root) as ScriptData ?? throw new JsonException("Expected a JSON object.");
        }
        catch (InvalidOperationException error)
        {
            throw new JsonException("A text holds half of a surrogate pair.", error);
        }
    }

    /// <summary>
    /// Whole numbers are tried first, since a double loses digits beyond 2^53. So 5 becomes a long,
    /// 5.0 and 1e3 become doubles, and 1e999, which overflows to infinity, becomes null.
    /// </summary>
    static object? Read(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadMap(element),
        JsonValueKind.Array => element.EnumerateArray().Select(Read).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number when element.TryGetDouble(out var real) && double.IsFinite(real) => real,
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => null,
    };

    static ScriptData ReadMap(JsonElement element)
    {
        var data = new ScriptData();
        // A repeated key keeps its first position and takes its last value.
        foreach (var member in element.EnumerateObject())
            data.values[member.Name] = Read(member.Value);
        return data;
    }

    /// <summary>
    /// A type without a case here is written as null, so a new stored type needs one.
    /// </summary>
    static void Write(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case bool flag:
                writer.WriteBooleanValue(flag);
                break;
            case long whole:
                writer.WriteNumberValue(whole);
                break;
            // 5.0 is written as 5 and reads back as a long, which GetDouble still accepts.
            case double real:
                writer.WriteNumberValue(real);
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case ScriptData map:
                writer.WriteStartObject();
                foreach (var (key, member) in map)
                {
                    writer.WritePropertyName(key);
                    Write(writer, member);
                }

                writer.WriteEndObject();
                break;
            case List<object?> items:
                writer.WriteStartArray();
                foreach (var item in items)
                    Write(writer, item);
                writer.WriteEndArray();
                break;
            default:
                writer.WriteNullValue();
                break;
        }
    }

    sealed class Converter : JsonConverter<ScriptData>
    {
        public override ScriptData Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            ReadRoot(JsonElement.ParseValue(ref reader));

        public override void Write(Utf8JsonWriter writer, ScriptData value, JsonSerializerOptions options) =>
            ScriptData.Write(writer, value);
    }
}
