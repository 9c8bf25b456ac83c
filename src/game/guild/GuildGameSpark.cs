namespace Durnax.Game.Guild;

// TODO(guild): only what the session calls is declared.
/// <summary>The guild service.</summary>
public sealed class GuildGameSpark : Behaviour
{
    public static GuildGameSpark? instance => Singles.Find<GuildGameSpark>();

    public bool isNewRequestFriend;
    public Guild? guildSpark;
    public string inviteSource = "";

    public int CheckInformation(string userId) => 1;
    public int GetMineTrophyQuest() => 0;
    public void GetGuildID() { }
    public void LoadGuildInfo(string? guildId, string source) { }

    public bool IsGuildLoaded => false;

    /// <summary>True if the guild's screen holds the change of page back, to ask the player first.</summary>
    public bool CheckTabOpened(int id) => false;

    public void AutoSelectQuest() { }
}
