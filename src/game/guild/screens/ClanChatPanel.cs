namespace Durnax.Game.Guild.Screens;

// TODO(guild): the guild chat tab.
public sealed class ClanChatPanel : View
{
    /// <summary>The guild's chat history has been loaded once.</summary>
    public bool IsInit { get; set; }

    protected override Widget Layout() => Layers();
}
