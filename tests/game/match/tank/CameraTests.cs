/*
 * Drives the camera rig frame by frame and checks where it stands, what it sees and what it hides.
 * The constructor gives each case a camera that already follows a target at the origin and has had
 * 180 frames to settle. The cases then move the target or resize the screen, step, and read the
 * camera back.
 */
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Game.Match.Tank;

public sealed class CameraTests : GameTest
{
    readonly FollowTarget camera;
    readonly SceneObject target = new("target");

    public CameraTests()
    {
        camera = Stage.Add(FollowTarget.Rig()).Get<FollowTarget>();
        camera.Follow(Stage.Add(target));
        camera.CallCamEff();
        app.Step(180);
    }

    [Fact]
    public void The_camera_stops_at_its_bound_and_eases_back_without_overshooting()
    {
        target.Position = Vector3.Right * 8;
        app.Step(360);
        Assert.True(camera.isOutBoundCamX);
        Assert.Equal(5.5f, camera.Position.X, tolerance: 0.1f);

        target.Position = Vector3.Right * 3;
        // Checking each frame, not just the last, catches a camera that swings past 3 and returns.
        for (var frame = 0; frame < 360; frame++)
        {
            app.Step();
            Assert.InRange(camera.Position.X, 3, 5.5f);
        }

        Assert.False(camera.isOutBoundCamX);
        Assert.Equal(3, camera.Position.X, tolerance: 0.1f);
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2520, 1080)]
    public void A_tank_and_its_name_are_in_view_all_round_the_rim_of_a_solo_arena(int width, int height)
    {
        Device.ScreenSize = new Vector2(width, height);
        camera.MoveToTargetInstantly = true;
        for (var yaw = 0; yaw < 360; yaw += 15)
        {
            // The rim is walked at 10 units from the centre, and the point 2 units above the tank
            // stands for its name.
            target.Position = Vector3.FromYaw(yaw) * 10;
            app.Step();
            Assert.True(camera.cam.Sees(target.Position) && camera.cam.Sees(target.Position + Vector3.Up * 2), $"at {yaw}");
        }
    }

    [Theory]
    [InlineData(960, 720)]
    [InlineData(1280, 720)]
    [InlineData(2520, 1080)]
    public void The_look_over_the_arena_keeps_both_ends_in_view_however_narrow_the_window(int width, int height)
    {
        const float HalfWidth = 9.8f;
        Device.ScreenSize = new Vector2(width, height);
        (camera.MoveToTargetInstantly, target.Position) = (true, Vector3.Zero);

        camera.ShowAcross(HalfWidth, settleSeconds: 2);
        for (var frame = 0; frame < 180; frame++)
        {
            app.Step();
            Assert.True(camera.cam.Sees(Vector3.Right * HalfWidth) && camera.cam.Sees(Vector3.Left * HalfWidth), $"frame {frame}");
        }

        // Size is half the height in view, so showing 9.8 units to each side takes 9.8 / aspect:
        // 7.35 at 960 by 720, but only 4.2 at 2520 by 1080. ViewSize is the floor below which the
        // camera does not close in.
        Assert.Equal(Math.Max(FollowTarget.ViewSize, HalfWidth / camera.cam.Aspect), camera.cam.Size, tolerance: 0.01f);
    }

    [Fact]
    public void The_mask_takes_the_tanks_out_of_the_picture_and_puts_them_back()
    {
        camera.HideMask(true);
        Assert.Equal(TagLayerManager.Tanks, camera.cam.Hides);

        camera.HideMask(false);
        Assert.Equal(default, camera.cam.Hides);
    }

    [Fact]
    public void A_zoom_takes_over_from_the_one_that_is_running()
    {
        // The reset starts ten frames into the zoom out. Size is compared without tolerance, so
        // the older zoom must no longer write to it and the new one must land exactly on its end.
        camera.ZoomOut(instant: false);
        app.Step(10);
        camera.ResetZoom(0.2f);
        app.Step(90);
        Assert.Equal(FollowTarget.ViewSize, camera.cam.Size);
    }
}
