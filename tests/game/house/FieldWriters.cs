using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Durnax.Tests.Game.House;

/// <summary>
/// Reads the game's source with the compiler and finds the public fields that anything may change, and where they are
/// changed from. A field that another class writes has no one owner.
/// </summary>
public sealed class FieldWriters
{
    /// <summary>What the build adds to every file of the game before compiling it.</summary>
    const string BuildUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Numerics;
        global using System.Threading;
        global using System.Threading.Tasks;
        global using Durnax.Engine;
        global using static Durnax.Engine.Ambient;
        """;

    const string GeneratedBodyMissing = "CS8795";

    FieldWriters(IReadOnlyList<IFieldSymbol> fields, IReadOnlyList<Write> writes) => (Fields, Writes) = (fields, writes);

    /// <summary>Every public field of a public type that is neither constant nor read-only.</summary>
    public IReadOnlyList<IFieldSymbol> Fields { get; }

    /// <summary>Every write to one of <see cref="Fields"/>, wherever it is.</summary>
    public IReadOnlyList<Write> Writes { get; }

    /// <summary>The fields written from a file other than the one that declares them.</summary>
    public IReadOnlyList<IFieldSymbol> FromAnotherFile => Distinct(Writes.Where(write => write.IsFromAnotherFile));

    /// <summary>The fields written by code outside their class and its nested classes.</summary>
    public IReadOnlyList<IFieldSymbol> FromAnotherClass => Distinct(Writes.Where(write => write.IsFromAnotherClass));

    public static FieldWriters Of(string sourceFolder)
    {
        var compilation = Compile(sourceFolder);
        var trees = compilation.SyntaxTrees.ToList();
        var fields = new List<IFieldSymbol>();
        Collect(compilation.Assembly.GlobalNamespace, fields);
        var measured = fields.ToHashSet<IFieldSymbol>(SymbolEqualityComparer.Default);
        var writes = trees.SelectMany(tree => WritesIn(compilation.GetSemanticModel(tree), measured)).ToList();
        var setters = trees.SelectMany(tree => SettersIn(compilation.GetSemanticModel(tree))).ToList();
        var elements = trees.SelectMany(tree => ElementWritesIn(compilation.GetSemanticModel(tree))).ToList();
        return new FieldWriters(fields, writes) { Setters = setters, ElementWrites = elements };
    }

    /// <summary>
    /// Every file under <paramref name="sourceFolder"/> compiled as the build compiles the game, and checked to
    /// compile, since a name that does not bind would go uncounted.
    /// </summary>
    public static CSharpCompilation Compile(string sourceFolder)
    {
        var files = Directory.EnumerateFiles(sourceFolder, "*.cs", SearchOption.AllDirectories)
            .Where(path => !path.Split(Path.DirectorySeparatorChar).Contains("obj"))
            .Order(StringComparer.Ordinal);
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var trees = files.Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), options, path))
            .Append(CSharpSyntaxTree.ParseText(BuildUsings, options, "BuildUsings.cs"))
            .ToList();
        var compilation = CSharpCompilation.Create("Measured", trees, References(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));

        // A source that does not compile here would leave writes unresolved, and so uncounted. The bodies that the
        // build's generators write are all that may be missing.
        var errors = compilation.GetDiagnostics()
            .Where(diagnostic => diagnostic is { Severity: DiagnosticSeverity.Error, Id: not GeneratedBodyMissing })
            .Take(5)
            .ToList();
        if (errors.Count > 0)
            throw new InvalidOperationException("The game does not compile as measured: " + string.Join("; ", errors));

        return compilation;
    }

    /// <summary>Every use of a property's setter by code outside the property's class, wherever it is.</summary>
    public IReadOnlyList<Setter> Setters { get; private init; } = [];

    /// <summary>
    /// Every change to what a field's or a property's collection holds, such as <c>user.TankCard[id] = 3</c> or
    /// <c>user.listQuestSelected.Add(id)</c>, by code outside the member's class: the collection stays, and what it
    /// holds changes all the same.
    /// </summary>
    public IReadOnlyList<ElementWrite> ElementWrites { get; private init; } = [];

    /// <summary>The source folder of the game, above the running tests.</summary>
    public static string GameSource()
    {
        for (var above = new DirectoryInfo(AppContext.BaseDirectory); above is not null; above = above.Parent)
        {
            var candidate = Path.Combine(above.FullName, "src", "game");
            if (Directory.Exists(candidate))
                return candidate;
        }

        throw new DirectoryNotFoundException("The game's source is not above the tests.");
    }

    /// <summary>A field of a scene object's behaviour, rather than of a record of data.</summary>
    public static bool IsOfBehaviour(IFieldSymbol field)
    {
        for (var type = field.ContainingType.BaseType; type is not null; type = type.BaseType)
        {
            if (type.ToDisplayString() == "Durnax.Engine.Behaviour")
                return true;
        }

        return false;
    }

    public string Describe(IFieldSymbol field) =>
        $"{field.ContainingType.ToDisplayString()}.{field.Name} <- " + string.Join(", ",
            Writes.Where(write => SymbolEqualityComparer.Default.Equals(write.Field, field) && write.IsFromAnotherClass)
                .Select(write => $"{Path.GetFileName(write.File)}:{write.Line}{(write.IsInInitializer ? " (made)" : write.IsBySubclass ? " (derived)" : "")}"));

    /// <summary>The game's own assembly is left out, since its source is what is compiled.</summary>
    static IEnumerable<MetadataReference> References()
    {
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        var game = Path.GetFileName(typeof(Durnax.Game.Config.ConfigGame).Assembly.Location);
        return platform.Concat(beside)
            .Where(path => Path.GetFileName(path) != game)
            .DistinctBy(Path.GetFileName)
            .Where(IsManaged)
            .Select(path => MetadataReference.CreateFromFile(path));
    }

    static bool IsManaged(string path)
    {
        try
        {
            AssemblyName.GetAssemblyName(path);
            return true;
        }
        catch (BadImageFormatException)
        {
            return false;
        }
    }

    static void Collect(INamespaceOrTypeSymbol scope, List<IFieldSymbol> fields)
    {
        foreach (var member in scope.GetMembers())
        {
            if (member is INamespaceSymbol space)
                Collect(space, fields);
            if (member is not INamedTypeSymbol { DeclaredAccessibility: Accessibility.Public } type || type.IsImplicitlyDeclared)
                continue;

            fields.AddRange(type.GetMembers().OfType<IFieldSymbol>().Where(IsPublicMutable));
            Collect(type, fields);
        }
    }

    static bool IsPublicMutable(IFieldSymbol field) =>
        field is { DeclaredAccessibility: Accessibility.Public, IsConst: false, IsReadOnly: false, IsImplicitlyDeclared: false }
        && field.AssociatedSymbol is null;

    static IEnumerable<Write> WritesIn(SemanticModel model, HashSet<IFieldSymbol> measured)
    {
        foreach (var node in model.SyntaxTree.GetRoot().DescendantNodes())
        {
            var target = WrittenBy(node);
            if (target is null || model.GetSymbolInfo(target).Symbol is not IFieldSymbol field)
                continue;

            var original = field.OriginalDefinition;
            if (!measured.Contains(original))
                continue;

            var writer = model.GetEnclosingSymbol(node.SpanStart)?.ContainingType;
            yield return new Write(original, model.SyntaxTree.FilePath, node.GetLocation().GetLineSpan().StartLinePosition.Line + 1,
                IsInside(writer, original.ContainingType), node.Parent is InitializerExpressionSyntax,
                Derives(writer, original.ContainingType))
            { IsByRef = node is ArgumentSyntax, Writer = writer?.OriginalDefinition.ToDisplayString() };
        }
    }

    static IEnumerable<Setter> SettersIn(SemanticModel model)
    {
        foreach (var node in model.SyntaxTree.GetRoot().DescendantNodes())
        {
            if (WrittenBy(node) is not { } target || model.GetSymbolInfo(target).Symbol is not IPropertySymbol property)
                continue;

            var writer = model.GetEnclosingSymbol(node.SpanStart)?.ContainingType;
            if (IsInside(writer, property.ContainingType))
                continue;

            yield return new Setter(property.OriginalDefinition, model.SyntaxTree.FilePath,
                node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, writer?.OriginalDefinition.ToDisplayString());
        }
    }

    static IEnumerable<ElementWrite> ElementWritesIn(SemanticModel model)
    {
        foreach (var node in model.SyntaxTree.GetRoot().DescendantNodes())
        {
            if (CollectionChangedBy(node, model) is not { } collection
                || model.GetSymbolInfo(collection).Symbol is not { Kind: SymbolKind.Field or SymbolKind.Property } member)
                continue;

            var writer = model.GetEnclosingSymbol(node.SpanStart)?.ContainingType;
            if (IsInside(writer, member.ContainingType))
                continue;

            yield return new ElementWrite(member.OriginalDefinition, model.SyntaxTree.FilePath,
                node.GetLocation().GetLineSpan().StartLinePosition.Line + 1, writer?.OriginalDefinition.ToDisplayString());
        }
    }

    /// <summary>
    /// The collection whose contents a node changes: by setting an element, or by calling one of the collection's own
    /// methods that add, remove or reorder what it holds.
    /// </summary>
    static ExpressionSyntax? CollectionChangedBy(SyntaxNode node, SemanticModel model)
    {
        if (WrittenBy(node) is ElementAccessExpressionSyntax element)
            return element.Expression;

        if (node is not InvocationExpressionSyntax { Expression: MemberAccessExpressionSyntax call }
            || !ContentChangers.Contains(call.Name.Identifier.Text)
            || model.GetSymbolInfo(call).Symbol is not IMethodSymbol method
            || method.ContainingNamespace?.ToDisplayString() is not { } space
            || !space.StartsWith("System.Collections", StringComparison.Ordinal)
            || space.StartsWith("System.Collections.Immutable", StringComparison.Ordinal))
            return null;

        return call.Expression;
    }

    /// <summary>The collections' methods that change what they hold.</summary>
    static readonly HashSet<string> ContentChangers =
    [
        "Add", "AddRange", "Insert", "InsertRange", "Remove", "RemoveAt", "RemoveAll", "RemoveRange", "Clear", "Sort",
        "Reverse", "TryAdd", "Push", "Pop", "Enqueue", "Dequeue",
    ];

    /// <summary>The expression that a node changes, if it changes one.</summary>
    static ExpressionSyntax? WrittenBy(SyntaxNode node) => node switch
    {
        AssignmentExpressionSyntax { Left: TupleExpressionSyntax } => null,
        AssignmentExpressionSyntax assignment => assignment.Left,
        ArgumentSyntax { Parent: TupleExpressionSyntax { Parent: AssignmentExpressionSyntax assignment } tuple } argument
            when assignment.Left == tuple => argument.Expression,
        ArgumentSyntax { RefKindKeyword.RawKind: (int)SyntaxKind.RefKeyword or (int)SyntaxKind.OutKeyword } argument =>
            argument.Expression,
        PrefixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PreIncrementExpression or (int)SyntaxKind.PreDecrementExpression } step =>
            step.Operand,
        PostfixUnaryExpressionSyntax { RawKind: (int)SyntaxKind.PostIncrementExpression or (int)SyntaxKind.PostDecrementExpression } step =>
            step.Operand,
        _ => null,
    };

    static bool IsInside(INamedTypeSymbol? writer, INamedTypeSymbol owner)
    {
        for (var type = writer; type is not null; type = type.ContainingType)
        {
            if (SymbolEqualityComparer.Default.Equals(type.OriginalDefinition, owner.OriginalDefinition))
                return true;
        }

        return false;
    }

    static bool Derives(INamedTypeSymbol? writer, INamedTypeSymbol owner)
    {
        for (var type = writer?.BaseType; type is not null; type = type.BaseType)
        {
            if (SymbolEqualityComparer.Default.Equals(type.OriginalDefinition, owner.OriginalDefinition))
                return true;
        }

        return false;
    }

    static IReadOnlyList<IFieldSymbol> Distinct(IEnumerable<Write> writes) =>
        [.. writes.Select(write => write.Field).Distinct<IFieldSymbol>(SymbolEqualityComparer.Default)];

    /// <summary>A property set from outside its class, by <paramref name="Writer"/>.</summary>
    public sealed record Setter(IPropertySymbol Property, string File, int Line, string? Writer);

    /// <summary>
    /// <paramref name="Member"/>'s collection changed from outside its class, by <paramref name="Writer"/>: an element
    /// set, or something added, removed or reordered.
    /// </summary>
    public sealed record ElementWrite(ISymbol Member, string File, int Line, string? Writer);

    /// <param name="IsInInitializer">Part of an object initializer or a <c>with</c>, where the object is made.</param>
    /// <param name="IsBySubclass">By a class derived from the field's.</param>
    public sealed record Write(IFieldSymbol Field, string File, int Line, bool IsByOwner, bool IsInInitializer, bool IsBySubclass)
    {
        public bool IsByRef { get; init; }

        /// <summary>The class whose code writes, by its full name.</summary>
        public string? Writer { get; init; }

        public bool IsFromAnotherClass => !IsByOwner;

        public bool IsFromAnotherFile => !Field.Locations.Any(place => place.SourceTree?.FilePath == File);
    }
}
