using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>
/// The box on the opening screen. It rattles until its contents are known, bursts open, and jumps for every card.
/// </summary>
public sealed class BoxModelController : View
{
    const float OpenSeconds = 0.45f;
    const float JumpSeconds = 0.45f;
    const float JumpHeight = 0.16f;
    const float AsideX = -560;

    readonly ModelPanel panel = new();
    BoxModel? model;
    Animator animator = null!;
    Widget glow = null!;

    public TreasureManager.BoxModelType boxType { get; private set; }

    /// <summary>The colour of the sparks that fly with a card; the guild's box has none.</summary>
    public Color? SparkColor => boxType switch
    {
        TreasureManager.BoxModelType.NORMAL => Theme.Blue,
        TreasureManager.BoxModelType.EPIC => Theme.Violet,
        TreasureManager.BoxModelType.LEGENDARY => Theme.Gold,
        _ => null,
    };

    public void SetBoxWithIdID(int boxId)
    {
        boxType = boxId switch
        {
            BoxIds.Epic or BoxIds.Magic => TreasureManager.BoxModelType.EPIC,
            BoxIds.Legendary or BoxIds.SuperRainbow or BoxIds.SuperMagic => TreasureManager.BoxModelType.LEGENDARY,
            BoxIds.Glory => TreasureManager.BoxModelType.GLORYBOX,
            _ => TreasureManager.BoxModelType.NORMAL,
        };
        model = panel.ShowBox(boxId);
        Active = true;
        animator.Play("rattle");
    }

    public void Play(string state) => animator.Play(state);

    protected override Widget Layout() =>
        Layers(glow = Layers(Rays(Theme.Gold.WithAlpha(0.4f), 1000), Glow(Theme.Gold.WithAlpha(0.6f), 760)), panel.Size(760))
            .Size(760).At(Anchor.Center).PassThrough().PopIn()
            .Carrying(animator = new Animator(
                new Clip("rattle", 0.5f, progress => Pose(open: 0, tilt: 6 * Curves.Wobble(progress))) { Loops = true },
                new Clip("hasValue", OpenSeconds, progress => Pose(Ease.OutBack.At(progress), lift: Curves.Arch(progress))),
                new Clip("OneByOne", JumpSeconds,
                    progress => Pose(open: 1, Curves.Arch(progress), 5 * Curves.Wobble(progress, 2)))));

    void Pose(float open, float lift = 0, float tilt = 0)
    {
        glow.Alpha = Maths.Clamp01(0.3f + open);
        // Aside, away from the cards and the panel of what the player has, whichever way the screen reads.
        Widget.Offset = new Vector2((Widget.IsReflected ? -AsideX : AsideX) * Math.Min(open, 1), 0);
        model?.Openness = open;
        panel.Mount.LocalPosition = new Vector3(0, JumpHeight * lift, 0);
        panel.Mount.LocalRotation = Quaternion.Euler(0, 0, tilt);
    }
}
