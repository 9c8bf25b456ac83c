namespace Durnax.Engine.Ui;

public partial class InputField
{
    Range Selection => Math.Min(caret, selectionStart)..Math.Max(caret, selectionStart);

    bool HasSelection => caret != selectionStart;

    protected override bool Tick(float seconds)
    {
        if (!Interactable || Input.WasPressed(Key.Escape))
            Unfocus();
        if (!IsFocused)
            return false;

        ReadKeys();

        // A handler may have taken the keys back, as a chat line does.
        return IsFocused;
    }

    /// <summary>
    /// Takes this frame's keys, unless a field has taken them already: a field that Enter opens must not take the same
    /// Enter. The interface calls it before it hands out the clicks, so that a letter typed in the frame in which a button
    /// is clicked is in the text that the button reads.
    /// </summary>
    internal void ReadKeys()
    {
        if (!IsFocused || !Interactable || Input.WasPressed(Key.Escape) || Ui.KeysTakenInFrame == App.Current.Time.Frame)
            return;

        Ui.KeysTakenInFrame = App.Current.Time.Frame;
        if (Input.TypedText.Length > 0)
            Insert(Input.TypedText);
        if (Input.IsHeld(Key.Control))
            ReadShortcuts();
        ReadCaretKeys();

        if (Input.WasPressedOrRepeated(Key.Backspace))
            Erase(towards: Layout.Previous(caret));
        if (Input.WasPressedOrRepeated(Key.Delete))
            Erase(towards: Layout.Next(caret));
        if (Input.WasPressed(Key.Enter))
        {
            Unfocus();
            Submitted?.Invoke(text);
        }
    }

    void ReadShortcuts()
    {
        if (Input.WasPressed(Key.A))
            (selectionStart, caret) = (0, text.Length);
        if (Input.WasPressedOrRepeated(Key.V))
            Insert(Device.Clipboard);
        if (!HasSelection || Kind == InputKind.Password)
            return;

        if (Input.WasPressed(Key.C) || Input.WasPressed(Key.X))
            Device.Clipboard = text[Selection];
        if (Input.WasPressed(Key.X))
            Insert("");
    }

    void ReadCaretKeys()
    {
        var selecting = Input.IsHeld(Key.Shift);
        var collapses = HasSelection && !selecting;
        if (Input.WasPressedOrRepeated(Key.Left))
            MoveCaret(collapses ? Selection.Start.Value : Layout.Previous(caret), selecting);
        if (Input.WasPressedOrRepeated(Key.Right))
            MoveCaret(collapses ? Selection.End.Value : Layout.Next(caret), selecting);
        if (Input.WasPressed(Key.Home))
            MoveCaret(0, selecting);
        if (Input.WasPressed(Key.End))
            MoveCaret(text.Length, selecting);
    }

    void Erase(int towards)
    {
        if (!HasSelection)
            selectionStart = towards;
        Insert("");
    }

    /// <summary>Puts as much as is allowed of a text in the place of the selection.</summary>
    void Insert(string typed)
    {
        var (head, tail) = (text[..Selection.Start], text[Selection.End..]);
        var before = text;
        head += Cut(Allowed(typed), Limit > 0 ? Limit - head.Length - tail.Length : int.MaxValue);
        SetSilently(head + tail);
        MoveCaret(head.Length);
        if (text != before)
            Changed?.Invoke(text);
    }
}
