namespace Durnax.Game.Guild.Screens;

// TODO(guild): another guild's details; the service calls only what is declared here.
public sealed class PopupGuildInformation : View
{
    public void SetupInformation(Guild guild, bool isInvite, string source)
    {
    }

    /// <summary>Lists the own guild's members when <paramref name="isMyGuild"/>, else the viewed guild's.</summary>
    public void CreateObjForAllMember(Guild guild, bool isMyGuild)
    {
    }

    protected override Widget Layout() => Layers();
}
