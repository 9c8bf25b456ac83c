/*
 * Launches the developer tool as a process of its own and judges it by what a caller can see: its
 * output lines, its complaints and its exit code. A test launches it, may tell it a script, reads
 * the output to its end and then calls End for the exit code and the complaints. ErrorsIn turns
 * the report line into a number, which is checked beside the exit code so that the two cannot
 * disagree.
 */
using System.Text.Json;
using Durnax.Tests.Desktop.Window;

namespace Durnax.Tests.Desktop.Dev;

/// <summary>The developer tool as a script sees it: the last line is a report, and the exit code says whether all went well.</summary>
public sealed class DevToolTests
{
    [Theory]
    [InlineData("wait 2\nscreen\n", 0, "buttons: ")]
    [InlineData("wait 2\nclick Nothing by this name\nscreen\n", 1, "Nothing by this name")]
    [InlineData("fly away\n", 1, "fly")]
    public async Task A_drive_ends_with_its_report_and_fails_on_a_step_that_could_not_be_done(
        string script, int errors, string said)
    {
        using var drive = Launched.Ours(display: null, "Durnax.Dev", "drive", "--seed", "4", "--account", "new");
        await drive.Tell(script);
        var output = await drive.RestOfOutput();
        var (exitCode, complaints) = await drive.End();

        Assert.Equal(errors, ErrorsIn(output[^1]));
        // The exit code tells only whether there were errors, not how many, so a count above zero
        // maps to 1.
        Assert.Equal(errors == 0 ? 0 : 1, exitCode);
        // Both streams are searched, since the expected words may be in the output or among the
        // complaints.
        Assert.Contains(output.Concat(complaints), line => line.Contains(said, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("'--sise'", "drive", "--sise")]
    [InlineData("no language 'xx'", "drive", "--language", "xx")]
    [InlineData("like 1280x720", "shots", "folder", "--size", "1280")]
    [InlineData("'old'", "drive", "--account", "old")]
    [InlineData("'--nope'", "bench", "frame", "--nope")]
    [InlineData("No tour's name starts with 'nowhere'", "shots", "folder", "--only", "nowhere")]
    public async Task A_bad_option_starts_nothing_and_is_reported(string said, params string[] arguments)
    {
        using var dev = Launched.Ours(display: null, "Durnax.Dev", arguments);
        var output = await dev.RestOfOutput();
        var (exitCode, complaints) = await dev.End();

        // Single demands that the report be the only line, so output from work already begun would
        // fail the test.
        Assert.Equal(1, ErrorsIn(Assert.Single(output)));
        Assert.Equal(1, exitCode);
        Assert.Contains(said, complaints[0]);
    }

    [LinuxFact]
    public async Task A_window_that_cannot_open_is_reported_in_one_line()
    {
        using var gallery = Launched.Ours(display: ":4242", "Durnax.Dev", "gallery");
        var output = await gallery.RestOfOutput();
        var (exitCode, complaints) = await gallery.End();

        Assert.Equal((1, 1), (ErrorsIn(output[^1]), exitCode));
        Assert.Equal("error: There is no display to open a window on.", Assert.Single(complaints));
    }

    static int ErrorsIn(string report) => JsonDocument.Parse(report).RootElement.GetProperty("errors").GetInt32();
}
