/*
 * Checks the World Cup betting of a test server: when matches are played, who wins, which bets are
 * taken, how winnings are paid and what the feed tells. Every test runs in its own BackendWorld
 * with one logged-in client, ann, who starts with 5000 gems, so balances are written as 5000 less
 * stakes plus pay. Requests go through the small helpers at the end, while Cup reads the server's
 * own tournament to learn what the answers should be. Time passes by advancing the world's clock,
 * so a test must place its bets before it advances past kick-off.
 */
using Durnax.Server.Backend;
using Durnax.Server.Events;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class BettingTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly Client ann;

    public BettingTests() => ann = world.LoggedIn("ann", player => player.Give(gems: 5000));

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The server's time in milliseconds since the Unix epoch, the unit in which KickOff and
    /// EditionLength are compared with it.
    /// </summary>
    long Now => world.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    WorldCup Cup => world.Server.Get<WorldCup>();

    [Fact]
    public void Every_hour_of_two_editions_has_a_match_to_come_and_the_knockout_waits_for_the_groups()
    {
        // Integer division drops the part of the edition already gone, so this is the start of the
        // running edition. With a length of 100 and a time of 250 it gives 200.
        var start = Now / Tournament.EditionLength * Tournament.EditionLength;
        for (var time = start; time < start + (2 * Tournament.EditionLength); time += Duration.Hour)
        {
            var tournament = Cup.At(time);
            Assert.Contains(tournament.Fixtures, match => !match.Finished);
            // PlayUntilDecided and NextMatch rely on this order: First finds the soonest match
            // only while fixtures are sorted by kick-off.
            Assert.Equal(tournament.Fixtures.OrderBy(match => match.KickOff), tournament.Fixtures);
            var groupsDone = tournament.Fixtures.Take(Tournament.GroupMatches).All(match => match.Finished);
            // Match 13 must have its teams exactly when all the group matches are finished,
            // neither an hour before nor after.
            Assert.Equal(groupsDone, tournament.Find(13)!.HasTeams);
        }
    }

    [Fact]
    public void A_finished_knockout_match_has_a_winner_and_a_plain_draw_wins_for_both()
    {
        // One millisecond before the edition ends. The final ends with the edition itself, so
        // three knockout matches are finished here and the final is still running.
        var over = Cup.At(Now / Tournament.EditionLength * Tournament.EditionLength + Tournament.EditionLength - 1);
        foreach (var match in over.Fixtures.Where(match => match.Number > Tournament.GroupMatches && match.Finished))
        {
            var score = Assert.IsType<Score>(match.Score);
            Assert.NotEqual(score.IsWonBy(home: true), score.IsWonBy(home: false));
        }

        Assert.Equal(3, over.Fixtures.Count(match => match.Number > Tournament.GroupMatches && match.Finished));
        Assert.True(new Score(1, 1).IsWonBy(true) && new Score(1, 1).IsWonBy(false));
        // With penalties given, 4 to 3 decides a 1-1 match for the home side alone. Without them,
        // as above, a draw counts as won by both.
        Assert.Equal((true, false), (new Score(1, 1, 4, 3).IsWonBy(true), new Score(1, 1, 4, 3).IsWonBy(false)));
    }

    [Fact]
    public void Three_bets_a_team_before_kick_off_and_none_after()
    {
        var match = NextMatch(withTeams: true);
        // The fourth bet on the same team is refused although the gems would cover it. The limit
        // is counted for each team, so the other side can still be bet on.
        Assert.Equal([1, 1, 1, 0], Enumerable.Range(0, 4).Select(_ => Bet(match, match.Home, 20)));
        Assert.Equal(1, Bet(match, match.Away, 50));
        // Three stakes of 20 and one of 50 make 110; the refused fourth bet must cost nothing.
        Assert.Equal(5000 - 110, ann.Record.Gems);

        // Moves to the very millisecond of kick-off, which already counts as too late. The away
        // team has one bet so far, so the limit of three cannot be what refuses this one.
        world.Clock.Advance(TimeSpan.FromMilliseconds(match.KickOff - Now));
        Assert.Equal(0, Bet(match, match.Away, 50));

        var bets = ann.Send(EventCodes.GetWorldCupBetData).GetDataList("worldCupBet")!.Single();
        Assert.Equal(
            [(match.Home, 60, 3), (match.Away, 50, 1)],
            bets.GetDataList("team")!.Select(team => (team.GetInt("teamId"), team.GetInt("betValue"), team.GetInt("betCount"))));
    }

    [Theory]
    [InlineData(7, 0)]
    [InlineData(10, 1)]
    [InlineData(2000, 1)]
    public void A_stake_is_one_of_the_offered_amounts_covered_and_on_a_side_of_the_match(int stake, int taken)
    {
        var match = NextMatch(withTeams: true);
        // Even 2000 is well within the 5000 gems, so a refusal here can only be about the amount
        // itself.
        Assert.Equal(taken, Bet(match, match.Home, stake));
        Assert.Equal(0, Bet(match, 99, 10));

        ann.Change(player => player.Gems = 10);
        // 20 is an offered amount, as the test above shows, so this refusal comes from the balance
        // of 10, which must stay untouched.
        Assert.Equal(0, Bet(match, match.Away, 20));
        Assert.Equal(10, ann.Record.Gems);
    }

    [Fact]
    public void A_winner_is_paid_once_at_the_servers_rate_whatever_the_game_says()
    {
        var (match, winner) = PlayUntilDecided();
        var rate = world.Server.Get<WorldCup>().RateOf(match, home: winner == match.Home);
        var loser = winner == match.Home ? match.Away : match.Home;

        // The game claims a rate of 100, which would pay 10000 gems on a stake of 100; the answer
        // must follow the server's rate instead.
        var claim = Claim(match, winner, clientRate: "100");
        Assert.Equal((true, (int)Math.Floor(100 * rate)), (claim.GetBool("result"), claim.GetInt("gemReward")));
        Assert.Equal(false, Claim(match, winner, clientRate: "100").GetBool("result"));
        // Both stakes are gone and one payment has come, despite two claims. At a rate of 1.5 this
        // would be 5000 - 200 + 150 = 4950.
        Assert.Equal(5000 - 200 + (int)Math.Floor(100 * rate), ann.Record.Gems);
        // After a plain draw both sides have won, so the other side's claim is tested only when
        // that side really lost.
        if (loser != winner && !match.Score!.IsWonBy(loser == match.Home))
            Assert.Equal(false, Claim(match, loser, clientRate: "2").GetBool("result"));
    }

    [Fact]
    public void A_winning_bet_on_the_final_which_ends_as_the_next_edition_begins_is_paid_then()
    {
        var start = (Now / Tournament.EditionLength + 1) * Tournament.EditionLength;
        // Goes to the last sixteenth of the next edition, when the final has its teams but has not
        // kicked off, so both bets are taken.
        world.Clock.Advance(TimeSpan.FromMilliseconds(start + (15 * Tournament.EditionLength / 16) - Now));
        var final = Cup.Current.Find(Tournament.MatchCount)!;
        Assert.Equal([1, 1], [Bet(final, final.Home, 100), Bet(final, final.Away, 100)]);

        // At this instant Cup.Current is already the following edition. The bet list is empty for
        // it, yet the old final must still be paid.
        world.Clock.Advance(TimeSpan.FromMilliseconds(start + Tournament.EditionLength - Now));
        Assert.Empty(ann.Send(EventCodes.GetWorldCupBetData).GetList("worldCupBet")!);
        // The winner is not known to the test, so the balance may match either side's rate.
        // Betting on both makes sure that one of the two bets has won.
        var paid = ((bool[])[true, false]).Select(home => 5000 - 200 + (int)Math.Floor(100 * Cup.RateOf(final, home)));
        Assert.Contains(ann.Record.Gems, paid);
        var gems = ann.Record.Gems;
        // Reading the data again must not pay a second time.
        Assert.Empty(ann.Send(EventCodes.GetWorldCupBetData).GetList("worldCupBet")!);
        Assert.Equal(gems, ann.Record.Gems);
    }

    [Fact]
    public void Results_come_from_the_servers_own_secret_are_fixed_once_scheduled_and_are_told_only_after_the_match()
    {
        var running = Matches(Feed(ann)).Where(match => match.GetBool("finished") != true).ToList();
        Assert.NotEmpty(running);
        Assert.All(Results(running), result => Assert.Equal("", result));

        using var elsewhere = new BackendWorld();
        var stranger = elsewhere.LoggedIn("ann");
        // The time left until one millisecond before the edition ends. It is worked out once,
        // before either clock moves, so that both worlds advance by the same amount.
        var end = TimeSpan.FromMilliseconds((Now / Tournament.EditionLength + 1) * Tournament.EditionLength - 1 - Now);
        world.Clock.Advance(end);
        elsewhere.Clock.Advance(end);
        var results = Results(Matches(Feed(ann)));

        // All but the final are played. Another server, at the same time and with the same public numbers, has other
        // results: none can be worked out.
        Assert.Equal(Tournament.MatchCount - 1, results.Count(result => result.Length > 0));
        Assert.NotEqual(results, Results(Matches(Feed(stranger))));

        // The same server tells the same results after a restart, from the key that it keeps beside the mail-code key.
        world.Stop();
        world.Start();
        Assert.Equal(results, Results(Matches(Feed(ann))));
        Assert.Single(Directory.GetFiles(world.Options.KeysFolder, "event-results.key"));

        static ScriptData Feed(Client client) =>
            client.Await<ScriptData?>(done => client.Services.Web.Post("/events/worldcup", new ScriptData(), done))!;

        // Flattens the feed in a fixed order, groups first and then the knockout stages, so that
        // two lists of results can be compared place by place.
        static List<ScriptData> Matches(ScriptData feed) =>
        [
            .. ((string[])["a", "b"]).SelectMany(group => feed.GetData("groups")!.GetData(group)!.GetDataList("matches")!),
            .. ((string[])["round_4", "round_2_loser", "round_2"])
                .SelectMany(stage => feed.GetData("knockout")!.GetData(stage)!.GetDataList("matches")!),
        ];

        // Makes one string for each match from the goals that are told. A 2-1 without penalties
        // becomes "2|1|", and a match that tells nothing becomes an empty string.
        static List<string> Results(List<ScriptData> matches) =>
        [
            .. matches.Select(match => string.Concat(((string[])["home_result", "away_result", "home_penalty", "away_penalty"])
                .Select(key => match.GetString(key) is { Length: > 0 } goals ? $"{goals}|" : ""))),
        ];
    }

    [Fact]
    public void The_feed_and_the_flags_are_served_at_the_addresses_of_the_setting()
    {
        var feed = Post("/events/worldcup")!;
        Assert.Equal(8, feed.GetDataList("teams")!.Count);
        Assert.Equal(6, feed.GetData("groups")!.GetData("a")!.GetDataList("matches")!.Count);
        Assert.Equal("/events/worldcup/flags/40px-AUR.svg", feed.GetDataList("teams")![0].GetString("flag"));
        // The feed names the 40px picture, but another size of the same team's flag is answered
        // too; a team code that does not exist gets null.
        Assert.Equal("flags/aur", Post("/events/worldcup/flags/128px-AUR.svg")!.GetString("picture"));
        Assert.Null(Post("/events/worldcup/flags/128px-ZZZ.svg"));

        // The new addresses must hold at once, without a restart: the old feed address stops
        // answering, and the flag links inside the feed move as well.
        world.Server.ChangeSettings(settings =>
            settings.RemoteSettings["worldCupConfig"] = new ScriptData { ["feed"] = "/events/cup", ["flags"] = "/events/pics" });
        Assert.Null(Post("/events/worldcup"));
        Assert.Equal("/events/pics/40px-AUR.svg", Post("/events/cup")!.GetDataList("teams")![0].GetString("flag"));
    }

    /// <summary>
    /// Gives 1 for a bet that was taken and 0 for one refused.
    /// </summary>
    int? Bet(Fixture match, int team, int stake) => ann.Send(
        EventCodes.SetWorldCupBet, new() { ["matchId"] = match.Number, ["teamId"] = team, ["betValue"] = stake }).GetInt("result");

    ScriptData Claim(Fixture match, int team, string clientRate) => ann.Send(
        EventCodes.GetWorldCupBetReward, new() { ["matchId"] = match.Number, ["teamId"] = team, ["betRate"] = clientRate });

    ScriptData? Post(string path) => ann.Await<ScriptData?>(done => ann.Services.Web.Post(path, new ScriptData(), done));

    /// <summary>
    /// Throws when the running edition has no such match left, so a test fails here rather than on
    /// a missing fixture later.
    /// </summary>
    Fixture NextMatch(bool withTeams) =>
        Cup.Current.Fixtures.First(match => match.KickOff > Now && match.HasTeams == withTeams);

    /// <summary>Bets 100 on each side of the next match and waits for its end.</summary>
    (Fixture Match, int Winner) PlayUntilDecided()
    {
        var match = NextMatch(withTeams: true);
        Bet(match, match.Home, 100);
        Bet(match, match.Away, 100);
        world.Clock.Advance(TimeSpan.FromMilliseconds(match.KickOff + Tournament.MatchLength - Now));
        // Looked up again by number after the clock has moved, since the score is wanted as it
        // stands after the match. In a plain draw the home side is named the winner.
        var played = Cup.Current.Find(match.Number)!;
        return (played, played.Score!.IsWonBy(home: true) ? played.Home : played.Away);
    }
}
