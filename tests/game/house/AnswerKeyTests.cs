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
    /// Words of the shapes' keys that other things than messages name too, with the number of places that type them.
    /// A figure may only fall; a key that is not listed may not be typed by hand at all.
    /// </summary>
    static readonly Dictionary<string, int> StillTypedElsewhere = new()
    {
        // No message is typed by hand any more. What is left are other things that happen to share a shape's word: the
        // frame's own "id" and "kind" and its "scriptData" envelope, named once in the wire's definition, and a picture's
        // "id" in a file name's pattern.
        ["id"] = 3,
        ["kind"] = 2,
        ["scriptData"] = 1,

        // Texts, preferences, languages and marks: the text keys "level", "password" and "roomId" and the stored login
        // kind "password"; the preferences "lv", "roomMode" and "playerSegment"; the language code "ID" of the
        // Indonesian tables; the tutorial's arena; the desktop's mark of the first battle frame; the icons "coin" and
        // "gem"; the remote setting of the ads' show rates by "country"; the platform's board of levels.
        ["level"] = 2,
        ["password"] = 3,
        ["roomId"] = 1,
        ["lv"] = 1,
        ["roomMode"] = 1,
        ["playerSegment"] = 1,
        ["ID"] = 5,
        ["tutorial"] = 1,
        ["battle"] = 1,
        ["coin"] = 1,
        ["gem"] = 2, // the icon, and the name of the wheel's prize of gems
        ["country"] = 1,

        // Values, not keys, that equal a key: the guild's fund "GEM", the wheel's prizes "GEM" and "SKIN" and the names
        // "gem" and "tickets" of its prizes that are no card, declared once for both ends; a card's
        // "Skill" prefix; the chat line of a new post, whose text is the word that names the board's posts; the record
        // converter's "type".
        ["GEM"] = 2,
        ["SKIN"] = 1,
        ["tickets"] = 1,
        ["Skill"] = 2,
        ["Anoucement"] = 1,
        ["type"] = 1,

        // The analytics log's own attributes and rich text's "value".
        ["PlayerId"] = 1,
        ["success"] = 1,
        ["time"] = 1,
        ["value"] = 2,
        ["Type"] = 1,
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
