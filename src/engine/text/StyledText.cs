namespace Durnax.Engine.Text;

/// <summary>What the tags around a character ask for.</summary>
readonly record struct Markup(Color? Color, float? Size);

/// <summary>A text without its tags, and the markup of each of its characters.</summary>
sealed record StyledText(string Text, IReadOnlyList<Markup> Markup)
{
    public static StyledText Plain(string text) => new(text, new Markup[text.Length]);
}
