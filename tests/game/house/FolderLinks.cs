using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Durnax.Tests.Game.House;

/// <summary>
/// Reads the game's source with the compiler and finds which of its folders names what another folder declares. Each
/// name in code that binds to another folder's type or to a member declared there is one use: a type in a declaration,
/// a cast, a <c>new</c>, a type argument, an attribute or a <c>nameof</c>, and a method, property, field or event,
/// whether reached through its type (<c>BackendSession.Instance</c> is two uses) or through a value
/// (<c>user.coin</c>). A <c>var</c> names nothing.
/// </summary>
public sealed class FolderLinks
{
    FolderLinks(IReadOnlyList<string> folders, IReadOnlyDictionary<Link, int> uses) => (Folders, Uses) = (folders, uses);

    /// <summary>The folders directly under the source folder, whose code is measured.</summary>
    public IReadOnlyList<string> Folders { get; }

    /// <summary>Every link between two folders, with the number of uses from the first of the second's types.</summary>
    public IReadOnlyDictionary<Link, int> Uses { get; }

    public int Links => Uses.Count;

    /// <summary>Each pair of folders that name each other's types once, the first before the second in order.</summary>
    public IReadOnlyList<Link> BothWays =>
        [.. Uses.Keys.Where(link => string.CompareOrdinal(link.From, link.To) < 0 && Uses.ContainsKey(link.Reversed))];

    /// <summary>The pairs with the most uses both ways, each with its uses either way.</summary>
    public IEnumerable<(Link Pair, int There, int Back)> Busiest(int count) =>
        Uses.Keys.Where(link => string.CompareOrdinal(link.From, link.To) < 0 || !Uses.ContainsKey(link.Reversed))
            .Select(link => (Pair: link, There: Uses[link], Back: Uses.GetValueOrDefault(link.Reversed)))
            .OrderByDescending(pair => pair.There + pair.Back)
            .ThenBy(pair => pair.Pair.From, StringComparer.Ordinal)
            .ThenBy(pair => pair.Pair.To, StringComparer.Ordinal)
            .Take(count);

    /// <summary>
    /// Folders that reach each other round a ring, the first at both ends, or none when every folder's links lead only
    /// to folders that never lead back.
    /// </summary>
    public IReadOnlyList<string> Cycle()
    {
        var next = Uses.Keys.ToLookup(link => link.From, link => link.To);
        var done = new HashSet<string>();
        var path = new List<string>();
        foreach (var folder in Folders)
        {
            if (Ring(folder) is { } ring)
                return ring;
        }

        return [];

        // Depth first: a folder met again while it is still on the path closes a ring.
        List<string>? Ring(string folder)
        {
            if (path.IndexOf(folder) is var at and >= 0)
                return [.. path[at..], folder];
            if (!done.Add(folder))
                return null;

            path.Add(folder);
            foreach (var to in next[folder].Order(StringComparer.Ordinal))
            {
                if (Ring(to) is { } ring)
                    return ring;
            }

            path.RemoveAt(path.Count - 1);
            return null;
        }
    }

    /// <summary>The uses from <paramref name="from"/> of what <paramref name="to"/> declares, by the type that declares it.</summary>
    public IReadOnlyDictionary<string, int> TypesUsed(string from, string to) =>
        TypeUses.Where(use => use.Key.Link == new Link(from, to))
            .ToDictionary(use => use.Key.Type, use => use.Value);

    IReadOnlyDictionary<(Link Link, string Type), int> TypeUses { get; init; } = new Dictionary<(Link, string), int>();

    /// <summary>The files of other folders whose code names a type or one of its members, by the type's full name.</summary>
    public IReadOnlyList<string> FilesNaming(string type) => [.. Namers.GetValueOrDefault(type, []).Order(StringComparer.Ordinal)];

    IReadOnlyDictionary<string, HashSet<string>> Namers { get; init; } = new Dictionary<string, HashSet<string>>();

    public static FolderLinks Of(string sourceFolder)
    {
        var compilation = FieldWriters.Compile(sourceFolder);
        var folders = Directory.EnumerateDirectories(sourceFolder)
            .Select(Path.GetFileName).OfType<string>()
            .Where(name => name is not ("bin" or "obj"))
            .Order(StringComparer.Ordinal)
            .ToList();
        var homes = new Dictionary<ISymbol, string?>(SymbolEqualityComparer.Default);
        var uses = new Dictionary<(Link, string), int>();
        var namers = new Dictionary<string, HashSet<string>>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            if (FolderOf(sourceFolder, tree.FilePath) is not { } from)
                continue;

            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (SymbolNamedBy(name, model) is not { } symbol)
                    continue;

                if (!homes.TryGetValue(symbol, out var to))
                    homes[symbol] = to = HomeOf(sourceFolder, symbol);
                if (to is null || to == from || IsPartlyIn(sourceFolder, symbol, from))
                    continue;

                var type = symbol as INamedTypeSymbol ?? symbol.ContainingType;
                var key = (new Link(from, to), type.ToDisplayString());
                uses[key] = uses.GetValueOrDefault(key) + 1;
                if (!namers.TryGetValue(key.Item2, out var files))
                    namers[key.Item2] = files = [];
                files.Add(Path.GetRelativePath(sourceFolder, tree.FilePath));
            }
        }

        var links = uses.GroupBy(use => use.Key.Item1).ToDictionary(link => link.Key, link => link.Sum(use => use.Value));
        return new FolderLinks(folders, links) { TypeUses = uses, Namers = namers };
    }

    /// <summary>The type or member that a name in code stands for, if it stands for one.</summary>
    static ISymbol? SymbolNamedBy(SimpleNameSyntax name, SemanticModel model)
    {
        if (name is IdentifierNameSyntax { IsVar: true })
            return null;

        // A method group, as in nameof or a delegate, has candidates rather than one symbol.
        var info = model.GetSymbolInfo(name);
        var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
        ISymbol? named = symbol switch
        {
            IAliasSymbol alias => alias.Target as INamedTypeSymbol,
            INamedTypeSymbol type => type,
            IMethodSymbol { ReducedFrom: { } extension } => extension,
            IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol,
            _ => null,
        };
        return named?.OriginalDefinition;
    }

    /// <summary>
    /// The folder that declares a type or a member, or null for one declared outside the measured source. A member
    /// that its type makes without a declaration (a default constructor) is at home with the type, and a partial
    /// type that spans folders is at home where most of its parts are.
    /// </summary>
    static string? HomeOf(string sourceFolder, ISymbol symbol)
    {
        if (symbol is not INamedTypeSymbol && symbol.DeclaringSyntaxReferences.IsEmpty)
            return symbol.ContainingType is { } type ? HomeOf(sourceFolder, type) : null;

        return FoldersOf(sourceFolder, symbol)
            .GroupBy(folder => folder)
            .OrderByDescending(parts => parts.Count())
            .ThenBy(parts => parts.Key, StringComparer.Ordinal)
            .Select(parts => parts.Key)
            .FirstOrDefault();
    }

    /// <summary>A type that has a part in the folder is that folder's own, wherever its other parts are.</summary>
    static bool IsPartlyIn(string sourceFolder, ISymbol symbol, string folder) =>
        symbol is INamedTypeSymbol && FoldersOf(sourceFolder, symbol).Contains(folder);

    static IEnumerable<string> FoldersOf(string sourceFolder, ISymbol symbol) =>
        symbol.DeclaringSyntaxReferences
            .Select(reference => FolderOf(sourceFolder, reference.SyntaxTree.FilePath))
            .OfType<string>();

    /// <summary>The folder directly under the source folder that holds a file, or null for a file beside them.</summary>
    static string? FolderOf(string sourceFolder, string path)
    {
        var relative = Path.GetRelativePath(sourceFolder, path);
        var parts = relative.Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 && parts[0] != ".." ? parts[0] : null;
    }

    /// <summary>Code of <paramref name="From"/> that names a type of <paramref name="To"/>.</summary>
    public readonly record struct Link(string From, string To)
    {
        public Link Reversed => new(To, From);

        public override string ToString() => $"{From} -> {To}";
    }
}
