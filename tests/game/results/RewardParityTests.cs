/*
 * Holds the client's rewards, mode numbers and match timings against the rules the server uses.
 * The pay test needs a booted session for the server's content; it collects the client's reward
 * for a table of solo and team matches and compares the extremes with the server's best result.
 * The other two tests compare enum values and constants directly and need no login.
 */
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Hud;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Rules;
using Durnax.Server.Battles;
using Durnax.Tests.Game.Session;

namespace Durnax.Tests.Game.Results;

/// <summary>
/// The result screens pay a match by the rules that the server's bound reads: what the game works out for each match of
/// a table is within the server's best result, and the best of them is that best result.
/// </summary>
public sealed class RewardParityTests : SessionTest
{
    /// <summary>A team of three by each member's damage, kills, deaths and stones; the player is the first.</summary>
    static readonly (int Damage, short Kills, short Deaths, int Stones)[][] Teams =
    [
        [(9000, 7, 0, 3), (0, 0, 4, 0), (0, 0, 2, 0)],
        [(4500, 3, 1, 1), (3000, 2, 2, 1), (1500, 1, 3, 1)],
        [(0, 0, 6, 0), (5000, 5, 1, 2), (4000, 2, 0, 0)],
        [(1, 0, 0, 0)],
    ];

    /// <summary>
    /// Both team goals, in random and in hosted rooms. The pay test goes through this list, so a
    /// team mode missing here is not compared.
    /// </summary>
    static readonly RoomMode[] TeamModes =
    [
        RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2,
        RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, RoomMode.HOST_TEAM_GALAXYSTONE_CAPTURE_T1VST2,
    ];

    [Fact]
    public void The_game_pays_each_match_of_a_table_within_the_servers_best_result_and_its_best_match_that_result()
    {
        Boot("guest");
        LogIn(LoginType.LoginByLocal);
        var best = MatchPay.BestResult.Of(server.Core.Content);

        List<PlayerBattleReward> paid = [];
        // Places count from 0, so one to six tanks give 1 + 2 + ... + 6 = 21 solo results. The
        // team loops add 4 modes × 4 teams × 3 results = 48.
        for (var tanks = 1; tanks <= 6; tanks++)
        {
            for (var place = 0; place < tanks; place++)
                paid.Add(new BattleEndRewardCalculator(place, tanks).playerBattleReward);
        }

        foreach (var mode in TeamModes)
        {
            foreach (var team in Teams)
            {
                // Player 1 is the first member of the team, because Records numbers the slots from
                // 1.
                foreach (var result in new[] { UIGame.Win, UIGame.Draw, UIGame.Loss })
                    paid.Add(new BattleEndRewardCalculator(result, Records(team), mode, playerId: 1).playerBattleReward);
            }
        }

        // Trophies are checked at both ends, since a bad result takes some away; coins and keys
        // need an upper bound alone.
        Assert.All(paid, reward => Assert.True(
            reward.performanceScore <= best.Coins && reward.chestKey <= best.Keys
            && reward.trophy <= best.MostTrophies && reward.trophy >= best.LeastTrophies,
            $"{reward} beyond {best}"));
        // Equal extremes catch a server bound that is looser than what the game can pay. The four
        // figures may come from different matches. If a rule change moves an extreme to a match
        // outside the table, that match has to be added to it.
        Assert.Equal(
            (best.Coins, best.Keys, best.MostTrophies, best.LeastTrophies),
            (paid.Max(reward => reward.performanceScore), paid.Max(reward => reward.chestKey),
                paid.Max(reward => reward.trophy), paid.Min(reward => reward.trophy)));
    }

    [Fact]
    public void The_rules_name_the_modes_and_results_as_the_game_does()
    {
        // Enum.GetValues returns the modes in ascending order of value, so the constants must be
        // listed in that order. A mode added to RoomMode alone fails here by the count.
        Assert.Equal(
            [MatchModes.RandomSolo, MatchModes.RandomDeathmatch, MatchModes.RandomStoneCapture, MatchModes.SoloAgainstBots,
                MatchModes.HostSolo, MatchModes.HostDeathmatch, MatchModes.HostStoneCapture, MatchModes.Tutorial],
            Enum.GetValues<RoomMode>().Select(mode => (int)mode));
        Assert.All(Enum.GetValues<RoomMode>(), mode => Assert.Equal(
            (mode.IsTeam, mode.IsSolo), (MatchModes.IsTeam((int)mode), MatchModes.IsSolo((int)mode))));
        Assert.Equal((0, 1, 2), (MatchRewards.Win, MatchRewards.Draw, MatchRewards.Loss));
    }

    /// <summary>
    /// The server bounds a match's run by the rules' lengths; the game's clock, forfeit and tutorial keep their own
    /// figures, which must stay the rules'.
    /// </summary>
    [Fact]
    public void The_rules_time_a_match_as_the_games_clock_forfeit_and_tutorial_do()
    {
        double[] rules =
        [
            MatchLengths.LeadInSeconds, MatchLengths.ForfeitSeconds, MatchLengths.LeastSecondsLeftForForfeit,
            MatchLengths.TutorialBattleSeconds,
        ];
        // The figures are paired by position, so both arrays must keep the same order.
        double[] game =
        [
            Figure<TimeManager>("LeadInSeconds"), Figure<GameController>("CountdownSeconds"),
            Figure<BattleRoomLayer>("LeastSecondsLeftForForfeit"), Figure<Durnax.Game.Tutorial.TutorialGameController>("BattleSeconds"),
        ];
        Assert.Equal(rules, game);

        // Reads a non-public constant by its name, so renaming one means changing the string above
        // as well. A name that is not found gives NaN, which equals no rule and fails the test.
        // Converting to double lets constants of different numeric types be compared.
        static double Figure<T>(string name) => Convert.ToDouble(
            typeof(T).GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)
                ?.GetRawConstantValue() ?? double.NaN, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Slots start at 1 and follow the order of the table, which is what makes the first member the
    /// player.
    /// </summary>
    static ScoreItem[] Records((int Damage, short Kills, short Deaths, int Stones)[] team) =>
    [
        .. team.Select((member, index) => new ScoreItem
        {
            IDUser = (byte)(index + 1),
            Destroyed = member.Kills,
            Bedestroyed = member.Deaths,
            GalaxyStone = member.Stones,
            dmgInfo = new([]) { dmgOut = member.Damage },
        }),
    ];
}
