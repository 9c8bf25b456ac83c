namespace Durnax.Game.Match.Tank;

// One client reports each hit: the one that controls the attacker. Every copy subtracts it, and the tank's own
// controller then has the last word, with the health that is left or with the death. So hits that cross on the wire
// all count, each counts once, and no two clients can name different killers.
public abstract partial class TankBase
{
    public const short HealthLimit = 32500;
    public const short NoKiller = -1;

    /// <summary>The calm that a tank needs before it starts to heal.</summary>
    public const float refillDelayTime = 4;
    public const float refillRate = 0.15f;
    public const float refillSecond = 2;

    const int PlainShot = AnalyticsLog.DamageInfo.NoSkill;

    /// <summary>Damage that the records leave out, such as the drain of saliva.</summary>
    const int Unbooked = -2;

    TextEffectTakeDamage? latestNumber;

    const float HitFlashSeconds = 0.15f;

    public short currentHealth { get; protected set; } = 10;
    public short maxHealth { get; protected set; }

    /// <summary>Seconds to the next regeneration step.</summary>
    public float autoRefillTime { get; private set; } = refillDelayTime;

    float hitFlashEnds;

    public bool isEffectTank => hitFlashEnds > Time.Now;

    /// <summary>Deals damage of any kind, shields or not. Exactly one client calls it for a hit.</summary>
    /// <param name="skill">What the damage records book it under.</param>
    public void Hurt(int damage, int attackerId, int skill = Unbooked)
    {
        if (!IsAlive || damage <= 0)
            return;

        // The copies judge the hit by the attacker's figures, so they hear of any change in those first.
        InSlot(attackerId)?.TellFiguresIfChanged();
        replica.Call(RpcTakeHit, Capped(damage), (short)attackerId, (short)skill);
    }

    [Remote]
    public void RpcTakeHit(short damage, short attackerId, short skill)
    {
        if (replica.Caller is not null && !IsFairHit(damage, attackerId, skill))
        {
            replica.RefuseCall($"a hit of {damage} on {myName} in the name of slot {attackerId}");
            return;
        }

        // The report is booked, not the local bullet: a copy of that is often taken away before it touches.
        if (damage > 0 && skill != Unbooked)
            VarnObserver.PostEvent(MatchEvent.Hit, new TankHit(damage, skill, InSlot(attackerId)?.scoreItem, scoreItem));

        if (!IsAlive || !isStarted || damage <= 0)
            return;

        GiveAway();
        CreateDamageTextEffect(damage, IsOnViewersSide ? TextEffectTakeDamage.OwnSideHurt : TextEffectTakeDamage.EnemyHurt);
        if (IsLocalPlayer || (this is SmartBot && Hub.localPlayer?.playerId == attackerId))
            EffectTank();

        OnHealthChange(Capped(currentHealth - damage), createHealEffect: false);
        if (!isMine)
        {
            Witness.Hit(Time.Now, damage, currentHealth, attackerId);
            return;
        }

        if (currentHealth < 1)
            replica.Call(RpcChangePlayerKilled, attackerId);
        else
            replica.Call(RpcSettleHealth, currentHealth);
    }

    /// <summary>
    /// Sets the health, and shows a gain as a heal. The tank's own client decides its health, within what its copies saw
    /// heal it.
    /// </summary>
    [Remote]
    public void SetHealth(short currentHP) => TakeHealth(currentHP, createHealEffect: true);

    public void OnHealthChange(short value, bool createHealEffect)
    {
        if (createHealEffect && value > currentHealth && TakeHealNotice())
            CreateDamageTextEffect(Capped(value - currentHealth), Theme.Gain);

        currentHealth = value;
        maxHealth = Math.Max(maxHealth, value);
        myHud_cs.ShowHealth(currentHealth, maxHealth);
    }

    /// <summary>Lets a number jump out of the tank, unless that would betray where it hides.</summary>
    public void CreateDamageTextEffect(short dam, Color color)
    {
        if (IsAlive && IsSeen)
            latestNumber = TextEffectTakeDamage.Show(this, dam, color, latestNumber);
    }

    /// <summary>Flashes the tank's display.</summary>
    public void EffectTank()
    {
        if (!isEffectTank)
            hitFlashEnds = Time.Now + HitFlashSeconds;
    }

    /// <summary>What every shot, skill and hit does: it shows a hidden tank for a moment, and puts off its healing.</summary>
    public void GiveAway()
    {
        NonInvisible();
        PutOffHealing();
    }

    /// <summary>Starts the calm before the tank heals again.</summary>
    public void PutOffHealing()
    {
        autoRefillTime = refillDelayTime;
        if (!isMine)
            Witness.Disturbed(Time.Now);
    }

    protected static short Capped(float amount) => (short)Math.Clamp(amount, 0, HealthLimit);

    /// <summary>Tells every copy the health; more than the maximum is cut off.</summary>
    protected void SendHealth(float health) => replica.Call(SetHealth, Math.Min(Capped(health), maxHealth));

    /// <summary>Whether the gain that just arrived gets a green number.</summary>
    protected virtual bool TakeHealNotice() => true;

    protected virtual void RefillHP() { }

    /// <summary>
    /// Takes the health that the tank's own client names, if this copy believes it: no more than its figures allow, and no
    /// more than the health that this copy holds but for a heal that it saw, or the hits that the client may not have yet.
    /// </summary>
    protected void TakeHealth(short health, bool createHealEffect)
    {
        if (CalledByController() && BelievesHealth(health))
            OnHealthChange(health, createHealEffect);
        else
            replica.RefuseCall($"the health {health} of {myName}");
    }

    bool BelievesHealth(short health)
    {
        if (replica.Caller is null || isMine)
            return true;

        // A tank's first call can come before its first frame; its making is what renews it.
        EnsureStarted();
        return Witness.TakeHealth(Time.Now, health, currentHealth, MostFigures(isSuperRobo, LevelsAhead).TopHealth, maxHealth);
    }

    [Remote]
    void RpcSettleHealth(short health) => TakeHealth(health, createHealEffect: false);

    void Regenerate()
    {
        autoRefillTime -= Time.Delta;
        if (autoRefillTime >= 0)
            return;

        if (currentHealth >= maxHealth)
        {
            autoRefillTime = refillDelayTime;
            return;
        }

        autoRefillTime = refillSecond;
        RefillHP();
        SendHealth(maxHealth * refillRate + currentHealth);
    }
}
