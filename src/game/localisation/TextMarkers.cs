namespace Durnax.Game.Localisation;

/// <summary>The markers that a stored text may hold.</summary>
public static class TextMarkers
{
    // Filled in by whoever shows the text.
    public const string Name = "#NAME";
    public const string Number = "#NUMBER";

    public const string LineBreak = "#BRL";

    /// <summary>Turns line breaks, the orange highlight and the large size into rich text.</summary>
    public static string Expand(string text)
    {
        if (!text.Contains('#'))
            return text;

        // A span that is both coloured and large has to close its tags inside out.
        return text
            .Replace("#ECOLO#ESIZE", "#ESIZE#ECOLO")
            .Replace(LineBreak, "\n")
            .Replace("#COLO", "<color=#FBBB0A>")
            .Replace("#ECOLO", "</color>")
            .Replace("#SIZE", "<size=36>")
            .Replace("#ESIZE", "</size>");
    }
}
