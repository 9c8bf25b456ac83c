/*
 * Shows what the ads box holds, with one button whose meaning changes with the state of the box.
 * AdsBoxControl owns the panel and drives it by two paths: a click on its tile fills and opens the
 * dialog through OnShowBoxInfoPanel, while its countdown routine sets the button through
 * SetClaimButton, whether the dialog is open or not. Opening therefore leaves the button as it was
 * last set. Both paths write to widgets that Layout creates, so the layout must be built before
 * they touch a field.
 */
using Durnax.Rules;

using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Ads;

/// <summary>What the ads box holds, what each video pays, how far it has come, and the button to watch, wait or open.</summary>
public sealed class AdsBoxInfoPanel : View
{
    /// <summary>
    /// Indexed by the rarity that ShowAtLeast works out, so the order matters. Slot 0 only fills
    /// its place, as rarity 0 returns before the lookup.
    /// </summary>
    static readonly string[] atLeastSkillStrArr = ["", "rareSkillCardNum", "epicSkillCardNum", "legendarySkillCardNum"];
    static readonly string[] atLeastTankStrArr = ["", "rareTankCardNum", "epicTankCardNum", "legendaryTankCardNum"];

    Label nameBoxTxt = null!;
    AmountLabel coinValueTxt = null!;
    AmountLabel gemValueTxt = null!;
    Label tankCardValueTxt = null!;
    Label skillCardValueTxt = null!;
    Label atleastSkillCardTxt = null!;
    Label atleastTankCardTxt = null!;
    Image atleastSkillCardImg = null!;
    Image atleastTankCardImg = null!;
    Label timeCountdownTxt = null!;
    Label myButtonStatusTxt = null!;
    AmountLabel priceEachAdsTxt = null!;
    Label progressValueTxt = null!;
    ProgressBar progressBarImg = null!;
    Button myBtn = null!;

    public Button ClaimButton => myBtn;

    static ConfigGame Config => ConfigGame.Current;

    public void OnShowBoxInfoPanel(int boxId, int curAdsViewStep, AdsBoxControl.AdsBoxData adsBoxData)
    {
        if (BackendSession.Instance.boxInfo.Find(boxId) is not { } box)
            return;

        // Read for its effect: it has Layout run, which assigns the fields used below.
        _ = Widget;
        // The id serves as a position in the keys; one out of range gives null and so falls back
        // to "adBox".
        nameBoxTxt.Text = GetText(BoxNames.Keys.ElementAtOrDefault(boxId) ?? "adBox");
        coinValueTxt.Value = box.coin.max;
        gemValueTxt.Value = box.gem.max;
        tankCardValueTxt.Text = $"{box.tankCard.min.Grouped()} - {box.tankCard.max.Grouped()}";
        skillCardValueTxt.Text = $"{box.skillCard.min.Grouped()} - {box.skillCard.max.Grouped()}";
        priceEachAdsTxt.Value = adsBoxData.coinAdsReward;
        ShowAtLeast(box.skillCardAtLeastArr, atLeastSkillStrArr, Config.skillShopCardIconLst, atleastSkillCardTxt, atleastSkillCardImg);
        ShowAtLeast(box.tankCardAtLeastArr, atLeastTankStrArr, Config.tankShopCardIconLst, atleastTankCardTxt, atleastTankCardImg);
        SetProgressBar(curAdsViewStep, adsBoxData);
        Active = true;
    }

    public void SetProgressBar(int curAdsViewStep, AdsBoxControl.AdsBoxData adsBoxData)
    {
        _ = Widget;
        // Steps beyond the maximum count as full: 7 of 5 shows "5/5" and a bar of 1. The maximum
        // must be at least 1, which AdsBoxControl ensures, or the division below has no usable
        // result.
        var step = Math.Min(curAdsViewStep, adsBoxData.maxAdsView);
        progressValueTxt.Text = $"{step}/{adsBoxData.maxAdsView}";
        progressBarImg.Value = (float)step / adsBoxData.maxAdsView;
    }

    /// <summary>With a countdown the button waits; without, it watches a video or, once the box is full, opens it.</summary>
    public void SetClaimButton(string timeCountdown, bool canOpen, Action? callBack)
    {
        _ = Widget;
        var waiting = timeCountdown != "";
        var ready = !waiting && AdvertiseController.instance?.IsRewardAdsReady() == true;
        myBtn.Skin = StatusImgMenu.Of(ready || canOpen ? StatusImageButtonType.YELLOW : StatusImageButtonType.GREY);
        timeCountdownTxt.Active = waiting;
        timeCountdownTxt.Text = timeCountdown;
        myButtonStatusTxt.Key = canOpen ? "open" : "wathAds";
        // The countdown calls this again and again; without clearing, old actions would pile up
        // and one click would run them all.
        myBtn.Clicked.Clear();
        myBtn.Interactable = !waiting;
        if (waiting)
            return;

        myBtn.Clicked.Add(() =>
        {
            Active = false;
            if (canOpen)
            {
                TrackEventTestCase.TrackAdsBoxViewAdsDetail("Claim Box");
                // Handed on with the request, not run here as in the other branch.
                DataLayer.Current.OpenAdsBox(callBack);
            }
            else
            {
                callBack?.Invoke();
            }
        });
    }

    /// <summary>
    /// Changes only the look and whether it can be pressed; the click action stays the one from
    /// SetClaimButton.
    /// </summary>
    public void OnSetClaimButtonWithAdsProgress(bool isShow)
    {
        _ = Widget;
        myBtn.Skin = StatusImgMenu.Of(isShow ? StatusImageButtonType.YELLOW : StatusImageButtonType.GREY);
        myBtn.Interactable = isShow;
    }

    /// <summary>
    /// The button starts without an action, which SetClaimButton supplies. Each "at least" label
    /// needs a row shared only with its icon, because ShowAtLeast hides the label's parent.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(nameBoxTxt = Label("adBox"), width: 1040,
            Row(gap: 40,
                Column(gap: 16,
                    Layers(Rays(Theme.Gold.WithAlpha(0.4f), 380), Icon(ModelIcons.Box(BoxIds.Ad), 280)).Size(320),
                    Well(Note("adsBoxEachVideo"), priceEachAdsTxt = Amount("coin", size: 48))).Width(360),
                Column(gap: 16,
                    Row(gap: 24, coinValueTxt = Amount("coin"), gemValueTxt = Amount("gem")),
                    Entry("tankCard", tankCardValueTxt = Label()),
                    Entry("skillCard", skillCardValueTxt = Label()),
                    Row(gap: 8, atleastTankCardImg = Icon(size: 48), atleastTankCardTxt = Label().Wrapped()),
                    Row(gap: 8, atleastSkillCardImg = Icon(size: 48), atleastSkillCardTxt = Label().Wrapped()),
                    Layers(progressBarImg = Bar(Theme.Gain, 48), progressValueTxt = Label().Outlined()),
                    timeCountdownTxt = Label().Colored(Theme.Muted).Hidden(),
                    myBtn = Button(Look.Primary, null, Icon("video", 56), myButtonStatusTxt = Label("wathAds").Outlined())
                        .Height(104).Named("adsBoxButton"))
                    .Grow()),
            onClose: () => Active = false);

    /// <summary>
    /// With rarity 2 and atLeast[2] = 3, the row shows icons[2] and the text of keys[2] with 3 in
    /// place of "#NUMBER".
    /// </summary>
    static void ShowAtLeast(int[] atLeast, string[] keys, Picture[] icons, Label text, Image icon)
    {
        var rarity = BoxInfo.BoxData.GetCardType(atLeast);
        var count = atLeast.ElementAtOrDefault(rarity);
        text.Parent!.Active = rarity > 0 && count > 0;
        if (rarity <= 0)
            return;

        icon.Picture = icons[rarity];
        text.Text = GetText(keys[rarity]).Replace("#NUMBER", count.Grouped());
        text.Color = Config.colorForAnyTypeSkills[rarity];
    }
}
