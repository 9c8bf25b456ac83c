/*
 * Builds the widgets of the skill dialog and keeps references to those that the panel's other
 * methods fill in. The fields marked null! get their values while Layout runs, so nothing may
 * write to them before that. The upgrade, unlock and buy buttons lie in one place, and the logic
 * shows at most one of them at a time.
 */
namespace Durnax.Game.Garage;

public sealed partial class SkillDetailPanel
{
    public PriceButton upgradeBtn { get; private set; } = null!;
    public Button unlockBtn { get; private set; } = null!;
    public PriceButton buyBtn { get; private set; } = null!;

    readonly RarityChip rarity = new();
    readonly CardProgress progress = new("skill-card", height: 48);
    readonly UpgradeSparkle sparkle = new(size: 420);
    readonly Image avatar = Icon(size: 224);
    /// <summary>
    /// Lies in the same layers as the buttons, and ControlUpgradeSkill turns it on while the
    /// upgrade plays.
    /// </summary>
    readonly Widget lockBtnUpgrade = Blocker().Hidden();

    ControlUpgradeSkill upgradeLock = null!;
    Widget card = null!;
    Button videoBtn = null!;
    Label nameTxt = null!;
    Label levelTxt = null!;
    Label descriptionTxt = null!;
    Label hintTxt = null!;
    Label reloadTxt = null!;
    Label activationTxt = null!;
    Label damageTxt = null!;
    Label speedTxt = null!;
    Label radiusTxt = null!;

    protected override Widget Layout()
    {
        // Registers the panel under its type, which is how the instance property finds it.
        Singles.Claim(this);
        return Dialog(nameTxt = Label(), width: 1200,
            Column(gap: 16,
                Row(gap: 40, Portrait().Width(380), Figures().Grow()),
                hintTxt = Note().MinHeight(40),
                Layers(
                    upgradeBtn = PriceButton("coin", look: Look.Primary, key: "upgradeSkill").MinWidth(440),
                    unlockBtn = Button("unlock", "unlock", Look.Primary).MinWidth(440),
                    buyBtn = PriceButton("gem", key: "buy").MinWidth(440),
                    lockBtnUpgrade)),
            onClose: Close)
        .OnBackKey().Carrying(upgradeLock = new ControlUpgradeSkill(lockBtnUpgrade, avatar, sparkle));
    }

    /// <summary>
    /// The card is kept in a field because its skin changes with the rarity of the skill shown.
    /// </summary>
    Widget Portrait() =>
        card = Card(Theme.Steel,
            rarity,
            Layers(sparkle.Hidden(), avatar, videoBtn = IconButton("video", size: 64).At(Anchor.TopRight)).Grow(),
            levelTxt = Heading(),
            progress.Widget.Margin(8, 8))
        .Pad(24);

    /// <summary>
    /// Each Figure call returns a row and hands out its value label, which is later filled with
    /// text and faded through its container.
    /// </summary>
    Widget Figures() =>
        Column(gap: 8,
            descriptionTxt = Paragraph().Left().MinHeight(136),
            TankStats.Figure("skillCooldown", "reload", out reloadTxt),
            TankStats.Figure("skillDuration", "clock", out activationTxt),
            TankStats.Figure("damage", "damage", out damageTxt),
            TankStats.Figure("tankSpeed", "speed", out speedTxt),
            TankStats.Figure("skillRadius", "range", out radiusTxt));
}
