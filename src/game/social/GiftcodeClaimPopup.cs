/*
 * Presents the reward of a gift code and books it when the player presses the claim button.
 * ShowClaimPopup fills the widgets and ties the button to ClaimReward and then to the caller's
 * action. ClaimReward takes one of three ways: a plain number is the new total of one item, a box
 * of mere amounts is booked quietly, and any other result opens the box screen. Each way stores
 * the server's totals through ServerCopy, sends a report and ends by closing the popup.
 */
using System.Globalization;
using Durnax.Engine.Painting;
using static Durnax.Game.Social.GiftcodeInputPanelController;

namespace Durnax.Game.Social;

/// <summary>Shows what a gift code was worth, and gives it when the player claims it.</summary>
public sealed class GiftcodeClaimPopup : View
{
    const string Source = "Reward_gift_code";
    const string CardSource = "Gift_Code_Reward";
    const string NotOwned = "Lock";

    Label titleTxt = null!;
    Label rewardNameTxt = null!;
    Label quantityTxt = null!;
    Widget amountsRow = null!;
    Image rewardCardImg = null!;
    Image rewardIconImg = null!;
    Button submitBtn = null!;

    public void ShowClaimPopup(GiftcodeReward reward, Action? action)
    {
        titleTxt.Key = "congratulation";
        submitBtn.Caption.Key = "claim";
        rewardNameTxt.Text = reward.nameReward;
        quantityTxt.Text = $"X {reward.qty}";
        rewardCardImg.Picture = reward.cardSpr;
        rewardIconImg.Picture = reward.rewardIconSpr;

        // Amounts are shown as what they are, with their icons, rather than as the box that carries them.
        var amounts = reward.WrappedAmounts;
        // Either the name and quantity show or the row of amounts, never both.
        rewardNameTxt.Active = quantityTxt.Active = amounts.Count == 0;
        amountsRow.Active = amounts.Count > 0;
        amountsRow.Replace(amounts.Select(reward => (Widget)Amount(GiftcodeReward.AmountIcon(reward.Kind), reward.Amount, Theme.HeadingSize)));
        submitBtn.Clicked.Set(() =>
        {
            // The reward is booked before the caller's action, which may close the panel around
            // this popup.
            ClaimReward(reward);
            action?.Invoke();
        });
        Active = true;
    }

    /// <summary>The server sends totals, not increments, so claiming the same answer twice changes nothing more.</summary>
    public void ClaimReward(GiftcodeReward reward)
    {
        var user = ApplicationUser.Current;
        // Only a bare number such as "1500" parses. A box's result, with its separators as in
        // "1|200", fails and goes on to the branches below.
        if (int.TryParse(reward.totalReward, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var total))
        {
            switch (reward.group)
            {
                case GiftCodeGroups.Coin:
                    // The gain is worked out before TakeCoins stores the new total: with 1200
                    // coins held and a total of 1500, 300 are reported. Gems follow the same
                    // order.
                    EconomyReports.Coins(Source, total - user.coin);
                    ServerCopy.TakeCoins(total);
                    break;
                case GiftCodeGroups.Gem:
                    EconomyReports.Gems(Source, total - user.gem);
                    ServerCopy.TakeGems(total);
                    break;
                // A skill or tank that the configuration lacks matches no case, so nothing is
                // booked or reported for it.
                case GiftCodeGroups.SkillCard when reward.SkillOf is { } skill:
                    ServerCopy.TakeSkillCards(skill.skillID, total);
                    EconomyReports.Cards(CardSource, total, skill, user.OwnedSkill(skill.skillID)?.LevelSkill.ToString() ?? NotOwned);
                    break;
                case GiftCodeGroups.TankCard when reward.TankOf is { } tank:
                    // An owned tank is reported without a state, any other as "Lock".
                    EconomyReports.Cards(CardSource, total, tank, tank.isOwned ? null : NotOwned);
                    ServerCopy.TakeTankCards(tank.tankID, total);
                    break;
            }

            ISocialMenu.Found?.CatchUpCounters();
        }
        else if (reward.WrappedAmounts.Count > 0)
        {
            // These amounts were already shown in the popup, so the totals are booked without
            // opening the box screen.
            ServerCopy.TakeBox(reward.totals);
            BoxReport.Send(reward.totalReward.Split('&'), reward.TypeNumber ?? 0);
            ISocialMenu.Found?.CatchUpCounters();
        }
        else
        {
            var box = reward.TypeNumber ?? 0;
            var treasures = IBoxScreen.Found!;
            treasures.Active = true;
            // Without a readable box number no box is opened, but the totals and contents are
            // still handled, and the report carries 0.
            if (reward.TypeNumber is { } boxId)
                treasures.OpenBox(boxId);
            ServerCopy.TakeBox(reward.totals);
            treasures.ShowContents(reward.totalReward);
            BoxReport.Send(reward.totalReward.Split('&'), box);
        }

        Active = false;
    }

    /// <summary>
    /// The back key presses the claim button, so leaving that way claims the reward as well.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(titleTxt = Label("congratulation"), width: 760,
            Column(gap: 24,
                Label("youGot").Colored(Theme.Muted),
                Layers(
                    Rays(Theme.Gold.WithAlpha(0.5f), 420),
                    rewardCardImg = Icon(size: 240).Fit(PictureFit.Contain),
                    rewardIconImg = Icon(size: 168).Wiggling())
                    .Size(320),
                rewardNameTxt = Heading(),
                quantityTxt = Label().Colored(Theme.Orange),
                amountsRow = Row(gap: 32).Hidden(),
                submitBtn = Button("claim", Look.Positive).Named("claimGiftcode")))
        .OnBackKey(() => submitBtn.Click());
}
