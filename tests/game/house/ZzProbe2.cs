/*
 * Lists which members of BackendSession the game's files use and how often, leaving out paths that
 * start with session, and asserts nothing.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

public sealed class ZzProbe2(ITestOutputHelper output)
{
    [Fact]
    public void Probe2()
    {
        var source = FieldWriters.GameSource();
        var compilation = FieldWriters.Compile(source);
        foreach (var tree in compilation.SyntaxTrees)
        {
            var rel = Path.GetRelativePath(source, tree.FilePath);
            if (rel.StartsWith("session")) continue;
            var model = compilation.GetSemanticModel(tree);
            var used = new SortedDictionary<string, int>(StringComparer.Ordinal);
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                if (name is IdentifierNameSyntax { IsVar: true }) continue;
                var info = model.GetSymbolInfo(name);
                // A name that does not bind to one symbol, such as an ambiguous call, still counts
                // through its first candidate.
                var s = info.Symbol ?? (info.CandidateSymbols.Length > 0 ? info.CandidateSymbols[0] : null);
                if (s is IAliasSymbol a) s = a.Target;
                if (s is null) continue;
                // A type stands for itself and anything else for the type that contains it, so a
                // mention of BackendSession and a use of its member both pass.
                var t = s as INamedTypeSymbol ?? s.ContainingType;
                if (t?.ToDisplayString() != "Durnax.Game.Session.BackendSession") continue;
                var k = s is INamedTypeSymbol ? "<type>" : s.Name;
                used[k] = used.GetValueOrDefault(k) + 1;
            }
            // A member used three times is printed as its name with x3 after it.
            if (used.Count > 0)
                output.WriteLine($"F {rel}: {string.Join(" ", used.Select(u => $"{u.Key}{(u.Value > 1 ? "x" + u.Value : "")}"))}");
        }
    }
}
