using System.Collections.Frozen;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Durnax.Engine.Text;

/// <summary>The tags of a text: color, size, and b and i, which change nothing in a face that is bold throughout.</summary>
/// <remarks>Anything else in angle brackets is shown as it stands. A tag that is never closed lasts to the end.</remarks>
public static partial class RichText
{
    const float LargestSize = 400;

    // An invisible joiner after the bracket survives changes of case, cutting and joining, which an entity would not.
    const string EscapedBracket = "<\u2060";

    static readonly FrozenDictionary<string, string> NamedColors = new Dictionary<string, string>
    {
        ["black"] = "#000000",
        ["blue"] = "#0000FF",
        ["brown"] = "#A52A2A",
        ["cyan"] = "#00FFFF",
        ["gray"] = "#808080",
        ["green"] = "#008000",
        ["grey"] = "#808080",
        ["lightblue"] = "#ADD8E6",
        ["lime"] = "#00FF00",
        ["magenta"] = "#FF00FF",
        ["orange"] = "#FFA500",
        ["purple"] = "#A020F0",
        ["red"] = "#FF0000",
        ["silver"] = "#C0C0C0",
        ["white"] = "#FFFFFF",
        ["yellow"] = "#FFFF00",
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    [GeneratedRegex("""\G<(?:/(?<close>color|size)|(?<open>color|size)="?(?<value>[#\w.]+)"?|/?[bi])>""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tag { get; }

    /// <summary>Makes what a player typed, such as a name, safe to put among tags.</summary>
    public static string Escape(string? text) => (text ?? "").Replace(EscapedBracket, "<").Replace("<", EscapedBracket);

    /// <summary>What the player reads of a text.</summary>
    public static string Strip(string text) => text.Contains('<') ? Parse(text).Text : text;

    public static string Colored(string text, Color color) => $"<color={color}>{text}</color>";

    internal static StyledText Parse(string source)
    {
        if (!source.Contains('<'))
            return StyledText.Plain(source);

        var text = new StringBuilder();
        var markup = new List<Markup>();
        var colors = new Stack<Color?>();
        var sizes = new Stack<float?>();
        for (var index = 0; index < source.Length;)
        {
            if (source[index] == '<' && Tag.Match(source, index) is { Success: true } tag && Apply(tag, colors, sizes))
            {
                index += tag.Length;
                continue;
            }

            text.Append(source[index]);
            markup.Add(new Markup(colors.TryPeek(out var color) ? color : null, sizes.TryPeek(out var size) ? size : null));
            index += source.AsSpan(index).StartsWith(EscapedBracket) ? EscapedBracket.Length : 1;
        }

        return new StyledText(text.ToString(), markup);
    }

    static bool Apply(Match tag, Stack<Color?> colors, Stack<float?> sizes)
    {
        var value = tag.Groups["value"].Value;
        switch (tag.Groups["open"].Value.ToLowerInvariant(), tag.Groups["close"].Value.ToLowerInvariant())
        {
            case ("color", _) when ParseColor(value) is { } color:
                colors.Push(color);
                return true;
            case ("size", _) when float.TryParse(value, CultureInfo.InvariantCulture, out var size) && size > 0:
                sizes.Push(Math.Min(size, LargestSize));
                return true;
            case (_, "color"):
                colors.TryPop(out _);
                return true;
            case (_, "size"):
                sizes.TryPop(out _);
                return true;
            default:
                return value.Length == 0;
        }
    }

    static Color? ParseColor(string value) =>
        NamedColors.GetValueOrDefault(value, value) is ['#', ..] hex && Color.TryParse(hex, out var color) ? color : null;
}
