/*
 * Covers how a player's region is chosen, stored and shown. ChooseServerController picks from
 * measured pings on the first run and writes the code to Prefs, while PingManager settles a stored
 * choice against its region list, sets Net.PreferredRegion and labels the button. MakeRegions
 * builds the PingManager with the fixed pings of Measured, and Initialization runs only after a
 * test has set the stored choice.
 */
using Durnax.Game.Config;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Services.Rooms.RoomAmbient;

namespace Durnax.Tests.Game.Rooms;

public sealed class RegionTests : GameTest
{
    static readonly (RegionCode Code, int Ping)[] Measured = [(RegionCode.us, 12), (RegionCode.eu, 80), (RegionCode.jp, 200)];

    /// <summary>
    /// The pings pair up by position with eu, us, asia, sa. Four equal pings of 5000 give eu, the
    /// first offered, and in 300, -1, 20, -1 the later -1 entries are passed over, so asia wins
    /// with 20.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5000, 5000, 5000, 40 }, RegionCode.sa)]
    [InlineData(new[] { 5000, 90, 5000, 40 }, RegionCode.sa)]
    [InlineData(new[] { 5000, 5000, 5000, 5000 }, RegionCode.eu)]
    [InlineData(new[] { -1, 20, 20, 20 }, RegionCode.eu)]
    [InlineData(new[] { 300, -1, 20, -1 }, RegionCode.asia)]
    public void The_first_run_chooser_stores_the_code_of_the_fastest_region(int[] pings, RegionCode expected)
    {
        RegionCode[] offered = [RegionCode.eu, RegionCode.us, RegionCode.asia, RegionCode.sa];
        var chooser = new ChooseServerController
        {
            regionPings = [.. offered.Zip(pings, (code, ping) => new RegionPing(code, code.ToString(), ping: ping))],
        };
        Stage.Add(Canvas(chooser.Widget.Hidden()));

        chooser.SelectBestPing();

        Assert.Equal((int)expected, Prefs.GetInt(PrefsKeys.regionID, PingManager.NoRegion));
    }

    /// <summary>
    /// With no stored choice us wins on its 12 ms, but a stored eu or jp stays although us is
    /// faster.
    /// </summary>
    [Theory]
    [InlineData(PingManager.NoRegion, RegionCode.us, "US<color=#00FF00>12 ms</color>")]
    [InlineData((int)RegionCode.eu, RegionCode.eu, "EU<color=#00FF00>80 ms</color>")]
    [InlineData((int)RegionCode.jp, RegionCode.jp, "JP<color=#FFEB04>200 ms</color>")]
    public void Only_the_absence_of_a_choice_gives_way_to_the_fastest_region(int stored, RegionCode settled, string label)
    {
        var regions = MakeRegions();
        regions.RegionPingMainID = stored;

        regions.Initialization();

        Assert.Equal((settled, (int)settled), (Net.PreferredRegion, regions.RegionPingMainID));
        Assert.Equal(label, regions.currentRegionBtn.Caption.Text);
    }

    [Fact]
    public void A_choice_of_no_region_keeps_the_current_one_with_or_without_a_stored_list()
    {
        var regions = MakeRegions();
        regions.PressSelectRegionPing(regions.GetRegion("jp"));
        Assert.Equal(RegionCode.jp, Net.PreferredRegion);

        regions.PressSelectRegionPing(regions.GetRegion("nowhere"));
        Assert.Equal((RegionCode.jp, (int)RegionCode.jp), (Net.PreferredRegion, regions.RegionPingMainID));

        // With no list at all the lookup must still come back without a region, and pressing that
        // result must leave jp in place.
        regions.RegionLst = null;
        regions.PressSelectRegionPing(regions.GetRegion("us"));
        Assert.Equal((RegionCode.jp, (int)RegionCode.jp), (Net.PreferredRegion, regions.RegionPingMainID));
    }

    /// <summary>
    /// The cases sit on both sides of each limit: 100 is still green and 101 yellow, 300 is still
    /// yellow and 301 red.
    /// </summary>
    [Theory]
    [InlineData(100, "00FF00")]
    [InlineData(101, "FFEB04")]
    [InlineData(300, "FFEB04")]
    [InlineData(301, "FF0000")]
    public void Pings_are_coloured_by_how_long_they_take(int ping, string colour) =>
        Assert.Equal(colour, PingManager.GetPingLevelColor(ping));

    PingManager MakeRegions()
    {
        var regions = new PingManager();
        Stage.Add(new SceneObject().With(regions)).AddChild(Canvas(regions.pingPanelController.Widget.Hidden()));
        regions.RegionLst = [.. Measured.Select(entry => new Region { Code = entry.Code, Ping = entry.Ping })];
        // Asia is not in Measured, so a test that ends on us, eu or jp proves that the code under
        // test changed the preference.
        Net.PreferredRegion = RegionCode.asia;
        return regions;
    }
}
