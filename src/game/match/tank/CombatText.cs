namespace Durnax.Game.Match.Tank;

/// <summary>Lets a notice drift across the screen, by the same step every frame.</summary>
public sealed class CombatText : Behaviour
{
    float speed;
    Vector3 direction;

    public void Initialize(float speed, Vector3 direction) => (this.speed, this.direction) = (speed, direction);

    protected override void OnFrame() => Object.LocalPosition += Object.LocalRotation * direction * speed;
}
