/*
 * Sends the tank's skill shots and builds them on each client's copy. Shoottype3 picks the id and
 * makes the remote call; CallSkill or Grapshoot then checks sender and level, tells Witness, and
 * has CreateSuperBullet make what the skill type asks for. The ice ball takes its own path through
 * CreateBombPrezze, since it needs a target place instead of a heading. Beam and flame also raise
 * a flag, which stays up until EndStream is called.
 */
namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    const float GrapeshotWindUp = 0.15f;
    const float GrapeshotPause = 0.1f;
    const int GrapeshotVolleys = 3;
    const int GrapeshotPellets = 3;
    const float GrapeshotFanDegrees = 10;
    const float IceBallHeight = 0.1f;

    public bool isUsingLazer { get; private set; }

    public bool isUsingFire { get; private set; }

    /// <summary>The beam or the flame that the tank poured has gone back to its pool.</summary>
    public void EndStream(SkillStream stream)
    {
        // Anything that is not a LazerBullet is taken for the flame, so a third kind of stream
        // would need its own branch here.
        if (stream is LazerBullet)
            isUsingLazer = false;
        else
            isUsingFire = false;
    }

    /// <summary>The turret's heading as it travels with a shot.</summary>
    public short TurretHeading => (short)turret.Yaw;

    [Remote]
    public void CallSkill(short y, byte type, byte bulletlv, int id)
    {
        if (!CalledByController() || !IsSkillLevel(bulletlv))
            return;

        Witness.UsedSkill(type, bulletlv);
        if (this is Player && type != SkillIds.TimerBomb)
            turretShock();

        CreateSuperBullet(MuzzlePoint(MiddleMuzzle), Quaternion.FromYaw(y), type, bulletlv, id);
    }

    /// <summary>One volley of the grapeshot: a fan of three pellets.</summary>
    [Remote]
    public void Grapshoot(short y, int id, byte bulletlv)
    {
        if (!CalledByController() || !IsSkillLevel(bulletlv))
            return;

        Witness.UsedSkill(SkillIds.Grapeshot, bulletlv);
        turretShock();
        for (var i = 0; i < GrapeshotPellets; i++)
        {
            // The muzzle index also sets the angle: with y = 90, pellets 0, 1 and 2 leave the
            // left, middle and right muzzles at 100, 90 and 80 degrees.
            var heading = Quaternion.FromYaw(y + (MiddleMuzzle - i) * GrapeshotFanDegrees);
            CreateSuperBullet(MuzzlePoint(i), heading, SkillIds.Grapeshot, bulletlv, id + i);
        }

        // The pellets used id to id + 2, so a bot's counter moves to the last of them: after a
        // volley with id 7 it stands at 9, and the next shot gets 10.
        if (this is SmartBot)
            idBullet = id + GrapeshotPellets - 1;
    }

    [Remote]
    public void CreateBombPrezze(Vector3 putPos, byte lv)
    {
        // A NaN or infinite coordinate makes the squared length non-finite as well, so one test
        // covers all three.
        if (!CalledByController() || !IsSkillLevel(lv) || !float.IsFinite(putPos.LengthSquared()))
            return;

        Witness.UsedSkill(SkillIds.IceBall, lv);
        GiveAway();
        CreateBezier(Position with { Y = IceBallHeight }, putPos, lv);
        OnIceBallThrown();
    }

    /// <summary>Makes this client's copy of what a skill puts into the arena.</summary>
    public virtual void CreateSuperBullet(Vector3 pos, Quaternion rota, byte type, byte bulletlv, int id)
    {
        GiveAway();
        // A type without a case makes nothing, though GiveAway has already run.
        switch (type)
        {
            case SkillIds.Grapeshot:
                // All three pellets take the middle muzzle's height, so the fan starts level even
                // if the muzzles differ.
                LaunchSkillBullet(type, pos with { Y = Model.Muzzles[MiddleMuzzle].Position.Y }, rota, bulletlv, id);
                break;
            case SkillIds.TimerBomb:
                LaunchSkillBullet(type, pos.Flat, rota, bulletlv, id);
                break;
            case SkillIds.SuperRocket:
                LaunchSkillBullet(type, pos, rota, bulletlv, id);
                // CallSkill shocks the turret only for a Player, so a bot's rocket gets its flash
                // and recoil here.
                turretShock();
                break;
            case SkillIds.ReaperSaliva:
                SpitSaliva(pos.Flat, rota, bulletlv);
                break;
            case SkillIds.Lazer:
                isUsingLazer = true;
                StartLaser(pos, rota, bulletlv);
                break;
            case SkillIds.FlameThrower:
                isUsingFire = true;
                StartFlame(pos, rota, bulletlv);
                break;
        }
    }

    /// <summary>The grapeshot, run by the controlling client.</summary>
    protected IEnumerator<Wait> chipleShoot(byte level)
    {
        // Held through the pauses too, so that the volleys, sent about 0.15, 0.25 and 0.35 seconds
        // after the start, count as one burst.
        isShooting = true;
        for (var volley = 0; volley < GrapeshotVolleys; volley++)
        {
            yield return Wait.Seconds(volley == 0 ? GrapeshotWindUp : GrapeshotPause);
            Shoottype3(SkillIds.Grapeshot, level);
        }

        isShooting = false;
    }

    /// <summary>Sends one shot of a skill, which the gun has to wait for as for one of its own.</summary>
    protected void Shoottype3(int idSkill, byte level)
    {
        // Raised before sending, so the call carries an id that this counter has not yet given
        // out.
        idBullet++;
        if (idSkill == SkillIds.Grapeshot)
            replica.Call(Grapshoot, TurretHeading, idBullet, level);
        else
            replica.Call(CallSkill, TurretHeading, (byte)idSkill, level, idBullet);

        shootnormaltype.RestFor(bulletInterval);
    }

    protected virtual void OnIceBallThrown() { }
}
