/*
 * Wraps the grid of skills in a collection page; each time the page is enabled, the grid is
 * arranged again.
 */
namespace Durnax.Game.Garage;

/// <summary>The menu's page of skills.</summary>
public sealed class SkillInfoChoosePanel() : CollectionPage("skillCollection", "skillUnlocked", "skill-card")
{
    readonly SkillInfoController skills = new();

    protected override (int Owned, int Total) Count => (User.SkillUser.Count, Config.skillInformations.Count);

    protected override Widget Layout()
    {
        // Arranged fires at the end of CreateAllSkill, which brings the owned count up to date.
        skills.Arranged += ShowCount;
        return Over(skills);
    }

    protected override void OnEnable() => skills.CreateAllSkill();
}
