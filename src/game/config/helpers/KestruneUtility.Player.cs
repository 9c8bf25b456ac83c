namespace Durnax.Game.Config;

// The questions that depend on the player's record.
public static partial class KestruneUtility
{
    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The skills of a rarity: all of them, or only those that are or are not owned.</summary>
    public static List<SkillInformation> GetAllSkill(bool isGetAll, bool owned = false, int type = AnyRarity) =>
    [
        .. Config.skillInformations.Where(skill =>
            IsOfRarity(skill.typeSkill, type) && (isGetAll || IsHasSkill(skill.skillID) == owned)),
    ];

    public static bool IsHasSkill(int skillId) => User.OwnedSkill(skillId) is not null;

    public static MainTankType.ChildTankType? GetFirstTankCanUnlock() => Config.Tanks.FirstOrDefault(tank =>
        !tank.isOwned && User.TankCard.TryGetValue(tank.tankID, out var cards) && cards >= tank.cardToUnlock);

    public static bool IsNewPlayer() => User.battle == 0;
}
