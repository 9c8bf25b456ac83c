namespace Durnax.Game.Match.Tank;

/// <summary>How a tank heals by itself: after a calm, a share of its maximum at each step.</summary>
public readonly record struct Healing(float CalmSeconds, float StepSeconds, float StepShare);

/// <summary>
/// What one copy has seen of a tank, and the claims about the tank that it therefore believes: that a shot keeps the
/// gun's pace, that a hit comes from a shot that could reach and deals no more than one can, that a health, a kill count
/// or a goal follows from what it saw, and that a team's points were earned; and when the tank died though its client
/// never said so. It knows no tank or room: the tank tells it what happened, with the figures that it needs, and asks it.
/// </summary>
/// <param name="figures">The tank's figures as they stand, asked for as a hit of it is judged.</param>
public sealed class Witness(Healing healing, Func<HitFigures>? figures = null)
{
    /// <summary>What the damage records book a hit of the gun under; a skill's hit goes under the skill.</summary>
    public const int GunHit = AnalyticsLog.DamageInfo.NoSkill;

    /// <summary>How much later than its sender's pace a call may arrive, or how much sooner the next one.</summary>
    public const float LagSeconds = 1;

    /// <summary>The pulls beyond the gun's pace that a line which held them back may deliver at once.</summary>
    public const int BunchedPulls = 1;

    /// <summary>How far off its real place a copy may see a tank: its glide, the line's delay and the tank's size.</summary>
    public const float ReachSlack = 2;

    /// <summary>A figure travels in whole points, rounded from a float that one client works out a hair above another.</summary>
    public const int RoundingPoints = 2;

    /// <summary>How many times one shot may hit one tank: a boomerang out and back, a bomb's blast and a shell's.</summary>
    public const float HitsOfOneShot = 2;

    /// <summary>How much sooner than the mode's length after the start that a copy saw the match may end.</summary>
    public const float EndSlackSeconds = 5;

    /// <summary>How long after a respawn, a robot or the figures' arrival the tank's client may name its full health.</summary>
    public const float RenewalSeconds = 3;

    /// <summary>
    /// How long a copy that saw the tank's health run out waits for the tank's own client to book its death: the lethal
    /// hit's way to that client, and the death's way back.
    /// </summary>
    public const float DeathWaitSeconds = 2 * LagSeconds;

    /// <summary>
    /// How long after its mirror shield ends a tank may still hit with the bullets that it turned back: nothing that a
    /// tank fires still deals damage later, so a copy that has watched a tank for so long has seen every shot whose hits
    /// may still come.
    /// </summary>
    public const float LongestFlightSeconds = 10;

    /// <summary>How far a skill's shot or a bullet turned back by a mirror may hurt from where it left: an arena.</summary>
    public const float FarReach = 24;

    /// <summary>How long after its mirror ends on this copy another client may still see a bullet glance off it.</summary>
    const float MirrorLagSeconds = 3;

    /// <summary>How long after the last sign that a tank's damage boost runs another client may report one of its hits.</summary>
    const float BoostLagSeconds = 3;

    /// <summary>The reload power-up doubles every hit on a bot.</summary>
    const float BotHitBoost = 2;

    /// <summary>The least time between two pulls that a gun, grown however far, keeps to.</summary>
    const float ShortestGap = 0.02f;

    const int RememberedShots = 256;

    readonly List<Shot> shots = [];
    readonly Dictionary<Witness, (float Dealt, float FiredBefore)> ledger = [];
    readonly Dictionary<int, short> salivaDrains = [];
    readonly Dictionary<int, byte> skillLevelsUsed = [];
    readonly Queue<(float At, int Damage)> recentHits = [];
    readonly Queue<float> recentDisturbances = [];

    readonly Func<HitFigures> figures = figures ?? (() => HitFigures.None);

    short peakDamage;
    float mirrorHeldUntil;
    float boostedUntil;

    float quick;
    float loaded;
    float refilledAt = float.NaN;

    float calmSince;
    int regenerationsTaken;
    float healCredit;
    float renewedUntil;

    int killsBefore;
    int deathsBefore;
    int pointsEarned;
    int pointsHeld;

    Dying? dying;
    float heldDeadSince = float.NaN;

    /// <summary>The gun's figures, as the tank last told them.</summary>
    public GunPace Pace { get; private set; } = GunPace.Unbounded;

    /// <summary>How hard one shot of the gun can hurt, in units of its damage.</summary>
    public GunMeasure Measure { get; private set; } = GunMeasure.Plain;

    /// <summary>The tank's controller has told this copy the figures that it plays with.</summary>
    public bool FiguresTold { get; private set; }

    /// <summary>The highest level in the match that this copy has seen the tank reach.</summary>
    public byte PeakLevel { get; private set; }

    /// <summary>All the damage that this copy has seen the tank fire, each shot at the most that it can deal one tank.</summary>
    public float FiredDamage { get; private set; }

    /// <summary>From this time on, this copy has seen every shot of the tank whose hits may still come.</summary>
    public float WatchedFrom { get; private set; } = float.MaxValue;

    /// <summary>The deaths booked to the tank, by its victims' clients or on this copy's word, and those before.</summary>
    public int Kills { get; private set; }

    /// <summary>The tank's deaths that this copy saw, and those booked before it came.</summary>
    public int Deaths { get; private set; }

    /// <summary>
    /// This copy holds the tank dead on its own word, since its client booked no death for the hits that ran its health
    /// out; until the tank comes back, the copy takes nothing from that client.
    /// </summary>
    public bool HeldDead => !float.IsNaN(heldDeadSince);

    /// <summary>The tank that dealt the hit that ran the tank's health out, while this copy waits for its death.</summary>
    public int? DueKiller => dying?.Killer;

    /// <summary>The tank took the stone, as this copy saw it, and has not let go since.</summary>
    public bool HoldsStone { get; private set; }

    /// <summary>Whether the match may end at <paramref name="end"/>, by the room's clock.</summary>
    /// <param name="held">The end that this copy already holds; none while it waits for the first.</param>
    /// <param name="length">How long the mode's match lasts from its start, its lead-in included.</param>
    /// <remarks>The early ends, of a team left alone or far behind, are each copy's own and need no end time.</remarks>
    public static bool MayEndMatch(double end, double now, double? held, float length) =>
        held is { } earlier ? end >= earlier - EndSlackSeconds : end >= now + length - EndSlackSeconds;

    public void Arm(GunPace pace, GunMeasure? measure = null) => (Pace, Measure) = (pace, measure ?? Measure);

    /// <summary>The tank's damage a bullet, as it stands on this copy.</summary>
    public void SawDamage(short damage) => peakDamage = Math.Max(peakDamage, damage);

    /// <summary>The tank's controller has told this copy its figures.</summary>
    public void ToldFigures(float now)
    {
        if (FiguresTold)
            return;

        // What this copy worked out before it was told leaves out the balancing, and is no figure that the tank had. The
        // client names its full health as soon as it knows its figures, which may be before it tells them.
        peakDamage = 0;
        Renewed(now);
        FiguresTold = true;
    }

    public void SawLevel(byte level) => PeakLevel = Math.Max(PeakLevel, level);

    /// <summary>The tank's mirror shield is up until then, and sends bullets back as its own.</summary>
    public void HeldMirror(float until) => mirrorHeldUntil = until;

    /// <summary>Whether another client may have seen a bullet glance off the tank's mirror.</summary>
    public bool MayTurnBack(float now) => now <= mirrorHeldUntil + MirrorLagSeconds;

    /// <summary>The tank's controller says that its shots hit bots twice as hard until then.</summary>
    public void Boosted(float until) => boostedUntil = until + BoostLagSeconds;

    /// <summary>Whether one shot call keeps the gun's pace at the tank's level; one that does takes its place in it.</summary>
    public bool KeepsPace(float now, int level)
    {
        var gap = Math.Max(ShortestGap, Pace.ShotGap - level * Pace.GapPerLevel);
        var calls = Pace.CallsPerPull;
        var quickRoom = Pace.ShotGap <= 0 ? float.PositiveInfinity : calls * (1f + BunchedPulls);
        var magazineRoom = calls * ((float)Pace.Magazine + BunchedPulls);
        if (float.IsNaN(refilledAt))
        {
            (quick, loaded) = (quickRoom, magazineRoom);
        }
        else
        {
            var elapsed = Math.Max(0, now - refilledAt);
            // The reload starts with the magazine's last shot, and runs while the gun rests after it.
            var cycle = Math.Max(gap, (Pace.Magazine - 1) * gap + Pace.Reload);
            quick = Refilled(quick, quickRoom, elapsed * calls / gap);
            loaded = Refilled(loaded, magazineRoom, elapsed * calls * Pace.Magazine / cycle);
        }

        refilledAt = now;
        if (quick < 1 || loaded < 1)
            return false;

        quick--;
        loaded--;
        return true;
    }

    /// <summary>Counts a bullet, shell, skill shot or stream as this copy makes it, at the most that it deals one tank.</summary>
    /// <param name="from">Where this copy saw the tank fire it; none on the tank's own client, which judges no hit of it.</param>
    /// <param name="reach">How far from there it can hurt; the gun's by default.</param>
    /// <param name="flight">How long it can hurt; the gun's by default.</param>
    public void Fired(float now, Vector3? from, float damage, float? reach = null, float? flight = null)
    {
        FiredDamage += damage;
        if (from is not { } place)
            return;
        if (shots.Count == RememberedShots)
            shots.RemoveAt(0);

        shots.Add(new(now, place, reach ?? Pace.Reach, flight ?? Pace.Flight));
    }

    /// <summary>Counts a skill's shot or a bullet turned back by a mirror, which may hurt from further and for longer.</summary>
    public void FiredFar(float now, Vector3? from, float damage) => Fired(now, from, damage, FarReach, LongestFlightSeconds);

    /// <summary>Whether a shot that this copy saw could have reached <paramref name="target"/> by now.</summary>
    public bool CouldReach(float now, Vector3 target)
    {
        if (float.IsPositiveInfinity(Pace.Reach))
            return true;

        foreach (var shot in shots)
        {
            var age = now - shot.At;
            if (age <= shot.Flight + LagSeconds
                && (target - shot.From).Flat.Length() <= shot.Reach + ReachSlack + Pace.Speed * age)
                return true;
        }

        return false;
    }

    /// <summary>This copy has seen every shot of the tank whose hits may still come, from <paramref name="time"/> on.</summary>
    public void WatchFrom(float time) => WatchedFrom = time;

    /// <summary>This copy has seen every shot of the tank whose hits may still come; its own client has seen all.</summary>
    public bool WatchedLongEnough(float now) => figures().Controlled || now >= WatchedFrom;

    /// <summary>
    /// Whether a hit that the attacker's controller reports on this tank is one that it may make: no more than one hit
    /// of the attacker can deal, from a shot that this copy saw it fire within reach, and within what it has fired since
    /// this tank came back. If so, the hit is booked.
    /// </summary>
    /// <param name="skill">What the damage records book the hit under, <see cref="GunHit"/> for the gun's.</param>
    /// <param name="target">Where this copy sees this tank.</param>
    /// <param name="onBot">This tank is a bot, which the reload power-up lets an attacker hit twice as hard.</param>
    /// <param name="everyone">Every tank's witness, asked for only while bullets that a mirror turned back may fly.</param>
    public bool TakeHit(
        float now, int damage, int skill, Witness attacker, Vector3 target, bool onBot, Func<IEnumerable<Witness>> everyone)
    {
        return damage <= attacker.MostOfOneHit(now, skill, onBot, everyone)
            && attacker.CouldHit(now, skill, target)

            // Shots fired before this copy came may still land, and only their size can be judged; they are not booked,
            // so they take nothing from what the attacker fires once this copy watches.
            && (!attacker.WatchedLongEnough(now) || Deal(attacker, damage, onBot ? BotHitBoost : 1));
    }

    /// <summary>The most that one hit of the tank can deal.</summary>
    /// <param name="skill">What the damage records book the hit under; any other number for a hit that they leave out.</param>
    /// <param name="onBot">The hit is on a bot, which a hit that they leave out may deal twice as hard while the tank's
    /// reload power-up runs.</param>
    /// <param name="everyone">Every tank's witness, asked for only while bullets that a mirror turned back may fly.</param>
    public int MostOfOneHit(float now, int skill, bool onBot, Func<IEnumerable<Witness>> everyone)
    {
        var told = figures();
        var boost = onBot && now < boostedUntil ? BotHitBoost : 1;
        var most = skill switch
        {
            GunHit => Math.Max(StrongestShot(told), ReflectedShot(now, everyone)),
            >= 0 when skill < told.Skills.Count => Math.Max(SkillHit(now, skill, told), ReflectedSkillHit(now, skill, everyone)),

            // A bullet of the gun or of a skill, which goes unbooked when the reload power-up doubles it on a bot.
            _ => Math.Max(Math.Max(StrongestShot(told), ReflectedShot(now, everyone)), StrongestSkillHit(now, told)) * boost,
        };

        return (int)Math.Min(most + RoundingPoints, TankBase.HealthLimit);
    }

    /// <summary>
    /// Whether a shot that this copy saw the tank fire could have hit <paramref name="target"/>. A skill's hit is held to
    /// the skill that the copy saw used, a shot fired before this copy came could have come from anywhere, and the
    /// tank's own client reports its own hits.
    /// </summary>
    public bool CouldHit(float now, int skill, Vector3 target) =>
        skill >= 0 || figures().Controlled || !WatchedLongEnough(now) || CouldReach(now, target);

    /// <summary>A new life, hit only by what is fired from now on.</summary>
    public void OpenLedger(IEnumerable<Witness> attackers)
    {
        Died();
        ledger.Clear();
        foreach (var attacker in attackers)
            ledger[attacker] = (0, attacker.FiredDamage);
    }

    /// <summary>Adds a hit to what the attacker has dealt this tank, if that stays within what it has fired.</summary>
    /// <param name="boost">How many times its damage a shot may deal this tank, for the reload power-up on a bot.</param>
    public bool Deal(Witness attacker, float damage, float boost)
    {
        var (dealt, firedBefore) = ledger.GetValueOrDefault(attacker);
        dealt += damage;
        if (dealt > (attacker.FiredDamage - firedBefore) * HitsOfOneShot * boost + RoundingPoints)
            return false;

        ledger[attacker] = (dealt, firedBefore);
        return true;
    }

    /// <summary>Notes the level of a skill that the tank's controller used.</summary>
    public void UsedSkill(int skill, byte level) =>
        skillLevelsUsed[skill] = Math.Max(skillLevelsUsed.GetValueOrDefault(skill), level);

    /// <summary>The highest level at which this copy has seen the tank use the skill, if it has.</summary>
    public byte? SkillLevel(int skill) => skillLevelsUsed.TryGetValue(skill, out var level) ? level : null;

    /// <summary>Notes the saliva, whose drain this tank's own client will report in its spitter's name.</summary>
    public void Spat(int spitter, short damage) =>
        salivaDrains[spitter] = Math.Max(salivaDrains.GetValueOrDefault(spitter), damage);

    /// <summary>Whether a drain that this tank's own client reports could come of saliva that this copy saw.</summary>
    public bool MayDrain(int spitter, short damage) => salivaDrains.TryGetValue(spitter, out var drain) && damage <= drain;

    /// <summary>A shot, a hit or a status: the tank's healing starts again from a calm.</summary>
    public void Disturbed(float now)
    {
        Settle(now);
        recentDisturbances.Enqueue(now);
    }

    /// <summary>The tank took a hit on this copy, which its own client may not have seen yet when it names its health.</summary>
    /// <param name="healthLeft">The health that the hit left the tank on this copy.</param>
    /// <param name="attacker">The slot of the tank that dealt it.</param>
    public void Hit(float now, int damage, int healthLeft, int attacker)
    {
        recentHits.Enqueue((now, damage));
        Disturbed(now);
        if (dying is { } due)
            dying = due with { Dealt = due.Dealt + damage };
        else if (healthLeft < 1)
            dying = new(now, attacker, damage);
    }

    /// <summary>
    /// The tank that dealt the hit that ran the tank's health out, once its own client has let the time in which it would
    /// have booked the death go by; the copy then holds the tank dead on its own word.
    /// </summary>
    public int? DeathDue(float now) => dying is { } due && now >= due.Since + DeathWaitSeconds ? due.Killer : null;

    /// <summary>The copy holds the tank dead on its own word.</summary>
    public void HoldDead()
    {
        heldDeadSince = dying?.Since ?? heldDeadSince;
        dying = null;
    }

    /// <summary>The tank's own client booked its death, however late: from now on it is an honest death.</summary>
    public void Died() => (dying, heldDeadSince) = (null, float.NaN);

    /// <summary>Whether the tank may come back: if held dead, no sooner than the respawn's wait after it died.</summary>
    /// <param name="respawnSeconds">The shortest wait for a respawn that its own client would have counted down.</param>
    public bool MayComeBack(float now, float respawnSeconds) =>
        !HeldDead || now >= heldDeadSince + respawnSeconds - LagSeconds;

    /// <summary>A power-up or a level that this copy saw heals the tank by up to so much.</summary>
    public void MayHeal(float amount) => healCredit += Math.Max(0, amount);

    /// <summary>A respawn, the robot or the tank's arrival: for a moment its client may name any health up to its most.</summary>
    public void Renewed(float now)
    {
        renewedUntil = now + RenewalSeconds;
        recentHits.Clear();
    }

    /// <summary>Whether the tank may have the health that its own client names, and if so takes what healed it.</summary>
    /// <param name="current">The health that this copy holds.</param>
    /// <param name="most">The most that the tank's figures allow.</param>
    /// <param name="maxHealth">The tank's maximum, of which each step of healing heals a share.</param>
    public bool TakeHealth(float now, int claim, int current, int most, int maxHealth)
    {
        if (HeldDead || !Believes(now, claim, current, most, maxHealth))
            return false;

        // A health that outlasts the hits since the tank's ran out on this copy is the health after a heal that its client
        // had before those hits; health that does not names them unseen, and leaves the death due.
        if (dying is { } due && claim - due.Dealt >= 1)
            dying = null;

        return true;
    }

    bool Believes(float now, int claim, int current, int most, int maxHealth)
    {
        // Health lost needs no witness.
        if (claim <= current)
            return true;
        if (claim > most)
            return false;

        Settle(now);
        var gain = claim - current;
        foreach (var hit in recentHits)
            gain -= hit.Damage;

        if (gain <= RoundingPoints || now <= renewedUntil)
            return true;

        var step = healing.StepShare * maxHealth + RoundingPoints;
        var regenerations = Regenerations(now) - regenerationsTaken;
        if (gain > healCredit + regenerations * step + RoundingPoints)
            return false;

        var fromCredit = Math.Min(healCredit, gain);
        healCredit -= fromCredit;
        regenerationsTaken += Maths.CeilToInt((gain - fromCredit - RoundingPoints) / step);
        return true;
    }

    /// <summary>The copy first saw the tank with these counts, which were booked before it came.</summary>
    public void CameWith(int kills, int deaths) => (killsBefore, deathsBefore, Kills, Deaths) = (kills, deaths, kills, deaths);

    /// <summary>Books the tank's death, and a kill to the tank that destroyed it, which earns its team so many points.</summary>
    /// <returns>The points held for that kill, which its team now wins.</returns>
    public int BookDeath(Witness? killer, int points)
    {
        Deaths++;
        if (killer is null || killer == this)
            return 0;

        killer.Kills++;
        return points > 0 ? killer.Earn(points) : 0;
    }

    /// <summary>The kills that this copy believes of those that the tank's client claims.</summary>
    public int BelievedKills(int claimed) => Math.Min(claimed, Kills);

    /// <summary>The deaths that this copy believes: none fewer than it saw.</summary>
    public int BelievedDeaths(int claimed) => Math.Max(claimed, Deaths);

    /// <summary>Whether the tank may take the stone at <paramref name="distance"/> from it, as this copy sees them.</summary>
    /// <param name="reach">How near a tank must come to the stone to take it.</param>
    public bool TakeStone(float distance, float reach)
    {
        if (distance > reach + ReachSlack)
            return false;

        HoldsStone = true;
        return true;
    }

    public void LetGoOfStone() => HoldsStone = false;

    /// <summary>Whether the tank may score a goal: only with a stone that this copy saw it take.</summary>
    public bool MayScore() => HoldsStone;

    /// <summary>A kill, goal or robot that this copy saw earns the tank's team so many points.</summary>
    /// <returns>The points held for it, which the team now wins.</returns>
    public int Earn(int points)
    {
        pointsEarned += points;
        var paid = Math.Min(pointsHeld, pointsEarned);
        (pointsHeld, pointsEarned) = (pointsHeld - paid, pointsEarned - paid);
        return paid;
    }

    /// <summary>Holds the points of a kill that the tank's client saw and this copy is about to: one kill's at most.</summary>
    public void HoldPoints(int points) => pointsHeld = Math.Max(pointsHeld, points);

    /// <summary>Whether the tank's team may change its score so: it may lose any points, and win those that it earned.</summary>
    public bool SpendPoints(int change)
    {
        if (change > pointsEarned)
            return false;

        pointsEarned -= Math.Max(0, change);
        return true;
    }

    float StrongestShot(HitFigures told) =>
        Measure.Strongest(told.Told ? Math.Max(peakDamage, told.GunDamage) : told.GunDamage, PeakLevel);

    /// <summary>A bullet that a mirror turned back hits as its holder's, with the damage of whoever fired it.</summary>
    float ReflectedShot(float now, Func<IEnumerable<Witness>> everyone)
    {
        if (now > mirrorHeldUntil + LongestFlightSeconds)
            return 0;

        var most = 0f;
        foreach (var other in everyone())
        {
            if (other != this)
                most = Math.Max(most, other.StrongestShot(other.figures()));
        }

        return most;
    }

    /// <summary>A hit of the skill at the level at which this copy saw the tank use it.</summary>
    float SkillHit(float now, int skill, HitFigures told)
    {
        var damage = told.Skills[skill].skillDamage;
        if (SkillLevel(skill) is { } level)
            return damage[level];

        // A skill that this copy has not seen the tank use may have been fired before the copy came.
        return told.Controlled || now >= WatchedFrom ? 0 : damage.Max();
    }

    float StrongestSkillHit(float now, HitFigures told)
    {
        var most = 0f;
        for (var skill = 0; skill < told.Skills.Count; skill++)
            most = Math.Max(most, SkillHit(now, skill, told));
        return most;
    }

    /// <summary>A skill's bullet that a mirror turned back hits as its holder's, at the level of whoever fired it.</summary>
    float ReflectedSkillHit(float now, int skill, Func<IEnumerable<Witness>> everyone)
    {
        if (now > mirrorHeldUntil + LongestFlightSeconds)
            return 0;

        var most = 0f;
        foreach (var other in everyone())
        {
            if (other != this)
                most = Math.Max(most, other.SkillHit(now, skill, other.figures()));
        }

        return most;
    }

    static float Refilled(float level, float room, float added) => level < room ? Math.Min(room, level + added) : level;

    /// <summary>The steps of healing that the tank's client may have taken since its calm began.</summary>
    int Regenerations(float now)
    {
        var first = calmSince + healing.CalmSeconds - LagSeconds;
        return now < first ? 0 : 1 + (int)((now - first) / healing.StepSeconds);
    }

    /// <summary>What happened longer ago than the line's lag, the tank's own client has seen too.</summary>
    void Settle(float now)
    {
        while (recentHits.TryPeek(out var hit) && hit.At < now - LagSeconds)
            recentHits.Dequeue();

        while (recentDisturbances.TryPeek(out var disturbed) && disturbed < now - LagSeconds)
        {
            recentDisturbances.Dequeue();
            if (disturbed > calmSince)
                (calmSince, regenerationsTaken) = (disturbed, 0);
        }
    }

    readonly record struct Shot(float At, Vector3 From, float Reach, float Flight);

    /// <summary>The tank's health ran out on this copy at <paramref name="Since"/>; so much was dealt it from then.</summary>
    readonly record struct Dying(float Since, int Killer, int Dealt);
}
