/*
 * Shows the promoted apps as rows that either open a store page or claim gems, asking
 * CrossAdsController what is installed and what is finished. OnShow passes the entries to
 * CreateAdsItem while there are no rows and to RefreshAdsItem once there are; giving a row its
 * entry makes it fill and check itself. A claim goes through the controller, which calls the row's
 * CheckShowMe back after payment. Rows drop finished apps from the session's list, so callers hand
 * over copies of it.
 */
using Durnax.Game.Shop;

namespace Durnax.Game.Ads;

/// <summary>One row a promoted app: not installed, it opens the store page; installed, it pays its gems once.</summary>
public sealed class CrossAdsPanel : PopupBase
{
    readonly List<CrossAdsItem> crossAdsItemLst = [];
    Line crossAdsItemContainer = null!;
    Widget emptyNote = null!;

    public IReadOnlyList<CrossAdsItem> Rows => crossAdsItemLst;

    static CrossAdsController? Controller => CrossAdsController.instance;

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        // The fields are assigned in Layout, so Widget is read before any of them is used.
        _ = Widget;
        // Rows remove claimed entries from the session's list as they check themselves: walk a copy.
        var entries = (param.ElementAtOrDefault(0) as IEnumerable<AllCrossAds.CrossAdsInfo> ?? []).ToList();
        if (crossAdsItemLst.Count > 0)
            RefreshAdsItem(entries);
        else
            CreateAdsItem(entries);
        // Judged after the rows have checked themselves, since a finished app leaves its row in
        // the list but inactive.
        emptyNote.Active = !crossAdsItemLst.Exists(row => row.Active);
    }

    /// <summary>Rows are kept by app: a fresh list from the server fills them again, and adds rows for new apps.</summary>
    public void RefreshAdsItem(List<AllCrossAds.CrossAdsInfo> entries)
    {
        // A row whose app is missing from the new list keeps its old entry, and assigning even the
        // same entry checks the row again. With rows a and b and a list of b and c, a stays, b is
        // refilled and c gets a new row.
        foreach (var row in crossAdsItemLst)
            row.MyCrossAdsInfo = entries.Find(entry => entry.id == row.MyCrossAdsInfo?.id) ?? row.MyCrossAdsInfo;
        // The filter runs entry by entry as rows are added, so an id listed twice gets one row.
        foreach (var entry in entries.Where(entry => !crossAdsItemLst.Exists(row => row.MyCrossAdsInfo?.id == entry.id)))
            Add(entry);
    }

    public void CreateAdsItem(List<AllCrossAds.CrossAdsInfo> entries)
    {
        foreach (var entry in entries)
            Add(entry);
    }

    protected override void Disable()
    {
        if (Controller is not { } controller)
            return;

        var count = controller.CountAdsCanClaim();
        // With nothing to claim, the button stays with a zero count as long as entries remain, and
        // otherwise gives way to the share button. A null action keeps the button's present click
        // action.
        if (count == 0)
            controller.CheckShowButton(BackendSession.Instance.allCrossAds?.crossAdsInfoLst.Count > 0);
        else
            controller.Button.Initialization(count, null);
    }

    protected override Widget Layout() =>
        Dialog(Label("crossAdsTitle"), width: 1000,
            Column(gap: 24,
                Paragraph("crossAdsText"),
                emptyNote = EmptyNote("crossAdsEmpty", "gem").Hidden(),
                Scroll(crossAdsItemContainer = Column(gap: 16)).MaxHeight(560)),
            onClose: Hide);

    void Add(AllCrossAds.CrossAdsInfo entry)
    {
        var row = new CrossAdsItem();
        crossAdsItemContainer.Append(row.Widget);
        row.MyCrossAdsInfo = entry;
        crossAdsItemLst.Add(row);
    }
}

/// <summary>A promoted app in the cross-promotion panel.</summary>
public sealed class CrossAdsItem : View
{
    Label nameTxt = null!;
    AmountLabel gemRewardTxt = null!;
    Image iconImg = null!;
    Button backGroundBtn = null!;
    Button claimBtn = null!;

    public AllCrossAds.CrossAdsInfo? MyCrossAdsInfo
    {
        get;
        set
        {
            field = value;
            Initialization();
        }
    }

    public Button ClaimButton => claimBtn;

    public Button RowButton => backGroundBtn;

    static CrossAdsController? Controller => CrossAdsController.instance;

    public void Initialization()
    {
        _ = Widget;
        if (MyCrossAdsInfo is not { } entry)
            return;

        nameTxt.Text = entry.name;
        gemRewardTxt.Value = Controller?.GemRewardValue ?? 0;
        iconImg.Picture = entry.icon ?? "app-icon";
        CheckShowMe();
    }

    public void CheckShowMe()
    {
        if (MyCrossAdsInfo is not { } entry || Controller is not { } controller)
            return;

        if (controller.IsFinishedCrossAds(entry.id))
        {
            BackendSession.Instance.allCrossAds?.crossAdsInfoLst.Remove(entry);
            Active = false;
            return;
        }

        Active = true;
        // This method runs again on a new entry, a return from pause and a paid claim, so old
        // actions are cleared first; otherwise one click would run several.
        backGroundBtn.Clicked.Clear();
        claimBtn.Clicked.Clear();
        var claimable = controller.IsCrossAdsReadyToClaim(entry.id);
        claimBtn.Skin = StatusImgMenu.Of(claimable ? StatusImageButtonType.GREEN : StatusImageButtonType.GREY);
        claimBtn.Caption.Key = claimable ? "claim" : "crossAdsInstall";
        // An app that is installed but not finished is claimed from the button alone; one not
        // installed opens the store from the button or the row.
        if (claimable)
        {
            claimBtn.Clicked.Add(() => controller.RequestReward(controller.GemRewardValue, entry.id, CheckShowMe));
            return;
        }

        Action openStore = () =>
        {
            TrackNewEvent.TrackCrossPromotion(TrackNewEvent.CrossAdsAction.Click_Link);
            WebLinks.Open(entry.URLStore);
        };
        backGroundBtn.Clicked.Add(openStore);
        claimBtn.Clicked.Add(openStore);
    }

    // An app installed while the game was away is claimable when it comes back.
    protected override void OnPause(bool paused)
    {
        if (!paused)
            CheckShowMe();
    }

    protected override Widget Layout() =>
        backGroundBtn = Button(Look.Quiet, null,
                iconImg = Icon("app-icon", 96),
                nameTxt = Label().Left().Grow(),
                gemRewardTxt = Amount("gem", size: 40),
                claimBtn = Button("claim", Look.Positive).Width(240))
            .Stretch().Height(128).Pad(16, 8);
}
