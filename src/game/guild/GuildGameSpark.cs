namespace Durnax.Game.Guild;

/// <summary>
/// The guild service: every guild request, and what the game knows of the player's guild, of the guild being looked
/// at and of the guilds found. It lives as long as the game, and nothing of it is stored on the device.
/// </summary>
public sealed partial class GuildGameSpark : Behaviour
{
    public const string SearchHome = "Search_home";

    /// <summary>By the digit that a tank's id begins with.</summary>
    static readonly IReadOnlyList<string> Families = ["Capital Guardians", "Reepli", "Tukiko", "Milin", "Dubatu", "Yokoso"];

    public static GuildGameSpark? instance => Singles.Find<GuildGameSpark>();

    /// <summary>The guild spin's prize slot, for its screen.</summary>
    public Action<int>? rewardGift;

    /// <summary>The battle's coin boost, written by the result screen.</summary>
    public int coinEndBattle;
    public int gemEndBattle;
    public int coinCreateGuild = 20000;
    public int rankGuild;

    /// <summary>The player's own guild once loaded; for a guildless player, the guild last opened from the search.</summary>
    public Guild? guildSpark;
    public GuildSearchNormal guildSearchNormal = new();

    /// <summary>The guild last opened from an invitation or a recommendation.</summary>
    public Guild guildInfoInvite = new();

    /// <summary>
    /// The other guild whose members are being looked at. It is kept apart from <see cref="guildSpark"/>, so that
    /// looking at a guild never changes the roles of one's own.
    /// </summary>
    public Guild viewedGuild = new();
    public List<Guild> listGuildNormalSearch = [];
    public List<ApplicationUser> listPlayer = [];

    /// <summary>The own guild's members; every member-list answer replaces it.</summary>
    public List<PlayerGuildData> listPlayerInGuild = [];

    /// <summary>The members of <see cref="viewedGuild"/>.</summary>
    public List<PlayerGuildData> listPlayerAnotherGuild = [];
    public GuildConfig? guildConfigData;

    /// <summary>The members chosen to receive a guild shop item.</summary>
    public List<string> listUserChoosed = [];
    public int typeBadge;
    public int idButtonPressed;
    public bool isNewDay;
    public List<HistoryPurchased> listHistoryPurchased = [];

    /// <summary>The badges that the guild owns; never null once a set-up has come.</summary>
    public List<string> badgeList = [];
    public int optionOutGuild;
    public bool isAskedQuest;

    /// <summary>The player has just left; the guild tab's check reads and clears it.</summary>
    public bool isLeaving;

    /// <summary>The player's chosen quests of the current board.</summary>
    public List<QuestGuild> listQuest = [];
    public int damageOut;
    public double timeLeftBoard;

    /// <summary>Server time of the last guild information.</summary>
    public double lastTime;
    public SpinGuildData? tempSpinData;
    public List<BoardQuest> listOldBoardQuest = [];
    public LeaderboardGuild? leadGuild;
    public BoardQuest? currentBoardGuild;
    public Dictionary<string, bool> questDictionary = [];
    public HistoryBoardQuest? historyBoardQuest;

    /// <summary>The JSON of the last settings, search or guild record sent.</summary>
    public string dataSend = "";
    public PopupGuildMessage? messageScript;
    public PopupShopTab? shopTabScript;
    public TabButtonController? joinScriptTab;
    public PopupGuildTab? scriptGuildTab;
    public Action<Picture>? LoadSprite;
    public Dictionary<string, bool> badgeUnlocked = [];
    public Rivalry? guildRivalry;
    public Rivalry? historyRivalry;
    public List<int> rewardRivalry = [];
    public int priceRivalry;
    public double timeEndRivalry;

    /// <summary>The badge names drawn in the current pass of the shop.</summary>
    public List<string> listSlotSpr = [];

    /// <summary>Where the last profile that may invite was opened from, reported with the invitation.</summary>
    public string inviteSource = "";

    /// <summary>An unseen friend request, marked here for the social screens.</summary>
    public bool isNewRequestFriend;

    /// <summary>The own guild's information has come, so its screen can show.</summary>
    public bool IsGuildLoaded => !string.IsNullOrEmpty(guildSpark?.name) && guildSpark.id == User.idGuild;

    static GameSparksManager Session => GameSparksManager.Instance;

    static ApplicationUser User => Session.applicationUser;

    static string Me => User.userID;

    GuildConfig Config => guildConfigData ??= GuildConfig.Load();

    /// <summary>The player's role in the current guild: 0 leader, 2 co-leader, 1 anyone else.</summary>
    public int CheckInformation(string idPlayer) => RoleIn(guildSpark, idPlayer);

    /// <summary>A player's role in any guild record, for the guild being looked at.</summary>
    public static int RoleIn(Guild? guild, string idPlayer)
    {
        if (guild is null)
            return GuildRole.Member;
        if (guild.leader == idPlayer)
            return GuildRole.Leader;
        return guild.coleader?.Contains(idPlayer) == true ? GuildRole.CoLeader : GuildRole.Member;
    }

    public bool IsPlayerInGuild() => !string.IsNullOrEmpty(User.idGuild);

    public string GetNamePlayerInGuild(string? id) => listPlayerInGuild.Find(member => member.UserId == id)?.displayName ?? "";

    public bool CheckFriendOrNot(string id) => Session.myListFriends.Exists(friend => friend.UID == id);

    /// <summary>The player's quest trophies as the guild's member list has them.</summary>
    public int GetMineTrophyQuest() => listPlayerInGuild.Find(member => member.UserId == Me)?.totalTrophyQuest ?? 0;

    public PlayerGuildData ConvertApplicationUserToPlayerDataGuild(ApplicationUser user) => new()
    {
        UserId = user.userID,
        displayName = user.displayName,
        glory = user.glory,
        trophy = (int)user.Score,
        EXP = user.EXP,
        coin = user.coin,
    };

    public string? GetIdTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questTankMaster);

    public string? GetTypeTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questKillEmAll);

    /// <summary>The family of the tank that the player drives in this match.</summary>
    public string GetTypeTank() =>
        GameController.GetInstance()?.localPlayer?.childTankTypeForThisPlayer.tankID is [var digit, ..]
            ? Families.ElementAtOrDefault(digit - '0') ?? ""
            : "";

    protected override void OnCreate()
    {
        if (!Singles.Claim(this))
        {
            Object.Destroy();
            return;
        }

        Stage.Keep(Object);
        Config.Init();
    }

    protected override void OnStart() => messageScript ??= GuildScreens.Message;

    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.P))
            return;

        Log.Info($"Skill 1: {Prefs.GetInt(PrefsKeys.skill1)}");
        Log.Info($"Skill 2: {Prefs.GetInt(PrefsKeys.skill2)}");
        Log.Info($"Skill 3: {Prefs.GetInt(PrefsKeys.skill3)}");
    }

    /// <summary>The two digits after a quest's kind are its place in the table, from 1.</summary>
    static string? TargetOf(string idQuest, string[]? table) =>
        idQuest.Length >= 4 && int.TryParse(idQuest[2..4], out var number) ? table?.ElementAtOrDefault(number - 1) : null;
}
