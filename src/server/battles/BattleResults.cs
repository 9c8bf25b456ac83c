using Durnax.Server.Backend;
using Durnax.Server.Leaderboards;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Battles;

/// <summary>What a finished battle changes, and the tank bonus that is drawn anew every few hours.</summary>
public sealed class BattleResults : Feature
{
    const long TankBonusPeriod = 8 * Duration.Hour;

    [Handles(EventCodes.ChangeScore)]
    ScriptData ChangeScore(Call call)
    {
        var player = call.Player;
        var awards = Get<Awards>();
        var newPrize = awards.Settle(player, Board.Daily);
        awards.Settle(player, Board.Weekly);
        Get<Boards>().AddScore(player, call.Int("SCORE"));

        var answer = new ScriptData { ["score"] = player.Score, ["VersionConfig"] = Content.Versions }.With(awards.Ranks(player));
        if (newPrize is not null)
            answer["RewardDaily"] = Awards.Describe(newPrize, player.League);
        return answer;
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

    /// <summary>Only a house bot's account can be changed on another's word.</summary>
    [Handles(EventCodes.ChangeBot)]
    ScriptData ReportBot(Call call)
    {
        if (Players.Find(call.LooseText("USERID")) is not { IsBot: true } bot)
            return Success(0);

        Get<Boards>().AddScore(bot, call.Int("SCORE"));
        bot.Give(call.Int("COIN"), exp: call.Int("EXP"));
        Count(bot.Totals, call);
        KeepBestStreak(bot.Totals, call);
        if (call.Flag("ISTEAM"))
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
        return new() { ["hasBonus"] = isDue, ["targetTime"] = player.TankBonusUntil };
    }

    static void Count(BattleTotals totals, Call call)
    {
        totals.Battles++;
        totals.FirstPlaces += call.Flag("RANKNO1") ? 1 : 0;
        totals.Stones = totals.Stones.Plus(call.Int("GALAXYSTONE"));
        totals.Kills = totals.Kills.Plus(call.Int("DESTROY"));
    }

    static void CountTeam(BattleTotals totals, Call call)
    {
        totals.TeamBattles++;
        totals.TeamWins += call.Flag("ISWIN") ? 1 : 0;
    }

    static void KeepBestStreak(BattleTotals totals, Call call) =>
        totals.BestStreak = Math.Max(totals.BestStreak, call.Int("BESTSTREAK"));
}
