using System.Globalization;
using Durnax.Rules;
using Durnax.Server.Backend;
using Durnax.Server.Content;
using Durnax.Server.Players;
using Durnax.Services.Backend;
using Durnax.Services.Rooms.Hub;

namespace Durnax.Server.Battles;

/// <summary>
/// Whether the server pays a change that the game asks for: each gain comes from a source that the server knows, within
/// what that source pays. A match pays once, the match that the rooms last saw the player in, from its start until a
/// while after its end, once it has run as long as the shortest honest match of its mode; the rest of the gains come from
/// the menu (the daily gift, quests, achievements, the tutorial's farewell and the coins that spent gems buy). What is
/// not paid changes nothing. Spending is not asked about here: a price is refused only when it is not covered.
/// </summary>
public sealed class BattlePay : Feature
{
    /// <summary>Time enough to see the result screen and watch its video, and not to keep a match open for later.</summary>
    const double ClaimSeconds = 10 * 60;

    /// <summary>
    /// The game ends a match a second before its clock does, its clock and the hub's drift apart, and a departure or an
    /// end reaches the copies a room's lag after the hub.
    /// </summary>
    const double EndSlackSeconds = 5;

    /// <summary>The balance's length of a match without its lead-in, where the other document gives none.</summary>
    const int UsualMatchSeconds = 180;

    const int MatchKeyChanges = 2;

    /// <summary>The menu's gift of the day.</summary>
    public const int DailyGiftCoins = 30;

    /// <summary>What the tutorial's battle and the last step of the menu's tutorial give, once an account.</summary>
    public const int TutorialCoins = 500;
    public const int TutorialGems = 10;
    public const int TutorialKeys = 10;

    const int CoinQuest = 0;
    const int GemQuest = 1;
    const int TankCardQuest = 2;
    const int SkillCardQuest = 3;

    public bool PaysCoins(PlayerRecord player, int coins, string? source)
    {
        if (coins <= 0)
            return true;

        var pay = player.Pay;
        switch (source)
        {
            case PaySources.Battle:
                if (Match(player) is not { } battle || pay.BattleCoinsPaid || coins > battle.Coins)
                    return false;
                pay.BattleCoinsPaid = true;
                return true;
            case PaySources.BattleVideo:
                if (Match(player) is not { } video || pay.VideoPaid || coins > video.VideoCoins)
                    return false;
                pay.VideoPaid = true;
                return true;
            case PaySources.DailyGift:
                if (coins > DailyGiftCoins || Now < pay.DailyGiftAt + Duration.Day)
                    return false;
                pay.DailyGiftAt = Now;
                return true;
            case PaySources.Quest:
                return PaysQuest(pay, CoinQuest, coins);
            case PaySources.Tutorial:
                if (coins > TutorialCoins || pay.TutorialCoinsPaid)
                    return false;
                pay.TutorialCoinsPaid = true;
                return true;
            default:
                // What the game buys with gems: the coins that a price lacks.
                if (coins > pay.ExchangeCoins)
                    return false;
                pay.ExchangeCoins -= coins;
                return true;
        }
    }

    public bool PaysGems(PlayerRecord player, int gems, string? source)
    {
        if (gems <= 0)
            return true;

        var pay = player.Pay;
        switch (source)
        {
            case PaySources.MatchDrops:
                if (Match(player) is not { } match || pay.DropsPaid || gems > match.Gems)
                    return false;
                pay.DropsPaid = true;
                return true;
            case PaySources.Quest:
                return PaysQuest(pay, GemQuest, gems);
            case PaySources.Achievement:
                if (gems > pay.AchievementGems)
                    return false;
                pay.AchievementGems -= gems;
                return true;
            case PaySources.Tutorial:
                if (gems > TutorialGems || pay.TutorialGemsPaid)
                    return false;
                pay.TutorialGemsPaid = true;
                return true;
            default:
                return false;
        }
    }

    /// <summary>Experience comes from the match, once and up to what it pays, or else from the achievements' steps.</summary>
    public bool PaysExp(PlayerRecord player, int exp)
    {
        if (exp <= 0)
            return true;

        var pay = player.Pay;
        if (Match(player) is { } match && !pay.ExpPaid && exp <= match.Exp)
        {
            pay.ExpPaid = true;
            return true;
        }

        if (exp > pay.AchievementExp)
            return false;
        pay.AchievementExp -= exp;
        return true;
    }

    /// <summary>
    /// Keys come from the match, up to what it pays in its two changes (the battle's and its box's premium key), or else
    /// from the menu's tutorial, once.
    /// </summary>
    public bool PaysKeys(PlayerRecord player, int keys)
    {
        if (keys <= 0)
            return true;

        var pay = player.Pay;
        if (Match(player) is { } match && pay.KeyChanges < MatchKeyChanges && pay.KeysPaid + keys <= match.Keys)
        {
            pay.KeysPaid += keys;
            pay.KeyChanges++;
            return true;
        }

        if (keys > TutorialKeys || pay.TutorialKeysPaid)
            return false;
        pay.TutorialKeysPaid = true;
        return true;
    }

    /// <summary>A match's trophies, won or lost, are reported once; a player who has played no match has none to report.</summary>
    public bool PaysTrophies(PlayerRecord player, int trophies)
    {
        if (Match(player) is not { } match || player.Pay.TrophiesPaid || trophies < match.LeastTrophies || trophies > match.MostTrophies)
            return false;
        player.Pay.TrophiesPaid = true;
        return true;
    }

    /// <summary>Cards come from the quests alone: a quest that pays cards of this tank or skill, in its own number, once.</summary>
    public bool PaysCards(PlayerRecord player, Collectible item, int count) =>
        count <= 0 || item switch
        {
            TankKind tank => PaysQuest(player.Pay, TankCardQuest, count, tank.Key),
            SkillKind skill => PaysQuest(player.Pay, SkillCardQuest, count, skill.Id.AsText()),
            _ => false,
        };

    /// <summary>Gems that the game spends may buy coins at the shop's rate.</summary>
    public static void CreditSpentGems(PlayerRecord player, int gems) =>
        player.Pay.ExchangeCoins = player.Pay.ExchangeCoins.Plus((long)Math.Max(0, gems) * Trades.CoinsPerGem);

    /// <summary>A step of an achievement that the server has granted pays its gems and experience.</summary>
    public static void CreditAchievement(PlayerRecord player, int index)
    {
        player.Pay.AchievementGems = player.Pay.AchievementGems.Plus(AchievementRules.StepGems);
        player.Pay.AchievementExp = player.Pay.AchievementExp.Plus(AchievementRules.StepExperience(index % AchievementRules.StepsPerKind));
    }

    /// <summary>A quest of the catalogue pays its own reward, once.</summary>
    /// <param name="item">The tank or skill whose cards it pays; none for coins and gems.</param>
    bool PaysQuest(PayLedger pay, int kind, int amount, string? item = null)
    {
        var quest = Content.Quests.Select(row => row.Read<QuestRow>())
            .FirstOrDefault(row => row.Prize is { } prize && prize.Kind == kind && prize.Amount == amount
                && (item is null || prize.Item == item) && row.Id is { } id && !pay.PaidQuests.Contains(id));
        return quest?.Id is { } paid && pay.PaidQuests.Add(paid);
    }

    /// <summary>
    /// What the match being claimed pays at most; null when the player has no match to claim now. The first claim of a
    /// new match opens it.
    /// </summary>
    MatchPay? Match(PlayerRecord player)
    {
        if (Server.Rooms.LastMatchOf(player.Id) is not { } match)
            return null;

        var clock = Server.Rooms.Clock;
        if (clock < match.Began || clock > match.End + ClaimSeconds || !HasRunItsCourse(match, clock))
            return null;

        var pay = player.Pay;
        var id = string.Create(CultureInfo.InvariantCulture, $"{match.RoomName}|{match.Began:R}|{match.End:R}");
        if (pay.MatchId == id)
            return pay.Match;

        pay.Open(id, Now, MatchPay.For(Content, player, match.RoomName));
        player.HasPlayedMatch = true;
        return pay.Match;
    }

    /// <summary>
    /// Whether the match has run, for this player, as long as the shortest honest match of its mode: a match that its
    /// master ended at once, or that the player left early, pays nothing, however its claims are spaced.
    /// </summary>
    bool HasRunItsCourse(PlayedMatch match, double clock)
    {
        var rooms = Content.Document(ConfigDocument.Other).Read<ContentDocument>().Data?.GetData(OtherDocumentData.RoomsKey);
        var soloSeconds = (int?)rooms?.GetInt(OtherDocumentData.SoloMatchSecondsKey) ?? UsualMatchSeconds;
        var teamSeconds = (int?)rooms?.GetInt(OtherDocumentData.TeamMatchSecondsKey) ?? UsualMatchSeconds;
        (double, double)? departure = match.FirstDepartureAt is { } left ? (left - match.Began, match.End - left) : null;
        var shortest = MatchLengths.Shortest(match.Mode, soloSeconds, teamSeconds, departure);
        return match.RanFor(clock) >= shortest - EndSlackSeconds;
    }
}
