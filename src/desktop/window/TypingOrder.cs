namespace Durnax.Desktop.Window;

/// <summary>
/// Puts a poll's typed letters back among its pressed keys. The window library hands on the two apart, so that their
/// order within one poll is lost; the display's queue, looked at before the poll, still has it.
/// </summary>
public sealed class TypingOrder
{
    readonly Queue<string> letters = new();
    readonly List<WaitingPress> waiting = [];
    int next;

    /// <summary>Takes a poll's presses as the display queued them, and its letters as the library typed them.</summary>
    public void Begin(IEnumerable<WaitingPress> presses, IEnumerable<string> typed)
    {
        waiting.Clear();
        letters.Clear();
        waiting.AddRange(presses);
        next = 0;
        foreach (var letter in typed)
            letters.Enqueue(letter);
    }

    /// <summary>Hands on the letters typed before a key that the library reports as pressed.</summary>
    public void BeforePress(Key key, Action<string> type)
    {
        var at = waiting.FindIndex(next, press => !press.Types && press.Key == key);
        if (at >= 0)
        {
            for (; next < at; next++)
            {
                if (waiting[next].Types && letters.TryDequeue(out var letter))
                    type(letter);
            }

            next = at + 1;
        }
        else if (key is >= Key.Left and not Key.Space)
        {
            // A key pressed after the look, or on a system without one: letters first, so that a word and the Enter
            // that follows it in one poll send the whole line.
            End(type);
        }
    }

    /// <summary>Hands on the letters that are left.</summary>
    public void End(Action<string> type)
    {
        while (letters.TryDequeue(out var letter))
            type(letter);
        next = waiting.Count;
    }
}

/// <summary>A key press that waits to be polled: whether it types, and if not, which of our keys it is, if any.</summary>
public readonly record struct WaitingPress(bool Types, Key? Key)
{
    const uint ControlMask = 1 << 2;
    const uint AltMask = 1 << 3;

    /// <summary>Tells what a press does by its modifiers, its key symbol and the first character that it makes.</summary>
    public static WaitingPress Read(uint modifiers, nint symbol, byte firstCharacter)
    {
        var key = KeyOf(symbol);

        // The window library types nothing while Control or Alt is held.
        if ((modifiers & (ControlMask | AltMask)) != 0)
            return new WaitingPress(Types: false, key);

        // Symbols past Latin-1 (Cyrillic, Greek, ...) and Unicode ones type even where the lookup gives no byte.
        var printable = firstCharacter is >= 0x20 and not 0x7F;
        var beyondLatin = symbol is > 0xFF and < 0xFE00 || (symbol & 0xFF000000) == 0x01000000;
        return printable || beyondLatin ? new WaitingPress(Types: true, null) : new WaitingPress(Types: false, key);
    }

    /// <summary>Our key for a symbol, for the keys whose place among typed letters matters.</summary>
    static Key? KeyOf(nint symbol) => symbol switch
    {
        >= 'a' and <= 'z' => Engine.Key.A + (int)(symbol - 'a'),
        >= 'A' and <= 'Z' => Engine.Key.A + (int)(symbol - 'A'),
        >= '0' and <= '9' => Engine.Key.Digit0 + (int)(symbol - '0'),
        0xFF08 => Engine.Key.Backspace,
        0xFF09 => Engine.Key.Tab,
        0xFF0D or 0xFF8D => Engine.Key.Enter,
        0xFF1B => Engine.Key.Escape,
        0xFF50 => Engine.Key.Home,
        0xFF51 => Engine.Key.Left,
        0xFF52 => Engine.Key.Up,
        0xFF53 => Engine.Key.Right,
        0xFF54 => Engine.Key.Down,
        0xFF57 => Engine.Key.End,
        0xFFFF => Engine.Key.Delete,
        0xFFE1 or 0xFFE2 => Engine.Key.Shift,
        0xFFE3 or 0xFFE4 => Engine.Key.Control,
        0xFFE9 or 0xFFEA => Engine.Key.Alt,
        _ => null,
    };
}
