namespace Durnax.Game.Session;

/// <summary>What the session counts of the player's battles and of the day, for code that wants those counts alone.</summary>
public static class BattleTally
{
    static BackendSession Session => BackendSession.Instance;

    /// <summary>Running points for how well the player does lately, by which bots and matchmaking are balanced.</summary>
    public static int Form
    {
        get => Session.totalTop1;
        set => Session.totalTop1 = value;
    }

    /// <summary>Wins, or losses as a negative count, in a row; kept on the device.</summary>
    public static int WinChain
    {
        get => Session.winChain;
        set => Session.winChain = value;
    }

    public static int BattlesToday
    {
        get => Session.todayBattleCount;
        set => Session.todayBattleCount = value;
    }

    public static int AdsToday
    {
        get => Session.todayViewAdsCount;
        set => Session.todayViewAdsCount = value;
    }

    /// <summary>What the ticket of the battle under way cost in coins; none for a free one.</summary>
    public static int TicketPaid => Session.ticketPaid;

    /// <summary>The bonus that the coming battle's rewards take; none outside the random modes.</summary>
    public static BonusItem? Bonus => Session.currentBonusItem;

    /// <summary>The place of the battle just ended, by which the menu decides whether to ask for a rating.</summary>
    public static void RememberPlace(byte place) => Session.RememberBattlePosition(place);

    /// <summary>A key or energy gift picked up in a match; the menu shows the count.</summary>
    public static void AddSceneGift() => Session.AddSceneGift();
}
