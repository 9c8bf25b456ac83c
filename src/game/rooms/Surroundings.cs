namespace Durnax.Game.Rooms;

/// <summary>The few things outside this folder that nearly every class in it needs.</summary>
static class Surroundings
{
    /// <summary>Stands in a skill slot that holds nothing.</summary>
    const int EmptySkillSlot = -2;

    public static ApplicationUser Account => BackendSession.Instance.applicationUser;

    /// <summary>Null until the player has logged in.</summary>
    public static IDataInteractive? Reports => DataLayer.Found;

    /// <summary>Null outside the menu scene.</summary>
    public static IRoomsMenu? MenuScene => IRoomsMenu.Found;

    /// <summary>Null outside the menu scene.</summary>
    public static HostGameManager? HostScreen => MenuRoomLayer.Found?.hostGameManager;

    public static bool HasEmptySkillSlot => MenuScene is { } menu && menu.Skills.Contains(EmptySkillSlot);

    public static string Text(string key) => LocalizationText.GetText(key);

    public static void ShowLoading(bool shown) => LoadingPanel.Show(shown);

    public static void ShowError(string titleKey, string contentKey, string buttonKey = "ok", bool needSelectServer = false) =>
        MenuRoomLayer.Found?.PopupError(Text(titleKey), Text(contentKey), Text(buttonKey), needSelectServer);

    public static void AskToEquipSkills() => PopupNewController.instance?.ShowSimple(
        Text("error"), Text("equipSkillContent"), () => ILoadoutScreen.Found?.Active = true);

    public static void TakeBackKey(IBack handler) => BackSystemControl.instance?.RegisterBackSystem(handler);

    public static void ReleaseBackKey(IBack handler) => BackSystemControl.instance?.CheckRemoveFromBackSystem(handler);

    /// <summary>The catalogue's entry for the tank whose skin is in use.</summary>
    public static MainTankType.ChildTankType? TankInUse => ConfigGame.Current.FindTank(SkinInUse.Current.skinID[..2]);
}
