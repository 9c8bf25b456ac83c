/*
 * Keeps the tank's timed statuses: two shields, invisibility, slowing saliva and ice. The ordinary
 * shield runs as a coroutine of its own, while the other four are end times that StepStatuses
 * compares with the clock, so it has to run repeatedly for them to drain or end. For saliva and
 * ice the tank's own client decides that it was touched and makes a remote call, and the copies
 * that accept it apply the status. ShowShields and ApplyHindrances derive the visible effects and
 * the speed from the current state, and must follow each change to it.
 */
namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    public const float SlowedSpeed = 0.35f;

    /// <summary>How long saliva clings to a tank.</summary>
    public const float slowTime = 8;

    const float DrainInterval = 1;

    // The game time at which each status ends; 0 while it is off.
    public float timerMirrorShield;
    public float timerInvisible;
    public float timerReaperSaliva;
    public float timerFrozen;

    public bool isCallShield { get; private set; }

    /// <summary>The tank stands in a zone where neither shield works.</summary>
    public bool lockShield { get; private set; }

    /// <summary>
    /// These three hold meaning only while IsSlowed is true; SlowPlayer fills them when saliva
    /// first lands.
    /// </summary>
    float nextDrain;
    short drainDamage;
    int drainedBy;

    public bool isCallMirShield => timerMirrorShield > 0;

    public bool IsFrozen => timerFrozen > 0;

    public bool IsSlowed => timerReaperSaliva > 0;

    /// <summary>Invisible by the skill, which no bush-mate sees through.</summary>
    public bool IsCloaked => timerInvisible > 0;

    /// <summary>Raises the shield; level 0 is the one that a tank spawns with.</summary>
    public void RpcActiveShield(byte lv)
    {
        if (Object.ActiveInScene && IsSkillLevel(lv))
            Run(activeShield(lv));
    }

    /// <summary>
    /// The lock hides the effects but stops no timer, so a shield that outlasts it reappears with
    /// only its remaining time.
    /// </summary>
    public void SetShieldLock(bool locked)
    {
        lockShield = locked;
        ShowShields();
    }

    public void MirrorShield(byte lvSkill)
    {
        if (!IsAlive || !IsSkillLevel(lvSkill))
            return;

        // Counted from now, not added to what is left: recast at time 10 with a table value of 5,
        // it ends at 15 whatever stood there before.
        timerMirrorShield = Time.Now + ActivationTime(SkillIds.MirrorShield, lvSkill);
        Witness.HeldMirror(timerMirrorShield);
        ShowShields();
        Sfx.Mirror.Play(Position);
    }

    public void Invisible(byte lvSkill)
    {
        if (!IsAlive || !IsSkillLevel(lvSkill))
            return;

        timerInvisible = Time.Now + ActivationTime(SkillIds.Invisible, lvSkill);
        isInvisible = true;
        Sfx.Vanish.Play(Position);
    }

    public void TakeSlow(SlowPlayerPos slow)
    {
        // Each client may see the touch, but only the tank's own reports it, so one puddle gives
        // one call; the tank's own team is spared.
        if (isMine && slow.teamID != teamId)
            replica.Call(RpcTakeSlow, (byte)slow.playerID, (short)slow.damage);
    }

    public void TakeFrozen(FrozenBomb frozen)
    {
        if (isMine && frozen.teamID != teamId)
            replica.Call(RpcTakeFrozen);
    }

    /// <summary>The tank's own client says that saliva touched it, and how hard the puddle drains.</summary>
    [Remote]
    public void RpcTakeSlow(byte playerId, short damageReduce)
    {
        // The call does not say which level the puddle had, so the limit is the highest damage in
        // the table.
        if (!CalledByController() || damageReduce > Config.skillInformations[SkillIds.ReaperSaliva].skillDamage.Max())
        {
            replica.RefuseCall($"saliva of {damageReduce} on {myName}");
            return;
        }

        Witness.Spat(playerId, damageReduce);
        SlowPlayer(playerId, damageReduce);
    }

    [Remote]
    public void RpcTakeFrozen()
    {
        if (CalledByController())
            FrozenPlayer();
        else
            replica.RefuseCall($"ice on {myName}");
    }

    /// <summary>Slows and drains the tank. More saliva makes it last longer, not hurt more.</summary>
    public void SlowPlayer(int idCreator, short damageReduce)
    {
        if (!IsAlive)
            return;

        GiveAway();
        // Later saliva keeps the first one's creator, damage and rhythm. If it lands at time 10
        // and again at 15, the end moves from 18 to 23, but the drain still counts for the first
        // creator.
        if (!IsSlowed)
        {
            (drainedBy, drainDamage, nextDrain) = (idCreator, damageReduce, Time.Now + DrainInterval);
            Sfx.Splat.Play(Position);
        }

        timerReaperSaliva = Time.Now + slowTime;
        ApplyHindrances();
    }

    public void FrozenPlayer()
    {
        if (!IsAlive)
            return;

        // The call carries no level, so every freeze lasts as long as the table's entry for level
        // 0.
        timerFrozen = Time.Now + ActivationTime(SkillIds.IceBall, 0);
        ApplyHindrances();
        Sfx.Freeze.Play(Position);
    }

    protected static bool IsSkillLevel(int level) => level is >= 0 and <= SkillInformation.TopLevel;

    /// <summary>
    /// The level indexes the table directly, so one that came from a caller must pass IsSkillLevel
    /// first.
    /// </summary>
    static float ActivationTime(int skill, int level) => Config.skillInformations[skill].skillActivationtime[level];

    IEnumerator<Wait> activeShield(byte lv)
    {
        var ends = Time.Now + ActivationTime(SkillIds.Shield, lv);
        isCallShield = true;
        ShowShields();
        // The spawn shield, level 0, goes up without a sound.
        if (lv > 0)
            Sfx.Shield.Play(Position);

        while (Time.Now < ends)
        {
            if (IsLocalPlayer)
                Hub.ShowShieldTime(lv, ends - Time.Now);

            yield return Wait.Frame;
        }

        isCallShield = false;
        ShowShields();
        if (IsLocalPlayer)
            Hub.OnShieldEnded(lv);
    }

    void StepStatuses()
    {
        // Tested before the statuses end, so the last drain still falls due: saliva at time 10
        // drains at 11, 12 and so on up to 18, eight times in all.
        if (IsSlowed && Time.Now >= nextDrain)
        {
            // Stepped from the due time and not from now, so late frames do not stretch the
            // rhythm.
            nextDrain += DrainInterval;
            if (isMine)
                Hurt(drainDamage, drainedBy);
        }

        if (IsFrozen || IsCloaked)
            PutOffHealing();

        EndStatusesDueBy(Time.Now);
    }

    void EndStatusesDueBy(float time)
    {
        if (SkillRunsOut(SkillIds.MirrorShield, ref timerMirrorShield, time))
            ShowShields();

        // When the skill ends, a tank whose tussock flag is set stays invisible.
        if (SkillRunsOut(SkillIds.Invisible, ref timerInvisible, time))
            isInvisible = isInvisibleTussock;

        // The single bar makes both checks run; with a double one, ice that ran out would keep
        // saliva from being checked in the same step.
        if (RunsOut(ref timerFrozen, time) | RunsOut(ref timerReaperSaliva, time))
            ApplyHindrances();
    }

    static bool RunsOut(ref float ends, float time)
    {
        // Zero means off, so each run of a status reports its end once, in the first step at or
        // after that time.
        if (ends == 0 || ends > time)
            return false;

        ends = 0;
        return true;
    }

    /// <summary>Also keeps the skill's button up to date.</summary>
    bool SkillRunsOut(int skill, ref float ends, float time)
    {
        var ranOut = RunsOut(ref ends, time);
        // RunsOut has set a finished timer to 0, so the countdown below is shown only for a skill
        // still running.
        if (ranOut && IsLocalPlayer)
            Hub.OnSkillEnded(skill);
        else if (ends > 0 && IsLocalPlayer)
            Hub.ShowSkillUI(skill, ends - time);

        return ranOut;
    }

    void ShowShields()
    {
        tankeff_cs.spawnEff.Active = isCallShield && !lockShield;
        tankeff_cs.mirrorShieldObj.Active = isCallMirShield && !lockShield;
    }

    void ApplyHindrances()
    {
        // Ice outranks saliva: with both the speed is 0, after the thaw 0.35 while the saliva
        // lasts, then 1.
        slowSpeed = IsFrozen ? 0 : IsSlowed ? SlowedSpeed : 1;
        tankeff_cs.FreezingEff.Active = IsFrozen;
        tankeff_cs.slowTank.Active = IsSlowed;
    }
}
