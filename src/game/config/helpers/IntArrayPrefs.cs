using System.Buffers.Binary;

namespace Durnax.Game.Config;

/// <summary>
/// A list of whole numbers as a preference: the Base64 of a type byte and each number in four little-endian bytes.
/// </summary>
public static class IntArrayPrefs
{
    const byte IntType = 1;

    /// <summary>The stored numbers; none when the preference is absent or holds something else.</summary>
    public static int[] Get(string key)
    {
        var text = Prefs.GetString(key);
        var bytes = new byte[text.Length];
        if (!Convert.TryFromBase64String(text, bytes, out var length) || length % sizeof(int) != 1 || bytes[0] != IntType)
            return [];

        return [.. bytes[1..length].Chunk(sizeof(int)).Select(number => BinaryPrimitives.ReadInt32LittleEndian(number))];
    }

    public static void Set(string key, IReadOnlyList<int> numbers)
    {
        var bytes = new byte[1 + numbers.Count * sizeof(int)];
        bytes[0] = IntType;
        for (var i = 0; i < numbers.Count; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(1 + i * sizeof(int)), numbers[i]);

        Prefs.SetString(key, Convert.ToBase64String(bytes));
    }
}
