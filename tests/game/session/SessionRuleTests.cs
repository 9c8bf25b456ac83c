/*
 * Checks rules of the session that need no long login path: levels, arenas, versions, the running
 * clock, chat, avatars, coupons and the games platform. The constructor boots the game, so each
 * test starts from a fresh session. Many tests set Manager or User directly, call one method and
 * compare the outcome, with Settle where work takes several steps.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Analytics;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Session;

public sealed class SessionRuleTests : SessionTest
{
    public SessionRuleTests() => Boot();

    /// <summary>
    /// The text reads level, experience within it, and the level's span. Level 3 starts at 260, so
    /// its progress is 0 of 450; below zero counts as none, and beyond the last level, 35, progress
    /// stops at the full span.
    /// </summary>
    [Theory]
    [InlineData(-5, "1|0|50")]
    [InlineData(49, "1|49|50")]
    [InlineData(260, "3|0|450")]
    [InlineData(600_000, "35|50370|50370")]
    public void Experience_gives_a_level_and_never_overflows_its_span(int exp, string expected) =>
        Assert.Equal(expected, ApplicationUser.GetOldLevel(exp));

    [Theory]
    [InlineData(-1, 1)]
    [InlineData(499, 1)]
    [InlineData(500, 2)]
    [InlineData(99_999, 5)]
    [InlineData(100_000, 7)]
    public void Trophies_reach_an_arena(long score, int arena) => Assert.Equal(arena, Manager.GetMapIDByScore(score));

    /// <summary>
    /// Read as decimals, 1.24 is older than 1.3, although a comparison part by part would say the
    /// opposite. A leading v and a trailing letter are ignored.
    /// </summary>
    [Theory]
    [InlineData("v1.24a", 1.24)]
    [InlineData("v1.3", 1.3)]
    [InlineData("v10", 10)]
    [InlineData("", 0)]
    public void A_version_is_a_decimal_number(string text, double number) =>
        Assert.Equal(number, BackendSession.getVersion(text));

    [Fact]
    public void Server_time_runs_on_in_whole_seconds()
    {
        Settle(24);
        Manager.currentMilitime = 1_000_000;
        // After 150 steps two seconds have been added, and 12 more steps add a third. The part of
        // a second left over must therefore be carried on and not dropped.
        Settle(150);
        Assert.Equal(1_002_000, Manager.currentMilitime);
        Settle(12);
        Assert.Equal(1_003_000, Manager.currentMilitime);
    }

    [Fact]
    public void A_box_result_is_only_reported_and_its_malformed_parts_are_logged()
    {
        var before = Belongings();
        BoxReport.Send("0|100-0|50-1|x-3|Skill3%6+Skill77%4-4|1a%7+9z%1-5|1-8|3&0|999".Split('&'), 2);

        // The opening's answer has already brought the totals; adding the contents again would count them twice.
        Assert.Equal(before, Belongings());
        Assert.Equal(3, Log.TakeErrors().Length);
    }

    [Theory]
    [InlineData("1|3", "avatars/3")]
    [InlineData("1|99", "avatars/0")]
    [InlineData("2|../../etc", "avatars/0")]
    [InlineData("2|404", "avatars/0")]
    [InlineData("2|OWN", "avatars/1")]
    public void Any_avatar_text_gives_a_picture(string text, string picture)
    {
        Outside.Social.SignIn(_ => { });
        Settle();

        Picture? downloaded = null;
        // A picture may be returned at once or arrive later through the callback, so the later one
        // is preferred when it came.
        var atOnce = Manager.GetAvatar(text.Replace("OWN", Outside.Social.UserId), arrived => downloaded = arrived);
        Settle();
        Assert.Equal(picture, (downloaded ?? atOnce).Name);
    }

    [Fact]
    public void Region_chat_during_a_match_keeps_the_newest_lines_once()
    {
        // Halving the line number sends each of 0 to 29 twice. Dropping repeats leaves 30 lines,
        // of which the newest 21, from 9 to 29, are kept.
        foreach (var line in Enumerable.Range(0, 60))
            Manager.OnScriptMessageReceived(new(MessageCodes.ChatRegion, new() { ["message"] = $"{line / 2}" }));

        Assert.Equal(Enumerable.Range(9, 21), Manager.listDelayChat.Select(message => message.Data.Number("message")!.Value));
    }

    [Fact]
    public void The_monthly_event_has_one_personal_window_and_yields_to_other_events()
    {
        ScriptData monthly = new() { ["eventName"] = CouponEvent.Monthly }, other = new() { ["eventName"] = "spring" };
        User.playerSegment = "nonSpender";
        Assert.Empty(Offered(monthly));

        // Battles played open the offer, which was empty before. An event of another name is then
        // preferred to the monthly one.
        User.battle = 4;
        Assert.Equal("spring", Assert.Single(Offered(monthly, other)).eventName);
        Assert.Equal(TimeSpan.MillisecondsPerDay, Assert.Single(Offered(monthly)).endTime);

        // An hour later the end has not moved, so the window is fixed when first offered. Exactly
        // at its end it is closed, and asking twice shows that no new one opens.
        Manager.currentMilitime = TimeSpan.MillisecondsPerHour;
        Assert.Equal(TimeSpan.MillisecondsPerDay, Assert.Single(Offered(monthly)).endTime);

        Manager.currentMilitime = TimeSpan.MillisecondsPerDay;
        Assert.Empty(Offered(monthly));
        Assert.Empty(Offered(monthly));

        static List<CouponEvent> Offered(params List<ScriptData> events)
        {
            Manager.GetCouponEvent(events.ConvertAll(ShopSale.From));
            return Manager.couponEvents;
        }
    }

    [Fact]
    public void The_chat_store_hands_out_each_line_of_the_players_country_once()
    {
        var store = new QemtzData();
        foreach (var line in Enumerable.Range(0, 20))
            store.AddChat(new($"{line}", line % 8 == 0 ? "US" : "us"));

        Assert.Equal(["16", "8"], new[] { store.GetRandomChat(), store.GetRandomChat() }.Select(line => line!.content).Order());
        Assert.Null(store.GetRandomChat());
    }

    [Fact]
    public void The_games_platform_does_not_ask_again_after_a_sign_out()
    {
        var platform = Stage.Add<GamesPlatformManager>();
        LogIn(LoginType.LoginByDevice);
        Assert.True(Services.Outside.Games.IsSignedIn);

        platform.CallLoginOut();
        LogIn();
        Assert.False(Services.Outside.Games.IsSignedIn);

        // The same call works both ways: signed in it signs out, and signed out, as here, it signs
        // in again.
        platform.CallLoginOut();
        Settle();
        Assert.True(Services.Outside.Games.IsSignedIn);
    }
}
