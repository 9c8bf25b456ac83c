namespace Durnax.Game.Social;

/// <summary>
/// The streamer's tab: on the right it makes a batch of codes and copies them; on the left it shows the prize, how many
/// codes viewers have used, and the button that claims the prize once all are.
/// </summary>
public sealed class GiftcodeStreamerController : TabPanelBase
{
    public const string EVENT_GET_STREAMER_GIFTCODE = EventCodes.GetStreamerGiftcode;
    public const string EVENT_GET_GIFTCODE_STREAMER = EventCodes.CreateStreamerGiftcode;
    public const string EVENT_GEM_REWARD_STREAMER = EventCodes.StreamerReward;

    const string RewardSource = "Streamer_reward";
    const int GemIcon = 1;

    public readonly GiftcodeRightPanelController rightPanelController;
    public readonly GiftcodeLeftPanelController leftPanelController;
    public readonly GiftcodeAlertMessage alertPopup = new();

    /// <summary>Seconds between two asks of the server.</summary>
    public float delayTimeGetInfo { get; } = 30;

    /// <summary>Game time before which the tab does not ask again.</summary>
    public float currentTime { get; private set; }

    public Widget learnMorePanel { get; private set; } = null!;
    public Widget generateCodePanel { get; private set; } = null!;

    /// <summary>Each half answers to its own tab: the social panel and the gift-code panel each hold one.</summary>
    public GiftcodeStreamerController() => (rightPanelController, leftPanelController) = (new(this), new(this));

    public AllGiftcodeProperties? allGiftcodeProperties { get; private set; }

    /// <summary>The tab that the social panel shows now, or else the one of the gift-code panel.</summary>
    public static GiftcodeStreamerController Current =>
        SocialManager.Instance is { giftcodeStreamer: { Active: true } shown } ? shown : GiftcodeInputPanelController.instance!.streamerTab;

    public override void OpenPanel(bool isOpen)
    {
        base.OpenPanel(isOpen);
        Active = isOpen;
        if (isOpen)
            OpenGenerateGiftcodePanel();
    }

    public void OpenGenerateGiftcodePanel()
    {
        if (Time.Now < currentTime)
            return;

        LoadingPanel.Show(true);
        Outside.Backend.Send(EVENT_GET_STREAMER_GIFTCODE, [], answer =>
        {
            if (!answer.HasErrors)
                Initialization(answer.ScriptData.Read<StreamerBatch>());
            LoadingPanel.Show(false);
            Active = true;
            currentTime = Time.Now + delayTimeGetInfo;
        });
    }

    public void OnClickToggleLearnMore(bool isShow)
    {
        learnMorePanel.Active = isShow;
        generateCodePanel.Active = !isShow;
    }

    /// <summary>Shows the batch, or none.</summary>
    public void Initialization(StreamerBatch? batch)
    {
        allGiftcodeProperties = batch is null ? null : AllGiftcodeProperties.Of(batch);
        allGiftcodeProperties?.CreateGiftcodeInfo();
        rightPanelController.Initialization(allGiftcodeProperties);
        leftPanelController.Initialization(allGiftcodeProperties);
    }

    public void CreateGiftcodeItem(int amount)
    {
        LoadingPanel.Show(true);
        Outside.Backend.Send(EVENT_GET_GIFTCODE_STREAMER, new StreamerCodesOrder(amount).ToScriptData(), answer =>
        {
            if (!answer.HasErrors)
                Initialization(answer.ScriptData.Read<StreamerBatch>());
            LoadingPanel.Show(false);
        });
    }

    public void GetStreamerReward()
    {
        LoadingPanel.Show(true);
        Outside.Backend.Send(EVENT_GEM_REWARD_STREAMER, [], answer =>
        {
            Claimed(answer);
            LoadingPanel.Show(false);
        });
    }

    protected override Widget Layout() =>
        Layers(
            generateCodePanel = Row(gap: 24,
                leftPanelController.Widget.Width(560),
                rightPanelController.Widget.Grow()),
            learnMorePanel = Column(gap: 24,
                Icon("video", 160),
                Paragraph("streamerIntro"),
                Button("ok", Look.Secondary, () => OnClickToggleLearnMore(false)).Named("streamerBack"))
                .Skinned(Skins.Panel).Pad(48).Hidden());

    void Claimed(LogEventResponse answer)
    {
        var claim = answer.ScriptData.Read<StreamerClaim>();
        if (answer.HasErrors || claim.Gems is not { } reward)
            return;

        if (reward < 0)
        {
            Log.Info("Get data failed");
            return;
        }

        PopupController.instance?.ShowSuccessBuySimplePopup(reward, GemIcon);
        if (claim.Wallet.Gems is { } gems)
        {
            EconomyReports.Gems(RewardSource, gems - ApplicationUser.Current.gem);
            ServerCopy.TakeGems(gems);
        }

        ISocialMenu.Found?.CatchUpCounters();
        Initialization(null);
    }
}
