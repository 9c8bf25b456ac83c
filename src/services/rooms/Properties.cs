/*
 * Holds a room's or member's properties as boxed objects by key, so a value comes back with the
 * type it was stored with. The same class serves as a set of changes: there a null is an ordinary
 * entry, counted and enumerated, until Apply turns it into a removal.
 */
using System.Collections;

namespace Durnax.Services.Rooms;

/// <summary>Named values that keep their exact types. In a set of changes, null removes the key.</summary>
public sealed class Properties : IEnumerable<KeyValuePair<string, object?>>
{
    readonly Dictionary<string, object?> values = [];

    public int Count => values.Count;

    public object? this[string key]
    {
        // An absent key reads as null, just like a key stored with null; Has tells the two apart.
        get => values.GetValueOrDefault(key);
        set => values[key] = value;
    }

    public bool Has(string key) => values.ContainsKey(key);

    /// <summary>False when the key is absent or holds another type: a byte is not an int.</summary>
    public bool TryGet<T>(string key, out T value)
    {
        if (this[key] is T found)
        {
            value = found;
            return true;
        }

        value = default!;
        return false;
    }

    /// <summary>
    /// The type must match exactly: a stored int 5 read as a byte gives the fallback, not 5.
    /// </summary>
    public T Get<T>(string key, T fallback = default) where T : struct => this[key] is T value ? value : fallback;

    public string GetText(string key) => this[key] as string ?? "";

    /// <summary>
    /// A foreach picks this overload and so uses the dictionary's struct enumerator without boxing
    /// it.
    /// </summary>
    public Dictionary<string, object?>.Enumerator GetEnumerator() => values.GetEnumerator();

    IEnumerator<KeyValuePair<string, object?>> IEnumerable<KeyValuePair<string, object?>>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Apply(Properties changes)
    {
        foreach (var (key, value) in changes)
        {
            if (value is null)
                values.Remove(key);
            else
                values[key] = value;
        }
    }

    internal Properties Only(Func<string, bool> keep)
    {
        var kept = new Properties();
        foreach (var (key, value) in values)
        {
            if (keep(key))
                kept[key] = value;
        }

        return kept;
    }
}
