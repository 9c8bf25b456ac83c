namespace Durnax.Game.Guild;

/// <summary>Where the guild service finds the guild's screens in the menu, none outside it.</summary>
static class GuildScreens
{
    static PopupController? Popups => PopupController.instance;

    public static PopupGuildMessage? Message => Popups?.guildMessagePopup.FindBelow<PopupGuildMessage>();

    public static PopupJoinedGuild? Joined => Popups?.guildJoinedPopup.FindBelow<PopupJoinedGuild>();

    public static TabButtonController? JoinedTabs => Popups?.guildJoinedPopup.FindBelow<TabButtonController>();

    public static PopupGuildTab? Members => Joined?.guildTabPopup;

    public static PopupGuildMain? Home => Popups?.guildMainPopup.FindBelow<PopupGuildMain>();

    public static PopupGuildInformation? Information => Popups?.guildInfoPopup.FindBelow<PopupGuildInformation>();

    public static PopupVaultGuild? Vault => Popups?.guildVaultPopup.FindBelow<PopupVaultGuild>();

    public static PopupShopTab? Shop => Popups?.guildShop;

    public static PopupGloryBoxTab? GloryTab => Popups?.guildGlory;

    public static bool IsJoinedShown => Popups?.guildJoinedPopup.Active == true;

    public static bool IsVaultShown => Popups?.guildVaultPopup.Active == true;

    public static bool AreMembersShown => Members?.Active == true;

    public static void ShowJoined(bool isShown) => Show(Popups?.guildJoinedPopup, isShown);

    public static void ShowHome(bool isShown) => Show(Popups?.guildMainPopup, isShown);

    public static void ShowCreate(bool isShown) => Show(Popups?.guildCreatePopup, isShown);

    public static void ShowInformation(bool isShown) => Show(Popups?.guildInfoPopup, isShown);

    public static void ShowMemberOptions(bool isShown) => Show(Popups?.optionUserBoard, isShown);

    public static void ShowMailBox(bool isShown) => Popups?.guildMailBoxPopup.Active = isShown;

    public static void ShowComposer(bool isShown) => Popups?.guildAnnouncementPostPopup.Active = isShown;

    /// <summary>The mail badge, with the count of mails that wait, or at least one.</summary>
    public static void ShowMailBadge(int? count)
    {
        if (IGuildMenu.Found is null)
            return;

        var badge = PopupController.objAnnouncement;
        badge.Count = count ?? Math.Max(badge.Count, 1);
        badge.Active = true;
    }

    public static void HideMailBadge()
    {
        if (IGuildMenu.Found is not null)
            PopupController.objAnnouncement.Active = false;
    }

    /// <summary>Hides the row of a member who has gone, before the new member list comes.</summary>
    public static void HideRowOf(string? idUser)
    {
        if (Members?.listObjectPlayer.Find(row => row.idUser == idUser) is { } row)
            row.Active = false;
    }

    public static void RefreshMembers() => Members?.LoadAllPlayer();

    /// <summary>Sets the members tab up afresh; a guild home on another page stays where it is.</summary>
    public static void RefreshMembersAround()
    {
        var wasShown = IsJoinedShown;
        ShowJoined(false);
        RefreshMembers();
        ShowJoined(wasShown);
    }

    /// <summary>
    /// Tells a notice in the guild's message box, and makes its change once it is read. Without the menu's box the
    /// change is made at once: a notice must never be lost with its popup.
    /// </summary>
    public static void Tell(string text, Action afterwards)
    {
        if (Message is not { } popup)
        {
            afterwards();
            return;
        }

        popup.SetupMessage(LocalizationText.GetText("reminder"), text, LocalizationText.GetText("ok"));
        popup.btnOK.Clicked.Set(() =>
        {
            popup.Active = false;
            afterwards();
        });
    }

    /// <summary>The frame around the menu's avatar and the own profile's: a guild frame if one is on, else a VIP's.</summary>
    public static void ShowAvatarFrame(int frameActivated, int vip)
    {
        if (IGuildMenu.Found is not { } menu)
            return;

        // The VIP mark gives way to a guild frame.
        menu.ShowAvatarFrame(GuildLook.PortraitFrame(frameActivated, vip), showsVip: vip != 0 && frameActivated < GuildLook.FirstFrame);
    }

    static void Show(Widget? popup, bool isShown)
    {
        if (popup is not null)
            popup.Active = isShown;
    }
}
