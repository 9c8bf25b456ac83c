/*
 * Shows one reward as a card with two sides, posed by an animator. Reveal plays the flight out of
 * the box, during which CallEff sets off glow and sound and the end reports back through the
 * opened callback; ShowInSummary skips the flight and lays the card face up. Both clips go through
 * Pose, which alone decides which side shows.
 */
using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>
/// The card of one reward. It flies out of the box face down and turns over; in the summary it lies with the others.
/// </summary>
public sealed class TreasureItem(TreasureOneItem item, Color? boxSparks, Action<TreasureItem> opened) : View
{
    const float OpenSeconds = 0.8f;
    const float TurnFrom = 0.4f;
    /// <summary>
    /// Halfway between TurnFrom and the end, (0.4 + 1) / 2 = 0.7, where the turn reaches 0.5 and
    /// the face appears. Change one without the other and the sound and glow miss that moment.
    /// </summary>
    const float FaceUpAt = 0.7f;
    const float RevealScale = 1.7f;
    const float HurriedSpeed = 3;

    static readonly Vector2 InTheBox = new(-560, 40);

    /// <summary>By rarity.</summary>
    static readonly SoundClip[] cardTypeClip = [Sfx.CardFlip, Sfx.Gem, Sfx.Reward, Sfx.LevelUp];

    Animator animator = null!;
    Widget card = null!;
    Widget face = null!;
    Widget back = null!;
    Widget cardEff = null!;
    Widget valueCard = null!;

    public TreasureOneItem Item => item;

    /// <summary>
    /// Also false before the layout has made the animator, since a null does not match the pattern.
    /// </summary>
    public bool isAniRunning => animator is { State: "OpenCard", IsPlaying: true };

    public Color Color => item.typeItem is { } rarity ? Theme.Of(rarity) : Look.Secondary.Bottom;

    public void Reveal()
    {
        Active = true;
        animator.Play("OpenCard");
    }

    /// <summary>
    /// At triple speed the 0.8 seconds of the opening take about 0.27.
    /// </summary>
    public void Hurry() => animator.Speed = HurriedSpeed;

    public void ShowInSummary(float delay)
    {
        Active = true;
        cardEff.Active = false;
        card.PopIn(delay);
        // This clip holds the card at turn 1, which is face up, at its place and at normal size.
        animator.Play("CloseCard");
    }

    /// <summary>
    /// A reward without a rarity gets no rays, and its burst takes the box's colour instead of its
    /// own. A box without sparks gives no burst at all.
    /// </summary>
    protected override Widget Layout() =>
        Layers(
                cardEff = Layers(
                    item.typeItem is null ? null : Rays(Color.WithAlpha(0.7f), 1000).FadeIn(),
                    Glow(Color, 900).FadeIn(),
                    boxSparks is { } sparks ? Celebration.Burst(item.typeItem is null ? sparks : Color, radius: 560) : null)
                        .Hidden(),
                card = Layers(
                    back = Card(Look.Premium.Bottom, Illustration("cards/back").Grow()).Pad(18),
                    face = Card(Color,
                        Illustration(item.spriteTreasure).Grow(),
                        Literal(item.cardName, Theme.SmallSize).Outlined(),
                        valueCard = Layers(Amount()).Skinned(Skins.Pill).Height(52)).Pad(18).Shining()))
            .Size(248, 328).PassThrough()
            .Carrying(animator = new Animator(
                new Clip("OpenCard", OpenSeconds, PoseOpening) { Events = [(FaceUpAt, CallEff), (1, () => opened(this))] },
                new Clip("CloseCard", Pose: _ => Pose(Vector2.Zero, scale: 1, turn: 1))));

    Label Amount() =>
        (item.typeTreasure == BoxRewardKind.SkinCards ? Label("skinCard") : Literal($"+{item.count.Grouped()}", 36)).Outlined();

    void CallEff()
    {
        cardEff.Active = true;
        // A reward without a rarity falls back to index 0, the plain card flip.
        cardTypeClip[(int)(item.typeItem ?? default)].Play();
    }

    void PoseOpening(float progress)
    {
        // The flight is over at FaceUpAt. At progress 0.35 it is half through in time, but the
        // ease has it at 0.875: the card is an eighth of the way from its goal and at scale 1.49.
        var flown = Ease.OutCubic.At(progress / FaceUpAt);
        var place = InTheBox * (1 - flown) - new Vector2(0, 200 * Curves.Arch(flown));
        Pose(place, RevealScale * flown, Maths.InverseLerp(TurnFrom, 1, progress));
    }

    /// <param name="turn">From 0, face down, to 1.</param>
    void Pose(Vector2 offset, float scale, float turn)
    {
        face.Active = turn >= 0.5f;
        back.Active = !face.Active;
        valueCard.Alpha = Maths.InverseLerp(0.8f, 1, turn);
        // The box stands to the other side in a mirrored screen, and the card comes out of it there.
        card.Offset = card.IsReflected ? offset with { X = -offset.X } : offset;
        // The width follows the cosine: full at turn 0, nothing at 0.5, full again at 1. The sides
        // are swapped at 0.5, when the card is edge-on, so the change is not seen.
        card.LocalScale = new Vector3(scale * MathF.Abs(MathF.Cos(turn * MathF.PI)), scale, 1);
    }
}
