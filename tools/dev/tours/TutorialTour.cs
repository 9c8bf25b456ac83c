using Durnax.Dev.Driving;

namespace Durnax.Dev.Tours;

/// <summary>A first start: the lessons, the first battle, and the first steps in the menu.</summary>
public sealed class TutorialTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.New);
        Shot(player, "welcome", after: 2).PassLessons(task => Shot(player, task));
        Shot(player, "reminder", after: 16);
    }
}
