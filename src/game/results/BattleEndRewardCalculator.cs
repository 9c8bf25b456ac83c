namespace Durnax.Game.Results;

/// <summary>What a match pays before any bonus. <paramref name="performanceScore"/> is the coins.</summary>
public readonly record struct PlayerBattleReward(int performanceScore, int chestKey, int trophy);

/// <summary>Works out a match's base rewards: from the place in a solo match, from the share of the work in a team.</summary>
public sealed class BattleEndRewardCalculator
{
    const int CoinsPerPlace = 60;
    const int MostTeamCoins = 2000;

    // By team result.
    static readonly int[] minScorePerformanceTeam = [200, 120, 100];
    static readonly int[] teamTrophiesReward = [35, 5, -25];

    // The weights of the shares of damage, kills, deaths and stones.
    static readonly float[] teamDeathMatchPerfomancePercent = [0.7f, 0.4f, -0.5f, 0.1f];
    static readonly float[] teamFootballPerfomancePercent = [0.3f, 0.3f, -0.2f, 0.6f];

    // By place.
    static readonly int[] soloTrophiesReward = [35, 25, 10, -5, -15, -25];
    static readonly int[] soloChestKeyReward = [2, 1, 1, 0, 0, 0];

    static readonly ItemRewardTeam chestKeyReward = new(winReward: [2, 1, 1], drawReward: [1, 1, 1], loseReward: [1, 0, 0]);

    public readonly PlayerBattleReward playerBattleReward;

    /// <param name="playerRank">From 0.</param>
    public BattleEndRewardCalculator(int playerRank, int totalPlayer)
    {
        var place = Math.Clamp(playerRank, 0, soloChestKeyReward.Length - 1);
        playerBattleReward =
            new(GetSoloPerformanceScore(place, totalPlayer), soloChestKeyReward[place], soloTrophiesReward[place]);
    }

    public BattleEndRewardCalculator(int result, ScoreItem[] myTeamScoreInfoArr, RoomMode roomMode, int playerId)
    {
        var scores = GetAllPlayerPerformanceInTeam(result, myTeamScoreInfoArr, roomMode);
        var own = scores.ElementAtOrDefault(Array.FindIndex(myTeamScoreInfoArr, member => member.IDUser == playerId));
        playerBattleReward =
            new(own, GetTeamChestKeyReward(GetPlayerRankInTeam(own, scores), result), teamTrophiesReward[result]);
    }

    BattleEndRewardConfig battleEndRewardConfig => field ??= BattleEndRewardConfig.CreateJsonData(
        RemoteConfigControl.Current.GetBattleEndReward(ApplicationUser.Current.Country));

    public static int GetSoloPerformanceScore(int playerRank, int totalPlayer) =>
        Math.Max(1, totalPlayer - playerRank) * CoinsPerPlace;

    /// <summary>Equal scores share the better rank.</summary>
    public static int GetPlayerRankInTeam(int ownScore, int[] teamScores) => teamScores.Count(score => score > ownScore);

    public static int GetTeamChestKeyReward(int rank, int result) => (result switch
    {
        UIGame.Win => chestKeyReward.winReward,
        UIGame.Draw => chestKeyReward.drawReward,
        _ => chestKeyReward.loseReward,
    }).ElementAtOrDefault(rank);

    public static void SetPerformanceScoreForScoreItemList(IEnumerable<ScoreItem> scoreItemLst, int[] scorePerformanceArr)
    {
        foreach (var (member, score) in scoreItemLst.Zip(scorePerformanceArr))
            member.performanceScore = score;
    }

    /// <summary>A member's shares of the team's damage, kills, deaths and stones. A team that dealt no damage has none.</summary>
    public static float[] GetDetailPerformanceScore(ScoreItem playerScoreItem, ScoreItem[] myTeamScoreInfoArr, RoomMode roomMode)
    {
        if (myTeamScoreInfoArr.Sum(member => member.DamageDealt) == 0)
            return new float[teamFootballPerfomancePercent.Length];

        var stones = roomMode switch
        {
            RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2 => Share(member => member.GalaxyStone),
            RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 => Math.Min(playerScoreItem.GalaxyStone, 1),
            _ => 0,
        };
        return [Share(tank => tank.DamageDealt), Share(tank => tank.Destroyed), Share(tank => tank.Bedestroyed), stones];

        float Share(Func<ScoreItem, int> count) => (float)count(playerScoreItem) / Math.Max(1, myTeamScoreInfoArr.Sum(count));
    }

    public int[] GetAllPlayerPerformanceInTeam(int result, ScoreItem[] scoreItems, RoomMode roomMode)
    {
        var weights = roomMode == RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2
            ? teamDeathMatchPerfomancePercent : teamFootballPerfomancePercent;
        return Array.ConvertAll(scoreItems, member => member.dmgInfo is null ? 0 : Math.Clamp(Score(member), 0, MostTeamCoins));

        int Score(ScoreItem member) =>
            GetAllPerformanceScore(result, GetDetailPerformanceScore(member, scoreItems, roomMode), weights);
    }

    public int GetAllPerformanceScore(int result, float[] playerPerformancePercentArr, float[] teamPerformancePercent)
    {
        // Summed in single precision: a wider sum would round some rewards to another coin.
        var sum = 0f;
        foreach (var (share, weight) in playerPerformancePercentArr.Zip(teamPerformancePercent))
            sum += weight * battleEndRewardConfig.baseCoin[result] * share;

        return minScorePerformanceTeam[result] + (int)sum;
    }

    /// <summary>The coins that a team's shares are taken of, by team result.</summary>
    public sealed record BattleEndRewardConfig(int[] baseCoin)
    {
        public static BattleEndRewardConfig CreateJsonData(string json) => JsonText.Read<BattleEndRewardConfig>(json);
    }

    /// <summary>Chest keys by rank within the team.</summary>
    readonly record struct ItemRewardTeam(int[] winReward, int[] drawReward, int[] loseReward);
}
