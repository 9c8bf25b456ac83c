using System.Text.Json.Serialization;
using Durnax.Rules;
using Durnax.Server.Ads;
using Durnax.Server.Backend;
using Durnax.Server.Battles;
using Durnax.Server.Content;
using Durnax.Services.Backend;

namespace Durnax.Server.Players;

/// <summary>Everything stored about one account. It is saved as JSON: add members freely, but never rename one.</summary>
public sealed class PlayerRecord
{
    public const int BoxSlotCount = BoxRules.BattleBoxSlots;
    public const int FinishedTutorial = TutorialRules.Steps;

    public required string Id { get; init; }
    public required string Name { get; set; }
    public long CreatedAt { get; set; }
    public bool IsBot { get; init; }
    public string Avatar { get; set; } = "1|0";

    /// <summary>The picture that the player chose before a social network's portrait took its place; null for none.</summary>
    public string? ChosenAvatar { get; set; }

    /// <summary>The guild frame that others see around the player's avatar; -1 for none.</summary>
    [JsonPropertyName("FrameActived")]
    public int FrameActivated { get; set; } = PlayerViews.NoFrame;
    public string Country { get; set; } = "US";
    public string Segment { get; set; } = "nonSpender";
    public string? SocialId { get; set; }
    public string? PushId { get; set; }
    public int PlayDays { get; set; }
    public long LastPlayDay { get; set; }
    public int Tutorial { get; set; } = FinishedTutorial;
    public bool HasOpenedBattleBox { get; set; }
    public int RatingCount { get; set; }

    /// <summary>When a gift code last paid this player, by either way in.</summary>
    public long LastGiftCodeAt { get; set; }

    /// <summary>Gift codes that this account guessed wrong in a row.</summary>
    public GuessCount GiftCodeGuesses { get; init; } = new();

    /// <summary>Wrong passwords in a row for this account, from devices that it does not know.</summary>
    public GuessCount PasswordGuesses { get; init; } = new();

    /// <summary>Digests of the devices that have logged in to this account by password, the latest last.</summary>
    public List<string> PasswordDevices { get; init; } = [];
    public long LastRatingAt { get; set; }

    public int Coins { get; set; }
    public int Gems { get; set; }
    public int Exp { get; set; }
    public int VipLevel { get; set; }
    public long VipUntil { get; set; }
    public bool AdsRemoved { get; set; }

    /// <summary>Levels of the owned tanks and skills, by <see cref="Collectible.Key"/>.</summary>
    public Dictionary<string, int> Levels { get; init; } = [];

    /// <summary>Cards held, by <see cref="Collectible.Key"/>.</summary>
    public Dictionary<string, int> Cards { get; init; } = [];

    /// <summary>By skin id, such as "0a1". A skin other than a tank's first is owned for as long as its cards last.</summary>
    public Dictionary<string, int> SkinCards { get; init; } = [];

    /// <summary>Cards of no particular tank or skill, from early versions; they can only be sold.</summary>
    public int OldCards { get; set; }

    public int Keys { get; set; }
    public int KeyBoxId { get; set; }
    public long FreeBoxAt { get; set; }

    /// <summary>When an ad last cut a battle box's wait, and when the ads box was last opened.</summary>
    public long BattleBoxAdAt { get; set; }

    public long? AdsBoxOpenedAt { get; set; }

    /// <summary>The filled battle-box slots, which always come first.</summary>
    public List<BattleBox> BattleBoxes { get; init; } = [];

    public int Score { get; set; }
    public BattleTotals Totals { get; init; } = new();

    /// <summary>
    /// Whether the account has played a match that the rooms saw and claimed its pay, or brought a guest's battles. Until
    /// then what it can do to others (requests, invitations, rooms in the lobby, places on the boards) is bounded, so that
    /// accounts made by the thousand cost nobody anything; the battles that a game counts are its own word.
    /// </summary>
    [JsonIgnore]
    public bool HasPlayed => HasPlayedMatch || HasImportedGuest && Totals.Battles > 0;

    /// <summary>Whether a match that the rooms saw has paid the account; true of those that had battles before it was kept.</summary>
    public bool HasPlayedMatch { get; set; }

    /// <summary>The league rank, from 0 ("E5") upwards.</summary>
    public int League { get; set; }

    public Standing Daily { get; init; } = new();
    public Standing Weekly { get; init; } = new();

    /// <summary>By play mode.</summary>
    public Dictionary<string, TicketStock> Tickets { get; init; } = [];

    public long TankBonusUntil { get; set; }
    public int RewardedLevel { get; set; } = 1;
    public bool HasPremiumGift { get; set; }
    public bool HasImportedGuest { get; set; }
    public bool HasSettledMerge { get; set; }
    public int PromotionsSeen { get; set; }
    public long GuildRecommendedAt { get; set; }
    public Promotion? Promotion { get; set; }
    public AdViews Ads { get; init; } = new();

    /// <summary>The running totals of the achievements, by their keys in the answer.</summary>
    public Dictionary<string, int> AchievementProgress { get; init; } = [];

    public SortedSet<int> Achievements { get; init; } = [];
    public List<ScriptData> QuestProgress { get; set; } = [];

    /// <summary>The bets on the betting event's current edition.</summary>
    public EventBets EventBets { get; init; } = new();

    /// <summary>What the sources of pay that the server knows may still pay, the match being claimed among them.</summary>
    public PayLedger Pay { get; init; } = new();

    /// <summary>Negative amounts take; the caller has checked that they are covered.</summary>
    public void Give(int coins = 0, int gems = 0, int exp = 0)
    {
        Coins = Coins.Plus(coins);
        Gems = Gems.Plus(gems);
        Exp = Exp.Plus(exp);
    }

    public int CardsOf(Collectible item) => Cards.GetValueOrDefault(item.Key);

    public void GiveCards(Collectible item, int count) => Cards[item.Key] = CardsOf(item).Plus(count);

    public bool Owns(Collectible item) => Levels.ContainsKey(item.Key);
}

/// <summary>A won box; <paramref name="OpensAt"/> is <see cref="Locked"/> until its timer is started.</summary>
public sealed record BattleBox(int BoxId, long OpensAt = BattleBox.Locked)
{
    public const long Locked = -1;
}

/// <summary>The cards that a player is offered for a time.</summary>
public sealed class Promotion
{
    public long EndsAt { get; set; }

    /// <summary>When an ad last took time off.</summary>
    public long AdAt { get; set; }

    /// <summary>The cards left, by <see cref="Collectible.Key"/>.</summary>
    public Dictionary<string, int> Stock { get; init; } = [];

    /// <summary>What one card costs, by <see cref="Collectible.Key"/>, as the game was last shown it.</summary>
    public Dictionary<string, CardPrice> Prices { get; set; } = [];
}

/// <summary>A price in coins or else in gems.</summary>
public sealed record CardPrice(int Coins, int Gems);

/// <summary>A player's bets on one edition of the betting event. Their keys are the JSON keys that the game reads.</summary>
public sealed class EventBets
{
    public long Edition { get; set; }
    public List<MatchBets> worldCupBet { get; set; } = [];
}

public sealed class MatchBets
{
    public int matchId { get; set; }
    public List<TeamBet> team { get; set; } = [];
}

public sealed class TeamBet
{
    public int teamId { get; set; }
    public int betValue { get; set; }
    public bool isClaimBet { get; set; }
    public int betCount { get; set; }
}

/// <summary>What a player has done in all battles together.</summary>
public sealed class BattleTotals
{
    public int Battles { get; set; }
    public int FirstPlaces { get; set; }
    public int Kills { get; set; }
    public int Stones { get; set; }
    public int BestStreak { get; set; }
    public int TeamBattles { get; set; }
    public int TeamWins { get; set; }

    /// <summary>Fills in a believable past of so many battles.</summary>
    public void Invent(int battles, Random random)
    {
        Battles = battles;
        FirstPlaces = battles * random.Next(15, 40) / 100;
        Kills = battles * random.Next(3, 7);
        Stones = battles / 2;
        BestStreak = Math.Min(Kills, random.Next(3, 10));
        TeamBattles = battles / 2;
        TeamWins = TeamBattles * random.Next(40, 65) / 100;
    }
}

/// <summary>A player's part in the daily or the weekly board.</summary>
public sealed class Standing
{
    /// <summary>The period in which the player last scored, until its result has been worked out.</summary>
    public long? OpenPeriod { get; set; }

    /// <summary>Prizes that wait to be claimed, oldest first.</summary>
    public List<Prize> Prizes { get; init; } = [];
}

public sealed record Prize(int Position, int OldLeague, int Coins, int Gems, int Exp);

/// <summary>The tickets spent in one play mode since its last refill, by ticket id.</summary>
public sealed record TicketStock(long RefillAt, Dictionary<int, int> Spent);
