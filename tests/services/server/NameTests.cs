/*
 * Sends guild names, tags and player names with odd Unicode characters to a test server and checks
 * both the answer and what is stored afterwards. The inherited world already holds one guild, and
 * mate is a player called bob. Guild cases go through Create, player cases through
 * ChangeDisplayName on mate's backend. The last test needs no client: it turns a database file
 * back to an earlier schema and reopens it.
 */
using Durnax.Rules;
using Durnax.Server.Guild;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>Names that would pass for others, or show nothing, are refused; the rest are kept in their plain form.</summary>
public sealed class NameTests : GuildOfTwoTest
{
    const string ZeroWidthSpace = "\u200B";
    /// <summary>
    /// Shows the text after it from right to left, so "Wolves " followed by this and "evlow" reads
    /// as "Wolves wolve".
    /// </summary>
    const string RightToLeftOverride = "\u202E";

    /// <summary>A letter by its category, which shows nothing.</summary>
    const string HangulFiller = "\u3164";

    /// <summary>
    /// Each row spoils either the name or the tag and leaves the other plain, so that a refusal can
    /// be put down to the spoiled one.
    /// </summary>
    [Theory]
    [InlineData("Iron Wolves" + ZeroWidthSpace, "NEW")]
    [InlineData("Iron" + ZeroWidthSpace + " Wolves", "NEW")]
    [InlineData("iron  wolves", "NEW")]
    [InlineData("\uFF29ron Wolves", "NEW")]
    [InlineData(ZeroWidthSpace + ZeroWidthSpace + ZeroWidthSpace, "NEW")]
    [InlineData("Wolves " + RightToLeftOverride + "evlow", "NEW")]
    [InlineData("!!! ---", "NEW")]
    [InlineData("Iron Wolves" + HangulFiller, "NEW")]
    [InlineData("Iron Wolves\u034F", "NEW")]
    [InlineData("Iron Wolves\uFE0F", "NEW")]
    [InlineData("Iron Wolves\u2800", "NEW")]
    [InlineData("\uFFA0\u115F\u1160", "NEW")]
    [InlineData("Sly Foxes", "I" + ZeroWidthSpace + "W")]
    [InlineData("Sly Foxes", "iw")]
    [InlineData("Sly Foxes", "\uFF29W")]
    [InlineData("Sly Foxes", "··")]
    [InlineData("Sly Foxes", "IW\U000E0100")]
    [InlineData("\u0406ron Wolves", "NEW")]
    [InlineData("Ir\u043En W\u043Elves", "NEW")]
    [InlineData("Sly Foxes", "\u0406W")]
    public void A_guild_name_or_tag_that_looks_like_another_or_shows_nothing_is_refused(string name, string tag)
    {
        var founder = world.LoggedIn("cat", Rich);
        var answer = Create(founder, name, tag);

        // An answer without an errorCode counts as 0, a success, and so fails here.
        Assert.NotEqual(0, answer.GetInt("errorCode") ?? 0);
        Assert.Single(world.Server.Database.List<string>("SELECT id FROM guilds"));
        // The purse is untouched: a refused guild costs its founder nothing.
        Assert.Equal(100_000, founder.Record.Coins);
    }

    [Fact]
    public void A_guild_name_keeps_its_plain_form_and_is_found_by_it()
    {
        var founder = world.LoggedIn("cat", Rich);
        // Outer spaces go, the two no-break spaces become one plain space, and the full-width S
        // becomes an ordinary one: "Sly Foxes" and "SF".
        var id = Create(founder, "  Sly\u00A0\u00A0Foxes ", "\uFF33F").GetData("guildInfo")!.GetString("id")!;

        var stored = world.Server.Get<GuildStore>().Find(id)!;
        Assert.Equal(("Sly Foxes", "SF"), (stored.Name, stored.Tag));
        // The tag differs from "SF", so only the name, equal but for its case, can be what is
        // refused.
        Assert.NotEqual(0, Create(world.LoggedIn("dan", Rich), "SLY FOXES", "DF").GetInt("errorCode") ?? 0);
        Assert.Equal(2, world.Server.Database.List<string>("SELECT id FROM guilds").Count);
    }

    [Theory]
    [InlineData(ZeroWidthSpace + ZeroWidthSpace)]
    [InlineData("ann" + RightToLeftOverride + "nna")]
    [InlineData("  ")]
    [InlineData("<>")]
    [InlineData(HangulFiller + HangulFiller)]
    [InlineData("........................ann")]
    public void A_player_name_that_shows_nothing_or_turns_its_text_is_refused_and_the_old_one_stays(string name)
    {
        var before = mate.Record.Name;
        var answer = mate.Await<BackendResponse>(done => mate.Backend.ChangeDisplayName(name, done));

        Assert.True(answer.HasErrors);
        Assert.Equal(before, mate.Record.Name);
    }

    /// <summary>Nobody takes another player's name, nor one that passes for it; a name of one's own may change its case.</summary>
    [Theory]
    [InlineData("ann", true)]
    [InlineData("ANN", true)]
    [InlineData("\u0430nn", true)]
    [InlineData("\uFF41nn", true)]
    [InlineData("an\u034Fn", true)]
    [InlineData("anne", false)]
    [InlineData("BOB", false)]
    public void A_player_name_that_looks_like_another_players_is_refused(string name, bool refused)
    {
        var answer = mate.Await<BackendResponse>(done => mate.Backend.ChangeDisplayName(name, done));

        Assert.Equal(refused, answer.HasErrors);
        // The accepted "BOB" must be stored as typed, although it differs from the old "bob" by
        // case alone.
        Assert.Equal(refused ? "bob" : name, mate.Record.Name);
    }

    [Fact]
    public void A_player_name_is_kept_in_its_plain_form()
    {
        // A full-width B, a no-break space beside a plain one, and a doubled space.
        mate.Await<BackendResponse>(done => mate.Backend.ChangeDisplayName("\uFF22ob\u00A0 the  Brave", done));
        Assert.Equal("Bob the Brave", mate.Record.Name);
    }

    /// <summary>
    /// The guilds and players stored before names were compared by their looks are given their skeletons, and a player
    /// with battles then counts as one who has played, as no ledger of matches was kept before.
    /// </summary>
    [Fact]
    public void A_database_of_before_gives_its_names_their_looks()
    {
        var path = Path.Combine(Directory.CreateTempSubdirectory().FullName, "server.db");
        // The block closes this connection before the file is opened again below.
        using (var fresh = new Database(path, syncsToDisk: false))
        {
            var version = fresh.First<int>("PRAGMA user_version");
            // The indexes go first, as SQLite does not drop a column that an index uses. Taking
            // one from user_version makes the reopened database run its latest upgrade step again,
            // so a newer step added after it means going back further here. With three dollar
            // signs only triple braces are filled in, and the double ones that end the player's
            // JSON stay text.
            fresh.Execute(
                $$$"""
                INSERT INTO guilds (id, name_key, tag_key, location, record) VALUES ('g', 'iron wolves', 'iw', 'Germany', '{"Name":"Iron Wolves","Tag":"IW"}');
                INSERT INTO players (id, name, country, score, is_bot, record) VALUES ('p', 'Ann', 'DE', 0, 0, '{"Totals":{"Battles":3}}');
                DROP INDEX guilds_by_name_look; DROP INDEX guilds_by_tag_look; DROP INDEX players_by_name_look;
                ALTER TABLE guilds DROP COLUMN name_look; ALTER TABLE guilds DROP COLUMN tag_look;
                ALTER TABLE players DROP COLUMN name_look; PRAGMA user_version = {{{version - 1}}}
                """);
        }

        using var reopened = new Database(path, syncsToDisk: false);
        // The expected skeletons are made from look-alike spellings with Cyrillic letters, not
        // from the stored names. They match only if the columns were filled and both spellings
        // share one skeleton; "Ann" against a lower-case spelling shows that case does not count
        // either.
        Assert.Equal(
            (LookAlikes.Skeleton("\u0406ron Wolves"), LookAlikes.Skeleton("\u0406W"), LookAlikes.Skeleton("\u0430nn")),
            (reopened.First<string>("SELECT name_look FROM guilds"), reopened.First<string>("SELECT tag_look FROM guilds"),
                reopened.First<string>("SELECT name_look FROM players")));
        Assert.True(reopened.First<bool>("SELECT json_extract(record, '$.HasPlayedMatch') FROM players"));
    }

    static ScriptData Create(Client client, string name, string tag)
    {
        var settings = new ScriptData { ["name"] = name, ["tag"] = tag, ["location"] = "Germany", ["type"] = 0 };
        return client.Send(GuildEventCodes.CreateGuild, new() { ["guildPush"] = new ScriptData { ["guildsInfo"] = settings } });
    }
}
