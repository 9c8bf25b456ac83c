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
    public event Action<int>? rewardGift;

    /// <summary>The battle's coin boost, written by the result screen.</summary>
    public int coinEndBattle { get; private set; }
    public int gemEndBattle { get; }
    public int rankGuild { get; }

    /// <summary>The player's own guild once loaded; for a guildless player, the guild last opened from the search.</summary>
    public Guild? guildSpark { get => ownGuild; init => ownGuild = value; }
    public GuildSearchNormal guildSearchNormal { get; private set; } = new();

    /// <summary>The guild last opened from an invitation or a recommendation.</summary>
    public Guild guildInfoInvite { get; private set; } = new();

    /// <summary>
    /// The other guild whose members are being looked at. It is kept apart from <see cref="guildSpark"/>, so that
    /// looking at a guild never changes the roles of one's own.
    /// </summary>
    public Guild viewedGuild { get; private set; } = new();
    public List<Guild> listGuildNormalSearch { get; private set; } = [];
    public List<ApplicationUser> listPlayer { get; } = [];

    /// <summary>The own guild's members; every member-list answer replaces it.</summary>
    public List<PlayerGuildData> listPlayerInGuild { get => ownMembers; init => ownMembers = value; }

    /// <summary>The members of <see cref="viewedGuild"/>.</summary>
    public List<PlayerGuildData> listPlayerAnotherGuild { get; private set; } = [];

    /// <summary>The guild's tables; loaded from the game's own when none is given at creation.</summary>
    public GuildConfig? guildConfigData { get => config; init => config = value; }

    /// <summary>The members chosen to receive a guild shop item.</summary>
    public List<string> listUserChoosed { get; } = [];
    public int typeBadge { get; private set; }
    public int idButtonPressed { get; private set; }
    public bool isNewDay { get; private set; }
    public List<HistoryPurchased> listHistoryPurchased { get; private set; } = [];

    /// <summary>The badges that the guild owns; never null once a set-up has come.</summary>
    public List<string> badgeList { get; private set; } = [];
    public int optionOutGuild { get; }
    public bool isAskedQuest { get; private set; }

    /// <summary>The player has just left; the guild tab's check reads and clears it.</summary>
    public bool isLeaving { get; private set; }

    /// <summary>The player's chosen quests of the current board.</summary>
    public List<QuestGuild> listQuest { get; private set; } = [];
    public int damageOut { get; }
    public double timeLeftBoard { get; }

    /// <summary>Server time of the last guild information.</summary>
    public double lastTime { get; private set; }
    public SpinGuildData? tempSpinData { get; private set; }
    public List<BoardQuest> listOldBoardQuest { get; } = [];
    public LeaderboardGuild? leadGuild { get; }
    public BoardQuest? currentBoardGuild { get; }
    public Dictionary<string, bool> questDictionary { get; } = [];
    public HistoryBoardQuest? historyBoardQuest { get; private set; }

    /// <summary>The JSON of the last settings, search or guild record sent.</summary>
    public string dataSend { get; private set; } = "";
    public PopupGuildMessage? messageScript => messagePopup ??= GuildScreens.Message;
    public PopupShopTab? shopTabScript { get; private set; }
    public TabButtonController? joinScriptTab { get; private set; }
    public PopupGuildTab? scriptGuildTab { get; private set; }
    public Action<Picture>? LoadSprite { get; }
    public Dictionary<string, bool> badgeUnlocked { get; private set; } = [];
    public Rivalry? guildRivalry { get; private set; }
    public Rivalry? historyRivalry { get; private set; }
    public List<int> rewardRivalry { get; private set; } = [];
    public int priceRivalry { get; private set; }
    public double timeEndRivalry { get; private set; }

    /// <summary>The badge names drawn in the current pass of the shop.</summary>
    public List<string> listSlotSpr { get; private set; } = [];

    /// <summary>Where the last profile that may invite was opened from, reported with the invitation.</summary>
    public string inviteSource { get; private set; } = "";

    /// <summary>An unseen friend request, marked here for the social screens.</summary>
    public bool isNewRequestFriend { get; private set; }

    /// <summary>The own guild's information has come, so its screen can show.</summary>
    public bool IsGuildLoaded => !string.IsNullOrEmpty(guildSpark?.name) && guildSpark.id == User.idGuild;

    static GameSparksManager Session => GameSparksManager.Instance;

    static ApplicationUser User => Session.applicationUser;

    static string Me => User.userID;

    GuildConfig? config;
    Guild? ownGuild;
    List<PlayerGuildData> ownMembers = [];

    /// <summary>The guild's notice popup, found once it is there.</summary>
    PopupGuildMessage? messagePopup;

    GuildConfig Config => config ??= GuildConfig.Load();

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

    /// <summary>A friend request came that the player has not seen yet.</summary>
    public void NoteFriendRequest() => isNewRequestFriend = true;

    /// <summary>The player has looked at the friend requests.</summary>
    public void SeenFriendRequests() => isNewRequestFriend = false;

    /// <summary>Where the profile that may invite was opened from, reported with the invitation.</summary>
    public void OpenedProfileFrom(string source) => inviteSource = source;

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
        GameController.Instance?.localPlayer?.childTankTypeForThisPlayer.tankID is [var digit, ..]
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

    protected override void OnStart() => messagePopup ??= GuildScreens.Message;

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
