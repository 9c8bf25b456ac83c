/*
 * Shows what a redeemed gift code brought in coins, gems and experience. Show fills the three
 * amounts and sets the caller's claim action before it makes the popup active. The back key clicks
 * the claim button, so leaving that way claims the gift too.
 */
namespace Durnax.Game.Shell;

/// <summary>What a gift code was worth.</summary>
public sealed class GiftCodeResultPopup : View
{
    readonly AmountLabel giftcoin_txt = Amount("coin", size: Theme.TitleSize);
    readonly AmountLabel giftgem_txt = Amount("gem", size: Theme.TitleSize);
    readonly AmountLabel giftexp_txt = Amount("exp", size: Theme.TitleSize);

    Button panelPopupGiftCodeBtn = null!;

    public void Show(int coin, int gem, int exp, Action claimed)
    {
        Fill(giftcoin_txt, coin);
        Fill(giftgem_txt, gem);
        Fill(giftexp_txt, exp);
        panelPopupGiftCodeBtn.Clicked.Set(claimed);
        Active = true;
    }

    protected override Widget Layout() =>
        Dialog(Label("congratulation"), width: 880,
            Column(gap: 32,
                Layers(Rays(Theme.Gold.WithAlpha(0.5f), 360), Icon("gift", 176).Wiggling()),
                Row(gap: 48, giftcoin_txt, giftgem_txt, giftexp_txt),
                panelPopupGiftCodeBtn = Button("claim", Look.Positive, () => Active = false)))
        .OnBackKey(() => panelPopupGiftCodeBtn.Click());

    /// <summary>
    /// A zero amount hides its label: a code worth 50, 0 and 10 shows only coins and experience.
    /// </summary>
    static void Fill(AmountLabel label, int value)
    {
        label.Active = value != 0;
        label.Text = $"<color=#FBBB0AFF>{value}</color>";
    }
}
