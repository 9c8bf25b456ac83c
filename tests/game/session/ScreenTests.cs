/*
 * Puts popups on a canvas, lets the game settle and reads the visible texts back through
 * Inspector. Boot runs in the constructor, so the session's clock exists before a screen counts
 * against it.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using Durnax.Game.Config;
using Durnax.Game.Menu;
using Durnax.Game.Session;
using Durnax.Game.Shell;

namespace Durnax.Tests.Game.Session;

public sealed class ScreenTests : SessionTest
{
    public ScreenTests() => Boot();

    [Fact]
    public void The_ban_screen_counts_down_to_zero_and_offers_an_appeal()
    {
        Links.Current[Links.Site.SupportMail] = "help@example.com";
        var screen = Show(new BannedController());
        // The end lies 1 day, 2 hours, 3 minutes and 4 seconds after zero, in milliseconds, which
        // gives the text "01D 02:03:04" below.
        screen.Banned("cheating", "abc", new TimeSpan(1, 2, 3, 4).TotalMilliseconds);
        Settle();
        AssertShows("CHEATING");
        AssertShows("01D 02:03:04");

        // Two days is past the end of the ban, so the remaining time is negative and must be shown
        // as zero.
        Manager.currentMilitime = 2 * TimeSpan.MillisecondsPerDay;
        Settle();
        AssertShows("00D 00:00:00");

        UiSystem.Current.Pointers.Click(Inspector.Locate("Appeal by e-mail")!.Value);
        Assert.Contains("Wrongly%20banned%20-%20normal", Device.LastOpenedLink!.OriginalString);
    }

    /// <summary>
    /// 110 minutes read as 1 hour 50, an end in the past reads as zero, and NoEnd gives a text
    /// without a time.
    /// </summary>
    [Theory]
    [InlineData(MaintenancePopup.NoEnd, "Please try again later.")]
    [InlineData(110 * TimeSpan.MillisecondsPerMinute, "about 01h:50m.")]
    [InlineData(-TimeSpan.MillisecondsPerHour, "about 00h:00m.")]
    public void The_maintenance_screen_says_how_long(long endTime, string text)
    {
        Show(new MaintenancePopup()).SetMaintenance(endTime, "upgrade");
        Settle();
        AssertShows(text);
    }

    [Fact]
    public void A_popup_with_a_time_out_counts_down_and_closes()
    {
        var label = Widgets.Label();
        Stage.Add(Layouts.Canvas(label.Carrying(new TimeOutPopupMessage { timeOut = 3, timeOutTxt = label })));
        Settle(210);
        Assert.Equal(("Closing in 2…", true), (label.Text, label.Active));
        Settle(100);
        Assert.False(label.Active);
    }

    /// <summary>
    /// The cases put the limit between 23 and 24; a text without a readable level hides nothing.
    /// </summary>
    [Theory]
    [InlineData("OS 6.0 / API-23 (x)", false)]
    [InlineData("OS 7.0 / API-24 (x)", true)]
    [InlineData("Linux-x64", false)]
    [InlineData("API-2", false)]
    public void Only_a_named_newer_system_hides_an_object(string system, bool hides) =>
        Assert.Equal(hides, ApiLevelHider.IsNewer(system));

    static T Show<T>(T view) where T : View
    {
        Stage.Add(Layouts.Canvas(view.Widget.Hidden()));
        return view;
    }

    static void AssertShows(string text) => Assert.Contains(Inspector.Texts(), seen => seen.Text.Contains(text));
}
