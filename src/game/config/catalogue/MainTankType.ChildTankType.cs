namespace Durnax.Game.Config;

public sealed partial class MainTankType
{
    /// <summary>One tank: its figures at level 1, and what the current player has of it.</summary>
    public sealed class ChildTankType
    {
        const int GrowthPercent = 5;
        const int LevelsPerGrowth = 2;

        public TYPESHOOTTANK typeShoot;

        /// <summary>The family's digit and the tank's letter, one of <see cref="TankIds"/>.</summary>
        public string tankID = "";
        public string tankName = "";
        public int turretCount = 1;
        public float bulletSpeed;
        public int bulletDamage;
        public float bulletInterval;
        public int HP;
        public float moveSpeed;
        public int maxBulletNum = 3;
        public float reloadBulletTime = 0.5f;

        // Growth per level in percent. The getters below do not use these: every tank grows by the same fixed step.
        public float bulletSpeedIndex;
        public float bulletDamageIndex;
        public float bulletIntervalIndex;
        public float HPIndex;
        public float moveSpeedIndex;

        /// <summary>The longest time for which a shot can be held.</summary>
        public float delayStartShootTime = 0.5f;

        /// <summary>The rounds per minute that the garage advertises; <see cref="GetFirerate"/> is the real figure.</summary>
        public int fireRate;
        public int accuracy;
        public float flightiness = 15;
        public bool isActive = true;

        /// <summary>"SHORT", "NORMAL" or "LONG"; in lower case, the text key of its label.</summary>
        public string range = "";
        public int cardToUnlock;
        public TypeTankAndSkill typeTank;
        public int tryCount;
        public List<TankPriceInfo> tankPriceLst = [];
        public SkinPriceInfo tankSkinPrice = new();
        public List<TankSkin> tankSkins = [];

        // The current player's state.
        public int Level = 1;
        public bool isNew;

        public ShootRange shootRange => range switch
        {
            "SHORT" => ShootRange.SHORT,
            "LONG" => ShootRange.LONG,
            _ => ShootRange.NORMAL,
        };

        /// <summary>A tank is pictured in its first skin.</summary>
        public Picture sprite => tankSkins[0].skinAvatar;

        public Picture gearIcon_spr => sprite;

        public static MainTankType GetMainTankType(ChildTankType child) => FamilyOf(child.tankID);

        /// <summary>The tank of a tank id or a skin id, which begins with the tank's id. A tank unknown is a caller's fault.</summary>
        public static ChildTankType GetChildTankType(string skinID) =>
            FamilyOf(skinID).childTankTypes.Find(tank => IsTankOf(skinID, tank.tankID))
            ?? throw new KeyNotFoundException($"No tank has the id of {skinID}.");

        public static ChildTankType GetChildTankType(TankSkin skin) => GetChildTankType(skin.skinID);

        [return: System.Diagnostics.CodeAnalysis.NotNullIfNotNull(nameof(tankID))]
        public static ChildTankType? GetChildTankTypeByTankID(string? tankID) =>
            string.IsNullOrEmpty(tankID) ? null : GetChildTankType(tankID);

        public static int GetHP(ChildTankType tank, int level) => (int)Grown(tank.HP, level);

        /// <summary>The damage of one bullet, or with <paramref name="isShow"/> the overall figure that menus show.</summary>
        /// <param name="bulletDmg">When above zero, stands in for the damage that the level would give.</param>
        public static int GetBulletDamage(ChildTankType tank, int level, bool isShow = false, float bulletDmg = 0)
        {
            // Damage grows one level later than hit points, so that every upgrade improves one of the two.
            var damage = bulletDmg > 0 ? bulletDmg : Grown(tank.bulletDamage, level - 1);
            if (!isShow)
                return (int)damage;

            return (int)((float)ConfigGame.Current.bulletConfig.GetBulletDamage(damage, tank) * tank.accuracy / 100);
        }

        public static float GetTankSpeed(ChildTankType tank, int level) => tank.moveSpeed;

        public static float GetBulletSpeed(ChildTankType tank, int level) => tank.bulletSpeed;

        public static float GetBulletReload(ChildTankType tank, int level) => tank.reloadBulletTime;

        /// <summary>Shots per minute over whole magazines, reloading included.</summary>
        public static int GetFirerate(ChildTankType tank, int level) =>
            (int)(tank.maxBulletNum * 60 / (tank.bulletInterval * tank.maxBulletNum + tank.reloadBulletTime));

        /// <summary>The share by which a figure has grown after so many levels.</summary>
        internal static float Growth(int levels) => levels / LevelsPerGrowth * GrowthPercent / 100f;

        static float Grown(int figure, int levels) => figure + Growth(levels) * figure;

        static MainTankType FamilyOf(string id) => ConfigGame.Current.mainTankTypes[id[0] - '0'];

        static bool IsTankOf(string skinId, string tankId) =>
            skinId.Length >= tankId.Length && skinId.AsSpan(0, tankId.Length).SequenceEqual(tankId);

        /// <summary>One paint job of a tank, and what the current player has of it.</summary>
        public sealed class TankSkin
        {
            /// <summary>The tank's id and the skin's index, such as "0a1".</summary>
            public string skinID = "";

            /// <summary>The hull's colour in English, which also decides the skin's bonus.</summary>
            public string skinName = "";

            public int skinCardCount;

            public Material mainMaterial => TankSkins.Named(skinName);

            public Picture skinAvatar => ModelIcons.Tank(skinID[..2], mainMaterial);

            public Picture gearIcon_spr => skinAvatar;
        }
    }
}
