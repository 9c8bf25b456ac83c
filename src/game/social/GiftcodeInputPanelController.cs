using System.Globalization;
using Durnax.Rules;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Social;

/// <summary>Takes a gift code, of the game's or of a streamer's, and shows what it was worth.</summary>
public sealed class GiftcodeInputPanelController : View
{
    public static GiftcodeInputPanelController? instance => Singles.Find<GiftcodeInputPanelController>();

    public const string EVENT_USE_GIFTCODE = EventCodes.UseNewGiftcode;

    const int LongestCode = GiftCodeRules.LongestCode;
    const int NoAnswer = -1;

    public readonly GiftcodeClaimPopup giftcodeClaimPopup = new();

    /// <summary>The streamer's tab, for whoever opens codes here rather than in the social panel.</summary>
    public readonly GiftcodeStreamerController streamerTab = new();

    TabBar tabs = null!;

    public InputField giftcodeInput { get; private set; } = null!;
    public Button giftcodeBtn { get; private set; } = null!;

    public GiftcodeReward? giftcodeReward { get; private set; }

    public void UseGiftcode(string code)
    {
        LoadingPanel.Show(true);
        Outside.Backend.Send(EVENT_USE_GIFTCODE, new GiftCodeEntry(code).ToScriptData(), OnAnswer);

        // The answer brings its own popup, so the player is not held up waiting for it.
        LoadingPanel.Show(false);
    }

    /// <summary>Shows the field for a code.</summary>
    public void OpenCodeEntry()
    {
        Active = true;
        tabs.Select(0);
    }

    /// <summary>Shows the streamer's codes.</summary>
    public void OpenStreamerCodes()
    {
        Active = true;
        tabs.Select(1);
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        tabs = Tabs(Widgets.Tab("giftCode", "gift").Named("tab-giftCode"), Widgets.Tab("streamerCodes", "video").Named("tab-streamerCodes"))
            .OnSelect(index =>
            {
                streamerTab.OpenPanel(index == 1);
                if (index == 0)
                    giftcodeInput.Focus();
            });
        return Layers(
                Dialog(Label("giftCode"), width: 1600,
                    tabs.Over(
                            Column(gap: 32,
                                Icon("gift", 144),
                                giftcodeInput = TextField("giftCodeHint", LongestCode).Width(760).Named("giftcodeField")
                                    .Do(field => field.Submitted += _ => Send()),
                                giftcodeBtn = Button("send", Look.Primary, Send).Named("sendGiftcode")),
                            streamerTab.Widget)
                        .Height(720),
                    onClose: () => Active = false),
                giftcodeClaimPopup.Hidden())
            .OnBackKey();
    }

    /// <summary>The code goes as typed: spaces and case are the server's business.</summary>
    void Send()
    {
        if (giftcodeInput.Text.Length > 0)
            UseGiftcode(giftcodeInput.Text);
    }

    void OnAnswer(LogEventResponse answer)
    {
        if (answer.HasErrors)
            return;

        var paid = answer.ScriptData.Read<GiftCodeAnswer>();
        var code = paid.Outcome.Code ?? NoAnswer;
        if (code < 0)
        {
            Log.Info($"Use giftcode failed, error: {code}");
            GiftcodeErrorPopup.instance?.Show(code);
            return;
        }

        if (paid.Prize is not { } prize)
            return;

        giftcodeReward = GiftcodeReward.Of(prize);
        giftcodeReward.SetOptionInfo(paid.Total ?? "");
        if (paid.Totals is { } totals)
            giftcodeReward.KeepTotals(totals);
        giftcodeInput.Text = "";
        giftcodeClaimPopup.ShowClaimPopup(giftcodeReward, () => Active = false);
        AnalyticsLog.Current.TrackEventInputGiftCode(giftcodeReward.typeGift);
    }

    /// <summary>What one code paid, as the server describes it, with what the popup shows of it.</summary>
    public sealed class GiftcodeReward
    {
        const string OldKind = "Old";
        const int PlainFrame = 1;

        public string group = "";
        public string typeGift = OldKind;
        public string type = "";
        public int qty;
        public int value;

        public string nameReward = "";
        public Picture cardSpr;
        public Picture rewardIconSpr;

        /// <summary>The item's new total, or a box's result text.</summary>
        public string totalReward = "";

        /// <summary>The answer, which carries the totals that a box's contents changed.</summary>
        public ChangedTotals totals { get; private set; } = new ScriptData().Read<ChangedTotals>();

        public void KeepTotals(ChangedTotals answer) => totals = answer;

        /// <summary>
        /// What a box holds when it only wraps coins, gems and experience: a code worth several amounts comes as a box
        /// of them, which is no chest to open. Empty for any other reward.
        /// </summary>
        public List<BoxReward> WrappedAmounts { get; private set; } = [];

        public static GiftcodeReward Of(GiftCodePrize prize) => new()
        {
            group = prize.Group ?? "",
            typeGift = prize.Source ?? OldKind,
            type = prize.Item ?? "",
            qty = prize.Count ?? 0,
            value = prize.Amount ?? 0,
        };

        public int? TypeNumber => int.TryParse(type, NumberStyles.None, CultureInfo.InvariantCulture, out var number) ? number : null;

        public Tank? TankOf => ConfigGame.Current.FindTank(type);

        public SkillInformation? SkillOf => TypeNumber is { } id ? ConfigGame.Current.skillInformations.ElementAtOrDefault(id) : null;

        public static Picture AmountIcon(BoxRewardKind kind) => kind switch
        {
            BoxRewardKind.Coins => "coins-2",
            BoxRewardKind.Gems => "gems-2",
            _ => "exp",
        };

        // A result that cannot be read, or that holds anything but amounts, is a real box's.
        static List<BoxReward>? AmountsIn(string result)
        {
            var parts = result.Split('&')[0].Split('-', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0 || !parts.All(IsAmount))
                return null;

            return BoxContents.Rewards(result);

            static bool IsAmount(string part) =>
                part.Split('|') is [var kind, var amount]
                && int.TryParse(kind, NumberStyles.None, CultureInfo.InvariantCulture, out var number)
                && (BoxRewardKind)number is BoxRewardKind.Coins or BoxRewardKind.Gems or BoxRewardKind.Experience
                && int.TryParse(amount, NumberStyles.None, CultureInfo.InvariantCulture, out _);
        }

        public void SetOptionInfo(string reward)
        {
            totalReward = reward;
            var config = ConfigGame.Current;
            switch (group)
            {
                case GiftCodeGroups.Coin or GiftCodeGroups.Gem:
                    nameReward = value.Grouped();
                    cardSpr = config.skillCardFrameLst[PlainFrame];
                    rewardIconSpr = group == GiftCodeGroups.Coin ? "coins-2" : "gems-2";
                    break;
                case GiftCodeGroups.Box when AmountsIn(reward) is { Count: > 0 } amounts:
                    WrappedAmounts = amounts;
                    cardSpr = config.skillCardFrameLst[PlainFrame];
                    rewardIconSpr = AmountIcon(amounts[0].Kind);
                    break;
                case GiftCodeGroups.Box when TypeNumber is { } box && box < config.treasureFrameLst.Length:
                    nameReward = LocalizationText.GetText(BoxNames.Keys[box]);
                    cardSpr = config.skillCardFrameLst[PlainFrame];
                    rewardIconSpr = config.treasureFrameLst[box];
                    break;
                case GiftCodeGroups.SkillCard when SkillOf is { } skill:
                    nameReward = skill.skillName;
                    cardSpr = config.skillCardFrameLst[(int)skill.typeSkill];
                    rewardIconSpr = skill.skillImageActive;
                    break;
                case GiftCodeGroups.TankCard when TankOf is { } tank:
                    nameReward = tank.tankName;
                    cardSpr = config.tankCardFrameLst[(int)tank.typeTank];
                    rewardIconSpr = tank.sprite;
                    break;
            }
        }
    }
}
