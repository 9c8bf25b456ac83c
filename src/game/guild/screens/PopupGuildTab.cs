namespace Durnax.Game.Guild.Screens;

// TODO(guild): the members tab; the service calls only what is declared here.
public sealed class PopupGuildTab : View
{
    public readonly List<PlayerJoinedItem> listObjectPlayer = [];

    public void LoadAllPlayer()
    {
    }

    protected override Widget Layout() => Layers();
}
