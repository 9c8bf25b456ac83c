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
        ["EXP"] = 4,
        ["coin"] = 7,
        ["gem"] = 10,
        ["glory"] = 3,
        ["level"] = 5,

        // A guild's information and its board row, and a join's refusal, whose reason is a word of its own.
        ["leader"] = 2,
        ["coleader"] = 2,
        ["totalMember"] = 2,
        ["trophy"] = 7,
        ["frameActived"] = 3,

        // A mail's item names its option under "idPack"; the shop's request for its list sends both as empty text.
        ["idPack"] = 8,
        ["idOption"] = 1,

        // The settings' list of frames.
        ["listFrame"] = 1,

        // The chat line of a new post; the guild's information; a mail's own fields and the request that marks it read;
        // the quests of a board.
        ["Anoucement"] = 1,
        ["gold"] = 1,
        ["info"] = 2,
        ["mail"] = 2,
        ["mailInfo"] = 1,
        ["listQuest"] = 1,

        // A member's row.
        ["totalTrophyQuest"] = 2,

        // Requests, prize types and settings that name other things by the same words.
        ["type"] = 16,
        ["guildId"] = 13,
        ["errorCode"] = 13,
        ["maxMember"] = 3,
        ["giver"] = 2,
        ["GEM"] = 2,
        ["battle"] = 1,

        // How many ads, codes or lines.
        ["count"] = 2,

        // The match's guild gems in its request, not the vault's.
        ["guildGem"] = 1,

        // The guild's week of glory inside its information.
        ["weekGlory"] = 1,

        // An analytics log's attribute.
        ["success"] = 1,

        // A player's row and badge, which the login, the chat, the bots' roster, the guild's rows and the guest's record
        // still carry by hand.
        ["id"] = 37,
        ["displayName"] = 11,
        ["avatar"] = 6,
        ["country"] = 4,
        ["score"] = 2,
        ["vip"] = 1,
        ["scriptData"] = 4,

        // "ID" of a box's slot, a tank and the Indonesian tables, and "userId" of an account's device; the names of
        // guilds, boxes, teams and prizes; the messages of guild notices and of the team's chat; a guild mate online; the
        // room's properties.
        ["ID"] = 5,
        ["userId"] = 4,
        ["name"] = 30,
        ["message"] = 6,
        ["isOnline"] = 4,
        ["roomId"] = 1,
        ["roomMode"] = 1,

        // The team chat's and the bets' "teamId".
        ["teamId"] = 8,

        // The access token of the network's other requests, the titles of mails, posts and quests, and what the other
        // documents and answers hold under "data", "picture" and "url".
        ["token"] = 7,
        ["title"] = 5,
        ["data"] = 5,
        ["picture"] = 2,
        ["url"] = 2,

        // A guild's rank; the results of bets, boards, accounts and quests, which are not a box's, and what a gift code,
        // a board, a rivalry or a level's menu gives.
        ["rank"] = 5,
        ["result"] = 8,
        ["reward"] = 1,

        // The guest's stored keys, a count where the answers carry "keys|box".
        ["boxCard"] = 1,

        // The name of a preference; a wheel prize's kind.
        ["lv"] = 1,
        ["SKIN"] = 1,

        // The World Cup's prize and the free gems' setting; what a gift code, a board, a rivalry or a level's menu gives.
        ["gemReward"] = 3,

        // Rows of lists, mails, bots, codes and goods; the guest's stored stock and the guest's own table of tickets.
        ["refreshTime"] = 1,
        ["ticket"] = 1,

        // The tutorial's arena.
        ["tutorial"] = 1,

        // The guest's stored record, which the upload carries under the names that the login uses.
        ["removeAds"] = 1,
        ["segment"] = 1,

        // The tank cards that a box's table gives.
        ["tankCard"] = 1,

        // Words that a gift code's prize uses too: a box table's "Type", a rivalry's "group", and the "value" of rich
        // text, of an account's device, of an analytics event and of the games platform.
        ["Type"] = 1,
        ["group"] = 1,
        ["value"] = 4,

        // The login's skill levels under "Skill" and a card's "Skill" prefix, not the skills that the premium gift gave;
        // the guild's amounts and the guest's stored cards and tanks, not a skin's cards.
        ["Skill"] = 6,
        ["amount"] = 14,
        ["tankId"] = 1,

        // The guild shop's and the boxes' prices, and the side of the guest's stored stock, not a ticket's.
        ["coinPrice"] = 1,
        ["gemPrice"] = 3,
        ["mode"] = 1,

        // A guild quest's own progress, not a player quest's.
        ["currentProgress"] = 2,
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
