namespace Durnax.Game.Match.Balance;

public sealed partial class BotMatching
{
    /// <summary>The part that a tank plays in a fight.</summary>
    public enum TankRole { attacker, bloodTear, defender, longRange }

    /// <summary>A row of the tank table, or the balance of one tank in the match.</summary>
    public sealed record TankInfo
    {
        public string id = "";
        public int type;

        // The skill groups for which a bot may drive this tank.
        public List<int> allyGroupType = [];
        public List<int> enemyGroupType = [];
        public List<int> soloEnemyGroupType = [];

        public int level = 1;
        public float hpPercentAdd;
        public float dmgPercentAdd;
        public int tankPlayerId;

        /// <summary>It is the local player's own tank.</summary>
        public bool isHostPlayer;

        public TankRole typeTank => (TankRole)type;

        /// <summary>A record for a bot, which inherits none of the player's favours.</summary>
        public TankInfo Copy() => isHostPlayer ? this with { isHostPlayer = false, dmgPercentAdd = 0 } : this with { };
    }

    /// <summary>The tank table.</summary>
    public sealed record AllTankInfo(List<TankInfo> tankInfo)
    {
        public static AllTankInfo CreateFromJson(string json) => JsonText.Read<AllTankInfo>(json);
    }

    /// <summary>The remote numbers of the balancing. The arrays go by skill group, unless it says by rarity.</summary>
    public sealed class StatConfig
    {
        // For each step of a winning ("Add") or a losing ("Reduce") run.
        public float[] enemyBotDmgAdd = [];
        public float[] enemyBotDmgReduce = [];
        public float[] enemyBotHpAdd = [];
        public float[] enemyBotHpReduce = [];
        public float[] botLevelAdjustWhenPlayerWin = [];
        public float[] botLevelAdjustWhenPlayerLose = [];

        // The limits.
        public int enemyBotMaxDamageAdd;
        public int enemyBotMaxDamageReduce;
        public int enemyBotMaxHpAdd;
        public int enemyBotMaxHpReduce;
        public int allyBotMaxHpAdd;
        public int allyBotMinHpReduce;
        public int allyBotMaxDmgAdd;
        public int allyBotMinDmgReduce;
        public int playerMaxDmgAdd;
        public int playerMaxDmgReduce;

        // The first battle, the early ones, and the second early phase.
        public int enemyBotFirstBattlesDmgAdd;
        public float[] enemyBotEarlyBattlesDmgAdd = [];
        public float[] enemyBotSecondEarlyBattleDmgAdd = [];
        public int playerFirstBattleDmgAdd;
        public float[] playerDmgChangeInBattle = [];
        public float[] playerEarlyBattlesDmgAdd = [];
        public float[] playerSecondEarlyBattlesDmgAdd = [];
        public int secondEarlyBattle;

        // The bonus for a new tank, by rarity.
        public float[] playerUnlockTankDmgAdd = [];
        public float[] playerUpgradeTankDmgAdd = [];
        public float[] playerNewTankDmgReduce = [];

        /// <summary>The last battle in which bots drive no epic or legendary tank.</summary>
        public int battleShowBetterTank;
    }

    /// <summary>The damage bonus that is left for one tank.</summary>
    public sealed class StatWithNewTank
    {
        public string tankId = "";
        public float percentBonus;
        public bool isUnlock;

        public void ReducePercent(float percentReduce) => percentBonus = Math.Max(0, percentBonus - percentReduce);
    }

    /// <summary>The stored bonuses of all tanks.</summary>
    public sealed class AllStatWithNewTank
    {
        const string PrefsKey = "bonusPercentForNewTank";

        public List<StatWithNewTank> statWithNewTankLst = [];

        public static AllStatWithNewTank Load() =>
            JsonText.TryRead<AllStatWithNewTank>(Prefs.GetString(PrefsKey), out var stored) ? stored : new();

        public StatWithNewTank? Find(string tankId) => statWithNewTankLst.Find(bonus => bonus.tankId == tankId);

        public void Save()
        {
            if (statWithNewTankLst.Count == 0)
                Prefs.Delete(PrefsKey);
            else
                Prefs.SetString(PrefsKey, JsonText.Write(this));
        }
    }
}
