namespace Durnax.Game.Guild.Screens;

// TODO(guild): the guild home of members; the service calls only what is declared here.
public sealed class PopupJoinedGuild : View
{
    public readonly PopupGuildTab guildTabPopup = new();
    public readonly Image imgAvatarGuild = new();

    public void SetupGuild(Guild? guild)
    {
    }

    public void Reset()
    {
    }

    protected override Widget Layout() => Layers(guildTabPopup);
}
