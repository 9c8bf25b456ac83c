/*
 * Plays two clients against each other: a leader founds a guild and writes, and a newcomer
 * receives. The newcomer's mailbox is shot empty, then with an invitation, then with the mails
 * that follow joining, a promotion and an announcement. Each action on one client is followed by a
 * wait on the other or for its own result, since the mails travel through the server.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>The mailbox, empty and with the mails that a guild's doings write.</summary>
public sealed class MailTour : Tour
{
    static GuildService Guilds => GuildService.instance!;

    /// <summary>
    /// Gives the user of whichever client runs it, so it has to be called inside that client's Read
    /// or Do.
    /// </summary>
    static string Me => BackendSession.Instance.applicationUser.userID;

    static bool IsMailboxOpen() => PopupController.instance!.guildMailBoxPopup.Active;

    protected override void Walk(World world)
    {
        var newcomer = world.Launch(Account.Regular);
        Shot(newcomer.Click("mailbox").Until(IsMailboxOpen, "the mailbox"), "empty").Press(Key.Escape);

        // The rewarded level is worked out from the same 30,000 experience, so the record counts
        // that level as already rewarded.
        var leader = world.Launch(Account.Regular.WithRecord((record, server) =>
            (record.Exp, record.Coins, record.RewardedLevel) = (30_000, 20_000, server.Content.Balance.LevelAt(30_000))));
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush
        {
            idAvatar = "3",
            name = "Iron Wolves",
            tag = "IW",
            location = "Germany",
            description = "We hunt together.",
        }));
        // The guild's id on the user is the sign that founding is done; the invitation needs that
        // guild.
        leader.Until(() => !string.IsNullOrEmpty(BackendSession.Instance.applicationUser.idGuild), "the guild is founded");
        leader.Until("messageOk").Click("messageOk");

        // The id is read on the newcomer's client and kept, because Me inside the leader's action
        // would give the leader.
        var guest = newcomer.Read(() => Me);
        leader.Do(() => Guilds.InviteToGuild(guest));
        newcomer.Until(() => MailListener.instance?.Object is not null && PopupController.objAnnouncement.Active, "the mail badge");
        Shot(newcomer, "badge");
        Shot(newcomer.Click("mailbox").Until(IsMailboxOpen, "the mailbox"), "list");
        Shot(newcomer.Click("MailBoxItem"), "invitation").Press(Key.Escape);

        var guildId = leader.Read(() => BackendSession.Instance.applicationUser.idGuild!);
        newcomer.Do(() => Guilds.JoinGuild(guildId, guest, null, "Invite"));
        // The promotion must wait for this, as it applies to a member of the guild.
        newcomer.Until(() => BackendSession.Instance.applicationUser.idGuild == guildId, "the newcomer has joined");
        leader.Do(() => Guilds.CallOptionUser((int)GuildOption.PromoteToCoLeader, guest));
        newcomer.Until("messageOk").Click("messageOk");

        leader.Do(() => new GroupMailController().OpenAnnouncementPost());
        leader.Until(() => PopupController.instance!.guildAnnouncementPostPopup.Active, "the composer");
        Shot(leader, "composer");
        leader.Fill("subject", "War on Friday").Click("to 1").Until(() => Composer.picker.Active, "the picker");
        Shot(leader.Click("select all"), "picker");
        leader.Click("done").Fill("message 1", "Bring your best tank!").Click("add 2");
        Shot(leader.Click("end date"), "composer-full").Click("ends 3");
        leader.Click("post");
        // The count of announcements rises above zero when the mail arrives, so the list is not
        // opened too early.
        newcomer.Until(() => PopupController.objAnnouncement.Count > 0, "the announcement's mail");
        Shot(newcomer.Click("mailbox").Until(IsMailboxOpen, "the mailbox"), "full");
        // Several kinds of mail are listed by now, so the row is picked by its localized title.
        Shot(newcomer.Click(newcomer.Read(() => LocalizationText.GetText("guildAnnouncement"))), "announcement");
    }

    static PopupAnnouncementMail Composer => PopupController.instance!.guildAnnouncementPostPopup;
}
