namespace Durnax.Game.Match.Tank;

// The room relays whatever a member sends, so each copy of a tank judges the calls that would change it. A hit must come
// from the client that controls its attacker, and claim no more than that attacker's gun or skill deals in one hit with
// the figures that its controller told. What the copy has seen of the attacker, its Witness, says whether a shot that
// it fired could reach, and whether all that it has dealt this tank in its life stays within what it has fired since
// the tank came back, which its spawn shield keeps older shots from reaching.
public abstract partial class TankBase
{
    /// <summary>The reload power-up doubles every hit on a bot.</summary>
    const float BotHitBoost = 2;

    /// <summary>How long after its mirror shield ends a tank may still hit with the bullets that it turned back.</summary>
    const float ReflectedFlightSeconds = 10;

    /// <summary>How long after its mirror ends on this copy another client may still see a bullet glance off it.</summary>
    const float MirrorLagSeconds = 3;

    /// <summary>How far a skill's shot or a bullet turned back by a mirror may hurt from where it left: an arena.</summary>
    const float FarReach = 24;

    /// <summary>
    /// Nothing that a tank fires still deals damage this long after; the longest is a bullet that a mirror turned back.
    /// A copy that has watched a tank for so long has seen every shot whose hits may still come.
    /// </summary>
    const float LongestFlightSeconds = ReflectedFlightSeconds;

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
            >= 0 when skill < Config.skillInformations.Count => Math.Max(SkillHit(skill), ReflectedSkillHit(skill)),

            // A bullet of the gun or of a skill, which goes unbooked when the reload power-up doubles it on a bot.
            _ => Math.Max(Math.Max(StrongestShot(), ReflectedShot()), StrongestSkillHit())
                * (victim is SmartBot && DamageBoosted ? BotHitBoost : 1),
        };

        return (int)Math.Min(most + Witness.RoundingPoints, HealthLimit);
    }

    /// <summary>All the damage that this copy has seen the tank fire, each shot at the most that it can deal one tank.</summary>
    public float FiredDamage => Witness.FiredDamage;

    /// <summary>Counts a shot of the gun as this copy makes it, where this copy sees the tank.</summary>
    protected void Fired(float damage) => Witness.Fired(Time.Now, SeenFrom, damage);

    /// <summary>Counts a skill's shot or a bullet turned back by a mirror, which may hurt from further and for longer.</summary>
    protected void FiredFar(float damage) => Witness.Fired(Time.Now, SeenFrom, damage, FarReach, LongestFlightSeconds);

    /// <summary>Where another client's copy sees the tank; its own client judges none of its hits.</summary>
    Vector3? SeenFrom => isMine ? null : Position;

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

    /// <summary>The most that a bullet of the gun, fired with that damage, can deal one tank: itself, its growth and its fragments.</summary>
    float MostOfGunBullet(float damage)
    {
        var own = shotSwells ? Math.Max(damage, Bullet.SwellLimit(tankLV)) : damage;
        return own + fragmentsOfOneShot * bulletDamage * strongestShotScale;
    }

    float StrongestShot()
    {
        // Until its controller has told this copy the figures, the tank may hit as hard as they can be.
        var damage = FiguresTold ? Math.Max(Math.Max(peakBulletDamage, bulletDamage), GrownDamage()) : MostFigures().Damage;
        var shot = damage * strongestShotScale;
        return shotSwells ? Math.Max(shot, Bullet.SwellLimit(peakLevel)) : shot;
    }

    /// <summary>A newcomer's copy of a tank takes the tank's level without the damage that each level added on the way.</summary>
    float GrownDamage() =>
        (startBulletdamage + peakLevel * Maths.CeilToInt(childTankTypeForThisPlayer.bulletDamageIndex * startBulletdamage / 100))
        * (isSuperRobo ? Config.roboBonusDamage : 1);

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

    /// <summary>A hit of the skill at the level at which this tank uses it.</summary>
    float SkillHit(int skill)
    {
        var damage = Config.skillInformations[skill].skillDamage;
        if (Witness.SkillLevel(skill) is { } level)
            return damage[level];

        // A skill that this copy has not seen the tank use may have been fired before the copy came.
        return WatchedLongEnough ? 0 : damage.Max();
    }

    float StrongestSkillHit()
    {
        var most = 0f;
        for (var skill = 0; skill < Config.skillInformations.Count; skill++)
            most = Math.Max(most, SkillHit(skill));
        return most;
    }

    /// <summary>A skill's bullet that a mirror turned back hits as its holder's, at the level of whoever fired it.</summary>
    float ReflectedSkillHit(int skill)
    {
        if (Time.Now > mirrorHeldUntil + ReflectedFlightSeconds)
            return 0;

        var most = 0f;
        foreach (var tank in Hub.allPlayers)
        {
            if (tank is TankBase other && other != this)
                most = Math.Max(most, other.SkillHit(skill));
        }

        return most;
    }

    static float TopSkillDamage(int skill) => Config.skillInformations[skill].skillDamage.Max();

    /// <summary>Notes the level of a skill that the tank's controller has just used.</summary>
    void NoteSkillLevel(int skill, byte level) => Witness.UsedSkill(skill, level);

    /// <summary>This copy has seen every shot of the tank whose hits may still come; its own client has seen all of them.</summary>
    bool WatchedLongEnough => isMine || Witness.WatchedLongEnough(Time.Now);

    /// <summary>Whether a hit that another client reports is one that its sender may make.</summary>
    bool IsFairHit(short damage, short attackerId, short skill)
    {
        // Teams never hurt each other: every weapon passes over its own side.
        if (AttackerDrivenBy(replica.Caller, attackerId) is { } attacker)
        {
            return attacker.teamId != teamId
                && damage <= attacker.MostOfOneHit(this, skill)
                && CouldBeReachedBy(attacker, skill)
                && Deal(attacker, damage);
        }

        // This tank's own client reports the hits whose attacker has left the match, and the drain of the saliva that
        // a tank spat on it.
        if (!CalledByController())
            return false;

        return InSlot(attackerId) is null || (skill == Unbooked && Witness.MayDrain(attackerId, damage));
    }

    /// <summary>
    /// Whether a shot that this copy saw the attacker fire could have reached this tank. A skill's hit is held to the
    /// skill that the copy saw used, a shot fired before this copy came could have come from anywhere, and the attacker's
    /// own client reports its own hits.
    /// </summary>
    bool CouldBeReachedBy(TankBase attacker, int skill) =>
        skill >= 0 || attacker.isMine || !attacker.WatchedLongEnough || attacker.Witness.CouldReach(Time.Now, Position);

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
    bool Deal(TankBase attacker, short damage) =>
        // Shots fired before this copy came may still land, and only their size can be judged; they are not booked, so
        // they take nothing from what the attacker fires once this copy watches.
        !attacker.WatchedLongEnough || Witness.Deal(attacker.Witness, damage, this is SmartBot ? BotHitBoost : 1);

    // A client that is in the room when a tank is made sees every call of that tank, since a call never overtakes the
    // making of its object. One that joined later has missed the shots fired before it came, whose hits may still land;
    // so until the controller has said whether there were any, and for as long as they may fly if there were, this copy
    // judges the tank's hits by their size alone and books none of them.

    /// <summary>Tells a copy that has just come whether the tank had fired before it.</summary>
    void TellWhetherFired(RoomMember asker) => replica.CallOn(asker, nameof(RpcFiredBefore), FiredDamage > 0);

    [Remote]
    void RpcFiredBefore(bool fired)
    {
        if (CalledByController() && !isMine)
            Witness.WatchFrom(Time.Now + (fired ? LongestFlightSeconds : 0));
    }

    /// <summary>A new life is hit only by what is fired from now on.</summary>
    void OpenLedger() => Witness.OpenLedger(Hub.allPlayers.OfType<TankBase>().Select(attacker => attacker.Witness));
}
