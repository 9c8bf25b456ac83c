namespace Durnax.Rules;

/// <summary>How many matches of a play mode the tickets still allow.</summary>
public static class TicketRules
{
    const int VipFactor = 2;

    /// <summary>A ticket whose table figure is 0 or less is not counted, and keeps that figure.</summary>
    public static bool IsCounted(int maxTicket) => maxTicket > 0;

    /// <summary>The tickets left of a stock: a VIP has twice the table's.</summary>
    public static int Left(int maxTicket, bool isVip, int spent)
    {
        var full = maxTicket * (isVip ? VipFactor : 1);
        return IsCounted(full) ? Math.Max(0, full - spent) : full;
    }
}
