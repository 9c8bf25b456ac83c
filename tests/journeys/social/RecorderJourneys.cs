/*
 * Drives the game's screen recorder through key presses and checks the files it leaves in the
 * profile. Recording launches a player, switches the recorder on, shrinks its picture to two by
 * two and replaces the frame capture with the fixed bytes in Rows, so a test can compare whole
 * files. Written then counts the pictures, which reach the disk some time after the key press.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Game.Social;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Social;

public sealed class RecorderJourneys : MenuJourney
{
    const int Width = 2;
    const int Height = 2;

    /// <summary>Two rows from the top: red and green, then blue and white.</summary>
    static readonly byte[] Rows = [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255];

    [Fact]
    public void A_picture_is_a_ppm_from_the_top_under_the_next_free_number()
    {
        var player = Recording(out var folder);
        // The gap after 1 shows that the new number follows the highest one, 5, and does not fill
        // the first hole, 2.
        foreach (var number in new[] { 0, 1, 5 })
            File.WriteAllText(Path.Combine(folder, $"screen_{Width}x{Height}_{number}.ppm"), "old");

        player.Press(Key.K);
        var written = Path.Combine(folder, $"screen_{Width}x{Height}_6.ppm");
        // The header is 3 + 4 + 4 = 11 bytes and the pixels are 12. Waiting for all 23 keeps the
        // test from reading a half-written file.
        player.Until(() => File.Exists(written) && new FileInfo(written).Length == 11 + Rows.Length, "the picture is written");

        Assert.Equal([.. "P6\n2 2\n255\n"u8.ToArray(), .. Rows], File.ReadAllBytes(written));
        Assert.Equal("old", File.ReadAllText(Path.Combine(folder, $"screen_{Width}x{Height}_5.ppm")));
    }

    [Fact]
    public void Holding_v_takes_a_picture_a_frame_but_keys_typed_into_a_field_take_none()
    {
        // Five frames at 60 a second; one more is allowed for where the hold begins and ends.
        var player = Recording(out var folder).Hold(Key.V, 5 / 60f);
        var taken = Written(folder, atLeast: 5);
        Assert.InRange(taken, 5, 6);

        player.Click("settings").Click("giftCode").Type("kvkv").Press(Key.K).Hold(Key.V, 0.2f).Wait(0.5f);
        Assert.Equal(taken, Written(folder, atLeast: 0));
    }

    /// <summary>The pictures in the folder once the writers' threads, which run in real time and not in the game's,
    /// have had the time to write them.</summary>
    static int Written(string folder, int atLeast)
    {
        Assert.True(SpinWait.SpinUntil(() => Directory.GetFiles(folder).Length >= atLeast, TimeSpan.FromSeconds(30)));
        // The wait above ends at the least number, so this pause lets surplus pictures arrive and
        // be counted.
        Thread.Sleep(300);
        return Directory.GetFiles(folder).Length;
    }

    [Fact]
    public void Without_the_switch_the_keys_do_nothing()
    {
        var player = Recording(out var folder).Do(() => RecorderSwitch.Current.IsOn = false);
        player.Press(Key.K).Hold(Key.V, 0.2f).Wait(0.5f);
        Assert.Empty(Directory.GetFiles(folder));
    }

    Driver Recording(out string folder)
    {
        var player = world.Launch(Account.Regular).Do(() =>
        {
            RecorderSwitch.Current.IsOn = true;
            var recorder = Stage.Find<ScreenRecorder>()!;
            (recorder.captureWidth, recorder.captureHeight) = (Width, Height);
            // Another format or size gets no bytes, so a wrong request cannot produce the expected
            // file.
            Graphics.Current.CaptureFrame = (width, height, format) =>
                format == FrameFormat.Rgb && (width, height) == (Width, Height) ? Rows : [];
        });
        folder = player.Read(() => Path.Combine(Device.ProfileFolder!, ScreenRecorder.FolderName));
        Directory.CreateDirectory(folder);
        return player;
    }
}
