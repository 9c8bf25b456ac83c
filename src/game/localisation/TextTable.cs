using System.Xml.Linq;

namespace Durnax.Game.Localisation;

/// <summary>
/// A language's document: entries of the form &lt;TextKey name="ok"&gt;&lt;EN&gt;OK&lt;/EN&gt;&lt;/TextKey&gt;.
/// </summary>
public static class TextTable
{
    public static string PathOf(string language) => $"languages/{language}.xml";

    /// <summary>A language's own texts; none while it has no document.</summary>
    public static Dictionary<string, string> Read(string language) =>
        Assets.FindText(PathOf(language)) is { } document ? Parse(document, language) : [];

    /// <summary>A repeated key or an empty text is replaced by a complaint, so that it is seen on screen.</summary>
    public static Dictionary<string, string> Parse(string document, string language)
    {
        var texts = new Dictionary<string, string>();
        foreach (var entry in XElement.Parse(document).Elements().First().Elements("TextKey"))
        {
            if (entry.Attribute("name")?.Value is not { } key || entry.Element(language)?.Value is not { } text)
                continue;

            if (!texts.TryAdd(key, text == "" ? $"No Text for {key} found" : text))
                texts[key] = $"{key} has been found multiple times in the XML allowed only once!";
        }

        return texts;
    }
}
