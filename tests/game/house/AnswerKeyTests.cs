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
        // A player's row and badge, which the chat and the guest's stored record still carry by hand.
        ["coin"] = 4,
        ["gem"] = 7,
        ["level"] = 2,
        ["country"] = 1,
        ["scriptData"] = 2,

        // Ids, names and prices of players, offers, mails, bots and goods; "ID" of a tank and of the Indonesian
        // tables, "userId" of an account's device; the messages of the team's chat; the room's properties; the team
        // chat's "teamId".
        ["id"] = 13,
        ["name"] = 5,
        ["price"] = 1,
        ["ID"] = 5,
        ["userId"] = 2,
        ["PlayerId"] = 1,
        ["roomId"] = 1,
        ["roomMode"] = 1,

        // The team directory's list of teams, not the betting event's.
        ["teams"] = 2,

        // The settings' list of frames; the chat line of a new post, whose text is the word that names the board's posts;
        // the access token of the network's other requests, and what the other documents and answers hold under "data".
        ["Anoucement"] = 1,

        // The guest's stored cards, not a skin's cards, a quest's prize or a match's glory; the bonus tickets of the quests'
        // table; the free gems' setting; the envelope of the e-mail accounts' answers, which is not a box's.

        // Requests, prize types and settings that name other things by the same words; how many ads, codes or lines; an
        // analytics log's attribute.
        ["type"] = 1,
        ["GEM"] = 2,
        ["battle"] = 1,
        ["success"] = 1,
        ["time"] = 1,

        // The guest's stored record, which the upload carries under the names that the login uses, its keys a count
        // where the answers carry "keys|box"; the name of a preference; a wheel prize's kind; the tutorial's arena; the
        // tank cards that a box's table gives.
        ["playerSegment"] = 1,
        ["lv"] = 1,
        ["SKIN"] = 1,
        ["tutorial"] = 1,

        // Words that a gift code's prize uses too: a box table's "Type", and the "value" of rich text, of an account's
        // device, of an analytics event and of the games platform.
        ["Type"] = 1,
        ["value"] = 2,

        // A card's "Skill" prefix, not the skills that the login or the premium gift carry; the guest's stored tanks, not
        // a skin's.
        ["Skill"] = 2,

        // The guild shop's and the boxes' prices, and the side of the guest's stored stock, not a ticket's.

        // A room's password and the password of the e-mail account's update, not the login that a confirmed address or a
        // tie hands back; the device and the code in the e-mail service's and the social sign-in's requests, not a login's
        // device or a log event's code.
        ["password"] = 3,
        ["deviceId"] = 2,

        // Added by the guild, premium gift and identity shapes.
        ["kind"] = 2,

        ["vipDay"] = 1,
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
