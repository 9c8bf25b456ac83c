using System.Globalization;

namespace Durnax.Services.Backend;

/// <summary>
/// A request, an answer or a notice between game and server as one typed record, the only place that names its keys.
/// A shape reads what it knows from a map and writes only its own keys, so that several shapes share one answer.
/// </summary>
/// <remarks>Each shape writes and reads its members by hand: no reflection, and no text in between.</remarks>
public interface IScriptShape<TSelf> where TSelf : IScriptShape<TSelf>
{
    /// <summary>Reads the shape. A key that is absent or holds another type reads as null, as in ScriptData's reads.</summary>
    static abstract TSelf From(ScriptData data);

    /// <summary>Writes the shape's keys into <paramref name="data"/>; a null member writes no key.</summary>
    void WriteTo(ScriptData data);
}

public static class ScriptShapes
{
    /// <summary>The shape alone, as a map.</summary>
    public static ScriptData ToScriptData<T>(this T shape) where T : IScriptShape<T>
    {
        var data = new ScriptData();
        shape.WriteTo(data);
        return data;
    }

    /// <summary>Writes the shape's keys into the map, and returns the map.</summary>
    public static ScriptData With<T>(this ScriptData data, T shape) where T : IScriptShape<T>
    {
        shape.WriteTo(data);
        return data;
    }

    public static T Read<T>(this ScriptData data) where T : IScriptShape<T> => T.From(data);

    /// <summary>The shape in the map under the key; none when the key holds no map.</summary>
    public static T? ShapeAt<T>(this ScriptData data, string key) where T : class, IScriptShape<T> =>
        data.GetData(key) is { } inner ? T.From(inner) : null;

    /// <summary>The shape in the map under the key, for a shape that is a value; none when the key holds no map.</summary>
    public static T? ValueShapeAt<T>(this ScriptData data, string key) where T : struct, IScriptShape<T> =>
        data.GetData(key) is { } inner ? T.From(inner) : null;

    /// <summary>The rows under the key, each read as the shape; none when the key holds no list.</summary>
    public static List<T> RowsOf<T>(this ScriptData data, string key) where T : IScriptShape<T> =>
        (data.GetDataList(key) ?? []).ConvertAll(T.From);

    /// <summary>The shapes as a list of maps, as a key holds them.</summary>
    public static List<ScriptData> ToMaps<T>(this IEnumerable<T> shapes) where T : IScriptShape<T> =>
        [.. shapes.Select(shape => shape.ToScriptData())];

    /// <summary>A count that the older answers and records carry as decimal text, and the newer as a number.</summary>
    internal static int? CountOf(this ScriptData data, string key) =>
        data.GetInt(key) ?? (int.TryParse(data.GetString(key), CultureInfo.InvariantCulture, out var count) ? count : null);

    /// <summary>
    /// A map of counts by the names of what is counted; an entry that holds no whole number is left out, as reading it
    /// would give none.
    /// </summary>
    internal static Dictionary<string, int>? CountsOf(this ScriptData data, string key)
    {
        if (data.GetData(key) is not { } map)
            return null;

        Dictionary<string, int> counts = [];
        foreach (var name in map.Keys)
        {
            if (map.GetInt(name) is { } count)
                counts[name] = count;
        }

        return counts;
    }

    /// <summary>Sets the key to the map of counts, unless it is null.</summary>
    internal static void IncludeCounts(this ScriptData data, string key, IReadOnlyDictionary<string, int>? counts)
    {
        if (counts is null)
            return;

        var map = new ScriptData();
        foreach (var (name, count) in counts)
            map[name] = count;
        data[key] = map;
    }

    /// <summary>Sets the key to the count as decimal text, unless it is null.</summary>
    internal static void IncludeAsText(this ScriptData data, string key, int? count) =>
        data.Include(key, count?.ToString(CultureInfo.InvariantCulture));

    /// <summary>Sets the key unless the value is null, so that an answer that leaves a figure out says nothing of it.</summary>
    public static void Include(this ScriptData data, string key, object? value)
    {
        if (value is not null)
            data[key] = value;
    }
}
