/*
 * Drives the hub of a running match from the player's side: skill buttons, the auto target, the
 * connection watches, the countdown for a decisive lead, and a battle's course after its master
 * has left. Tests press keys or call hub and tank methods through a driver, then let game time
 * pass where an effect needs it before they read the result.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;

namespace Durnax.Tests.Journeys.Match;

public sealed class HubJourneys : ArenaJourney
{
    [Fact]
    public void A_lasting_skill_cools_down_once_it_ends_and_a_refill_readies_it()
    {
        var player = world.Launch(Account.Veteran)
            .Do(() => Prefs.SetInt(PrefsKeys.skill1, SkillIds.Invisible))
            .Do(() => Prefs.SetInt(PrefsKeys.skill2, SkillIds.MirrorShield))
            .Do(() => Prefs.SetInt(PrefsKeys.skill3, SkillIds.Shield))
            .StartBattle(Solo).Wait(Moment);
        var (tank, ui) = (player.Tank, player.Hub.ui);

        // Pressing again must not keep the cloak up for ever.
        var ends = player.Press(Key.Digit1).Tank.timerInvisible;
        // The tuple is filled from left to right, so the cloak is checked before the second press,
        // whose timer must equal the first one's.
        Assert.Equal((true, ends), (tank.IsCloaked, player.Wait(Moment).Press(Key.Digit1).Tank.timerInvisible));
        // This press lands in the cooldown: the button is not available and the cloak stays off.
        player.Until(() => !tank.IsCloaked, "the cloak ends").Press(Key.Digit1);
        Assert.Equal((false, false), (ui.skillButtons[0].isAvailable, tank.IsCloaked));

        // The lock must swallow both presses without using up the skills, since the same two keys
        // have to work once it is lifted.
        player.Do(() => tank.SetShieldLock(true)).Press(Key.Digit2).Press(Key.Digit3);
        Assert.Equal((false, false), (tank.isCallMirShield, tank.isCallShield));
        player.Do(() => tank.SetShieldLock(false)).Press(Key.Digit2).Press(Key.Digit3);
        Assert.Equal((true, true), (tank.isCallMirShield, tank.isCallShield));
        player.Until(() => !ui.skillButtons[1].isAvailable && !ui.shieldButton.isAvailable, "both shields cool down");

        player.Do(() => tank.TakeGif(PowerUps.SkillReload));
        Assert.True(ui.skillButtons[0].isAvailable && ui.skillButtons[1].isAvailable && ui.shieldButton.isAvailable);
    }

    [Theory]
    [InlineData(14, false)]
    [InlineData(15, true)]
    public void The_lead_countdown_ends_a_match_only_on_a_decisive_lead(short lead, bool ends)
    {
        var player = Battle(Deathmatch, players: 1)[0];
        // The lead is written straight into the room: at 14 no countdown shows and the match goes
        // on, at 15 it shows 9 after half a second.
        player.Do(() => player.Net.Room!.Set(RoomKeys.TeamScore1, lead));
        player.Do(() => player.Hub.CountDown10sEndGameTeamDeathmatch(0, 1)).Wait(0.5f);
        Assert.Equal(ends, player.Sees("The enemy team wins in 9"));
        Assert.Equal(ends, player.Wait(10).Hub.IsGameOver);
    }

    [Fact]
    public void The_auto_target_is_a_visible_enemy_in_range()
    {
        var (player, enemy) = Pair(Deathmatch);
        var place = new Vector3(-5, 0, 0);
        Assert.Equal(3, player.Read(player.Hub.FocusEnemy).Length(), precision: 2);

        // The new place is 5 from the origin, against 3 before, so a stale target would fail the
        // check.
        enemy.PlaceTank(place).Wait(2 * Moment);
        Assert.True(Vector3.Distance(place, player.Read(player.Hub.FocusEnemy)) < 0.1f);
    }

    [Fact]
    public void The_watches_stay_quiet_on_a_good_line_and_a_dead_one_ends_the_match()
    {
        var player = Battle(Solo, players: 1)[0];
        var battle = player.Scene;
        // Both watches run for six seconds, and leaving the battle would show as a changed scene.
        player.Do(player.Hub.CheckPing).Do(player.Hub.CheckPingNew).Wait(6);
        Assert.Equal(battle, player.Scene);

        player.App.Device.IsReachable = false;
        player.Until(() => player.Scene != battle, "the battle is left");
    }

    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL)]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)]
    [InlineData(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2)]
    public void A_match_among_bots_is_played_out_although_its_master_leaves(RoomMode mode)
    {
        var players = Battle(mode, players: 3);
        Driver[] stayers = players[1..];
        players[0].Wait(60).Quit();

        // Counted after the master has gone, so a rise shows fighting that outlived it.
        var killsSoFar = Kills(stayers[0]);
        stayers[0].Until(() => stayers[0].Hub.timeManager.GetRemainTime() < 3, "the end is near", 150);
        Assert.True(Kills(stayers[0]) > killsSoFar, "The bots have stopped fighting.");

        // Kills that are still on their way differ for a moment.
        stayers[0].Until(() => Board(stayers[0]).SequenceEqual(Board(stayers[1])), "the boards agree", 1.5f);
        Assert.All(stayers, player => player.UntilBattleEnds());
        world.Wait(Moment);
        Assert.Equal(Board(stayers[0]), Board(stayers[1]));
        Assert.Equal(Health(stayers[0]), Health(stayers[1]));
        Assert.Equal(Scores(stayers[0]), Scores(stayers[1]));

        static int Kills(Driver player) => player.Hub.ScoreMG.scoreIndex.Sum(record => record.Destroyed);

        static IEnumerable<(byte, short, short)> Board(Driver player) =>
            player.Hub.ScoreMG.scoreIndex.Select(record => (record.IDUser, record.Destroyed, record.Bedestroyed)).Order();

        // A tank that is down counts as 0, whatever health its copy still holds, and sorting by
        // player id makes the lists comparable.
        static IEnumerable<(byte, int)> Health(Driver player) => player.Hub.allPlayers.OfType<TankBase>()
            .Select(tank => (tank.playerId, tank.Active ? (int)tank.currentHealth : 0)).Order();
    }
}
