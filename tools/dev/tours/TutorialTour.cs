/*
 * Plays a new account from the welcome through the lessons, the first battle and the chest to the
 * menu. The order is the tutorial's own, so no step can be left out. Several helpers call back
 * with a name at each stage, and that name becomes the picture's.
 */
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
        // Sixteen idle seconds bring up the reminder; only then is the battle's clock cut short.
        Shot(player, "reminder", after: 16).LeaveSeconds(1).UntilBattleEnds();
        Shot(player, "result", after: 3.5f).Click("ok").UntilMenuTutorial().Until("goldenChest");
        Shot(player, "chest").Click("goldenChest");
        Shot(player, "chest-coins", after: 2).TurnCards();
        Shot(player, "claim", after: 1).Click("claimBox").UpgradeFirstTank(task => Shot(player, task));
        player.HearCoachOut(line => Shot(player, line), name: "Ada");
        Shot(player.Until("quest0"), "quest-invitation").Click("close");
        Shot(player.Click("Block btn"), "guest");
    }
}
