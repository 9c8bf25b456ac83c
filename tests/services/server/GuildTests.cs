/*
 * Plays the life of guilds through the requests of logged-in clients: founding, joining, ranks,
 * leaving, chat, mail, announcements, search and what outsiders may read. The constructor logs in
 * three players, of whom ann alone can afford a guild, so a test usually begins with Founded(ann)
 * and lets the others join. The static helpers at the end build each request in the shape that the
 * server reads and unwrap its answer. A few tests also write to the server's records directly,
 * inside Commit, to set figures that no request here would give.
 */
using Durnax.Server.Guild;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class GuildTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each has its own server and players, and
    /// names such as "Iron Wolves" can be used again.
    /// </summary>
    readonly BackendWorld world = new();
    readonly Client ann;
    readonly Client bob;
    readonly Client cid;

    /// <summary>
    /// Bob and cid start as plain newcomers. A test that needs a second founder logs in another
    /// player with Founder.
    /// </summary>
    public GuildTests()
    {
        ann = world.LoggedIn("ann", Founder);
        bob = world.LoggedIn("bob");
        cid = world.LoggedIn("cid");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_guild_costs_level_five_and_ten_thousand_coins_and_its_name_and_tag_are_its_own()
    {
        // Fifty thousand coins would pay for five guilds, which leaves the level as the reason for
        // -4.
        var young = world.LoggedIn("dee", player => player.Coins = 50_000);
        Assert.Equal(-4, Create(young, "Young ones", "YNG").GetInt("errorCode"));

        var created = Create(ann, "Iron Wolves", "IW");
        Assert.Equal((0, true), (created.GetInt("errorCode"), created.GetBool("success")));
        Assert.Equal(("Iron Wolves", ann.Id, 1), Shape(created.GetData("guildInfo")!));
        // Founding took 10,000 of the 15,000 coins that Founder gives.
        Assert.Equal(5_000, ann.Record.Coins);
        Assert.Equal(-2, Create(ann, "Second", "SEC").GetInt("errorCode"));

        var rival = world.LoggedIn("eve", Founder);
        // A taken tag keeps its old answer, and a taken name has its own.
        Assert.Equal(-6, Create(rival, "iron wolves", "ZZ").GetInt("errorCode"));
        // Names and tags are compared without regard to case: "iw" collides with "IW", as "iron
        // wolves" did with "Iron Wolves".
        Assert.Equal(-3, Create(rival, "Other", "iw").GetInt("errorCode"));
        // When both are taken, the answer for the tag wins.
        Assert.Equal(-3, Create(rival, "Iron Wolves", "IW").GetInt("errorCode"));
        // One coin short of the price: the founding is refused and the purse stays as it was.
        rival.Change(player => player.Coins = 9_999);
        Assert.False(Create(rival, "Poor", "PR").GetBool("success"));
        Assert.Equal(9_999, rival.Record.Coins);
    }

    /// <summary>
    /// The columns are the guild's type, the trophies it asks for, the players who join before bob,
    /// and the outcome. Type 0 is open, 1 takes invited players and 2 is closed. Each refusing row
    /// has a single obstacle, so its reason is unambiguous.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "true")]
    [InlineData(0, 500, 0, "trophy")]
    [InlineData(1, 0, 0, "invite")]
    [InlineData(2, 0, 0, "closed")]
    [InlineData(0, 0, 10, "full")]
    public void Joining_follows_the_guild_type_its_trophies_and_its_size(int type, int trophies, int others, string outcome)
    {
        var guildId = Founded(ann, type, trophies);
        for (var i = 0; i < others; i++)
            Join(world.LoggedIn($"filler{i}"), guildId);

        var answer = Join(bob, guildId);
        // A refusal still counts as a successful request. The verdict is in "Joined", and "reason"
        // says why when that is not "true".
        Assert.True(answer.GetBool("success"));
        Assert.Equal(outcome, answer.GetString("Joined") == "true" ? "true" : answer.GetString("reason"));
        // The server is asked again, so that the answer to the join is not taken at its word. A
        // player without a guild gets an empty id, not null.
        Assert.Equal(outcome == "true" ? guildId : "", GuildOf(bob));
    }

    [Fact]
    public void An_invitation_opens_a_closed_guild_and_reaches_an_absent_player_by_mail()
    {
        // The guild is closed and asks for 900 trophies as well, so the invitation has to overrule
        // both.
        var guildId = Founded(ann, type: 2, trophies: 900);
        Assert.True(ann.Send(GuildEventCodes.Invite, new() { ["idUser"] = cid.Id }).GetBool("success"));
        Assert.Equal("true", Join(cid, guildId).GetString("Joined"));
        // Bob's connection ends before he is invited, so the invitation has to wait for him in his
        // mail box.
        bob.Backend.Dispose();

        // Cid has joined but holds no rank, and a plain member may not invite.
        Assert.False(cid.Send(GuildEventCodes.Invite, new() { ["idUser"] = bob.Id }).GetBool("success"));
        Assert.True(ann.Send(GuildEventCodes.Invite, new() { ["idUser"] = bob.Id }).GetBool("success"));

        // A new client under the same name logs in to bob's account, where the mail is waiting.
        var back = world.Add("bob");
        back.Backend.SwitchOn();
        back.LogIn();
        // Single also shows that the refused invitation from cid left no mail behind.
        var mail = MailOf(back).Single();
        var invited = mail.GetData("item")!.GetString("idGuild");
        Assert.Equal(("INVITE", "ann", guildId), (mail.GetString("title"), mail.GetString("name"), invited));
        Assert.Equal("true", Join(back, guildId).GetString("Joined"));
    }

    [Fact]
    public void Only_the_leader_promotes_and_demotes_and_nobody_kicks_upwards()
    {
        var guildId = Founded(ann);
        var dee = world.LoggedIn("dee");
        var eve = world.LoggedIn("eve");
        foreach (var member in new[] { bob, cid, dee, eve })
            Join(member, guildId);

        // A guild takes two co-leaders, so the third promotion fails. Select is lazy: the
        // promotions are sent in this order while Assert.Equal reads the results.
        Assert.Equal([true, true, false], new[] { bob, cid, dee }.Select(member => Option(ann, 1, member)));
        // From here each step builds on the ranks left by the ones before. A co-leader can neither
        // promote nor kick an equal, and a plain member cannot kick at all, but a co-leader can
        // kick a plain member. Eve is therefore gone after the fourth of these requests.
        Assert.False(Option(bob, 1, dee));
        Assert.False(Option(bob, 4, cid));
        Assert.False(Option(dee, 4, eve));
        Assert.True(Option(bob, 4, eve));
        // Demoting is the leader's right alone: a co-leader fails with bob, and ann then succeeds
        // with cid.
        Assert.False(Option(cid, 2, bob));
        Assert.True(Option(ann, 2, cid));
        // Handing over the lead makes bob the leader and puts ann in the co-leader's place he
        // leaves. With cid demoted and eve kicked, the plain members are cid and dee, which is the
        // 2 expected below.
        Assert.True(Option(ann, 0, bob));

        var setup = dee.Send(GuildEventCodes.GuildSetup);
        var roles = (setup.GetString("leader"), setup.GetStringList("coleader")!.Single(), setup.GetStringList("member")!.Count);
        Assert.Equal((bob.Id, ann.Id, 2), roles);
        Assert.Equal("", GuildOf(eve));
        // The mail box lists the newest first, so Reverse puts the two promotions in the order in
        // which they happened.
        Assert.Equal(["PromoteColeader", "PromoteLeader"], MailOf(bob).Select(mail => mail.GetString("title")).Reverse());
        Assert.Equal("Kick", MailOf(eve).Single().GetString("title"));
        // The notice of a kick reaches the kicked player too, although eve is no longer in the
        // guild.
        Assert.Contains(eve.Received(GuildMessageCodes.Guild), message => Notice(message) == ("Kick", eve.Id));
        Assert.Contains(cid.Received(GuildMessageCodes.Guild), message => Notice(message) == ("DemoteMember", cid.Id));
    }

    [Fact]
    public void A_leader_who_leaves_hands_the_guild_on_and_the_last_to_leave_ends_it()
    {
        var guildId = Founded(ann);
        Join(bob, guildId);
        Join(cid, guildId);
        // Bob joined before cid, so cid's rank is what makes him the successor when ann leaves.
        Option(ann, 1, cid);

        // A leave that took effect is answered with 1 in errorCode, not with the 0 of a founding.
        Assert.Equal(1, ann.Send(GuildEventCodes.LeaveOwnGuild).GetInt("errorCode"));
        Assert.Equal(cid.Id, bob.Send(GuildEventCodes.GuildSetup).GetString("leader"));
        Assert.Equal("PromoteLeader", MailOf(cid).First().GetString("title"));

        // Option 3 is leaving by one's own wish and names no target. Cid was leading, and bob, the
        // last one left, takes over without having held a rank.
        cid.Send(GuildEventCodes.OptionUser, new() { ["type"] = 3, ["idUser"] = "" });
        Assert.Equal(bob.Id, bob.Send(GuildEventCodes.GuildSetup).GetString("leader"));
        Assert.Equal(1, bob.Send(GuildEventCodes.LeaveOwnGuild).GetInt("errorCode"));
        // Asked for by its id, the guild can no longer be read. Its name and tag are free again,
        // as the founding below shows.
        Assert.False(bob.Send(GuildEventCodes.CreateGuild, new() { ["guildId"] = guildId }).GetBool("success"));
        Assert.True(Create(world.LoggedIn("dee", Founder), "Iron Wolves", "IW").GetBool("success"));
    }

    [Fact]
    public void Guild_chat_reaches_every_member_and_its_sender_and_keeps_its_history_newest_first()
    {
        var guildId = Founded(ann);
        Join(bob, guildId);
        // Both members write to one list, so two lines heard by two clients make four entries, the
        // sender's own copies included.
        List<TeamChatMessage> heard = [];
        ann.Backend.TeamChatReceived += heard.Add;
        bob.Backend.TeamChatReceived += heard.Add;

        foreach (var line in new[] { "hello", "again" })
        {
            ann.Await<BackendResponse>(done => ann.Backend.SendTeamChat("GUILD", guildId, line, done));
            // The two lines get different times, which gives "newest first" something to sort by.
            world.Clock.Advance(TimeSpan.FromSeconds(2));
        }

        world.Until(() => heard.Count == 4);

        var history = bob.Await<TeamChatResponse>(done => bob.Backend.ListTeamChat("GUILD", guildId, 20, done));
        Assert.Equal(["again", "hello"], history.Messages.Select(line => line.Message));
        // Cid is not in the guild, so its history is answered with an error and not with an empty
        // list.
        Assert.True(cid.Await<TeamChatResponse>(done => cid.Backend.ListTeamChat("GUILD", guildId, 20, done)).HasErrors);
    }

    /// <summary>A guild's page shows each member's name, portrait, frame and trophies; the purse is for the guild alone.</summary>
    [Fact]
    public void Outsiders_and_a_kicked_member_see_the_members_as_the_guilds_page_shows_them()
    {
        var guildId = Founded(ann);
        Join(bob, guildId);
        var shown = new[] { "UserId", "avatar", "displayName", "trophy", "frameVip", "frameActived", "EXP" };
        // Seven points more put ann above the start of her level, so that her experience and the
        // level's start cannot be the same number.
        world.Server.Commit(() => ann.Record.Exp += 7);

        // While bob is a member his rows include the members' coins. The kick two lines on turns
        // him into an outsider, and the same request must then leave them out.
        Assert.Contains("coin", Rows(bob)[0].Keys);
        Assert.Equal(ann.Record.Coins, Rows(bob).Single(row => row.GetString("UserId") == ann.Id).GetInt("coin"));
        Assert.True(Option(ann, 4, bob));
        var boardRows = cid.Send(EventCodes.GetGuildLeaderboard).GetDataList("guildLeaderboard")!.Single()
            .GetDataList("playerInGuild")!;
        // The key sets have to be equal, so a field too many fails just as a missing one does.
        // Sorting both sides takes the order of the fields out of the comparison.
        Assert.All(Rows(bob).Concat(Rows(cid)).Concat(boardRows), row => Assert.Equal(shown.Order(), row.Keys.Order()));
        Assert.Equal(ann.Record.Score, Rows(cid).Single().GetInt("trophy"));

        // The level that the page shows, and not the experience within it.
        var balance = world.Server.Content.Balance;
        // EXP holds the threshold at which the member's level begins. It gives the same level as
        // the true experience but is lower, so the points gained within the level stay private.
        var levelStart = Rows(cid).Single().GetInt("EXP")!.Value;
        Assert.Contains(levelStart, balance.LevelThresholds);
        Assert.Equal(balance.LevelAt(ann.Record.Exp), balance.LevelAt(levelStart));
        Assert.True(levelStart < ann.Record.Exp);

        List<ScriptData> Rows(Client asker) =>
            asker.Send(GuildEventCodes.GetListPlayer, new() { ["idGuild"] = guildId }).GetDataList("ListPlayer")!;
    }

    /// <summary>
    /// The guild's page, its search row and its board row are all that a player outside it reads of it, however the
    /// guild is asked for; its vault, purchases, glory and badges are for its members.
    /// </summary>
    [Fact]
    public void Outsiders_and_a_kicked_member_read_a_guild_as_its_page_and_rows_show_it_and_members_read_it_whole()
    {
        var guildId = Founded(ann, name: "Iron Wolves");
        Join(bob, guildId);
        // The four figures all differ, so a view that mixed up two fields would fail as well as
        // one that left them out.
        world.Server.Commit(() =>
        {
            var store = world.Server.Get<GuildStore>();
            var guild = store.Find(guildId)!;
            (guild.Gold, guild.Gem, guild.Glory, guild.WeekGlory) = (7_000, 300, 450, 120);
            guild.Badges.Add("flag_de");
            guild.History.Add(new() { IdItem = 1, Name = "flag_de", Price = 200, TypePrice = "gemGuild", Buyer = "ann" });
            store.Save(guild);
        });
        // Bob could read all of this a moment ago, so he stands for a former member and cid for
        // someone who never belonged.
        Assert.True(Option(ann, 4, bob));
        var page = new[]
        {
            "id", "idAvatar", "name", "tag", "location", "type", "requireTrophy", "description", "trophy", "level",
            "leader", "coleader", "memberList", "maxMember", "totalMember", "guildGlobalRank",
        };

        foreach (var outsider in new[] { bob, cid })
        {
            var views = Views(outsider);
            // Two direct answers, one search row and one board row. Without this count, an empty
            // search or board would slip through the Assert.All checks below.
            Assert.Equal(4, views.Count);
            Assert.All(views, view => Assert.Equal(page.Order(), view.Keys.Order()));
            Assert.All(views, view => Assert.Equal(("Iron Wolves", ann.Id, 1, ann.Record.Score),
                (view.GetString("name"), view.GetString("leader"), view.GetInt("totalMember"), view.GetInt("trophy"))));
            Assert.Null(Information(outsider).GetInt("gloryBoxRequired"));
        }

        // A member's board answer also brings the member's own guild apart from the list, which
        // makes five views.
        var own = Views(ann).Append(Board(ann).GetData("myGuildLeaderboard")!).ToList();
        Assert.Equal(5, own.Count);
        Assert.All(own, view => Assert.Equal((7_000, 300, 450, 120, 1),
            (view.GetInt("gold"), view.GetInt("gem"), view.GetInt("glory"), view.GetInt("weekGlory"),
                view.Read<GuildPurchaseHistory>().Entries?.Count)));
        Assert.NotNull(Information(ann).GetInt("gloryBoxRequired"));

        // The existing guild's id turns this request into a reading, so the empty guildPush
        // changes nothing.
        ScriptData Information(Client asker) =>
            asker.Send(GuildEventCodes.CreateGuild, new() { ["guildId"] = guildId, ["guildPush"] = new ScriptData() });

        ScriptData Board(Client asker) => asker.Send(EventCodes.GetGuildLeaderboard);

        // Every answer that describes the guild: its information, another guild's, a search's row and a board's row.
        List<ScriptData> Views(Client asker) =>
        [
            Information(asker).GetData("guildInfo")!,
            asker.Send(GuildEventCodes.GetAnotherGuild, new() { ["id"] = guildId }).GetData("guildInfo")!,
            .. SearchRows(asker, "iron", "", canJoin: 1),
            .. Board(asker).GetDataList("guildLeaderboard")!.Select(Guild),
        ];

        // A board's row brings the members too, whom the test of the members judges.
        static ScriptData Guild(ScriptData row)
        {
            // Left in place, the member list would be an extra key and fail the exact comparison
            // with the page.
            row.Remove("playerInGuild");
            return row;
        }
    }

    [Fact]
    public void An_announcement_is_for_leaders_and_mails_only_the_members_that_it_names()
    {
        var guildId = Founded(ann);
        Join(bob, guildId);
        Join(cid, guildId);
        Option(ann, 1, bob);
        // The draft names one member and one id that belongs to nobody in the guild. The stored
        // post keeps cid alone.
        var draft = new ScriptData
        {
            ["title"] = "War",
            ["info1"] = "Be there",
            ["tag1"] = new List<object?> { cid.Id, "stranger" },
        };

        // Cid tries first, so the Single on the board below also proves that a refused draft is
        // not kept.
        Assert.False(Post(cid, draft).GetBool("success"));
        Assert.True(Post(bob, draft).GetBool("success"));

        // An empty string in place of a draft reads the board without adding to it.
        var board = cid.Send(GuildEventCodes.Announcements, new() { ["anoucement"] = "" });
        var post = board.GetDataList("Anoucement")!.Single();
        Assert.Equal(bob.Id, post.GetString("giver"));
        Assert.Equal([cid.Id], post.GetStringList("tag1")!);
        var mail = MailOf(cid).Single();
        Assert.Equal(("ANNOUCEMENT", "bob"), (mail.GetString("title"), mail.GetString("name")));
        Assert.DoesNotContain(MailOf(ann), mail => mail.GetString("title") == "ANNOUCEMENT");
    }

    [Fact]
    public void A_mail_is_marked_read_only_by_its_owner_and_the_game_cannot_add_one()
    {
        var guildId = Founded(ann);
        Join(bob, guildId);
        Option(ann, 1, bob);
        // Bob's promotion sent this mail, the one real entry that the rest of the test starts
        // from.
        var mail = MailOf(bob).Single();
        var forged = new ScriptData { ["title"] = "Kick", ["info"] = "", ["date"] = 1 };

        // The count stays at 1 after the forged mail has been handed in, so it was not added.
        Assert.Equal(1, bob.Send(GuildEventCodes.MailBox, Store(forged)).GetInt("countMail"));
        // Cid sends bob's genuine mail back, and it is refused because the mail lies in another
        // player's box.
        Assert.False(Mark(cid, mail).GetBool("success"));
        Assert.True(Mark(bob, mail).GetBool("success"));
        Assert.Equal((true, 1), (MailOf(bob).Single().GetBool("isRead") == true, MailOf(bob).Count));
    }

    [Fact]
    public void The_search_finds_by_name_anywhere_with_the_places_own_first_by_place_without_one_and_can_leave_out_what_the_player_cannot_join()
    {
        Founded(ann, name: "Iron Wolves", location: "Germany");
        Founded(world.LoggedIn("dee", Founder), type: 1, name: "Iron Maidens", location: "Germany");
        Founded(world.LoggedIn("eve", Founder), name: "Copper Wolves", location: "France");

        // canJoin 1 lists every match, the invitation-only guild included, while 0 leaves out
        // those that the player cannot join. That is why Iron Maidens is missing from the next
        // search.
        Assert.Equal(["Iron Wolves", "Iron Maidens"], Search(bob, "iron", "", canJoin: 1));
        Assert.Equal(["Iron Wolves"], Search(bob, "iron", "Germany", canJoin: 0));
        // Sorted here because this search is about which guilds match, not about their order.
        Assert.Equal(["Copper Wolves", "Iron Wolves"], Search(bob, "wolves", "", canJoin: 0).Order());
        // With a name given, the location only changes the order: the guild of France comes first,
        // yet the German one is still listed. The next search turns this round.
        Assert.Equal(["Copper Wolves", "Iron Wolves"], Search(bob, "wolves", "France", canJoin: 0));
        Assert.Equal(["Iron Wolves", "Copper Wolves"], Search(bob, "wolves", "Germany", canJoin: 0));
        // Without a name the location decides alone, and guilds from elsewhere are left out.
        Assert.Equal(["Copper Wolves"], Search(bob, "", "France", canJoin: 0));
    }

    [Fact]
    public void A_guildless_player_is_recommended_a_guild_of_their_country_once_a_day()
    {
        Founded(ann, name: "Iron Wolves", location: "Germany");
        Founded(world.LoggedIn("dee", Founder), name: "Copper Foxes", location: "France");
        // The request carries the country, and France fits the second guild and not ann's.
        var query = new ScriptData { ["guildInfo"] = new ScriptData { ["guildsInfo"] = new ScriptData { ["location"] = "France" } } };

        bob.Send(GuildEventCodes.Recommend, query);
        // The second request on the same day must add no mail. One from the first day and one from
        // the next make the two expected below.
        bob.Send(GuildEventCodes.Recommend, query);
        world.Clock.Advance(TimeSpan.FromDays(1));
        bob.Send(GuildEventCodes.Recommend, query);

        Assert.Equal(
            ["Copper Foxes", "Copper Foxes"],
            MailOf(bob).Select(mail => mail.GetData("item")!.GetString("name")));
    }

    /// <summary>
    /// Enough coins for one guild with 5,000 to spare, and experience enough for the level that a
    /// founding asks for.
    /// </summary>
    static void Founder(PlayerRecord player)
    {
        player.Coins = 15_000;
        player.Exp = 100_000;
    }

    /// <summary>
    /// Founds a guild with the client's own coins and returns the whole answer, so that a test can
    /// look at refusals too. The defaults give an open guild that asks for no trophies.
    /// </summary>
    static ScriptData Create(Client client, string name, string tag, int type = 0, int trophies = 0, string location = "Germany")
    {
        var settings = new ScriptData
        {
            ["idAvatar"] = "3",
            ["name"] = name,
            ["tag"] = tag,
            ["description"] = "",
            ["location"] = location,
            ["type"] = type,
            ["requiredTrophy"] = trophies,
        };
        // The empty guildId makes this a founding. The same event with an id reads that guild.
        var request = new ScriptData { ["guildId"] = "", ["guildPush"] = new ScriptData { ["guildsInfo"] = settings } };
        return client.Send(GuildEventCodes.CreateGuild, request);
    }

    /// <summary>
    /// Founds a guild that is expected to succeed and returns its id. The tag always comes from the
    /// founder's name, and so does a name left out: ann gives "Tann" and "Guild of ann", which
    /// keeps guilds of different founders from colliding.
    /// </summary>
    static string Founded(Client client, int type = 0, int trophies = 0, string? name = null, string location = "Germany") =>
        Create(client, name ?? $"Guild of {client.Record.Name}", $"T{client.Record.Name}", type, trophies, location)
            .GetData("guildInfo")!.GetString("id")!;

    static ScriptData Join(Client client, string guildId) =>
        client.Send(GuildEventCodes.JoinGuild, new() { ["PlayerId"] = client.Id, ["GuildId"] = guildId });

    /// <summary>
    /// The options used here are 0 to hand over the lead, 1 to make a co-leader, 2 to demote and 4
    /// to kick. An answer without "success" counts as a refusal.
    /// </summary>
    static bool Option(Client actor, int option, Client target) =>
        actor.Send(GuildEventCodes.OptionUser, new() { ["type"] = option, ["idUser"] = target.Id }).GetBool("success") == true;

    static string GuildOf(Client client) => client.Send(GuildEventCodes.GetGuildInfo).GetString("guildId")!;

    /// <summary>
    /// Reads the box, newest first. The flags travel as text, and so does the "null" that stands
    /// for no mail.
    /// </summary>
    static List<ScriptData> MailOf(Client client) =>
        client.Send(GuildEventCodes.MailBox, new() { ["loadData"] = "true", ["saveData"] = "false", ["mail"] = "null" })
            .GetDataList("mailBox")!;

    /// <summary>
    /// Hands in a mail without asking to load or save the box, which is how the test tries to add
    /// one.
    /// </summary>
    static ScriptData Store(ScriptData mail) =>
        new() { ["loadData"] = "false", ["saveData"] = "false", ["mail"] = new ScriptData { ["mailInfo"] = mail } };

    /// <summary>
    /// Marking a mail as read goes through the event for guild items: id and idPack are -1, and the
    /// mail itself is sent along.
    /// </summary>
    static ScriptData Mark(Client client, ScriptData mail) => client.Send(
        GuildEventCodes.AddGuildItem,
        new() { ["id"] = -1, ["idPack"] = -1, ["amount"] = 1, ["mail"] = new ScriptData { ["mailInfo"] = mail } });

    static ScriptData Post(Client client, ScriptData draft) =>
        client.Send(GuildEventCodes.Announcements, new() { ["anoucement"] = new ScriptData { ["info"] = draft } });

    static List<string> Search(Client client, string name, string location, int canJoin) =>
        [.. SearchRows(client, name, location, canJoin).Select(guild => guild.GetString("name")!)];

    /// <summary>
    /// Asks for guilds of 0 to 20 members, wide enough that size does not decide a result here.
    /// </summary>
    static List<ScriptData> SearchRows(Client client, string name, string location, int canJoin)
    {
        var query = new ScriptData
        {
            ["name"] = name,
            ["location"] = location,
            ["minMember"] = 0,
            ["maxMember"] = 20,
            ["canJoin"] = canJoin,
        };
        return client.Send(GuildEventCodes.Search, new() { ["Guilds"] = new ScriptData { ["guildsInfo"] = query } })
            .GetDataList("GuildList")!;
    }

    static (string?, string?, int?) Shape(ScriptData guild) =>
        (guild.GetString("name"), guild.GetString("leader"), guild.GetInt("totalMember"));

    /// <summary>
    /// A message without an "option" gives a pair of nulls, so it simply does not match and the
    /// search through the messages goes on.
    /// </summary>
    static (string?, string?) Notice(ScriptMessage message) =>
        (message.Data.GetData("option")?.GetString("message"), message.Data.GetData("option")?.GetString("idUser"));
}
