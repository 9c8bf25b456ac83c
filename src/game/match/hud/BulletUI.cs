/*
 * Firing hides a pip and shows the clock, which then stays until pip 8 is lit again or
 * DisableClock is called.
 */
namespace Durnax.Game.Match.Hud;

/// <summary>A magazine as a row of pips, with a clock for its reload. Pips count from 1.</summary>
public sealed class BulletUI : View
{
    const int Pips = 8;

    public readonly Image[] bullet = [.. Enumerable.Range(0, Pips).Select(_ => Icon("bullet", 32))];
    public readonly Dial Clock = RingDial(Theme.Orange, size: 32, thickness: 6).Hidden();

    public void RespawnBullet(int num)
    {
        // Only lights pips: zero lights none, more than 8 lights them all, and the clock is left
        // alone.
        foreach (var pip in bullet.Take(num))
            pip.Active = true;
    }

    public void Shoot(int index)
    {
        bullet[index - 1].Active = false;
        EnAbleClock();
    }

    public void EnableBulletPos(int index)
    {
        bullet[index - 1].Active = true;
        if (index == Pips)
            DisableClock();
    }

    /// <summary>
    /// The dial fills as the wait shrinks: 0.25 left shows 0.75.
    /// </summary>
    public void SetClockValue(float left) => Clock.Value = 1 - left;

    public void EnAbleClock() => Clock.Active = true;

    public void DisableClock() => Clock.Active = false;

    protected override Widget Layout() => Row(gap: 0, [.. bullet, Clock]);
}
