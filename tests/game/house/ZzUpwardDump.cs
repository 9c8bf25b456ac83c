/*
 * Writes a tab-separated list of the places where source in one top-level folder names something
 * that lives in a folder later in Layers. Zz_dump binds the simple names in the source, HomeOf
 * turns a symbol into its folder, and the two positions in Layers are compared. It asserts
 * nothing; the result is the file, whose folder must exist beforehand.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Durnax.Tests.Game.House;

public sealed class ZzUpwardDump
{
    /// <summary>
    /// The order carries the meaning: session naming menu is listed, menu naming session is not.
    /// </summary>
    static readonly string[] Layers =
    [
        "localisation", "art", "config", "shell", "session", "analytics", "playerdata",
        "ads", "guild", "social", "rooms", "quests", "match", "bots", "results", "shop", "garage", "tutorial",
        "menu", "scenes",
    ];

    [Fact]
    public void Zz_dump()
    {
        var src = FieldWriters.GameSource();
        var compilation = FieldWriters.Compile(src);
        var lines = new List<string>();
        foreach (var tree in compilation.SyntaxTrees)
        {
            var from = FolderOf(src, tree.FilePath);
            if (from is null) continue;
            var model = compilation.GetSemanticModel(tree);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (name is IdentifierNameSyntax { IsVar: true }) continue;
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                // ReducedFrom leads from an extension method called on a value back to its static
                // declaration; locals, parameters and namespaces become null and are skipped.
                ISymbol? named = symbol switch
                {
                    IAliasSymbol alias => alias.Target as INamedTypeSymbol,
                    INamedTypeSymbol t => t,
                    IMethodSymbol { ReducedFrom: { } extension } => extension,
                    IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol => symbol,
                    _ => null,
                };
                named = named?.OriginalDefinition;
                if (named is null) continue;
                var to = HomeOf(src, named);
                if (to is null || to == from) continue;
                if (named is INamedTypeSymbol && FoldersOf(src, named).Contains(from)) continue;
                // A target folder missing from Layers has index -1 and is passed over; a missing
                // using folder ranks below the listed ones.
                if (Array.IndexOf(Layers, to) <= Array.IndexOf(Layers, from)) continue;
                var type = named as INamedTypeSymbol ?? named.ContainingType;
                var line = tree.GetLineSpan(name.Span).StartLinePosition.Line + 1;
                lines.Add($"{from}\t{to}\t{Path.GetRelativePath(src, tree.FilePath)}:{line}\t{type.ToDisplayString()}\t{named.Name}");
            }
        }
        File.WriteAllLines("/tmp/la/upward.tsv", lines.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// An implicit constructor has no declaration, so its containing type decides. A symbol
    /// declared in several folders belongs to the one with most declarations, and a tie goes to the
    /// first in ordinal order.
    /// </summary>
    static string? HomeOf(string sourceFolder, ISymbol symbol)
    {
        if (symbol is not INamedTypeSymbol && symbol.DeclaringSyntaxReferences.IsEmpty)
            return symbol.ContainingType is { } type ? HomeOf(sourceFolder, type) : null;
        return FoldersOf(sourceFolder, symbol).GroupBy(f => f).OrderByDescending(p => p.Count()).ThenBy(p => p.Key, StringComparer.Ordinal).Select(p => p.Key).FirstOrDefault();
    }

    static IEnumerable<string> FoldersOf(string sourceFolder, ISymbol symbol) =>
        symbol.DeclaringSyntaxReferences.Select(r => FolderOf(sourceFolder, r.SyntaxTree.FilePath)).OfType<string>();

    /// <summary>
    /// A file directly in the source folder gives a single part, and one outside it starts with two
    /// dots; both yield null.
    /// </summary>
    static string? FolderOf(string sourceFolder, string path)
    {
        var parts = Path.GetRelativePath(sourceFolder, path).Split(Path.DirectorySeparatorChar);
        return parts.Length > 1 && parts[0] != ".." ? parts[0] : null;
    }
}
