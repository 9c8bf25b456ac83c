/*
 * Copies an ApplicationUser into the GuestRecord that is stored on the device or uploaded.
 * SaveData and StoredRecord ask for the device's form, which keeps local times and leaves out
 * quests, achievements, trophy changes and tickets. SyncAccount asks for the upload's form, which
 * adds those four and moves times by UtcOffset. Missing names, ids, creation times and avatars are
 * filled in on the way, so the record does not carry them empty.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Durnax.Game.PlayerData;

// The guest's record as the device keeps it and as its upload carries it.
public sealed partial class LocalDataInteractive
{
    /// <summary>
    /// Bytes taken from the digest. Each gives two hex digits, so an id has 24 characters.
    /// </summary>
    const int GuestIdBytes = 12;

    /// <param name="user">The record to copy.</param>
    /// <param name="isSyncDataToOnline">For the upload: times move to the backend's clock, and the quests come along.</param>
    public static GuestRecord RecordOf(ApplicationUser user, bool isSyncDataToOnline)
    {
        // Subtracted from local times: on a device two hours ahead of UTC it is 7,200,000 for the
        // upload and 0 for the device's own copy. A battle box time of 0 or less is no time to
        // move, so it is kept as it is.
        var clockShift = isSyncDataToOnline ? UtcOffset : 0;
        var record = new GuestRecord
        {
            DisplayName = user.displayName.Length > 0 && user.HasChosenName ? user.displayName : ApplicationUser.GuestName(),
            UserId = user.userID.Length > 0 ? user.userID : GuestId(),
            CreatedAt = (user.creationDate > 0 ? user.creationDate : VarnTools.ConvertDateTimeToMillisecond(Time.LocalNow)) - clockShift,
            Coins = user.coin,
            Gems = user.gem,
            TankCards = [.. user.TankCard.Select(cards => new GuestCards(cards.Key, cards.Value))],
            SkillCards = [.. user.SkillCard.Select(cards => new GuestCards($"{cards.Key}", cards.Value))],
            BattleBoxes = [.. user.boxBattle.Select(slot => new GuestBattleBox(
                slot.IDBox, slot.timeNextOpen > 0 ? slot.timeNextOpen - clockShift : slot.timeNextOpen, slot.localBoxIndex))],
            Tanks = [.. KestruneUtility.GetAllTank(false, true, -1).Select(tank => new GuestTank(
                tank.tankID, tank.Level, tank.isOwned, [.. tank.tankSkins.Select(skin => new GuestSkinCards(skin.skinID, skin.skinCardCount))]))],
            Skills = user.SkillUser.ConvertAll(skill => new GuestSkill(skill.IDSkill, skill.LevelSkill)),
            Keys = user.boxCard,
            KeyBoxId = user.typeBoxCard,
            FreeBoxAt = user.boxFreeTime - clockShift,
            Experience = user.EXP,
            RewardedLevel = user.rewardedLevel,
            Trophies = user.Score,
            Battles = Math.Max(0, user.battle),
            BestStreak = user.beststreak,
            Kills = user.destroy,
            Stones = user.galaxystone,
            FirstPlaces = user.rankno1,
            TeamBattles = user.totalTeam,
            TeamWins = user.winTeam,
            Tutorial = user.tutorial,
            RatingCount = user.countRating,
            LastRatingAt = user.lastRating,
            Vip = string.Create(CultureInfo.InvariantCulture, $"{user.vip}|{(long)user.vipExpired - clockShift}"),
            Segment = user.playerSegment,
            Avatar = user.Avatar.Length > 0 ? user.Avatar : AvatarText.Default,
            AdsRemoved = user.RemoveAds,
        };
        // SaveData writes the quests under a key of their own, so the device's copy does without
        // them.
        if (!isSyncDataToOnline)
            return record;

        // The with expression makes a new record and leaves the first one as it was. Trophy
        // changes are logged on the device's clock and need the same shift as the other times.
        return record with
        {
            Quests = QuestRows(QuestProgress()),
            Achievements = GuestAchievements.Totals,
            TrophyChanges = TrophyChanges().ConvertAll(entry => new GuestTrophyChange(entry.time - clockShift, entry.change)),
            Tickets = TicketStocks(user, clockShift),
        };
    }

    /// <summary>The device's id signs the player in, while a user id is shown and shared, so only a digest will do.</summary>
    static string GuestId() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.Id)), 0, GuestIdBytes);
}
