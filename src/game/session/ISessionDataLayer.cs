namespace Durnax.Game.Session;

/// <summary>
/// What the session itself asks of the player-data layer that its login installed: the requests of the login's
/// sequences, the clock, the tickets and the stored record. The rest of the layer is the data layer's folder's.
/// </summary>
public interface ISessionDataLayer
{
    /// <summary>The guest's layer on the device, rather than an account's on the server.</summary>
    bool IsGuest { get; }

    void ChangeCoin(int count, string source, Action? myAction = null, bool isNeedEffect = true);
    void GetPremiumReward(SpecialVersionController.PremiumGiftInfo premiumGiftData, Action<LogEventResponse>? callBack);

    // What the session asks for beside the record
    void CheckHaveBonus();
    void GetFriendsList();
    void GetAllGift();
    void GetPlayerRank();
    void GetTicketData();
    void ChangeTicket(int ticketId, string ticketMode, string ticketType);
    void GetArenaModeInfo();
    void GetBotList();
    void GetClientConfig(int configType);
    void SendAchievementInfo(int killvar, int coinVar, int stoneVar, int is1St, int survival);
    void SendBug(LEVEL level, string msg);

    // The clock and the stored record
    void GetCurrentMilitime();
    void SaveData();

    /// <summary>The guest's stored record; none online, where the backend holds it.</summary>
    GuestRecord? LoadData();

    /// <summary>Uploads a guest's record. <paramref name="onFailure"/> runs when the backend does not take it.</summary>
    void SyncAccount(Action? callBack, Action? onFailure = null);
}

/// <summary>A guest's layer, which settles on the device what the session asks of the server for an account.</summary>
public interface IGuestDataLayer : ISessionDataLayer
{
    /// <summary>
    /// Upgrades a tank whose missing coins are paid in gems, up to <paramref name="gemNeed"/>, as the server would;
    /// <paramref name="coinRemain"/> is what the screen showed.
    /// </summary>
    void UpgradeTankByExchange(MainTankType.ChildTankType tank, int coinRemain, int gemNeed, int tankCard);
}

/// <summary>
/// Makes the player-data layer that the login chooses: a guest's on the device, or an account's on the server. The data
/// layer's folder offers it as the game starts, and a login without it fails.
/// </summary>
public interface IDataLayerChoice
{
    /// <summary>The choice that the data layer's folder offered to this app.</summary>
    static IDataLayerChoice Current => Singles.Get<IDataLayerChoice>();

    ISessionDataLayer Guest();

    ISessionDataLayer Account();
}
