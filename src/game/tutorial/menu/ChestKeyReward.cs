namespace Durnax.Game.Tutorial;

/// <summary>How many chest keys a battle drops, by the number of battles played in all and today.</summary>
public sealed class ChestKeyReward
{
    public List<ChestKeyRate?> chestKeyRate = [];

    public static ChestKeyReward Create(string json) => JsonText.Read<ChestKeyReward>(json) ?? new();

    /// <summary>The key counts of a row, each with its chance in percent.</summary>
    public static IEnumerable<KeyValuePair<int, int>> ParseChestKeyRewardRate(ChestKeyRate chestKeyData) =>
        chestKeyData.value.Zip(chestKeyData.rate, KeyValuePair.Create);

    /// <summary>A count of 0 stands for the player's own.</summary>
    public int GetRandomChestKey(int current, int battleInDay)
    {
        var session = BackendSession.Instance;
        current = current == 0 ? session.applicationUser.battle : current;
        battleInDay = battleInDay == 0 ? session.todayBattleCount : battleInDay;
        foreach (var row in chestKeyRate.OfType<ChestKeyRate>().TakeWhile(row => row.battleCondition.Length > 0))
        {
            // Only an open range asks about today as well.
            var today = row.battleInDayCondition;
            var applies = AcceptsOpen(row.battleCondition, current)
                ? today.Length == 0 || AcceptsOpen(today, battleInDay) || AcceptsClosed(today, battleInDay)
                : AcceptsClosed(row.battleCondition, current);
            if (applies)
                return VarnTools.GetRandomItemWithPercent(ParseChestKeyRewardRate(row));
        }

        return 0;
    }

    /// <summary>[-1, b] is everything above b, and [a, -1] everything below a.</summary>
    static bool AcceptsOpen(int[] pair, int number) => pair is [var a, var b] && ((a < 0 && number > b) || (b < 0 && number < a));

    static bool AcceptsClosed(int[] pair, int number) => pair is [var a, var b] && a <= number && number <= b;

    public sealed class ChestKeyRate
    {
        public int[] battleCondition = [];
        public int[] battleInDayCondition = [];
        public int[] value = [];
        public int[] rate = [];
    }
}
