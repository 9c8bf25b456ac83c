namespace Durnax.Game.Menu;

public sealed partial class MainMenu
{
    /// <summary>None until the menu has loaded.</summary>
    public MenuPage? CurrentPage { get; private set; }

    public void PressOptions(int id) => OpenPage((MenuPage)id);

    void OnPageAsked(object? page) => OpenPage((MenuPage)page!);

    public void OpenPage(MenuPage page)
    {
        // The guild's screen may have a question first, and then asks for the page again itself.
        if (!string.IsNullOrEmpty(User.idGuild) && GuildService.instance?.CheckTabOpened((int)page) == true)
            return;

        if (page == MenuPage.Skills)
            ListOf(main_panel_List[(int)page])?.ScrollToStart();

        ShowPage(page);
        if (page == MenuPage.Guild)
            OpenGuild();
        else
            popups.guildMainPopup.Active = popups.guildJoinedPopup.Active = false;
        Outside.CustomAnalytics.LogEvent($"PressBTN: {buttonOptions[(int)page].Name}");
    }

    /// <summary>The back key with nothing open: from a page back to the start page, and only there the way out.</summary>
    void BackWithNothingOpen()
    {
        if (CurrentPage is { } page && page != MenuPage.Start)
            OpenPage(MenuPage.Start);
        else
            PopupController.instance?.popupAskExitGame.Active = true;
    }

    /// <summary>Also clears away the screens that would cover the shop.</summary>
    public void OpenShop()
    {
        CloseTankInfo();
        chooseMode.Active = gearUpController.Active = skillDetailPanel.Active = promotionPanel.Active = false;
        OpenPage(MenuPage.Shop);
        shop.OpenResources();
    }

    public void PressAddGem()
    {
        OpenShop();
        shopMenu.ScrollToBoxes();
    }

    public void PressAddCoin()
    {
        OpenShop();
        shopMenu.ScrollToCoins();
    }

    /// <summary>Shows the tank that the garage has selected, or else the one in use.</summary>
    public void OpenTankInfo() => tankInfoManager.tankInfoPanel.myTank =
        tankInfoManager.ChildTankType ?? MainTankType.ChildTankType.GetChildTankType(SkinInUse.Current);

    public void CloseTankInfo()
    {
        OnDisablePanel();
        tankInfoManager.HideTankPanel();
    }

    public void OpenLoadout()
    {
        NotificationMainTank.instance?.ClearNotificationGearUp();
        gearUpController.Active = true;
    }

    /// <summary>A panel that covers the whole screen has opened.</summary>
    public void OnEnablePanel() => mainLayer.Active = false;

    public void OnDisablePanel() => mainLayer.Active = true;

    public void PressAchievementBtn() => DataLayer.Current.LoadAchievementInfo(achievementController.Open);

    /// <summary>
    /// The friends are the account's, whatever its login; only an account that logs in by the social network, and has
    /// lost the link, must sign in there again to reach them.
    /// </summary>
    public void PressOpenSocial() =>
        socialManager?.Open(isLoggedIn: Session.LoginType != LoginType.LoginBySocial || Outside.Social.IsSignedIn);

    public void LoginBySocial()
    {
        Session.PressLoginBySocial();
        typeLogin = Reconnection.Social;
        CustomEventLog.SendLogLogin("Login", new() { ["Login Type"] = "Facebook" });
    }

    public void PressOpenTreasureBox() => treasureManager.boxController.Active = true;

    /// <summary>Makes the main layer's parts look at the record anew.</summary>
    public void ShowAfterBattle()
    {
        OnEnablePanel();
        OnDisablePanel();
        ShowVipMark();
    }

    /// <summary>Closes what still shows the account that has just been left.</summary>
    public void HideAccountPanels() => settingMenu.Active = false;

    static ScrollView? ListOf(Widget panel) => panel.Tree().OfType<ScrollView>().FirstOrDefault();

    void ShowPage(MenuPage page)
    {
        CurrentPage = page;
        sky.ShowsBodies = page == MenuPage.Start;
        foreach (var (index, button) in buttonOptions.Index())
            button.IsSelected = index == (int)page;
        foreach (var (index, panel) in main_panel_List.Index())
            panel.Active = index == (int)page;
    }

    void OpenGuild()
    {
        if (string.IsNullOrEmpty(User.idGuild))
        {
            popups.guildMainPopup.Active = true;
        }
        else if (GuildService.instance is { IsGuildLoaded: false } guilds)
        {
            popups.OpenGuildOnceLoaded();
            guilds.LoadGuildInfo(User.idGuild, true, null, false, GuildService.SearchHome);
        }
        else
        {
            popups.guildJoinedPopup.Active = true;
            popups.guildJoined.LoadTab(0);
        }
    }
}
