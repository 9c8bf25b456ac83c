namespace Durnax.Game.Session;

// The rest of the player's record: totals that a screen's own request brings, tickets, modes, the name and prompts.
public static partial class ServerCopy
{
    public static void TakeCoins(int total)
    {
        User.coin = total;
        Post(Changed.Player);
    }

    public static void TakeGems(int total)
    {
        User.gem = total;
        Post(Changed.Player);
    }

    /// <summary>The tickets held and each mode's stock of them.</summary>
    public static void TakeMatchTickets(List<Ticket>? held, AllTicketMode? stocks)
    {
        User.ticketItem = held ?? User.ticketItem;
        User.allTicketMode = stocks ?? User.allTicketMode;
    }

    /// <summary>The ticket chosen for the next match, none once it is played or given up.</summary>
    public static void TakeChosenTicket(Ticket? ticket) => User.choosenTicket = ticket;

    /// <summary>The party room that the player is in.</summary>
    public static void TakeTeamBattle(PlayerRoomData? room) => User.CurrentTeamBattle = room;

    public static void TakeArenaModes(List<ArenaChooseMode> modes) => User.arenaChooseModeLst = modes;

    /// <summary>A name that the server has taken, or a guest's own before its record is made.</summary>
    public static void TakeName(string name) => User.displayName = name;

    /// <summary>The picture that the avatar text names, once it is there; the record tells the screens that show it.</summary>
    public static void TakeAvatarPicture(Picture picture) => User.avatarSpr = picture;

    /// <summary>Battle boxes opened so far, as the server counts them, which the first box's lesson follows.</summary>
    public static void TakeBoxesOpened(int opened) => User.BoxBattleOpenCount = opened;

    /// <summary>A guest's picture, chosen with the name before its record is made.</summary>
    public static void TakeAvatar(string avatar) => User.Avatar = avatar;

    /// <summary>The highest level whose reward has been claimed; it never falls.</summary>
    public static void TakeRewardedLevel(int level) => User.rewardedLevel = Math.Max(User.rewardedLevel, level);

    /// <summary>Rating prompts already shown.</summary>
    public static void TakeRating(int count) => User.countRating = count;

    /// <summary>The kind of box that the keys open next.</summary>
    public static void TakeKeyBox(int kind)
    {
        User.typeBoxCard = kind;
        Post(Changed.Player);
    }

    /// <summary>The menu's copy shows today's place at once, with no notice of the change.</summary>
    public static void ShowTodayRank(ApplicationUser shown) => shown.todayRank = User.todayRank;

    /// <summary>The account's id, which every later request names.</summary>
    public static void TakeUserId(string id) => User.userID = id;
}
