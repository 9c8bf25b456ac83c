/*
 * Moves its object up and down in a looping clip from the moment it is built, until
 * DisableArrowTutorial switches the animator off.
 */
namespace Durnax.Game.Tutorial;

/// <summary>An arrow that bounces over what it points at.</summary>
public sealed class ArrowTutorial : Behaviour
{
    const float BounceSeconds = 0.8f;
    const float RestHeight = 0.5f;
    const float BounceHeight = 0.4f;

    Animator anim = null!;

    public void DisableArrowTutorial() => anim.Enabled = false;

    protected override void Build() =>
        anim = Object.Add(new Animator(new Clip("bounce", BounceSeconds, Bounce) { Loops = true }));

    /// <summary>
    /// The sine is 0 at turns 0 and 1, so the loop closes at 0.5 without a jump.
    /// </summary>
    void Bounce(float turn) => Object.LocalPosition = Vector3.Up * (RestHeight + BounceHeight * MathF.Sin(turn * MathF.PI));
}
