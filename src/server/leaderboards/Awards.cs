using Durnax.Server.Backend;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Leaderboards;

/// <summary>Prizes and league ranks. A period's result is worked out when its player next shows up.</summary>
public sealed class Awards : Feature
{
    const int RanksPerLeague = 5;

    /// <summary>The game keeps today's place in a byte, and takes this one for "unplaced".</summary>
    const int Unplaced = 200;

    static readonly IReadOnlyList<string> Leagues = ChampionLeagues.Names;

    /// <summary>Closes the player's last period on a board, if it is over; returns the prize that it has earned.</summary>
    public Prize? Settle(PlayerRecord player, Board board)
    {
        var standing = board.StandingOf(player);
        if (standing.OpenPeriod is not { } period || period >= board.PeriodAt(Now))
            return null;

        standing.OpenPeriod = null;
        var position = Get<Boards>().Position(board, period, player.Id);
        var band = board.Bands.FirstOrDefault(band => position <= band.LastPlace);
        var oldLeague = player.League;
        if (board == Board.Daily)
            player.League = Math.Clamp(oldLeague + (band?.Promotion ?? -1), 0, Leagues.Count * RanksPerLeague - 1);
        if (band is null)
            return null;

        standing.Prizes.Add(new Prize(position, oldLeague, band.Coins, band.Gems, band.Exp));
        return standing.Prizes[^1];
    }

    public LeagueStanding Ranks(PlayerRecord player) => new(
        RankText(player.League),
        Get<Boards>().CurrentPosition(Board.Daily, player.Id) is > 0 and < Unplaced and var place ? place : Unplaced);

    public static ChampionPrize Describe(Prize prize, int league) =>
        new(prize.Position, RankText(league), Board.AmountList(prize.Coins, prize.Gems, prize.Exp));

    protected internal override void OnLogin(PlayerRecord player, ScriptData answer)
    {
        Settle(player, Board.Daily);
        Settle(player, Board.Weekly);
        answer.With(Ranks(player));
        answer.With(new WeekBoardEnd(Board.Weekly.EndOfPeriodAt(Now)));

        // At login the prize carries the rank before it, and the record the rank after.
        answer.With(new ChampionPrizes(
            player.Daily.Prizes is [.., var daily] ? Describe(daily, daily.OldLeague) : null,
            player.Weekly.Prizes is [.., var weekly] ? Describe(weekly, player.League) : null));
    }

    [Handles(EventCodes.CheckAwardDaily)]
    static ScriptData ClaimDaily(Call call) => Claim(call.Player, call.Player.Daily);

    [Handles(EventCodes.CheckAwardWeekly)]
    static ScriptData ClaimWeekly(Call call) => Claim(call.Player, call.Player.Weekly);

    /// <summary>The popup shows the latest prize; any that the player walked away from are paid with it.</summary>
    static ScriptData Claim(PlayerRecord player, Standing standing)
    {
        var hadPrize = standing.Prizes.Count > 0;
        foreach (var prize in standing.Prizes)
            player.Give(prize.Coins, prize.Gems, prize.Exp);
        standing.Prizes.Clear();
        return Success(hadPrize ? 1 : 0).With(player.Wallet());
    }

    static string RankText(int league) => $"{Leagues[league / RanksPerLeague]}{RanksPerLeague - league % RanksPerLeague}";
}
