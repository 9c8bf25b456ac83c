using Durnax.Dev.Driving;

namespace Durnax.Dev.Tours;

/// <summary>What shows between starting the game and playing it.</summary>
public sealed class StartupTour : Tour
{
    protected override void Walk(World world) => Shot(world.Start(Account.Regular), "first-scene");
}
