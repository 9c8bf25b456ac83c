namespace Durnax.Services.Backend;

/// <summary>
/// A row of the tickets' table, which the server reads from its content and answers as it stands: the ticket's id,
/// kind ("free" is never refused for its count), name and side ("solo" or "team"), its prices, what a match on it pays
/// and costs in trophies, whether it gives a battle box, how many a player holds at most (twice that with VIP), its
/// refill period, the coin factor of its rewards, and the level that it needs.
/// </summary>
public sealed record TicketRow(
    int? Id,
    string? Kind,
    string? Name,
    string? Side,
    int? CoinPrice,
    int? GemPrice,
    int? CoinReward,
    int? TrophiesWon,
    int? TrophiesLost,
    bool? HasBattleBox,
    int? Most,
    int? RefillPeriod,
    int? RewardFactor,
    int? LevelRequired) : IScriptShape<TicketRow>
{
    const string IdKey = "ticketId";
    const string KindKey = "type";
    const string NameKey = "name";
    const string SideKey = "mode";
    const string CoinPriceKey = "coinPrice";
    const string GemPriceKey = "gemPrice";
    const string CoinRewardKey = "coinReward";
    const string TrophiesWonKey = "trophiesWin";
    const string TrophiesLostKey = "trophiesLose";
    const string HasBattleBoxKey = "hasChest";
    const string MostKey = "maxTicket";
    const string RefillPeriodKey = "timeRefresh";
    const string RewardFactorKey = "rewardFactor";
    const string LevelRequiredKey = "requireLevel";

    public static TicketRow From(ScriptData data) => new(
        data.GetInt(IdKey),
        data.GetString(KindKey),
        data.GetString(NameKey),
        data.GetString(SideKey),
        data.GetInt(CoinPriceKey),
        data.GetInt(GemPriceKey),
        data.GetInt(CoinRewardKey),
        data.GetInt(TrophiesWonKey),
        data.GetInt(TrophiesLostKey),
        data.GetBool(HasBattleBoxKey),
        data.GetInt(MostKey),
        data.GetInt(RefillPeriodKey),
        data.GetInt(RewardFactorKey),
        data.GetInt(LevelRequiredKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(IdKey, Id);
        data.Include(KindKey, Kind);
        data.Include(NameKey, Name);
        data.Include(SideKey, Side);
        data.Include(CoinPriceKey, CoinPrice);
        data.Include(GemPriceKey, GemPrice);
        data.Include(CoinRewardKey, CoinReward);
        data.Include(TrophiesWonKey, TrophiesWon);
        data.Include(TrophiesLostKey, TrophiesLost);
        data.Include(HasBattleBoxKey, HasBattleBox);
        data.Include(MostKey, Most);
        data.Include(RefillPeriodKey, RefillPeriod);
        data.Include(RewardFactorKey, RewardFactor);
        data.Include(LevelRequiredKey, LevelRequired);
    }
}
