namespace Durnax.Game.Match.Tank;

// TODO(weapons): only what the rest of the tank calls is declared.
public abstract partial class TankBase
{
    /// <summary>The flash and recoil of one shot.</summary>
    public void turretShock() { }

    /// <summary>Where a shot from the left (0), middle (1) or right (2) muzzle starts.</summary>
    public Vector3 MuzzlePoint(int muzzle) => Model.Muzzles[muzzle].Position;

    /// <summary>Throws this client's copy of an ice ball; <see cref="GetMiddlePos"/> gives its velocity.</summary>
    public void CreateBezier(Vector3 start, Vector3 end, byte lv) { }

    /// <summary>At the start, once the figures are known: sets up the shoot routine, the aim indicator and the throw marker.</summary>
    protected void ArmGun() { }

    /// <summary>At a respawn, on every copy: a full magazine, no aim indicator, no throw under way.</summary>
    protected void ResetGun() { }

    /// <summary>Spawns and arms a pellet, a timer bomb or a rocket as this tank's, with that id.</summary>
    void LaunchSkillBullet(byte skill, Vector3 pos, Quaternion rota, byte level, int id) { }

    /// <summary>Spawns a puddle with this tank's team and slot.</summary>
    void SpitSaliva(Vector3 pos, Quaternion rota, byte level) { }

    /// <summary>Spawns the beam, and for the player's own tank starts its button's countdown.</summary>
    void StartLaser(Vector3 pos, Quaternion rota, byte level) { }

    /// <summary>Spawns the flame, and for the player's own tank starts its button's countdown.</summary>
    void StartFlame(Vector3 pos, Quaternion rota, byte level) { }
}
