namespace Durnax.Game.Match.Tank;

/// <summary>Hides its object once the player's tank has been without a shield for a while.</summary>
public sealed class ShieldHider : Behaviour
{
    const float PatienceSeconds = 5;

    float time;

    protected override void OnEnable() => time = 0;

    protected override void OnFrame()
    {
        if (GameController.Instance?.localPlayer is not { isCallShield: true })
            time += Time.Delta;

        if (time >= PatienceSeconds)
            Active = false;
    }
}
