/*
 * Checks gift codes, streamer codes, the guild board and the country look-up of a test server,
 * with ann and bob as clients. Codes are put into the settings by a test and then sent through one
 * of two request fields, by Use for the newer and Older for the older. The two fields share their
 * records of uses and waits, but they number their answers differently: 0 means paid on the newer
 * one and 1 on the older one. Waits are ended by advancing the world's clock, so many guesses in a
 * row can fall within one moment.
 */
using Durnax.Server.Backend;
using Durnax.Server.Codes;
using Durnax.Server.Settings;
using Durnax.Server.Guild;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

public sealed class CodeTests : IDisposable
{
    readonly BackendWorld world = new();
    readonly Client ann;
    readonly Client bob;

    public CodeTests() => (ann, bob) = (world.LoggedIn("ann"), world.LoggedIn("bob"));

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_panel_code_pays_once_a_player_up_to_its_uses_and_not_too_soon_after_another()
    {
        world.Server.ChangeSettings(settings =>
        {
            settings.GiftCodes["GEMSFORALL12"] = new GiftCode(Gem: 30, MaxUses: 1);
            settings.GiftCodes["COINSANDGEMS"] = new GiftCode(Coin: 200, Gem: 5);
            settings.GiftCodes["OLDANDGONE12"] = new GiftCode(Coin: 1, Until: world.Clock.GetUtcNow().AddDays(-1));
        });
        var gems = ann.Record.Gems;

        // Spaces around the code and lower case do not matter. For a single currency the "reward"
        // field holds the new balance, not the amount paid.
        var paid = Use(ann, " gemsforall12 ");
        Assert.Equal((0, "Gem", $"{gems + 30}"), (paid.GetInt("success"), Reward(paid)?.GetString("group"), paid.GetString("reward")));
        // A player who has used the code is told -2, while bob, who has not, gets -13 because its
        // single use is gone.
        Assert.Equal(-2, Use(ann, "GEMSFORALL12").GetInt("success"));
        Assert.Equal(-13, Use(bob, "GEMSFORALL12").GetInt("success"));
        // An expired code is answered just like one that does not exist.
        Assert.Equal([-1, -1], [Use(ann, "NOSUCHCODE").GetInt("success"), Use(ann, "OLDANDGONE12").GetInt("success")]);

        // Several amounts come as a box holding them all, and nothing of what the code is not worth.
        Assert.Equal(-12, Use(ann, "COINSANDGEMS").GetInt("success"));
        world.Clock.Advance(TimeSpan.FromMilliseconds(GiftCodes.CodeDelay));
        var box = Use(ann, "COINSANDGEMS");
        Assert.Equal(("Box", "0|200-1|5&1"), (Reward(box)?.GetString("group"), box.GetString("reward")));
        // 30 from the first code and 5 from the box. The refused attempts added nothing.
        Assert.Equal(gems + 35, ann.Record.Gems);
    }

    [Fact]
    public void Two_codes_within_the_spacing_pay_once_by_either_field()
    {
        world.Server.ChangeSettings(settings =>
        {
            foreach (var code in (string[])["FIRSTCOINS12", "SECONDCOINS1", "THIRDCOINS12"])
                settings.GiftCodes[code] = new GiftCode(Coin: 100);
        });
        var coins = ann.Record.Coins;

        Assert.Equal(1, Older(ann, "FIRSTCOINS12"));
        // The older field paid just before, and the newer one must wait for it. The third code
        // shows the same within the older field, which says 0 for it.
        Assert.Equal(-12, Use(ann, "SECONDCOINS1").GetInt("success"));
        Assert.Equal(0, Older(ann, "THIRDCOINS12"));
        Assert.Equal((coins + 100, 1), (ann.Record.Coins, Uses()));

        world.Clock.Advance(TimeSpan.FromMilliseconds(GiftCodes.CodeDelay));
        Assert.Equal(0, Use(ann, "SECONDCOINS1").GetInt("success"));
        // The code paid on the line above starts a new spacing, so this one is refused again
        // although it has never been used.
        Assert.Equal(0, Older(ann, "THIRDCOINS12"));
        Assert.Equal((coins + 200, 2), (ann.Record.Coins, Uses()));

        // Counts the stored uses, to show that a refused code leaves no row behind as well as no
        // coins.
        int Uses() =>
            world.Server.Database.First<int>("SELECT count(*) FROM gift_code_uses WHERE player_id = @Id", new { ann.Id });
    }

    [Fact]
    public void Wrong_guesses_in_a_row_make_the_next_guess_wait_longer_each_time_on_the_account_and_on_the_connection()
    {
        world.Server.ChangeSettings(settings => settings.GiftCodes["REALGEMS1234"] = new GiftCode(Gem: 10));
        var gems = ann.Record.Gems;

        // The clock does not advance between the guesses. Six are answered as wrong, and from then
        // on each is told to wait without being judged.
        var answers = Enumerable.Range(0, 250).Select(guess => Use(ann, $"GUESS{guess:D7}").GetInt("success")).ToList();
        Assert.Equal((6, 244), (answers.Count(answer => answer == -1), answers.Count(answer => answer == -12)));
        // The right code gets the same answer as a wrong one while the wait lasts, so a guesser
        // cannot tell that it has hit.
        Assert.Equal(-12, Use(ann, "REALGEMS1234").GetInt("success"));

        // The connection waits too, whichever account it logs in as next.
        var cid = world.LoggedIn("cid");
        const string Email = "cid@example.org";
        // Cid gets an e-mail address and a password only so that ann's connection can log in to
        // that account below.
        cid.Account(WebPaths.Register, new() { ["email"] = Email });
        cid.Account(WebPaths.Verify, new() { ["email"] = Email, ["code"] = int.Parse(world.MailedCode(Email)) });
        var password = cid.Send(EventCodes.TieEmailAccount, new() { ["username"] = Email }).GetString("password")!;
        Assert.Equal(cid.Id, ann.Await<AuthenticationResponse>(done => ann.Backend.LogInByPassword(Email, password, done)).UserId);
        // This request comes from cid's account, which has guessed nothing, so it is the
        // connection's wait that refuses it.
        Assert.Equal(-12, Use(ann, "REALGEMS1234").GetInt("success"));
        Assert.Equal(0, world.Server.Database.First<int>("SELECT count(*) FROM gift_code_uses"));
        ann.LogIn();

        // Each wrong guess beyond the first few doubles the wait, and logging in anew does not end it.
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        // One second ends the first wait, so the many attempts refused meanwhile did not lengthen
        // it. This seventh judged guess is wrong and starts a wait of two seconds.
        Assert.Equal(-1, Use(ann, "GUESS9999999").GetInt("success"));
        var again = world.LoggedIn("ann");
        world.Clock.Advance(TimeSpan.FromSeconds(1.5));
        // 1.5 of the 2 seconds have passed. The new connection has made no guesses, so this wait
        // belongs to the account.
        Assert.Equal(-12, Use(again, "REALGEMS1234").GetInt("success"));
        Assert.Equal(gems, again.Record.Gems);

        world.Clock.Advance(TimeSpan.FromSeconds(0.5));
        // Now 1.5 + 0.5 = 2 seconds are over and the right code pays.
        Assert.Equal(0, Use(again, "REALGEMS1234").GetInt("success"));
        Assert.Equal(gems + 10, again.Record.Gems);

        // A code that pays ends the run: the next few wrong guesses are answered again.
        Assert.All(Enumerable.Range(0, 5), guess => Assert.Equal(-1, Use(again, $"AGAIN{guess:D7}").GetInt("success")));
    }

    [Fact]
    public void Wrong_guesses_on_the_older_field_make_both_fields_wait()
    {
        world.Server.ChangeSettings(settings => settings.GiftCodes["REALGEMS1234"] = new GiftCode(Gem: 10));
        var gems = ann.Record.Gems;

        // The older field answers a guess that must wait as it answers a code that pays nothing.
        var answers = Enumerable.Range(0, 250).Select(guess => Older(ann, $"GUESS{guess:D7}")).ToList();
        Assert.Equal((6, 244), (answers.Count(answer => answer == -1), answers.Count(answer => answer == 0)));
        // The older field made the guesses, yet the newer one waits as well. The 0 here means a
        // wait, not a payment, as the unchanged gems below confirm.
        Assert.Equal((0, -12), (Older(ann, "REALGEMS1234"), Use(ann, "REALGEMS1234").GetInt("success")));
        Assert.Equal((gems, 0), (ann.Record.Gems, world.Server.Database.First<int>("SELECT count(*) FROM gift_code_uses")));
    }

    [Fact]
    public void A_known_code_that_pays_nothing_does_not_end_a_run_of_wrong_guesses_on_either_field()
    {
        world.Server.ChangeSettings(settings => settings.GiftCodes["KNOWNGEMS123"] = new GiftCode(Gem: 10));
        // Uses the code up for ann while she has no wrong guesses, so that later it is known but
        // pays her nothing.
        Assert.Equal(0, Use(ann, "KNOWNGEMS123").GetInt("success"));
        var own = ann.Send(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = 20 }).GetStringList("giftcodes")![0];

        // A guesser mixes in codes that exist but pay it nothing: a used one, and its own streamer code.
        var answered = 0;
        for (var guess = 0; guess < 60; guess++)
        {
            answered += Use(ann, $"GUESS{guess:D7}").GetInt("success") == -1 ? 1 : 0;
            // True after guesses 3, 7, 11 and so on. The first mix comes after four wrong guesses,
            // before the limit of six, so a known code that ended the run would let all 60 guesses
            // be answered.
            if (guess % 4 == 3)
            {
                Use(ann, "KNOWNGEMS123");
                Use(ann, own);
                Older(ann, "KNOWNGEMS123");
            }
        }

        Assert.Equal(6, answered);
    }

    [Fact]
    public void Fresh_accounts_on_fresh_connections_from_one_address_wait_after_its_wrong_guesses_as_one()
    {
        // A world on loopback, where the clients connect from one address, which is what this test
        // counts by.
        using var hosted = new BackendWorld(BackendWorld.OnLoopback);
        hosted.Server.ChangeSettings(settings => settings.GiftCodes["REALGEMS1234"] = new GiftCode(Gem: 10));

        // Made beforehand, since an address may have only a few accounts made at once.
        hosted.Server.Commit(() =>
        {
            foreach (var device in Enumerable.Range(0, 12).Select(guess => $"guesser{guess}").Append("newcomer"))
                hosted.Server.Get<Authentication>().AccountOf($"id of {device}", device);
        });
        // Each guess has its own account and its own connection, so only a count kept for the
        // address can make the last six wait.
        var answers = Enumerable.Range(0, 12).Select(guess => Use(hosted.LoggedIn($"guesser{guess}"), $"GUESS{guess:D7}")
            .GetInt("success")).ToList();
        Assert.Equal((6, 6), (answers.Count(answer => answer == -1), answers.Count(answer => answer == -12)));

        var newcomer = hosted.LoggedIn("newcomer");
        var gems = newcomer.Record.Gems;
        // The newcomer has guessed nothing and still waits for the others. One second later the
        // same code pays.
        Assert.Equal(-12, Use(newcomer, "REALGEMS1234").GetInt("success"));
        hosted.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Use(newcomer, "REALGEMS1234").GetInt("success"));
        Assert.Equal(gems + 10, newcomer.Record.Gems);
    }

    [Fact]
    public void A_streamer_batch_is_used_by_others_once_each_and_then_claimed_after_which_a_day_must_pass()
    {
        // One below and one above the sizes that may be asked for; 20 is accepted on the next
        // line.
        Assert.Equal([-4, -4], ((int[])[19, 201]).Select(count => ann.Success(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = count })));
        var made = ann.Send(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = 20 });
        var codes = made.GetStringList("giftcodes")!;
        Assert.Equal((20, 20, 0), (codes.Distinct().Count(), made.GetInt("countGC"), made.GetInt("countGCUsed")));
        // While a batch is open, asking again gives back the same codes, and the new count of 50
        // is ignored.
        Assert.Equal(codes, ann.Send(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = 50 }).GetStringList("giftcodes"));

        Assert.Equal(-10, Use(ann, codes[0]).GetInt("success"));
        var opened = Use(bob, codes[0].ToLowerInvariant());
        Assert.Equal(("Box", "Streamer"), (Reward(opened)?.GetString("group"), Reward(opened)?.GetString("typeGift")));
        // Bob may use neither the same code twice (-2) nor a second code of the same batch (-11).
        Assert.Equal([-2, -11], [Use(bob, codes[0]).GetInt("success"), Use(bob, codes[1]).GetInt("success")]);
        Assert.Equal(-13, Use(world.LoggedIn("cid"), codes[0]).GetInt("success"));

        // One code of 20 is used so far, and the reward is refused until all of them are.
        Assert.Equal(-1, ann.Send(EventCodes.StreamerReward).GetInt("reward"));
        // Each of the 19 remaining codes needs a player of its own, because a player may use just
        // one code of a batch.
        foreach (var (code, index) in codes.Skip(1).Select((code, index) => (code, index)))
            Use(world.LoggedIn($"viewer{index}"), code);
        Assert.Equal(20, ann.Send(EventCodes.GetStreamerGiftcode).GetInt("countGCUsed"));

        var gems = ann.Record.Gems;
        var claim = ann.Send(EventCodes.StreamerReward);
        // One gem for each used code; "gem" tells the balance after it.
        Assert.Equal((20, gems + 20), (claim.GetInt("reward"), claim.GetInt("gem")));
        Assert.Equal(-1, ann.Send(EventCodes.StreamerReward).GetInt("reward"));

        var resting = ann.Send(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = 20 });
        // No codes are made during the rest, and "cooldown" gives the time left in seconds: 24 ×
        // 3600 = 86400.
        Assert.Equal((0, 86400), (resting.GetInt("countGC"), resting.GetInt("cooldown")));
        // Claiming closes the batch: its codes are then answered as unknown rather than as used
        // up.
        Assert.Equal(-1, Use(world.LoggedIn("late"), codes[0]).GetInt("success"));
        world.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(20, ann.Send(EventCodes.CreateStreamerGiftcode, new() { ["Count"] = 20 }).GetInt("countGC"));
    }

    [Fact]
    public void The_guild_board_ranks_guilds_by_their_members_trophies_and_names_the_players_own()
    {
        var cid = world.LoggedIn("cid");
        ann.Change(player => player.Score = 500);
        bob.Change(player => player.Score = 300);
        cid.Change(player => player.Score = 700);
        // The guilds are stored directly, without the cost and conditions of founding one. The
        // player given to Add becomes a member whose trophies count.
        world.Server.Commit(() =>
        {
            var guilds = world.Server.Get<GuildStore>();
            guilds.Add(new GuildRecord { Id = "wolves", Name = "Wolves", Tag = "WLF" }, ann.Id);
            guilds.AddMember("wolves", bob.Id, GuildRole.Member);
            guilds.Add(new GuildRecord { Id = "hawks", Name = "Hawks", Tag = "HWK" }, cid.Id);
        });

        var board = bob.Send(EventCodes.GetGuildLeaderboard);
        var rows = board.GetDataList("guildLeaderboard")!;
        // Wolves have 500 + 300 = 800 and stand before Hawks with 700, although cid has more
        // trophies than any other single player.
        Assert.Equal(["Wolves 800 1", "Hawks 700 2"], rows.Select(row =>
            $"{row.GetString("name")} {row.GetInt("trophy")} {row.GetData("guildGlobalRank")?.GetInt("rank")}"));
        Assert.Equal(2, board.GetData("myGuildLeaderboard")?.GetDataList("playerInGuild")?.Count);
        // For a player without a guild the field is missing altogether, not present and empty.
        Assert.False(world.LoggedIn("dan").Send(EventCodes.GetGuildLeaderboard).ContainsKey("myGuildLeaderboard"));
    }

    [Fact]
    public void The_country_look_up_answers_from_the_setting()
    {
        Assert.Equal("US", Geo());
        // The new country must be answered at once, without a restart.
        world.Server.ChangeSettings(settings => settings.Country = "VN");
        Assert.Equal("VN", Geo());

        string? Geo() => ann.Await<ScriptData?>(done => ann.Services.Web.Post(WebPaths.Geo, new ScriptData(), done))?.GetString("country");
    }

    /// <summary>
    /// The bare number of the older field: 1 for a code that paid, -1 for an unknown one, and 0 for
    /// one that pays nothing or must wait.
    /// </summary>
    static int? Older(Client client, string code) => client.Success(EventCodes.UseGiftCode, new() { ["CODE"] = code });

    /// <summary>
    /// Gives the whole answer of the newer field. Its "success" is 0 when the code paid and
    /// negative for a refusal, the number telling the reason.
    /// </summary>
    static ScriptData Use(Client client, string code) => client.Send(EventCodes.UseNewGiftcode, new() { ["Code"] = code });

    static ScriptData? Reward(ScriptData answer) => answer.GetData("giftcode");
}
