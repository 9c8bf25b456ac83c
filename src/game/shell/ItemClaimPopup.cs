/*
 * Shows one reward, read by position from the array given to OnShow, which must hold at least four
 * entries or the indexing throws. The back key clicks the claim button, so it runs the same
 * action.
 */
namespace Durnax.Game.Shell;

/// <summary>A reward to claim. It takes: name, amount, picture, and the claim action, which is to hide it.</summary>
public sealed class ItemClaimPopup : PopupBase
{
    Image questRewardImg = null!;
    Label questRewardNameTxt = null!;
    Label questRewardValueTxt = null!;
    Button questRewardSubmitBtn = null!;

    public override void OnShow(object?[] param)
    {
        questRewardNameTxt.Text = $"{param[0]}";
        // An amount that is not an int, such as null or a long, counts as 0.
        questRewardValueTxt.Text = $"x{Measures.Grouped(param[1] as int? ?? 0)}";
        // The picture may come as a Picture or as a string to build one from.
        questRewardImg.Picture = param[2] as Picture? ?? new Picture(param[2] as string);
        questRewardSubmitBtn.Clicked.Set(param[3] as Action);
        base.OnShow(param);
    }

    protected override Widget Layout() =>
        Dialog(Label("congratulation"), width: 760,
            Column(
                Layers(Rays(Theme.Gold.WithAlpha(0.5f), 420), questRewardImg = Icon(size: 208).Bobbing()).Height(272),
                questRewardNameTxt = Heading(),
                questRewardValueTxt = Title().Colored(Theme.Orange),
                questRewardSubmitBtn = Button("claim", Look.Positive)))
        .OnBackKey(() => questRewardSubmitBtn.Click());
}
