/*
 * Runs one set of end-to-end rules against the game server twice, once in process and once over
 * loopback sockets. The abstract class holds the tests, and its two subclasses only choose how the
 * BackendWorld is linked. A test adds named clients to the world, sends events through them, and
 * compares the answers with the server's sessions, records, log or files. Time moves through the
 * world's clock, and the server can be stopped and started within a test. World.Until waits for
 * what arrives without a direct answer, so such effects must be awaited before they are asserted.
 */
using Durnax.Server.Settings;
using Durnax.Server.Teams;
using Durnax.Services.Accounts;
using Durnax.Services.Backend;
using Durnax.Services.Social;

namespace Durnax.Tests.Services.Backend;

/// <summary>
/// The test runner skips the abstract base and runs its inherited tests once for each of these two
/// classes, so a rule added there is checked over both links.
/// </summary>
public sealed class BackendRulesInProcess() : BackendRules(new BackendWorld());

public sealed class BackendRulesOverSockets() : BackendRules(new BackendWorld(BackendWorld.OnLoopback));

/// <summary>What holds however the server is reached.</summary>
public abstract class BackendRules(BackendWorld world) : IDisposable
{
    const string Email = "ann@example.org";

    /// <summary>
    /// The runner creates a new instance for each test and disposes it afterwards, so accounts,
    /// mail and clock changes do not leak from one test to the next.
    /// </summary>
    public void Dispose() => world.Dispose();

    [Fact]
    public void The_client_is_off_until_switched_on_and_needs_a_login()
    {
        var ann = world.Add("ann");
        Assert.True(ann.Try(EventCodes.Ping).HasErrors);

        ann.Backend.SwitchOn();
        Assert.True(ann.Await<bool>(done => ann.Backend.AvailabilityChanged += done));
        // Being available is not enough: the connection is up here, yet the event is refused until
        // there is a login.
        Assert.Equal("NOTAUTHORIZED", ann.Try(EventCodes.ChangeCoin, Coins(5)).Errors.GetString("authentication"));

        var first = ann.LogIn();
        var second = ann.LogIn();
        // The second login finds the account that the first one created, so only the first reports
        // a new player.
        Assert.Equal((true, false), (first.NewPlayer, second.NewPlayer));
        Assert.Equal(first.UserId, second.UserId);
        Assert.DoesNotContain(ann.Backend.RoomTicket, second.Json);
        Assert.True(world.Server.Sessions.IsRoomTicket(ann.Id, ann.Backend.RoomTicket));
        Assert.False(world.Server.Sessions.IsRoomTicket(ann.Id, ""));
    }

    [Fact]
    public void Answers_come_in_request_order_and_a_bad_request_changes_nothing()
    {
        var ann = world.LoggedIn("ann", player => player.Give(coins: 100));
        List<string?> totals = [];
        // The three requests go out without waiting for answers. From 100 coins, -10 leaves 90,
        // "ten" fails and has no total, and -5 leaves 85, which shows that the failure neither
        // stopped the queue nor touched the coins.
        foreach (var amount in (object[])[-10, "ten", -5])
            ann.Backend.Send(EventCodes.ChangeCoin, new() { ["COIN"] = amount }, answer =>
                totals.Add(answer.ScriptData.GetString("coin")));
        world.Until(() => totals.Count == 3);
        Assert.Equal(["90", null, "85"], totals);

        // The battle is counted before the missing attribute is found.
        Assert.True(ann.Try(EventCodes.ChangeBattle, new() { ["RANKNO1"] = 1 }).HasErrors);
        // Zero shows that the count already made was undone when the request failed.
        Assert.Equal(0, ann.Record.Totals.Battles);

        Assert.True(ann.Try("NO_SUCH_EVENT").HasErrors);
        Assert.Contains(world.Logged, entry => entry.Message.Contains("NO_SUCH_EVENT"));
    }

    [Fact]
    public void A_restart_fails_requests_meanwhile_and_keeps_what_was_answered()
    {
        var ann = world.LoggedIn("ann", player => player.Give(coins: 100));
        ann.Send(EventCodes.ChangeCoin, Coins(-30));
        // The name is cleaned before it is stored: the spaces and angle brackets go and the letter
        // of the tag stays, so the login below shows "bAnn".
        ann.Await<BackendResponse>(done => ann.Backend.ChangeDisplayName(" <b>Ann ", done));

        world.Stop();
        Assert.True(ann.Try(EventCodes.ChangeCoin, Coins(1)).HasErrors);
        Assert.False(ann.Backend.IsAvailable);

        world.Start();
        // The client comes back by itself once the server is up, but the test still logs in again
        // before it reads the stored name and the 70 coins left from 100 - 30.
        world.Until(() => ann.Backend.IsAvailable);
        var login = ann.LogIn();
        Assert.Equal(("bAnn", "70"), (login.DisplayName, login.ScriptData.GetString("coin")));
        Assert.NotEqual(ann.Id, world.LoggedIn("bob").Id);
    }

    [Fact]
    public void An_email_account_moves_to_a_second_device_and_forces_the_first_out()
    {
        var (phone, laptop) = (world.LoggedIn("phone"), world.LoggedIn("laptop"));
        // Login is refused with -1 while no account has the address; only Register gets a code
        // mailed for it.
        Assert.Equal(-1, phone.Account(WebPaths.Login, Address()).GetInt("errorCode"));
        phone.Account(WebPaths.Register, Address());
        Assert.False(phone.Account(WebPaths.Verify, MailedCode()).ContainsKey("dataGame"));

        // The address is confirmed for the phone only.
        var tie = new ScriptData { ["username"] = Email };
        Assert.NotEqual(0, laptop.Send(EventCodes.TieEmailAccount, tie).GetInt("errorCode"));
        // The order matters: the phone verifies the address, ties it to receive a password, and
        // then confirms name and password with UpdateAccount. The laptop fails at both later steps
        // because it never verified.
        var password = phone.Send(EventCodes.TieEmailAccount, tie).GetString("password")!;
        var update = Address().With(new() { ["userName"] = Email, ["password"] = password });
        Assert.NotEqual(0, laptop.Account(WebPaths.UpdateAccount, update).GetInt("errorCode"));
        Assert.Equal(0, phone.Account(WebPaths.UpdateAccount, update).GetInt("errorCode"));

        laptop.Account(WebPaths.Login, Address());
        // Now that the address belongs to an account, verifying it hands the laptop that account's
        // password, which the phone's first Verify could not do.
        Assert.Equal(password, laptop.Account(WebPaths.Verify, MailedCode()).GetData("dataGame")?.GetString("password"));
        Assert.True(laptop.Await<AuthenticationResponse>(done => laptop.Backend.LogInByPassword(Email, "guess", done)).HasErrors);

        var notices = 0;
        phone.Backend.LoggedInElsewhere += () => notices++;
        Assert.Equal(
            phone.Id, laptop.Await<AuthenticationResponse>(done => laptop.Backend.LogInByPassword(Email, password, done)).UserId);
        // The laptop's login ended the phone's session, so the phone's next request fails and its
        // notice has come exactly once.
        Assert.True(phone.Try(EventCodes.ChangeCoin, Coins(1)).HasErrors);
        Assert.Equal(1, notices);

        // The server is stopped before its files are read, so what it still had to write is not
        // missed. Neither the password nor the device's id may appear there as plain text.
        world.Stop();
        Assert.DoesNotContain(world.Logged, entry => entry.ToString().Contains(password));
        foreach (var file in Directory.GetFiles(world.Options.DataFolder))
            Assert.DoesNotMatch($"{password}|id of phone", File.ReadAllText(file));
    }

    [Fact]
    public void A_mailed_code_cannot_be_guessed_at_leisure_or_used_late()
    {
        var ann = world.Add("ann");
        Assert.NotEqual(0, ann.Account(WebPaths.Register, new() { ["email"] = "../../nobody" }).GetInt("errorCode"));

        ann.Account(WebPaths.Register, Address());
        // Five wrong guesses use up the attempts, and registering again does not restore them:
        // even the mailed code is then refused.
        for (var guess = 0; guess < 5; guess++)
            ann.Account(WebPaths.Verify, Address().With(new() { ["code"] = guess }));
        ann.Account(WebPaths.Register, Address());
        Assert.NotEqual(0, Verify());

        // The first 16 minutes end the lockout, so a new code can be asked for; the next 16 make
        // that code too old.
        world.Clock.Advance(TimeSpan.FromMinutes(16));
        ann.Account(WebPaths.Register, Address());
        world.Clock.Advance(TimeSpan.FromMinutes(16));
        Assert.NotEqual(0, Verify());

        ann.Account(WebPaths.Register, Address());
        // A code works once: the same one succeeds here and is refused on the next call.
        Assert.Equal(0, Verify());
        Assert.NotEqual(0, Verify());

        int? Verify() => ann.Account(WebPaths.Verify, MailedCode()).GetInt("errorCode");
    }

    [Fact]
    public void A_social_identity_logs_in_to_its_devices_account_and_the_games_platform_keeps_best_scores()
    {
        var ann = world.LoggedIn("ann");
        var (social, games, deviceAccount) = (ann.Services.Social, ann.Services.Games, ann.Id);
        Assert.True(ann.Await<bool>(social.SignIn));
        Assert.True(ann.Await<bool>(games.SignIn));

        // The games platform's token is no social token, although both come from the same client's
        // services.
        Assert.True(ann.Await<AuthenticationResponse>(done => ann.Backend.LogInBySocialToken(games.AccessToken, done)).HasErrors);
        var login = ann.Await<AuthenticationResponse>(done => ann.Backend.LogInBySocialToken(social.AccessToken, done));
        Assert.Equal((deviceAccount, social.UserId), (login.UserId, login.ScriptData.GetString("FB")));
        // A second client added under the same name gets the same social identity, so the identity
        // follows the name given to the world and not the client object.
        Assert.Equal(social.UserId, world.Add("ann").Services.Social.UserId);

        games.ReportScore("level", 9);
        games.ReportScore("level", 4);
        world.Until(() => ann.Await<ScriptData?>(done => games.Read(GamesPlatform.Scores, done))?.GetInt("level") == 9);
    }

    [Fact]
    public void Remote_settings_need_no_session()
    {
        world.Server.ChangeSettings(settings =>
            settings.RemoteSettings = new() { ["rate"] = 3, ["table"] = new ScriptData { ["a"] = true } });
        var ann = world.Add("ann");
        var settings = ann.Services.RemoteSettings;
        settings.SetDefaults(new Dictionary<string, object> { ["rate"] = 1, ["other"] = "kept" });

        Assert.True(ann.Await<bool>(settings.Fetch));
        // Fetch only brings the values in; the default of 1 stays in force until Activate puts the
        // fetched 3 in its place. A key the server does not have, such as "other", keeps its
        // default.
        Assert.Equal(1, settings.GetLong("rate"));
        settings.Activate();
        Assert.Equal(
            (3, "kept", """{"a":true}"""), (settings.GetLong("rate"), settings.GetString("other"), settings.GetString("table")));
    }

    /// <summary>A device's record is read without a session, but written only for the player logged in on that device.</summary>
    [Fact]
    public void A_device_record_is_written_only_for_a_player_logged_in_from_that_device()
    {
        var stranger = world.Add("stranger");
        var records = stranger.Services.DeviceRecords;
        var bob = world.LoggedIn("bob");
        var eve = world.LoggedIn("eve");
        eve.Backend.Dispose();
        // The server learns of the disconnection a little later, so the test waits until eve is
        // offline; otherwise her own write below might still be accepted.
        world.Until(() => !world.Server.Sessions.IsOnline(eve.Id));
        var bobsDevice = DeviceRecords.UserNodePrefix + "id of bob";
        var evesDevice = DeviceRecords.UserNodePrefix + "id of eve";

        // The refusals are, in order, a node outside the user prefix, another player's device, and
        // eve's own device while she is offline. Only bob's device with bob's id passes, though
        // the sender itself has no session.
        Assert.Equal(
            [false, false, false, true],
            new[] { ("RealUser/a", bob.Id), (evesDevice, bob.Id), (evesDevice, eve.Id), (bobsDevice, bob.Id) }
                .Select(write => stranger.Await<bool>(done => records.WriteUserId(write.Item1, write.Item2, done))));
        // The refused writes left nothing behind, and reading needs no login either.
        Assert.Equal(
            [false, false, true],
            new[] { "RealUser/a", evesDevice, bobsDevice }.Select(node => stranger.Await<bool?>(done => records.Exists(node, done))));
    }

    [Fact]
    public void Team_chat_reaches_members_only_and_has_a_history()
    {
        var (ann, bob, eve) = (world.LoggedIn("ann"), world.LoggedIn("bob"), world.LoggedIn("eve"));
        var party = new ScriptData { ["teamId"] = "party" };
        Assert.Equal(0, ann.Send(PartyEventCodes.CreateTeam, party).GetInt("errorCode"));
        Assert.Equal(1, eve.Send(PartyEventCodes.CreateTeam, party).GetInt("errorCode"));
        bob.Send(PartyEventCodes.JoinTeam, party);

        List<string> heard = [];
        foreach (var client in (Client[])[ann, bob, eve])
            client.Backend.TeamChatReceived += line => heard.Add($"{line.Who}: {line.Message}");
        Assert.False(Say(ann, "one").HasErrors);
        Assert.False(Say(bob, "two").HasErrors);
        Assert.True(Say(eve, "three").HasErrors);
        // Two accepted lines reach two members each, which makes 4. The list is sorted before
        // comparing because the order of arrival across clients is not fixed.
        world.Until(() => heard.Count == 4);
        Assert.Equal(["ann: one", "ann: one", "bob: two", "bob: two"], heard.Order());
        // History runs from newest to oldest.
        Assert.Equal(["two", "one"], History(bob).Messages.Select(line => line.Message));
        Assert.True(History(eve).HasErrors);

        Assert.Equal((1, 0), (Owned(ann), Owned(bob)));
        ann.Send(PartyEventCodes.LeaveTeam, party);
        // When the owner leaves, the team passes to the remaining member instead of ending.
        Assert.Equal((0, 1), (Owned(ann), Owned(bob)));

        static BackendResponse Say(Client client, string line) =>
            client.Await<BackendResponse>(done => client.Backend.SendTeamChat(PartyTeams.TeamType, "party", line, done));
        static TeamChatResponse History(Client client) =>
            client.Await<TeamChatResponse>(done => client.Backend.ListTeamChat(PartyTeams.TeamType, "party", 5, done));
        static int Owned(Client client) =>
            client.Await<TeamsResponse>(done => client.Backend.ListMyTeams(PartyTeams.TeamType, ownedOnly: true, done))
                .Teams.Count;
    }

    [Fact]
    public void A_ban_reaches_the_player_at_once_and_leaves_only_the_appeal()
    {
        var ann = world.LoggedIn("ann");
        var until = world.Clock.GetUtcNow().AddDays(1);
        world.Server.ChangeSettings(settings => settings.Bans[ann.Id] = new Ban("cheating", until));

        // The ban arrives as a message of its own, without a request from ann, and carries its end
        // in Unix milliseconds.
        Assert.Equal(until.ToUnixTimeMilliseconds(), ann.Received(MessageCodes.Banned).Single().Data.GetLong("bandExpired"));
        Assert.False(world.Server.Sessions.IsRoomTicket(ann.Id, ann.Backend.RoomTicket));
        // Login itself still succeeds, so that the notice can be shown; other events fail, except
        // feedback of type BANNED.
        Assert.Equal("cheating", ann.LogIn().ScriptData.GetData("banned")?.GetString("describe"));
        Assert.True(ann.Try(EventCodes.ChangeCoin, Coins(1)).HasErrors);
        ann.Send(EventCodes.SendFeedback, new() { ["MSG"] = "It was my cat", ["TYPE"] = "BANNED" });

        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.False(ann.LogIn().ScriptData.ContainsKey("banned"));
    }

    [Fact]
    public void The_settings_file_is_followed_while_the_server_runs()
    {
        var ann = world.LoggedIn("ann");
        Edit("""{ "requiredVersion": "v2.0", "maintenance": { "reason": "moving" } }""", minute: 1);
        var notice = ann.LogIn().ScriptData;
        // A maintenance entry without an end is announced with an EndTime of -1.
        Assert.Equal(("v2.0", "moving", -1), (notice.GetString("Ver"), notice.GetString("Reson"), notice.GetLong("EndTime")));

        Edit("{ half a thought", minute: 2);
        // A file that cannot be parsed leaves the last good settings in force, so the maintenance
        // notice is still there.
        Assert.True(ann.LogIn().ScriptData.ContainsKey("maintenance"));

        Edit(
            """{ "documents": { "game": { "Version": { "configVersion": "0091" }, "Data": { "MaxTankLVToUpgrade": 1 } } } }""",
            minute: 3);
        Assert.Equal("0091", ann.LogIn().ScriptData.GetData("VersionConfig")?.GetString("configVersion"));
        var document = ann.Send(EventCodes.GetClientConfig, new() { ["CONFIGTYPE"] = 1 }).GetData("config")!.GetData("Data")!;
        // The file's documents are laid over the built-in ones key by key: the limit becomes 1 and
        // keys it does not name, such as mainTankTypes, remain. The upgrade below is then refused
        // by that same limit.
        Assert.Equal((1, true), (document.GetInt("MaxTankLVToUpgrade"), document.ContainsKey("mainTankTypes")));
        Assert.Equal(-2, ann.Success(EventCodes.UpgradeTank, new() { ["IDTANK"] = "0a" }));

        void Edit(string json, int minute)
        {
            // Writes the draft outside the data folder and moves it in whole, so the running
            // server does not meet a half-written file. Each edit gets its own minute as write
            // time, because edits made in quick succession could otherwise carry the same one.
            var draft = Path.Combine(world.Folder, "draft");
            File.WriteAllText(draft, json);
            File.SetLastWriteTimeUtc(draft, DateTime.UnixEpoch.AddMinutes(minute));
            File.Move(draft, Path.Combine(world.Options.DataFolder, "settings.json"), overwrite: true);
        }
    }

    [Theory]
    [InlineData("not json", 1)]
    [InlineData("""{"kind":100,"id":1,"body":{}}""", 1)]
    [InlineData("x", Wire.MaxRequestLength * 7)]
    public void A_malformed_or_oversized_frame_drops_only_its_sender(string text, int repeats)
    {
        var ann = world.LoggedIn("ann");
        using var channel = world.Link().OpenChannel();
        channel.Send(string.Concat(Enumerable.Repeat(text, repeats)));

        world.Until(() => channel.State == Durnax.Services.Links.ChannelState.Closed);
        // Ann's connection is separate from the raw channel; a change of 0 coins shows that it
        // still answers and alters nothing.
        Assert.Equal(1, ann.Success(EventCodes.ChangeCoin, Coins(0)));
    }

    static ScriptData Coins(int amount) => new() { ["COIN"] = amount };

    static ScriptData Address() => new() { ["email"] = Email };

    /// <summary>
    /// The mailed text is parsed so that the code travels as a number, which means leading zeros
    /// are not sent.
    /// </summary>
    ScriptData MailedCode() => Address().With(new() { ["code"] = int.Parse(world.MailedCode(Email)) });
}
