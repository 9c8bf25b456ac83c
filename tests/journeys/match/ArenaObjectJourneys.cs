/*
 * Plays through the things that lie in an arena: props, pickups, bushes, crates, the stone, the
 * power object, scene gifts and a bot's sensor. Most tests take two clients from Pair, act on one
 * and check the other, where the tank is seen as a copy that CopyOf looks up. Room messages are
 * delayed, so a wait of a Moment or more goes between an action and the check on the other side.
 * Tanks are placed directly instead of driven, and Give hands out a power-up by way of a real
 * pickup.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Animation;
using Durnax.Game.Bots;
using Durnax.Game.Bots.Brains;
using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match;

public sealed class ArenaObjectJourneys : ArenaJourney
{
    [Fact]
    public void An_animated_prop_flinches_once_for_a_burst_of_hits()
    {
        var (host, _) = Pair(Solo);
        var progress = 0f;
        var prop = host.Hub.arena.Props[0];
        // The clip lasts one second and reports its share, so progress reads as the seconds since
        // the flinch last started.
        host.Do(() => prop.Object.With(new Animator(new Clip("takedame", 1, share => progress = share))));

        // Hits at 0 and 0.1 seconds, read at 0.4. Had the second hit restarted the clip, progress
        // would be 0.3 and out of range.
        host.Do(Hit).Wait(0.1f).Do(Hit).Wait(0.3f);
        Assert.InRange(progress, 0.35f, 0.45f);
        // By now 0.4 seconds of the clip have run, and a hit does start it over, so 0.1 seconds
        // later progress is back near 0.1.
        host.Do(Hit).Wait(0.1f);
        Assert.InRange(progress, 0.05f, 0.15f);

        void Hit() => prop.DealDamage(1);
    }

    [Fact]
    public void Pickups_come_for_everybody_go_to_one_and_are_replaced()
    {
        var (host, guest) = Pair(Solo);
        var pickups = guest.Hub.arena.Pickups;
        Assert.Empty(Standing(guest.Wait(28)));
        // Nothing stands after 28 seconds, and all the points must be filled within 18 more. The
        // extra Moment lets both clients arrive at the same list.
        guest.Until(() => Standing(guest).Length == pickups.spawnPos.Length, "all pickups stand", 18).Wait(Moment);
        Assert.Equal(Standing(host), Standing(guest));

        var taken = pickups.Giftypeinfo[0];
        // Two Moments cover the touch and the word of it going round. The tank then leaves the
        // point, or it would take the replacement as well.
        guest.PlaceTank(pickups.spawnPos[0].Position).Wait(2 * Moment).PlaceTank(Vector3.Zero);
        Assert.All([host, guest], player => Assert.DoesNotContain(Standing(player), pickup => pickup.Point == 0));
        // The type of the next pickup is already set on the host while nothing stands at the point
        // yet.
        Assert.NotEqual(GifManager.NoPickup, host.Hub.arena.Pickups.Giftypeinfo[0]);

        guest.Until(() => Standing(guest).Any(pickup => pickup.Point == 0), "the point is refilled", 51);
        // A replacement differs in type from the one taken, except that experience may follow
        // experience.
        Assert.True(pickups.Giftypeinfo[0] != taken || taken == PowerUps.Experience);
    }

    [Fact]
    public void A_boost_ends_for_its_own_tank_only()
    {
        var (host, guest) = Pair(Solo);
        Give(host, PowerUps.Speed);
        // Give itself takes about 2 seconds, so with the wait of 5 the second boost starts some 7
        // seconds after the first and outlasts it.
        Give(guest.Wait(5), PowerUps.Speed);
        Assert.Equal(TankBase.BoostedSpeed, CopyOf(guest, on: host).speedGift);

        host.Until(() => host.Tank.speedGift == 1, "the first boost ends", 10).Wait(0.2f);
        // Each player's cooldown display follows the boost of the own tank, so the host's is off
        // while the guest's still runs.
        Assert.Equal((false, true), (host.Hub.overlay.cooldownSpeed.Active, guest.Hub.overlay.cooldownSpeed.Active));

        var interval = host.Tank.bulletInterval;
        Give(host, PowerUps.FireRate);
        // The boost halves the time between shots, and 8 seconds later the old interval has to be
        // back exactly.
        Assert.Equal(interval / 2, host.Tank.bulletInterval);
        Assert.True(host.Sees("Rapid fire"));
        Assert.Equal(interval, host.Wait(8).Tank.bulletInterval);
    }

    [Fact]
    public void A_bush_hides_a_tank_from_all_but_those_who_are_in_it_too()
    {
        var (hider, seeker) = Pair(Solo);
        var bush = hider.Hub.arena.Plan.Bushes[0];
        var seen = CopyOf(hider, on: seeker).tankObj;

        // The hider still sees its own tank in the bush, while its copy on the seeker's client is
        // switched off.
        hider.PlaceTank(bush.From.OnGround()).Wait(2 * Moment);
        Assert.Equal((true, false), (hider.Tank.tankObj.Active, seen.Active));

        // The other end of the same bush: sharing the bush is what counts, not standing close
        // together.
        seeker.PlaceTank(bush.To.OnGround()).Wait(Moment);
        Assert.True(seen.Active);

        // Death takes the seeker out of the bush, so the hider vanishes from its view again.
        Kill(seeker, by: hider);
        Assert.False(seen.Active);

        hider.PlaceTank(Vector3.Zero).Wait(2 * Moment);
        Assert.Equal((false, true), (hider.Tank.isInvisible, seen.Active));
    }

    [Fact]
    public void A_crate_that_is_shot_breaks_for_everybody_and_clears_the_way()
    {
        var (host, guest) = Pair(Solo);
        var crate = guest.Hub.listBrokenObj[0];
        var place = crate.Position;
        guest.PlaceTank(place + Vector3.Forward * 1.5f).Wait(Moment);
        // The crate's ground position is projected to a pixel for the mouse. The button stays down
        // until the crate is gone, so the number of shots does not matter.
        guest.Point(guest.Read(() => Engine.Drawing.Camera.Main!.WorldToScreen(place))).Down(Key.MouseLeft);
        guest.Until(() => !crate.Exists(), "the crate breaks").Up(Key.MouseLeft).Wait(Moment);

        Assert.False(host.Hub.listBrokenObj[0].Exists());
        // The tank is set down where the crate stood, a tenth further out. X is evened out before
        // the comparison, so this checks that nothing has pushed the tank along Y or Z.
        Assert.Equal(place, guest.PlaceTank(place with { X = place.X * 1.1f }).Wait(Moment).Tank.Position with { X = place.X });
    }

    [Theory]
    [InlineData("0f")]
    [InlineData("1c")]
    public void A_thrown_shell_damages_the_crate_that_it_lands_on(string tankId)
    {
        var player = world.Launch(Account.Veteran.Driving(tankId)).StartBattle(Solo);
        var crate = player.Hub.listBrokenObj[0];
        var place = crate.Position;

        // Aimed at the ground under the crate, with a single press, so it is the one shell's
        // landing that has to hurt the crate.
        player.PlaceTank(place + Vector3.Forward * 1.5f).Wait(Moment).PointAt(place, height: 0).Press(Key.MouseLeft);

        player.Until(() => crate.Health < BrokenObject.FullHealth, "the crate is hit", 5);
    }

    [Fact]
    public void The_stone_is_carried_dropped_scored_and_returned()
    {
        var (blue, red) = Pair(Stone);
        var stone = blue.Until(() => blue.Hub.listGoal.Count > 0, "the stone appears").Hub.listGoal[0];

        // Whoever waits on the stone takes it when it falls there.
        red.PlaceTank(Vector3.Zero).Until(() => red.Tank.goalController is not null, "red has the stone");
        red.PlaceTank(new Vector3(5, 0, 0)).Wait(Moment);
        // Blue waits 0.85 units from red, near enough to take the stone when it falls there.
        blue.PlaceTank(new Vector3(5, 0, 0.85f)).Wait(Moment);
        Assert.False(stone.Active);
        Kill(red, by: blue);
        blue.Wait(Moment);
        // Both checks look at the copy on the other client, so they show that the change of
        // carrier has crossed the room.
        Assert.Null(CopyOf(red, on: blue).goalController);
        Assert.NotNull(CopyOf(blue, on: red).goalController);
        // In this mode a kill brings no points; the score moves when the stone is brought home.
        Assert.Equal((0, 0), Scores(red));

        // Blue is on team 0, so carrying the stone to the goal of team 1 must score for nobody,
        // even after 3 seconds.
        blue.PlaceTank(GoalOf(blue, team: 1)).Wait(3);
        Assert.Equal((0, 0), Scores(red));

        blue.PlaceTank(GoalOf(blue, team: 0)).Until("You have scored!");
        red.Until("The enemy team has scored.").Wait(Moment);
        Assert.All([blue, red],
            player => Assert.Equal(((1, 0), 1), (Scores(player), CopyOf(blue, player).scoreItem.GalaxyStone)));

        red.Until(() => red.Hub.listGoal[0].Active, "the stone returns", 11);
        Assert.Equal(Vector3.Zero, red.Hub.listGoal[0].Position);
    }

    [Fact]
    public void Of_two_who_take_the_stone_at_once_one_keeps_it()
    {
        var (blue, red) = Pair(Stone);
        red.Until(() => red.Hub.listGoal.Count > 0, "the stone appears");
        blue.PlaceTank(new Vector3(-0.6f, 0, 0));
        // The two stand 0.6 units to either side of the stone and touch it before news of the
        // other arrives. After 3 seconds each client must show exactly one carrier.
        red.PlaceTank(new Vector3(0.6f, 0, 0)).Wait(3);

        Assert.All([blue, red], player => Assert.Single(player.Hub.usersInRoom.Values, tank => tank.goalController is not null));
    }

    [Fact]
    public void The_power_object_makes_a_robot_in_the_late_phase_and_falls_where_it_dies()
    {
        var (blue, red) = Pair(Deathmatch);
        var health = red.Tank.maxHealth;
        blue.LeaveSeconds(101);
        // Nine of the 101 seconds left pass here, so with about 92 to go the object must still
        // have no effect. The change is then due within 4 seconds.
        red.PlaceTank(Vector3.Zero).Wait(9);
        Assert.False(red.Tank.isSuperRobo);

        blue.Until(() => CopyOf(red, on: blue).isSuperRobo, "red is the robot", 4).Wait(Moment);
        Assert.True(red.Tank.maxHealth > health);
        // Becoming the robot is worth 5 points to red's team, and the object is gone from the
        // field while it is in use.
        Assert.Equal(((0, 5), false), (Scores(blue), blue.Hub.Power_obj!.Active));

        var grave = new Vector3(5, 0, 0);
        red.PlaceTank(grave).Wait(Moment);
        Kill(red, by: blue);
        // Killing the robot takes those 5 points back and gives blue the usual one, so (0, 5)
        // turns into (1, 0).
        Assert.Equal(((1, 0), true), (Scores(blue), blue.Sees("The stone is free again.")));

        blue.PlaceTank(grave).Until(() => blue.Tank.isSuperRobo, "blue is the robot", 3);
    }

    [Fact]
    public void A_scene_gift_counts_for_the_player_who_touched_it()
    {
        var (host, guest) = Pair(Solo);
        // The gift is added on each client separately, so the check on the host shows that the
        // guest's touch removes the host's one too.
        foreach (var player in world.Players)
            player.Do(() => Stage.Add<GiftInSceneController>());

        guest.PlaceTank(Vector3.Zero).Wait(Moment);
        Assert.False(host.Hub.giftInSceneController.Exists());
        Assert.Equal([0, 1], world.Players.Select(player => player.Read(() => BackendSession.Instance.giftSceneCount)));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void The_own_tank_stays_in_view_in_every_corner_of_a_pitch_on_either_side(int width, int height)
    {
        var (blue, red) = Pair(Deathmatch);
        Assert.All(world.Players, player => player.Do(() => Device.ScreenSize = new Vector2(width, height)));
        Vector3[] corners = [new(-9.2f, 0, 3.7f), new(-9.2f, 0, -3.7f), new(9.2f, 0, 3.7f), new(9.2f, 0, -3.7f)];
        // Both players are tried because they are on opposite teams, and the view has to hold for
        // either.
        foreach (var player in (Driver[])[blue, red])
        {
            foreach (var corner in corners)
            {
                // Four seconds give the camera time to come to rest at the corner.
                player.PlaceTank(corner).Wait(4);
                Assert.True(player.Read(() => Engine.Drawing.Camera.Main!.Sees(corner, 0.5f)
                    && Engine.Drawing.Camera.Main.Sees(corner + Vector3.Up * 1.5f)), $"{corner} is out of view.");
            }
        }
    }

    [Fact]
    public void A_bots_sensor_lists_each_enemy_in_reach_once_and_never_an_ally()
    {
        var (blue, red) = Pair(Deathmatch);
        var home = new Vector3(0, 0, -3);
        // The highest free slot of the six. Last throws if none is free, which stops the test
        // before it spawns over another tank.
        var slot = blue.Read(() => (byte)Enumerable.Range(0, 6).Last(slot => TankBase.InSlot(slot) is null));
        // The values are read by position, and boxing keeps their exact types, so the byte and
        // short casts matter: a plain int could not be unboxed as a byte.
        object[] data = [slot, "Sentry", (byte)1, "", "1-2|2-2|3-2", (short)0, "0b", (byte)1, (byte)0,
            (byte)SmartBot.Brain.Warrior, "0", slot];
        var bot = blue.Read(() => blue.Net.SpawnForRoom(TankTemplates.Bot("0b"), home, Quaternion.Identity, data).Get<SmartBot>());
        blue.Wait(Moment).Do(() =>
        {
            (bot.Position, bot.nav.IsStopped) = (home, true);
            Arrange.Set(bot, nameof(bot.bulletDamage), (short)0);
        });
        // Kept as a reference to the sensor's own list, so the asserts below see what it holds at
        // that time.
        var enemies = bot.Get<CoreBrain>().enemyLst;

        blue.PlaceTank(home + Vector3.Right);
        red.PlaceTank(home + Vector3.Left).Wait(Moment);
        // Red moves while staying in reach, which must not enter it a second time. Blue stands
        // just as near and must not be listed at all.
        red.PlaceTank(home + Vector3.Left * 1.5f).Wait(Moment);
        Assert.Equal([CopyOf(red, on: blue)], enemies);

        red.PlaceTank(home + Vector3.Left * 5).Wait(Moment);
        Assert.Empty(enemies);
    }

    /// <summary>
    /// Sorted by point and then type, so that lists from two clients can be compared whole; places
    /// without a pickup are skipped.
    /// </summary>
    static (int Point, byte Type)[] Standing(Driver player) =>
        [.. player.Hub.arena.Pickups.gifts.OfType<Gif_Obj>().Select(pickup => (pickup.index, pickup.type)).Order()];

    static Vector3 GoalOf(Driver player, int team) => player.Hub.goalAreaLst.First(goal => goal.teamId == team).Position;

    /// <summary>
    /// Makes the pickup at point 0 through a replicated call, puts the tank on it for a Moment and
    /// then back where it was. With the last wait for the other clients this takes about 2 seconds,
    /// which callers count in.
    /// </summary>
    void Give(Driver player, byte powerUp)
    {
        var home = player.Tank.Position;
        player.Do(() => player.Hub.replica.Call(player.Hub.CreateGifPos, (byte)0, powerUp));
        player.PlaceTank(player.Hub.arena.Pickups.spawnPos[0].Position).Wait(Moment).PlaceTank(home);
        world.Wait(Moment);
    }
}
