/*
 * Owns disposable values by key, stamps each with the frame of its last Find or Keep, and disposes
 * of those that go unused for long enough.
 */
namespace Durnax.Desktop.Drawing;

/// <summary>Things on the graphics card, kept for as long as they go on being drawn.</summary>
sealed class GpuCache<TKey, TValue>(int framesKept) : IDisposable where TKey : notnull where TValue : class, IDisposable
{
    readonly Dictionary<TKey, (TValue Value, int LastUsed)> entries = [];
    int frame;

    public TValue? Find(TKey key)
    {
        if (!entries.TryGetValue(key, out var entry))
            return null;

        entries[key] = (entry.Value, frame);
        return entry.Value;
    }

    public TValue Keep(TKey key, TValue value)
    {
        // The value replaced is disposed at once, so callers must not go on using it or pass it in
        // again.
        Find(key)?.Dispose();
        entries[key] = (value, frame);
        return value;
    }

    public void EndFrame()
    {
        // Sweeps run only every framesKept frames: with 60, a value last used in frame 0 survives
        // the sweep at 60 and goes at 120.
        if (++frame % framesKept != 0)
            return;

        foreach (var (key, entry) in entries)
        {
            if (frame - entry.LastUsed > framesKept && entries.Remove(key))
                entry.Value.Dispose();
        }
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Value.Dispose();

        entries.Clear();
    }
}
