using Durnax.Engine.Text;
using static Durnax.Game.Localisation.LocalizationText;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>A tank's figures at its level.</summary>
public sealed class TankStats(int columns) : GarageView
{
    const int HitPointsPerBonus = 10;

    Label tankHpNumTxt = null!;
    Label tankDamageNumTxt = null!;
    Label tankFireRateNumTxt = null!;
    Label tankRangeTxt = null!;
    Label tankSpeedNumTxt = null!;
    Label tankAccuracyNumTxt = null!;

    /// <summary>The hit points that the player's own level adds to every tank.</summary>
    public static int LevelBonus => Config.BonusHPForOneLevel.ElementAtOrDefault(User.Level) * HitPointsPerBonus;

    public static int Damage(Tank tank, int level) => Tank.GetBulletDamage(tank, level, isShow: true);

    public static string Plus(string amount, Color color) => $" + {RichText.Colored(amount, color)}";

    // A rate after its figure, as the language writes it: "1,200 DPM", "1.200/Min.".
    static string PerMinute(string key, string figure) => LocalizationText.GetText(key).Replace(TextMarkers.Number, figure);

    public void Show(Tank tank, string moreHealth, string moreDamage = "")
    {
        tankHpNumTxt.Text = Tank.GetHP(tank, tank.Level).Grouped() + moreHealth;
        tankDamageNumTxt.Text = PerMinute("damagePerMinute", $"{Damage(tank, tank.Level).Grouped()}{moreDamage}");
        tankFireRateNumTxt.Text = PerMinute("shotsPerMinute", $"{Tank.GetFirerate(tank, tank.Level)}");
        tankRangeTxt.Source = () => GetText(tank.range.ToLowerInvariant()).ToUpperInvariant();
        tankSpeedNumTxt.Text = Measures.Decimal(Tank.GetTankSpeed(tank, tank.Level));
        tankAccuracyNumTxt.Text = Measures.Percent(tank.accuracy);
    }

    /// <summary>Shows the two figures that grow as they would be at another level.</summary>
    public void Preview(Tank tank, int level)
    {
        var color = level > 1 ? Theme.Gain : NotifyIngameController.ColorBlueGrey;
        tankHpNumTxt.Text = RichText.Colored(Tank.GetHP(tank, level).Grouped(), color);
        tankDamageNumTxt.Text = RichText.Colored(PerMinute("damagePerMinute", Damage(tank, level).Grouped()), color);
    }

    public static Widget Figure(string key, Picture icon, out Label value) =>
        // The name takes the room that the figure leaves, and a name of two words goes onto two lines before it shrinks.
        Row(gap: 8,
            Icon(icon, 40),
            Label(key, Theme.SmallSize).Colored(Theme.Muted).Left().Grow().Wrapped(),
            value = Label(size: 30).Outlined())
        .Skinned(Skins.Well).MinHeight(56).Pad(8, 0, 12, 0);

    protected override Widget Layout() =>
        Grid(columns, gap: 8,
            Figure("hp", "heart", out tankHpNumTxt),
            Figure("damage", "damage", out tankDamageNumTxt),
            Figure("fireRate", "ammo", out tankFireRateNumTxt),
            Figure("range", "range", out tankRangeTxt),
            Figure("tankSpeed", "speed", out tankSpeedNumTxt),
            Figure("accurary", "crosshair", out tankAccuracyNumTxt));
}
