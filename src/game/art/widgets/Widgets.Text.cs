using Durnax.Engine.Painting;

namespace Durnax.Game.Art;

/// <summary>The parts that screens are made of. Every string that they take is a text key, except a literal's.</summary>
public static partial class Widgets
{
    /// <summary>One line of text; without a key it is blank, for the screen to fill.</summary>
    public static Label Label(string? key = null, float size = Theme.BodySize) =>
        new Label { Key = key, Ink = new TextPaint(Color.White) }.Font(size);

    /// <summary>A text that is put together, and put together again when the language changes.</summary>
    public static Label Label(Func<string> source, float size = Theme.BodySize) => Label(size: size).Do(it => it.Source = source);

    /// <summary>A text that is the same in every language, such as a number.</summary>
    public static Label Literal(string text, float size = Theme.BodySize) => Label(size: size).Do(it => it.Text = text);

    public static Label Title(string? key = null) => Label(key, Theme.TitleSize).Outlined();

    public static Label Heading(string? key = null) => Label(key, Theme.HeadingSize).Outlined();

    public static Label Paragraph(string? key = null) => Label(key).Wrapped();

    /// <summary>A small, quiet remark.</summary>
    public static Label Note(string? key = null) => Label(key, Theme.SmallSize).Colored(Theme.Muted).Wrapped();
}
