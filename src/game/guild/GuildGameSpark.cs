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
    public Guild? guildSpark;
    public int coinEndBattle;
    public string inviteSource = "";

    public int CheckInformation(string userId) => 1;
    public int GetMineTrophyQuest() => 0;
    public void GetGuildID() { }
    public void LoadGuildInfo(string? guildId, string source) { }

    public bool IsGuildLoaded => false;

    /// <summary>True if the guild's screen holds the change of page back, to ask the player first.</summary>
    public bool CheckTabOpened(int id) => false;

    public void AutoSelectQuest() { }

    // TODO(guild): asks the player to join the player's guild.
    public void InviteToGuild(string userId) { }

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
