/*
 * Show either adds to the caller's latest number or spawns one from the pool; Setup then writes
 * the sum, picks a random drift and restarts the clock. OnFrame advances that clock, and Pose
 * derives place, size and opacity from it until the number returns to the pool. Callers must pass
 * back what Show last returned, or hits will not add up.
 */
namespace Durnax.Game.Match.Tank;

/// <summary>The number that jumps out of a tank when it is hurt or healed. All tanks share one pool of them.</summary>
public sealed class TextEffectTakeDamage : Behaviour
{
    /// <summary>Hits that follow each other more closely than this add up in one number.</summary>
    const float BurstSeconds = 0.35f;

    const float HopSeconds = 1.2f;
    const float FadeStart = 0.5f;
    const float PunchSeconds = 0.15f;
    const float PunchScale = 1.3f;
    const float SideGap = 16;
    const float m_jumpPower = 0.5f;

    public static readonly Color OwnSideHurt = Theme.Red.Lighter(0.2f);
    public static readonly Color EnemyHurt = Color.Hex(0xFFE9A8);

    static readonly Vector3 m_originalPosition = Vector3.Up * 2.6f;
    static readonly Vector2 m_jumpRangeX = new(-0.5f, 0.5f);
    static readonly Vector2 m_jumpRangeY = new(0.5f, 0.7f);
    static readonly Template Number = Template.Of<TextEffectTakeDamage>();

    public readonly Label text = Literal("", Theme.HeadingSize).Outlined();

    WorldCanvas canvas = null!;
    TankBase? tank;
    Vector3 hop;
    float age;
    int total;

    /// <param name="latest">What this returned for the same tank the last time.</param>
    public static TextEffectTakeDamage Show(TankBase tank, int amount, Color color, TextEffectTakeDamage? latest)
    {
        // A number back in the pool keeps an age past HopSeconds, so a stale reference fails here;
        // one respawned for another tank fails the tank test. Same-coloured hits of 30 and 20, 0.2
        // seconds apart, show 30, then 50.
        if (latest is not { age: < BurstSeconds } number || number.tank != tank || number.text.Color != color)
        {
            number = PoolManager.Spawn<TextEffectTakeDamage>(Number, tank.Position, Quaternion.Identity);
            (number.tank, number.total) = (tank, 0);
        }

        number.Position = tank.Position;
        number.total += amount;
        number.Setup(Measures.Grouped(number.total), color);
        return number;
    }

    public void Setup(string content, Color color)
    {
        text.Text = content;
        text.Color = color;
        hop = new Vector3(Rng.Range(m_jumpRangeX.X, m_jumpRangeX.Y), Rng.Range(m_jumpRangeY.X, m_jumpRangeY.Y), 0);
        // Each added hit reopens the burst window, so a steady stream can outlast BurstSeconds in
        // one number.
        age = 0;
        // Without this, a reused number would keep its last faded pose until the next frame.
        Pose();
    }

    protected override void Build() => Object.AddChild(canvas =
        Overhead(m_originalPosition, text.Margin(SideGap, 0), Crowding.GivesWay));

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age < HopSeconds)
            Pose();
        else
            PoolManager.Despawn(Object);
    }

    void Pose()
    {
        var share = age / HopSeconds;
        canvas.LocalPosition = m_originalPosition + hop * share + Vector3.Up * (m_jumpPower * Curves.Arch(share));
        text.LocalScale = new Vector3(float.Lerp(PunchScale, 1, Maths.Clamp01(age / PunchSeconds)));
        // The bounds run backwards so that opacity falls with age: 1 at 0.5 seconds, 0.5 at 0.85,
        // 0 at 1.2.
        text.Alpha = Maths.InverseLerp(HopSeconds, FadeStart, age);
    }
}
