using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>
/// The game's folders are areas, and an area that names another's types or members depends on it. They stand in layers:
/// no folder reaches back to one that reaches it, and the links between them may only become fewer.
/// </summary>
public sealed class FolderLinkTests(ITestOutputHelper output)
{
    /// <summary>Links from one folder to another. The figure may only fall.</summary>
    const int Links = 163;

    /// <summary>
    /// Files of other folders that name the backend session or reach its members, where most want only the player's
    /// record, the server's clock, the data layer or the way of signing in, which they reach by those. The figure may only
    /// fall.
    /// </summary>
    const int FilesNamingTheSession = 65;

    const string TheSession = "Durnax.Game.Session.BackendSession";

    /// <summary>
    /// The folders in layers, the lowest first: each may name only those before it. docs/architecture.md draws them.
    /// </summary>
    static readonly string[] Layers =
    [
        "localisation", "art", "config", "shell", "session", "analytics", "playerdata",
        "ads", "guild", "social", "rooms", "quests", "match", "bots", "results", "shop", "garage", "tutorial",
        "menu", "scenes",
    ];

    static readonly Lazy<FolderLinks> Game = new(() => FolderLinks.Of(FieldWriters.GameSource()));

    [Fact]
    public void No_folder_reaches_back_and_the_links_are_no_more_than_they_were()
    {
        var game = Game.Value;
        var possible = game.Folders.Count * (game.Folders.Count - 1);
        output.WriteLine($"folders: {game.Folders.Count}; links: {game.Links} of {possible}; both ways: {game.BothWays.Count}");
        foreach (var (pair, there, back) in game.Busiest(15))
            output.WriteLine($"    {pair.From} -> {pair.To}: {there}; back: {back}");
        foreach (var folder in game.Folders)
        {
            var reached = game.Uses.Where(use => use.Key.From == folder).OrderBy(use => use.Key.To, StringComparer.Ordinal);
            output.WriteLine($"{folder} -> {string.Join(", ", reached.Select(use => $"{use.Key.To} {use.Value}"))}");
        }

        var namers = game.FilesNaming(TheSession);
        output.WriteLine($"files of other folders that name the backend session: {namers.Count}, in "
            + string.Join(", ", namers.GroupBy(file => file.Split(Path.DirectorySeparatorChar)[0]).Select(folder => $"{folder.Key} {folder.Count()}")));

        Assert.True(game.Links <= Links, $"{game.Links} links between folders, where there were {Links}");
        Assert.True(game.BothWays.Count == 0, $"Folders that name each other: {string.Join(", ", game.BothWays)}");
        Assert.True(game.Cycle().Count == 0, $"Folders that reach each other round a ring: {string.Join(" -> ", game.Cycle())}");
        Assert.True(namers.Count <= FilesNamingTheSession, $"{namers.Count} files name the backend session, where there were {FilesNamingTheSession}");
    }

    [Fact]
    public void Each_folder_names_only_the_layers_below_it()
    {
        var game = Game.Value;
        Assert.Empty(game.Folders.Except(Layers));
        var upward = game.Uses
            .Where(use => Array.IndexOf(Layers, use.Key.To) > Array.IndexOf(Layers, use.Key.From))
            .OrderBy(use => Array.IndexOf(Layers, use.Key.From)).ThenByDescending(use => use.Value)
            .ToList();
        Assert.True(upward.Count == 0, "Names of a higher folder: "
            + string.Join("; ", upward.Select(use => $"{use.Key} {use.Value}: "
                + string.Join(", ", game.TypesUsed(use.Key.From, use.Key.To).Keys.Order(StringComparer.Ordinal)))));
    }

    [Fact]
    public void A_name_of_another_folders_type_or_member_is_a_use_and_a_var_or_a_partial_type_at_home_is_none()
    {
        var folder = Directory.CreateTempSubdirectory("links");
        try
        {
            Write(folder, "store/Record.cs", """
                namespace Fixture.Store;
                public sealed class Record
                {
                    public int coins;
                    public static Record Current { get; } = new();
                    public int Twice() => coins * 2;
                }
                public static partial class Session { public static int Pings; }
                """);
            Write(folder, "store/Extensions.cs", """
                namespace Fixture.Store;
                public static class Extensions { public static int Half(this int value) => value / 2; }
                """);
            Write(folder, "menu/Screen.cs", """
                using Fixture.Store;
                namespace Fixture.Menu;
                public static class Screen
                {
                    public static int Show()
                    {
                        var record = Record.Current;
                        var shown = record.coins + record.Twice();
                        return shown.Half() + Session.Pings;
                    }
                }
                """);
            Write(folder, "menu/Session.Menu.cs", """
                namespace Fixture.Store;
                public static partial class Session { public static int Opened() => Pings; }
                """);
            Write(folder, "menu/nested/Badge.cs", """
                namespace Fixture.Menu;
                public sealed class Badge { public int Count() => Screen.Show(); }
                """);
            Write(folder, "Loose.cs", """
                namespace Fixture;
                public static class Loose { public static int Count() => Fixture.Menu.Screen.Show(); }
                """);

            var links = FolderLinks.Of(folder.FullName);

            // Record and Current; coins and Twice through a value; the extension Half; Pings twice, though its type
            // has a part in menu, since it is declared in store. The name Session is at home in menu, Badge's Screen is
            // menu's own, and the loose file is in no folder.
            Assert.Equal(["menu", "store"], links.Folders);
            Assert.Equal(new Dictionary<string, int> { ["Fixture.Store.Record"] = 4, ["Fixture.Store.Extensions"] = 1, ["Fixture.Store.Session"] = 2 },
                links.TypesUsed("menu", "store"));
            Assert.Equal([Path.Combine("menu", "Screen.cs"), Path.Combine("menu", "Session.Menu.cs")], links.FilesNaming("Fixture.Store.Session"));
            Assert.Equal(7, Assert.Single(links.Uses, use => use.Key == new FolderLinks.Link("menu", "store")).Value);
            Assert.Equal(1, links.Links);
            Assert.Empty(links.BothWays);
            Assert.Empty(links.Cycle());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Folders_that_reach_each_other_round_a_ring_are_a_cycle_though_no_two_name_each_other()
    {
        var folder = Directory.CreateTempSubdirectory("ring");
        try
        {
            Write(folder, "base/Ground.cs", "namespace Fixture.Base; public static class Ground { public static int Level() => 0; }");
            Write(folder, "middle/Floor.cs", "namespace Fixture.Middle; public static class Floor { public static int Level() => Fixture.Base.Ground.Level() + 1; }");
            Write(folder, "top/Roof.cs", "namespace Fixture.Top; public static class Roof { public static int Level() => Fixture.Middle.Floor.Level() + 1; }");
            Assert.Empty(FolderLinks.Of(folder.FullName).Cycle());

            Write(folder, "base/Sky.cs", "namespace Fixture.Base; public static class Sky { public static int Above() => Fixture.Top.Roof.Level() + 1; }");
            var links = FolderLinks.Of(folder.FullName);
            Assert.Empty(links.BothWays);
            Assert.Equal(["base", "top", "middle", "base"], links.Cycle());
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static void Write(DirectoryInfo folder, string path, string text)
    {
        var file = Path.Combine(folder.FullName, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }
}
