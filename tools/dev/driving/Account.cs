using Durnax.Engine.Ui;

namespace Durnax.Dev.Driving;

/// <summary>Who starts a game: what its profile and the server hold beforehand.</summary>
/// <param name="Prepare">Runs once, with a bare app on the new profile entered.</param>
public sealed partial record Account(string Name, Action<World> Prepare)
{
    /// <summary>A first start.</summary>
    public static Account New => new("new", _ => { });

    public static IEnumerable<Account> All => [New, Regular, Veteran];

    // TODO(menu): wait for the start page.
    public Func<bool> IsReady { get; init; } = () => Inspector.Controls().Any();

    /// <summary>The same account with further preparation.</summary>
    public Account With(Action<World> more) => this with { Prepare = Prepare + more };
}
