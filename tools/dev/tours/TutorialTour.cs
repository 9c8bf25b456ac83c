using Durnax.Dev.Driving;
using Durnax.Game.Tutorial;

namespace Durnax.Dev.Tours;

/// <summary>A first start: the lessons, the first battle, and the first steps in the menu.</summary>
public sealed class TutorialTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.New);
        Shot(player.Until(() => TutorialGameController.Instance?.hints.welcome.Active == true), "welcome")
            .PassLessons(task => Shot(player, task));
        Shot(player, "reminder", after: 16);
    }
}
