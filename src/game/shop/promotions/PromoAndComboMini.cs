/*
 * Draws the badge that opens the promotion popup, and the picture in it that steps through the
 * kinds of packs. By default the badge shows that changing picture, whose list comes from
 * PromotionController each time it is enabled. ShowMiniPromotion turns the badge over to one pack,
 * with its own title and pictures, and copies the time from the label it is given.
 */
namespace Durnax.Game.Shop;

/// <summary>The start page's badge that announces the promotion, and opens it.</summary>
public sealed class PromoAndComboMini : View
{
    const string TankPack = "tankPack";
    const float CopySeconds = 0.5f;

    public Label timeLeftTxt { get; private set; } = null!;

    readonly MiniPromotionChangeIcon changingIcon = new();

    Image iconImg = null!;
    Image tankIconImg = null!;
    Label valueTxt = null!;

    public void SetText() => valueTxt.Key = "sale";

    /// <summary>Makes the badge stand for a single pack, whose time another label counts down.</summary>
    public void ShowMiniPromotion(string promotionPackType, Label timeRun, string promotionTitle, Picture tankIcon)
    {
        var background = $"BackgroundPromotionIcon/{promotionPackType}";
        iconImg.Active = Assets.Exists($"pictures/{background}.svg");
        // Without a background file for this type the picture is cleared and hidden.
        iconImg.Picture = iconImg.Active ? background : null;
        valueTxt.Text = promotionTitle;
        tankIconImg.Picture = tankIcon;
        tankIconImg.Active = promotionPackType == TankPack;
        // The changing picture is the fallback: a tank pack shows its tank icon with or without a
        // background, and another type falls back only when it has no background.
        changingIcon.Active = !tankIconImg.Active && !iconImg.Active;
        // Ends the copying from an earlier label, or two labels would write to the badge in turn.
        CancelTimers();
        Repeat(0, CopySeconds, () => timeLeftTxt.Text = timeRun.Text);
    }

    protected override void OnDisable() => CancelTimers();

    protected override Widget Layout() =>
        Layers(
            Button(Look.Danger, () => PromotionController.instance?.popupAllPromotion.Active = true,
                    changingIcon,
                    iconImg = Icon(size: 88).Hidden(),
                tankIconImg = Icon(size: 88).Hidden(),
                    // The time below the title: a time with words in it takes more room than the badge has across.
                    Column(gap: 0,
                        valueTxt = Heading("sale"),
                        Row(gap: 8, Icon("clock", 36), timeLeftTxt = Label(size: Theme.SmallSize).Outlined())).Grow())
                .Stretch().Height(112).Pad(20, 4, 24, 12).Shining().Named("promotion"))
        .PopIn();
}

/// <summary>A picture that steps through the kinds of packs on offer.</summary>
public sealed class MiniPromotionChangeIcon : View
{
    /// <summary>
    /// The values are positions in iconLst, so coinCard shows "coins-2", tankCard "card" and
    /// skillCard "skill-card". The list and these numbers must change together.
    /// </summary>
    public enum IconType
    {
        coinCard = 0,
        tankCard = 2,
        skillCard = 3,
    }

    const float SecondsEach = 2;

    static readonly IReadOnlyList<string> iconLst = ["coins-2", "gems-2", "card", "skill-card"];

    Image iconPromotionTypeImg = null!;
    List<IconType> promotionTypeLst = [];
    int round;

    public void ChangeIcon()
    {
        // The remainder wraps the round: with two kinds, rounds 0, 1 and 2 show the first, the
        // second and the first again. An empty list leaves the picture as it is.
        if (promotionTypeLst.Count > 0)
            iconPromotionTypeImg.Picture = iconLst[(int)promotionTypeLst[round++ % promotionTypeLst.Count]];
    }

    protected override Widget Layout() => iconPromotionTypeImg = Icon("gift", 88).Wiggling();

    protected override void OnEnable()
    {
        promotionTypeLst = PromotionController.instance?.GetListPromotionType() ?? [];
        round = 0;
        // Shows the first kind at once; the timer brings the later ones.
        ChangeIcon();
        Repeat(SecondsEach, SecondsEach, ChangeIcon);
    }

    protected override void OnDisable() => CancelTimers();
}
