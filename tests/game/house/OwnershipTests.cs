using Microsoft.CodeAnalysis;
using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>A field that one class writes is a property with a private setter; these keep it so.</summary>
public sealed class OwnershipTests(ITestOutputHelper output)
{
    /// <summary>The fields on the way of a shot that another class still writes. The figure may only fall.</summary>
    const int ShotPathFieldsWrittenElsewhere = 0;

    static readonly string[] ShotPath = [Path.Combine("match", "weapons"), Path.Combine("match", "hud", "controls")];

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
        var game = Game.Value;
        var written = game.FromAnotherClass.Where(FieldWriters.IsOfBehaviour).Select(game.Describe).ToList();
        Assert.True(written.Count == 0, string.Join(Environment.NewLine, written));
    }

    static bool IsOnShotPath(IFieldSymbol field) =>
        field.Locations.Any(place => ShotPath.Any(folder => place.SourceTree?.FilePath.Contains(folder) == true));
}
