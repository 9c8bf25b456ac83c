namespace Durnax.Game.Match.Tank;

/// <summary>The number that jumps out of a tank when it is hurt or healed. All tanks share one pool of them.</summary>
public sealed class TextEffectTakeDamage : Behaviour
{
    const float HopSeconds = 1.2f;
    const float FadeStart = 0.5f;
    const float m_jumpPower = 1;

    static readonly Vector3 m_originalPosition = Vector3.Up * 2.4f;
    static readonly Vector2 m_jumpRangeX = new(-0.5f, 0.5f);
    static readonly Vector2 m_jumpRangeY = new(0.5f, 0.7f);
    static readonly Template Number = Template.Of<TextEffectTakeDamage>();

    public readonly Label text = Literal("", Theme.HeadingSize).Outlined();

    WorldCanvas canvas = null!;
    Vector3 hop;
    float age;

    public static void Show(Vector3 place, int amount, Color color) =>
        PoolManager.Spawn<TextEffectTakeDamage>(Number, place, Quaternion.Identity).Setup($"{amount}", color);

    public void Setup(string content, Color color)
    {
        text.Text = content;
        text.Color = color;

        // Pure red is too dark for the usual dark outline.
        text.Ink = text.Ink with { OutlineColor = color == Color.Red ? Color.White : Theme.Ink };
        hop = new Vector3(Rng.Range(m_jumpRangeX.X, m_jumpRangeX.Y), Rng.Range(m_jumpRangeY.X, m_jumpRangeY.Y), 0);
        age = 0;
        Pose();
    }

    protected override void Build() => Object.AddChild(canvas = Overhead(m_originalPosition, text));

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
        canvas.LocalPosition = m_originalPosition + hop * share + Vector3.Up * (4 * m_jumpPower * share * (1 - share));
        text.Alpha = Maths.InverseLerp(HopSeconds, FadeStart, age);
    }
}
