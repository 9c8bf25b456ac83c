/*
 * Checks what the engine keeps on the device and takes from it: saved preferences, links, asset
 * paths and the pointer. The preferences test opens one profile with three apps in turn, since
 * only a new app shows what reached the disk. The others use the current app that the base class
 * provides.
 */
namespace Durnax.Tests.Engine;

public sealed class DeviceTests : EngineTest
{
    [Fact]
    public void A_profile_keeps_its_preferences_and_id_and_a_damaged_file_gives_way_to_the_last_good_one()
    {
        var profile = Directory.CreateTempSubdirectory();
        var file = Path.Combine(profile.FullName, Preferences.FileName);
        var said = new List<LogEntry>();
        var options = new AppOptions { ProfileFolder = profile.FullName, LogSink = said.Add };
        string id;
        using (var first = new App(options))
        {
            id = first.Device.Id;
            first.Prefs.SetInt("coins", 5);
            first.Prefs.Save();
            // No Save follows, so ending the app has to write the 6. The 5 saved before it is then
            // the last good copy.
            first.Prefs.SetInt("coins", 6);
        }

        using (var second = new App(options))
            Assert.Equal(
                (6, "none", id), (second.Prefs.GetInt("coins"), second.Prefs.GetString("coins", "none"), second.Device.Id));

        File.WriteAllText(file, "{ \"coi");
        // The second app changed nothing, so its end must not have replaced the copy: 5 comes
        // back, not 6.
        using (var third = new App(options))
            Assert.Equal(5, third.Prefs.GetInt("coins"));
        Assert.Contains(said, entry => entry.Severity == Severity.Warning && entry.Message.Contains("last good copy"));
        // The unreadable file is set aside with its content unchanged.
        Assert.Equal("{ \"coi", File.ReadAllText(file + ".damaged"));
        profile.Delete(recursive: true);
    }

    [Theory]
    [InlineData("https://example.org/a", true)]
    [InlineData("mailto:help@example.org?subject=Hi", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("--help", false)]
    public void Only_web_and_mail_links_open(string address, bool opens) => Assert.Equal(opens, Device.OpenLink(address));

    [Fact]
    public void An_asset_path_cannot_leave_the_folder() =>
        Assert.Throws<ArgumentException>(() => Assets.Exists("../global.json"));

    /// <summary>
    /// Press and release both arrive before the first step. They are spread over two frames, both
    /// at (5, 6), and the later move to (100, 100) must not shift them.
    /// </summary>
    [Fact]
    public void A_click_quicker_than_a_frame_is_still_a_touch_that_begins_and_ends_where_it_was_made()
    {
        Input.MoveMouse(new Vector2(5, 6));
        Input.Press(Key.MouseLeft);
        Input.Release(Key.MouseLeft);
        Input.MoveMouse(new Vector2(100, 100));

        foreach (var phase in new[] { TouchPhase.Began, TouchPhase.Ended })
        {
            app.Step();
            Assert.Equal(new Touch(Touch.MouseId, new Vector2(5, 6), Vector2.Zero, phase), Assert.Single(Input.Touches));
        }

        app.Step();
        Assert.Empty(Input.Touches);
    }
}
