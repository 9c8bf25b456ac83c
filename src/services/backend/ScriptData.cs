using System.Collections;

namespace Durnax.Services.Backend;

/// <summary>A JSON-like map that keeps its keys in order: the attributes of an event, or the data of an answer.</summary>
/// <remarks>
/// A typed read gives null when the key is absent or holds another type, and never converts between text and numbers.
/// Stored values are null, bool, long, double, string, <see cref="ScriptData"/> or a list of those.
/// </remarks>
public sealed partial class ScriptData : IEnumerable<KeyValuePair<string, object?>>
{
    readonly OrderedDictionary<string, object?> values = [];

    public int Count => values.Count;

    public IEnumerable<string> Keys => values.Keys;

    /// <summary>The stored value, or null. Takes any number, enum, text, flag, map or sequence of those.</summary>
    public object? this[string key]
    {
        get => values.GetValueOrDefault(key);
        set => values[key] = Normalise(value);
    }

    public bool ContainsKey(string key) => values.ContainsKey(key);

    public bool Remove(string key) => values.Remove(key);

    public string? GetString(string key) => this[key] as string;

    public bool? GetBool(string key) => this[key] as bool?;

    public int? GetInt(string key) => AsInt(this[key]);

    public long? GetLong(string key) => AsLong(this[key]);

    public double? GetDouble(string key) => AsDouble(this[key]);

    public float? GetFloat(string key) => (float?)GetDouble(key);

    public ScriptData? GetData(string key) => this[key] as ScriptData;

    public IReadOnlyList<object?>? GetList(string key) => this[key] as List<object?>;

    /// <summary>The maps of a list; entries of another type are left out, as in the other list reads.</summary>
    public List<ScriptData>? GetDataList(string key) => GetList(key)?.OfType<ScriptData>().ToList();

    public List<string>? GetStringList(string key) => GetList(key)?.OfType<string>().ToList();

    public List<int>? GetIntList(string key) => GetList(key)?.Select(AsInt).OfType<int>().ToList();

    public List<float>? GetFloatList(string key) =>
        GetList(key)?.Select(AsDouble).OfType<double>().Select(n => (float)n).ToList();

    /// <summary>Copies every entry of <paramref name="other"/> into this map, and returns this map.</summary>
    public ScriptData With(ScriptData other)
    {
        foreach (var (key, value) in other)
            values[key] = value;
        return this;
    }

    public IEnumerator<KeyValuePair<string, object?>> GetEnumerator() => values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => Json;

    static double? AsDouble(object? value) => value is long whole ? whole : value as double?;

    static long? AsLong(object? value) =>
        value is double real and >= long.MinValue and < long.MaxValue ? (long)real : value as long?;

    static int? AsInt(object? value) => AsLong(value) is long whole and >= int.MinValue and <= int.MaxValue ? (int)whole : null;

    static object? Normalise(object? value) => value switch
    {
        null or bool or long or string or ScriptData => value,
        byte or sbyte or short or ushort or int or uint or Enum => Convert.ToInt64(value),
        double real when double.IsFinite(real) => real,

        // By way of decimal, so that 0.1f travels as 0.1 and not as 0.10000000149.
        float real => (double)(decimal)real,
        decimal real => (double)real,
        IDictionary map => FromMap(map),
        IEnumerable items => items.Cast<object?>().Select(Normalise).ToList(),
        _ => throw new ArgumentException($"Script data cannot hold this {value.GetType().Name}; see ScriptData.From."),
    };

    static ScriptData FromMap(IDictionary map)
    {
        var data = new ScriptData();
        foreach (DictionaryEntry entry in map)
            data[$"{entry.Key}"] = entry.Value;
        return data;
    }
}
