namespace Durnax.Game.Guild;

// TODO(guild): only what the session calls is declared.
/// <summary>The guild service.</summary>
public sealed class GuildGameSpark : Behaviour
{
    public static GuildGameSpark? instance => Singles.Find<GuildGameSpark>();

    public bool isNewRequestFriend;

    public void GetGuildID() { }
    public void LoadGuildInfo(string? guildId, string source) { }
}
