/*
 * Drives one popup through the states of a battle box, each entered by its own ShowPopup method.
 * These methods call Reset, which stops running routines, fills the panel through ShowBox and
 * hides the controls, and then turn on what their state needs through OfferToOpen or OfferToBuy.
 * While the box's timer runs, ShowTimeLeft renews the time and price every second and moves on to
 * the open state when the time is up; beside it WaitForAd counts down to the next ad. ShowTimeLeft
 * and the buy button share gemsOffered.
 */
using Slots = Durnax.Game.Results.TreasureBoxBattleController;

namespace Durnax.Game.Results;

/// <summary>The popup of a battle box: start its timer, watch it run, pay to skip it, or open the box.</summary>
public sealed class BoxBattleController : BoxPanel
{

    static readonly Color colorRedWarning = Color.Hex(0xDC5D60);
    static readonly Color colorStartOpen = Color.Hex(0x7B8F7D);

    public Button open_btn { get; private set; } = null!;
    public PriceButton buy_btn { get; private set; } = null!;

    Button viewAds_btn = null!;
    Widget timeCont_GO = null!;
    Label timeUpgrade_txt = null!;
    Routine? adCoolDown;

    /// <summary>The gems that the buy button offers to skip the wait for, and that a press pays.</summary>
    int gemsOffered;

    public void ShowPopupOpenBattleBox(int boxIndex, int boxId)
    {
        Reset(boxId);
        OfferToOpen(LocalizationText.GetText("open"), () =>
        {
            Hide();
            Open(boxIndex, boxId, gems: 0, "Open Battle Box");
        });
    }

    public void ShowPopupUnlockBattleBox(int boxIndex, int boxId, string timeUpgrade)
    {
        Reset(boxId);
        OfferToOpen($"{LocalizationText.GetText("unlock")} {Durations.OfClock(timeUpgrade)}",
            () => DataLayer.Current.StartReduceTimeBoxBattle(boxIndex, boxId));
    }

    /// <summary>
    /// The box id comes first here and the slot second, the reverse of the two methods above; both
    /// are int, so swapped arguments would compile.
    /// </summary>
    public void ShowPopupWaitingTimeBattleBox(int boxId, int indexBox)
    {
        Reset(boxId);
        OfferToBuy(indexBox, boxId, colorStartOpen, popups => popups.ShowPopupNotEnoughGem());
        ShowRunningTimeLeftDelayViewAds(indexBox, boxId);
        Run(ShowTimeLeft(indexBox, boxId));
    }

    public void ShowPopupWaitingAnotherBattle(int boxId, int indexBox, int gemNeedToOpen)
    {
        Reset(boxId);
        OfferToBuy(indexBox, boxId, colorRedWarning, popups => popups.ShowPopupNotHaveEnoughValue(LocalizationText.GetText("gem").ToUpperInvariant()));
        timeUpgrade_txt.Key = "unlockingAnotherBoxWarn";
        // Set once and not by a routine: this box's own timer is not running, so no countdown
        // lowers its price.
        OfferGems(gemNeedToOpen);
    }

    public void ShowRunningTimeLeftDelayViewAds(int indexBox, int boxId)
    {
        viewAds_btn.Active = AdvertiseController.instance != null;
        viewAds_btn.Interactable = false;
        viewAds_btn.Clicked.Set(() =>
        {
            IResultsMenu.Found?.WatchAdForShorterWait(indexBox);
            TreasureManager.TrackOpening(boxId, "Open Battle Box View Ads");
        });
        // This method can be called again without Reset, so the earlier countdown is stopped here,
        // or two of them would write the same caption.
        adCoolDown?.Stop();
        adCoolDown = Run(WaitForAd());
    }

    protected override IEnumerable<Widget> Offer() =>
    [
        timeCont_GO = Row(Icon("clock", 52), timeUpgrade_txt = Paragraph().Outlined()).MinHeight(80).Pad(24, 8),
        Row(gap: 24,
            viewAds_btn = Button("video", null, Look.Primary).Named("boxAd"),
            buy_btn = PriceButton("gem", key: "openNow"),
            open_btn = Button("open", Look.Primary).MinWidth(400).Shining().Named("openBox")),
    ];

    protected override void OnEnable() => NewAudioController.instance?.PlaySoundTimeBoxWait();

    static void Open(int slot, int boxId, int gems, string how)
    {
        // The opening screen goes up before the contents are asked for; its box rattles until they
        // are known.
        BoxScreen.OpenBoxBattle(boxId);
        DataLayer.Current.OpenBattleBox(slot, gems, boxId);
        TreasureManager.TrackOpening(boxId, how);
    }

    void Reset(int boxId)
    {
        // Comes first, or the countdown of the box shown before would go on writing its own time
        // and price into this popup.
        StopRoutines();
        ShowBox(boxId);
        open_btn.Active = buy_btn.Active = viewAds_btn.Active = timeCont_GO.Active = false;
    }

    void OfferToOpen(string caption, Action open)
    {
        open_btn.Active = true;
        open_btn.Caption.Text = caption;
        open_btn.Clicked.Set(open);
    }

    void OfferToBuy(int slot, int boxId, Color tone, Action<PopupController> refuse)
    {
        timeCont_GO.Active = buy_btn.Active = true;
        timeCont_GO.Skin = Skins.Accent(tone);
        buy_btn.Clicked.Set(() =>
        {
            Hide();
            // Read at the press and not when the handler is bound, because ShowTimeLeft renews the
            // offer while the popup is up: the price charged is the price shown.
            var price = gemsOffered;
            if (User.gem >= price)
                Open(slot, boxId, price, "Open Battle Box With Gems");
            else
                refuse(PopupController.instance!);
        });
    }

    void OfferGems(int gems)
    {
        gemsOffered = gems;
        buy_btn.Price.Value = gems;
    }

    IEnumerator<Wait> ShowTimeLeft(int slot, int boxId)
    {
        while (!Slots.IsEndRunningTime(slot))
        {
            var left = Slots.TimeLeft(slot);
            timeUpgrade_txt.Text = $"{LocalizationText.GetText("unlocking")} {KestruneUtility.GetTimeShow(left, out _)}";
            OfferGems(Slots.PriceOf(slot));
            yield return Wait.Seconds(1);
        }

        ShowPopupOpenBattleBox(slot, boxId);
    }

    IEnumerator<Wait> WaitForAd()
    {
        // A stored time of 0, or one already past by the server clock, skips the countdown.
        var allowedAt = VarnTools.ParseNumber(Prefs.GetString(PrefsKeys.battleBoxAdTime), 0L);
        while (allowedAt > ServerClock.Now)
        {
            viewAds_btn.Caption.Text =
                KestruneUtility.GetTimeShow(ServerClock.Until(allowedAt), out var delay, isNeedLongDelay: true);
            yield return Wait.Seconds(delay);
        }

        Prefs.SetString(PrefsKeys.battleBoxAdTime, "0");
        viewAds_btn.Caption.Key = "promotionAdCut";
        // A missing controller yields null, which does not equal true, so the wait goes on until
        // one exists and has an ad ready.
        yield return Wait.Until(() => AdvertiseController.instance?.IsRewardAdsReady() == true);
        viewAds_btn.Interactable = true;
    }
}
