using Durnax.Rules;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;

namespace Durnax.Server.Battles;

/// <summary>
/// The most that one match can pay a player, each figure the sum of the most that each of its parts pays: the result
/// screens' tables at their best place or share, the player's premium, the best ticket, the best skin, the biggest tank
/// bonus and the early battles' keys. An honest result is each of these parts or less, so it is never above them.
/// </summary>
/// <param name="Coins">The battle's own coins, bonuses included.</param>
/// <param name="VideoCoins">What the video of the result screen offers again.</param>
/// <param name="Gems">The gems that tanks drop and the player picks up.</param>
/// <param name="Exp">The experience, the tank bonus included.</param>
/// <param name="Keys">The chest keys, the premium key of the battle box included.</param>
public sealed record MatchPay(int Coins, int VideoCoins, int Gems, int Exp, int Keys, int MostTrophies, int LeastTrophies)
{
    const int MostTanks = 6;
    const int SoloCoinsPerPlace = 60;

    /// <summary>A team member's coins: the result's minimum, and the base coins by the member's shares, at most 2,000.</summary>
    const int MostTeamMinimum = 200;
    const int MostTeamCoins = 2000;

    /// <summary>The larger sum of the two modes' weights for damage, kills and stones, a member holding all of each: 1.2.</summary>
    const int MostShareWeightsInTenths = 12;

    static readonly int[] UsualBaseCoins = [360, 210, 180];
    const string BaseCoinsSetting = SettingKeys.BattleEndReward;
    const string LocalBaseCoinsSetting = SettingKeys.BattleEndRewardLocal;
    const string BaseCoinsKey = "baseCoin";

    const int PremiumPercentPerLevel = 5;

    /// <summary>The skins that pay coins add half the base coins.</summary>
    const int SkinCoinsDivisor = 2;

    const string VideoPercentSetting = SettingKeys.VideoCoinPercent;
    const int UsualVideoPercent = 50;

    /// <summary>One gem at most for each death in a match, far more deaths than a match has room for.</summary>
    const int MostGems = 30;

    /// <summary>The experience of a match: its streak bonus, a life without death, its stones and kills, halved and scaled.</summary>
    const int MostKills = BattleResults.MostKills;
    const int MostStones = BattleResults.MostStones;
    const int ScoreForNoDeath = 200;
    const int ScorePerStone = 250;
    const int ScorePerKill = 80;
    const int ScorePerExperience = 2 * 50;

    /// <summary>A tank bonus pays a fifth of its maximum a battle: 400 experience or 20 keys at most.</summary>
    const int MostTankBonusExp = 400 / 5;
    const int MostTankBonusKeys = 20 / 5;

    /// <summary>
    /// The best place's keys; the premium key or else the tank bonus's; the early battles' keys; a skin's; and the premium
    /// key that comes with the battle box.
    /// </summary>
    const int MostPlaceKeys = 2;
    const int PremiumKeys = 1;
    const int MostEarlyBattleKeys = 8;
    const int SkinKeys = 1;
    const int PremiumBoxKeys = 1;

    const int MostTrophiesWon = 35;
    const int MostTrophiesLost = -25;

    /// <summary>A match among friends, in a room that its players made, pays no trophies.</summary>
    const string HostRoomPrefix = "HOST|";

    public static MatchPay For(GameContent content, PlayerRecord player, string roomName)
    {
        var baseCoins = MostBaseCoins(content);
        var tickets = content.Tickets.Select(ticket => ticket.Read<TicketRow>()).ToList();
        var ticketCoins = tickets
            .Select(ticket => Math.Max(baseCoins * (Math.Max(1, ticket.RewardFactor ?? 1) - 1), Math.Max(0, ticket.CoinPrice ?? 0)))
            .DefaultIfEmpty(0)
            .Max();
        var premiumCoins = (int)Math.Ceiling((double)Math.Max(0, player.VipLevel) * baseCoins * PremiumPercentPerLevel / 100);
        var coins = baseCoins + premiumCoins + ticketCoins + baseCoins / SkinCoinsDivisor;

        var videoPercent = Math.Clamp(content.Number(VideoPercentSetting) ?? UsualVideoPercent, 0, 100);
        var videoCoins = (int)(baseCoins * videoPercent / 100);

        var streakBonuses = content.Document(ConfigDocument.Other).Read<ContentDocument>().Data?.GetData(OtherDocumentData.MatchRewardsKey)?.GetIntList(OtherDocumentData.StreakBonusesKey);
        var streakBonus = streakBonuses?.DefaultIfEmpty(0).Max() ?? 0;
        var score = Math.Max(0, streakBonus) + ScoreForNoDeath + MostStones * ScorePerStone + MostKills * ScorePerKill;
        var exp = score / ScorePerExperience + MostTankBonusExp;

        var keys = MostPlaceKeys + Math.Max(PremiumKeys, MostTankBonusKeys) + MostEarlyBattleKeys + SkinKeys + PremiumBoxKeys;
        var isHosted = roomName.StartsWith(HostRoomPrefix, StringComparison.Ordinal);
        return new MatchPay(
            coins, videoCoins, MostGems, exp, keys, isHosted ? 0 : MostTrophiesWon, isHosted ? 0 : MostTrophiesLost);
    }

    /// <summary>The most base coins of a place in solo or of a team member, by the remote settings of either kind of country.</summary>
    static int MostBaseCoins(GameContent content)
    {
        var table = new[] { BaseCoinsSetting, LocalBaseCoinsSetting }
            .SelectMany(key => content.Setting(key).GetIntList(BaseCoinsKey) ?? [])
            .DefaultIfEmpty(UsualBaseCoins.Max())
            .Max();
        var team = Math.Min(MostTeamCoins, MostTeamMinimum + (MostShareWeightsInTenths * Math.Max(0, table) + 9) / 10);
        return Math.Max(MostTanks * SoloCoinsPerPlace, team);
    }
}
