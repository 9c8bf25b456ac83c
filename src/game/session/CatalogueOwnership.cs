namespace Durnax.Game.Session;

/// <summary>What the player owns of the catalogue, as the player's copy holds it, and the catalogue's lists by it.</summary>
public static class CatalogueOwnership
{
    static ApplicationUser User => ApplicationUser.Current;

    extension(MainTankType.ChildTankType tank)
    {
        /// <summary>Whether the player owns the tank.</summary>
        public bool isOwned => ApplicationUser.Found?.OwnedTanks.Contains(tank.tankID) == true;
    }

    extension(MainTankType.ChildTankType.TankSkin skin)
    {
        /// <summary>Whether the player owns the skin.</summary>
        public bool isOwned => ApplicationUser.Found?.OwnedSkins.Contains(skin.skinID) == true;
    }

    extension(KestruneUtility)
    {
        /// <summary>The tanks of a rarity: all of them, or only those that are or are not owned.</summary>
        public static List<MainTankType.ChildTankType> GetAllTank(
            bool isGetAll, bool owned = false, int type = KestruneUtility.AnyRarity) =>
        [
            .. ConfigGame.Current.Tanks.Where(tank => !KestruneUtility.tankNotShowArr.Contains(tank.tankID)
                && KestruneUtility.IsOfRarity(tank.typeTank, type) && (isGetAll || tank.isOwned == owned)),
        ];

        /// <summary>The skills of a rarity: all of them, or only those that are or are not owned.</summary>
        public static List<SkillInformation> GetAllSkill(bool isGetAll, bool owned = false, int type = KestruneUtility.AnyRarity) =>
        [
            .. ConfigGame.Current.skillInformations.Where(skill =>
                KestruneUtility.IsOfRarity(skill.typeSkill, type) && (isGetAll || KestruneUtility.IsHasSkill(skill.skillID) == owned)),
        ];

        public static bool IsHasSkill(int skillId) => User.OwnedSkill(skillId) is not null;

        public static MainTankType.ChildTankType? GetFirstTankCanUnlock() => ConfigGame.Current.Tanks.FirstOrDefault(tank =>
            !tank.isOwned && User.TankCard.TryGetValue(tank.tankID, out var cards) && cards >= tank.cardToUnlock);

        public static bool IsNewPlayer() => User.battle == 0;
    }
}
