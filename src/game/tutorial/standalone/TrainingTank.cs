/*
 * Gives the player's tank and the bots the same body, ground ring and health bar, tinted by side.
 * Build sets these up, and derived classes extend it and decide in TakeDamage what a hit does.
 * Each write to health redraws the bar.
 */
namespace Durnax.Game.Tutorial;

/// <summary>What the player's tank and the bots of the standalone training share: a body, and health in plain numbers.</summary>
public abstract class TrainingTank(string tag, Color side) : Behaviour
{
    public const int FirstHealth = 100;

    protected const int MiddleMuzzle = 1;

    public int maxHealth { get; protected set; } = FirstHealth;

    readonly ProgressBar sliderHealth = Bar(side, height: 32).Width(128);

    /// <summary>
    /// The value is stored unclamped, so a hit of 20 on 10 health leaves -10, while the bar and its
    /// caption show 0. Changing maxHealth alone leaves the bar as it was until health is set again.
    /// </summary>
    public int health
    {
        get;
        set
        {
            field = value;
            OnHealthChange(value);
        }
    }

    protected static TutorialGameManager Manager => TutorialGameManager.Instance!;

    public abstract void TakeDamage(TutorialBulletController bullet);

    protected override void Build()
    {
        (Object.Tag, Object.Layer) = (tag, TagLayerManager.PlayerLayer);
        var ring = new SpriteRenderer(TankArt.BaseRing, 1.45f) { Order = DrawOrder.GroundMarks, Tint = side };
        Object.With(new Body(), new CircleCollider { Radius = TankModel.Radius }).With(Overhead(Vector3.Up * 1.5f, sliderHealth));
        Object.AddChild("pedestal", Vector3.Up * TankArt.GroundMarkHeight).Add(ring);
        // Goes through the setter, so the bar starts full and captioned.
        health = maxHealth;
    }

    void OnHealthChange(int value)
    {
        sliderHealth.Value = Maths.Clamp01((float)value / maxHealth);
        sliderHealth.Caption.Text = $"{Math.Max(0, value)}";
    }
}
