/*
 * Runs the side of the streamer's tab where one button either creates a batch of codes or copies
 * the existing one. Initialization picks the mode: a batch with codes locks the amount field and
 * lists the codes, while no batch opens the field for a new order, unless a cool-down is running.
 * OnFrame counts that cool-down and then unlocks the field and button. An order goes out through
 * the streamer controller, whose answer comes back through Initialization and so switches the
 * mode.
 */
using System.Text;
using Durnax.Rules;
namespace Durnax.Game.Social;

/// <summary>The half of the streamer's tab that makes a batch of codes, lists it and copies it.</summary>
public sealed class GiftcodeRightPanelController(GiftcodeStreamerController streamerController) : View
{
    const string CopyIntro = "Play Kestrune now!! :)";
    const int InvalidAmount = -4;

    public Button generateGiftcodeBtn { get; private set; } = null!;
    public Widget timeCountdownObj { get; private set; } = null!;
    public Label timeCountdownTxt { get; private set; } = null!;
    public Label generateGiftcodeButtonTxt { get; private set; } = null!;
    public Widget giftcodeListViewPanel { get; private set; } = null!;
    public Widget giftcodeInfoPanel { get; private set; } = null!;
    public InputField inputCodeAmountField { get; private set; } = null!;
    public RecyclingList scrollViewOpt { get; private set; } = null!;
    /// <summary>
    /// Methods that use this name read the field; only the initializer reads the constructor
    /// parameter.
    /// </summary>
    public readonly GiftcodeStreamerController streamerController = streamerController;

    public List<string> giftcodeLst { get; private set; } = [];

    /// <summary>Seconds between two redraws of the countdown.</summary>
    public float delayTime = 1;

    /// <summary>Game time of the next redraw.</summary>
    public float currentTime { get; private set; }

    /// <summary>Seconds of cool-down left.</summary>
    public float totalTimeDelay { get; private set; }

    /// <summary>
    /// The button's click handler, set once in Layout, calls whatever is stored here, so changing
    /// the mode replaces the action and never stacks two.
    /// </summary>
    Action? buttonAction;

    public void Initialization(AllGiftcodeProperties? props)
    {
        if (props is { countGC: not 0 })
        {
            // Stops a countdown left from an earlier call; if it ran on, OnFrame would unlock the
            // amount field when it ended.
            totalTimeDelay = 0;
            generateGiftcodeButtonTxt.Key = "copyAll";
            inputCodeAmountField.Interactable = false;
            inputCodeAmountField.Text = props.countGC.ToString();
            CreateGiftcode(props.giftcodes);
            SwitchInfoPanel(true);
            timeCountdownObj.Active = false;
            // ToggleButton also puts on the primary skin, so the secondary one has to be set after
            // this call.
            ToggleButton(generateGiftcodeBtn, true);

            // Copying is a help; making codes, and later claiming the prize, are what the tab is for.
            generateGiftcodeBtn.Skin = Look.Secondary;
            AddEventToActionButton(() => Copy(props));
            return;
        }

        generateGiftcodeButtonTxt.Key = "create";
        SwitchInfoPanel(false);
        timeCountdownObj.Active = false;
        inputCodeAmountField.Interactable = true;
        ToggleButton(generateGiftcodeBtn, true);
        AddEventToActionButton(Create);
        // With no properties, or less than one second of cool-down, the panel stays open for
        // creating.
        if (props is not { cooldown: >= 1 })
            return;

        totalTimeDelay = props.cooldown;
        // Zero lets the next OnFrame draw the countdown without waiting for a redraw time left
        // from before.
        currentTime = 0;
        timeCountdownObj.Active = true;
        inputCodeAmountField.Interactable = false;
        ToggleButton(generateGiftcodeBtn, false);
    }

    /// <summary>
    /// Skin and Interactable change together, so a button that looks disabled also takes no clicks.
    /// The prize side uses this for its claim button too.
    /// </summary>
    public static void ToggleButton(Button button, bool isShow)
    {
        button.Skin = isShow ? Look.Primary : Look.Disabled;
        button.Interactable = isShow;
    }

    public void SwitchInfoPanel(bool isPanelCodeOn)
    {
        giftcodeListViewPanel.Active = isPanelCodeOn;
        giftcodeInfoPanel.Active = !isPanelCodeOn;
    }

    public void AddEventToActionButton(Action action) => buttonAction = action;

    public void CreateGiftcode(List<string> codes)
    {
        // The list's rows read giftcodeLst by index, so the codes are replaced before the new
        // count is set.
        giftcodeLst = codes;
        scrollViewOpt.Count = codes.Count;
        scrollViewOpt.ScrollTo(0);
    }

    /// <summary>Lights the button only for an amount that the server takes.</summary>
    public void LimitInputField(string content)
    {
        // Text that is no number, such as an empty field, leaves the button as it was; Create
        // parses again and drops such text.
        if (int.TryParse(content, out var amount))
            ToggleButton(generateGiftcodeBtn, amount is >= StreamerLimits.Fewest and <= StreamerLimits.Most);
    }

    protected override void OnFrame()
    {
        if (totalTimeDelay <= 0 || Time.Now < currentTime)
            return;

        // GetTimeShow also hands back the seconds until the next redraw, and that step is taken
        // off the total now. With 90 left and a step of 60, 30 remain for the next draw, 60
        // seconds later.
        timeCountdownTxt.Text = KestruneUtility.GetTimeShow(TimeSpan.FromSeconds(totalTimeDelay), out delayTime, isNeedLongDelay: true);
        totalTimeDelay -= delayTime;
        currentTime = Time.Now + delayTime;
        if (totalTimeDelay > 0)
            return;

        // The action is still Create, set by Initialization when the cool-down began, so only the
        // controls need unlocking.
        ToggleButton(generateGiftcodeBtn, true);
        timeCountdownObj.Active = false;
        inputCodeAmountField.Interactable = true;
    }

    protected override Widget Layout() =>
        Column(gap: 24,
            Layers(
                giftcodeInfoPanel = Column(gap: 16, Icon("video", 96), Paragraph("streamerIntro"))
                    .Skinned(Skins.Well).Pad(32),
                giftcodeListViewPanel = Layers(
                        scrollViewOpt = Recycler(() => new CodeLine(), HandleOnItemLoaded).Grow(),
                        streamerController.alertPopup.Hidden())
                    .Skinned(Skins.Well).Pad(16).Hidden())
                .Grow(),
            Row(gap: 16,
                Label("codeCount").Left().Grow(),
                inputCodeAmountField = TextField("codeCountHint", limit: 3, InputKind.WholeNumber).Width(200)
                    .Do(field => field.Changed += LimitInputField).Named("codeCount")),
            timeCountdownObj = Row(gap: 12, Icon("clock", 48), Label("nextBatchIn").Colored(Theme.Muted), timeCountdownTxt = Label())
                .Hidden(),
            Row(gap: 24,
                Button("help", "learnMore", Look.Quiet, () => streamerController.OnClickToggleLearnMore(true)).Named("learnMore"),
                generateGiftcodeBtn = Button(Look.Primary, () => buttonAction?.Invoke(), generateGiftcodeButtonTxt = Label("create").Outlined())
                    .Named("streamerAction")))
        .Skinned(Skins.Panel).Pad(24);

    /// <summary>
    /// An index past the end of the codes gives a blank line instead of an exception.
    /// </summary>
    void HandleOnItemLoaded(CodeLine line, int index) => line.Show(index < giftcodeLst.Count ? giftcodeLst[index] : "");

    void Create()
    {
        if (!int.TryParse(inputCodeAmountField.Text, out var amount))
            return;

        // The range is checked again at the click, and an amount outside it shows the error popup
        // without asking the server.
        if (amount is < StreamerLimits.Fewest or > StreamerLimits.Most)
        {
            GiftcodeErrorPopup.instance?.Show(InvalidAmount);
            return;
        }

        streamerController.CreateGiftcodeItem(amount);
    }

    void Copy(AllGiftcodeProperties props)
    {
        // The clipboard gets the intro line, the store link, an empty line and then one code per
        // line. The codes come from the batch that Initialization bound to the button.
        var text = new StringBuilder().Append(CopyIntro).Append('\n').Append(Links.Current[Links.Site.Store]).Append("\n\n");
        foreach (var code in props.giftcodes)
            text.Append(code).Append('\n');
        Device.Clipboard = text.ToString();
        streamerController.alertPopup.ShowMessage(LocalizationText.GetText("copyGiftCodeToClipboard"));
    }

    /// <summary>One code of the batch.</summary>
    sealed class CodeLine : View
    {
        Label code = null!;

        public void Show(string text) => code.Text = text;

        protected override Widget Layout() => Row(gap: 16, Icon("gift", 48), code = Label().Plain().Left().Grow()).Pad(16, 4);
    }
}
