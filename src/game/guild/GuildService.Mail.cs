namespace Durnax.Game.Guild;

// Acting on a mail: marking it with the server, and taking what it carries.
public sealed partial class GuildService
{
    public const int NothingToClaim = -1;

    /// <summary>Marks the mail read with the server; a mail that carries an item hands it over too.</summary>
    public void AddItemToServer(MailBoxClient mail, int id, int idPack, int amount, Action? onMarked = null)
    {
        if (mail.isRead)
        {
            OpenItems();
            return;
        }

        var attributes = new MailItemClaim(id, idPack, amount, mail.ToMail().ToScriptData()).ToScriptData();
        SendAndWait(GuildEventCodes.AddGuildItem, attributes, OnError.Log, answer =>
        {
            if (!GuildVerdict.IsDone(answer))
                return;

            if (id != NothingToClaim && idPack != NothingToClaim)
            {
                joinScriptTab ??= GuildScreens.JoinedTabs;
                ServerCopy.TakeBelongings(answer);

                // A frame shows on the member's own row, which only the member list carries.
                if (idPack == (int)GuildShopOption.AvatarFrame)
                    GetListPlayerInGuild(null);
                shopTabScript?.LoadDataShop();
                OpenItems();
            }

            foreach (var same in User.listMailBox.Where(other =>
                other.date == mail.date && other.info == mail.info && other.title == mail.title))
                same.isRead = true;
            onMarked?.Invoke();
        });
    }

    /// <summary>The shop's tab, with the popup of the items that the player owns over it.</summary>
    void OpenItems()
    {
        joinScriptTab?.OnClickTab(1);
        PopupController.instance?.guildItemOnePopup.Active = true;
    }
}
