namespace Durnax.Engine.Text;

/// <summary>Lays out and measures an app's texts, and remembers the recent ones.</summary>
public sealed class Typesetter
{
    /// <summary>A box that sets no limit, for measuring. Either side of a box may be infinite on its own.</summary>
    public static readonly Vector2 Unbounded = new(float.PositiveInfinity);

    const int RememberedTexts = 2048;

    readonly RecentCache<(string Text, float Size, bool Plain), ShapedText> shaped = new(RememberedTexts);
    readonly RecentCache<(string Text, TextStyle Style, Vector2 Box), TextLayout> layouts = new(RememberedTexts);
    readonly SortedSet<string> missingGlyphs = new(StringComparer.Ordinal);
    readonly LineBreaks breaks = new();

    public static Typesetter Current => App.Current.Get<Typesetter>();

    /// <summary>The host puts real fonts here; without them, widths are estimated.</summary>
    public ITextShaper Shaper
    {
        get;
        set
        {
            field = value;
            shaped.Clear();
            layouts.Clear();
        }
    } = new EstimatingShaper();

    /// <summary>
    /// Whether the interface reads right to left, so that a sentence of its language reads so even where a name in
    /// Latin letters begins it.
    /// </summary>
    public bool ReadsRightToLeft
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            shaped.Clear();
            layouts.Clear();
        }
    }

    /// <summary>Whether the interface speaks Korean, whose particles written in both forms take the one that fits.</summary>
    public bool ResolvesKoreanParticles
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            shaped.Clear();
            layouts.Clear();
        }
    }

    /// <summary>The characters met so far that no font has.</summary>
    public IReadOnlyCollection<string> MissingGlyphs => missingGlyphs;

    public TextLayout Layout(string text, in TextStyle style, Vector2 box)
    {
        if (!layouts.TryGet((text, style, box), out var layout))
            layouts.Add((text, style, box), layout = new LineSetter(Shape(text, style), style, box, breaks).Set());
        return layout;
    }

    /// <summary>The room that a text wants, given the width at which it wraps or shrinks.</summary>
    public Vector2 Measure(string text, in TextStyle style, float width = float.PositiveInfinity) =>
        Layout(text, style, new Vector2(width, float.PositiveInfinity)).Size;

    ShapedText Shape(string text, in TextStyle style)
    {
        var key = (text, style.Size, style.Plain);
        if (shaped.TryGet(key, out var result))
            return result;

        var shown = ResolvesKoreanParticles && !style.Plain ? KoreanParticles.Resolve(text) : text;
        result = new ShapedText(style.Plain ? StyledText.Plain(shown) : RichText.Parse(shown), style.Size, Shaper, ReadsRightToLeft);
        missingGlyphs.UnionWith(result.Missing);
        shaped.Add(key, result);
        return result;
    }
}
