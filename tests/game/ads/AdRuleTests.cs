/*
 * Checks the rules around adverts: which links may open, when offers are due, when an item counts
 * as seen, and how the in-game clip player starts and ends. The rule tests call static methods
 * with plain values at the edges of each range. The player tests put a VideoController on the
 * stage and step frames, since its clip runs over time.
 */
using Durnax.Engine;
using Durnax.Game.Ads;
using Durnax.Game.Ads.House;
using Durnax.Game.Art.Models;
using Durnax.Game.Results;
using Durnax.Rules;

namespace Durnax.Tests.Game.Ads;

public sealed class AdRuleTests : GameTest
{
    [Theory]
    [InlineData("https://example.org/app", true)]
    [InlineData("http://example.org/clip", true)]
    [InlineData("", false)]
    [InlineData("file:///usr/bin/env", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/env", false)]
    [InlineData("C:\\Windows\\notepad.exe", false)]
    public void Only_web_pages_from_the_server_are_opened(string address, bool opens)
    {
        Assert.Equal(opens, WebLinks.Open(address));
        // Each row gets a new test instance and so a new app, which means a link recorded here
        // can't come from an earlier row.
        Assert.Equal(opens, app.Device.LastOpenedLink is not null);
    }

    /// <summary>
    /// A threshold belongs to the richer band: 999 coins still give 80, while 1000 give 60, and
    /// 10000 give 40.
    /// </summary>
    [Theory]
    [InlineData(0, 80)]
    [InlineData(999, 80)]
    [InlineData(1000, 60)]
    [InlineData(9999, 60)]
    [InlineData(10000, 40)]
    public void The_richer_the_player_the_rarer_the_free_coin_offer(int coins, int chance) =>
        Assert.Equal(chance, AdsShowRateController.GetCoinWithCondition(coins, [1000, 10000]));

    /// <summary>
    /// Zero and 60 are multiples of ten as well, so the rule needs a lower and an upper bound
    /// besides the remainder.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 9, 35, 51, 60 }, false)]
    [InlineData(new[] { 10, 20, 30, 40, 50 }, true)]
    public void The_offer_wall_reminds_after_every_tenth_battle_up_to_the_fiftieth(int[] battles, bool isDue) =>
        Assert.All(battles, count => Assert.Equal(isDue, OfferWallPromotionControl.IsReminderDue(count)));

    /// <summary>
    /// Touching the edge still counts: 1520 + 400 is exactly 1920 and 880 + 200 exactly 1080.
    /// Moving to x 1620 puts the right edge at 2020, outside the screen.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 400, 200, true)]
    [InlineData(1520, 880, 400, 200, true)]
    [InlineData(1620, 880, 400, 200, false)]
    [InlineData(-100, 100, 400, 200, false)]
    [InlineData(100, 930, 400, 200, false)]
    public void An_item_counts_as_seen_only_when_wholly_on_screen(float x, float y, float width, float height, bool isSeen) =>
        Assert.Equal(isSeen, ItemDetectImpression.IsFullyVisible(new Rect(x, y, width, height), new Vector2(1920, 1080)));
}

public sealed class VideoControllerTests : GameTest
{
    readonly VideoController video = new();

    public VideoControllerTests()
    {
        Stage.Add(Durnax.Engine.Ui.Layouts.Canvas(video));
        app.Step();
    }

    [Fact]
    public void With_no_address_the_player_hides_and_opens_nothing()
    {
        video.SetUrlValue("", "");
        video.ClickPlayVideo();
        Assert.False(video.Active);
        Assert.Null(app.Device.LastOpenedLink);
    }

    [Theory]
    [InlineData("0a", "", true)]
    [InlineData("", "skill_9", true)]
    [InlineData("https://example.org/clip", "", false)]
    [InlineData("", "skill_x", false)]
    public void A_clip_of_ours_plays_inside_and_ends_by_hiding_the_player(string tankUrl, string skillUrl, bool plays)
    {
        // The first value takes a tank id and the second a skill id in the form "skill_" and a
        // number. A web address or an unknown skill must leave the player hidden.
        video.SetUrlValue(tankUrl, skillUrl);
        video.Run(video.ShowVideo());
        StepFor(1);
        Assert.Equal((plays, plays), (video.IsPlaying, video.Active));

        // One second has already been played, so this runs past the clip's full length.
        StepFor(Durnax.Game.Ads.House.HouseSpot.InterstitialSeconds);
        Assert.False(video.Active);
    }

    void StepFor(float seconds)
    {
        // A fraction of a frame counts as a whole one, so at least the asked time passes.
        for (var frame = 0; frame < seconds * Clock.FramesPerSecond; frame++)
            app.Step();
    }
}

public sealed class HouseSpotTests : GameTest
{
    /// <summary>A spot is a corner of a real arena, and no two kinds of spot play in the same galaxy.</summary>
    [Fact]
    public void Each_kind_of_spot_plays_in_an_arena_of_its_own()
    {
        HouseSpot.Subject[] subjects =
        [
            new HouseSpot.TankShow(TankModel.Ids.First()),
            .. HouseSpot.SkillShowings.Select(skill => new HouseSpot.SkillShow(skill)),
            new HouseSpot.BoxShow(BoxIds.Golden),
        ];

        var galaxies = subjects.Select(HouseSpot.GalaxyOf).ToList();
        Assert.Equal(galaxies.Count, galaxies.Distinct().Count());
        // Distinct galaxies within 1 to 7 leave room for seven subjects at most, so adding skill
        // showings can break this test.
        Assert.All(galaxies, galaxy => Assert.InRange(galaxy, 1, 7));
    }
}
