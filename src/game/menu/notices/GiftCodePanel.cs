/*
 * Offers a field for a gift code, where submitting the field and pressing the button both lead to
 * the menu's PressSendCode. No text is passed along; it stays readable through inputCode.
 */
using Durnax.Rules;

namespace Durnax.Game.Menu;

/// <summary>Takes a gift code.</summary>
public sealed class GiftCodePanel : View
{
    const int LongestCode = GiftCodeRules.LongestCode;

    public InputField inputCode { get; private set; } = null!;

    protected override Widget Layout() =>
        Dialog(Label("giftCode"), width: 840,
            Column(gap: 32,
                Icon("gift", 144),
                inputCode = TextField("giftCodeHint", LongestCode).Do(field => field.Submitted += _ => Send()),
                Button("send", Look.Primary, Send)),
            onClose: () => Active = false)
        .OnBackKey();

    protected override void OnEnable() => inputCode.Focus();

    static void Send() => MainMenu.instance?.PressSendCode();
}
