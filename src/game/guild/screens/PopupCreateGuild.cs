namespace Durnax.Game.Guild.Screens;

// TODO(guild): the create form.
public sealed class PopupCreateGuild : View
{
    public readonly Label txtLocation = new();
    public GuildPush guildPush = new();

    protected override Widget Layout() => Layers();
}
