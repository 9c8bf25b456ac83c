/*
 * Entries enter young; when it is full it becomes old and the previous old entries are dropped,
 * unless a lookup has moved them back to young.
 */
using System.Diagnostics.CodeAnalysis;

namespace Durnax.Engine.Text;

/// <summary>Remembers at least the last <paramref name="capacity"/> entries used, and at most twice as many.</summary>
sealed class RecentCache<TKey, TValue>(int capacity) where TKey : notnull
{
    Dictionary<TKey, TValue> young = [];
    Dictionary<TKey, TValue> old = [];

    public bool TryGet(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        if (young.TryGetValue(key, out value))
            return true;

        if (!old.Remove(key, out value))
            return false;

        Add(key, value);
        return true;
    }

    public void Add(TKey key, TValue value)
    {
        // With capacity 2, adding a, b and c leaves a and b in old, c in young.
        if (young.Count >= capacity)
        {
            (young, old) = (old, young);
            young.Clear();
        }

        young[key] = value;
    }

    public void Clear()
    {
        young.Clear();
        old.Clear();
    }
}
