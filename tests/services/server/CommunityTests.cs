/*
 * Exercises the social side of the server: leaderboards and their prizes, profiles, friends and
 * their requests, chat, player reports, the social network and friend gifts. xUnit builds the
 * class anew for each test case, so the constructor gives each case its own world, match table and
 * two logged-in clients, ann and bob. A test sends events through a client as the game would, then
 * checks the answer and often the messages that reached the other client. Days, weeks and chat
 * pauses pass by advancing the world's clock. Score and Accept wrap two exchanges that several
 * tests share.
 */
using Durnax.Server.Settings;
using Durnax.Server.Social;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class CommunityTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly MatchTable matches;
    readonly Client ann;
    readonly Client bob;

    public CommunityTests()
    {
        // The table is built on the world, so the world has to exist first; the field initializer
        // sees to that before this body runs.
        matches = new MatchTable(world);
        (ann, bob) = (world.LoggedIn("ann", Played), world.LoggedIn("bob", Played));
    }

    public void Dispose()
    {
        // Reverse order of construction: the match table still refers to the world, so it goes
        // first.
        matches.Dispose();
        world.Dispose();
    }

    [Fact]
    public void A_day_pays_its_best_once_and_moves_their_rank()
    {
        Score(ann, 30);
        // The minute makes ann's 30 the older one. Bob then reaches the same 30 and is placed
        // second, so a tie goes to whoever scored first.
        world.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(2, Score(bob, 30).GetInt("todayRank"));
        // Bob's changes add up to 30 - 25 - 25 = -20, but his score stops at 0. He stays on
        // today's board all the same, so it still counts two players.
        Score(bob, -25);
        Assert.Equal(0, Score(bob, -25).GetInt("score"));
        Assert.Equal(2, ann.Send(EventCodes.GetLeaderboardToday).GetData("result")?.GetList("players")?.Count);

        // The day has to end before its prize exists. The login after it reports the place and
        // lifts ann from E5, the rank she held when the day closed, to E3. Today's board is new
        // and the week has not ended, hence 200 and no weekly reward.
        world.Clock.Advance(TimeSpan.FromDays(1));
        var login = ann.LogIn().ScriptData;
        Assert.Equal("""{"Position":1,"rank":"E5","reward":"1500|0|60"}""", login.GetData("RewardDaily")?.Json);
        Assert.Equal(("E3", 200, false), (login.GetString("rank"), login.GetInt("todayRank"), login.ContainsKey("RewardWeekly")));
        // Both requests answer with the coin total. It stays at 1500 the second time, which shows
        // that the first request took the prize and left nothing to pay.
        Assert.Equal(
            [1500, 1500],
            [ann.Send(EventCodes.CheckAwardDaily).GetInt("coin"), ann.Send(EventCodes.CheckAwardDaily).GetInt("coin")]);

        // Who plays through midnight hears of it with the next battle, and only then.
        Assert.Equal("E3", Score(bob, 35).GetData("RewardDaily")?.GetString("rank"));
        // The reward was delivered with the battle before, so this one carries none.
        Assert.False(Score(bob, 1).ContainsKey("RewardDaily"));

        // Bob's second day brought him 35 + 1 = 36, ahead of ann's 30. His first day counts as 0
        // and not as -20; otherwise he would have 16 and ann would lead.
        var week = ann.Send(EventCodes.GetLeaderboardWeekly, new() { ["COUNT"] = 20, ["SKIP"] = 0 });
        Assert.Equal((2, 30), (week.GetInt("MyPos"), week.GetInt("Score")));
        // Seven days on, the week that was just read has closed whatever weekday the clock began
        // on.
        world.Clock.Advance(TimeSpan.FromDays(7));
        Assert.Equal(2, ann.LogIn().ScriptData.GetData("RewardWeekly")?.GetInt("Position"));
        Assert.Equal(100, ann.Send(EventCodes.CheckAwardWeekly).GetInt("gem"));
    }

    /// <summary>The game lists no player without a name, so none of them stands between a player and a place.</summary>
    [Fact]
    public void A_player_without_a_name_takes_no_place_on_the_day_or_the_week()
    {
        // Two spellings, because the check for a missing name must ignore case. Both accounts
        // score more than ann and bob, so either one would push bob below second place if it were
        // counted.
        Score(world.LoggedIn("NONAME", Played), 35);
        Score(world.LoggedIn("noname", Played), 34);
        Score(ann, 33);
        Assert.Equal(2, Score(bob, 32).GetInt("todayRank"));

        // The weekly board and the player's own rank are asked separately, since each has to leave
        // out the nameless by itself.
        var week = bob.Send(EventCodes.GetLeaderboardWeekly, new() { ["COUNT"] = 20, ["SKIP"] = 0 });
        Assert.Equal(2, week.GetInt("MyPos"));
        Assert.Equal(2, bob.Send(EventCodes.GetPlayerRank).GetInt("playerDailyRank"));

        // A day's prize goes by the same place.
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(2, bob.LogIn().ScriptData.GetData("RewardDaily")?.GetInt("Position"));
    }

    [Fact]
    public void The_country_board_lists_only_compatriots()
    {
        Score(ann, 10);
        Score(bob, 20);
        // The country changes after both scores are in, so the country board has to go by the
        // player's present country and not by one noted when the score was made.
        bob.Change(player => player.Country = "VN");

        // Each board becomes one string of ann's place and the names in order. In the world bob's
        // 20 stands before ann's 10; among compatriots ann is alone and first.
        Assert.Equal(["2: bob ann", "1: ann"], ((string[])["WORLD", "COUNTRY"]).Select(type =>
        {
            var board = ann.Send(EventCodes.GetLeaderboard, new() { ["TYPE"] = type, ["COUNT"] = 100, ["SKIP"] = 0 });
            var names = board.GetDataList("LEADERBOARD")!.Select(row => row.GetString("DisplayName"));
            return $"{board.GetInt("MyPos")}: {string.Join(' ', names)}";
        }));
    }

    [Fact]
    public void A_report_from_outside_a_match_changes_no_account_and_a_bot_has_a_profile()
    {
        // The bot list draws on this setting, and the test needs at least one bot to take an id
        // from.
        world.Server.ChangeSettings(settings => settings.HouseBots = 3);
        var botId = ann.Send(EventCodes.GetBotList).GetDataList("listSmartBot")![0].GetString("id")!;
        var report = ScriptData.Parse(
            """{"SCORE":9,"EXP":1,"COIN":1,"RANKNO1":1,"GALAXYSTONE":0,"DESTROY":2,"BESTSTREAK":2,"ISTEAM":0}""");
        // The whole profile is kept as text, so a change to any value in it would show in the
        // comparison after the report.
        var before = Profile(botId)!.Json;

        // No match has been played here. The same report is sent once about a bot and once about a
        // real player, and both times the answer is 0.
        Assert.Equal(
            [0, 0],
            ((string[])[botId, bob.Id]).Select(id => ann.Success(EventCodes.ChangeBot, report.With(new() { ["USERID"] = id }))));
        Assert.Equal(before, Profile(botId)!.Json);
        Assert.NotNull(Profile(botId)!.GetData("scriptData")?.GetString("beststreak"));
        Assert.Null(Profile("nobody"));

        // Gives null when the answer holds no player, which is how the unknown id is recognised.
        ScriptData? Profile(string id) => ann.Send(EventCodes.GetProfile, new() { ["ID"] = id }).GetData("player");
    }

    [Fact]
    public void A_friendship_needs_both_sides_and_carries_chat_and_presence()
    {
        // The search text is in capitals and shorter than the name, yet it finds bob.
        var found = ann.Send(EventCodes.FindPlayers, new() { ["DISPLAYNAME"] = "BO", ["COUNT"] = 10, ["SKIP"] = 0 });
        Assert.Equal(bob.Id, found.GetDataList("players")!.Single().GetString("id"));
        // Sent three times below: before the friendship, and again once bob has gone offline, to
        // tell a refused line from a waiting one.
        var line = new ScriptData { ["ID"] = bob.Id, ["MESSAGE"] = "hello" };

        // The sender is the session's player, whatever the request claims.
        ann.Send(EventCodes.AddFriend, new() { ["USERID"] = bob.Id, ["MYUSERID"] = "someone else" });
        Assert.Equal(ann.Id, bob.Received(MessageCodes.AddFriend).Single().Data.GetString("id"));
        // The request went from ann to bob, so ann accepting bob finds nothing to accept. Chat is
        // refused too while the friendship is one-sided.
        Assert.Equal((0, 0), (Accept(ann, bob), ann.Success(EventCodes.ChatSimple, line)));
        Assert.Equal(1, Accept(bob, ann));
        Assert.Single(ann.Received(MessageCodes.AcceptFriends));

        // Dropping the connection stands for bob leaving the game. Ann, as a friend, is told of it
        // with an active of 0.
        bob.Backend.Dispose();
        Assert.Equal(0, ann.Received(PresenceMessageCodes.Status).Single().Data.GetInt("active"));
        ann.Send(EventCodes.ChatSimple, line);
        var bobAgain = world.LoggedIn("bob");
        Assert.True(bobAgain.Send(EventCodes.GetFriendsList).GetDataList("friends")!.Single().GetBool("online"));
        // A second request for the list: if the waiting line were delivered again with it, the
        // Single that follows would fail.
        bobAgain.Send(EventCodes.GetFriendsList);
        Assert.Equal("hello", bobAgain.Received(MessageCodes.ChatSimple).Single().Data.GetString("message"));

        bobAgain.Send(EventCodes.UnFriend, new() { ["USERID"] = ann.Id });
        Assert.Single(ann.Received(MessageCodes.UnFriend));
        Assert.Empty(ann.Send(EventCodes.GetFriendsList).GetList("friends")!);
    }

    /// <summary>
    /// Checks the limit from both ends. With ten friends ann is full: accepting bob gives -1 to her
    /// as the one who accepts, and bob accepting her gives -2 because the other side is full. VIP
    /// level 1 raises the limit to 15, and the eleventh friendship goes through.
    /// </summary>
    [Fact]
    public void The_friend_limit_is_ten_and_five_more_for_each_vip_level()
    {
        for (var i = 0; i < 10; i++)
            Assert.Equal(1, Befriend(world.LoggedIn($"fan{i}"), ann));

        Assert.Equal((-1, -2), (Befriend(bob, ann), Befriend(ann, bob)));
        ann.Change(player => player.VipLevel = 1);
        Assert.Equal(1, Befriend(bob, ann));

        static int? Befriend(Client asker, Client asked)
        {
            // The answer to the request is dropped on purpose; what the test compares is the code
            // of the acceptance that follows.
            asker.Send(EventCodes.AddFriend, new() { ["USERID"] = asked.Id });
            return Accept(asked, asker);
        }
    }

    /// <summary>Thirty fresh accounts cannot bury a player in requests; one answered makes room for the next.</summary>
    [Fact]
    public void No_more_than_twenty_requests_wait_for_one_player()
    {
        // One asker more than fit. ToList matters: the sequence is read more than once, and a lazy
        // one would log the accounts in anew each time.
        var askers = Enumerable.Range(0, Friends.MostWaitingRequests + 1).Select(i => world.LoggedIn($"fan{i}", Played)).ToList();

        Assert.Equal(
            [.. Enumerable.Repeat(1, Friends.MostWaitingRequests), Refusals.TooManyFriendRequests],
            askers.Select(asker => asker.Success(EventCodes.AddFriend, new() { ["USERID"] = ann.Id })));
        // The refused request left no trace: it is neither in ann's list nor among the messages
        // she received.
        Assert.Equal(Friends.MostWaitingRequests, ann.Send(EventCodes.GetFriendsList).GetList("friendsNotaccept")!.Count);
        Assert.Equal(Friends.MostWaitingRequests, ann.Received(MessageCodes.AddFriend).Count);

        // Unfriending someone whose request still waits turns the request down, which frees one
        // place for the asker refused before.
        ann.Send(EventCodes.UnFriend, new() { ["USERID"] = askers[0].Id });
        Assert.Equal(1, askers[^1].Success(EventCodes.AddFriend, new() { ["USERID"] = ann.Id }));
    }

    /// <summary>Accounts that have never played cost nothing to make, so they hold few places and give them up to a player.</summary>
    [Fact]
    public void Accounts_that_have_not_played_cannot_crowd_out_a_real_friend()
    {
        // These accounts are logged in without Played, so the server treats them as fresh and
        // grants them just MostFreshRequests of the places.
        var puppets = Enumerable.Range(0, Friends.MostWaitingRequests).Select(i => world.LoggedIn($"puppet{i}")).ToList();
        Assert.Equal(
            [.. Enumerable.Repeat(1, Friends.MostFreshRequests),
             .. Enumerable.Repeat(Refusals.TooManyFriendRequests, Friends.MostWaitingRequests - Friends.MostFreshRequests)],
            puppets.Select(puppet => puppet.Success(EventCodes.AddFriend, new() { ["USERID"] = ann.Id })));

        var players = Enumerable.Range(0, Friends.MostWaitingRequests).Select(i => world.LoggedIn($"fan{i}", Played)).ToList();
        // Played accounts fill the list to its full length even though fresh requests held places
        // in it, so those must give way one by one.
        Assert.All(players.SkipLast(1), fan => Assert.Equal(1, fan.Success(EventCodes.AddFriend, new() { ["USERID"] = ann.Id })));
        var friend = players[^1];
        Assert.Equal(1, friend.Success(EventCodes.AddFriend, new() { ["USERID"] = ann.Id }));

        // The real ones wait, and the oldest puppets' requests have gone from both sides.
        var waiting = ann.Send(EventCodes.GetFriendsList).GetDataList("friendsNotaccept")!.Select(row => row.GetString("id")).ToList();
        // An exact match in the order asked: the full list holds the players and not a single
        // puppet.
        Assert.Equal(players.Select(fan => fan.Id), waiting);
        Assert.Empty(puppets[0].Send(EventCodes.GetFriendsList).GetDataList("friendsNotok")!);
        // Ann's game is told of a dropped request by the same message as an ended friendship, so
        // her list on screen can follow.
        Assert.Contains(ann.Received(MessageCodes.UnFriend), gone => gone.Data.GetString("id") == puppets[0].Id);
        Assert.Equal(1, ann.Send(EventCodes.AcceptFriends, new() { ["LIST"] = new ScriptData { ["list"] = new[] { friend.Id } } }).GetInt("success"));

        // A fresh account asks a few players at a time.
        var sender = world.LoggedIn("sender");
        // The limit here is on the sender: the asked accounts have empty lists, so a refusal can
        // come only from what a fresh account may have waiting.
        var asked = Enumerable.Range(0, Friends.MostSentByFresh + 1).Select(i => world.LoggedIn($"asked{i}")).ToList();
        Assert.Equal(
            [.. Enumerable.Repeat(1, Friends.MostSentByFresh), Refusals.TooManyFriendRequests],
            asked.Select(other => sender.Success(EventCodes.AddFriend, new() { ["USERID"] = other.Id })));
    }

    /// <summary>
    /// Passed to LoggedIn to set up the record of an account that counts as having played. Tests
    /// that need a fresh account leave it out.
    /// </summary>
    static void Played(Durnax.Server.Players.PlayerRecord player) => MatchTable.Played(player);

    /// <summary>The kinds that must reach the operator stay whatever floods the table after them.</summary>
    [Fact]
    public void A_complaint_an_appeal_and_a_bug_report_outlast_any_flood_of_other_reports()
    {
        ann.Send(EventCodes.ReportUser, new() { ["USERID"] = bob.Id, ["TITLE"] = "Cheat", ["CONTENT"] = "Shot through walls" });
        ann.Send(EventCodes.SendFeedback, new() { ["MSG"] = "I did nothing", ["TYPE"] = "BANNED" });
        ann.Send(EventCodes.Bug, new() { ["LEVEL"] = "ERROR", ["MSG"] = "Crashed" });
        ann.Send(EventCodes.SendFeedback, new() { ["MSG"] = "Nice game", ["TYPE"] = "FEEDBACK" });
        // Files straight into the table within a commit, because sending this many through a
        // client would run into the daily limit on reports. With ann's own there are KeptReports +
        // 11 feedback entries, so eleven have to go.
        world.Server.Commit(() =>
        {
            for (var i = 0; i < Reports.KeptReports + 10; i++)
                world.Server.Get<Reports>().File(Reports.Feedback, bob.Id, new() { ["MSG"] = $"spam {i}" });
        });

        List<string> kept = [];
        var feedback = 0;
        // The rows are read inside a commit too, and handed out through the two captured
        // variables.
        world.Server.Commit(() =>
        {
            var database = world.Server.Database;
            kept = database.List<string>("SELECT kind FROM reports WHERE player_id = @Id ORDER BY line", new { ann.Id });
            feedback = database.First<int>("SELECT count(*) FROM reports WHERE kind = 'feedback'");
        });
        // Ann's feedback was the oldest of its kind and has been pushed out, while her other three
        // reports remain in the order filed.
        Assert.Equal(["complaint", "appeal", "bug"], kept);
        Assert.Equal(Reports.KeptReports, feedback);
    }

    [Fact]
    public void A_player_files_each_kind_of_report_a_bounded_number_of_times_a_day()
    {
        var appeal = new ScriptData { ["MSG"] = "Let me back", ["TYPE"] = "BANNED" };
        Assert.Equal(
            [.. Enumerable.Repeat(1, Reports.AppealsADay), Refusals.TooManyReports],
            Enumerable.Range(0, Reports.AppealsADay + 1).Select(_ => ann.Success(EventCodes.SendFeedback, appeal)));

        // Each kind and each player has a count of its own, and a new day begins them again.
        Assert.Equal(1, ann.Success(EventCodes.SendFeedback, new() { ["MSG"] = "Nice game", ["TYPE"] = "FEEDBACK" }));
        Assert.Equal(1, bob.Success(EventCodes.SendFeedback, appeal));
        // The count belongs to the day, so ann's appeal is taken again without any of the old ones
        // being removed.
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(1, ann.Success(EventCodes.SendFeedback, appeal));
    }

    [Fact]
    public void Region_chat_reaches_the_others_in_the_region_unless_the_sender_is_silenced()
    {
        // Eve never names a region, so she must stay out of what is said in "eu".
        var eve = world.LoggedIn("eve");
        foreach (var client in (Client[])[ann, bob])
            client.Send(EventCodes.ChangeState, new() { ["REGION"] = "eu", ["STATE"] = "global", ["NAME"] = "all" });
        var line = new ScriptData { ["REGION"] = "eu", ["MESSAGE"] = "hi" };

        ann.Send(EventCodes.ChatRegion, line);
        world.Server.ChangeSettings(settings => settings.ChatBans[ann.Id] = new Ban("spam", DateTimeOffset.MaxValue));
        ann.Send(EventCodes.ChatRegion, line);

        // Ann does not get her own line back, bob has the one sent before the ban, and eve has
        // none. The ban is answered to ann alone with a message of its own.
        Assert.Equal([0, 1, 0], ((Client[])[ann, bob, eve]).Select(client => client.Received(MessageCodes.ChatRegion).Count));
        Assert.True(ann.Received(MessageCodes.BannedChat).Single().ScriptData?.GetData("bannedChat")?.GetBool("isBanned"));
    }

    [Fact]
    public void Region_chat_refuses_banned_words_and_a_second_line_within_two_seconds()
    {
        foreach (var client in (Client[])[ann, bob])
            client.Send(EventCodes.ChangeState, new() { ["REGION"] = "eu", ["STATE"] = "global", ["NAME"] = "all" });

        var sent = new List<int?> { Say("hi") };
        // Each wait is added to the ones before, so the lines fall at 0, 0.5, 2.5 and 5.5 seconds.
        // The second comes too soon; the third is 2.5 seconds after the last accepted line; the
        // fourth waited long enough but holds a banned word in mixed case, which gives 0.
        foreach (var (wait, text) in new[] { (0.5, "too soon"), (2.0, "wait"), (3.0, "a HaCk for you") })
        {
            world.Clock.Advance(TimeSpan.FromSeconds(wait));
            sent.Add(Say(text));
        }

        Assert.Equal([1, Refusals.ChatTooSoon, 1, 0], sent);
        Assert.Equal(["hi", "wait"], bob.Received(MessageCodes.ChatRegion).Select(line => line.Data.GetString("message")));

        int? Say(string text) => ann.Success(EventCodes.ChatRegion, new() { ["REGION"] = "eu", ["MESSAGE"] = text });
    }

    /// <summary>
    /// One letter finds nobody although bob would match. Twelve accounts match "fan" and the
    /// request asks for 50, but ten are returned.
    /// </summary>
    [Theory]
    [InlineData("b", 0)]
    [InlineData("fan", 10)]
    public void A_search_needs_two_letters_and_finds_ten_at_most(string name, int found)
    {
        for (var i = 0; i < 12; i++)
            world.LoggedIn($"fan{i}");

        var answer = ann.Send(EventCodes.FindPlayers, new() { ["DISPLAYNAME"] = name, ["COUNT"] = 50, ["SKIP"] = 0 });
        Assert.Equal(found, answer.GetDataList("players")!.Count);
    }

    [Fact]
    public void The_networks_members_who_play_otherwise_are_listed_a_page_at_a_time()
    {
        var eve = world.LoggedIn("eve");
        foreach (var client in (Client[])[ann, bob, eve])
            Assert.True(client.Await<bool>(done => client.Services.Social.SignIn(done)));

        // A null page asks for the first one. With one member to a page, the second is reached
        // through the "next" of the first, and a null there marks the end.
        var first = Page(ann, null);
        var second = Page(ann, first.GetData("paging")!.GetString("next"));
        Assert.Equal(
            ["bob", "eve"],
            new[] { first, second }.SelectMany(page => page.GetDataList("data")!).Select(member => member.GetString("name")));
        Assert.Null(second.GetData("paging")!.GetString("next"));

        var invitation = ann.Await<ScriptData?>(done => ann.Services.Social.SendAppRequest(["1"], "Kestrune", "Come", done));
        Assert.Equal(["1"], invitation?.GetStringList("to"));
        // Nobody to invite, so no request is made and the callback gets null.
        Assert.Null(ann.Await<ScriptData?>(done => ann.Services.Social.SendAppRequest([], "Kestrune", "Come", done)));

        static ScriptData Page(Client client, string? page) =>
            client.Await<ScriptData?>(done => client.Services.Social.GetInvitableFriends(page, 1, done))!;
    }

    [Fact]
    public void Asking_the_network_for_a_gift_names_nobody_and_needs_what_is_asked_for()
    {
        Assert.True(ann.Await<bool>(done => ann.Services.Social.SignIn(done)));

        // The answer carries the id of a request and no recipients; an empty item is turned down
        // with null.
        var asked = ann.Await<ScriptData?>(done => ann.Services.Social.AskFor("energy", "Help me", done));
        Assert.False(string.IsNullOrEmpty(asked?.GetString("request")));
        Assert.Null(ann.Await<ScriptData?>(done => ann.Services.Social.AskFor("", "Help me", done)));
    }

    [Fact]
    public void A_gift_goes_to_a_friend_once_at_a_time_and_pays_its_taker()
    {
        var eve = world.LoggedIn("eve");
        bob.Send(EventCodes.AddFriend, new() { ["USERID"] = ann.Id });
        Accept(ann, bob);

        // The first gift is accepted, the second is refused while the first still waits for bob,
        // and eve is refused because she is no friend of ann's.
        Assert.Equal(
            [1, 0, 0],
            new[] { bob.Id, bob.Id, eve.Id }.Select(id => ann.Success(EventCodes.SendFriendGift, new() { ["ID"] = id })));
        Assert.Equal("ann", bob.Send(EventCodes.ListFriendGifts).GetDataList("gifts")!.Single().GetString("displayName"));
        Assert.Equal("15|0|0|0", bob.Received(MessageCodes.SendGift).Single().Data.GetString("content"));

        // The total is read just before taking the gift, so the 15 coins in the first field of its
        // content show up as an exact difference.
        var coins = int.Parse(bob.LogIn().ScriptData.GetString("coin")!);
        var taken = bob.Send(EventCodes.TakeFriendGift, new() { ["ID"] = ann.Id });
        Assert.Equal((1, $"{coins + 15}"), (taken.GetInt("success"), taken.GetString("coin")));
        Assert.Equal(0, bob.Success(EventCodes.TakeFriendGift, new() { ["ID"] = ann.Id }));
        Assert.Single(ann.Received(MessageCodes.ReceiveSendGift));
        Assert.Equal(9, ann.LogIn().ScriptData.GetInt("SendC"));
    }

    [Fact]
    public void A_random_players_name_is_somebody_else()
    {
        // The searched text matches neither account. Bob comes back as the one other player, and
        // ann is not offered to herself.
        var sender = ann.Send(EventCodes.FindRandomPlayer, new() { ["nameSearch"] = "varn" }).GetDataList("sender");
        Assert.Equal("bob", Assert.Single(sender!).GetString("displayName"));
    }

    /// <summary>A match's trophies, which the player reports once the match has been played to its end.</summary>
    ScriptData Score(Client client, int change)
    {
        matches.Play(client);
        return client.Send(EventCodes.ChangeScore, new() { ["SCORE"] = change });
    }

    /// <summary>
    /// The asked player accepts the asker, in the nested list that the game sends. The result is 1
    /// when a friendship is made, 0 when no request waits, and negative when one side's list is
    /// full.
    /// </summary>
    static int? Accept(Client asked, Client asker) =>
        asked.Success(EventCodes.AcceptFriends, new() { ["LIST"] = new ScriptData { ["list"] = new[] { asker.Id } } });
}
