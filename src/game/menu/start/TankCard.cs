/*
 * Layout builds the card and keeps its labels in fields, and OnFrame fills them from the tank that
 * belongs to the skin in use. OnFrame compares the tank, its level and the language with what it
 * last drew, and writes the labels only when one of the three differs. The skill pictures start
 * out empty and are public, and nothing in this class changes them afterwards.
 */
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Menu;

/// <summary>What the player is about to take into battle: the tank, its figures and the three skills.</summary>
public sealed class TankCard : View
{
    /// <summary>
    /// One picture for each key in SkillDropZone.SlotKeys and in the same order, so an index here
    /// matches the slot at that index there.
    /// </summary>
    public readonly IReadOnlyList<Image> skillImages = [.. SkillDropZone.SlotKeys.Select(_ => Icon(SkillDropZone.EmptyPicture, 96))];

    Label tankName = null!;
    Label rarity = null!;
    Label level = null!;
    Label health = null!;
    Label damage = null!;
    Label range = null!;
    // The language too, since the figures are grouped and the name is written in it.
    (Tank Tank, int Level, string Language) shown;

    protected override Widget Layout() =>
        Column(gap: 16,
            Row(gap: 16,
                Column(gap: 0, tankName = Heading().Left(), rarity = Label(size: Theme.SmallSize).Left()).Grow(),
                NumberPlate(level = Label(), size: 64)),
            Divider(),
            Column(gap: 0,
                Figure("hp", "heart", out health),
                Figure("damage", "damage", out damage),
                Figure("range", "range", out range)),
            Divider(),
            Row(gap: 12, skillImages),
            SmallButton("loadout", Look.Secondary, () => MainMenu.instance?.OpenLoadout())
                .Stretch().Holding(new NotificationMainTank()))
        .Skinned(Skins.Glass).Pad(24);

    protected override void OnFrame()
    {
        // Asked anew on each frame, so a skin or level changed on another screen reaches the card
        // without an event.
        var tank = Tank.GetChildTankType(SkinInUse.Current);
        if (shown == (tank, tank.Level, LocalizationText.Language))
            return;

        // When a level goes from 3 to 4, one part of the tuple differs, so all the labels are
        // written once and the following frames return early.
        shown = (tank, tank.Level, LocalizationText.Language);
        tankName.Text = tank.tankName;
        rarity.Key = $"{tank.typeTank}".ToLowerInvariant();
        rarity.Color = Theme.Of(tank.typeTank);
        level.Text = $"{tank.Level}";
        health.Text = Measures.Grouped(Tank.GetHP(tank, tank.Level));
        damage.Text = Measures.Grouped(Tank.GetBulletDamage(tank, tank.Level, isShow: true));
        range.Key = $"{tank.shootRange}".ToLowerInvariant();
    }

    static Widget Figure(string key, Picture icon, out Label value) => Entry(key, value = Label().Outlined(), icon);
}
