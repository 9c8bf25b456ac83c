using Durnax.Game.Menu;

namespace Durnax.Dev.Driving;

/// <summary>Who starts a game: what its profile and the server hold beforehand.</summary>
/// <param name="Prepare">Runs once, with a bare app on the new profile entered.</param>
public sealed partial record Account(string Name, Action<World> Prepare)
{
    /// <summary>A first start.</summary>
    public static Account New => new("new", _ => { });

    public static IEnumerable<Account> All => [New, Regular, Veteran];

    /// <summary>The menu has loaded or, for a new player, the tutorial's battle has.</summary>
    public Func<bool> IsReady { get; init; } = () => MainMenu.instance?.IsReady ?? Stage.SceneName == MainMenu.SceneNameTutorial;

    /// <summary>The same account with further preparation.</summary>
    public Account With(Action<World> more) => this with { Prepare = Prepare + more };
}
