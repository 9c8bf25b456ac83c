namespace Durnax.Game.Shop;

/// <summary>The start page's badge that announces the promotion, and opens it.</summary>
public sealed class PromoAndComboMini : View
{
    public Label timeLeftTxt = null!;

    Label valueTxt = null!;

    public void SetText() => valueTxt.Key = "sale";

    protected override Widget Layout() =>
        Layers(
            Button(Look.Danger, () => PromotionController.instance?.popupAllPromotion.Active = true,
                    new MiniPromotionChangeIcon(),
                    valueTxt = Heading("sale").Grow(),
                    Row(gap: 8, Icon("clock", 36), timeLeftTxt = Label(size: Theme.SmallSize).Outlined()))
                .Stretch().Height(112).Pad(20, 4, 24, 12).Shining().Named("promotion"))
        .PopIn();
}

/// <summary>A picture that steps through the kinds of packs on offer.</summary>
public sealed class MiniPromotionChangeIcon : View
{
    public enum iconType
    {
        coinCard = 0,
        tankCard = 2,
        skillCard = 3,
    }

    const float SecondsEach = 2;

    static readonly IReadOnlyList<string> iconLst = ["coins-2", "gems-2", "card", "skill-card"];

    Image iconPrmotionTypeImg = null!;
    List<iconType> promotionTypeLst = [];
    int round;

    public void ChangeIcon()
    {
        if (promotionTypeLst.Count > 0)
            iconPrmotionTypeImg.Picture = iconLst[(int)promotionTypeLst[round++ % promotionTypeLst.Count]];
    }

    protected override Widget Layout() => iconPrmotionTypeImg = Icon("gift", 88).Wiggling();

    protected override void OnEnable()
    {
        promotionTypeLst = PromotionController.instance?.GetListPromotionType() ?? [];
        round = 0;
        ChangeIcon();
        Repeat(SecondsEach, SecondsEach, ChangeIcon);
    }

    protected override void OnDisable() => CancelTimers();
}
