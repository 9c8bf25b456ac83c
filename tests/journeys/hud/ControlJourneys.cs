/*
 * Plays a battle of one against one and checks what keys, mouse and fingers make the tank do, in
 * the stick and the tap style and from both sides of the arena. A test starts with Enter, which
 * launches both clients, starts the battle and sets the player and rival fields that the rest
 * relies on. Input is then given through the driver, or as raw touches where several fingers
 * matter, and takes effect as the world steps or waits. Results are read from the player's tank,
 * its hud and the bullets in flight; AssertLands steps the world itself to find where a thrown
 * weapon comes down.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Match.Hud.Controls;
using Durnax.Game.Match.Weapons;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Hud;

/// <summary>
/// Directions given as keys or pixels are as seen on the screen, while places such as Start are in
/// the arena; on the mirrored side the two run opposite ways.
/// </summary>
public sealed class ControlJourneys : Journey
{
    const int Sticks = ControlManager.StickStyle;
    const int Taps = ControlManager.TapStyle;

    /// <summary>A shot's heading travels in whole degrees.</summary>
    const float AimTolerance = 1.5f;

    /// <summary>
    /// Enter puts the player's tank here, and most targets below are offsets from it.
    /// </summary>
    static readonly Vector3 Start = new(-2, 0, 0);

    /// <summary>
    /// Null until Enter assigns it, as is the rival, so Shots cannot be read before that call. The
    /// test framework makes a new instance for each test, so no battle carries over.
    /// </summary>
    Driver player = null!;
    Driver rival = null!;

    /// <summary>
    /// Both styles on both sides; true seats the player second, where the camera is reversed.
    /// </summary>
    public static TheoryData<int, bool> StylesAndSides =>
        new() { { Sticks, false }, { Sticks, true }, { Taps, false }, { Taps, true } };

    /// <summary>
    /// Only the last three digits of the bullet id count the shots, so an id of 2005 gives 5, and
    /// the count starts over after 999.
    /// </summary>
    int Shots => player.Tank.idBullet % 1000;

    /// <summary>
    /// Distances and directions are measured in pixels, so the same expectation holds on the plain
    /// and the mirrored side.
    /// </summary>
    [Theory]
    [MemberData(nameof(StylesAndSides))]
    public void Keys_drive_the_way_the_screen_shows_while_the_held_button_fires_at_the_cursor(int style, bool mirrored)
    {
        Enter(style, mirrored, "1a");
        player.Point(new Vector2(400, 600)).Down(Key.D).Down(Key.Down).Down(Key.MouseLeft).Wait(0.7f);

        // Right and down on the screen is a positive X and a negative Y, since pixel heights grow
        // upwards here.
        var driven = player.PixelOf(player.Tank.Position) - player.PixelOf(Start);
        Assert.True(driven is { X: > 20, Y: < -15 }, $"It drove {driven} pixels.");
        Assert.True(Shots > 1, $"It fired {Shots} times.");
        // The barrel's direction is the step on the screen from the tank to a point one unit ahead
        // of it; it is compared with the way from the tank to the cursor.
        var barrel = player.PixelOf(player.Tank.Position + player.Tank.turret.Forward) - player.PixelOf(player.Tank.Position);
        var cursor = player.App.Input.MousePosition - player.PixelOf(player.Tank.Position);
        Assert.InRange(Vector3.Angle(barrel.OnGround(), cursor.OnGround()), 0, AimTolerance);

        // After the release half a second passes for what is still under way; then three seconds
        // must change neither place nor count, which a key that stayed stuck would.
        player.Up(Key.D).Up(Key.Down).Up(Key.MouseLeft).Wait(0.5f);
        var (place, shots) = (player.Tank.Position, Shots);
        player.Wait(3);
        Assert.Equal((place, shots), (player.Tank.Position, Shots));
    }

    /// <summary>
    /// Covers a press and a release that arrive before the world has stepped between them, for
    /// several tanks, just after the tank has been driving.
    /// </summary>
    [Theory]
    [InlineData(Sticks, false, "1a")]
    [InlineData(Sticks, true, "0d")]
    [InlineData(Sticks, false, "0e")]
    [InlineData(Sticks, true, "3a")]
    [InlineData(Taps, true, "1a")]
    [InlineData(Taps, false, "0d")]
    [InlineData(Taps, false, "5a")]
    public void The_quickest_click_fires_at_the_cursor_even_as_the_tank_stops(int style, bool mirrored, string tank)
    {
        Enter(style, mirrored, tank);
        // A short drive and one more step leave the tank just coming to a stop when the click
        // arrives.
        player.Hold(Key.S, 0.05f);
        world.Step();

        // Up and to the left, where auto-aim would never shoot; move, press and release arrive together.
        var target = player.Tank.Position + new Vector3(-1.5f, 0, 2);
        player.PointAt(target).Down(Key.MouseLeft).Up(Key.MouseLeft);
        // The shot need not leave in the frame of the click, so up to 180 frames are stepped,
        // ending as soon as a bullet exists to be looked at.
        for (var frame = 0; frame < 180 && player.Hub.listBullet.Count == 0; frame++)
            world.Step();

        Assert.NotEmpty(player.Hub.listBullet);
        Assert.InRange(Vector3.Angle(player.Tank.turret.Forward, target - player.Tank.Position), 0, AimTolerance);
    }

    /// <summary>
    /// The cursor is put away from the rival, so a hit can only come from the aim that Space takes
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(Sticks)]
    [InlineData(Taps)]
    public void Space_hits_the_enemy_wherever_the_cursor_is_and_R_reloads(int style)
    {
        Enter(style, mirrored: false, "0a");
        rival.PlaceTank(Start + new Vector3(0.5f, 0, -1.8f));
        player.Point(new Vector2(300, 600)).Wait(1).Press(Key.Space).Wait(1.5f);
        Assert.True(rival.Tank.currentHealth < rival.Tank.maxHealth);
        Assert.True(player.Tank.myHud_cs.bulletSlider.Value < 1);

        // The reload must have begun right after the key, without a wait; five seconds later the
        // slider is back at 1, a full load.
        Assert.True(player.Press(Key.R).Tank.IsReloading);
        Assert.Equal(1, player.Wait(5).Tank.myHud_cs.bulletSlider.Value);
    }

    /// <summary>
    /// Throws three times: at a place within reach, at one beyond it, and with the ice ball at that
    /// same far place.
    /// </summary>
    [Theory]
    [MemberData(nameof(StylesAndSides))]
    public void Shells_and_the_ice_ball_land_at_the_cursor_or_as_far_towards_it_as_they_reach(int style, bool mirrored)
    {
        Enter(style, mirrored, "0f");
        // This is 2.5 units from the tank, the length of (2, 1.5), and must be hit itself.
        var near = Start + new Vector3(2, 0, 1.5f);
        player.PointAt(near, height: 0).Press(Key.MouseLeft);
        AssertLands<Shell>(near, within: 0.1f);

        // A direction of length one, so that multiplying it by a range gives the point at that
        // distance on the line to the cursor.
        var way = new Vector3(1, 0, 0.25f).Normalized;
        player.Wait(4).PointAt(Start + way * 7.5f, height: 0).Press(Key.MouseLeft);
        // The cursor is 7.5 units away, but the shell must come down on the same line at
        // ThrowRange.
        AssertLands<Shell>(Start + way * ShootNormalType.ThrowRange, within: 0.1f);

        var shells = player.Wait(4).Tank.bulletNum;
        // The cursor has not moved since the far shot, so the ice ball gets the same direction and
        // is cut short at its own range.
        player.Press(Key.Digit2);
        AssertLands<FrozenBomb>(Start + way * SkillJoyStick.IceBallRange, within: 0.1f);
        Assert.True(player.Hub.ui.skillButtons[1].IsCountingDown);
        // The ice ball must not be paid for with the gun's shells.
        Assert.Equal(shells, player.Tank.bulletNum);
    }

    /// <summary>
    /// Follows the rockets' count down from 5: one on letting the key go, one on a quick press, two
    /// while the left button is held, and the last one on a final press.
    /// </summary>
    [Theory]
    [InlineData(Sticks, "1a")]
    [InlineData(Sticks, "3a")]
    [InlineData(Taps, "1a")]
    [InlineData(Taps, "3a")]
    public void A_skill_aims_while_its_key_is_held_and_spends_one_shot_at_a_time(int style, string tank)
    {
        Enter(style, mirrored: true, tank);
        var rockets = player.Hub.ui.skillButtons[0];
        player.Down(Key.Digit1).Wait(0.5f).PointAt(Start + new Vector3(1, 0, 2)).Wait(0.1f);
        Assert.True(player.Tank.ArrowRange.Active);
        // Holding the key only aims; the shot must wait for the release.
        Assert.Empty(player.Hub.listBullet);

        player.Up(Key.Digit1);
        world.Step(2);
        // Exactly one rocket may be in the air, and it flies towards the place pointed at while
        // the key was down.
        Assert.InRange(Vector3.Angle(Assert.Single(player.Hub.listBullet).Object.Forward, new Vector3(1, 0, 2)), 0, AimTolerance);
        Assert.Equal(4, rockets.BulletNum);
        Assert.Equal(3, player.Press(Key.Digit1).Hub.ui.skillButtons[0].BulletNum);

        // With three rockets left, holding the button for 0.4 seconds has to spend two of them and
        // leave one.
        player.Wait(0.5f).Hold(Key.MouseLeft, 0.4f).Wait(0.5f);
        Assert.Equal(1, rockets.BulletNum);
        // The last rocket starts the countdown; after delayTime the skill is available again with
        // all 5.
        Assert.True(player.Press(Key.Digit1).Hub.ui.skillButtons[0].IsCountingDown);
        player.Wait(rockets.delayTime);
        Assert.Equal((true, "5"), (rockets.isAvailable, rockets.CountText));
    }

    /// <summary>
    /// The order matters: the right button comes while the key is still down, so letting the key go
    /// afterwards must not fire.
    /// </summary>
    [Theory]
    [InlineData(Sticks, Key.Digit1)]
    [InlineData(Sticks, Key.Digit2)]
    [InlineData(Taps, Key.Digit1)]
    [InlineData(Taps, Key.Digit2)]
    public void The_right_button_cancels_a_skill_and_the_next_click_is_a_plain_shot(int style, Key key)
    {
        Enter(style, mirrored: false, "1a");
        player.PointAt(Vector3.Zero).Down(key).Wait(0.4f).Press(Key.MouseRight).Up(key).Wait(0.5f);
        Assert.Equal(0, Shots);
        // No aiming mark may stay behind, neither the arrow nor the throw target, which may also
        // be null.
        Assert.False(player.Tank.ArrowRange.Active || player.Tank.shootnormaltype.targetThrow_Obj is { Active: true });

        // The next click must take from the gun's own load, while the rockets stay at 5 and no
        // skill is left selected.
        player.Press(Key.MouseLeft);
        Assert.True(player.Tank.bulletNum < player.Tank.maxBulletNum);
        Assert.Equal(5, player.Hub.ui.skillButtons[0].BulletNum);
        Assert.All(player.Hub.ui.skillButtons, button => Assert.True(button is { isAvailable: true, Selected: false }));
    }

    /// <summary>Only the stick style shows the cancel button while a key aims.</summary>
    [Fact]
    public void A_skill_key_let_go_over_the_cancel_button_cancels_as_a_drag_there_does()
    {
        const Key key = Key.Digit1;
        Enter(Sticks, mirrored: false, "1a");
        player.PointAt(Vector3.Zero).Down(key).Wait(0.4f);
        var cancel = player.Hub.ui.skillButtons[0].Stick.cancelObj;
        Assert.True(cancel.ActiveInScene);

        // The short wait lets the game see the cursor over the cancel button before the key goes
        // up there.
        player.Point(cancel.ScreenPosition).Wait(0.1f).Up(key).Wait(0.5f);
        Assert.Equal(0, Shots);
        Assert.Empty(player.Hub.listBullet);
        Assert.All(player.Hub.ui.skillButtons, button => Assert.True(button is { isAvailable: true, IsCountingDown: false }));
        Assert.Equal(5, player.Hub.ui.skillButtons[0].BulletNum);
    }

    /// <summary>
    /// The left button stays down while the bomb and the shield are set off, so that an
    /// interruption would show as a gun that stops.
    /// </summary>
    [Theory]
    [InlineData(Sticks)]
    [InlineData(Taps)]
    public void Skills_that_need_no_aim_go_off_without_interrupting_the_gun(int style)
    {
        // The two skills take the first two slots, and Enter puts the shield in the third, which
        // is why Digit3 raises it.
        Enter(style, mirrored: false, "1a", SkillIds.TimerBomb, SkillIds.Invisible);
        player.PointAt(Vector3.Zero).Down(Key.MouseLeft).Press(Key.Digit1).Press(Key.Digit3);
        Assert.True(player.Hub.ui.skillButtons[0].IsCountingDown);
        Assert.True(player.Tank.isCallShield);

        // Counted after both skills have gone off, so a higher number later proves that the gun
        // went on firing.
        var shots = Shots;
        player.Wait(3).Up(Key.MouseLeft).Press(Key.Digit2);
        Assert.True(Shots > shots);
        Assert.True(player.Tank.IsCloaked);
        // The shield's countdown is awaited, since it need not have begun with the key press.
        player.Until(() => player.Hub.ui.shieldButton.IsCountingDown);
    }

    /// <summary>
    /// Uses the mouse as a finger on the stick, the trigger and a skill button, on the mirrored
    /// side.
    /// </summary>
    [Fact]
    public void The_controls_on_the_screen_take_the_mouse()
    {
        Enter(Sticks, mirrored: true, "0f");
        var ui = player.Hub.ui;
        Vector2 PlaceOf(Widget control) => player.Read(() => control.ScreenPosition);

        player.Drag(PlaceOf(ui.moveStick.Area), PlaceOf(ui.moveStick.Area) + new Vector2(60, 0)).Wait(1);
        // Dragging to the right lowers X because the camera is reversed; the full load checked
        // next shows that the drag did not also count as a shot.
        Assert.True(player.Tank.Position.X < Start.X - 0.2f);
        Assert.Equal(player.Tank.maxBulletNum, player.Tank.bulletNum);

        // Up and right on a mirrored screen is +z and -x.
        var shoot = PlaceOf(ui.shootStick.Area);
        // The press rests for a moment before it moves, so the stick takes it first and then
        // follows it as a drag.
        player.Point(shoot).Down(Key.MouseLeft).Wait(0.1f).Point(shoot + new Vector2(15, 15)).Wait(0.5f);
        player.Up(Key.MouseLeft).Wait(0.2f);
        Assert.True(player.Tank.throwPosion - player.Tank.Position is { X: < -1, Z: > 1 });
        Assert.True(player.Tank.bulletNum < player.Tank.maxBulletNum);

        var rockets = ui.skillButtons[0];
        player.Wait(3).Point(PlaceOf(rockets)).Down(Key.MouseLeft).Wait(0.2f);
        Assert.True(player.Tank.isActiveSkill && player.Sees("Cancel"));
        // Letting go over the cancel button keeps all 5 rockets and ends the aiming, whereas the
        // plain click on skill1 below spends one.
        player.Point(PlaceOf(rockets.Stick.cancelObj)).Wait(0.2f).Up(Key.MouseLeft).Wait(0.2f);
        Assert.Equal((5, false), (rockets.BulletNum, player.Tank.isActiveSkill));
        player.Click("skill1");
        Assert.Equal(4, rockets.BulletNum);
    }

    /// <summary>The aim is a place in the arena in either style, whatever the camera does.</summary>
    [Theory]
    [InlineData(Sticks)]
    [InlineData(Taps)]
    public void Until_the_cursor_moves_the_turret_keeps_to_its_aim_as_the_tank_drives(int style)
    {
        Enter(style, mirrored: false, "1a");
        player.Hold(Key.D, 1);

        var tank = player.Tank;
        // The aim runs from the turret to the place last aimed at, so it turns as the tank drives
        // and the turret has to follow. Flat leaves height out of the comparison.
        var aim = tank.newJoystickControl.lastShootPos - tank.turret.Position;
        Assert.InRange(Vector3.Angle(tank.turret.Forward.Flat, aim.Flat), 0, AimTolerance);
    }

    /// <summary>
    /// Two fingers with ids of their own are used, because a single mouse could not hold the stick
    /// and tap elsewhere at once.
    /// </summary>
    [Fact]
    public void In_the_tap_style_one_finger_drives_while_another_fires_on_lifting()
    {
        Enter(Taps, mirrored: false, "1a");
        var (input, stick) = (player.App.Input, player.Locate("moveStick"));
        input.BeginTouch(1, stick);
        input.MoveTouch(1, stick + new Vector2(200, 0));
        player.Wait(0.2f);
        input.BeginTouch(2, new Vector2(640, 600));
        player.Wait(0.2f);
        // The second finger is down but not lifted, so nothing may have been fired yet.
        Assert.Equal(0, Shots);

        input.EndTouch(2);
        player.Wait(0.1f);
        Assert.NotEqual(0, Shots);
        Assert.True(player.Tank.Position.X > Start.X + 0.3f);
    }

    /// <summary>
    /// The rival is moved while the finger rests, so the turret has to follow the enemy and not
    /// merely keep its first direction.
    /// </summary>
    [Fact]
    public void A_gun_held_still_keeps_to_the_enemy_that_auto_aim_picks_and_fires_on()
    {
        Enter(Sticks, mirrored: false, "3a");
        var (input, stick, ui) = (player.App.Input, player.Locate("shootStick"), player.Hub.ui);
        rival.PlaceTank(Start + new Vector3(0.5f, 0, -2.5f));

        // A finger that rests sends no drag, so the hold stays a tap however long it lasts.
        input.BeginTouch(1, stick);
        player.Wait(1);
        rival.PlaceTank(Start + new Vector3(2.5f, 0, 0.5f));
        var shots = Shots;
        player.Wait(1);
        // Zero proves that the hold was not taken for a drag, which would have aimed by the stick
        // instead.
        Assert.Equal(0, ui.shootStick.timeDragging);
        Assert.InRange(Vector3.Angle(player.Tank.turret.Forward, rival.Tank.Position - player.Tank.Position), 0, 10);
        Assert.True(Shots > shots);
        input.EndTouch(1);
    }

    /// <summary>
    /// Two cases of who holds the stick: a push with no finger behind it must end, and a new finger
    /// soon after an old one must keep the stick.
    /// </summary>
    [Fact]
    public void A_stick_lets_go_by_itself_once_no_finger_is_left_and_a_quick_new_press_keeps_its_finger()
    {
        Enter(Taps, mirrored: false, "1a");
        var (input, place, stick) = (player.App.Input, player.Locate("moveStick"), player.Hub.ui.moveStick);

        // A press whose lifting was lost: the stick is pushed, yet no finger is on the screen.
        player.Do(() =>
        {
            // The state is written directly into the stick, as no touch that the input knows of
            // could leave it like this.
            Arrange.Set(stick, nameof(stick.position), Vector2.UnitX);
            Arrange.Set(stick, nameof(stick.isDragging), true);
        });
        // Two frames are enough for the stick to return to its centre; after that the tank must
        // not move.
        world.Step(2);
        Assert.Equal((Vector2.Zero, false), (stick.position, stick.isDragging));
        var resting = player.Tank.Position;
        Assert.Equal(resting, player.Wait(0.5f).Tank.Position);

        input.BeginTouch(1, place);
        input.MoveTouch(1, place + new Vector2(60, 0));
        player.Wait(0.1f);
        input.EndTouch(1);
        player.Wait(0.1f);
        // The second finger lands 0.1 seconds after the first has gone, and the stick must record
        // id 2 and still be dragged half a second later.
        input.BeginTouch(2, place);
        input.MoveTouch(2, place + new Vector2(60, 0));
        player.Wait(0.5f);
        Assert.Equal((2, true), (stick.fingerID, stick.isDragging));

        // With the stick's finger known, a tap beside it is a shot.
        input.BeginTouch(3, new Vector2(640, 600));
        player.Wait(0.1f);
        input.EndTouch(3);
        player.Wait(0.1f);
        Assert.NotEqual(0, Shots);
        input.EndTouch(2);
    }

    /// <summary>
    /// Turns the camera level for one tap and back for the next: the first must neither throw nor
    /// use up the ice ball, the second must throw it.
    /// </summary>
    [Fact]
    public void An_ice_ball_tapped_where_no_ground_is_found_stays_armed_for_the_next_tap()
    {
        Enter(Taps, mirrored: false, "1a");
        var input = player.App.Input;
        var camera = player.Read(() => Engine.Drawing.Camera.Main!.Object);
        // The rotation is kept so that it can be put back; the second tap needs the camera to look
        // at the ground again.
        var tilt = camera.Rotation;
        player.Click("skill2");
        Assert.True(player.Tank is { isActiveSkill: true, skillType: SkillIds.IceBall });

        // Looking level, no ray from the screen reaches the floor.
        player.Do(() => camera.Rotation = Quaternion.Identity);
        input.BeginTouch(1, new Vector2(640, 360));
        world.Step(3);
        input.EndTouch(1);
        world.Step(3);
        player.Do(() => camera.Rotation = tilt).Wait(0.5f);
        // Checked after the camera is back and time has passed, so a throw that is merely late
        // would show as well.
        Assert.True(player.Tank is { isActiveSkill: true, skillType: SkillIds.IceBall });
        Assert.True(player.Hub.ui.skillButtons[1].isAvailable);

        input.BeginTouch(2, new Vector2(640, 500));
        player.Wait(0.1f);
        input.EndTouch(2);
        player.Wait(0.5f);
        Assert.True(player.Hub.ui.skillButtons[1].IsCountingDown);
    }

    /// <summary>
    /// D and Space go down behind the open menu and are not released again, so all later movement
    /// and shots come from keys that were held throughout.
    /// </summary>
    [Fact]
    public void Held_keys_rest_behind_the_menu_and_work_on_after_a_change_of_style_and_a_death()
    {
        Enter(Sticks, mirrored: false, "1a");
        player.Press(Key.Escape).Down(Key.D).Down(Key.Space).Click("settings").Click("style");
        // Neither place nor count may have changed while the menu was open, although both keys
        // were down.
        Assert.Equal((Start, 0), (player.Tank.Position, Shots));

        player.Press(Key.Escape).Click("resume").Wait(0.3f);
        // The hidden shoot stick shows that the change to the tap style has taken effect.
        Assert.False(player.Hub.ui.shootStick.Active);
        Assert.True(player.Tank.Position.X > Start.X && Shots > 0);

        // The blow is dealt on the rival's client, to the tank that stands there for the player,
        // and short.MaxValue is meant to kill whatever its health.
        rival.Do(() => Game.Match.Tank.TankBase.InSlot(player.Tank.playerId)!.Pound(short.MaxValue, rival.Tank));
        player.Until("Respawn in").Until(() => player.Tank.IsAlive);
        var (place, shots) = (player.Tank.Position, Shots);
        player.Wait(1);
        Assert.True(player.Tank.Position.X > place.X && Shots > shots);
    }

    /// <summary>
    /// The dropped client gets a new tank, and keys pressed from then on must move and fire that
    /// one.
    /// </summary>
    [Fact]
    public void After_a_dropped_connection_the_controls_work_the_new_tank()
    {
        Enter(Sticks, mirrored: false, "1a");
        // Kept so that the wait below can tell the new tank from the one before the drop.
        var old = player.Tank;
        world.Server.Core.Rooms.Drop(player.Net.UserId);
        player.Until(() => player.Hub.localPlayer is { slowSpeed: 1 } tank && tank != old).Wait(6);

        var place = player.Tank.Position;
        player.Down(Key.Space).Hold(Key.D, 0.5f);
        // Half a second of driving covers half the speed: at a speed of 2 that is 1 unit, give or
        // take 0.05.
        Assert.Equal(player.Tank.Speed / 2, player.Tank.Position.X - place.X, 0.05f);
        Assert.NotEqual(0, Shots);
    }

    /// <summary>
    /// Hides the stick while the button is down, so its release comes too late for the stick to
    /// clear its own marks.
    /// </summary>
    [Fact]
    public void A_stick_that_is_hidden_under_the_trigger_takes_its_aim_with_it()
    {
        Enter(Sticks, mirrored: false, "1a");
        player.Point(new Vector2(400, 600)).Down(Key.MouseLeft).Wait(0.3f);
        Assert.True(player.Tank.ArrowRange.Active && player.Tank.rangeObj.Active);

        player.Do(() => player.Hub.ui.shootStick.Active = false).Up(Key.MouseLeft).Wait(0.3f);
        Assert.False(player.Tank.ArrowRange.Active || player.Tank.rangeObj.Active);
    }

    /// <summary>
    /// Brings both clients into arena 1 with the player's tank at Start. The two given skills fill
    /// slots one and two, rockets and ice ball unless a test asks for others, and the shield fills
    /// the third.
    /// </summary>
    void Enter(int style, bool mirrored, string tank, int first = SkillIds.SuperRocket, int second = SkillIds.IceBall)
    {
        player = world.Launch(Account.Veteran.Driving(tank).Styled(style)).Equip(first, second, SkillIds.Shield);
        rival = world.Launch(Account.Regular);
        // The order of the list decides the sides: the second driver gets the reversed camera,
        // which the next line confirms.
        world.StartBattle(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, arena: 1, mirrored ? [rival, player] : [player, rival]);
        Assert.Equal(mirrored ? -1 : 1, player.Hub.reverseCamera);

        // The camera settles, and the shields of the spawn run out.
        player.PlaceTank(Start).Wait(5);
    }

    /// <summary>
    /// Steps 60 frames and works out in each where the active weapons of type T are going to land,
    /// keeping the distance to the expected place. The path is asked for its end, so the check need
    /// not wait for the landing.
    /// </summary>
    void AssertLands<T>(Vector3 place, float within) where T : Lobbed
    {
        var misses = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            // Looks before stepping, so a weapon that is already in the air when the method starts
            // is counted too.
            misses.AddRange(player.App.Stage.Roots.SelectMany(root => root.FindAllBelow<T>())
                .Where(thrown => thrown.Active)
                .Select(thrown => thrown.projectilePath)
                .Select(path => Vector3.Distance(path.PositionAtTime(path._timeToTarget).Flat, place)));
            world.Step();
        }

        // The closest landing decides. If nothing was thrown, the list is empty and MaxValue
        // stands in, so the range check fails with a clear message where Min alone would throw.
        Assert.InRange(misses.DefaultIfEmpty(float.MaxValue).Min(), 0, within);
    }
}
