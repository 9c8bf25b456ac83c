using System.Globalization;
using Durnax.Rules;

namespace Durnax.Game.Ads;

/// <summary>
/// The ads box on the start page: one step a watched video, each paying coins, with a wait between two videos, and a
/// free opening once every step is done. The server keeps the steps and the wait; the tile shows what it last said.
/// </summary>
public sealed class AdsBoxControl : View
{
    public const string NoAdsBoxPolicy = "nothing";

    static readonly Look Waiting = new(Color.Hex(0x31457F), Color.Hex(0x22315F));

    public enum BoxStatus
    {
        boxInProgress,
        boxReadyToViewAds,
        boxReadyToOpen,
    }

    /// <summary>The box's terms, from the remote setting "adsBoxData"; keys that it lacks keep these values.</summary>
    public sealed class AdsBoxData
    {
        public int timeAdsDelay = 14400;
        public int maxAdsView = 5;
        public int coinAdsReward = 500;
    }

    public readonly AdsBoxInfoPanel infoPanel = new();

    Widget effectObj = null!;
    Label progressNumTxt = null!;
    ProgressBar progressBarImg = null!;
    Widget progressBarObj = null!;
    Label openTxtObj = null!;
    bool isBoxShown;

    public Button myBtn { get; private set; } = null!;

    /// <summary>What the tile says of the steps, such as "2/5", or of the wait.</summary>
    public string Progress => progressNumTxt.Text;

    public BoxStatus boxStatus { get; private set; }

    public double nextTimeShowAds { get; private set; }

    public AdsBoxData adsBoxData { get; private set; } = new();

    public static AdsBoxControl? instance => Singles.Find<AdsBoxControl>();

    /// <summary>The steps done, as the server last said.</summary>
    public static int CurAdsStep => Prefs.GetInt(AdsProgress.AdsBoxStepKey);

    static string NextTimeViewAdsStr => Prefs.GetString(AdsProgress.AdsBoxNextTimeKey, "");

    static BackendSession Session => BackendSession.Instance;

    static RemoteConfigControl Remote => RemoteConfigControl.Current;

    /// <summary>Expected spenders, guests and a policy of "nothing" have no ads box.</summary>
    public static bool IsOffered => !Remote.GetPlayerSpend() && Remote.GetAdsBoxPolicy() != NoAdsBoxPolicy
        && Session.IsOnlineSession && !Session.IsTutorial();

    public void Initialization(object? _ = null) => OnShowAdsBox(IsOffered);

    public void OnShowAdsBox(bool isShow)
    {
        isBoxShown = Active = isShow;
        if (!isShow)
            return;

        adsBoxData = Remote.Record<AdsBoxData>(AdBoxSettings.SettingKey);
        adsBoxData.maxAdsView = Math.Max(1, adsBoxData.maxAdsView);
        OnChangeAdsOpenProgress(0);
    }

    /// <summary>With a step count, a video has been watched: the server moves the box on and pays. With 0, only redraws.</summary>
    public void OnChangeAdsOpenProgress(object? steps)
    {
        StopRoutines();
        if (steps is int and not 0)
        {
            DataLayer.Current.StepAdsBox(_ => OnChangeAdsOpenProgress(0));
            return;
        }

        var step = Math.Min(CurAdsStep, adsBoxData.maxAdsView);
        openTxtObj.Active = false;
        progressBarObj.Active = true;
        progressBarImg.Value = (float)step / adsBoxData.maxAdsView;
        progressNumTxt.Text = $"{step}/{adsBoxData.maxAdsView}";
        myBtn.Skin = StatusImgMenu.Of(step < adsBoxData.maxAdsView ? StatusImageButtonType.BoxSlotBtn : StatusImageButtonType.YELLOW);
        nextTimeShowAds = double.TryParse(NextTimeViewAdsStr, CultureInfo.InvariantCulture, out var next) ? next : 0;
        Run(RunTimeDelayOpenAds(0));
    }

    public void OnCheckHaveAdsProgress(object? loaded)
    {
        if (boxStatus != BoxStatus.boxReadyToViewAds)
            return;

        var isLoaded = loaded is true;
        effectObj.Active = isLoaded;
        myBtn.Skin = StatusImgMenu.Of(isLoaded ? StatusImageButtonType.GREEN : StatusImageButtonType.BoxSlotBtn);
        infoPanel.OnSetClaimButtonWithAdsProgress(isLoaded);
    }

    public void OnCompleteOpenAdsBox() => OnChangeAdsOpenProgress(0);

    public IEnumerator<Wait> RunTimeDelayOpenAds(float time)
    {
        while (true)
        {
            boxStatus = BoxStatus.boxInProgress;
            effectObj.Active = false;
            var step = Math.Min(CurAdsStep, adsBoxData.maxAdsView);
            var left = nextTimeShowAds - Session.currentMilitime;
            if (step >= adsBoxData.maxAdsView)
            {
                boxStatus = BoxStatus.boxReadyToOpen;
                openTxtObj.Active = true;
                progressBarObj.Active = false;
                effectObj.Active = true;
                infoPanel.SetClaimButton("", canOpen: true, OnCompleteOpenAdsBox);
                yield break;
            }

            if (left <= 0)
            {
                boxStatus = BoxStatus.boxReadyToViewAds;
                if (AdvertiseController.instance?.IsRewardAdsReady() == true)
                {
                    effectObj.Active = true;
                    myBtn.Skin = StatusImgMenu.Of(StatusImageButtonType.GREEN);
                }

                infoPanel.SetClaimButton("", canOpen: false, Watch);
                yield break;
            }

            var text = KestruneUtility.GetTimeShow(TimeSpan.FromMilliseconds(left), out var delay, isNeedLongDelay: true);
            infoPanel.SetClaimButton(text, canOpen: false, null);
            yield return Wait.Seconds(time);
            time = delay;
        }
    }

    static void Watch()
    {
        TrackEventTestCase.TrackAdsBoxViewAdsDetail("Click Watch");
        MenuAds.instance?.CallVideosADShop(AdReward.AdsBoxStep, AnalyticsLog.AdsUnitType.Reward_ads_box);
    }

    void OnClick()
    {
        if (isBoxShown)
            infoPanel.OnShowBoxInfoPanel(BoxIds.Ad, CurAdsStep, adsBoxData);
    }

    protected override Widget Layout() =>
        Column(gap: 4,
            Layers(
                effectObj = Rays(Color.White.WithAlpha(0.55f), 180).Hidden(),
                myBtn = Button(Waiting, OnClick, Icon(ModelIcons.Box(BoxIds.Ad), 96)).Size(112).Named("adBox")),
            Layers(
                progressBarObj = Layers(progressBarImg = Bar(Theme.Gain, 36), progressNumTxt = Label(size: 24).Outlined()),
                openTxtObj = Label("open", 28).Outlined().Colored(Theme.Gain).Hidden())
                .Width(150).Height(36))
        .Hug();

    // For the object's whole life, not only while it shows: a hidden box must still hear the next record load.
    protected override void OnCreate()
    {
        Singles.Claim(this);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
        VarnObserver.RegisterListener(BoxEventId.onCompleteAds, OnChangeAdsOpenProgress);
        VarnObserver.RegisterListener(AdvertiseController.AdEvent.adRewardLoad, OnCheckHaveAdsProgress);
    }

    // The start page is first shown after the record's first load, which the tile has then missed.
    protected override void OnStart() => Initialization();

    protected override void OnDestroy()
    {
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
        VarnObserver.RemoveListener(BoxEventId.onCompleteAds, OnChangeAdsOpenProgress);
        VarnObserver.RemoveListener(AdvertiseController.AdEvent.adRewardLoad, OnCheckHaveAdsProgress);
    }
}
