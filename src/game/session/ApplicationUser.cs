using Durnax.Rules;

namespace Durnax.Game.Session;

/// <summary>The signed-in player's record. The session fills it at login; the player-data operations change it.</summary>
public sealed partial class ApplicationUser
{
    public enum PlayerDataChangeEvent
    {
        ChangeAvatar = 0,
    }

    public const int BoxSlots = BoxRules.BattleBoxSlots;
    public const string DefaultCountry = "US";
    public const string LowestRank = "E5";

    /// <summary>The name of a player who has not chosen one yet.</summary>
    public const string NoName = NameRules.Unnamed;

    const string BoxOpenCountKey = "boxBattleOpenCount";
    const long OldUserLatestFirstDay = 1533167999999;
    const int OldUserCoins = 10_000;
    const int OldUserBattles = 50;

    // Identity
    public string userID = "";
    public string displayName = "";
    public string SocialId = "";
    public string Country = DefaultCountry;
    public string? playerSegment;
    public long creationDate;
    public int playDay;
    public int tutorial;
    public bool isAdmin;
    public bool isOnline;
    public bool isBannedChat;
    public PlayerRoomData? CurrentTeamBattle;

    // Belongings
    public int gem;
    public int coin;
    public int vip;
    public double vipExpired;
    public int RemoveAds;
    public List<Skill> SkillUser = [];
    public Dictionary<string, int> TankCard = [];
    public Dictionary<int, int> SkillCard = [];

    // Standing
    public string Rank = LowestRank;
    public byte todayRank;
    public int battle;
    public int rankno1;
    public int destroy;
    public int galaxystone;
    public int beststreak;
    public int totalTeam;
    public int winTeam;

    // Boxes: the keys held, the box that they open next, the free box and the slots.
    public int boxCard;
    public int typeBoxCard;
    public long boxFreeTime;
    public long boxFreeTimeDelay;
    public readonly BoxBattle[] boxBattle = [new(), new(), new()];

    // Tickets and arenas
    public List<Ticket> ticketItem = [];
    public AllTicketMode? allTicketMode;
    public Ticket? choosenTicket;
    public List<ArenaChooseMode> arenaChooseModeLst = [];

    // Prompts, offers and gifts
    public int countRating;
    public long lastRating;
    public List<string> promotionDone = [];
    public List<string>? crossAdsDoneLst;
    public int SendC;
    public int EnergyC;

    public string Avatar { get; set; } = "";

    public int Level { get; private set; }

    /// <summary>The experience gathered within the current level.</summary>
    public int EXPForNextLv { get; private set; }

    /// <summary>The highest level whose reward has been claimed.</summary>
    public int rewardedLevel = 1;

    public int EXP
    {
        get;
        set
        {
            field = value;
            (Level, EXPForNextLv, _) = LevelProgress.Of(value);
        }
    }

    /// <summary>Trophies. The backend names the rank afresh after every change.</summary>
    public long Score
    {
        get;
        set
        {
            field = value;
            Rank = LowestRank;
        }
    }

    public Picture avatarSpr
    {
        get;
        set
        {
            field = value;
            VarnObserver.PostEvent(PlayerDataChangeEvent.ChangeAvatar, value);
        }
    }

    public int BoxBattleOpenCount
    {
        get => Prefs.GetInt(BoxOpenCountKey);
        set => Prefs.SetInt(BoxOpenCountKey, value);
    }

    public bool HasChosenName => !displayName.Equals(NoName, StringComparison.OrdinalIgnoreCase);

    /// <summary>What the screens call the player, who has no name until the tutorial ends.</summary>
    public string ShownName => HasChosenName ? displayName : LocalizationText.GetText("tutorialPlayerName");

    /// <summary>"level|experience within it|its span" for any amount of experience.</summary>
    public static string GetOldLevel(int EXP)
    {
        var (level, within, span) = LevelProgress.Of(EXP);
        return $"{level}|{within}|{span}";
    }

    public int getEXP() => EXP;

    public void SetAvatar(Picture picture) => avatarSpr = picture;

    public Skill? OwnedSkill(int skillId) => SkillUser.Find(skill => skill.IDSkill == skillId);

    public int TankCards(string tankId) => TankCard.GetValueOrDefault(tankId);

    public int SkillCards(int skillId) => SkillCard.GetValueOrDefault(skillId);

    /// <summary>The cards held of an item named as a box's result names it: a tank by its id, a skill as "Skill" and its id.</summary>
    public int CardsOf(string item) => CardItems.SkillId(item) is { } skill ? SkillCards(skill) : TankCards(item);

    public static Upgrade NextUpgrade(MainTankType.ChildTankType tank) =>
        ConfigGame.Current.GetTankUpgrade(tank.typeTank, tank.Level);

    /// <summary>The cards that the tank's next upgrade takes, or its unlocking.</summary>
    public static int CardsNeeded(MainTankType.ChildTankType tank) =>
        tank.isOwned ? NextUpgrade(tank).Cards : tank.cardToUnlock;

    /// <summary>The cards that the skill's next upgrade takes, or its unlocking; negative at the top level.</summary>
    public int CardsNeeded(SkillInformation skill) => OwnedSkill(skill.skillID)?.skillCardUpgrade ?? skill.skillCardCount;

    public int CountBoxBattle() => boxBattle.Count(slot => !slot.IsEmpty);

    public bool IsHigherClassPlayer()
    {
        playerSegment ??= nameof(UserSegment.nonSpender);
        return playerSegment is nameof(UserSegment.dolphin) or nameof(UserSegment.whale);
    }

    public bool IsOldUser()
    {
        var firstDay = creationDate - creationDate % TimeSpan.MillisecondsPerDay;
        return userID.Length > 0 && firstDay <= OldUserLatestFirstDay && coin > OldUserCoins && battle > OldUserBattles;
    }

    public bool IsOldUserWithDayOnly() => false;
}
