using Durnax.Rules;

namespace Durnax.Game.Config;

// The game document: the numbers of the skills and tanks, and the cost of upgrading a tank.
public sealed partial class ConfigGame
{
    const int Rarities = (int)TypeTankAndSkill.count;

    public int MaxTankLVToUpgrade;

    // By rarity, in pairs: the figure at level 1, and each level's figure in percent of the one before.
    public readonly int[] CoinUpgradeArr = new int[Rarities];
    public readonly int[] CoinUpgradeArrIndex = new int[Rarities];
    public readonly int[] SkinCardUpgradeArr = new int[Rarities];
    public readonly int[] SkinCardUpgradeIndex = new int[Rarities];
    public readonly int[] ExpUpgradeArr = new int[Rarities];
    public readonly int[] ExpUpgradeIndex = new int[Rarities];

    TankUpgrades? tankUpgrades;

    /// <summary>What the upgrade from a level to the next costs and grants for a tank of a rarity.</summary>
    public Upgrade GetTankUpgrade(TypeTankAndSkill rarity, int level) => TankUpgrades.From((int)rarity, level);

    // The lists are read in place, so the table made from them stays current.
    TankUpgrades TankUpgrades => tankUpgrades ??= new(
        CoinUpgradeArr, CoinUpgradeArrIndex, SkinCardUpgradeArr, SkinCardUpgradeIndex, ExpUpgradeArr, ExpUpgradeIndex);

    void ReadGame(DocumentReader data)
    {
        // Skills and tanks are matched by id, families by name. The document cannot add to the catalogue, so an entry
        // that it lacks is ignored.
        if (data.Has(GameDocumentData.SkillsKey))
        {
            foreach (var entry in data.Sections(GameDocumentData.SkillsKey))
            {
                var id = entry.Whole(SkillRow.IdKey) ?? throw new FormatException($"A skill lacks its \"{SkillRow.IdKey}\"");
                if (skillInformations.ElementAtOrDefault(id) is { } skill)
                    ReadSkill(entry, skill);
            }
        }

        if (data.Has(GameDocumentData.FamiliesKey))
        {
            foreach (var entry in data.Sections(GameDocumentData.FamiliesKey))
                ReadFamily(entry);
        }

        data.Read(GameDocumentData.TopTankLevelKey, ref MaxTankLVToUpgrade);
        data.ReadAll(TankUpgradeTables.CoinsKey, CoinUpgradeArr);
        data.ReadAll(TankUpgradeTables.CoinGrowthKey, CoinUpgradeArrIndex);
        data.ReadAll(TankUpgradeTables.CardsKey, SkinCardUpgradeArr);
        data.ReadAll(TankUpgradeTables.CardGrowthKey, SkinCardUpgradeIndex);
        data.ReadAll(TankUpgradeTables.ExpKey, ExpUpgradeArr);
        data.ReadAll(TankUpgradeTables.ExpGrowthKey, ExpUpgradeIndex);
    }

    static void ReadSkill(DocumentReader entry, SkillInformation skill)
    {
        entry.ReadAll(SkillRow.CoinsKey, skill.skillCoin);
        entry.ReadAll(SkillRow.CardsKey, skill.skillCard);
        entry.ReadAll("skillReloadtime", skill.skillReloadtime);
        entry.ReadAll("skillActivationtime", skill.skillActivationtime);
        entry.ReadAll("skillDamage", skill.skillDamage);
        entry.ReadAll("skillSpeed", skill.skillSpeed);
        entry.ReadAll("skillRadius", skill.skillRadius);
        entry.Read(SkillRow.RarityKey, ref skill.typeSkill);
        entry.Read(SkillRow.CardsToUnlockKey, ref skill.skillCardCount);
    }

    void ReadFamily(DocumentReader entry)
    {
        // A family's tanks carry their own ids, so an entry that names no family still counts for them.
        var name = entry.Text("mainTankName");
        if (mainTankTypes.Find(family => family.mainTankName == name) is { } family)
        {
            entry.Read("indexOfHP", ref family.indexOfHP);
            entry.Read("indexOfDamage", ref family.indexOfDamage);
            entry.Read("indexOfSpeed", ref family.indexOfSpeed);
        }

        foreach (var tankEntry in entry.Sections(TankFamilyRow.TanksKey))
        {
            var id = tankEntry.Text(TankRow.IdKey) ?? throw new FormatException($"A tank lacks its \"{TankRow.IdKey}\"");
            if (FindTank(id) is { } tank)
                ReadTank(tankEntry, tank);
        }
    }

    static void ReadTank(DocumentReader entry, MainTankType.ChildTankType tank)
    {
        entry.ReadShort("turretCount", ref tank.turretCount);
        entry.ReadShort("bulletDamage", ref tank.bulletDamage);
        entry.ReadShort("HP", ref tank.HP);
        entry.ReadTruncated("maxBulletNum", ref tank.maxBulletNum);
        entry.ReadTruncated(TankRow.CardsToUnlockKey, ref tank.cardToUnlock);
        entry.Read("bulletSpeed", ref tank.bulletSpeed);
        entry.Read("bulletInterval", ref tank.bulletInterval);
        entry.Read("moveSpeed", ref tank.moveSpeed);
        entry.Read("reloadBulletTime", ref tank.reloadBulletTime);
        entry.Read("bulletSpeedIndex", ref tank.bulletSpeedIndex);
        entry.Read("bulletDamageIndex", ref tank.bulletDamageIndex);
        entry.Read("bulletIntervalIndex", ref tank.bulletIntervalIndex);
        entry.Read("HPIndex", ref tank.HPIndex);
        entry.Read("moveSpeedIndex", ref tank.moveSpeedIndex);
        entry.Read("delayStartShootTime", ref tank.delayStartShootTime);
        entry.Read("fireRate", ref tank.fireRate);
        entry.Read("accurary", ref tank.accuracy);
        entry.Read("isActive", ref tank.isActive);
        entry.Read(TankRow.RarityKey, ref tank.typeTank);

        var skinCount = entry.Sections(TankRow.SkinsKey).Length;
        if (!entry.Writes)
            return;

        // The skin system loads the player's cards again after every version check.
        foreach (var skin in tank.tankSkins.Take(skinCount))
            skin.skinCardCount = 0;
    }
}
