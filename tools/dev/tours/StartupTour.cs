/*
 * Pictures the loading screen, then brings about each obstacle on the server's side and restarts
 * or retries to meet it. Each one must be lifted before the next, or the earlier obstacle would
 * hide it.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Menu;

namespace Durnax.Dev.Tours;

/// <summary>What shows between starting the game and playing it, and what can stand in the way.</summary>
public sealed class StartupTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Start(Account.Regular);
        Shot(player, "loading", after: 2).Until(Account.Regular.IsReady);

        world.Server.Stop();
        Shot(player.Restart().Until("retry", seconds: 60), "no-server");
        world.Server.Start();

        world.Server.Core.ChangeSettings(settings => settings.RequiredVersion = "v9.00a");
        Shot(player.Click("retry").Until("exitGame", seconds: 60), "new-version");

        world.Server.Core.ChangeSettings(settings => settings.RequiredVersion = null);
        // The links get their values right after the restart, before the menu is ready, because
        // its buttons depend on them.
        player.Restart().Do(AddressEveryLink).Until(Account.Regular.IsReady);
        Shot(player.Do(() => MainMenu.instance!.ErrorWhenLogin("5f3a9c", "")), "account-error");
    }
}
