using Durnax.Game.Shop;

namespace Durnax.Game.Ads;

/// <summary>
/// Gems for installing other apps: the server lists them, the menu's button counts those that can be claimed now, and
/// each installed app pays once, when the server accepts the claim. While there are offers the button stands in
/// place of the share button.
/// </summary>
public sealed class CrossAdsController(CrossAdsButton crossAdsButton, Widget shareButton) : Behaviour
{
    const int DefaultGemReward = 20;

    public CrossAdsPanel? crossAdsPanel { get; private set; }

    public bool hasCrossAds { get; private set; }

    public int GemRewardValue { get; private set; } = DefaultGemReward;

    public CrossAdsButton Button => crossAdsButton;

    public static CrossAdsController? instance => Singles.Find<CrossAdsController>();

    static BackendSession Session => BackendSession.Instance;

    static List<AllCrossAds.CrossAdsInfo> Entries => Session.allCrossAds?.crossAdsInfoLst ?? [];

    public void Initialization(object? _ = null)
    {
        if (!Session.IsOnlineSession || Session.IsTutorial())
            return;

        GemRewardValue = RemoteConfigControl.Current.GetCrossAdsConfig();
        Outside.Backend.Send(EventCodes.GetCrossAdvertise, [], response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"The promoted apps did not come: {response.Errors.Json}");
                return;
            }

            var data = response.ScriptData;
            var list = data.Read<CrossAdList>() is { HasApps: true } apps ? AllCrossAds.Of(apps) : null;
            hasCrossAds = list is not null;
            if (list is not null)
                Session.TakeCrossAds(list);
            CheckShowButton(hasCrossAds);
            if (!hasCrossAds)
                return;

            crossAdsButton.Initialization(CountAdsCanClaim(), OnShowCrossAdsPanel);
            if (crossAdsPanel is { Active: true } panel)
                panel.RefreshAdsItem([.. Entries]);
            StopRoutines();
            Run(GetCrossAdsImage());
        });
    }

    /// <summary>
    /// Finds each entry's icon, one after another. Icons are the game's own pictures, named by the server: nothing is
    /// fetched from outside, and a name that could be a path finds nothing.
    /// </summary>
    public IEnumerator<Wait> GetCrossAdsImage()
    {
        foreach (var entry in Entries.ToList())
        {
            if (IsPictureName(entry.URLImage) && Assets.Exists($"pictures/{entry.URLImage}.svg"))
                entry.icon = entry.URLImage;
            else
                Log.Info($"No picture for the promoted app {entry.id}");
            yield return Wait.Frame;
        }
    }

    static bool IsPictureName(string name) => name.Length is > 0 and < 64 && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '-');

    public void CheckShowButton(bool hasCrossAds)
    {
        if (hasCrossAds)
            crossAdsButton.Initialization(CountAdsCanClaim(), null);
        crossAdsButton.Active = hasCrossAds;
        shareButton.Active = !hasCrossAds;
    }

    public int CountAdsCanClaim() => Entries.Count(entry => IsCrossAdsReadyToClaim(entry.id));

    public bool IsCrossAdsReadyToClaim(string crossAdsId) => IsInstalledCrossAds(crossAdsId) && !IsFinishedCrossAds(crossAdsId);

    /// <summary>A desktop has no package manager to ask: the server's list of promoted apps says which are installed.</summary>
    public bool IsInstalledCrossAds(string crossAdsId) =>
        Session.allCrossAds?.crossAdsInfoLst.Exists(app => app.id == crossAdsId && app.installed) == true;

    public bool IsFinishedCrossAds(string crossAdsId) => Session.applicationUser.crossAdsDoneLst?.Contains(crossAdsId) == true;

    public void OnShowCrossAdsPanel()
    {
        crossAdsPanel = PopupNewController.instance?.ShowPopup(PopupNewController.PopupType.CrossAds, Entries) as CrossAdsPanel;
        TrackNewEvent.TrackCrossPromotion(TrackNewEvent.CrossAdsAction.Click_FreeGem_Button);
    }

    /// <summary>The server pays its own amount once per app; a refusal changes nothing.</summary>
    public void RequestReward(int gem, string crossAdsId, Action? myAction)
    {
        Log.Info($"reward: {gem}");
        DataLayer.Current.RewardCrossAdvertise(crossAdsId, gem, paid =>
        {
            if (!paid)
                return;

            TrackNewEvent.TrackCrossPromotion(TrackNewEvent.CrossAdsAction.Claim_Gem);
            myAction?.Invoke();
            crossAdsButton.Initialization(CountAdsCanClaim(), null);
        });
    }

    // What was installed meanwhile is the server's to say.
    protected override void OnPause(bool paused)
    {
        if (!paused)
            Initialization();
    }

    protected override void OnCreate()
    {
        Singles.Claim(this);
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, Initialization);
    }

    protected override void OnDestroy() =>
        VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, Initialization);
}
