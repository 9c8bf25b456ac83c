/*
 * Keeps one card for each configured skill and answers questions about a skill's level and costs.
 * CreateAllSkill makes the cards once and arranges them on every call; UpdateSkillInformation
 * redraws one card and arranges the rest only if asked. Arranging redraws the cards, sorts them
 * and then raises Arranged, so listeners see the finished order.
 */
namespace Durnax.Game.Garage;

/// <summary>Every skill as a grid of cards, the owned ones first.</summary>
public sealed class SkillInfoController : GarageView
{
    public readonly List<ItemSkillInfo> allSkillLst = [];

    readonly Grid grid = Grid(CollectionPage.Columns, gap: 24);

    public event Action? Arranged;

    public static SkillInfoController? instance => Singles.Find<SkillInfoController>();

    public static bool IsAtTopLevel(Skill skill) => skill.LevelSkill >= Config.maxSkillLevel;

    /// <summary>
    /// Shared by the collection cards and the detail panel, so both show the same progress. Only an
    /// owned skill can count as being at the top level.
    /// </summary>
    public static void ShowCards(CardProgress progress, SkillInformation skill)
    {
        if (User.OwnedSkill(skill.skillID) is { } owned && IsAtTopLevel(owned))
            progress.ShowTopLevel();
        else
            progress.Show(User.SkillCards(skill.skillID), User.CardsNeeded(skill));
    }

    public bool HasUnlockSkill(int skillId) => GetPlayerSkill(skillId) != null;

    public Skill? GetPlayerSkill(int skillId) => User.OwnedSkill(skillId);

    /// <summary>
    /// The ID serves as the position in the configured list, and one outside the list gives null.
    /// </summary>
    public SkillInformation? GetBaseSkill(int skillId) => Config.skillInformations.ElementAtOrDefault(skillId);

    public int GetSkillCardsNeedToUpgradeOrUnlock(int skillId) =>
        GetBaseSkill(skillId) is { } skill ? User.CardsNeeded(skill) : 0;

    public string GetSkillCoinsNeedToUpgradeOrUnlock(int skillId) =>
        GetPlayerSkill(skillId)?.coinUpgrade.Grouped() ?? TankInfoController.Locked;

    public string GetSkillLevel(int skillId) => GetPlayerSkill(skillId)?.LevelSkill.Grouped() ?? TankInfoController.Locked;

    public void CreateAllSkill()
    {
        // Filled only while empty, so opening the page again reuses the cards.
        if (allSkillLst.Count == 0)
            allSkillLst.AddRange(Config.skillInformations.Select(skill => grid.Append(new ItemSkillInfo(skill))));
        ArrangeSkill();
    }

    public void UpdateSkillInformation(int skillId, bool isArrange)
    {
        // Before the cards exist, or for an unknown ID, Find gives null and no card is redrawn.
        allSkillLst.Find(item => item.mySkill.skillID == skillId)?.Redraw();
        if (isArrange)
            ArrangeSkill();
        GearUpController.Instance!.LoadSkillActive();
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Scroll(grid.Pad(12));
    }

    void ArrangeSkill()
    {
        allSkillLst.ForEach(item => item.Redraw());
        // The sort is stable, so configured order holds within each group: with skills 0 to 4 and
        // only 1 and 3 owned, the order is 1, 3, 0, 2, 4.
        Arrange(allSkillLst.OrderByDescending(item => HasUnlockSkill(item.mySkill.skillID)));
        Arranged?.Invoke();
    }
}
