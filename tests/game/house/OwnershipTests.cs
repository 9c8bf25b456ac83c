/*
 * Holds the game's source to a rule of ownership: a field is written by the class that declares
 * it. FieldWriters analyses the source folder and reports field writes, setter calls and changes
 * to a collection's elements, together with the class that made them; the tests filter these by
 * writer and owner and compare the rest with a fixed allowance. The tests over the game's source
 * share one result through the lazy Game field. One further test runs FieldWriters on a small
 * folder of its own to pin what counts as an element write.
 */
using Microsoft.CodeAnalysis;
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>A field that one class writes is a property with a private setter; these keep it so.</summary>
public sealed class OwnershipTests(ITestOutputHelper output)
{
    /// <summary>The fields on the way of a shot that another class still writes. The figure may only fall.</summary>
    const int ShotPathFieldsWrittenElsewhere = 0;

    /// <summary>
    /// Writes of the records of what the server owns from anywhere but the copy's writer: the member rows' cache of
    /// the pictures that they download. The figure may only fall.
    /// </summary>
    const int ServerOwnedWritesElsewhere = 3;

    /// <summary>The fields of plain records of data that another class writes. The figure may only fall.</summary>
    const int RecordFieldsWrittenElsewhere = 252;

    /// <summary>
    /// Compared as text with the writer that FieldWriters reports, so a rename or a move of the
    /// class must be repeated here, or its own writes will count as foreign.
    /// </summary>
    const string CopyWriter = "Durnax.Game.Session.ServerCopy";

    /// <summary>The player's record and the guild, which nothing but the copy's writer writes.</summary>
    static readonly string[] WrittenByTheCopyAlone = ["Durnax.Game.Session.ApplicationUser", "Durnax.Game.Session.GuildProfile"];

    /// <summary>
    /// Adds PlayerGuildData to the two strict records. Those two allow no write from elsewhere, so
    /// the whole of ServerOwnedWritesElsewhere is in effect left to PlayerGuildData.
    /// </summary>
    static readonly string[] ServerOwned = [.. WrittenByTheCopyAlone, "Durnax.Game.Session.PlayerGuildData"];

    /// <summary>Lists that the copy's writer fills as the server sends them and that several screens read.</summary>
    static readonly string[] FilledByTheCopy = ["Durnax.Game.Guild.GuildService.listPlayerInGuild"];

    static readonly string[] ShotPath = [Path.Combine("match", "weapons"), Path.Combine("match", "hud", "controls")];

    /// <summary>
    /// Static because xUnit makes a new instance of the class for each test; the source is analysed
    /// on first use and not again.
    /// </summary>
    static readonly Lazy<FieldWriters> Game = new(() => FieldWriters.Of(FieldWriters.GameSource()));

    [Fact]
    public void The_way_of_a_shot_gains_no_field_that_another_class_writes()
    {
        var game = Game.Value;
        output.WriteLine($"public mutable fields: {game.Fields.Count}");
        output.WriteLine($"written from another file: {game.FromAnotherFile.Count}");
        output.WriteLine($"written from another class: {game.FromAnotherClass.Count}");
        output.WriteLine($"of them in behaviours: {game.FromAnotherClass.Count(FieldWriters.IsOfBehaviour)}");
        foreach (var field in game.FromAnotherClass)
            output.WriteLine((FieldWriters.IsOfBehaviour(field) ? "behaviour " : "record ") + game.Describe(field));

        var onShotPath = game.FromAnotherClass.Where(IsOnShotPath).Select(game.Describe).ToList();
        Assert.True(onShotPath.Count <= ShotPathFieldsWrittenElsewhere, string.Join(Environment.NewLine, onShotPath));
    }

    [Fact]
    public void No_behaviour_has_a_field_that_another_class_writes()
    {
        // There is no allowance here: one field of a behaviour written from another class fails
        // the test.
        var game = Game.Value;
        var written = game.FromAnotherClass.Where(FieldWriters.IsOfBehaviour).Select(game.Describe).ToList();
        Assert.True(written.Count == 0, string.Join(Environment.NewLine, written));
    }

    [Fact]
    public void What_the_server_owns_is_written_by_the_copys_writer_alone()
    {
        var game = Game.Value;
        // Counts writes rather than fields, so two assignments to one field use up two of the
        // allowance. Writes by the declaring class and by the copy's writer drop out first.
        var elsewhere = game.Writes
            .Where(write => write.IsFromAnotherClass && write.Writer != CopyWriter && ServerOwned.Contains(Owner(write.Field)))
            .ToList();
        foreach (var record in ServerOwned)
        {
            var writes = elsewhere.Where(write => Owner(write.Field) == record).ToList();
            output.WriteLine($"{record}: {writes.Count} writes of {writes.Select(write => write.Field.Name).Distinct().Count()} fields"
                + $" in {writes.Select(write => write.File).Distinct().Count()} files");
            foreach (var file in writes.GroupBy(write => Path.GetFileName(write.File)).OrderByDescending(file => file.Count()))
                output.WriteLine($"    {file.Key}: {string.Join(", ", file.Select(write => write.Field.Name).Distinct())}");
        }

        // Counts fields, not writes: Distinct with the symbol comparer folds ten writes to one
        // field into one. What the copy's writer does to the server's records is left out, though
        // its writes to other records count.
        var records = game.Writes
            .Where(write => write.IsFromAnotherClass && !FieldWriters.IsOfBehaviour(write.Field) && !IsTheCopysOwn(write))
            .Select(write => write.Field).Distinct<IFieldSymbol>(SymbolEqualityComparer.Default).ToList();
        output.WriteLine($"fields of records written by another class: {records.Count}");
        // Gathers three ways past the copy's writer for the two strict records: assigning a field,
        // calling a property's setter and changing an element. The last two are judged by the
        // writer's name, without the check for another class.
        var sole = elsewhere.Where(write => WrittenByTheCopyAlone.Contains(Owner(write.Field)))
            .Select(write => $"{Owner(write.Field)}.{write.Field.Name} <- {Path.GetFileName(write.File)}:{write.Line}")
            .Concat(game.Setters
                .Where(set => set.Writer != CopyWriter && WrittenByTheCopyAlone.Contains(set.Property.ContainingType.ToDisplayString()))
                .Select(set => $"{set.Property.ContainingType.ToDisplayString()}.{set.Property.Name} <- {Path.GetFileName(set.File)}:{set.Line}"))
            .Concat(game.ElementWrites
                .Where(set => set.Writer != CopyWriter && WrittenByTheCopyAlone.Contains(set.Member.ContainingType.ToDisplayString()))
                .Select(set => $"{set.Member.ContainingType.ToDisplayString()}.{set.Member.Name}[] <- {Path.GetFileName(set.File)}:{set.Line}"))
            .ToList();
        Assert.True(sole.Count == 0, string.Join(Environment.NewLine, sole));
        Assert.True(elsewhere.Count <= ServerOwnedWritesElsewhere, $"{elsewhere.Count} writes outside the copy's writer");
        Assert.True(records.Count <= RecordFieldsWrittenElsewhere, $"{records.Count} fields of records");
    }

    /// <summary>A screen that shows such a list in an order of its own sorts a copy, so that the next screen still reads the server's.</summary>
    [Fact]
    public void A_list_that_the_copy_fills_is_reordered_by_no_screen()
    {
        // Element writes include calls such as Add and Sort on the list itself; changing a copy
        // made with ToList does not count, as the fixture test below shows.
        var changed = Game.Value.ElementWrites
            .Where(write => write.Writer != CopyWriter
                && FilledByTheCopy.Contains($"{write.Member.ContainingType.ToDisplayString()}.{write.Member.Name}"))
            .Select(write => $"{write.Member.Name} <- {Path.GetFileName(write.File)}:{write.Line}")
            .ToList();
        Assert.True(changed.Count == 0, string.Join(Environment.NewLine, changed));
    }

    [Fact]
    public void A_collection_changed_from_another_class_counts_as_a_write_and_one_that_is_only_read_does_not()
    {
        var folder = Directory.CreateTempSubdirectory("owned");
        try
        {
            File.WriteAllText(Path.Combine(folder.FullName, "Record.cs"), """
                namespace Fixture;
                public sealed class Record
                {
                    public List<string> chosen = [];
                    public Dictionary<string, int> cards { get; } = [];
                    public void Choose(string id) => chosen.Add(id);
                }
                """);
            File.WriteAllText(Path.Combine(folder.FullName, "Screen.cs"), """
                namespace Fixture;
                public static class Screen
                {
                    public static void Press(Record record)
                    {
                        record.chosen.Add("a");
                        record.chosen.RemoveAll(id => id == "b");
                        record.chosen.Sort();
                        record.cards.Remove("c");
                        record.cards["d"] = 1;
                        var shown = record.chosen.Contains("a") && record.cards.ContainsKey("d");
                        var copy = record.chosen.ToList();
                        copy.Add("e");
                        record.chosen.AsEnumerable().Reverse();
                    }
                }
                """);

            var writes = FieldWriters.Of(folder.FullName).ElementWrites
                .Select(write => $"{write.Member.Name}:{write.Line}:{write.Writer}").ToList();
            // Choose in Record.cs also adds to chosen, but from the owning class, so it is absent
            // here.
            Assert.Equal(["chosen:6:Fixture.Screen", "chosen:7:Fixture.Screen", "chosen:8:Fixture.Screen",
                "cards:9:Fixture.Screen", "cards:10:Fixture.Screen"], writes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    static string Owner(IFieldSymbol field) => field.ContainingType.ToDisplayString();

    /// <summary>The copy's writer is the owner of what the server owns.</summary>
    static bool IsTheCopysOwn(FieldWriters.Write write) => write.Writer == CopyWriter && ServerOwned.Contains(Owner(write.Field));

    /// <summary>
    /// A symbol without source has a null SourceTree, and the comparison with true turns that into
    /// false.
    /// </summary>
    static bool IsOnShotPath(IFieldSymbol field) =>
        field.Locations.Any(place => ShotPath.Any(folder => place.SourceTree?.FilePath.Contains(folder) == true));
}
