namespace Durnax.Game.Guild;

// A member's row as the server tells it, taken in every scene: a mate's match that ends while the player is in a
// battle must still count when the player is back in the menu.
public sealed partial class GuildService
{
    protected override void OnEnable() => Backend.ScriptMessageReceived += OnRowNotice;

    protected override void OnDisable() => Backend.ScriptMessageReceived -= OnRowNotice;

    static void OnRowNotice(ScriptMessage message)
    {
        if (message.ExtCode == GuildMessageCodes.Guild && message.Data.GetData(MemberRowChange.MessageKey) is { } row)
            ServerCopy.TakeMemberRow(MemberRowChange.From(row));
    }
}
