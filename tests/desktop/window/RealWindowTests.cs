/*
 * Runs the built programs as real processes on a virtual X screen and works them with real input.
 * A test first calls OpenScreen, which sets the display that the later processes connect to, then
 * starts a program through Launched and drives it with Hands, which runs xdotool. What the program
 * did is read from its output lines, its exit code, its window's size or a captured picture.
 * Output lines are taken in order and once each, so every NextLine also waits for the step before
 * it to take effect.
 */
using System.Text.Json;
using Durnax.Desktop;
using Durnax.Desktop.Window;
using Durnax.Dev.Commands;
using SkiaSharp;

namespace Durnax.Tests.Desktop.Window;

public sealed class RealWindowTests : IDisposable
{
    /// <summary>
    /// Serves as the game's profile and as the place for captures, and goes with the test.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    Launched? screen;
    string? display;

    [LinuxFact]
    public async Task A_real_click_sends_the_tank_round_the_wall_in_a_plain_and_a_mirrored_view()
    {
        await OpenScreen();
        using var gallery = Launched.Ours(display, "Durnax.Dev", "gallery");
        Assert.StartsWith("Click the ground", await gallery.NextLine());

        // The ground at (2, 3) shows here. The button goes down and up within one frame.
        await Hands("mousemove 736 242 click 1");
        Assert.Equal("Arrived at 2, 3.", await gallery.NextLine());
        // The pointer has not moved since the first click, so the same spot on the screen must now
        // mean -2 instead of 2.
        await Hands("key m sleep 0.5 click 1");
        Assert.Equal("Arrived at -2, 3.", await gallery.NextLine());

        await Hands("key Escape");
        Assert.Equal("Paused.", await gallery.NextLine());
        Assert.Equal(0, (await gallery.End()).ExitCode);
    }

    [LinuxFact]
    public async Task Minimising_pauses_F11_fills_the_screen_and_closing_pauses_before_the_end()
    {
        // The screen is larger than the 1280x720 window, or filling it would not change the size
        // and F11 would show nothing.
        await OpenScreen(width: 1600, height: 900);
        using var gallery = Launched.Ours(display, "Durnax.Dev", "gallery");
        Assert.StartsWith("Click the ground", await gallery.NextLine());
        // The search blocks until a visible window bears the name, and its one output line is the
        // window's id.
        var window = ulong.Parse(Assert.Single(await Hands("search --sync --onlyvisible --name Kestrune")));
        using var desktop = new WindowManager(display!);

        desktop.Minimise(window);
        Assert.Equal("Paused.", await gallery.NextLine());
        desktop.Restore(window);
        Assert.Equal("Resumed.", await gallery.NextLine());

        await Hands("key F11");
        await SizeBecomes("1600x900");
        await Hands("key F11");
        await SizeBecomes("1280x720");

        desktop.Close(window);
        Assert.Equal("Paused.", await gallery.NextLine());
        Assert.Equal(0, (await gallery.End()).ExitCode);

        async Task SizeBecomes(string size)
        {
            // The window changes size some time after the key press, so this asks again every 100
            // ms and gives up after 50 misses.
            for (var tries = 0; Size(await Hands($"getwindowgeometry --shell {window}")) != size; tries++)
            {
                Assert.True(tries < 50, $"The window did not become {size}.");
                await Task.Delay(100);
            }
        }

        // The tool prints lines such as WIDTH=1600 and HEIGHT=900. Cutting 6 and 7 characters off
        // them leaves 1600x900.
        static string Size(string[] shell) =>
            $"{shell.Single(line => line.StartsWith("WIDTH="))[6..]}x{shell.Single(line => line.StartsWith("HEIGHT="))[7..]}";
    }

    [LinuxFact]
    public async Task A_match_is_won_with_real_keys_and_a_real_mouse()
    {
        await OpenScreen();
        using var match = Launched.Ours(display, "Durnax.Dev", "spar");
        var start = await Until(_ => true);

        // The key stays down after this script has ended, until a later script lets it go, so the
        // tank drives on while the statuses are read.
        await Hands($"mousemove {start.TargetX} {start.TargetY} keydown d");
        await Until(now => now.X > start.X + 0.5f);
        await Hands("keyup d click 1");
        var hit = await Until(now => now.TargetHealth < start.TargetHealth);

        // Aims anew with the target's place from the status that showed the hit, as the first aim
        // may be out of date.
        await Hands($"mousemove {hit.TargetX} {hit.TargetY} keydown 1 sleep 0.3 keyup 1");
        await Until(now => now.Rockets == start.Rockets - 1);
        await Hands("click 3 keydown space");
        await Until(now => now.Kills == 1);
        await Hands("keyup space");
        // The count at the end must still be one below the start, so the single press of 1 cost
        // one rocket and nothing after it cost another.
        Assert.Equal(start.Rockets - 1, (await Until(now => now.IsOver)).Rockets);

        match.Terminate();
        var (exitCode, complaints) = await match.End();
        Assert.True(exitCode == 0, string.Join('\n', complaints));

        // Reads statuses, one JSON object a line, until one satisfies the condition. The condition
        // is tried before IsOver, so the last status of a match can still satisfy it, while a
        // match that ends too early fails at once instead of waiting for more lines.
        async Task<SparStatus> Until(Func<SparStatus, bool> holds)
        {
            while (true)
            {
                var status = JsonSerializer.Deserialize<SparStatus>(await match.NextLine())!;
                if (holds(status))
                    return status;
                Assert.False(status.IsOver, $"The match ended with {status}.");
            }
        }
    }

    [LinuxFact]
    public async Task A_capture_shows_lit_models_the_right_way_up()
    {
        await OpenScreen();
        var file = Path.Combine(folder, "world.png");
        using var gallery = Launched.Ours(display, "Durnax.Dev", "gallery", "--shot", file);
        Assert.Equal(0, (await gallery.End()).ExitCode);

        using var picture = SKBitmap.Decode(file);
        // Rows count from the top of the picture, so the wall's top at 345 lies above its front at
        // 372. A flipped picture would have other things at these points.
        var (bush, wallTop, wallFront) = (picture.GetPixel(208, 140), picture.GetPixel(532, 345), picture.GetPixel(532, 372));
        Assert.True(bush.Green > bush.Red + 40 && bush.Green > bush.Blue + 40, $"The bush is {bush}.");
        Assert.True(wallTop.Blue > wallFront.Blue + 40, $"The wall is {wallTop} on top and {wallFront} in front.");
    }

    [LinuxFact]
    public async Task A_display_that_starts_afresh_when_its_last_client_leaves_is_never_left_alone_while_a_window_opens()
    {
        // Such a display drops whoever connects while it starts afresh, and the window library crashes on that.
        await OpenScreen(resets: true);
        using (var gallery = Launched.Ours(display, "Durnax.Dev", "gallery", "--shot", Path.Combine(folder, "world.png")))
            Assert.Equal(0, (await gallery.End()).ExitCode);

        // The screen has to end before its error stream does, and only then is the list of comings
        // and goings complete.
        screen!.Terminate();
        var clients = 0;
        var left = new List<int>();
        foreach (var line in (await screen.End()).ErrorLines.Where(line => line.StartsWith("AUDIT:", StringComparison.Ordinal)))
        {
            // The space matters: "disconnected" contains "connected" too, but not with a space
            // before it.
            if (line.Contains(" connected", StringComparison.Ordinal))
                clients++;
            else if (line.EndsWith(" disconnected", StringComparison.Ordinal))
                left.Add(--clients);
        }

        Assert.NotEmpty(left);
        // Each entry is the number of clients still there after one left. Two that come and then
        // go give 1, 0, which passes; a display left alone in between would give a second 0 and
        // fail.
        Assert.Equal([0], left.Where(count => count == 0));
        Assert.Equal(0, left[^1]);
    }

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task The_game_opens_its_window_and_ends_in_order_when_told_to(bool whileOpening)
    {
        await OpenScreen();
        using var game = Launched.Ours(display, [(StartTimes.Variable, "1")], "Durnax.Desktop", "--profile", folder);
        // Waiting for the line about the window puts the signal in the middle of the start; the
        // other case waits two seconds past the window's appearance.
        if (whileOpening)
            await game.ComplainsOf($"{StartTimes.Variable} {StartTimes.Window} "); // the window is up, the game behind it not yet
        else
            await Hands("search --sync --onlyvisible --name Kestrune sleep 2");

        game.Terminate();

        var (exitCode, complaints) = await game.End();
        Assert.True(exitCode == 0, $"exit code {exitCode}\n" + string.Join('\n', complaints));
        // A profile held open turns another game away, so being able to open it here shows that
        // the ended game has let go of it.
        Profile.Open(folder).Dispose();
    }

    [LinuxFact]
    public async Task What_keeps_the_game_from_starting_is_said_in_one_line()
    {
        await Refused("--fast", "--fast");
        await Refused("no server address", "--server", "ftp://x");
        await Refused("no display");
        // Opened only now, so that the refusals above cannot be due to a held profile. This last
        // game has no display either, yet it must name the other game, so that check has to come
        // first.
        using var running = Profile.Open(folder);
        await Refused("Another game");

        async Task Refused(string reason, params string[] options)
        {
            using var game = Launched.Ours(display: null, "Durnax.Desktop", ["--profile", folder, .. options]);
            var (exitCode, lines) = await game.End();
            Assert.InRange(exitCode, 1, 2);
            Assert.Contains(reason, Assert.Single(lines));
        }
    }

    [LinuxFact]
    public async Task A_display_without_OpenGL_3_3_is_refused_in_one_line()
    {
        await OpenScreen(withOpenGl: false);
        await Refused(Launched.Ours(display, "Durnax.Desktop", "--profile", folder));
        // Dispose at the end of the test reaches only the screen in the field, so the first one
        // has to end before the second replaces it.
        screen!.Dispose();

        // The software renderer can be told to offer less than it has.
        await OpenScreen();
        var game = Path.Combine(AppContext.BaseDirectory, "Durnax.Desktop.dll");
        // Started through env, so the override reaches the game alone and not the screen.
        await Refused(new Launched(display, "env", "MESA_GL_VERSION_OVERRIDE=3.1", "dotnet", game, "--profile", folder));

        static async Task Refused(Launched launched)
        {
            using var game = launched;
            var (exitCode, lines) = await game.End();
            Assert.Equal(1, exitCode);
            Assert.Contains("OpenGL 3.3", Assert.Single(lines));
        }
    }

    public void Dispose()
    {
        // Stays null in a test that opens no screen.
        screen?.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    /// <param name="resets">Starts afresh when its last client leaves, as a bare one does, and tells who comes and goes.</param>
    async Task OpenScreen(int width = 1280, int height = 720, bool resets = false, bool withOpenGl = true)
    {
        string[] lifetime = resets ? ["-audit", "4"] : ["-noreset"];
        string[] extensions = withOpenGl ? [] : ["-extension", "GLX"];
        // Xvfb picks a free display number itself and writes it to its standard output once it
        // takes connections. Reading that line therefore gives the name, such as :99, and also
        // waits until the screen is ready.
        screen = new Launched(
            null, "Xvfb", ["-displayfd", "1", .. lifetime, .. extensions, "-screen", "0", $"{width}x{height}x24"]);
        display = $":{await screen.NextLine()}";
    }

    /// <summary>Runs an xdotool script, and gives what it printed.</summary>
    async Task<string[]> Hands(string script)
    {
        // The script is cut at each space, so no single argument may contain one.
        using var hands = new Launched(display, "xdotool", script.Split(' '));
        var output = await hands.RestOfOutput();
        Assert.Equal(0, (await hands.End()).ExitCode);
        return output;
    }
}
