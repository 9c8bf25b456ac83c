using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>
/// A word that the game and the server both type by hand, as a value that one writes and the other reads, is declared
/// once in src/services, where both ends name it. Reads src/game and src/server with the compiler's parser.
/// </summary>
public sealed partial class BothEndsTests(ITestOutputHelper output)
{
    /// <summary>Texts that both ends type but that name a different thing on each, grouped by what they are.</summary>
    static readonly HashSet<string> Apart =
    [
        // The game's text keys, its analytics' play mode, its folder of flag pictures and the title of its notifications,
        // against the server's answer of a database check, the kinds of its reports, its logins, its boards, a
        // refusal's field, the address of the betting event's flags and the application's name for its keys.
        "ok", "share", "invite", "social", "password", "daily", "weekly", "team", "bet", "flags", "Kestrune",

        // The ads' box policy that offers none, and the server's word for a missing value in a settings file's fault.
        "nothing",
    ];

    /// <summary>The codes of countries and languages, an outside standard's words that name themselves.</summary>
    static readonly HashSet<string> Standard = ["DE", "FR", "GB", "IN", "JP", "KR", "PL", "TH", "US", "VN"];

    [Fact]
    public void No_word_is_typed_by_hand_on_both_ends()
    {
        var src = Path.GetDirectoryName(FieldWriters.GameSource())!;
        var game = WordsIn(Path.Combine(src, "game"));
        var server = WordsIn(Path.Combine(src, "server"));
        var both = game.Keys.Where(server.ContainsKey).Where(word => !Apart.Contains(word) && !Standard.Contains(word)).Order(StringComparer.Ordinal).ToList();
        output.WriteLine($"{both.Count} words typed on both ends");
        foreach (var word in both)
            output.WriteLine($"{word}: {string.Join(", ", game[word])} | {string.Join(", ", server[word])}");

        Assert.Empty(both.Select(word => $"\"{word}\" at {game[word][0]} and {server[word][0]}"));
        Assert.Empty(Apart.Concat(Standard).Where(word => !game.ContainsKey(word) || !server.ContainsKey(word)).Select(word => $"\"{word}\" is typed on one end at most: take it off the list"));
    }

    /// <summary>Each word-like text literal of a folder, with the places that type it.</summary>
    static Dictionary<string, List<string>> WordsIn(string folder) =>
        Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Order(StringComparer.Ordinal)
            .SelectMany(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path).GetRoot().DescendantNodes()
                .OfType<LiteralExpressionSyntax>()
                .Where(literal => literal.IsKind(SyntaxKind.StringLiteralExpression) && Word().IsMatch(literal.Token.ValueText)))
            .GroupBy(literal => literal.Token.ValueText, StringComparer.Ordinal)
            .ToDictionary(group => group.Key, group => group.Select(Where).ToList(), StringComparer.Ordinal);

    static string Where(SyntaxNode node)
    {
        var span = node.GetLocation().GetLineSpan();
        return $"{Path.GetFileName(span.Path)}:{span.StartLinePosition.Line + 1}";
    }

    [GeneratedRegex("^[A-Za-z][A-Za-z0-9_-]+$")]
    private static partial Regex Word();
}
