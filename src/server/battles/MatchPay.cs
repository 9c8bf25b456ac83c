using Durnax.Rules;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Battles;

/// <summary>
/// The most that one match can pay a player, each figure the sum of the most that each of its parts pays: the match
/// rules' tables at their best place or share, the player's premium, the best ticket, the best skin, the biggest tank
/// bonus and the early battles' keys. The result screens work an honest result out by the same rules, so it is never
/// above them.
/// </summary>
/// <param name="Coins">The battle's own coins, bonuses included.</param>
/// <param name="VideoCoins">What the video of the result screen offers again.</param>
/// <param name="Gems">The gems that tanks drop and the player picks up.</param>
/// <param name="Exp">The experience, the tank bonus included.</param>
/// <param name="Keys">The chest keys, the premium key of the battle box included.</param>
public sealed record MatchPay(int Coins, int VideoCoins, int Gems, int Exp, int Keys, int MostTrophies, int LeastTrophies)
{
    /// <summary>A room holds six tanks, players and bots.</summary>
    const int MostTanks = 6;

    static readonly int[] UsualBaseCoins = [360, 210, 180];
    const string BaseCoinsSetting = SettingKeys.BattleEndReward;
    const string LocalBaseCoinsSetting = SettingKeys.BattleEndRewardLocal;
    const string BaseCoinsKey = "baseCoin";

    const string VideoPercentSetting = SettingKeys.VideoCoinPercent;
    const int UsualVideoPercent = 50;

    /// <summary>One gem at most for each death in a match, far more deaths than a match has room for.</summary>
    const int MostGems = 30;

    /// <summary>Far beyond a real match: the kills and stones whose experience a match may claim.</summary>
    const int MostKills = BattleResults.MostKills;
    const int MostStones = BattleResults.MostStones;

    /// <summary>A match among friends, in a room that its players made, pays no trophies.</summary>
    const string HostRoomPrefix = "HOST|";

    static readonly int[] Results = [MatchRewards.Win, MatchRewards.Draw, MatchRewards.Loss];

    public static MatchPay For(GameContent content, PlayerRecord player, string roomName)
    {
        var best = BestResult.Of(content);
        var baseCoins = best.Coins;
        var tickets = content.Tickets.Select(ticket => ticket.Read<TicketRow>()).ToList();
        var ticketCoins = tickets
            .SelectMany(ticket => Results.Select(result => MatchRewards.TicketCoins(
                result, baseCoins, Math.Max(1, ticket.RewardFactor ?? 1), Math.Max(0, ticket.CoinPrice ?? 0))))
            .DefaultIfEmpty(0)
            .Max();
        var premiumCoins = MatchRewards.PremiumCoins(Math.Max(0, player.VipLevel), baseCoins);
        var coins = baseCoins + premiumCoins + ticketCoins + MatchRewards.SkinCoins(baseCoins);

        var videoPercent = (int)Math.Clamp(content.Number(VideoPercentSetting) ?? UsualVideoPercent, 0, 100);
        var videoCoins = MatchRewards.VideoCoins(baseCoins, videoPercent);

        var exp = best.Exp + MatchRewards.TankBonusPerBattle(MatchRewards.TankBonusExp.Max());
        var keys = best.Keys
            + Math.Max(MatchRewards.PremiumKeys, MatchRewards.TankBonusPerBattle(MatchRewards.TankBonusKeys.Max()))
            + MatchRewards.EarlyBattleKeys.Max() + MatchRewards.SkinKeys + MatchRewards.PremiumBoxKeys;
        var mostTrophies = best.MostTrophies + MatchRewards.TankBonusPerBattle(MatchRewards.TankBonusTrophies.Max());
        var isHosted = roomName.StartsWith(HostRoomPrefix, StringComparison.Ordinal);
        return new MatchPay(
            coins, videoCoins, MostGems, exp, keys, isHosted ? 0 : mostTrophies, isHosted ? 0 : best.LeastTrophies);
    }

    /// <summary>
    /// What the best result of a match pays before its bonuses, by the match rules: the coins of a first place among six
    /// or of a team member who did all of the team's work, by the remote settings of either kind of country; a place's
    /// or rank's most keys; the trophies of a first place and of a last; and the experience of a match of as many kills
    /// and stones as a claim may name, the longest streak and no death.
    /// </summary>
    public sealed record BestResult(int Coins, int Keys, int MostTrophies, int LeastTrophies, int Exp)
    {
        public static BestResult Of(GameContent content)
        {
            var tables = new[] { BaseCoinsSetting, LocalBaseCoinsSetting }
                .Select(key => content.Setting(key).GetIntList(BaseCoinsKey) ?? [])
                .Select(table => table.Count > 0 ? (IReadOnlyList<int>)table : UsualBaseCoins)
                .ToList();
            var teamCoins =
                from table in tables
                from result in Results.Where(result => result < table.Count)
                from weights in new[] { MatchRewards.DeathmatchWeights, MatchRewards.StoneCaptureWeights }
                select MatchRewards.TeamCoins(MatchRewards.TeamScore(result, MatchRewards.AllTheWork, weights, table[result]));
            var coins = Math.Max(MatchRewards.SoloCoins(0, MostTanks), teamCoins.DefaultIfEmpty(0).Max());

            var keys = Math.Max(MatchRewards.SoloKeys.Max(), Results.Max(result => MatchRewards.TeamKeys(0, result)));
            int[] trophies = [.. MatchRewards.SoloTrophies, .. MatchRewards.TeamTrophies];

            var streakBonuses = content.Document(ConfigDocument.Other).Read<ContentDocument>().Data
                ?.GetData(OtherDocumentData.MatchRewardsKey)?.GetIntList(OtherDocumentData.StreakBonusesKey);
            var streakBonus = Math.Max(0, streakBonuses?.DefaultIfEmpty(0).Max() ?? 0);
            var exp = MatchRewards.Experience(streakBonus, MostStones, MostKills, countsNoDeath: true);
            return new(coins, keys, trophies.Max(), trophies.Min(), exp);
        }
    }
}
