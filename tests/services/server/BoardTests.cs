/*
 * Checks the leaderboards, player search, random pick and request allowance of a test server
 * through the answers that clients get. The constructor logs in ann and bob as players who have
 * already played, which gives them a place on the boards even with no trophies. Score earns
 * trophies the way a game does, by a match and then a claim, while Commit and Change write to the
 * server directly. The helpers turn each answer into short strings such as "ann 30", so a test
 * compares names, numbers and order at once.
 */
using Durnax.Server.Leaderboards;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>The boards, the search and the random pick are served from copies in memory, which must say what is stored.</summary>
public sealed class BoardTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly MatchTable matches;
    readonly Client ann;
    readonly Client bob;

    public BoardTests()
    {
        matches = new MatchTable(world);
        (ann, bob) = (world.LoggedIn("ann", Played), world.LoggedIn("bob", Played));
    }

    /// <summary>
    /// The match table was built on the world, so it is disposed first.
    /// </summary>
    public void Dispose()
    {
        matches.Dispose();
        world.Dispose();
    }

    [Fact]
    public void The_boards_and_the_search_follow_each_stored_change_and_none_that_was_undone()
    {
        Score(ann, 30);
        Score(bob, 20);
        Assert.Equal(["ann 30", "bob 20"], World(ann));

        // Work that fails after changing a record and a score leaves no trace on any list.
        Assert.ThrowsAny<Exception>(() => world.Server.Commit(() =>
        {
            var record = world.Server.Players.Find(bob.Id)!;
            // Had this stayed, bob would stand first with 120 trophies. SaveChanges runs before
            // the throw, so the change has already been written within the commit when it is
            // undone.
            world.Server.Get<Boards>().AddScore(record, 100);
            record.Name = "Bobby";
            world.Server.Players.SaveChanges();
            throw new InvalidOperationException("The disk is full");
        }));
        Assert.Equal(["ann 30", "bob 20"], World(ann));
        Assert.Equal(["ann 30", "bob 20"], Today(ann));
        Assert.Empty(Search(ann, "bobby"));
        Assert.Equal(2, Place(bob, "playerWorldRank"));

        // What is stored is what a restart reads back.
        bob.Change(record => record.Name = "Bobby");
        // Adds to the 20 from before, which makes 55 and puts bob ahead of ann.
        Score(bob, 35);
        Assert.Equal(["Bobby 55", "ann 30"], World(ann));
        // The text is matched inside the name and whatever its case: "OBB" is in "Bobby".
        Assert.Equal(["Bobby"], Search(ann, "OBB"));
        world.Stop();
        // Waits until the old client has noticed the stop before the server starts again. The
        // checks then use a fresh login.
        world.Until(() => !ann.Backend.IsAvailable);
        world.Start();
        var again = world.LoggedIn("ann");
        Assert.Equal(["Bobby 55", "ann 30"], World(again));
        Assert.Equal(["Bobby 55", "ann 30"], Today(again));
        Assert.Equal(["Bobby"], Search(again, "bobby"));
        Assert.Equal((2, 2), (Place(again, "playerWorldRank"), Place(again, "playerDailyRank")));
    }

    /// <summary>Accounts made by the thousand and given trophies by their own game stand ahead of nobody until they play.</summary>
    [Fact]
    public void An_account_that_has_not_played_takes_no_place_on_any_board_until_it_plays()
    {
        Score(ann, 30);
        // A match pays no more than 35 and makes its player one who has played, so the trophies come by a test's own way in.
        var puppet = world.LoggedIn("puppet");
        world.Server.Commit(() =>
        {
            world.Server.Get<Boards>().AddScore(world.Server.Players.Find(puppet.Id)!, 5000);
            world.Server.Players.SaveChanges();
        });
        Assert.Equal(["ann 30", "bob 0"], World(ann));
        Assert.Equal(["ann 30", "bob 0"], Country(ann));
        // Bob has played but earned nothing today, so he is on the all-time boards with 0 and
        // missing from today's.
        Assert.Equal(["ann 30"], Today(ann));
        Assert.Equal((1, 1, 1), (Place(ann, "playerWorldRank"), Place(ann, "playerCountryRank"), Place(ann, "playerDailyRank")));
        Assert.Equal(1, ann.Send(EventCodes.GetLeaderboardWeekly, Page(20)).GetInt("MyPos"));

        // It is told the place that it would take.
        Assert.Equal((1, 1), (Place(puppet, "playerWorldRank"), Place(puppet, "playerDailyRank")));

        // Only the mark of having played changes here. The 5000 trophies were stored before, and
        // they count from this moment on the all-time board and on today's.
        puppet.Change(Played);
        Assert.Equal(["puppet 5000", "ann 30", "bob 0"], World(ann));
        Assert.Equal(["puppet 5000", "ann 30"], Today(ann));
        Assert.Equal((2, 2), (Place(ann, "playerWorldRank"), Place(ann, "playerDailyRank")));
    }

    [Fact]
    public void A_search_finds_names_whatever_their_case_the_shortest_first_and_a_random_pick_is_another_real_player()
    {
        var names = new[] { "Annabel", "xANNx", "Joanna", "Hannah" };
        // Pairs names with trophies in order: Annabel and xANNx get 0, Joanna 50 and Hannah 40.
        foreach (var (name, trophies) in names.Zip([0, 0, 50, 40]))
            world.LoggedIn(name).Change(record => (record.Name, record.Score) = (name, trophies));
        world.Server.ChangeSettings(settings => settings.HouseBots = 5);
        ann.Send(EventCodes.GetBotList);

        // Shorter names come first, and trophies settle equal lengths: Joanna with 50 stands
        // before Hannah with 40, both six letters long.
        Assert.Equal(["ann", "xANNx", "Joanna", "Hannah", "Annabel"], Search(bob, "anN"));
        // "ANNA" is found in Joanna, Hannah and Annabel, in that order, and skipping one leaves
        // the last two.
        Assert.Equal(["Hannah", "Annabel"], Search(bob, "ANNA", skip: 1));
        // A player's id finds that player too. The next check shows that searchers are left out of
        // their own results.
        Assert.Equal(["ann"], Search(bob, ann.Id));
        Assert.DoesNotContain("ann", Search(ann, "an"));

        // Five players can be picked, and each must turn up while ann and the house bots must not.
        // If the picks are even, 40 of them miss one of the five less than once in a thousand
        // runs.
        var picked = Enumerable.Range(0, 40)
            .Select(_ => ann.Send(EventCodes.FindRandomPlayer).GetDataList("sender")!.Single().GetString("displayName")!)
            .ToHashSet();
        Assert.Equal([.. names.Append("bob").Order(StringComparer.Ordinal)], picked.Order(StringComparer.Ordinal));
    }

    /// <summary>A search or a board weighs several ordinary requests against its connection's allowance.</summary>
    [Fact]
    public void A_connection_is_charged_for_a_heavy_request_by_what_it_costs()
    {
        using var hosted = new BackendWorld(BackendWorld.OnLoopback with { RequestsPerSecond = 20 });
        var (honest, eve) = (hosted.LoggedIn("honest", player => player.Coins = 100), hosted.LoggedIn("eve"));
        // Sent without waiting for answers, so that all 40 arrive as a burst. The same number of
        // searches from eve must cost her the connection while these do not.
        for (var i = 0; i < 40; i++)
            honest.Backend.Send(EventCodes.ChangeCoin, new ScriptData { ["COIN"] = -1 });
        for (var i = 0; i < 40; i++)
            eve.Backend.Send(EventCodes.FindPlayers, new ScriptData { ["DISPLAYNAME"] = "ho", ["COUNT"] = 10, ["SKIP"] = 0 });

        hosted.Until(() => !hosted.Server.Sessions.IsOnline(eve.Id));
        Assert.Equal(1, honest.Success(EventCodes.ChangeCoin, new() { ["COIN"] = -1 }));
        // 100 less the 40 of the burst and the one just sent: not a single cheap request was
        // dropped.
        Assert.Equal(59, honest.Record.Coins);
    }

    static void Played(Durnax.Server.Players.PlayerRecord player) => MatchTable.Played(player);

    /// <summary>A match's trophies, which only a match that the rooms saw run its course pays.</summary>
    void Score(Client client, int change)
    {
        // The match must be played before the claim, since the claim alone would pay nothing.
        matches.Play(client);
        client.Send(EventCodes.ChangeScore, new() { ["SCORE"] = change });
    }

    static ScriptData Page(int count, int skip = 0) => new() { ["COUNT"] = count, ["SKIP"] = skip };

    /// <summary>
    /// The player's own place on the named board, or null when the answer has no such field.
    /// </summary>
    static int? Place(Client client, string board) => client.Send(EventCodes.GetPlayerRank).GetInt(board);

    static List<string> World(Client client) => AllTime(client, "WORLD");

    static List<string> Country(Client client) => AllTime(client, "COUNTRY");

    static List<string> AllTime(Client client, string kind) =>
    [
        .. client.Send(EventCodes.GetLeaderboard, Page(100).With(new() { ["TYPE"] = kind })).GetDataList("LEADERBOARD")!
            .Select(row => $"{row.GetString("DisplayName")} {row.GetLong("Score")}"),
    ];

    static List<string> Today(Client client) =>
    [
        .. client.Send(EventCodes.GetLeaderboardToday).GetData("result")!.GetDataList("players")!
            .Select(row => $"{row.GetString("displayName")} {row.GetLong("todayScore")}"),
    ];

    /// <summary>
    /// Asks for 10 rows from the start but only 2 after a skip, so a skipping search also tests a
    /// short page.
    /// </summary>
    static List<string?> Search(Client client, string text, int skip = 0) =>
    [
        .. client.Send(EventCodes.FindPlayers, Page(2 + 8 * (skip == 0 ? 1 : 0), skip).With(new() { ["DISPLAYNAME"] = text }))
            .GetDataList("players")!.Select(row => row.GetString("displayName")),
    ];
}
