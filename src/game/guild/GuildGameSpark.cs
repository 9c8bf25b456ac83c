namespace Durnax.Game.Guild;

// TODO(guild): only what the session calls is declared.
/// <summary>The guild service.</summary>
public sealed class GuildGameSpark : Behaviour
{
    public static GuildGameSpark? instance => Singles.Find<GuildGameSpark>();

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

    public bool IsPlayerInGuild() => !string.IsNullOrEmpty(GameSparksManager.Instance.applicationUser.idGuild);
    public string? GetIdTankOfQuest(string idQuest) => null;
    public string? GetTypeTankOfQuest(string idQuest) => null;
    public string? GetTypeTank() => null;
    public void PushGloryToSever(int amount) { }
    public void ChangeGuildValue(int guildGem, int guildCoin) { }
    public void UpdateQuestInfo(string idQuest, int amount) { }
    public void ChangeGuildBoosts(int idOption, int idPack) { }
}
