namespace Durnax.Game.Guild.Screens;

// TODO(guild): the guild home of guildless players; the service calls only what is declared here.
public sealed class PopupGuildMain : View
{
    public readonly Label txtLocation = new();
    public string locationSearch = "";

    public void CreateObjForAllMember()
    {
    }

    protected override Widget Layout() => Layers();
}
