namespace Durnax.Tests.Engine;

public sealed class PartsTests
{
    /// <summary>Parts sit at one place a kind, shared by all apps: what one app is given, another must not find.</summary>
    [Fact]
    public void Each_app_finds_only_its_own_parts_and_the_latest_of_each_kind()
    {
        using var first = new App();
        using var second = new App();
        var (old, latest) = (new Part(), new Part());

        first.Provide(old);
        first.Provide(latest);

        Assert.Same(latest, first.Find<Part>());
        Assert.Null(second.Find<Part>());
        Assert.NotSame(latest, second.Get<Part>());
        Assert.Same(latest, first.Find<Part>());
    }

    /// <summary>An app made before a kind was first asked for still takes it, however many kinds come after.</summary>
    [Fact]
    public void An_app_takes_kinds_that_are_first_asked_for_after_it_was_made()
    {
        using var app = new App();
        var provide = typeof(App).GetMethod(nameof(App.Provide))!;
        var find = typeof(App).GetMethod(nameof(App.Find))!;
        var kinds = new List<(Type Kind, object Part)>();
        var kind = typeof(Part);
        for (var i = 0; i < 200; i++)
        {
            kind = typeof(Nested<>).MakeGenericType(kind);
            var part = Activator.CreateInstance(kind)!;
            provide.MakeGenericMethod(kind).Invoke(app, [part]);
            kinds.Add((kind, part));
        }

        Assert.All(kinds, each => Assert.Same(each.Part, find.MakeGenericMethod(each.Kind).Invoke(app, [])));
    }

    sealed class Part;

    sealed class Nested<T>;
}
