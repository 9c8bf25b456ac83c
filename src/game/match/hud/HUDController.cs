namespace Durnax.Game.Match.Hud;

// TODO(hud): only what the tanks call is declared.
/// <summary>The display over a tank: its name, level and health.</summary>
public sealed class HUDController : Behaviour
{
    public readonly Label label = Literal("", Theme.SmallSize).Plain().Outlined();
    public readonly Label tank_lv = Literal("1", Theme.SmallSize).Outlined();

    readonly ProgressBar healthSlider = Bar(height: 28).Width(128);

    public Color HealthColor { set => healthSlider.Color = value; }

    public void ShowHealth(int health, int maximum)
    {
        healthSlider.Value = (float)health / maximum;
        healthSlider.Caption.Text = $"{health}";
    }

    /// <summary>Called every frame.</summary>
    public void ShowHitFlash(bool shown) { }

    public void SetNotMine() { }

    public void SetDefaultUI() { }

    public void CreateTriggerBullet(int maxnum) { }

    public void DisableBullet(int trigger) { }

    public void ReEnable() { }

    /// <summary>Gives the ammunition bar the colour of a reload.</summary>
    public void ShowReloading() { }

    /// <summary>Fills the ammunition bar so far, from 0 to 1.</summary>
    public void ShowReload(float share) { }

    protected override void Build() => Object.AddChild(Overhead(Vector3.Up * 1.5f, Column(0, label, Row(4, tank_lv, healthSlider))));

    public readonly Widget shield_obj = Layers();
}
