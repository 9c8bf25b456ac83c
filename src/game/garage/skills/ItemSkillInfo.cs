/*
 * Fills a collection card from the skill's configuration and the player's own copy of it each time
 * Redraw is called, and opens SkillDetailPanel on that skill.
 */
namespace Durnax.Game.Garage;

/// <summary>One skill in the collection.</summary>
public sealed class ItemSkillInfo(SkillInformation skill) : CollectionCard("skill-card")
{
    public SkillInformation mySkill => skill;

    public void Redraw()
    {
        var owned = User.OwnedSkill(skill.skillID);
        Card.Name = $"skill-{skill.skillID}";
        Card.Icon.Pad(24).Picture = skill.skillImageActive;
        Card.Caption.Source = () => skill.skillName;
        // Without an owned copy there is no level to read, so level 1 stands in.
        ShowOwnership(skill.typeSkill, owned != null, owned?.LevelSkill ?? 1);
        SkillInfoController.ShowCards(progress, skill);
    }

    protected override void Open() => SkillDetailPanel.instance!.Open(skill.skillID);
}
