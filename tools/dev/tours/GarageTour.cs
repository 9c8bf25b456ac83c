/*
 * Shows the tank and skill collections and the loadout, first for a regular player and then for a
 * veteran. The records are adjusted before each launch, so that the upgrades and unlocks clicked
 * later have cards to draw on. The first player quits before the veteran starts.
 */
using Durnax.Dev.Driving;

namespace Durnax.Dev.Tours;

/// <summary>The two collections, their details and celebrations, and the loadout.</summary>
public sealed class GarageTour : Tour
{
    protected override void Walk(World world)
    {
        var player = world.Launch(Account.Regular.WithRecord(record =>
        {
            (record.Cards["0b"], record.Cards["Skill0"], record.Cards["Skill3"]) = (60, 8, 10);
            (record.SkinCards["0a1"], record.SkinCards["0a3"]) = (12, 4);
        }));
        // Tank 1a is opened only to show its locked state, while 0b has the 60 cards given above
        // and is unlocked by the same button that upgrades 0a.
        Shot(player.Click("pageTanks"), "tanks");
        Shot(player.Click("tank-0a").Click("skin-0a1"), "tank");
        Shot(player.Click("upgradeTank"), "tank-upgraded", after: 1.5f).Press(Key.Escape);
        Shot(player.Click("tank-1a").Click("skin-1a2"), "tank-locked").Press(Key.Escape);
        Shot(player.Click("tank-0b").Click("upgradeTank"), "tank-unlocked").Click("ok").Press(Key.Escape);

        Shot(player.Click("pageSkills"), "skills");
        Shot(player.Click("skill-0"), "skill");
        Shot(player.Click("upgradeSkill"), "skill-upgraded", after: 0.4f).Press(Key.Escape);
        Shot(player.Click("skill-3"), "skill-locked");
        Shot(player.Click("unlock"), "skill-unlocked").Click("ok").Press(Key.Escape);
        Shot(player.Click("loadout").Click("skin-0a1"), "loadout").Quit();

        // The raised levels give the veteran's last shot, of tank 0d, its level of 30.
        var veteran = world.Launch(Account.Veteran
            .WithRecord(record => (record.Levels["0d"], record.Levels["Skill1"]) = (30, 10)));
        Shot(veteran.Click("loadout").Click("row-0e"), "loadout-veteran").Press(Key.Escape);
        Shot(veteran.Click("pageSkills"), "skills-veteran");
        Shot(veteran.Click("pageTanks"), "tanks-veteran");
        Shot(veteran.Click("tank-0d"), "tank-top-level");
    }
}
