/*
 * Pins down the small rules around the end of a match with worked figures: solo rewards, the order
 * of team rows, key box chances, ticket prizes and the bonus for an ad. These are called directly
 * with fixed input. The last test differs: it steps the app to see when work posted to SyncContext
 * from another thread gets run.
 */
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Hud;
using Durnax.Game.Results;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Game.Results;

public sealed class RewardRuleTests : GameTest
{
    /// <summary>
    /// Places count from 0, and a win means a place below half the tanks, rounded down: place 2
    /// wins among 6 but not among 5, and a lone tank does not win. Those two rows differ in coins
    /// but not in keys or trophies.
    /// </summary>
    [Theory]
    [InlineData(0, 6, 360, 2, 35, true)]
    [InlineData(2, 6, 240, 1, 10, true)]
    [InlineData(2, 5, 180, 1, 10, false)]
    [InlineData(0, 1, 60, 2, 35, false)]
    [InlineData(7, 8, 180, 0, -25, false)]
    public void A_solo_place_has_its_reward(int place, int tanks, int coins, int keys, int trophies, bool isWin)
    {
        Assert.Equal(new(coins, keys, trophies), new BattleEndRewardCalculator(place, tanks).playerBattleReward);
        Assert.Equal(isWin, UIGame.IsSoloWin(place, tanks));
    }

    /// <summary>Rows in any order of arrival come out alike: by what they show, then fewer deaths, then the slot.</summary>
    [Theory]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, new byte[] { 4, 1, 2, 3 })]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, new byte[] { 2, 4, 1, 3 })]
    public void Team_rows_stand_in_the_order_of_their_figures(RoomMode mode, byte[] slots)
    {
        // By kills, slot 4 leads with 16 in spite of its 9 deaths; slots 1 and 2 tie and go by
        // slot, and slot 3 follows with more deaths. By stones, slot 2 leads with 3, then slot 4
        // with 2, and slot 1 comes before slot 3 on deaths.
        ScoreItem[] team =
        [
            Record(slot: 1, kills: 5, deaths: 2, damage: 9000, stones: 1),
            Record(slot: 2, kills: 5, deaths: 2, damage: 9000, stones: 3),
            Record(slot: 3, kills: 5, deaths: 4, damage: 9000, stones: 1),
            Record(slot: 4, kills: 16, deaths: 9, damage: 0, stones: 2),
        ];

        Assert.All(
            new[] { team, [.. team.Reverse()], [team[2], team[0], team[3], team[1]] },
            arrival => Assert.Equal(slots, TeamGameOver.InShownOrder(arrival, mode).Select(record => record.IDUser)));

        static ScoreItem Record(byte slot, short kills, short deaths, int damage, int stones) => new()
        {
            IDUser = slot,
            Destroyed = kills,
            Bedestroyed = deaths,
            GalaxyStone = stones,
            dmgInfo = new([]) { dmgOut = damage },
        };
    }

    /// <summary>
    /// The last chance takes what the others leave of 100: 57 + 28 + 8 leaves 7, and without a VIP
    /// level 60 + 30 + 8 leaves 2. In the second row the others already make 100 and it stays at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 60f, 30, 8, 2 }, 1, new[] { 57f, 28, 8, 7 })]
    [InlineData(new[] { 70f, 25, 4, 1 }, 2, new[] { 69f, 27, 4, 1 })]
    [InlineData(new[] { 60f, 30, 8, 1 }, 0, new[] { 60f, 30, 8, 2 })]
    public void Vip_levels_shift_the_chances_of_a_key_box(float[] plain, int vip, float[] shifted) =>
        Assert.Equal(shifted, BoxController.Chances(plain, vip));

    /// <summary>
    /// Places count from 1 here, unlike the solo rewards. The fourth place earns nothing among 6
    /// tanks but 12 among 7, and 11 tanks give Ticket.Invalid.
    /// </summary>
    [Theory]
    [InlineData(6, 1, 100)]
    [InlineData(6, 3, 60)]
    [InlineData(10, 5, 19)]
    [InlineData(6, 4, 0)]
    [InlineData(7, 4, 12)]
    [InlineData(11, 1, Ticket.Invalid)]
    public void A_ticket_s_own_prize_falls_with_the_place(int tanks, int place, int coins) =>
        Assert.Equal(coins, new Ticket { coinReward = 100, coinPrice = 25 }.GetC1oinRank(tanks, place));

    /// <summary>
    /// Both ends of the band are excluded: 10 and 5000 get no offer, 11 and 4999 do. Half of the
    /// coins is cut to a whole number, so 11 gives 5. An upper bound of 0 means no upper limit.
    /// </summary>
    [Theory]
    [InlineData(10, 5000, 0)]
    [InlineData(11, 5000, 5)]
    [InlineData(4999, 5000, 2499)]
    [InlineData(5000, 5000, 0)]
    [InlineData(5000, 0, 2500)]
    public void An_ad_is_offered_only_within_the_band(int coins, int upperBound, int offer) =>
        Assert.Equal(offer, BonusMoreInBattleEnd.GetValueBonus(coins, percent: 50, [10, upperBound]));

    [Fact]
    public void Work_from_another_thread_runs_in_order_in_the_next_frame()
    {
        var context = Stage.Add<SyncContext>();
        List<string> done = [];
        app.Step();
        var worker = new Thread(() =>
        {
            context.Post(() => done.Add("first"));
            context.Post(() => done.Add("second"));
        });
        worker.Start();
        // Joining the worker makes sure both actions are queued, in order, before the next frame,
        // so the result does not depend on timing.
        worker.Join();

        // Called on the main thread, this runs immediately and so overtakes the two actions that
        // were queued earlier.
        SyncContext.RunOnMainThread(() => done.Add("at once"));
        app.Step();

        Assert.Equal(["at once", "first", "second"], done);
    }
}
