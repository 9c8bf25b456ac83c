using Durnax.Dev.Driving;
using Durnax.Game.Guild;
using Durnax.Game.Menu;
using Durnax.Game.Session;

namespace Durnax.Dev.Tours;

/// <summary>The mailbox, empty and with the mails that a guild's doings write.</summary>
public sealed class MailTour : Tour
{
    static GuildGameSpark Guilds => GuildGameSpark.instance!;

    static string Me => GameSparksManager.Instance.applicationUser.userID;

    static bool IsMailboxOpen() => PopupController.instance!.guildMailBoxPopup.Active;

    protected override void Walk(World world)
    {
        var newcomer = world.Launch(Account.Regular);
        Shot(newcomer.Click("mailbox").Until(IsMailboxOpen, "the mailbox"), "empty").Press(Key.Escape);

        var leader = world.Launch(Account.Regular.WithRecord(record => (record.Exp, record.Coins) = (30_000, 20_000)));
        leader.Do(() => Guilds.CreateNewGuild(new GuildPush
        {
            idAvatar = "3",
            name = "Iron Wolves",
            tag = "IW",
            location = "Germany",
            description = "We hunt together.",
        }));
        leader.Until(() => !string.IsNullOrEmpty(GameSparksManager.Instance.applicationUser.idGuild), "the guild is founded");

        var guest = newcomer.Read(() => Me);
        leader.Do(() => Guilds.InviteToGuild(guest));
        newcomer.Until(() => MailListener.instance?.Object is not null && PopupController.objAnoucement.Active, "the mail badge");
        Shot(newcomer, "badge");
        Shot(newcomer.Click("mailbox").Until(IsMailboxOpen, "the mailbox"), "list");
        Shot(newcomer.Click("MailBoxItem"), "invitation");
    }
}
