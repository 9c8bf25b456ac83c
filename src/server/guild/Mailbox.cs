using Durnax.Server.Backend;
using Durnax.Services.Backend;
using static Durnax.Server.Guild.GuildAnswers;

namespace Durnax.Server.Guild;

/// <summary>
/// Each player's mailbox. Only the server writes mails, when something happens that concerns the player; they wait for
/// one who is away, and one who is online is told at once.
/// </summary>
public sealed class Mailbox : Feature
{
    const int KeptMails = 50;

    /// <summary>Stores a mail and pushes it to the player if online.</summary>
    public void Write(
        string playerId, string title, string info = "", GuildMailItem? item = null, string name = "", string giver = "")
    {
        var mail = new GuildMail(title, info, false, item ?? GuildMailItem.Nothing, Now, name, giver).ToScriptData();
        Database.Execute("INSERT INTO mailbox VALUES (NULL, @playerId, 0, @Json)", new { playerId, mail.Json });
        // Older mails make room, but never one whose item or prize is still to be claimed: that was paid for.
        Database.Execute(
            """
            DELETE FROM mailbox WHERE line IN (
                SELECT line FROM mailbox WHERE player_id = @playerId ORDER BY line DESC LIMIT -1 OFFSET @KeptMails)
            AND (is_read
                OR coalesce(data ->> '$.item.type', '') NOT IN ('Boost', 'Badge', 'Frame') AND data ->> '$.title' <> @GloryBox)
            """,
            new { playerId, KeptMails, GloryBox = GuildMailTitles.GloryBox });
        Push(playerId, GuildMessageCodes.MailBox, mail);
    }

    /// <summary>
    /// Whether an invitation of the guild waits unopened in the player's box. Opening one, whether or not the player
    /// joins, lets the guild ask again; the invitation itself stays good.
    /// </summary>
    public bool HasUnopenedInvitation(string playerId, string guildId) => Database.First<bool>(
        """
        SELECT 1 FROM mailbox WHERE player_id = @playerId AND NOT is_read
        AND data ->> '$.title' = @Invite AND data ->> '$.item.idGuild' = @guildId
        """,
        new { playerId, guildId, Invite = GuildMailTitles.Invite });

    /// <summary>Loads the box, newest first. The game also tells of a pushed mail here; the server has kept it already.</summary>
    [Handles(GuildEventCodes.MailBox)]
    ScriptData Load(Call call)
    {
        if (!call.Attributes.Read<MailBoxRequest>().Load)
            return new MailBoxAnswer(new(true), Unread(call.PlayerId), null).ToScriptData();

        var mails = Database.List<(bool IsRead, string Data)>(
            "SELECT is_read, data FROM mailbox WHERE player_id = @PlayerId ORDER BY line DESC", new { call.PlayerId });
        var box = mails.Select(mail => GuildMail.Listed(ScriptData.Parse(mail.Data), mail.IsRead)).ToList();
        return new MailBoxAnswer(new(true), null, box).ToScriptData();
    }

    /// <summary>Marks a mail read. The items that members send are the guild shop's; a mail without one is only marked.</summary>
    [Handles(GuildEventCodes.AddGuildItem)]
    ScriptData Mark(Call call)
    {
        var mail = GuildMail.From(MailItemClaim.MailIn(call.Data(MailItemClaim.MailKey)) ?? throw Call.Invalid(MailItemClaim.MailKey));
        var same = new
        {
            call.PlayerId,
            title = mail.Title ?? "",
            info = mail.Info ?? "",
            date = mail.Date ?? 0,
        };
        // A box's mail is read once its box is opened: until then it is kept, and may be opened from there.
        var isBoxWaiting = Get<GuildPurses>().Of(call.PlayerId).MailedGloryBox;
        var stored = Database.List<string>(
            """
            UPDATE mailbox SET is_read = 1 WHERE player_id = @PlayerId AND NOT is_read
            AND data ->> '$.title' = @title AND data ->> '$.info' = @info AND data ->> '$.date' = @date
            AND NOT (@isBoxWaiting AND data ->> '$.title' = @GloryBox)
            RETURNING data
            """,
            new { same.PlayerId, same.title, same.info, same.date, isBoxWaiting, GloryBox = GuildMailTitles.GloryBox });

        // What the mail holds is given from the server's copy, whatever the game says it holds, also to a game that
        // only marks it: once read, a mail may make room for newer ones.
        foreach (var data in stored)
        {
            if (GuildMail.From(ScriptData.Parse(data)).Item is { } item)
                Get<GuildEconomy>().Deliver(call.PlayerId, item);
        }

        var isOnlyMarked = call.Int(MailItemClaim.PackKey) == GuildMailItem.NothingToClaim && call.Int(MailItemClaim.OptionKey) == GuildMailItem.NothingToClaim;
        if (isOnlyMarked || stored.Count == 0)
            return new GuildVerdict(stored.Count > 0).ToScriptData();

        return Succeeded.With(Get<GuildEconomy>().Belongings(Get<GuildPurses>().Of(call.PlayerId)));
    }

    int Unread(string playerId) =>
        Database.First<int>("SELECT count(*) FROM mailbox WHERE player_id = @playerId AND NOT is_read", new { playerId });
}
