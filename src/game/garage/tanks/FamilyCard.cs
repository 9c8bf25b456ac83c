namespace Durnax.Game.Garage;

/// <summary>What a family of tanks is like, in a few words and three ratings.</summary>
public sealed class FamilyCard : View
{
    readonly Rating health = Pips(color: Theme.Green);
    readonly Rating damage = Pips(color: Theme.Red);
    readonly Rating speed = Pips(color: Theme.Blue);

    Image characterImg = null!;
    Label characterDesTxt = null!;

    public void Show(MainTankType family)
    {
        characterImg.Picture = family.sprite;
        characterDesTxt.Source = () => family.topDecribe;
        (health.Value, damage.Value, speed.Value) = (family.indexOfHP, family.indexOfDamage, family.indexOfSpeed);
    }

    protected override Widget Layout() =>
        Panel(
            Row(characterImg = Icon(size: 104), Heading("tankFamily").Left().Grow()),
            characterDesTxt = Paragraph().Font(28).Colored(Theme.Muted).Left(),
            Divider(),
            Row(Icon("heart", 48), health.Grow()),
            Row(Icon("damage", 48), damage.Grow()),
            Row(Icon("speed", 48), speed.Grow()));
}
