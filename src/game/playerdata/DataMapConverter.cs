/*
 * Turns records into data maps and back by reflection over their public instance fields. Writing
 * is static and recursive through Write. Reading needs an instance whose makers were registered
 * beforehand: Make creates the record, Fill sets its fields, and Read calls back into Fill for
 * nested maps and ReadList for lists.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Durnax.Game.PlayerData;

/// <summary>Converts plain records to and from the backend's data maps, field by public field.</summary>
/// <remarks>A map comes from outside, so its "type" can name only a record that has been registered.</remarks>
public sealed class DataMapConverter
{
    const string TypeKey = "type";
    /// <summary>
    /// Stops at minutes: 12:34:56 is written as 12:34Z, so seconds do not survive a round trip.
    /// </summary>
    const string DateFormat = "yyyy-MM-ddTHH:mmZ";

    readonly Dictionary<string, Func<object>> makers = [];

    /// <summary>In bytes, as UTF-16 text.</summary>
    public static int SizeOfDataMap(ScriptData data) => data.Json.Length * sizeof(char);

    public static ScriptData ObjectToDataMap(object obj)
    {
        var map = new ScriptData { [TypeKey] = obj.GetType().FullName };
        foreach (var field in FieldsOf(obj))
        {
            // A null field gets no entry, so reading the map back leaves whatever the record's
            // constructor put there.
            if (field.GetValue(obj) is { } value && IsCarried(field.FieldType))
                map[field.Name] = Write(value);
        }

        return map;
    }

    /// <summary>
    /// Nested records and list elements need registering too, since Read makes them through the
    /// same table.
    /// </summary>
    public DataMapConverter Register<T>() where T : class, new()
    {
        makers[typeof(T).FullName!] = () => new T();
        return this;
    }

    /// <exception cref="InvalidDataException">The map names no registered record.</exception>
    public object DataMapToObject(ScriptData dataMap) => Fill(Make(dataMap.GetString(TypeKey)), dataMap);

    /// <summary>Reads a record of a known type, as far as the map fits it.</summary>
    public object DataMapToObject(ScriptData dataMap, Type type)
    {
        // Stays outside the try: an unregistered type throws to the caller, while a field that
        // does not fit ends the filling and keeps the fields set before it.
        var record = Make(type.FullName);
        try
        {
            Fill(record, dataMap);
        }
        catch (InvalidDataException error)
        {
            Log.Warning($"A {type.Name} was read only in part: {error.Message}");
        }

        return record;
    }

    public T DataMapToObject<T>(ScriptData dataMap) => (T)DataMapToObject(dataMap, typeof(T));

    static IEnumerable<FieldInfo> FieldsOf(object record) =>
        record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)));

    static Type? ElementOf(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    static bool IsRecord(Type type) => type.IsClass && !type.IsAssignableTo(typeof(IEnumerable));

    static bool IsListable(Type type) => type == typeof(string) || type == typeof(int) || type == typeof(float) || IsRecord(type);

    static bool IsCarried(Type type) =>
        IsListable(ElementOf(type) ?? type) || type == typeof(bool) || type == typeof(double) || type == typeof(DateTime);

    /// <summary>
    /// Strings must be matched before IEnumerable, or a text would be written as a list of its
    /// characters.
    /// </summary>
    static object? Write(object? value) => value switch
    {
        null or string or bool or int or float or double => value,
        DateTime date => date.ToString(DateFormat, CultureInfo.InvariantCulture),
        IEnumerable items => items.Cast<object?>().Select(Write),
        _ => ObjectToDataMap(value),
    };

    object Make(string? typeName) =>
        makers.GetValueOrDefault(typeName ?? "")?.Invoke()
            ?? throw new InvalidDataException($"'{typeName}' is no registered record.");

    object Fill(object record, ScriptData map)
    {
        // Doubles are written but passed over here, so such a field keeps its initial value.
        foreach (var field in FieldsOf(record).Where(field => IsCarried(field.FieldType) && field.FieldType != typeof(double)))
        {
            if (map[field.Name] is { } value)
                field.SetValue(record, Read(value, field.FieldType));
        }

        return record;
    }

    object Read(object? value, Type type)
    {
        // Numbers are fitted to the field, so 2.9 read into an int gives 2. A nested map is made
        // from its own type name, or from the field's type if it carries none.
        var read = value switch
        {
            long whole when type == typeof(int) => (int)whole,
            double real when type == typeof(int) => (int)(long)real,
            long or double when type == typeof(float) => Convert.ToSingle(value),
            string text when type == typeof(DateTime) && DateTime.TryParse(
                text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date) => date,
            ScriptData map => Fill(Make(map.GetString(TypeKey) ?? type.FullName), map),
            List<object?> items when ElementOf(type) is { } element => ReadList(items, type, element),
            _ => value,
        };
        // Catches whatever no case converted: an unreadable date is still a string here, and a
        // null list item fails too, which rejects the whole list.
        return type.IsInstanceOfType(read) ? read : throw new InvalidDataException($"Expected a {type.Name}.");
    }

    object ReadList(List<object?> items, Type type, Type element)
    {
        var array = Array.CreateInstance(element, items.Count);
        foreach (var (index, item) in items.Index())
            array.SetValue(Read(item, element), index);
        // The brackets pass the array as one argument, the sequence that List's constructor
        // copies; bare, an array of strings or records would be spread into separate arguments.
        return type.IsArray ? array : Activator.CreateInstance(type, [array])!;
    }
}
