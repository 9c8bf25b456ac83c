/*
 * Turns each server record into JSON text, parses it again and reads the result twice, once with
 * the general To and once with the type's own hand-written reader. Both objects are then written
 * as JSON and the texts compared, which covers nested lists and records without a check for each
 * field. A field added to a record needs a value of its own in the samples here, unlike its
 * neighbours', or a swap would not show.
 */
using Durnax.Game.Config;
using Durnax.Game.Guild;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Guild;

/// <summary>
/// The guild's records read by hand from what the server writes hold what the field-by-field reading of the same text
/// holds, for every field, so that no figure lands in a neighbour's field or is lost.
/// </summary>
public sealed class GuildWireTests
{
    /// <summary>Every figure distinct, so that two fields swapped show.</summary>
    static readonly GuildInformation Whole = new("g1", "flag_de", "Iron Wolves", "IW", "Germany", 1_700_000_000_001, 2, 300, "Hi all", "b7",
        new(7_000, 301), 450, 120, 3, 5, new("p1", ["p2"], null, 4, 900), ["p3", "p4"], new(1_500, 40_000, 600, 25), ["flag_de", "flag_fr"],
        new GuildStanding(8, -2, 901), 1_600_000_000_002, new([new GuildPurchaseEntry(11, 2, "2026-12-30 10:00", "flag_de", 200, "gemGuild", "ann")]));

    /// <summary>
    /// The text only names the case when a check fails. Beside the whole guild stand the view for
    /// outsiders and a guild with no standing, since a reader also has to cope with parts that are
    /// absent.
    /// </summary>
    public static TheoryData<string, GuildInformation> Guilds => new()
    {
        { "whole", Whole },
        { "to an outsider", Whole.Public() },
        { "without a place", Whole with { Standing = null } },
    };

    [Theory]
    [MemberData(nameof(Guilds))]
    public void A_guild_reads_by_hand_as_the_server_wrote_it(string seen, GuildInformation info)
    {
        // Goes through the text and not the object in memory, so both readers start from what
        // would travel.
        var answer = ScriptData.Parse(info.ToAnswer().Json);
        var byField = answer.GetData("guildInfo")!.To<Durnax.Game.Session.GuildProfile>();
        // InAnswer gets the whole answer and finds "guildInfo" itself, while the general reading
        // above is handed that part. True is used in place of Equal so that the failure can name
        // the case.
        Assert.True(JsonText.Write(byField) == JsonText.Write(Durnax.Game.Session.GuildProfile.InAnswer(answer)!), seen);
    }

    [Fact]
    public void A_member_row_reads_by_hand_as_the_server_wrote_it()
    {
        var row = new GuildMemberRow("p1", "1|3", "Ann", 1_201, 902, true, 43, 1_504, 6, "10|0", 2, [true, false, true], new(105, 7));
        // The row is read both in full and in its public form.
        foreach (var shown in new[] { row, row.Public(1_000) })
        {
            var list = ScriptData.Parse(new GuildMemberList([shown]).ToScriptData().Json);
            var byField = list.GetDataList("ListPlayer")!.Single().To<PlayerGuildData>();
            Assert.Equal(JsonText.Write(byField), JsonText.Write(PlayerGuildData.Of(list.Read<GuildMemberList>())!.Single()));
        }
    }

    [Fact]
    public void A_quest_board_reads_by_hand_as_the_server_wrote_it()
    {
        // The share sits in a quest and the quest in a board, so one comparison covers all three
        // levels.
        var share = new QuestShareView("p1", "Ann", "1|3", true, 1_201, 4, 31, 2, "10|0");
        var quest = new GuildQuestView("tm0100", 3, "tankMaster", "0a", 30, 50, 10, true, 2, [share]);
        var board = ScriptData.Parse(new QuestBoardView(7, [quest], "b1", 2, 3_600_000, 5, true).ToScriptData().Json);
        Assert.Equal(JsonText.Write(board.To<BoardQuest>()), JsonText.Write(BoardQuest.Of(QuestBoardView.From(board))));
    }

    [Fact]
    public void A_wheel_reads_by_hand_as_the_server_wrote_it()
    {
        // The second prize has an empty text where the first has "0a", and both readers have to
        // treat it alike.
        var wheel = ScriptData.Parse(new WheelView([new(0, "TANK_CARD", "0a", 5, 30), new(1, "GEM", "", 20, 10)]).ToScriptData().Json);
        Assert.Equal(JsonText.Write(wheel.To<SpinGuildData>()), JsonText.Write(SpinGuildData.Of(WheelView.From(wheel))));
    }

    [Fact]
    public void A_mail_and_a_post_read_by_hand_as_the_server_wrote_them()
    {
        // The first item names no guild; the second does, but has null in place of an amount and
        // -1 for its numbers. Together they cover the parts that a mail's item may lack.
        GuildMail[] mails =
        [
            new("FRAME", "", false, new(3, 0, "Frame", 1), 1_700_000_000_001, "Ann", "p1"),
            new("INVITE", "Iron Wolves", true, new(-1, -1, "INVITE", null, "g1", "Iron Wolves"), 1_700_000_000_002, "Bob", "p2"),
        ];
        foreach (var mail in mails)
        {
            var kept = ScriptData.Parse(mail.ToScriptData().Json);
            Assert.Equal(JsonText.Write(kept.To<MailBoxClient>()), JsonText.Write(MailBoxClient.Of(GuildMail.From(kept))));
        }

        // Two nulls stand between the lists, so that a missing list is read as well as a filled
        // one.
        var post = ScriptData.Parse(new GuildPost("Hi", 1_700_000_000_003, 1_700_000_900_004, true, "All", ["p1"], null, null, "You", ["p2"], "p3")
            .ToScriptData().Json);
        Assert.Equal(JsonText.Write(post.To<MailItem>()), JsonText.Write(MailItem.Of(GuildPost.From(post))));
    }

    [Fact]
    public void A_notice_reads_by_hand_as_the_server_wrote_it()
    {
        // The first notice carries roles and settings, the second only its kind and a player, so
        // the optional parts are read both present and missing.
        MemberNotice[] notices =
        [
            new("SETTINGS", "p1", new("p1", ["p2"], ["p3", "p4"], 4, 900), new("flag_de", "Hi all", 2, 300)),
            new("UPGRADEGUILD", "p2"),
        ];

        foreach (var notice in notices)
        {
            var message = ScriptData.Parse(notice.ToMessage().Json);
            var byField = message.GetData(MemberNotice.MessageKey)!.To<OptionGuildInfo>();
            // The hand-written reader takes the message itself and looks under the key on its own.
            Assert.Equal(JsonText.Write(byField), JsonText.Write(OptionGuildInfo.InMessage(message)!));
        }
    }
}
