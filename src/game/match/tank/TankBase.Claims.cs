namespace Durnax.Game.Match.Tank;

// The room relays whatever a member sends, so each copy of a tank judges the calls that would change it. A hit must come
// from the client that controls its attacker, and claim no more than that attacker's gun or skill deals in one hit; and
// all that an attacker has dealt this tank in its life no more than what this copy has seen it fire since the tank came
// back, which its spawn shield keeps older shots from reaching. The bounds are generous on
// purpose: this copy cannot see the balancing bonus of another client's tank, nor the boost that it took, and an honest
// hit must never be lost to a bound.
public abstract partial class TankBase
{
    /// <summary>
    /// How far another client's figure for a tank may stand above this copy's: the bonuses that balancing gives a
    /// beginner, a tank just bought and a bot are known only where that tank is driven.
    /// </summary>
    const float BalancingAllowance = 6;

    /// <summary>The reload power-up doubles every hit on a bot.</summary>
    const float BotHitBoost = 2;

    /// <summary>What the rounding of another client's figures may add.</summary>
    const float RoundingAllowance = 1.05f;
    const int RoundingPoints = 2;

    /// <summary>How long after its mirror shield ends a tank may still hit with the bullets that it turned back.</summary>
    const float ReflectedFlightSeconds = 10;

    /// <summary>How long after its mirror ends on this copy another client may still see a bullet glance off it.</summary>
    const float MirrorLagSeconds = 3;

    /// <summary>
    /// How many times one shot may hit one tank: a boomerang on its way out and back, a bomb's blast and a shell's, and
    /// the reload power-up's double on a bot.
    /// </summary>
    const float HitsOfOneShot = 2;

    /// <summary>
    /// Strongest hits that an attacker may deal beyond what this copy saw it fire: shots fired before this client joined,
    /// and the step of a burst that a quicker line brings in before the burst itself.
    /// </summary>
    const int UnseenHits = 3;

    /// <summary>
    /// What each attacker has dealt this tank in its life, and what it had fired when that life began; by tank, since a
    /// newcomer may take a slot that one left.
    /// </summary>
    readonly Dictionary<TankBase, (float Dealt, float FiredBefore)> ledger = [];

    /// <summary>The most that a drain of saliva that each tank spat on this one may take, by that tank's slot.</summary>
    readonly Dictionary<int, short> salivaDrains = [];

    short peakBulletDamage;
    byte peakLevel;
    float mirrorHeldUntil;
    float strongestShotScale = 1;
    int fragmentsOfOneShot;
    bool shotSwells;

    /// <summary>The most that one hit of this tank on <paramref name="victim"/> can deal.</summary>
    /// <param name="skill">What the damage records book the hit under.</param>
    public int MostOfOneHit(TankBase victim, int skill = Unbooked)
    {
        var most = skill switch
        {
            PlainShot => Math.Max(StrongestShot(), ReflectedShot()),
            >= 0 when skill < Config.skillInfomations.Count => TopSkillDamage(skill),

            // The unbooked hits of bullets doubled on a bot, of a gun or a skill.
            _ => Math.Max(Math.Max(StrongestShot(), ReflectedShot()), TopSkillDamage()),
        };

        if (victim is SmartBot)
            most *= BotHitBoost;

        return (int)Math.Min(most * RoundingAllowance + RoundingPoints, HealthLimit);
    }

    /// <summary>All the damage that this copy has seen the tank fire, each shot at the most that it can deal one tank.</summary>
    public float FiredDamage { get; private set; }

    /// <summary>Counts a shot, a skill or a bullet turned back by a mirror, as this copy makes it.</summary>
    protected void Fired(float damage) => FiredDamage += damage;

    /// <summary>Works out the strongest bullet of the tank's gun, in units of its damage, once the gun is known.</summary>
    void MeasureGun(Bullet? sample)
    {
        var record = TankRecords.Of(TankId);
        var scale = MaxDamageCalculator.GetScaleDamage(TankId);
        if (record.Fragments is { } fragments)
            scale = Math.Max(scale, Math.Max(fragments(Bullets, false).DamageScale, fragments(Bullets, true).DamageScale));
        if (shootnormaltype.Pattern.LastShotMessage == nameof(CMDShoot5cCrit))
            scale = Math.Max(scale, Bullets.CritDamScale5c);
        for (var stage = 0; stage < shootnormaltype.currentBoostBullet.Count; stage++)
            scale = Math.Max(scale, shootnormaltype.ChargeScale(stage));

        strongestShotScale = Math.Max(1, scale);
        shotSwells = sample?.isScaleType ?? false;

        // A bullet that bursts, into fragments that may burst again.
        if (record.Fragments is { } spray)
            fragmentsOfOneShot = spray(Bullets, false).Count * (1 + spray(Bullets, true).Count);
    }

    /// <summary>The most that a bullet of the gun, just fired, can deal one tank: itself, its growth and its fragments.</summary>
    float MostOfGunBullet(Bullet fired)
    {
        var own = shotSwells ? Math.Max(fired.damage, Bullet.SwellLimit(tankLV)) : fired.damage;
        return own + fragmentsOfOneShot * bulletDamage * strongestShotScale;
    }

    float StrongestShot()
    {
        // A newcomer's copy of a tank takes the tank's level without the damage that each level added on the way.
        var grown = startBulletdamage
            + peakLevel * Maths.CeilToInt(childTankTypeForThisPlayer.bulletDamageIndex * startBulletdamage / 100);
        var damage = Math.Max(Math.Max(peakBulletDamage, bulletDamage), grown * (isSuperRobo ? Config.roboBonusDamage : 1));
        var shot = damage * strongestShotScale * BalancingAllowance;
        return shotSwells ? Math.Max(shot, Bullet.SwellLimit(peakLevel) * BalancingAllowance) : shot;
    }

    /// <summary>A bullet that a mirror turned back hits as its holder's, with the damage of whoever fired it.</summary>
    float ReflectedShot()
    {
        if (Time.Now > mirrorHeldUntil + ReflectedFlightSeconds)
            return 0;

        var most = 0f;
        foreach (var tank in Hub.allPlayers)
        {
            if (tank is TankBase other && other != this)
                most = Math.Max(most, other.StrongestShot());
        }

        return most;
    }

    static float TopSkillDamage(int skill) => Config.skillInfomations[skill].skillDamage.Max();

    static float TopSkillDamage()
    {
        var most = 0f;
        for (var skill = 0; skill < Config.skillInfomations.Count; skill++)
            most = Math.Max(most, TopSkillDamage(skill));
        return most;
    }

    /// <summary>Whether a hit that another client reports is one that its sender may make.</summary>
    bool IsFairHit(short damage, short attackerId, short skill)
    {
        // Teams never hurt each other: every weapon passes over its own side.
        if (AttackerDrivenBy(replica.Caller, attackerId) is { } attacker)
            return attacker.teamId != teamId && damage <= attacker.MostOfOneHit(this, skill) && Deal(attacker, damage);

        // This tank's own client reports the hits whose attacker has left the match, and the drain of the saliva that
        // a tank spat on it.
        if (!CalledByController())
            return false;

        return InSlot(attackerId) is null
            || (skill == Unbooked && salivaDrains.TryGetValue(attackerId, out var drain) && damage <= drain);
    }

    /// <summary>The tank in that slot that the sender controls; a slot can hold a tank that a player left behind.</summary>
    static TankBase? AttackerDrivenBy(RoomMember? sender, int attackerId)
    {
        foreach (var tank in Hub.allPlayers)
        {
            if (tank is TankBase attacker && attacker.playerId == attackerId && attacker.IsDrivenBy(sender))
            {
                attacker.EnsureStarted();
                return attacker;
            }
        }

        return null;
    }

    /// <summary>Whether the member's client controls this tank; any does for a call that no member sent.</summary>
    public bool IsDrivenBy(RoomMember? member) => member is null || (replica.Owner ?? Net.Room?.Master) == member;

    /// <summary>Adds a hit to what the attacker has dealt this tank, if that stays within what it has fired.</summary>
    bool Deal(TankBase attacker, short damage)
    {
        var (dealt, firedBefore) = ledger.GetValueOrDefault(attacker);
        dealt += damage;
        var fired = (attacker.FiredDamage - firedBefore) * BalancingAllowance * HitsOfOneShot;
        if (dealt > fired * (this is SmartBot ? BotHitBoost : 1) * RoundingAllowance + UnseenHits * attacker.MostOfOneHit(this))
            return false;

        ledger[attacker] = (dealt, firedBefore);
        return true;
    }

    /// <summary>A new life is hit only by what is fired from now on.</summary>
    void OpenLedger()
    {
        ledger.Clear();
        foreach (var tank in Hub.allPlayers)
        {
            if (tank is TankBase attacker)
                ledger[attacker] = (0, attacker.FiredDamage);
        }
    }

    /// <summary>Notes the saliva, whose drain this tank's own client will report in its spitter's name.</summary>
    void NoteSaliva(int spitter, short damage) =>
        salivaDrains[spitter] = Math.Max(salivaDrains.GetValueOrDefault(spitter), damage);
}
