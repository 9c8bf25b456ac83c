namespace Durnax.Game.Guild.Screens;

// TODO(guild): the member row.
public sealed class PlayerJoinedItem : View
{
    public string idUser = "";

    protected override Widget Layout() => Layers();
}
