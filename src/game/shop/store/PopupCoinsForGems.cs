/*
 * Fills one dialog from a positional array each time it is shown, so callers must keep the order
 * of the values.
 */
namespace Durnax.Game.Shop;

/// <summary>Offers missing coins for gems. It takes: title, content, the price, and two actions, which are to hide it.</summary>
public sealed class PopupCoinsForGems : PopupBase
{
    Label titleTxt = null!;
    Label contentTxt = null!;
    PriceButton submitBtn = null!;
    Button cancelBtn = null!;

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        titleTxt.Text = $"{param[0]}";
        contentTxt.Text = $"{param[1]}";
        // A price that is not an int shows as 0.
        submitBtn.Price.Value = param[2] as int? ?? 0;

        // The fourth value may be left out; the buttons then get no action. The first action is
        // for paying, the second for cancelling.
        var actions = param.ElementAtOrDefault(3) as IReadOnlyList<Action?> ?? [];
        submitBtn.Clicked.Set(actions.ElementAtOrDefault(0));
        cancelBtn.Clicked.Set(actions.ElementAtOrDefault(1));
    }

    /// <summary>
    /// The back key clicks the cancel button, so the caller's cancel action runs either way.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(titleTxt = Label(), width: 840,
            Column(gap: 24,
                Icon("coins-2", 160),
                contentTxt = Paragraph(),
                Row(gap: 24, cancelBtn = Button("cancel", Look.Quiet), submitBtn = PriceButton("gem"))))
        .OnBackKey(() => cancelBtn.Click());
}
