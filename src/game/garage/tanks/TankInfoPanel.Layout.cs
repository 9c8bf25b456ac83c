/*
 * Builds the tank panel's widgets and keeps those that SetInfoData, ShowSkin and ShowUpgradeEffect
 * write to later. Layout sets three columns side by side: name and family, the model above its
 * skins, and the figures with the buttons. The members that start as null! are assigned while this
 * tree is built, so nothing may fill the panel before Layout has run.
 */
namespace Durnax.Game.Garage;

public sealed partial class TankInfoPanel
{
    public readonly CountBadge notifyBadge = Badge();
    public readonly SetTankController mySetTank = new();

    /// <summary>Upgrades an owned tank and unlocks any other.</summary>
    public PriceButton upgradeTankBtn { get; private set; } = null!;
    public PriceButton purchaseTankBtn { get; private set; } = null!;

    readonly RarityChip rarity = new();
    readonly FamilyCard family = new();
    readonly TankStats stats = new(columns: 1);
    readonly CardProgress progress = new("card", height: 52);
    readonly UpgradeSparkle effectUpgradeTank = new(size: 860);

    SkinShelf skins = null!;
    Label tankNameTxt = null!;
    Label tankLevelNumTxt = null!;
    Label tankBulletReloadNumTxt = null!;
    Label levelBonusTxt = null!;
    Label expTxt = null!;
    Label hintTxt = null!;
    Image glow = null!;
    Widget arrows = null!;
    Widget lockedMark = null!;
    Button viewVideoBtnTank = null!;
    /// <summary>
    /// Lies over upgradeTankBtn while the upgrade effect runs, so that a second upgrade cannot be
    /// pressed meanwhile.
    /// </summary>
    Dial lockUpgradeBtn = null!;

    protected override Widget Layout() =>
        Layers(
            Stars(),
            Row(gap: 24,
                Column(Nameplate(), Spacer(), TankStats.Figure("playerLevelBonus", "heart", out levelBonusTxt), family)
                    .Width(488).SlideIn(-48, 0),
                Column(Showroom().Grow(), (skins = new SkinShelf(ClickChooseSkin, Close)).Widget.SlideIn(0, 48)).Grow(),
                Figures().Width(536).Aligned(Anchor.Bottom).SlideIn(48, 0))
                .Pad(ScreenInset, 24))
        .Clipped().OnBackKey().Carrying(manager);

    Widget Nameplate() =>
        Row(gap: 24,
            BackButton(Close).Holding(notifyBadge),
            Column(gap: 4,
                tankNameTxt = Title().Left(),
                Row(gap: 8, rarity, lockedMark = Chip(Label("lockedTank"), Theme.Rim)).Pack(Align.Start))
                .Grow());

    /// <summary>
    /// The video button reads myTank when it is clicked, not when it is built, so it follows the
    /// selection; a tank must be selected by then.
    /// </summary>
    Widget Showroom() =>
        Layers(
            Rays(Theme.Blue.WithAlpha(0.14f), 1150),
            glow = Glow(Theme.Blue, 950),
            effectUpgradeTank.Hidden(),
            mySetTank.Widget.MaxHeight(640).PopIn(),
            arrows = Layers(Arrow("arrow-left", -1).At(Anchor.Left), Arrow("arrow-right", 1).At(Anchor.Right)),
            viewVideoBtnTank = IconButton("video", onClick: () => MovieController.instance?.ClickPlayVideo(myTank!.tankID, ""))
                .At(Anchor.TopRight));

    /// <summary>
    /// The step is added to the tank's index in its family, and PressSelectTank joins the ends: in
    /// a family of three, step 1 from index 2 leads to index 0.
    /// </summary>
    Button Arrow(Picture icon, int step) => IconButton(icon, Look.Quiet.Round, () => manager.PressSelectTank(step), size: 72);

    /// <summary>
    /// PressNextStep checks ownership at each press, so one button can both upgrade and unlock. The
    /// gem button gets its price and action only in SetPurchaseButtonInfo and stays hidden until
    /// then.
    /// </summary>
    Widget Figures() =>
        Panel(
            Row(Heading("level"), NumberPlate(tankLevelNumTxt = Label(), size: 64)),
            Column(gap: 8, stats, TankStats.Figure("bulletReload", "reload", out tankBulletReloadNumTxt)),
            progress,
            Column(gap: 0, hintTxt = Note(), expTxt = Note()).MinHeight(40),
            Layers(
                upgradeTankBtn = PriceButton("coin", 0, Look.Primary, manager.PressNextStep, "upgradeTank").Stretch().Height(104),
                lockUpgradeBtn = Cooldown(radius: 22).Do(it => it.Sweep = Engine.Painting.FillKind.FromLeft)
                    .Blocking().Hidden()),
            purchaseTankBtn = PriceButton("gem", key: "buy").Small().Stretch().Hidden());
}
