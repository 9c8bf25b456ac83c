namespace Durnax.Game.Match.Tank;

/// <summary>Switches an effect on after a while, and keeps it on.</summary>
public sealed class MoveTargetExp(SceneObject eff) : Behaviour
{
    public float timeLeft { get; private set; } = 1;

    protected override void OnFrame()
    {
        timeLeft -= Time.Delta;
        if (timeLeft <= 0)
            eff.Active = true;
    }
}
