/*
 * Holds the tank's guns, its skills and its reload. A shot input comes through ShootAt, which
 * turns the turret, to Shoot, which swallows it, fires the armed skill or spends a round, in that
 * order. Skills cost no rounds and do not ask isShoot. Each skill reports to the manager when it
 * is used up, which starts its cooldown.
 */
namespace Durnax.Game.Tutorial;

public sealed partial class TutorialPlayerController
{
    public const int MostRounds = 8;

    const int HeavyDamage = 150;
    const float ShieldSeconds = 10;
    const float VolleySeconds = 0.2f;
    const float SpreadDegrees = 8;
    const int Volleys = 2;
    const int LeftMuzzle = 0;
    const int RightMuzzle = 2;

    public bool isShoot { get; private set; }

    /// <summary>The next shot input belongs to something else, and is ignored.</summary>
    public bool isPressBtn { get; private set; }

    readonly SceneObject shield_eff = StatusArt.Shield();

    /// <summary>
    /// The first reload takes 3 seconds, longer than a level's own time. At 1.5 seconds a round,
    /// ReloadShare is clamped to 0 for the first half of it.
    /// </summary>
    float timeReload = 3;

    public int currentBulletCount { get; private set; } = MostRounds;

    /// <summary>The skill that the next shot input fires.</summary>
    public int? IDSkill { get; private set; }

    public bool IsShielded => shield_eff.Active;

    /// <summary>How far the next round has come, from 0 to 1.</summary>
    public float ReloadShare => Maths.Clamp01(1 - timeReload / Levels[my_LV].reloadBulletForLV);

    /// <summary>The script lets the shot input fire, or keeps the gun quiet.</summary>
    public void AllowShooting(bool allowed) => isShoot = allowed;

    /// <summary>Whether the next shot input is swallowed, as the tap on a button is.</summary>
    public void IgnoreNextShot(bool ignored = true) => isPressBtn = ignored;

    public void CheckTurretLook(Vector2 posInput)
    {
        if (Camera.Main?.ScreenToGround(posInput, TankModel.MuzzleHeight) is { } point)
            Model.Turret.Yaw = (point - Position).Yaw;
    }

    public void Shoot()
    {
        if (isPressBtn)
        {
            isPressBtn = false;
        }
        else if (IDSkill is { } skill)
        {
            // Cleared before firing, so that one press of the button gives one shot.
            IDSkill = null;
            ShootSkill(skill);
        }
        else if (isShoot && currentBulletCount > 0)
        {
            // One round is spent per shot, not per muzzle: from level 1 on, two bullets of full
            // damage leave for it.
            currentBulletCount--;
            foreach (var muzzle in (int[])(my_LV == 0 ? [MiddleMuzzle] : [LeftMuzzle, RightMuzzle]))
                FireRound(muzzle);
        }
    }

    /// <summary>Raises the shield, or arms the spread or the heavy shot.</summary>
    public void UseSkill(int idSkill)
    {
        if (idSkill is SkillIds.Grapeshot or SkillIds.SuperRocket)
            IDSkill = idSkill;
        else if (idSkill == SkillIds.Shield)
            Manager.Run(activeShield(ShieldSeconds));
    }

    IEnumerator<Wait> activeShield(float time)
    {
        // The cooldown starts only when the shield drops, so 10 seconds of shield and 10 of
        // cooldown make 20 from press to press.
        shield_eff.Active = true;
        yield return Wait.Seconds(time);
        shield_eff.Active = false;
        Manager.ReactiveSkill(SkillIds.Shield);
    }

    void ShootAt(Vector2 pixel)
    {
        // Bullets take their direction from the turret, so it has to turn first.
        CheckTurretLook(pixel);
        Shoot();
    }

    void ShootSkill(int idSkill)
    {
        if (idSkill == SkillIds.Grapeshot)
            Run(chipleShoot());
        else
            TutorialBulletController.Fire(Model, MiddleMuzzle, Model.Turret.Yaw, BulletLooks.SuperRocket, Object, HeavyDamage);
        // The spread's volleys are still to come here, at 0.2 and 0.4 seconds; its cooldown does
        // not wait for them.
        Manager.ReactiveSkill(idSkill);
    }

    IEnumerator<Wait> chipleShoot()
    {
        for (var volley = 0; volley < Volleys; volley++)
        {
            yield return Wait.Seconds(VolleySeconds);
            CmdShoot3();
        }
    }

    void CmdShoot3()
    {
        // Fans the three rounds out around the turret's heading: with 1 as the middle muzzle, the
        // turns are 8, 0 and -8 degrees.
        for (var muzzle = LeftMuzzle; muzzle <= RightMuzzle; muzzle++)
            FireRound(muzzle, turn: (MiddleMuzzle - muzzle) * SpreadDegrees);
    }

    void FireRound(int muzzle, float turn = 0) =>
        TutorialBulletController.Fire(Model, muzzle, Model.Turret.Yaw + turn, BulletLooks.Slug, Object,
            Levels[my_LV].damageForLV);

    void Reload()
    {
        // With all rounds loaded the timer stands still, and it goes on from there after the next
        // shot.
        if (currentBulletCount >= MostRounds)
            return;

        timeReload -= Time.Delta;
        if (timeReload > 0)
            return;

        currentBulletCount++;
        timeReload = Levels[my_LV].reloadBulletForLV;
    }
}
