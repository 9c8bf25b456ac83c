/*
 * Describes the revealed card and runs the player's stock up from the count before the reward to
 * the count after it. RunEff fills the labels and starts the count, whose every step goes through
 * Show. A click during the count leads to Finish, which jumps to the end value. Both rely on the
 * item that RunEff stored, so Finish must not come before the first RunEff.
 */
using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>Beside a revealed card: what it is, and the player's stock of it running up.</summary>
public sealed class TreasureValuePanel : View
{
    const int CountSteps = 60;
    const int FewCards = 9;
    const float FewCardsSeconds = 0.06f;
    const float TickSeconds = 0.1f;

    static readonly Color notEnoughColor = Color.Hex(0x18BCDD);
    static readonly Color enoughColor = Color.Hex(0x5AD433);

    TreasureOneItem item = null!;
    Routine? count;
    /// <summary>
    /// The earliest time for the next pulse and tick, kept from one card to the next.
    /// </summary>
    float nextTime;
    Label receiveNameGiftText = null!;
    Label kindTxt = null!;
    Label readyTxt = null!;
    Widget valueTrans = null!;
    Widget arrowUp = null!;
    AmountLabel numberTrans = null!;
    ProgressBar processTrans = null!;

    public bool isRunCoinEffect => count is { IsRunning: true };

    public void RunEff(TreasureItem card)
    {
        item = card.Item;
        Active = true;
        receiveNameGiftText.Text = item.cardName;
        kindTxt.Active = item.typeItem != null;
        kindTxt.Color = card.Color;
        kindTxt.Text = KindOf(item);
        // Skin cards show only their name and kind, as the whole stock area is hidden. Other
        // rewards show either the bar or the number.
        valueTrans.Active = item.typeTreasure != BoxRewardKind.SkinCards;
        processTrans.Active = item.FillsBar;
        numberTrans.Active = !item.FillsBar;
        numberTrans.Icon.Picture = item.spriteTreasure;
        readyTxt.Key = item.typeUnlock == TreasureOneItem.TypeUnlock.Unlock ? "boxCanUnlock" : "boxCanUpgrade";

        // Up to 9 cards count slowly enough to follow, at 0.06 seconds a step; larger amounts and
        // plain rewards use no interval.
        var interval = item.FillsBar && item.count <= FewCards ? FewCardsSeconds : 0;
        // The step grows with the amount to keep long counts short: 59 gives 1, 60 gives 2 and 150
        // gives 3, so about 60 steps are the most.
        count = Run(CoinEffectManager.Count(item.Before, item.Before + item.count, item.count / CountSteps + 1, interval, Show));
    }

    public void Finish()
    {
        // The count has to stop first, or its next step would overwrite the final value.
        StopRoutines();
        Show(item.Before + item.count);
    }

    protected override Widget Layout() =>
        Panel(
                receiveNameGiftText = Title(),
                kindTxt = Label().Outlined(),
                valueTrans = Well(
                    Note("youHave"),
                    numberTrans = Amount("coin", size: 56),
                    processTrans = Bar(height: 60),
                    arrowUp = Row(gap: 8, Icon("upgrade", 52).Bobbing(5, period: 0.7f), readyTxt = Label().Colored(Theme.Gain))
                        .PopIn()))
            .Width(560).Pad(32).At(Anchor.Center, 580, 0).PassThrough().SlideIn(-80, 0);

    /// <summary>
    /// Coins and other plain rewards also pass through here and get a skin card text, but RunEff
    /// hides the label when typeItem is null.
    /// </summary>
    static string KindOf(TreasureOneItem item)
    {
        var kind = item.typeTreasure switch
        {
            BoxRewardKind.SkillCards => "skillCard",
            BoxRewardKind.TankCards => "tankCard",
            _ => "skinCard",
        };
        // The rarity follows as a tag: set before the noun it would have to agree with it, which a table cannot do
        // ("Normal Skillkarten", "Обычный Карты навыков").
        var rarity = $"{item.typeItem ?? default}".ToLowerInvariant();
        return $"{LocalizationText.GetText(kind)} – {LocalizationText.GetText(rarity)}";
    }

    void Show(int owned)
    {
        // With 8 cards before, 5 gained and 10 needed, the arrow appears and the bar changes
        // colour as the count reaches 10.
        arrowUp.Active = item.FillsBar && owned >= item.maxCardNeedUpgrade;
        numberTrans.Value = owned;
        processTrans.Show(owned, item.maxCardNeedUpgrade);
        processTrans.Color = arrowUp.Active ? enoughColor : notEnoughColor;
        // Values are set on every call; only the pulse and the sound are held to one per 0.1
        // seconds, since steps can come faster.
        if (Time.Now < nextTime)
            return;

        nextTime = Time.Now + TickSeconds;
        valueTrans.Pulse(swell: 0.03f, TickSeconds);
        NewAudioController.instance?.PlaySoundTick();
    }
}
