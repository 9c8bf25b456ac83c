namespace Durnax.Game.Config;

/// <summary>
/// Reads an object of a balance document into existing fields. An absent member leaves its field alone and a malformed
/// one throws. A reader that does not write checks a document without applying any of it.
/// </summary>
readonly struct DocumentReader(ScriptData? members, bool writes)
{
    public bool Writes => writes;

    public bool Has(string key) => members?[key] != null;

    /// <summary>A member object; an absent one reads as empty.</summary>
    public DocumentReader Section(string key) => Object(members?[key], key);

    /// <summary>A list of objects, of which there must be at least so many.</summary>
    public DocumentReader[] Sections(string key, int atLeast = 0)
    {
        var self = this;
        return [.. List(key, atLeast, int.MaxValue).Select(item => self.Object(item, key))];
    }

    public void Read(string key, ref float field) => Read(key, ref field, static number => (float)number);

    public void Read(string key, ref long field) => Read(key, ref field, static number => checked((long)Math.Round(number)));

    public void Read(string key, ref int field) => Read(key, ref field, Rounded);

    /// <summary>For a figure that the match keeps in 16 bits.</summary>
    public void ReadShort(string key, ref int field) => Read(key, ref field, static number => checked((short)Rounded(number)));

    public void ReadTruncated(string key, ref int field) => Read(key, ref field, static number => checked((int)(float)number));

    public void Read(string key, ref TypeTankAndSkill field) => Read(key, ref field, static number =>
        Rounded(number) is >= 0 and < (int)TypeTankAndSkill.count and var rarity
            ? (TypeTankAndSkill)rarity
            : throw new FormatException($"{number} is no rarity"));

    public void Read(string key, ref bool field)
    {
        if (Has(key))
            Write(ref field, Value<bool>(members![key], key));
    }

    /// <summary>A member that names something, such as an id; null when absent.</summary>
    public string? Text(string key) => Has(key) ? Value<string>(members![key], key) : null;

    public int? Whole(string key) => Has(key) ? Rounded(Number(members![key], key)) : null;

    public void Read(string key, ref List<string> field)
    {
        if (Has(key))
            Write(ref field, [.. List(key, 0, int.MaxValue).Select(item => Value<string>(item, key))]);
    }

    /// <summary>Fills the whole array from a list that is at least as long.</summary>
    public void ReadAll<T>(string key, T[] array) where T : INumber<T> => ReadList(key, array, array.Length, int.MaxValue);

    /// <summary>Writes a list over the start of an array that is at least as long.</summary>
    public void ReadOver<T>(string key, T[] array) where T : INumber<T> => ReadList(key, array, 0, array.Length);

    void ReadList<T>(string key, T[] array, int atLeast, int atMost) where T : INumber<T>
    {
        if (!Has(key))
            return;

        var list = List(key, atLeast, atMost);
        for (var i = 0; i < Math.Min(list.Count, array.Length); i++)
        {
            var number = Number(list[i], key);
            Write(ref array[i], T.CreateChecked(typeof(T) == typeof(float) ? number : Math.Round(number)));
        }
    }

    void Read<T>(string key, ref T field, Func<double, T> convert)
    {
        if (Has(key))
            Write(ref field, convert(Number(members![key], key)));
    }

    void Write<T>(ref T field, T value)
    {
        if (writes)
            field = value;
    }

    DocumentReader Object(object? node, string key) =>
        node is null or ScriptData ? new(node as ScriptData, writes) : throw new FormatException($"\"{key}\" is no object");

    List<object?> List(string key, int atLeast, int atMost)
    {
        if (members?[key] is not List<object?> list)
            throw new FormatException($"\"{key}\" is no list");

        if (list.Count < atLeast || list.Count > atMost)
            throw new FormatException($"\"{key}\" cannot have {list.Count} entries");

        return list;
    }

    static int Rounded(double number) => checked((int)Math.Round(number, MidpointRounding.ToEven));

    static double Number(object? node, string key) => node switch
    {
        long whole => whole,
        double real when float.IsFinite((float)real) => real,
        _ => throw new FormatException($"\"{key}\" is no usable number"),
    };

    static T Value<T>(object? node, string key) =>
        node is T value ? value : throw new FormatException($"\"{key}\" is of the wrong kind");
}
