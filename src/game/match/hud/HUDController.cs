/*
 * Lays out a tank's overhead display and changes its bars and texts as callers report health,
 * shots and reloads. The magazine is one bar cut into MaxBulletNum divisions: a shot lowers it, a
 * reload sets it directly as a share, and its colour tells loaded from reloading.
 * CreateTriggerBullet must come before the first shot is shown, since until then the bar counts as
 * a magazine of one.
 */
namespace Durnax.Game.Match.Hud;

/// <summary>The display over a tank: name, level and health, and for the player's own tank its ammunition.</summary>
public sealed partial class HUDController : Behaviour
{
    const float Height = 1.55f;
    const float BarWidth = 120;
    const float TextSize = 24;

    static readonly Color LoadedColor = Theme.Orange;
    static readonly Color ReloadingColor = Color.Hex(0xE8EEFF);

    public readonly Label label = Literal("", TextSize).Plain().Outlined().MaxWidth(260);
    public readonly Label tank_lv = Literal("1", TextSize).Outlined();

    /// <summary>Warns that shields do not work where the tank stands.</summary>
    public readonly Widget shield_obj = Layers(Icon("shield", 40), Icon("ban", 52)).Hidden();

    public readonly TankBar healthSlider = new TankBar { Trails = true }.Size(BarWidth, 26);
    public readonly TankBar bulletSlider = new TankBar { Color = LoadedColor }.Size(BarWidth, 14).Hidden();

    readonly Label healthNum_txt = Literal("", 22).Outlined().Cover(-4);

    /// <summary>
    /// Starting at -1 makes the first health be written, even if it is 0.
    /// </summary>
    int shownHealth = -1;
    bool showsMagazine = true;

    public int MaxBulletNum { get; private set; } = 1;

    public Color healthBar_color { set => healthSlider.Color = value; }

    public void ShowHealth(int health, int maximum)
    {
        // The cast keeps the fraction: 50 of 200 gives 0.25, where whole numbers would give 0.
        healthSlider.Value = (float)health / maximum;
        if (health != shownHealth)
            healthNum_txt.Text = (shownHealth = health).Grouped();
    }

    public void ShowHitFlash(bool shown) => healthSlider.Flashes = shown;

    /// <summary>Only the driver knows what is in a magazine.</summary>
    public void HideMagazine() => showsMagazine = bulletSlider.Active = false;

    public void CreateTriggerBullet(int maxnum)
    {
        // At least 1, because DisableBullet divides by it. With 4 divisions, a shot fired with 3
        // left sets the bar to (3 - 1) / 4 = 0.5.
        bulletSlider.Divisions = MaxBulletNum = Math.Max(1, maxnum);
        bulletSlider.Active = showsMagazine;
    }

    /// <param name="curNum">The shots that were left before this one.</param>
    public void DisableBullet(int curNum) => bulletSlider.Value = (curNum - 1f) / MaxBulletNum;

    public void ReEnable() => bulletSlider.Value = 1;

    public void ShowReloading() => bulletSlider.Color = ReloadingColor;

    public void ShowReload(float share) => bulletSlider.Value = share;

    public void SetDefaultUI()
    {
        bulletSlider.Color = LoadedColor;
        if (GameController.Instance?.localPlayer is { bulletNum: 0 } tank)
            tank.ArrowTank?.SetToRed();
    }

    /// <summary>
    /// The canvas is kept for HangOver to move. It starts at Height because HangsBelow starts
    /// false, and HangOver does nothing while the side is unchanged.
    /// </summary>
    protected override void Build() => Object.AddChild(overhead = Overhead(Vector3.Up * Height,
        Column(gap: 0,
            shield_obj,
            label,
            Row(gap: 2,
                Layers(tank_lv).Skinned(Skins.Plate(Theme.Rim, radius: 11)).Size(34),
                Column(gap: 0, healthSlider.Holding(healthNum_txt), bulletSlider))),
        Crowding.Jostles));
}
