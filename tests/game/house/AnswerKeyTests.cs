using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>
/// A key of a typed request or answer is named in its shape alone: nowhere else in the source does a hand-typed string
/// read or write it. Reads every file under src with the compiler's parser.
/// </summary>
public sealed class AnswerKeyTests(ITestOutputHelper output)
{
    /// <summary>
    /// Keys of the shapes that messages not yet typed still carry by hand, with the number of places that type them.
    /// A figure may only fall; a key that is not listed may not be typed by hand at all.
    /// </summary>
    static readonly Dictionary<string, int> StillTypedElsewhere = new()
    {
        // The members' rows, the boards' rows and a player's badge.
        ["EXP"] = 10,
        ["coin"] = 13,
        ["gem"] = 18,
        ["level"] = 3,

        // The players' rows of the boards and the rooms.
        ["trophy"] = 1,
        ["frameActived"] = 7,

        // Ids, names, dates and prices of players, offers, mails and matches, which a guild's information and its
        // purchases name by the same words; the lines of the chat and the mail that carry a "message";
        // a player's place on the boards, which the guilds' ranking also names "rank".
        ["id"] = 42,
        ["name"] = 29,
        ["date"] = 2,
        ["price"] = 2,
        ["message"] = 10,
        ["rank"] = 6,

        // The portraits and names of players' rows and of chat lines, which a guild's member row and a quest's members
        // name by the same words.
        ["avatar"] = 21,
        ["displayName"] = 21,

        // A player's trophies, which the records and rows name "score" and the wheel's slots their odds.
        ["score"] = 11,

        // The settings' list of frames.
        ["listFrame"] = 1,

        // The chat line of a new post, whose text is the word that names the board's posts; the titles of offers and
        // promotions, which a mail and a post name "title" too.
        ["Anoucement"] = 1,
        ["title"] = 4,

        // The amounts of a boost, a wheel's prize, a skin's cards and a match's glory, which a mail's item and a quest's
        // progress name "amount" too; the bonus tickets of the quests' table, which a board names by the same word.
        ["amount"] = 8,
        ["bonusTicket"] = 1,

        // The rewards of ads, codes, offers and awards, and a gift code's group, which a rivalry names by the same words.
        ["reward"] = 14,
        ["group"] = 2,

        // Requests, prize types and settings that name other things by the same words.
        ["type"] = 9,
        ["guildId"] = 2,
        ["errorCode"] = 7,
        ["isBanned"] = 2,
        ["GEM"] = 2,
        ["battle"] = 1,
        ["USERID"] = 6,
        ["SKILLCARD"] = 4,

        // How many of a good, of a board's rows or of keys a request names; how many ads, codes or lines.
        ["COUNT"] = 13,
        ["count"] = 6,

        // The match's guild gems in its request, not the vault's.
        ["guildGem"] = 1,

        // An analytics log's attributes.
        ["success"] = 1,
        ["PlayerId"] = 1,
    };

    /// <summary>The readers of a map or a request whose first text argument is a key.</summary>
    static readonly HashSet<string> KeyReaders =
    [
        "GetString", "GetBool", "GetInt", "GetLong", "GetDouble", "GetFloat", "GetData", "GetList", "GetDataList",
        "GetStringList", "GetIntList", "GetFloatList", "ContainsKey", "Remove", "Include",
        "Int", "Count", "Flag", "Text", "LooseText", "Data", "Inside", "Number", "LongNumber", "Read", "ReadList",
    ];

    static readonly Lazy<IReadOnlyList<SyntaxTree>> Source = new(() =>
    [
        .. Directory.EnumerateFiles(Path.GetDirectoryName(FieldWriters.GameSource())!, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Order(StringComparer.Ordinal)
            .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), path: path)),
    ]);

    [Fact]
    public void No_key_of_a_typed_shape_is_typed_by_hand_outside_it()
    {
        var shapes = Source.Value.SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<TypeDeclarationSyntax>()).Where(IsShape).ToList();
        var keys = shapes.SelectMany(KeysOf).ToHashSet();
        output.WriteLine($"{shapes.Count} shapes name {keys.Count} keys");
        Assert.NotEmpty(keys);

        var typed = Source.Value
            .SelectMany(tree => tree.GetRoot().DescendantNodes().OfType<LiteralExpressionSyntax>())
            .Where(literal => literal.IsKind(SyntaxKind.StringLiteralExpression) && keys.Contains(literal.Token.ValueText))
            .Where(literal => !literal.Ancestors().OfType<TypeDeclarationSyntax>().Any(IsShape) && IsKey(literal))
            .ToLookup(literal => literal.Token.ValueText);

        List<string> faults = [];
        foreach (var key in typed.OrderBy(group => group.Key, StringComparer.Ordinal))
        {
            var count = key.Count();
            output.WriteLine($"{key.Key}: {count}");
            if (count > StillTypedElsewhere.GetValueOrDefault(key.Key))
                faults.AddRange(key.Select(literal => $"\"{key.Key}\" at {Where(literal)}"));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    static bool IsShape(TypeDeclarationSyntax type) =>
        type.BaseList?.Types.Any(entry => entry.Type is GenericNameSyntax { Identifier.Text: "IScriptShape" }) == true;

    /// <summary>A shape's keys are its constant texts.</summary>
    static IEnumerable<string> KeysOf(TypeDeclarationSyntax shape) =>
        shape.Members.OfType<FieldDeclarationSyntax>()
            .Where(field => field.Modifiers.Any(SyntaxKind.ConstKeyword))
            .SelectMany(field => field.Declaration.Variables)
            .Select(variable => variable.Initializer?.Value)
            .OfType<LiteralExpressionSyntax>()
            .Where(value => value.IsKind(SyntaxKind.StringLiteralExpression))
            .Select(value => value.Token.ValueText);

    /// <summary>A text that indexes a map, is the key argument of a reader, or is a constant that another name stands for.</summary>
    static bool IsKey(LiteralExpressionSyntax literal) => literal.Parent switch
    {
        ArgumentSyntax { Parent: BracketedArgumentListSyntax } => true,
        ArgumentSyntax { Parent: ArgumentListSyntax { Parent: InvocationExpressionSyntax call } } => KeyReaders.Contains(NameOf(call)),
        EqualsValueClauseSyntax { Parent: VariableDeclaratorSyntax { Parent: VariableDeclarationSyntax { Parent: FieldDeclarationSyntax field } } } =>
            field.Modifiers.Any(SyntaxKind.ConstKeyword),
        _ => false,
    };

    static string NameOf(InvocationExpressionSyntax call) => call.Expression switch
    {
        MemberAccessExpressionSyntax member => member.Name.Identifier.Text,
        SimpleNameSyntax name => name.Identifier.Text,
        _ => "",
    };

    static string Where(SyntaxNode node)
    {
        var span = node.GetLocation().GetLineSpan();
        return $"{Path.GetFileName(span.Path)}:{span.StartLinePosition.Line + 1}";
    }
}
