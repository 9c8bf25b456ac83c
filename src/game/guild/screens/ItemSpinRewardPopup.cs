namespace Durnax.Game.Guild.Screens;

/// <summary>The wheel's prize as a card that turns face up when it is shown.</summary>
public sealed class ItemSpinRewardPopup(Widget face) : View
{
    const float TurnSeconds = 0.6f;
    const float FaceUpAt = 0.5f;

    public Animator anim { get; private set; } = null!;

    /// <summary>The card's face: the prize's picture.</summary>
    public Widget skinCard { get; private set; } = null!;

    Widget card = null!;
    Widget back = null!;
    Widget sparkle = null!;

    public bool IsTurning => anim is { State: "OpenCard", IsPlaying: true };

    public bool IsFaceUp => skinCard.Active;

    /// <summary>Runs when the card has turned; nothing waits on it.</summary>
    public void OnAnimationComplete()
    {
    }

    /// <summary>The moment the face comes up.</summary>
    public void CallEff()
    {
        sparkle.Active = true;
        Sfx.CardFlip.Play();
    }

    protected override void OnEnable()
    {
        sparkle.Active = false;
        skinCard.Active = true;
        anim.Play("OpenCard");
    }

    protected override void OnDisable() => Object.Active = false;

    protected override Widget Layout() =>
        Layers(
                sparkle = Layers(Rays(Theme.Gold.WithAlpha(0.6f), 520).FadeIn(), Glow(Theme.Gold.WithAlpha(0.5f), 440)).Hidden(),
                card = Layers(
                    back = Card(Look.Premium.Bottom, Illustration("cards/back").Grow()).Pad(18),
                    skinCard = Card(Theme.Gold, face).Pad(18).Shining()))
            .Size(216, 264).PassThrough()
            .Carrying(anim = new Animator(
                new Clip("OpenCard", TurnSeconds, Turn) { Events = [(FaceUpAt, CallEff), (1, OnAnimationComplete)] }));

    void Turn(float progress)
    {
        var turn = Ease.OutCubic.At(progress);
        skinCard.Active = turn >= FaceUpAt;
        back.Active = !skinCard.Active;
        card.LocalScale = new Vector3(MathF.Abs(MathF.Cos(turn * MathF.PI)), 1, 1);
    }
}
