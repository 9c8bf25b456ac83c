namespace Durnax.Game.Guild.Screens;

/// <summary>The guild's quest board, its tickets, and the way to the rivalry.</summary>
// TODO(guild): the board, its cards and the rivalry button.
public sealed class PopupQuestTab : View
{
    /// <summary>The rivalry's notice, hidden once the player has looked at the rivalry.</summary>
    public NotifyController notifyRivalry = new();

    protected override Widget Layout() => Column(0, notifyRivalry.Widget.Hidden());
}
