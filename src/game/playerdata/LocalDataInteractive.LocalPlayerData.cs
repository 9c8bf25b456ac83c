/*
 * Holds a guest's record as plain fields, filled from an ApplicationUser by the constructor. That
 * constructor works out one clock shift and passes it to the helpers that copy times, so that the
 * times they move agree. Basic values, cards and properties are always copied, while quests,
 * trophy changes and tickets are added for the upload only. The small records at the end are the
 * rows of its lists.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Durnax.Game.PlayerData;

public sealed partial class LocalDataInteractive
{
    /// <summary>A guest's record as it is stored and uploaded. The field names are the JSON keys.</summary>
    public sealed class LocalPlayerData
    {
        /// <summary>
        /// The digest is cut to this many bytes, which makes 24 hex digits.
        /// </summary>
        const int GuestIdBytes = 12;

        public string displayName = "";
        public string userId = "";
        public int coin;
        public int gem;
        public List<CardLocalData> tankCards = [];
        public List<CardLocalData> skillCards = [];
        public List<BoxBattleLocalData> boxBattles = [];
        public List<TankLocalData> tanks = [];
        public List<SkillLocalData> skills = [];
        public List<PlayerQuestInfo> playerQuestInfos = [];

        /// <summary>Only in the upload, as the quests are: when the trophies were won, and the tickets.</summary>
        public List<TrophyChange> trophyChanges = [];
        public List<TicketStockLocalData> tickets = [];

        public int boxCard;
        public int typeBoxCardId;
        /// <summary>
        /// A point in time and not a span, despite the name: it is boxFreeTime less the clock
        /// shift.
        /// </summary>
        public long freeBoxDelayTime;
        public int exp;
        public int? rewardedLevel;
        public long trophy;
        public int battle;
        public int beststreak;
        public int destroy;
        public int galaxystone;
        public int rankno1;
        public int totalTeam;
        public int winTeam;
        public int tutorial;
        public int countRating;
        public long lastRating;
        /// <summary>
        /// Two numbers joined by a bar: the user's vip value, then when it expires in milliseconds.
        /// </summary>
        public string vip = "0|0";
        public string? segment;
        public string avatar = AvatarText.Default;
        public int removeAds;

        /// <summary>
        /// C# supplies no empty constructor once another is declared, so this one lets a record be
        /// made with its defaults and without a user.
        /// </summary>
        public LocalPlayerData()
        {
        }

        /// <param name="user">The record to copy.</param>
        /// <param name="isSyncDataToOnline">For the upload: times move to the backend's clock, and the quests come along.</param>
        public LocalPlayerData(ApplicationUser user, bool isSyncDataToOnline)
        {
            // Two hours ahead of UTC this is 7,200,000, and an upload's times become that much
            // smaller. With 0 they stay on the device's clock.
            var clockShift = isSyncDataToOnline ? UtcOffset : 0;
            CreatePlayerBasicInfo(user, clockShift);
            CreatePlayerCardsInfo(user);
            CreatePlayerPropertiesInfo(user, clockShift);
            if (!isSyncDataToOnline)
                return;

            // This may be the loaded quests' own list and not a copy, so it should only be read.
            playerQuestInfos = QuestProgress();
            // Each entry is copied with its new time, and the stored log stays on the device's
            // clock.
            trophyChanges = TrophyChanges().ConvertAll(entry => entry with { time = entry.time - clockShift });
            tickets = TicketStocks(user, clockShift);
        }

        /// <summary>The device's id signs the player in, while a user id is shown and shared, so only a digest will do.</summary>
        static string GuestId() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Device.Id)), 0, GuestIdBytes);

        void CreatePlayerBasicInfo(ApplicationUser user, long clockShift)
        {
            // A name counts only if it is not empty and the player chose it. Otherwise a guest
            // name takes its place.
            displayName = user.displayName.Length > 0 && user.HasChosenName ? user.displayName : ApplicationUser.GuestName();
            userId = user.userID.Length > 0 ? user.userID : GuestId();
            coin = user.coin;
            gem = user.gem;
            boxCard = user.boxCard;
            typeBoxCardId = user.typeBoxCard;
            freeBoxDelayTime = user.boxFreeTime - clockShift;
            exp = user.EXP;
            rewardedLevel = user.rewardedLevel;
            trophy = user.Score;
            // A count below zero is recorded as none.
            battle = Math.Max(0, user.battle);
            beststreak = user.beststreak;
            destroy = user.destroy;
            galaxystone = user.galaxystone;
            rankno1 = user.rankno1;
            totalTeam = user.totalTeam;
            winTeam = user.winTeam;
            tutorial = user.tutorial;
            countRating = user.countRating;
            lastRating = user.lastRating;
            // The invariant culture keeps the text the same whatever the device's language. The
            // cast drops any fraction of a millisecond before the shift.
            vip = string.Create(CultureInfo.InvariantCulture, $"{user.vip}|{(long)user.vipExpired - clockShift}");
            segment = user.playerSegment;
            avatar = user.Avatar.Length > 0 ? user.Avatar : AvatarText.Default;
            removeAds = user.RemoveAds;
        }

        void CreatePlayerCardsInfo(ApplicationUser user)
        {
            tankCards = [.. user.TankCard.Select(cards => new CardLocalData(cards.Key, cards.Value))];
            // Skill ids are numbers and tank ids text, so the skill's key is turned into text to
            // share one row type.
            skillCards = [.. user.SkillCard.Select(cards => new CardLocalData($"{cards.Key}", cards.Value))];
        }

        /// <summary>
        /// Adds to lists that must still be empty, so it should run once for each instance.
        /// </summary>
        void CreatePlayerPropertiesInfo(ApplicationUser user, long clockShift)
        {
            foreach (var tank in KestruneUtility.GetAllTank(false, true, -1))
            {
                var skins = tank.tankSkins.Select(skin => new TankLocalData.SkinLocalData(skin.skinID, skin.skinCardCount));
                tanks.Add(new(tank.tankID, tank.Level, tank.isMine, [.. skins]));
            }

            skills = user.SkillUser.ConvertAll(skill => new SkillLocalData(skill.IDSkill, skill.LevelSkill));
            foreach (var slot in user.boxBattle)
            {
                // Only a real time is moved. A 0 shifted by two hours would become -7,200,000 and
                // no longer read as 0.
                var opensAt = slot.timeNextOpen > 0 ? slot.timeNextOpen - clockShift : slot.timeNextOpen;
                boxBattles.Add(new(slot.IDBox, opensAt, slot.localBoxIndex));
            }
        }

        public sealed record CardLocalData(string id, int amount);

        /// <summary>
        /// expiredTime holds the slot's timeNextOpen, moved to the backend's clock in an upload.
        /// </summary>
        public sealed record BoxBattleLocalData(int boxId, long expiredTime, int localBoxIndex);

        public sealed record SkillLocalData(int skillId, int level);

        public sealed record TankLocalData(string tankId, int level, bool isMine, List<TankLocalData.SkinLocalData> skins)
        {
            public sealed record SkinLocalData(string skinId, int amount);
        }
    }
}
