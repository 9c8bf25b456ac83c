/*
 * Sets up a firing range for each modelled tank and one more for the skills, each with a gunner
 * and a victim. ShowGun presses the trigger as the gun's firing style demands and times its
 * pictures from there; ShowSkills uses one skill after another on the same range. Since Shot waits
 * before it takes a picture, delays add up along a chain.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Drawing;
using Durnax.Game.Match.Tank;
using Durnax.Game.Config;
using Durnax.Game.Match.Weapons;

namespace Durnax.Dev.Tours;

/// <summary>Every tank's gun and every skill at work.</summary>
public sealed class WeaponsTour : Tour
{
    protected override void Walk(World world)
    {
        foreach (var tankId in TankTemplates.Modelled)
            Visit(new FiringRange(world, tankId, distance: 4.2f), range => ShowGun(range, tankId));

        Visit(new FiringRange(world), ShowSkills);
    }

    /// <summary>
    /// Both players quit after the show, so that they do not pile up from one tank to the next.
    /// </summary>
    static void Visit(FiringRange range, Action<FiringRange> show)
    {
        show(range);
        range.Gunner.Quit();
        range.Victim.Quit();
    }

    void ShowGun(FiringRange range, string tankId)
    {
        var (gunner, gun) = (range.Gunner, range.Gun);
        var style = gun.shootnormaltype.Pattern.Style;
        gunner.Do(() => gun.PressShoot());
        // This style fires on release, so the charge is pictured while the trigger is still held,
        // and the later delay counts from letting go.
        if (style == Firing.HeldCharge)
            Shot(gunner, $"{tankId}-charging", after: 2.7f).Do(gun.OnControlPointerUp);
        // This gun fires without a release: 0.4 + 0.1 = 0.5 seconds pass before the delay of the
        // main picture starts.
        if (style == Firing.AutoCharge)
            Shot(gunner, $"{tankId}-charging", after: 0.4f).Wait(0.1f);
        // A second press 0.22 seconds after the first brings the other half of the alternating
        // fire into the same picture.
        if (style == Firing.Alternating)
            gunner.Wait(0.22f).Do(() => gun.PressShoot());

        var bursts = tankId is "0b" or "4b";
        Shot(gunner, tankId, after: bursts ? 0.72f : 0.42f);
        // The landing comes 1.35 seconds after the main picture, so 0.42 + 1.35 = 1.77 seconds
        // after the press for a gun without bursts.
        if (style == Firing.Throw)
            Shot(gunner, $"{tankId}-landing", after: 1.35f);

        if (tankId is "0a" or "0f" or "2a")
            ShowAim(range, tankId);
    }

    /// <summary>Towards the end of a wall, which cuts the fan short.</summary>
    void ShowAim(FiringRange range, string tankId)
    {
        const float PastTheWall = 66;
        var place = FiringRange.Stand + Vector3.FromYaw(PastTheWall) * 4;
        // The pointer works in screen coordinates, so the place in the world is converted by the
        // gunner's own camera.
        var gunner = range.Gunner.Wait(2).Point(range.Gunner.Read(() => Camera.Main!.WorldToScreen(place)));
        Shot(gunner.Down(Key.MouseLeft), $"{tankId}-aiming", after: 0.3f).Up(Key.MouseLeft);
    }

    /// <summary>
    /// The order matters, as all skills share one target: a rest of zero means that a second
    /// picture of the same skill follows, and longer rests let an effect die down.
    /// </summary>
    void ShowSkills(FiringRange range)
    {
        Show(SkillIds.Grapeshot, "grapeshot", 0.42f, rest: 1);
        Show(SkillIds.SuperRocket, "rocket", 0.15f, rest: 0);
        Shot(range.Gunner, "rocket-hit", after: 0.2f).Wait(1);
        Show(SkillIds.Lazer, "laser", 0.5f, rest: 0);
        range.Use(SkillIds.MirrorShield, range.Victim);
        // The laser is still on when the victim raises the shield; the aim is turned 4 aside for
        // this picture and set back to East afterwards.
        Shot(range.Aim(FiringRange.East - 4).Gunner, "laser-mirrored", after: 0.1f).Wait(3);
        range.Aim(FiringRange.East);
        Show(SkillIds.FlameThrower, "flame", 0.7f, rest: 2.5f);
        Show(SkillIds.IceBall, "ice-ball", 1.9f, rest: 0);
        Shot(range.Gunner, "ice-ball-burst", after: 0.7f).Wait(3);
        range.MendTarget().PlaceTarget(2);
        Show(SkillIds.TimerBomb, "bomb", 0.8f, rest: 0);
        // The blast is caught 0.8 + 0.62 = 1.42 seconds after the bomb is used.
        Shot(range.Gunner, "bomb-blast", after: 0.62f).Wait(2);
        Show(SkillIds.ReaperSaliva, "saliva", 1.2f, rest: 4);
        Show(SkillIds.Shield, "shield", 0.5f, rest: 4);
        Show(SkillIds.Invisible, "invisible", 0.5f, rest: 0);

        void Show(int skill, string name, float after, float rest) => Shot(range.Use(skill), name, after).Wait(rest);
    }
}
