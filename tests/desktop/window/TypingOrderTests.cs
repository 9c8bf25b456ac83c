using Durnax.Desktop.Window;

namespace Durnax.Tests.Desktop.Window;

public class TypingOrderTests
{
    /// <summary>
    /// One poll: the presses as the display queued them (a letter types, {Key} does not), then the keys that the library
    /// reports pressed. What comes out is the letters and the presses as the game is told them.
    /// </summary>
    [Theory]
    [InlineData("x{Backspace}y", "X Backspace Y", "{X}x{Backspace}{Y}y")]
    [InlineData("{Backspace}{Shift}Cid", "Backspace Shift C I D", "{Backspace}{Shift}{C}{I}{D}Cid")]
    [InlineData("{Shift}Cid{Enter}", "Shift C I D Enter", "{Shift}{C}{I}{D}Cid{Enter}")]
    [InlineData("{Control}{V}x", "Control V X", "{Control}{V}{X}x")]
    [InlineData("a{Left}b", "A Left B", "{A}a{Left}{B}b")]
    public void Letters_go_among_the_presses_in_the_order_queued(string queued, string pressed, string told) =>
        Assert.Equal(told, Tell(queued, pressed));

    /// <summary>Presses that the look did not see, as on other systems, get the letters before them, as they always did.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("x")]
    public void Without_the_look_or_past_it_the_letters_go_before_a_key_that_edits(string queued) =>
        Assert.Equal("{X}xy{Backspace}{Y}", Tell(queued, "X Backspace Y", letters: "xy"));

    [Theory]
    [InlineData(0u, 'c', 'c', true, null)]
    [InlineData(4u, 'v', 0x16, false, Key.V)]
    [InlineData(8u, 'x', 'x', false, Key.X)]
    [InlineData(0u, 0xFF08, 0x08, false, Key.Backspace)]
    [InlineData(0u, 0xFF8D, 0x0D, false, Key.Enter)]
    [InlineData(1u, 0xFFE1, 0, false, Key.Shift)]
    [InlineData(0u, 0x6C1, 0, true, null)]
    [InlineData(0u, 0x1000439, 0, true, null)]
    [InlineData(0u, 0xFE51, 0, false, null)]
    public void A_press_types_unless_it_is_a_shortcut_or_an_editing_key(uint modifiers, int symbol, int first, bool types,
        Key? key) =>
        Assert.Equal(new WaitingPress(types, key), WaitingPress.Read(modifiers, symbol, (byte)first));

    static string Tell(string queued, string pressed, string? letters = null)
    {
        var waiting = new List<WaitingPress>();
        for (var i = 0; i < queued.Length; i++)
        {
            if (queued[i] != '{')
            {
                waiting.Add(new WaitingPress(Types: true, null));
                continue;
            }

            var end = queued.IndexOf('}', i);
            waiting.Add(new WaitingPress(Types: false, Enum.Parse<Key>(queued[(i + 1)..end])));
            i = end;
        }

        var told = new System.Text.StringBuilder();
        var order = new TypingOrder();
        var typed = letters ?? string.Concat(queued.Split('{').Select(part => part[(part.IndexOf('}') + 1)..]));
        order.Begin(waiting, typed.Select(letter => letter.ToString()));
        foreach (var key in pressed.Split(' ').Select(Enum.Parse<Key>))
        {
            order.BeforePress(key, letter => told.Append(letter));
            told.Append($"{{{key}}}");
        }

        order.End(letter => told.Append(letter));
        return told.ToString();
    }
}
