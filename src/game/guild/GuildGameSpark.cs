namespace Durnax.Game.Guild;

// TODO(guild): only what the session calls is declared.
/// <summary>The guild service.</summary>
public sealed class GuildGameSpark : Behaviour
{
    /// <summary>By the digit that a tank's id begins with.</summary>
    static readonly IReadOnlyList<string> Families = ["Capital Guardians", "Reepli", "Tukiko", "Milin", "Dubatu", "Yokoso"];

    public static GuildGameSpark? instance => Singles.Find<GuildGameSpark>();

    public GuildConfig? guildConfigData;
    public bool isNewRequestFriend;
    public bool isAskedQuest;
    public Guild? guildSpark;
    public GuildSearchNormal guildSearchNormal = new();
    public List<Guild> listGuildNormalSearch = [];
    public List<PlayerGuildData> listPlayerInGuild = [];
    public List<PlayerGuildData> listPlayerAnotherGuild = [];
    public List<string> badgeList = [];
    public int coinEndBattle;
    public string inviteSource = "";

    /// <summary>0 the leader, 2 a co-leader, 1 anyone else.</summary>
    public int CheckInformation(string userId) =>
        guildSpark?.leader == userId ? 0 : guildSpark?.coleader?.Contains(userId) == true ? 2 : 1;

    public string GetNamePlayerInGuild(string id) => listPlayerInGuild.Find(member => member.UserId == id)?.displayName ?? "";
    public int GetLevel(int exp) => LevelProgress.Of(exp).Level;
    public void SendGuildSearchNormal(GuildSearchNormal query) { }
    public void GetListPlayerFromAnotherGuild(string id) { }
    public void GetListPlayerInGuild(Action? callBack) { }
    public void JoinGuild(string idGuild, string idPlayer, Guild guild, string trackingSource) { }
    public void CreateNewGuild(GuildPush guild) { }
    public void SendGuildSetting(GuildPush guildPush, string guildId) { }
    public void UpgradeLevelGuild() { }
    public void CallOptionUser(int option, string id) { }
    public int GetMineTrophyQuest() => 0;
    public void GetGuildID() { }
    public void LoadGuildInfo(string? guildId, string source) { }

    public bool IsGuildLoaded => false;

    /// <summary>True if the guild's screen holds the change of page back, to ask the player first.</summary>
    public bool CheckTabOpened(int id) => false;

    public void AutoSelectQuest() { }

    public bool IsPlayerInGuild() => !string.IsNullOrEmpty(GameSparksManager.Instance.applicationUser.idGuild);
    public string? GetIdTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questTankMaster);
    public string? GetTypeTankOfQuest(string idQuest) => TargetOf(idQuest, guildConfigData?.questKillEmAll);

    /// <summary>The family of the tank that the player drives in this match.</summary>
    public string GetTypeTank() =>
        GameController.GetInstance()?.localPlayer?.childTankTypeForThisPlayer.tankID is [var digit, ..]
            ? Families.ElementAtOrDefault(digit - '0') ?? ""
            : "";

    public void PushGloryToSever(int amount) { }
    public void ChangeGuildValue(int guildGem, int guildCoin) { }
    public void UpdateQuestInfo(string idQuest, int amount) { }
    public void ChangeGuildBoosts(int idOption, int idPack) { }

    /// <summary>The two digits after a quest's kind are its place in the table, from 1.</summary>
    static string? TargetOf(string idQuest, string[]? table) =>
        idQuest.Length >= 4 && int.TryParse(idQuest[2..4], out var number) ? table?.ElementAtOrDefault(number - 1) : null;
}
