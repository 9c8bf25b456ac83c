namespace Durnax.Server.Battles;

/// <summary>
/// What the sources that the server knows of may still pay a player: the match being claimed, once, and what the menu
/// pays beside it. Saved with the player's record: add members freely, never rename one.
/// </summary>
public sealed class PayLedger
{
    /// <summary>The match whose pay is being claimed, as the rooms saw it; empty before the first.</summary>
    public string MatchId { get; set; } = "";

    /// <summary>When the match's first claim came, by the server's clock.</summary>
    public long MatchOpenedAt { get; set; } = long.MinValue / 2;

    /// <summary>What the match pays at most, fixed as its first claim comes.</summary>
    public MatchPay? Match { get; set; }

    public bool BattleCoinsPaid { get; set; }
    public bool VideoPaid { get; set; }
    public bool DropsPaid { get; set; }
    public bool TrophiesPaid { get; set; }
    public bool ExpPaid { get; set; }

    /// <summary>The keys paid, and in how many changes: the battle's, and the premium key of its box.</summary>
    public int KeysPaid { get; set; }
    public int KeyChanges { get; set; }

    /// <summary>When the daily gift was last paid.</summary>
    public long DailyGiftAt { get; set; } = long.MinValue / 2;

    public bool TutorialCoinsPaid { get; set; }
    public bool TutorialGemsPaid { get; set; }
    public bool TutorialKeysPaid { get; set; }

    /// <summary>The quests whose reward has been paid: each pays once, as a claimed quest stays claimed.</summary>
    public SortedSet<int> PaidQuests { get; init; } = [];

    /// <summary>The coins that the gems spent may still buy.</summary>
    public int ExchangeCoins { get; set; }

    /// <summary>What the achievement steps granted may still pay.</summary>
    public int AchievementGems { get; set; }
    public int AchievementExp { get; set; }

    public void Open(string matchId, long now, MatchPay most)
    {
        (MatchId, MatchOpenedAt, Match) = (matchId, now, most);
        (BattleCoinsPaid, VideoPaid, DropsPaid, TrophiesPaid, ExpPaid) = (false, false, false, false, false);
        (KeysPaid, KeyChanges) = (0, 0);
    }
}
