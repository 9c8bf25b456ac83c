using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

/// <summary>
/// What the player-data layer tells the screens above it, posted on the event bus at the moment that it happens, so
/// that the screens redraw in the order in which the record changed. The menu's listeners hear them in every scene, and
/// act only on the screens that are there.
/// </summary>
public enum DataEvent
{
    /// <summary>Coins, gems, keys or experience changed: the header's counters catch up.</summary>
    walletChanged,

    /// <summary>Experience alone changed.</summary>
    experienceChanged,

    /// <summary>The player's name, avatar or level may show anew.</summary>
    profileChanged,

    /// <summary>The chest keys changed.</summary>
    keysChanged,

    /// <summary>The key box's progress may show anew, as after keys that did not open it.</summary>
    keyProgressChanged,

    /// <summary>The trophies changed.</summary>
    trophiesChanged,

    /// <summary>Coins were bought, with their number.</summary>
    coinsBought,

    /// <summary>A tank was unlocked, with a <see cref="TankUnlock"/>.</summary>
    tankUnlocked,

    /// <summary>A tank was upgraded, with the tank.</summary>
    tankUpgraded,

    /// <summary>The tutorial's upgrade, which is only for show, with the tank.</summary>
    tutorialTankUpgraded,

    /// <summary>A skill was unlocked, with a <see cref="SkillUnlock"/>.</summary>
    skillUnlocked,

    /// <summary>A skill was upgraded, with the skill.</summary>
    skillUpgraded,

    /// <summary>A request from the skill's panel ended.</summary>
    skillPanelDone,

    /// <summary>A box begins to open, with its id: the box screen shows it while the answer is on its way.</summary>
    boxOpening,

    /// <summary>A box was not opened: the box screen goes.</summary>
    boxRefused,

    /// <summary>A box was opened, with its result text for the box screen.</summary>
    boxOpened,

    /// <summary>The battle boxes' slots changed.</summary>
    battleBoxesChanged,

    /// <summary>A battle box's timer started, with a <see cref="BoxSlot"/>.</summary>
    battleBoxStarted,

    /// <summary>An ad cut a battle box's time, with the slot.</summary>
    battleBoxShortened,

    /// <summary>The server counted the battle, which the match's analytics wait for.</summary>
    battleCounted,

    /// <summary>The server's documents changed version, and the skins are asked anew.</summary>
    documentsChanged,

    /// <summary>The document of other settings came, which the first battle's length reads.</summary>
    otherSettingsChanged,

    /// <summary>The backend listed its house bots, with the <see cref="HouseBotRoster"/>, which the bots' store takes.</summary>
    botsListed,

    /// <summary>The server says whether the tank bonus has begun.</summary>
    tankBonusChecked,

    /// <summary>The tickets came.</summary>
    ticketsChanged,

    /// <summary>A play mode's tickets were refilled, with the mode.</summary>
    ticketsRefilled,

    /// <summary>The friend lists came.</summary>
    friendsListed,

    /// <summary>A friend's row took what a profile showed.</summary>
    friendRowChanged,

    /// <summary>The search found players, with their rows.</summary>
    playersFound,

    /// <summary>The gifts between friends changed.</summary>
    giftsChanged,

    /// <summary>A friend request went out.</summary>
    friendRequestSent,

    /// <summary>A friend request was refused for the many that the other has had, with the other's name.</summary>
    friendRequestsFull,

    /// <summary>A request was accepted, with the new friend's name.</summary>
    friendAccepted,

    /// <summary>A request was not accepted because the player's list is full, with the other's name.</summary>
    ownFriendsFull,

    /// <summary>A request was not accepted because the other's list is full, with the other's name.</summary>
    theirFriendsFull,

    /// <summary>The all-time board came, with an <see cref="AllTimeStanding"/>.</summary>
    allTimeBoardLoaded,

    /// <summary>The player's place on today's board changed.</summary>
    todayPlaceChanged,

    /// <summary>Today's board came, with a <see cref="TodayStanding"/>.</summary>
    todayBoardLoaded,

    /// <summary>The week's board came, with a <see cref="WeekStanding"/>.</summary>
    weekBoardLoaded,

    /// <summary>The achievements came, with their <see cref="AchievementSteps"/>.</summary>
    achievementsLoaded,

    /// <summary>A gift code was answered, with a <see cref="GiftCodeOutcome"/>.</summary>
    giftCodeAnswered,

    /// <summary>A feedback message was answered, with whether it was filed.</summary>
    feedbackAnswered,

    /// <summary>The player sent a line to the region's chat, with the line, which the sender sees at once.</summary>
    regionLineSent,

    /// <summary>A line followed the last too closely, and nobody heard it.</summary>
    chatTooSoon,

    /// <summary>The profile asked for has no player.</summary>
    profileNotFound,
}

/// <summary>A tank that was unlocked, and whether by its cards.</summary>
public sealed record TankUnlock(Tank Tank, bool ByCards);

/// <summary>A skill that was unlocked, and whether by its cards.</summary>
public sealed record SkillUnlock(Skill Skill, bool ByCards);

/// <summary>A battle box's slot and the box in it.</summary>
public sealed record BoxSlot(int Slot, int BoxId);

/// <summary>The all-time board: the player's place and the rows, ranked.</summary>
public sealed record AllTimeStanding(int OwnPlace, List<UserItem> Rows);

/// <summary>Today's board: its prizes and its named rows, the most trophies first.</summary>
public sealed record TodayStanding((string?, string?, string?) Prizes, List<UserItem> Rows);

/// <summary>The week's board: its prizes, the player's trophies and place, and the rows, ranked.</summary>
public sealed record WeekStanding((string?, string?, string?) Prizes, long OwnTrophies, int OwnPlace, List<UserItem> Rows);

/// <summary>The steps not yet earned, by index in the order that they came, and the totals that they are measured by.</summary>
public sealed record AchievementSteps(IReadOnlyList<int> Unearned, AchievementTotals Counters);

/// <summary>A gift code's answer: 1 when it paid, and what it paid.</summary>
public sealed record GiftCodeOutcome(int Success, int Coins, int Gems, int Experience);
