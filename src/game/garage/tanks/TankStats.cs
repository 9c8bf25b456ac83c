using Durnax.Engine.Text;
using static Durnax.Game.Localisation.LocalizationText;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Garage;

/// <summary>A tank's figures at its level.</summary>
public sealed class TankStats(int columns) : GarageView
{
    const int HitPointsPerBonus = 10;

    Label health = null!;
    Label damage = null!;
    Label fireRate = null!;
    Label range = null!;
    Label speed = null!;
    Label accuracy = null!;

    /// <summary>The hit points that the player's own level adds to every tank.</summary>
    public static int LevelBonus => Config.BonusHPForOneLevel.ElementAtOrDefault(User.Level) * HitPointsPerBonus;

    public static int Damage(Tank tank, int level) => Tank.GetBulletDamage(tank, level, isShow: true);

    public static string Plus(string amount, Color color) => $" + {RichText.Colored(amount, color)}";

    public void Show(Tank tank, string moreHealth, string moreDamage = "")
    {
        health.Text = Tank.GetHP(tank, tank.Level).Grouped() + moreHealth;
        damage.Text = $"{Damage(tank, tank.Level).Grouped()}{moreDamage} DPM";
        fireRate.Text = $"{Tank.GetFirerate(tank, tank.Level)} RPM";
        range.Source = () => GetText(tank.range.ToLowerInvariant()).ToUpperInvariant();
        speed.Text = $"{Tank.GetTankSpeed(tank, tank.Level)}";
        accuracy.Text = $"{tank.accurary}%";
    }

    /// <summary>Shows the two figures that grow as they would be at another level.</summary>
    public void Preview(Tank tank, int level)
    {
        var color = level > 1 ? Theme.Gain : NotifyIngameController.ColorBlueGrey;
        health.Text = RichText.Colored(Tank.GetHP(tank, level).Grouped(), color);
        damage.Text = RichText.Colored($"{Damage(tank, level).Grouped()} DPM", color);
    }

    public static Widget Figure(string key, Picture icon, out Label value) =>
        Row(gap: 12,
            Icon(icon, 44),
            Label(key, Theme.SmallSize).Colored(Theme.Muted).Left().Grow(),
            value = Label(size: 30).Outlined())
        .Skinned(Skins.Well).MinHeight(56).Pad(12, 0, 16, 0);

    protected override Widget Layout() =>
        Grid(columns, gap: 8,
            Figure("hp", "heart", out health),
            Figure("damage", "damage", out damage),
            Figure("fireRate", "ammo", out fireRate),
            Figure("range", "range", out range),
            Figure("tankSpeed", "speed", out speed),
            Figure("accurary", "crosshair", out accuracy));
}
