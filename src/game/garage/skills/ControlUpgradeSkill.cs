namespace Durnax.Game.Garage;

/// <summary>Plays a skill's upgrade, and keeps the button locked until it has ended.</summary>
public sealed class ControlUpgradeSkill(Widget lockBtnUpgrade, Widget avatar, Widget sparkle) : Behaviour
{
    const string Upgrade = "Upgrade";
    const float UpgradeSeconds = 1.2f;
    const float Swell = 0.22f;

    Animator animator = null!;

    public void Play()
    {
        lockBtnUpgrade.Active = sparkle.Active = true;
        animator.Trigger(Upgrade);
    }

    public void TurnOffAnimator() => lockBtnUpgrade.Active = sparkle.Active = false;

    protected override void Build() => animator = Object.Add(new Animator(
        new Clip("Idle", Pose: _ => avatar.Scaled(1)),
        new Clip(Upgrade, UpgradeSeconds, progress => avatar.Scaled(1 + Swell * Curves.Arch(MathF.Sqrt(progress))))
        {
            Next = "Idle",
            Events = [(1, TurnOffAnimator)],
        }));

    // An animation that is cut short never reaches its event.
    protected override void OnDisable() => TurnOffAnimator();
}
