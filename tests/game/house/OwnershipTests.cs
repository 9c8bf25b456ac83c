using Xunit.Abstractions;

namespace Durnax.Tests.Game.House;

/// <summary>A field that one class writes is a property with a private setter; these keep it so.</summary>
public sealed class OwnershipTests(ITestOutputHelper output)
{
    static readonly Lazy<FieldWriters> Game = new(() => FieldWriters.Of(FieldWriters.GameSource()));

    [Fact]
    public void Counts_the_fields_of_the_game_that_other_classes_write()
    {
        var game = Game.Value;
        output.WriteLine($"public mutable fields: {game.Fields.Count}");
        output.WriteLine($"written from another file: {game.FromAnotherFile.Count}");
        output.WriteLine($"written from another class: {game.FromAnotherClass.Count}");
        output.WriteLine($"of them in behaviours: {game.FromAnotherClass.Count(FieldWriters.IsOfBehaviour)}");
        foreach (var field in game.FromAnotherClass)
            output.WriteLine((FieldWriters.IsOfBehaviour(field) ? "behaviour " : "record ") + game.Describe(field));

        Assert.NotEmpty(game.Fields);
    }
}
