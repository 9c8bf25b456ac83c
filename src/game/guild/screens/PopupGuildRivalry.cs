namespace Durnax.Game.Guild.Screens;

/// <summary>The rivalry between guilds: registration, the standings of the running one, the results of the last.</summary>
// TODO(guild): its three panels.
public sealed class PopupGuildRivalry : View
{
    protected override Widget Layout() => Column(0);
}
