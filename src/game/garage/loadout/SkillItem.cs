/*
 * Draws one skill's tile in the loadout from the player's current state. Layout builds the
 * widgets, and CheckUpdate then sets them from User and Menu, so it has to run again after cards,
 * coins, ownership or the equipped skills change. Item looks the skill up anew at each read and is
 * null while the skill is not owned.
 */
namespace Durnax.Game.Garage;

/// <summary>A skill in the loadout's list. A click opens its details; if it is owned, it can be dragged into a slot.</summary>
public sealed class SkillItem(int skillId) : GarageView
{
    const float Side = 104;

    Button button = null!;
    Image avatar = null!;
    Label levelTxt = null!;
    Widget levelObj = null!;
    Image lockIcon = null!;
    Image equippedMark = null!;
    Image arrowUp = null!;
    ProgressBar cardBar = null!;

    public int IDSkill => skillId;

    public Skill? Item => User.OwnedSkill(skillId);

    public void CheckUpdate()
    {
        var (have, need) = (User.SkillCards(skillId), User.CardsNeeded(KestruneUtility.GetSkill(skillId)));
        // A skill not owned gives null here, which equals no cost, so it does not count as being
        // at the top.
        var isAtTop = Item?.coinUpgrade == Skill.NoNextLevel;
        // The check keeps repeated updates from adding a second Draggable2.
        if (Item != null && button.Find<Draggable2>() is null)
            button.Add(new Draggable2 { index = skillId });

        avatar.Grey = lockIcon.Active = Item is null;
        levelObj.Active = Item != null;
        levelTxt.Text = $"{Item?.LevelSkill}";
        equippedMark.Active = Menu.isUsing(skillId);
        // Cards alone decide for a skill not yet owned; an owned one must pass the coin check too.
        arrowUp.Active = !isAtTop && have >= need && (Item is null || User.coin > Item.coinUpgrade);

        cardBar.Color = have < need ? Theme.Orange : Theme.Green;
        cardBar.Show(have, need);
        // Comes after Show, so that the zero and the "max" caption replace the card count.
        if (isAtTop)
            (cardBar.Value, cardBar.Caption.Key) = (0, "max");
    }

    protected override Widget Layout() =>
        Column(gap: 4,
            button = Clickable(
                avatar = Illustration(KestruneUtility.GetSkill(skillId).skillImageActive),
                levelObj = NumberPlate(levelTxt = Label(), size: 44).At(Anchor.TopLeft, -6, -6),
                lockIcon = Icon("lock", 44).At(Anchor.TopLeft, -6, -6),
                equippedMark = Icon("tick", 44).At(Anchor.BottomRight, -8, -4),
                arrowUp = Icon("upgrade", 40).At(Anchor.TopRight, -8, -6).Bobbing(4, period: 0.8f))
                .Size(Side).Named($"equip-{skillId}").OnClick(() => SkillDetailPanel.instance!.Open(skillId)),
            cardBar = Bar(height: 34).MinWidth(Side));
}
