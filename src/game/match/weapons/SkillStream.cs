namespace Durnax.Game.Match.Weapons;

/// <summary>A skill that pours out of its owner's muzzle for a while and hurts in ticks: the laser and the flame.</summary>
public abstract class SkillStream(int skillId, SoundClip sound) : Behaviour, IPoolable
{
    /// <summary>A tank takes damage each time that it has been in the stream for longer than this.</summary>
    const float timeActiveDamage = 0.2f;

    /// <summary>The share of the sound after which it starts again, so that it runs on without a gap.</summary>
    const float SoundOverlap = 0.7f;

    /// <summary>Of one tick.</summary>
    public short damage { get; private set; }

    float ends;
    float nextSound;

    protected TankBase owner_Player { get; private set; } = null!;

    protected SceneObject Muzzle => owner_Player.Model.Muzzles[TankBase.MiddleMuzzle];

    /// <returns>The most that it can deal one tank, in a tick each time.</returns>
    public float OnCreate(byte lv, TankBase owner)
    {
        var skill = ConfigGame.Current.skillInformations[skillId];
        owner_Player = owner;
        damage = (short)skill.skillDamage[lv];
        ends = Time.Now + skill.skillActivationtime[lv];
        nextSound = 0;
        Pour();
        return damage * (skill.skillActivationtime[lv] / timeActiveDamage + 1);
    }

    public virtual void OnDespawn()
    {
        if (owner_Player.Exists() && owner_Player.IsLocalPlayer)
            GameController.Instance?.OnSkillEnded(skillId);
    }

    // Late, or it would trail a frame behind a turning turret.
    protected sealed override void OnLateFrame()
    {
        if (!owner_Player.IsAlive || Time.Now >= ends)
        {
            PoolManager.Despawn(Object);
            return;
        }

        if (Time.Now >= nextSound)
        {
            nextSound = Time.Now + sound.Seconds * SoundOverlap;
            sound.Play(owner_Player.Position);
        }

        if (owner_Player.IsLocalPlayer)
            GameController.Instance?.ShowSkillUI(skillId, ends - Time.Now);

        Pour();
    }

    /// <summary>Follows the muzzle and works on whoever is in the way, for one frame.</summary>
    protected abstract void Pour();

    /// <summary>Adds this frame to a tank's time in the stream, and hurts it when a tick is full.</summary>
    protected void Expose(TankBase tank, ref float exposure)
    {
        if (tank.teamId == owner_Player.teamId || tank.IsShielded)
            return;

        exposure += Time.Delta;
        if (exposure <= timeActiveDamage)
            return;

        exposure = 0;
        tank.TakeHarm(damage, owner_Player, owner_Player.playerId, skillId);
    }
}
