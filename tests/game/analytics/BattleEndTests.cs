/*
 * Checks the events sent when a battle ends, including the detailed one that describes each tank.
 * The constructor registers a game controller holding the player's own tank and makes a result
 * screen, both of which the gateway reads. Tanks are built with fixed scores and damage and are
 * not put on stage, so the expected strings can be traced back to the Tank helper.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Results;

namespace Durnax.Tests.Game.Analytics;

public sealed class BattleEndTests : AnalyticsTest
{
    readonly Player me;
    readonly Results screen;

    public BattleEndTests()
    {
        me = Tank("me", "0a");
        var hub = new GameController();
        hub.TakeOwnTank(me);
        Singles.Set(hub);
        screen = new SceneObject().Add(new Results { trackCoin = 360 });
    }

    /// <summary>
    /// Battles 15, 16 and 60 get an extra event named after their number, while 51 gets none.
    /// Battle 15 also carries a third part in its result, which is empty at 16 and 60.
    /// </summary>
    [Theory]
    [InlineData(15, "1_0_False")]
    [InlineData(16, "1_0_")]
    [InlineData(51, null)]
    [InlineData(60, "1_0_")]
    public void Early_and_round_battles_get_an_event_of_their_own(int battle, string? milestoneResult)
    {
        User.battle = battle;
        Gateway.TrackEventBattleEnd("1", "RANDOM SOLO", screen, isTeamMode: false);

        // Building a dictionary throws on a repeated name, so this also holds each event to being
        // sent once.
        var events = appEvents.ToDictionary();
        Assert.Equal((25, 24), (events["Battle_End"].Count, events["Battle_End_Plus"].Count));
        Assert.Equal(["360", "none_blue"], Values(events["Battle_End"], "Coin_battle_reward Reward_ads_type"));
        Assert.Equal(milestoneResult, events.GetValueOrDefault($"Battle_End_{battle}")?.GetString("Battle_end_result"));
    }

    [Fact]
    public void The_detailed_event_describes_every_tank_and_clears_the_counters()
    {
        var (mate, gone) = (Tank("mate", "1b"), Tank("gone", "2a"));
        // A score without an owner stands for a player who left, and is reported as "Exit". A
        // place with no tank at all, such as Enemy_3, gives "N_A".
        gone.scoreItem.owner = null;
        (screen.Allies, screen.Enemies) = ([me, mate], [gone, gone]);
        User.SkillUser.Add(new Skill(SkillIds.TimerBomb, 4));
        Gateway.countSkillUseInMatch = 3;

        Gateway.TrackEventBattleEndPlus("WIN", "RANDOM TEAM DEATHMATCH", screen, isTeamMode: true);

        // The player's own tank goes to Tank_info, so Ally_1 is the mate. In its text S2/40 is the
        // 40 damage booked by the Tank helper, and the closing 3/2 are its Destroyed and
        // Bedestroyed counts.
        Assert.Equal(
            [
                "LAWWHISPER_1_1_1700_55_9380", "Timer Bomb/40/4", "3", "6",
                "1b/1/1.18/1700/55/7128/6/0/0/S1/0/S2/40/S3/0/Player/3/2", "N_A", "Exit", "N_A",
            ],
            Values(appEvents[0].Data, "Tank_info Skill_use Skill_use_times Score Ally_1 Ally_2 Enemy_1 Enemy_3"));
        Assert.Equal(0, Gateway.countSkillUseInMatch);
    }

    /// <summary>A tank that never gets on stage, with a match behind it.</summary>
    static Player Tank(string playerId, string tankId)
    {
        var tank = new SceneObject().Add(new Player(tankId));
        Arrange.Set(tank, nameof(tank.startHp), 1700);
        Arrange.Set(tank, nameof(tank.startBulletdamage), 55);
        var score = tank.scoreItem;
        (score.playerID, score.tankId, score.owner) = (playerId, tankId, tank.Object);
        (score.Destroyed, score.Bedestroyed, score.GalaxyStone) = (3, 2, 1);
        // The damage info must list a skill before damage can be booked to it.
        score.dmgInfo = new([1, 2, 3]);
        score.dmgInfo.UpdateDamageOut(40, SkillIds.TimerBomb);
        return tank;
    }

    /// <summary>
    /// A result screen whose two sides are set by the test. Both start empty, so a test that sets
    /// neither reports a battle without listed tanks.
    /// </summary>
    sealed class Results : GameOverBase
    {
        public Player[] Allies { get; set; } = [];

        public Player[] Enemies { get; set; } = [];

        public override OverItem[] GetOverItemArr(bool isMyAlly) =>
            [.. (isMyAlly ? Allies : Enemies).Select(tank => new OverItem(Color.White) { item = tank.scoreItem })];

        protected override Engine.Ui.Widget Scoreboard() => new();
    }
}
