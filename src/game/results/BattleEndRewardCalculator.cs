using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>What a match pays before any bonus. <paramref name="performanceScore"/> is the coins.</summary>
public readonly record struct PlayerBattleReward(int performanceScore, int chestKey, int trophy);

/// <summary>
/// Works out a match's base rewards: from the place in a solo match, from the share of the work in a team. The figures
/// and the sums are the match rules', which the server's bound on a match's pay reads too.
/// </summary>
public sealed class BattleEndRewardCalculator
{
    public readonly PlayerBattleReward playerBattleReward;

    /// <param name="playerRank">From 0.</param>
    public BattleEndRewardCalculator(int playerRank, int totalPlayer)
    {
        var place = MatchRewards.SoloPlace(playerRank);
        playerBattleReward = new(
            GetSoloPerformanceScore(place, totalPlayer), MatchRewards.SoloKeys[place], MatchRewards.SoloTrophies[place]);
    }

    public BattleEndRewardCalculator(int result, ScoreItem[] myTeamScoreInfoArr, RoomMode roomMode, int playerId)
    {
        var scores = GetAllPlayerPerformanceInTeam(result, myTeamScoreInfoArr, roomMode);
        var own = scores.ElementAtOrDefault(Array.FindIndex(myTeamScoreInfoArr, member => member.IDUser == playerId));
        playerBattleReward =
            new(own, GetTeamChestKeyReward(GetPlayerRankInTeam(own, scores), result), MatchRewards.TeamTrophies[result]);
    }

    BattleEndRewardConfig battleEndRewardConfig => field ??= BattleEndRewardConfig.CreateJsonData(
        RemoteConfigControl.Current.GetBattleEndReward(ApplicationUser.Current.Country));

    public static int GetSoloPerformanceScore(int playerRank, int totalPlayer) =>
        MatchRewards.SoloCoins(playerRank, totalPlayer);

    /// <summary>Equal scores share the better rank.</summary>
    public static int GetPlayerRankInTeam(int ownScore, int[] teamScores) => teamScores.Count(score => score > ownScore);

    public static int GetTeamChestKeyReward(int rank, int result) => MatchRewards.TeamKeys(rank, result);

    public static void SetPerformanceScoreForScoreItemList(IEnumerable<ScoreItem> scoreItemLst, int[] scorePerformanceArr)
    {
        foreach (var (member, score) in scoreItemLst.Zip(scorePerformanceArr))
            member.performanceScore = score;
    }

    /// <summary>A member's shares of the team's damage, kills, deaths and stones. A team that dealt no damage has none.</summary>
    public static float[] GetDetailPerformanceScore(ScoreItem playerScoreItem, ScoreItem[] myTeamScoreInfoArr, RoomMode roomMode)
    {
        if (myTeamScoreInfoArr.Sum(member => member.DamageDealt) == 0)
            return new float[MatchRewards.AllTheWork.Count];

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
            ? MatchRewards.DeathmatchWeights : MatchRewards.StoneCaptureWeights;
        return Array.ConvertAll(scoreItems, member => member.dmgInfo is null ? 0 : MatchRewards.TeamCoins(Score(member)));

        int Score(ScoreItem member) =>
            GetAllPerformanceScore(result, GetDetailPerformanceScore(member, scoreItems, roomMode), weights);
    }

    public int GetAllPerformanceScore(int result, IReadOnlyList<float> playerPerformancePercentArr, IReadOnlyList<float> teamPerformancePercent) =>
        MatchRewards.TeamScore(result, playerPerformancePercentArr, teamPerformancePercent, battleEndRewardConfig.baseCoin[result]);

    /// <summary>The coins that a team's shares are taken of, by team result.</summary>
    public sealed record BattleEndRewardConfig(int[] baseCoin)
    {
        public static BattleEndRewardConfig CreateJsonData(string json) => JsonText.Read<BattleEndRewardConfig>(json);
    }
}
