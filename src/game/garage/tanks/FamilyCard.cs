/*
 * Fills a panel with a tank family's picture, name, description and ratings for health, damage and
 * speed. Show can be called again for another family, since it overwrites each of these.
 */
namespace Durnax.Game.Garage;

/// <summary>What a family of tanks is like, in a few words and three ratings.</summary>
public sealed class FamilyCard : View
{
    readonly Rating imgArrOfHP = Pips(color: Theme.Green);
    readonly Rating imgArrOfDamage = Pips(color: Theme.Red);
    readonly Rating imgArrOfSpeed = Pips(color: Theme.Blue);

    Image characterImg = null!;
    Label titleTxt = null!;
    Label characterDesTxt = null!;

    public void Show(MainTankType family)
    {
        characterImg.Picture = family.sprite;
        // The family goes by the name of its first tank, so it needs at least one; an empty list
        // would throw when the text is made.
        titleTxt.Source = () => LocalizationText.GetText("tankFamily", family.childTankTypes[0].tankName);
        // Title and description are set as functions, which read the family when the text is made.
        characterDesTxt.Source = () => family.topDescription;
        imgArrOfHP.Value = family.indexOfHP;
        imgArrOfDamage.Value = family.indexOfDamage;
        imgArrOfSpeed.Value = family.indexOfSpeed;
    }

    protected override Widget Layout() =>
        Panel(
            Row(characterImg = Icon(size: 104), titleTxt = Paragraph().Outlined().Left().Grow()),
            characterDesTxt = Paragraph().Font(28).Colored(Theme.Muted).Left(),
            Divider(),
            Row(Icon("heart", 48), imgArrOfHP.Grow()),
            Row(Icon("damage", 48), imgArrOfDamage.Grow()),
            Row(Icon("speed", 48), imgArrOfSpeed.Grow()));
}
