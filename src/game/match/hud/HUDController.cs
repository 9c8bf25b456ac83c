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

    protected override void Build() => Object.AddChild(Overhead(Vector3.Up * 1.5f, Column(0, label, Row(4, tank_lv, healthSlider))));
}
