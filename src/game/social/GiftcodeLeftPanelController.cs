/*
 * Draws the prize side of a streamer's batch: a row of prize cards, a bar of used codes and a
 * claim button. The streamer controller calls Initialization each time a batch arrives or is
 * cleared, and everything on show is redrawn from the properties passed in. A usable batch goes
 * through the cards, the bar and then the button, and anything else goes to SetDefaultInfo. The
 * labels and widgets are assigned in Layout, so both views here must be laid out before they are
 * filled.
 */
namespace Durnax.Game.Social;

/// <summary>The half of the streamer's tab that shows the prize, how far the viewers have got, and the claim.</summary>
public sealed class GiftcodeLeftPanelController(GiftcodeStreamerController streamerController) : View
{
    public readonly List<ItemPrizeGiftcodeController> cardItemLst = [];

    public Line giftcodeItemContainer { get; private set; } = null!;
    public ProgressBar progressBarImg { get; private set; } = null!;
    public Label progressCountTxt { get; private set; } = null!;
    public Button streamerGetCodeBtn { get; private set; } = null!;

    Label noBatchTxt = null!;

    public void Initialization(AllGiftcodeProperties? props)
    {
        // The pattern fails for null as well as for a batch of zero codes, so SetProgressBar never
        // gets a zero to divide by from here.
        if (props is not { countGC: not 0 })
        {
            SetDefaultInfo();
            return;
        }

        CreateCardPrizeContent(props.rewards);
        SetProgressBar(props);
        SetButtonGetStreamerReward(props);
    }

    public void SetDefaultInfo()
    {
        GiftcodeRightPanelController.ToggleButton(streamerGetCodeBtn, false);
        // Drops the claim handler of an earlier finished batch, which would otherwise stay on the
        // button.
        streamerGetCodeBtn.Clicked.Clear();
        progressCountTxt.Text = "0/0";
        progressBarImg.Value = 0;
        ClearPrizes();
    }

    public void CreateCardPrizeContent(List<AllGiftcodeProperties.GiftcodeReward> prizes)
    {
        ClearPrizes();
        foreach (var prize in prizes)
        {
            var row = new ItemPrizeGiftcodeController();
            giftcodeItemContainer.Append(row.Widget);
            // Setting the property writes to the card's labels at once, so it comes after the
            // card's widget has been taken and appended.
            row.giftcodeProperties = prize;
            cardItemLst.Add(row);
        }

        // ClearPrizes has just shown the note, so an empty prize list keeps it and a single card
        // hides it.
        noBatchTxt.Active = cardItemLst.Count == 0;
    }

    public void SetProgressBar(AllGiftcodeProperties props)
    {
        progressCountTxt.Text = $"{props.countGCUsed}/{props.countGC}";
        // The cast keeps the fraction: 3 of 4 used gives 0.75, where whole-number division would
        // give 0.
        progressBarImg.Value = props.countGCUsed / (float)props.countGC;
    }

    public void SetButtonGetStreamerReward(AllGiftcodeProperties props)
    {
        // Handlers add up, so clearing first keeps a second call from making one click send two
        // claims.
        streamerGetCodeBtn.Clicked.Clear();
        var isDone = props.countGCUsed >= props.countGC;
        GiftcodeRightPanelController.ToggleButton(streamerGetCodeBtn, isDone);
        if (isDone)
            streamerGetCodeBtn.Clicked.Add(streamerController.GetStreamerReward);
    }

    protected override Widget Layout() =>
        Column(gap: 16,
            Heading("streamerPrize"),
            Layers(
                giftcodeItemContainer = Row(gap: 16),
                noBatchTxt = Note("streamerNoBatch").PassThrough())
                .MinHeight(176),
            Column(gap: 8,
                Label("codesUsed").Colored(Theme.Muted),
                Layers(progressBarImg = Bar(Theme.Green, height: 48), progressCountTxt = Label().Outlined())),
            streamerGetCodeBtn = Button("claim", Look.Disabled).Named("claimStreamerReward"),
            Button("gift", "haveCode", Look.Secondary, () => GiftcodeInputPanelController.instance!.OpenCodeEntry())
                .Small().Named("haveCode"))
        .Skinned(Skins.Panel).Pad(24);

    void ClearPrizes()
    {
        foreach (var row in cardItemLst)
            row.Widget.Destroy();
        cardItemLst.Clear();
        noBatchTxt.Active = true;
    }
}

/// <summary>One prize of a streamer's batch.</summary>
public sealed class ItemPrizeGiftcodeController : View
{
    Label amountPrizeTxt = null!;
    Label valuePrizeTxt = null!;
    Image avatarPrizeImg = null!;
    Image cardBgImg = null!;

    /// <summary>
    /// Setting null stores it but leaves the card drawn as it was.
    /// </summary>
    public AllGiftcodeProperties.GiftcodeReward? giftcodeProperties
    {
        get;
        set
        {
            field = value;
            if (value != null)
                Fill(value);
        }
    }

    protected override Widget Layout() =>
        Layers(
            cardBgImg = Illustration("cards/frame-plain"),
            Column(gap: 4,
                avatarPrizeImg = Icon(size: 96),
                valuePrizeTxt = Label().Outlined(),
                amountPrizeTxt = Note()))
        .Size(152, 176);

    void Fill(AllGiftcodeProperties.GiftcodeReward prize)
    {
        var config = ConfigGame.Current;
        amountPrizeTxt.Text = $"x{prize.count}";
        valuePrizeTxt.Text = prize.Qty.Grouped();
        avatarPrizeImg.Picture = prize.iconSpr;
        // A skill's Type is a position in skillInformations. Text that is no number, or a position
        // outside the list, leaves the frame as it is, as does a tank that FindTank does not
        // return.
        if (prize.Group == nameof(AllGiftcodeProperties.ItemGroup.SkillCard)
            && int.TryParse(prize.Type, out var skill) && config.skillInformations.ElementAtOrDefault(skill) is { } info)
            cardBgImg.Picture = config.skillCardFrameLst[(int)info.typeSkill];
        else if (prize.Group == nameof(AllGiftcodeProperties.ItemGroup.TankCard) && config.FindTank(prize.Type) is { } tank)
            cardBgImg.Picture = config.tankCardFrameLst[(int)tank.typeTank];
    }
}
