/*
 * Checks when ads come up, what they pay, and what the game does when none can be had. Most tests
 * launch a player with an empty wallet, wait until a video is loaded, watch it up to its close
 * button and compare the wallet, often after a restart, so that the figure is one that outlived
 * the session. Waits are built from the lengths that HouseSpot and HouseAdWarning declare and so
 * follow them when they change; waits of hours are skipped on the world's clock.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Ads;
using Durnax.Game.Ads.House;
using Durnax.Game.Analytics;
using Durnax.Game.Config;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Game.Shop;
using Durnax.Server.Settings;
using Durnax.Services;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Ads;

public sealed class AdJourneys : MenuJourney
{
    /// <summary>
    /// Null both when no ad is on the screen and when there is no ads client yet.
    /// </summary>
    static HouseSpot? Showing => HouseAdsClient.instance?.Showing;

    static bool IsVideoReady => AdvertiseController.instance?.IsRewardAdsReady() == true;

    static (int Coins, int Gems) Wallet(Driver player) => player.Read(() => (User.coin, User.gem));

    /// <summary>
    /// A video has to be loaded before an offer can play it, and the next one has to load again
    /// after one was shown.
    /// </summary>
    static Driver WhenVideoReady(Driver player) => player.Until(() => IsVideoReady, "a video is ready");

    /// <summary>
    /// The extra half second carries the wait past the moment at which the reward is earned; the
    /// second after the click leaves time for the payment to arrive.
    /// </summary>
    static Driver WatchToEnd(Driver player) =>
        player.Until("closeAd").Wait(HouseSpot.RewardedSeconds + 0.5f).Click("closeAd").Wait(1);

    /// <summary>
    /// The second before the restart lets a request already under way reach the server, so that the
    /// new session reads its result.
    /// </summary>
    static Driver Restarted(Driver player) => player.Wait(1).Restart().Until(Account.Regular.IsReady);

    /// <summary>
    /// Coins and gems start at zero, so the wallet shows just what the ads have paid. The change is
    /// applied last and may override that.
    /// </summary>
    Driver Launch(Action<Server.Players.PlayerRecord>? change = null) =>
        world.Launch(Account.Regular.WithRecord(record =>
        {
            (record.Coins, record.Gems) = (0, 0);
            change?.Invoke(record);
        }));

    /// <summary>
    /// With 12 battles the second and fourth openings show an ad; 5 battles are too few, and a VIP
    /// sees none. After a battle-end video one opening is spared and does not count, which moves
    /// the first ad from the second opening to the third: false, false, true, false.
    /// </summary>
    [Theory]
    [InlineData(12, false, false, new[] { false, true, false, true })]
    [InlineData(5, false, false, new[] { false, false, false, false })]
    [InlineData(12, true, false, new[] { false, false, false, false })]
    [InlineData(12, false, true, new[] { false, false, true, false })]
    public void From_six_battles_every_second_opening_of_the_menu_shows_an_interstitial(
        int battles, bool isVip, bool hadBattleEndVideo, bool[] shown)
    {
        var player = Launch(record =>
        {
            // Half of long.MaxValue lies far in the future and still leaves room to add a time to
            // it without overflow.
            record.Totals.Battles = battles;
            (record.VipLevel, record.VipUntil) = isVip ? (1, long.MaxValue / 2) : (0, 0);
        });
        if (hadBattleEndVideo)
            player.Do(() => AdsShowRateController.instance!.SpareNextOpening());

        // The expected values only set how many openings there are; ToArray runs them one after
        // another, each building on the count that the last one left.
        Assert.Equal(shown, shown.Select(_ => Opening(player)).ToArray());
    }

    [Fact]
    public void After_battles_the_second_return_to_the_menu_shows_an_interstitial()
    {
        var player = Launch();
        // The third return shows nothing because the ad after the second one starts the count
        // again.
        bool[] shown = [.. Enumerable.Range(0, 3).Select(_ => AfterBattle(player))];
        Assert.Equal([false, true, false], shown);
    }

    static bool AfterBattle(Driver player)
    {
        // The wait covers the countdown that comes before an interstitial; read any sooner, an ad
        // that is on its way would pass for none.
        player.StartBattle(RoomMode.RANDOM_SOLO_1VSBOT).EndBattle(0).UntilRewardsAreCounted().ReturnToMenu()
            .Wait(1.5f + HouseAdWarning.Seconds);
        var shown = player.Read(() => Showing) is { Kind: HouseSpot.Format.Interstitial };
        // Runs whether or not an ad shows, as Close is skipped on null, so that the next battle
        // starts with a clear screen.
        player.Wait(HouseSpot.InterstitialSeconds).Do(() => Showing?.Close()).Wait(1);
        return shown;
    }

    static bool Opening(Driver player)
    {
        // Stands for one opening of the menu, then outlasts the warning by a second so that a due
        // ad is up when it is looked for.
        player.Do(() => MenuAds.instance!.ShowADs(true)).Wait(1 + HouseAdWarning.Seconds);
        if (player.Read(() => Showing) is not { Kind: HouseSpot.Format.Interstitial })
            return false;

        // An interstitial can be closed only after this time, and it has to be gone before the
        // next opening.
        player.Wait(HouseSpot.SkipAfterSeconds).Click("closeAd");
        return true;
    }

    /// <summary>Nobody asked for an interstitial: it says that it is coming and counts down before it takes the screen.</summary>
    [Fact]
    public void An_interstitial_is_announced_with_a_countdown_before_it_shows()
    {
        var player = Launch(record => record.Totals.Battles = 12);
        player.Do(() => MenuAds.instance!.CallVideoAd()).Until(IsAnnouncing, "the ad is announced", 2);
        var counts = new List<string>();
        // Looks ten times a second and keeps each text once, so the list holds the countdown in
        // the order in which it was shown.
        while (player.Read(() => Showing) is null && counts.Count < 100)
        {
            // When no warning is up, FirstOrDefault gives an empty entry whose Text is null, and
            // the pass adds nothing.
            var said = player.Read(() => Inspector.Texts().FirstOrDefault(seen => seen.Widget.Name == "adWarning").Text);
            if (said is not null && !counts.Contains(said))
                counts.Add(said);
            player.Wait(0.1f);
        }

        Assert.Equal(["An ad starts in 3s", "An ad starts in 2s", "An ad starts in 1s"], counts);
        Assert.Equal(HouseSpot.Format.Interstitial, player.Read(() => Showing?.Kind));
        Assert.False(player.CanClick("adWarning"));
    }

    [Fact]
    public void An_interstitial_announced_as_the_menu_is_left_does_not_follow_into_the_battle()
    {
        var player = Launch(record => record.Totals.Battles = 12);
        // The battle starts while the countdown still runs, and the wait outlasts that countdown
        // by two seconds; an ad that had followed would be showing by then.
        player.Do(() => MenuAds.instance!.CallVideoAd()).Until(IsAnnouncing, "the ad is announced", 2)
            .StartBattle(RoomMode.RANDOM_SOLO_1VSBOT).Wait(HouseAdWarning.Seconds + 2);
        Assert.Null(player.Read(() => Showing));
    }

    /// <summary>
    /// The texts are those read a second after the start, those read SkipAfterSeconds later, and
    /// the one left at the end. An interstitial first counts to the moment it can be skipped and
    /// then to its end; a demo counts to its end throughout. Null means that the countdown is gone
    /// when the ad has run out.
    /// </summary>
    [Theory]
    [InlineData(HouseSpot.Format.Interstitial, HouseSpot.InterstitialSeconds, "Skip in", "Ends in", null)]
    [InlineData(HouseSpot.Format.Demo, HouseSpot.InterstitialSeconds, "Ends in", "Ends in", null)]
    [InlineData(HouseSpot.Format.Rewarded, HouseSpot.RewardedSeconds, "Reward in", "Reward in", "Reward earned!")]
    public void An_ad_says_what_it_counts_and_once_run_out_shows_no_count_but_a_rewarded_one_says_it_has_paid(
        HouseSpot.Format format, float seconds, string first, string later, string? after)
    {
        var player = Launch().Do(() => HouseAdsClient.instance!.Preview(format, new HouseSpot.TankShow("0a"))).Wait(1);
        Assert.Matches($"^{first} [0-9]+s$", Countdown(player));
        // A demo is the one format here that must not carry the label "Ad".
        Assert.Equal(format != HouseSpot.Format.Demo, player.Read(() => Inspector.Texts().Any(seen => seen.Text == "Ad")));
        Assert.Matches($"^{later} [0-9]+s$", Countdown(player.Wait(HouseSpot.SkipAfterSeconds)));
        // The reading above has already waited this long, so only the rest of the running time is
        // left to sit out.
        seconds -= HouseSpot.SkipAfterSeconds;

        player.Wait(seconds).Until("closeAd");
        // The rewarded ad keeps the countdown's widget to say in it that it has paid; the others
        // must take the widget away.
        Assert.Equal(after != null, CountdownShows(player));
        Assert.True(after == null || player.Sees(after));
    }

    static bool IsAnnouncing() => HouseAdsClient.instance?.Announcing is not null;

    /// <summary>
    /// Looks for the widget and not for a text in it, so a countdown left standing empty is noticed
    /// too.
    /// </summary>
    static bool CountdownShows(Driver player) => player.Read(() => Inspector.Widgets().Any(seen => seen.Widget.Name == "countdown"));

    /// <summary>
    /// The text belongs to a child of the countdown, which is why the parent's name is compared.
    /// </summary>
    static string? Countdown(Driver player) =>
        player.Read(() => Inspector.Texts().FirstOrDefault(seen => seen.Widget.Parent?.Name == "countdown").Text);

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_its_end()
    {
        var player = WhenVideoReady(Launch());
        // Five seconds fall short of the whole video. The three after closing give a payment made
        // by mistake time to reach the wallet.
        player.Do(() => ShopInit.instance!.callFreeAds()).Until("closeAd").Wait(5).Click("closeAd").Wait(3);
        Assert.Equal((0, 0), Wallet(player));

        WatchToEnd(WhenVideoReady(player).Do(() => ShopInit.instance!.callFreeAds()));
        Assert.Equal((100, 0), Wallet(Restarted(player)));
    }

    [Fact]
    public void A_rewarded_video_takes_half_an_hour_off_a_battle_box()
    {
        var player = WhenVideoReady(Launch()).Click("boxSlot0").Click("openBox").Until("openNow");
        // The opening time is noted before the video and compared after a restart, which shows
        // that the half hour was kept and not only drawn.
        var end = player.Read(() => User.boxBattle[0].timeNextOpen);

        WatchToEnd(player.Click("boxAd"));
        // Times are in milliseconds: 30 minutes times 60 seconds times 1,000 make 1,800,000.
        Assert.Equal(end - 1_800_000, Restarted(player).Read(() => User.boxBattle[0].timeNextOpen));
    }

    [Fact]
    public void A_rewarded_video_takes_half_an_hour_off_the_promotion_on_the_server()
    {
        var player = WhenVideoReady(Launch()).Click("promotion").Until("pack-coins");
        var end = EndOfPromotion(player);

        WatchToEnd(player.Do(() => ShopInit.instance!.CallVideoAds(
            AdReward.ShorterPromotion, AnalyticsLog.AdsUnitType.Reward_refresh_promotion_time)));
        // The promotion's page is opened again after the restart, so that its end is read in the
        // same state as the first time.
        Assert.Equal(end - 1_800_000, EndOfPromotion(Restarted(player).Click("promotion").Until("pack-coins")));

        static long EndOfPromotion(Driver player) => player.Read(() => PromotionController.instance!.allPromotion.EndTime!.Value);
    }

    [Fact]
    public void The_ads_box_pays_each_video_waits_four_hours_and_opens_at_five_after_a_restart()
    {
        var player = Launch();
        for (var video = 1; video <= 5; video++)
        {
            WatchToEnd(WhenVideoReady(player).Click("adBox").Click("adsBoxButton"));
            // Each video pays 1,000 coins and moves the box on by one step: after the third the
            // wallet holds 3,000 and the step is 3.
            Assert.Equal((1000 * video, video), (Wallet(player).Coins, player.Read(() => AdsBoxControl.CurAdsStep)));

            // Within the wait the tile counts the videos and the button offers nothing; after the fifth the box opens at once.
            Assert.Equal($"{video}/5", player.Read(() => Menu.startPage.adsBox.Progress));
            player.Click("adBox");
            Assert.Equal(video == 5, player.Read(() => Menu.startPage.adsBox.infoPanel.ClaimButton.Interactable));
            player.Click("close");
            // Four hours make the next video available. The skip and the restart follow the fifth
            // video too, so the full box is opened in a session that did not fill it.
            world.Skip(TimeSpan.FromHours(4));
            player = Restarted(player);
        }

        player.Click("adBox").Click("adsBoxButton").Until(() => Menu.treasureManager.Active, "the box opens").Wait(1);
        // The videos alone have paid 5,000; the box may add coins of its own, so only the lower
        // bound is certain.
        Assert.True(Wallet(player).Coins >= 5000);
        // Opening the box sets its steps back to none, and a new round can begin.
        Assert.Equal(0, Restarted(player).Read(() => AdsBoxControl.CurAdsStep));
    }

    [Fact]
    public void Typing_p_in_the_menu_fills_no_ads_box()
    {
        var player = Launch().Press(Key.P).Wait(1);
        Assert.Equal("0/5", player.Read(() => Menu.startPage.adsBox.Progress));
    }

    [Fact]
    public void Free_gems_pay_five_twice_a_day_five_hours_apart_and_else_the_share_button_shows()
    {
        var player = Launch();
        WatchToEnd(WhenVideoReady(player).Until("freeGems").Click("freeGems"));
        Assert.Equal(5, Wallet(player).Gems);
        Assert.True(player.Wait(3).Read(() => Menu.startPage.memeButton.Active && !Menu.startPage.freeGemButton.Active));

        // The stand-in takes the free gems' own place, under the ads box, not a place of its own.
        var (box, meme) = player.Read(() => (Menu.startPage.adsBox.Widget.ScreenRect, Menu.startPage.memeButton.ScreenRect));
        Assert.Equal(box.Center.X, meme.Center.X, 1);

        // The first skip ends the wait and brings the second payment, 5 and 5 making 10 gems. The
        // second skip ends a wait as well, yet the offer stays away, which shows that the limit of
        // two a day holds it back and not the five hours.
        world.Skip(TimeSpan.FromHours(5));
        WatchToEnd(Restarted(player).Until("freeGems").Click("freeGems"));
        world.Skip(TimeSpan.FromHours(5));
        player = Restarted(player).Wait(3);
        Assert.Equal(10, Wallet(player).Gems);
        Assert.False(player.CanClick("freeGems"));

        // The same day of the next month is another day.
        var now = world.Clock.GetUtcNow();
        // Months differ in length, so the span is reckoned from the clock's present date. A game
        // that compared only the number of the day would still withhold the gems here.
        world.Skip(now.AddMonths(1) - now);
        WhenVideoReady(Restarted(player)).Until("freeGems");
    }

    /// <summary>Only a video closed before its end counts as closed by force; it pays nothing, and the next, watched, pays.</summary>
    [Fact]
    public void Only_a_video_closed_before_its_end_is_a_forced_close()
    {
        var closes = 0;
        // The handler is added inside the running game and counts by the event's name, so other
        // events leave the count as it is.
        var player = WhenVideoReady(Launch()).Do(() =>
            Outside.AppAnalytics.Logged += (name, _) => closes += name == "Ad_force_close" ? 1 : 0);
        player.Until("freeGems").Click("freeGems").Until("closeAd").Wait(2).Click("closeAd").Wait(1);
        Assert.Equal((1, 0), (closes, Wallet(player).Gems));

        WatchToEnd(WhenVideoReady(player).Until("freeGems").Click("freeGems"));
        // The count must stay at 1 after the video that was watched to its end, while the gems
        // rise from 0 to 5.
        Assert.Equal((1, 5), (closes, Wallet(player).Gems));
    }

    [Fact]
    public void Many_loads_of_the_record_hear_one_video_once()
    {
        var closes = 0;
        var player = WhenVideoReady(Launch()).Do(() =>
        {
            Outside.AppAnalytics.Logged += (name, _) => closes += name == "Ad_delivered" ? 1 : 0;
            // Each post stands for one more load of the record. If a load added a listener without
            // replacing the last, a single video would be counted several times.
            for (var load = 0; load < 3; load++)
                VarnObserver.PostEvent(SessionEvent.userDataInitComplete, true);
        });
        WatchToEnd(WhenVideoReady(player).Until("freeGems").Click("freeGems"));
        Assert.Equal((1, 5), (closes, Wallet(Restarted(player)).Gems));
    }

    [Fact]
    public void A_failed_load_falls_back_until_the_next_opening_of_the_menu()
    {
        // Set before the launch, because the game tries its first load as it starts; at a rate of
        // 0 that load fails.
        world.SetRemote(HouseAdsClient.FillRateKey, "0");
        var player = Launch().Wait(2);
        Assert.Equal(AdvertiseController.AdType.Fallback, player.Read(() => AdvertiseController.instance!.currentAdapter!.adType));
        Assert.False(player.Read(() => IsVideoReady));

        // Raising the rate does nothing for the running session; the restart brings the new try.
        world.SetRemote(HouseAdsClient.FillRateKey, "100");
        WhenVideoReady(Restarted(player));
        Assert.Equal(AdvertiseController.AdType.HouseNetwork, player.Read(() => AdvertiseController.instance!.currentAdapter!.adType));
    }

    [Fact]
    public void An_installed_promoted_app_pays_twenty_gems_once()
    {
        world.Server.Core.ChangeSettings(settings => settings.CrossPromotion =
        [
            new PromotedApp("org.example.one", "Star Puzzle", "file:///bin/sh", Installed: true),
            new PromotedApp("org.example.two", "Orbit Racers", "mailto:someone@example.org"),
        ]);
        var player = Launch().Click("crossAds");

        // Not installed: its store link is no web page, so nothing opens.
        player.Click("Orbit Racers").Wait(1);
        Assert.Null(player.Read(() => Device.LastOpenedLink));

        player.Click("Claim").Wait(1);
        Assert.Equal(20, Wallet(player).Gems);
        player.Click("close");
        // The sum is still 20 after the restart, so the reward was kept and not paid again.
        Assert.Equal(20, Wallet(Restarted(player)).Gems);
        Assert.False(player.Click("crossAds").Sees("Star Puzzle"));
    }

    [Fact]
    public void An_app_installed_while_the_game_was_away_is_claimable_when_it_comes_back()
    {
        world.Server.Core.ChangeSettings(settings => settings.CrossPromotion = [new PromotedApp("org.example.one", "Star Puzzle")]);
        var player = Launch().Click("crossAds");
        Assert.True(player.Sees("Install"));

        world.Server.Core.ChangeSettings(settings => settings.CrossPromotion = [new PromotedApp("org.example.one", "Star Puzzle", Installed: true)]);
        // The app becomes installed on the server while the page is already open; going to the
        // background and returning makes the game look again.
        player.Do(() => player.App.SetPaused(true)).Wait(1).Do(() => player.App.SetPaused(false)).Wait(1);
        player.Click("Claim").Wait(1);
        Assert.Equal(20, Wallet(player).Gems);
    }

    [Fact]
    public void A_tanks_video_button_plays_its_own_spot_from_the_servers_list()
    {
        var player = Launch().Click("pageTanks").Click("tank-1b").Click("video").Until("closeAd");
        Assert.Equal(new HouseSpot.TankShow("1b"), player.Read(() => Showing?.Shows));
        Assert.Equal(HouseSpot.Format.Demo, player.Read(() => Showing!.Kind));
        player.Click("closeAd");
    }

    [Fact]
    public void A_clip_that_the_server_has_an_address_for_opens_on_the_web_and_the_others_play_in_the_game()
    {
        world.Server.Core.ChangeSettings(settings => settings.DemoVideos = new() { ["1b"] = "https://example.org/1b" });
        var player = Launch().Click("pageTanks").Click("tank-1b").Click("video").Wait(1);
        Assert.Equal(new Uri("https://example.org/1b"), player.App.Device.LastOpenedLink);
        Assert.Null(player.Read(() => Showing));
    }

    /// <summary>
    /// Thirty battles in BR are a multiple of ten in a country of the tier; 35 are not a multiple,
    /// and US lies outside the tier.
    /// </summary>
    [Theory]
    [InlineData("BR", 30, true)]
    [InlineData("BR", 35, false)]
    [InlineData("US", 30, false)]
    public void The_offer_wall_reminds_its_tier_every_tenth_battle_and_pays_a_balance_once(string country, int battles, bool isShown)
    {
        var player = Launch(record => (record.Country, record.Totals.Battles) = (country, battles)).Wait(2);
        Assert.Equal(isShown, player.CanClick("openOfferWall"));
        if (!isShown)
            return;

        // The balance is filed under the player's id, which is known only once the player has been
        // launched.
        world.Server.Core.ChangeSettings(settings =>
            settings.OfferWall = new OfferWall([new WallOffer("Win a race", 12)], new() { [world.Players[0].Read(() => User.userID)] = 12 }));
        Assert.Equal(12, Wallet(Restarted(player)).Gems);
        // The second restart finds the balance already paid; paid again, it would make 24.
        Assert.Equal(12, Wallet(Restarted(player)).Gems);
    }

    // A lost connection is the outage's to tell, as it does for the wall's balance; the wall that cannot open is no error.
    [Fact]
    public void An_offer_wall_that_cannot_open_in_an_outage_logs_no_error()
    {
        var player = Launch(record => (record.Country, record.Totals.Battles) = ("BR", 30)).Wait(2);
        // The delay keeps the wall's request on the line, so that the server stops while the
        // answer is still awaited.
        world.Line.Delay = TimeSpan.FromSeconds(2);
        player.Click("openOfferWall");
        world.Server.Stop();
        player.Wait(5);

        world.Server.Start();
        player.Until("retry").Click("retry").Until(() => Menu is { IsReady: true, panelLoading.Active: false });
    }

    [Fact]
    public void A_shop_item_wholly_on_screen_reports_one_impression_each_showing()
    {
        var impressions = new List<string>();
        // An event counts when its name begins with Shop and one of its values is Impression; the
        // key of that value names the item.
        var player = Launch().Do(() => Outside.CustomAnalytics.Logged += (name, data) =>
            impressions.AddRange(data.Where(entry => name.StartsWith("Shop") && $"{entry.Value}" == "Impression")
                .Select(entry => $"{name}: {entry.Key}")));

        // The shop is shown twice with another page between, so each item seen has to be reported
        // twice, however long it stays on the screen.
        player.Click("pageShop").Wait(2).Click("pageStart").Wait(1).Click("pageShop").Wait(2);
        var seen = impressions.Distinct().ToList();
        // Assert.All passes on an empty list, so the two checks below need at least one item.
        Assert.NotEmpty(seen);
        Assert.All(seen, item => Assert.StartsWith("Shop: ", item));
        Assert.All(seen, item => Assert.Equal(2, impressions.Count(name => name == item)));
    }
}
