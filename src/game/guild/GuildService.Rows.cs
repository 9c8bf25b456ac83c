namespace Durnax.Game.Guild;

// A member's row as the server tells it, taken in every scene: a mate's match that ends while the player is in a
// battle must still count when the player is back in the menu. The guild's other notices come the same way.
public sealed partial class GuildService
{
    protected override void OnEnable() => Backend.ScriptMessageReceived += OnGuildMessage;

    protected override void OnDisable() => Backend.ScriptMessageReceived -= OnGuildMessage;

    void OnGuildMessage(ScriptMessage message)
    {
        if (message.ExtCode != GuildMessageCodes.Guild)
            return;

        if (message.Data.GetData(MemberRowChange.MessageKey) is { } row)
            ServerCopy.TakeMemberRow(MemberRowChange.From(row));
        else if (OptionGuildInfo.InMessage(message.Data) is { } notice)
            OnOptionNotice(notice);
        else if (message.Data.GetData(VaultGiftNotice.MessageKey) is { } gift)
            OnVaultGift(gift.Read<VaultGiftNotice>());
    }
}
