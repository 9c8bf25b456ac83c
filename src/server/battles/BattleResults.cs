using Durnax.Server.Backend;
using Durnax.Server.Leaderboards;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Services.Rooms;

namespace Durnax.Server.Battles;

/// <summary>What a finished battle changes, and the tank bonus that is drawn anew every few hours.</summary>
public sealed class BattleResults : Feature
{
    const long TankBonusPeriod = 8 * Duration.Hour;

    // Far beyond a real match, and far below what would put a bot at the top of a board.
    internal const int MostKills = 100;
    internal const int MostStones = 20;
    const int MostExp = 200;

    /// <summary>
    /// No two matches of one player or bot count closer together than this, however often masters write new ends, in
    /// one room or in several: nobody plays matches faster than the shortest one, the tutorial room's two and a half
    /// minutes.
    /// </summary>
    public const long MatchSpacing = 2 * Duration.Minute;

    /// <summary>The bots credited in the latest match of each room.</summary>
    readonly Dictionary<string, (double End, HashSet<string> Bots)> creditedBots = [];

    /// <summary>When each bot was last credited with a match.</summary>
    readonly Dictionary<string, long> botCreditedAt = [];

    [Handles(EventCodes.ChangeScore)]
    ScriptData ChangeScore(Call call)
    {
        var player = call.Player;
        var awards = Get<Awards>();
        var newPrize = awards.Settle(player, Board.Daily);
        awards.Settle(player, Board.Weekly);

        // A match's trophies reach the record and the boards once, within what the match pays; the answer then tells
        // the score as it stands.
        var trophies = call.Int(BattleReport.TrophiesKey);
        if (Get<BattlePay>().PaysTrophies(player, trophies))
            Get<Boards>().AddScore(player, trophies);

        var prize = newPrize is null ? null : Awards.Describe(newPrize, player.League);
        return new TrophyChangeAnswer(new(player.Score), awards.Ranks(player), new(Content.Versions), new(prize, Weekly: null)).ToScriptData();
    }

    [Handles(EventCodes.ChangeBattle)]
    static ScriptData CountBattle(Call call)
    {
        Count(call.Player.Totals, call);
        return call.Player.BattleFigures();
    }

    /// <summary>The battle itself is counted by the event above, which a team battle sends as well.</summary>
    [Handles(EventCodes.ChangeTeamBattle)]
    static ScriptData CountTeamBattle(Call call)
    {
        CountTeam(call.Player.Totals, call);
        return call.Player.BattleFigures();
    }

    [Handles(EventCodes.ChangeBestStreak)]
    static ScriptData RecordStreak(Call call)
    {
        KeepBestStreak(call.Player.Totals, call);
        return call.Player.BattleFigures();
    }

    /// <summary>
    /// A house bot's match, reported by the master of the room that it played in while the match is on: once a bot
    /// and match, a match every two minutes at most, and within what a match pays. The bot must be one that the server
    /// listed to that master.
    /// </summary>
    [Handles(EventCodes.ChangeBot)]
    ScriptData ReportBot(Call call)
    {
        var botId = call.LooseText(BattleReport.BotIdKey);
        if (Players.Find(botId) is not { IsBot: true } bot
            || !Get<HouseBots>().WasListedTo(call.PlayerId, botId)
            || Server.Rooms.RoomOf(call.PlayerId) is not { } room || room.MasterId != call.PlayerId
            || !room.Properties.TryGet(RoomKeys.MatchEnd, out double matchEnd)
            || !IsWithinOneMatch(call))
            return Success(0);

        if (!creditedBots.TryGetValue(room.RoomName, out var match) || match.End != matchEnd)
            creditedBots[room.RoomName] = match = (matchEnd, []);
        if (Now < botCreditedAt.GetValueOrDefault(botId, long.MinValue / 2) + MatchSpacing || !match.Bots.Add(botId))
            return Success(0);

        botCreditedAt[botId] = Now;

        Get<Boards>().AddScore(bot, call.Int(BattleReport.TrophiesKey));
        bot.Give(call.Int(CurrencyAmounts.CoinsKey), exp: call.Int(CurrencyAmounts.ExperienceKey));
        Count(bot.Totals, call);
        KeepBestStreak(bot.Totals, call);
        if (call.Flag(BattleReport.IsTeamKey))
            CountTeam(bot.Totals, call);
        return Success();
    }

    /// <summary>"hasBonus" tells the game to draw new bonuses; it is true once a period.</summary>
    [Handles(EventCodes.CheckHaveBonus)]
    ScriptData CheckTankBonus(Call call)
    {
        var player = call.Player;
        var isDue = HasPassed(player.TankBonusUntil);
        if (isDue)
            player.TankBonusUntil = Now + TankBonusPeriod;
        return new TankBonusPeriod(isDue, player.TankBonusUntil).ToScriptData();
    }

    /// <summary>No more trophies or coins than the best ticket pays for a match, and a match's kills, stones and streak.</summary>
    bool IsWithinOneMatch(Call call)
    {
        var tickets = Content.Tickets.Select(ticket => ticket.Read<TicketRow>()).ToList();
        var mostTrophies = tickets.Max(ticket => Math.Max(ticket.TrophiesWon ?? 0, ticket.TrophiesLost ?? 0));
        var mostCoins = tickets.Max(ticket => (ticket.CoinReward ?? 0) * Math.Max(1, ticket.RewardFactor ?? 1));
        var kills = call.Int(BattleReport.KillsKey);
        return Math.Abs(call.Int(BattleReport.TrophiesKey)) <= mostTrophies && call.Int(CurrencyAmounts.CoinsKey) is >= 0 and var coins && coins <= mostCoins
            && call.Int(CurrencyAmounts.ExperienceKey) is >= 0 and <= MostExp && kills is >= 0 and <= MostKills
            && call.Int(BattleReport.StonesKey) is >= 0 and <= MostStones && call.Int(BattleReport.BestStreakKey) is >= 0 and var streak
            && streak <= kills;
    }

    static void Count(BattleTotals totals, Call call)
    {
        totals.Battles++;
        totals.FirstPlaces += call.Flag(BattleReport.FirstPlaceKey) ? 1 : 0;
        totals.Stones = totals.Stones.Plus(call.Int(BattleReport.StonesKey));
        totals.Kills = totals.Kills.Plus(call.Int(BattleReport.KillsKey));
    }

    static void CountTeam(BattleTotals totals, Call call)
    {
        totals.TeamBattles++;
        totals.TeamWins += call.Flag(BattleReport.IsWinKey) ? 1 : 0;
    }

    static void KeepBestStreak(BattleTotals totals, Call call) =>
        totals.BestStreak = Math.Max(totals.BestStreak, call.Int(BattleReport.BestStreakKey));
}
