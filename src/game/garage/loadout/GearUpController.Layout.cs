/*
 * Builds the loadout as three columns: the scrolling tank list, the chosen tank with its skins and
 * figures, and the skills with their slots and the two buttons. Layout assigns the labels, boxes
 * and buttons that the rest of the class fills in, so those fields are null until it has run. It
 * also registers the screen, which is how the skill slots and skin items reach it through
 * Instance.
 */
namespace Durnax.Game.Garage;

public sealed partial class GearUpController
{
    const float SlotSide = 136;

    /// <summary>The pictures in the three slots.</summary>
    public readonly List<Image> skillImgLst = [.. SkillDropZone.SlotKeys.Select(_ => Icon(SkillDropZone.EmptyPicture, SlotSide))];
    public readonly SetTankController setTankController = new();

    public Button fightButton { get; private set; } = null!;

    /// <summary>
    /// The tank, skill and skin containers start empty. The first Refresh appends an item for each
    /// tank and skill, and as many skin items as the tank with the most skins needs; later ones
    /// reuse them.
    /// </summary>
    readonly Grid tankContainer = Grid(2, gap: 16);
    readonly Grid skillContainer = Grid(4, gap: 16);
    readonly Line skinContainer = Row(gap: 20);
    readonly RarityChip rarity = new();
    readonly TankStats stats = new(columns: 2);
    readonly SkinBonusLine skinBonus = new();

    ScrollView tankScroll = null!;
    Label tankNameTxt = null!;
    Label levelTxt = null!;
    Label timeLeftTxt = null!;
    AmountLabel bonusValue = null!;
    Widget bonusBox = null!;

    /// <summary>Closes the screen, if three skills are equipped.</summary>
    public Button ConfirmButton { get; private set; } = null!;

    protected override Widget Layout()
    {
        // Instance finds the screen by its class; the second claim registers it under the
        // interface as well.
        Singles.Claim(this);
        Singles.Claim<ILoadoutScreen>(this);
        return Page(Label("gearUp"), Close,
                Row(gap: 24,
                    Layers(tankScroll = Scroll(tankContainer.Pad(16))).Skinned(Skins.Glass).Width(488),
                    ChosenTank().Grow(),
                    Skills().Width(528)))
            .OnBackKey();
    }

    Widget ChosenTank() =>
        Column(gap: 12,
            Layers(
                Glow(Theme.Blue.WithAlpha(0.5f), 800),
                setTankController.Widget.MaxHeight(640).Margin(top: 40),
                Row(
                    NumberPlate(levelTxt = Label(), size: 80),
                    Column(gap: 0, tankNameTxt = Heading().Left(), rarity.Widget.Aligned(Anchor.Left)))
                    .At(Anchor.TopLeft),
                bonusBox = Column(gap: 0,
                    Row(gap: 12, Label("bonus").Colored(Theme.Orange), bonusValue = Amount("exp")),
                    timeLeftTxt = Label(size: 24).Colored(Theme.Muted))
                    .Skinned(Skins.Glass).Pad(16, 8).At(Anchor.TopRight))
                .Grow(),
            skinContainer.Margin(bottom: 8),
            skinBonus,
            Layers(stats).Skinned(Skins.Panel).Pad(8));

    /// <summary>
    /// Both buttons check for empty slots through PressOk as long as no mode is chosen. Once one
    /// is, the fight button starts the match directly.
    /// </summary>
    Widget Skills() =>
        Column(
            Panel(
                Heading("skills"),
                Row(gap: 16, skillImgLst.Select(Slot)),
                Note("gearUpIntro"),
                skillContainer)
                .Pad(24, 16).Grow(),
            Row(
                fightButton = Button("fight", Look.Secondary, FightOrChooseMode).Grow().Stretch(),
                ConfirmButton = Button("ok", Look.Primary, PressOk).Grow().Stretch()));

    /// <summary>
    /// The index counts from 0 but slots count from 1, so the first picture gets skillIndex 1 and
    /// the name slot-1. The drag listener sits on the surrounding layers and moves just the
    /// picture, so the well stays in place.
    /// </summary>
    static Widget Slot(Image picture, int index) =>
        Layers(picture).Skinned(Skins.Well).Pad(4).Hug().Named($"slot-{index + 1}")
            .Carrying(new DropSkill { skillIndex = index + 1, img_follow = picture });
}
