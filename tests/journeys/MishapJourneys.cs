using Durnax.Dev.Driving;
using Durnax.Game.Match.Arena;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys;

/// <summary>Things that go wrong at just the wrong moment.</summary>
public sealed class MishapJourneys : Journey
{
    [Fact]
    public void A_server_crash_while_a_battle_loads_leaves_a_way_back_to_the_menu()
    {
        var player = world.Launch(Account.Regular).OpenTickets(PlayModes.SoloDeathMatch).Click("Rookie");
        player.Until(Singles.Has<GameController>, seconds: 40).Wait(0.5f);
        world.Server.Stop();
        world.Server.Start();
        player.Wait(5).Click("retry").Until(() => MainMenu.instand is not null, "the menu is back", seconds: 40);
    }
}
