namespace Durnax.Game.Menu;

// What the guild asks of the menu, which holds its place as its menu while it is up.
public sealed partial class MainMenu : IGuildMenu
{
    CountBadge IGuildMenu.MailBadge => startPage.mailBadge;

    void IGuildMenu.CatchUpCounters() => MenuCounters.CatchUp();

    void IGuildMenu.ShowAvatarFrame(Picture? frame, bool showsVip)
    {
        header.imgFrameAvatar.Active = frame is not null;
        header.imgFrameAvatar.Picture = frame ?? default;
        header.myVip_spr.Active = showsVip;
        myProfilePopup.OnChangeAvatar(null);
    }
}
