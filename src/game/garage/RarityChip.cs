namespace Durnax.Game.Garage;

/// <summary>The name of a rarity on a plate of its colour.</summary>
public sealed class RarityChip : View
{
    readonly Label caption = Label();

    public void Show(TypeTankAndSkill rarity)
    {
        caption.Key = $"{rarity}".ToLowerInvariant();
        Widget.Skin = Skins.Plate(ConfigGame.Current.colorForAnyTypeSkills[(int)rarity], radius: 14);
    }

    protected override Widget Layout() => Chip(caption, Theme.Steel);
}
