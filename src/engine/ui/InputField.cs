/*
 * Keeps a typed text with its caret and selection, and paints them. A press takes the focus and
 * starts the ticking that reads keys. Edits and assignments go through SetSilently, which filters,
 * cuts and stores the text; its callers then raise Changed if the stored text differs. Focus lives
 * in Ui.Focused, so one field at most holds it. Painting also settles the scroll, which pointer
 * positions need to become text indices.
 */
using System.Globalization;
using Durnax.Engine.Painting;
using Durnax.Engine.Text;

namespace Durnax.Engine.Ui;

public enum InputKind
{
    Text,
    Password,
    WholeNumber,
}

/// <summary>A text that the player types: one line that scrolls sideways, or a paragraph that wraps.</summary>
public partial class InputField : Control, IDragListener
{
    const char PasswordDot = '•';
    const float CaretWidth = 3;
    const float BlinkSeconds = 1;

    string text = "";
    int caret;
    /// <summary>
    /// The fixed end of the selection, on either side of the caret; equal to it when nothing is
    /// selected.
    /// </summary>
    int selectionStart;
    double caretMovedAt;
    Vector2 scroll;

    public InputField(Label placeholder)
    {
        Hugs = false;
        Placeholder = Append(placeholder);
    }

    public event Action<string>? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the keys, by Enter or otherwise.</summary>
    public event Action<string>? EditingEnded;

    /// <summary>The hint that shows while it is empty. The typed text takes its size and alignment.</summary>
    public Label Placeholder { get; }

    public string Text
    {
        get => text;
        set
        {
            // Compared after filtering and cutting: with a Limit of 3, setting "abcd" over "abc"
            // raises nothing.
            var before = text;
            SetSilently(value);
            if (text != before)
                Changed?.Invoke(text);
        }
    }

    public InputKind Kind { get; set; }

    /// <summary>The most characters that it takes; 0 is any number.</summary>
    public int Limit { get; set; }

    public Color CaretColor { get; set; } = Color.White;

    public override Color Color { get; set; } = Color.White;

    public bool IsFocused => Ui.Focused == this;

    /// <summary>The text as the player sees it.</summary>
    public string ShownText => Kind == InputKind.Password ? new string(PasswordDot, text.Length) : text;

    /// <summary>
    /// A password has one dot per char, so an index into this layout also fits the text.
    /// </summary>
    TextLayout Layout =>
        Typesetter.Current.Layout(ShownText, Placeholder.Style with { Plain = true, MinSize = 0 }, ContentArea.Size);

    /// <summary>Shows a text without telling anyone.</summary>
    public void SetSilently(string? value)
    {
        text = Cut(Allowed(value ?? ""), Limit > 0 ? Limit : int.MaxValue);
        Placeholder.Alpha = text.Length == 0 ? 1 : 0;
        MoveCaret(text.Length);
    }

    public void Focus()
    {
        if (IsFocused || !Interactable || !ActiveInScene)
            return;

        Ui.Focused?.Unfocus();
        Ui.Focused = this;
        MoveCaret(text.Length);
        StartTicking();
    }

    public void Unfocus()
    {
        if (!IsFocused)
            return;

        // Cleared before the event, so that a handler sees the field unfocused and may focus it
        // again.
        Ui.Focused = null;
        EditingEnded?.Invoke(text);
    }

    void IDragListener.OnDrag(Pointer pointer) => MoveCaret(IndexAt(pointer), selecting: true);

    protected override void OnPress(Pointer pointer)
    {
        Focus();
        // Must follow Focus, which puts the caret at the end.
        MoveCaret(IndexAt(pointer));
    }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        // Bypasses Unfocus, so EditingEnded is not raised here.
        if (IsFocused)
            Ui.Focused = null;
    }

    protected override void PaintContent(DrawList list)
    {
        var layout = Layout;
        var caretArea = layout.Caret(caret) with { Width = CaretWidth };
        KeepInSight(IsFocused ? caretArea : layout.Caret(0));

        var corner = ContentArea.Min - scroll;
        using var clipped = list.Clip(ContentArea.Grow(CaretWidth));
        if (IsFocused)
        {
            foreach (var area in layout.Selection(selectionStart, caret))
                list.Box(area.Offset(corner), CaretColor.WithAlpha(0.35f));
            if ((Ui.Now - caretMovedAt) % BlinkSeconds < BlinkSeconds / 2)
                list.Box(caretArea.Offset(corner), CaretColor);
        }

        list.Text(layout, corner, new TextPaint(Color));
    }

    void KeepInSight(Rect spot)
    {
        var window = ContentArea.Size;
        var (first, last) = (Vector2.Min(Layout.Bounds.Min, Vector2.Zero), Vector2.Max(Layout.Bounds.Max - window, Vector2.Zero));
        // Scrolls only as far as needed. With a window 100 wide, scroll 0 and a spot from 148 to
        // 151, it becomes 51; if the text ends at 148, the clamp makes it 48, and the caret sticks
        // out by its width, which the grown clip allows.
        scroll = Vector2.Clamp(Vector2.Min(Vector2.Max(scroll, spot.Max - window), spot.Min), first, last);
    }

    int IndexAt(Pointer pointer) => Layout.IndexAt(FromScreen(pointer.Position) - ContentArea.Min + scroll);

    void MoveCaret(int index, bool selecting = false)
    {
        caret = Math.Clamp(index, 0, text.Length);
        caretMovedAt = Ui.Now;
        if (!selecting)
            selectionStart = caret;
    }

    /// <summary>
    /// Line breaks turn into spaces first; dropped as control characters, they would join the words
    /// around them.
    /// </summary>
    string Allowed(string typed) => string.Concat(Kind == InputKind.WholeNumber
        ? typed.Where(char.IsAsciiDigit)
        : typed.ReplaceLineEndings(" ").Where(character => !char.IsControl(character)));

    /// <summary>The start of a text, never ending inside a letter.</summary>
    static string Cut(string whole, int room)
    {
        var length = 0;
        // With room for 3, "ab" and an e with a combining accent give "ab", since that letter
        // would end at 4. Zero or negative room gives an empty text.
        while (length < whole.Length && length + StringInfo.GetNextTextElementLength(whole, length) is var next && next <= room)
            length = next;
        return whole[..length];
    }
}
