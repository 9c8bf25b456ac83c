namespace Durnax.Game.Social;

// TODO(social): only what the session calls is declared.
/// <summary>One mail of the player's mailbox.</summary>
public sealed class MailBoxClient
{
    public string? title;
    public string? info;
    public bool isRead;
    public double date;
    public string? name;
    public string? giver;
}
