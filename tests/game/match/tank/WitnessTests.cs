/*
 * Feeds a Witness bare times, distances and health figures and checks which claims about a tank it
 * believes. Most cases build a witness, tell it what happened in order of time, and then put one
 * question to it, such as whether a shot could reach or a health claim holds. What it was told
 * stays in the witness and is used up by some answers, so the order of calls is part of each case.
 * The theories take their cases from the tables above them; where a case lists events, each
 * event's place in the list is often its time in seconds.
 */
using Durnax.Game.Config;
using Durnax.Game.Match.Tank;

namespace Durnax.Tests.Game.Match.Tank;

/// <summary>What a copy believes of a tank, without a tank or a room: only the figures and what it was told happened.</summary>
public sealed class WitnessTests
{
    /// <summary>Half a second between pulls, three to a magazine, two seconds' reload, a 7-unit reach for 5 seconds.</summary>
    static readonly GunPace Gun = new(
        ShotGap: 0.5f, GapPerLevel: 0.05f, CallsPerPull: 1, Magazine: 3, Reload: 2, Reach: 7, Flight: 5, Speed: 2);

    /// <summary>
    /// On the 1,000 health used below, one step gives back 150. The first is due 4 seconds after
    /// the last disturbance and the second 2 seconds later.
    /// </summary>
    static readonly Healing Heals = new(CalmSeconds: 4, StepSeconds: 2, StepShare: 0.15f);

    /// <summary>
    /// The last two columns are the gun's level and how many of the calls must be kept. At its pace
    /// the gun fires at 0, 0.5 and 1, reloads for 2 seconds and starts again at 3, which makes 11
    /// shots in ten seconds. Level 5 shortens the gap to 0.5 - 5 * 0.05 = 0.25, so calls that close
    /// together all pass there, while at level 0 one of the four is refused.
    /// </summary>
    public static TheoryData<string, GunPace, float[], int, int> Shots => new()
    {
        { "a magazine at its pace, a reload, and another", Gun, [0, 0.5f, 1, 3, 3.5f, 4], 0, 6 },
        { "a magazine's worth in one frame", Gun, [.. Enumerable.Repeat(0f, 24)], 0, 2 },
        // The gun fires 11 in ten seconds; a line that held some back may bring two more.
        { "twice the gun's pace for ten seconds", Gun, [.. Enumerable.Range(0, 40).Select(i => i * 0.25f)], 0, 13 },
        { "a line that held two pulls back", Gun, [0, 1, 1, 1.5f], 0, 4 },
        { "a twin turret's two calls a pull", Gun with { CallsPerPull = 2 }, [0, 0, 0.5f, 0.5f, 1, 1], 0, 6 },
        { "a grown gun's quicker pace", Gun, [0, 0.25f, 0.5f, 0.75f], 5, 4 },
        { "the same at the first level", Gun, [0, 0.25f, 0.5f, 0.75f], 0, 3 },
        { "a gun that a test freed", GunPace.Unbounded, [.. Enumerable.Repeat(0f, 500)], 0, 500 },
    };

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_gun_keeps_its_pace(string what, GunPace pace, float[] calls, int level, int kept)
    {
        var witness = Armed(pace);
        // KeepsPace remembers the calls it has judged, so the times must come in ascending order
        // and be counted once.
        Assert.True(kept == calls.Count(at => witness.KeepsPace(at, level)), what);
    }

    /// <summary>
    /// The columns are the distance from where the shot left, the seconds since then, and whether
    /// the hit is believed. The limit grows with time, as the tank may have moved on while firing:
    /// 12 units fails after half a second and passes after one and a half. Once the 5 seconds of
    /// flight are well past, even 3 units fails.
    /// </summary>
    public static TheoryData<string, float, float, bool> Reaches => new()
    {
        { "within the gun's reach", 6, 0.5f, true },
        { "beyond it, but within what a copy may see a tank off its place", 8.5f, 0.5f, true },
        { "beyond that", 10.5f, 0.5f, false },
        { "far beyond it", 12, 0.5f, false },
        { "as far as the tank drove on while its shots left", 12, 1.5f, true },
        { "after the shot can hurt no more", 3, 6.5f, false },
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_hit_comes_from_a_shot_that_could_reach(string what, float distance, float after, bool reaches)
    {
        var witness = Armed(Gun);
        witness.Fired(10, Vector3.Zero, damage: 100);
        Assert.True(reaches == witness.CouldReach(10 + after, Vector3.Right * distance), what);
    }

    [Fact]
    public void A_far_shot_reaches_further_for_longer_and_no_shot_reaches_nothing()
    {
        // With nothing fired, even a hit at no distance is refused.
        var witness = Armed(Gun);
        Assert.False(witness.CouldReach(0, Vector3.Zero));

        // The reach and flight named with the shot replace the gun's own 7 units and 5 seconds,
        // which would rule out 20 units after 9 seconds.
        witness.Fired(0, Vector3.Zero, damage: 100, reach: 20, flight: 10);
        Assert.True(witness.CouldReach(9, Vector3.Right * 20));
    }

    [Fact]
    public void An_attacker_deals_no_more_than_twice_what_it_fired_since_the_victim_came_back()
    {
        var (attacker, victim) = (Armed(Gun), new Witness(Heals));
        // This shot comes before the ledger opens, so it gives no allowance and the hit of 3 is
        // refused.
        attacker.Fired(0, Vector3.Zero, damage: 100);
        victim.OpenLedger([attacker]);
        Assert.False(victim.Deal(attacker, 3, boost: 1));

        // One shot of 100 allows twice its damage and 2 points of slack: 150 and 52 make exactly
        // 202, and 1 more is too much. A boost of 2 doubles the allowance to 402, which the last
        // 200 just fills.
        attacker.Fired(1, Vector3.Zero, damage: 100);
        Assert.True(victim.Deal(attacker, 150, boost: 1));
        Assert.True(victim.Deal(attacker, 52, boost: 1));
        Assert.False(victim.Deal(attacker, 1, boost: 1));
        Assert.True(victim.Deal(attacker, 200, boost: 2));
    }

    /// <summary>
    /// Stands for a hit that names neither gun nor skill, so the stronger of the two sets the
    /// limit: the gun's 152 over the skill's 42.
    /// </summary>
    const int Unbooked = -2;

    /// <param name="seen">What the copy saw of the attacker: "peak" damage, a skill "used", "watched" from the start, a
    /// reload "boost" or a "mirror".</param>
    public static TheoryData<string, string[], int, bool, int> Hits => new()
    {
        { "the gun's strongest bullet", [], Witness.GunHit, false, 152 },
        { "the gun at the most damage that it was seen with", ["peak"], Witness.GunHit, false, 182 },
        { "a skill at the level that it was seen used", ["used"], 0, false, 42 },
        { "a skill that a copy watching from the start never saw used", ["watched"], 0, false, 2 },
        { "the same, for a copy that came later", [], 0, false, 112 },
        { "an unbooked hit", ["watched", "used"], Unbooked, false, 152 },
        { "an unbooked hit on a bot while the reload boost runs", ["watched", "used", "boost"], Unbooked, true, 302 },
        { "a bullet turned back by its mirror, as hard as another's", ["mirror"], Witness.GunHit, false, 302 },
    };

    /// <summary>An attacker of 100 damage a bullet, whose strongest bullet deals half as much again, and whose one skill
    /// deals 10 at its first level and 10 more at each.</summary>
    [Theory]
    [MemberData(nameof(Hits))]
    public void One_hit_deals_no_more_than_the_attackers_strongest_shot_or_skill(
        string what, string[] seen, int skill, bool onBot, int most)
    {
        // Each limit in the table is a damage figure and 2 points of slack. The gun gives 100 *
        // 1.5 = 150, or 180 once 120 was seen. The skill gives 10 * (3 + 1) = 40 at the level
        // seen. Never seen, it gives nothing to a copy that watched from the start, but the top
        // level's 110 to one that came later. The reload boost doubles the gun to 300 against a
        // bot, and the mirror borrows the other attacker's 300.
        var skillTable = new SkillInformation();
        for (var level = 0; level <= SkillInformation.TopLevel; level++)
            skillTable.skillDamage[level] = 10 * (level + 1);
        var attacker = new Witness(Heals, () => new HitFigures(false, true, 100, [skillTable]));
        var other = new Witness(Heals, () => new HitFigures(false, true, 300, [skillTable]));
        attacker.Arm(Gun, new GunMeasure(ShotScale: 1.5f, Fragments: 0, Swells: false));
        foreach (var thing in seen)
        {
            // Each word turns into one call on the attacker's witness; an empty list leaves it
            // with its gun and figures alone.
            switch (thing)
            {
                case "peak":
                    attacker.SawDamage(120);
                    break;
                case "used":
                    attacker.UsedSkill(0, 3);
                    break;
                case "watched":
                    attacker.WatchFrom(0);
                    break;
                case "boost":
                    attacker.Boosted(20);
                    break;
                case "mirror":
                    attacker.HeldMirror(15);
                    break;
            }
        }

        Assert.True(most == attacker.MostOfOneHit(20, skill, onBot, () => [attacker, other]), what);
    }

    /// <param name="happened">What the copy saw, each at a second: "renewed", "hit", "shot", "pickup" or "level".</param>
    public static TheoryData<string, string[], float, int, bool> Healths => new()
    {
        { "health lost", ["hit"], 2, 500, true },
        { "more than the figures allow", ["renewed"], 0.5f, 1100, false },
        { "full health as the tank comes back", ["hit", "renewed"], 2, 1000, true },
        { "full health with nothing to heal it", ["hit"], 6, 1000, false },
        { "the health before hits that its client had not seen yet", ["hit"], 0.5f, 800, true },
        { "the same once its client has seen them", ["hit"], 1.5f, 800, false },
        { "a step of healing after a calm", ["shot"], 4, 750, true },
        { "two steps at once", ["shot"], 4, 900, false },
        { "two steps in good time", ["shot"], 6, 900, true },
        { "a step before the calm", ["shot"], 2.5f, 750, false },
        { "a heal that a copy saw picked up", ["shot", "pickup"], 2, 900, true },
        { "a level's heal", ["shot", "level"], 2, 900, true },
    };

    /// <summary>A tank of 1,000 health at most, which this copy holds at 600, claims <paramref name="claim"/>.</summary>
    [Theory]
    [MemberData(nameof(Healths))]
    public void A_tanks_own_word_on_its_health_counts_within_what_its_copies_saw(
        string what, string[] happened, float after, int claim, bool believed)
    {
        // The copy holds 600, so a lower claim passes and a higher one needs a reason. Half a
        // second after a hit of 200 the client may not have seen it, which allows 800; after 1.5
        // seconds that excuse is gone. Healing adds 150 a step: 750 at 4 seconds, 900 at 6. A heal
        // that was seen adds its own amount at once, up to the tank's most.
        var witness = new Witness(Heals);
        // An event's place in the list is the second at which it happens, so the first is at 0 and
        // the next at 1.
        foreach (var (second, thing) in happened.Index())
        {
            switch (thing)
            {
                case "renewed":
                    witness.Renewed(second);
                    break;
                case "hit":
                    witness.Hit(second, 200, healthLeft: 400, attacker: 1);
                    break;
                case "shot":
                    witness.Disturbed(second);
                    break;
                case "pickup":
                    witness.MayHeal(300);
                    break;
                case "level":
                    // A level may lift health by 350 in all, so from 600 a claim of 900 lies
                    // within 950.
                    witness.MayHeal(50 + 300);
                    break;
            }
        }

        Assert.True(believed == witness.TakeHealth(after, claim, current: 600, most: 1000, maxHealth: 1000), what);
    }

    [Fact]
    public void A_heal_is_taken_once()
    {
        var witness = new Witness(Heals);
        // The disturbance at 8 puts the first step of healing at 12, so only the heal can explain
        // a rise at 10.
        witness.Disturbed(8);
        witness.MayHeal(300);
        Assert.True(witness.TakeHealth(10, 900, current: 600, most: 1000, maxHealth: 1000));
        // The first claim used up the 300, so a further 100 has nothing behind it.
        Assert.False(witness.TakeHealth(10.1f, 1000, current: 900, most: 1000, maxHealth: 1000));
    }

    /// <param name="happened">
    /// What the copy saw, each at a second: a "hit" of 200, a "lethal" hit of 300 by slot 3 that ran the health out, the
    /// tank's own "death" booked, a "heal" that it saw and the health after it named, the "old" health from before the
    /// lethal hit named again, or a "respawn".
    /// </param>
    public static TheoryData<string, string[], float, int?> Deaths => new()
    {
        { "a hit that leaves health", ["hit"], 5, null },
        { "a lethal hit, sooner than the tank's client could book its death", ["lethal"], 1.5f, null },
        { "a lethal hit whose death its client never booked", ["lethal"], 2, 3 },
        { "the same, with more hits by another after it", ["lethal", "hit"], 2, 3 },
        { "its death booked by its client, however late", ["lethal", "death"], 5, null },
        { "the health after a heal that its client had before the hit", ["lethal", "heal"], 3, null },
        { "its health from before the hit named again", ["lethal", "old"], 3, 3 },
        { "a new life", ["lethal", "respawn"], 5, null },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_tank_whose_health_ran_out_dies_by_the_copys_word_unless_its_client_books_it_in_time(
        string what, string[] happened, float after, int? killer)
    {
        // A lethal hit starts a wait of 2 seconds. If neither a booked death, a heal nor a new
        // life comes in that time, the death falls due and goes to slot 3, who ran the health out,
        // even if slot 4 hit later.
        var witness = new Witness(Heals);
        foreach (var (second, thing) in happened.Index())
        {
            switch (thing)
            {
                case "hit":
                    witness.Hit(second, 200, healthLeft: 400, attacker: 4);
                    break;
                case "lethal":
                    witness.Hit(second, 300, healthLeft: 0, attacker: 3);
                    break;
                case "death":
                    witness.Died();
                    break;
                case "heal":
                    witness.MayHeal(300);
                    // The tank had 300 before the lethal hit, so 350 can only come from the heal.
                    // That shows it alive and calls the death off.
                    Assert.True(witness.TakeHealth(second, 350, current: 0, most: 1000, maxHealth: 1000));
                    break;
                case "old":
                    // 250 lies within the 300 held before the hit, so it is accepted as late news
                    // but does not call the death off.
                    Assert.True(witness.TakeHealth(second, 250, current: 0, most: 1000, maxHealth: 1000));
                    break;
                case "respawn":
                    // Opening a new ledger is what marks a new life, and it drops the pending
                    // death.
                    witness.OpenLedger([]);
                    break;
            }
        }

        Assert.True(killer == witness.DeathDue(after), what);
    }

    [Fact]
    public void A_tank_held_dead_has_no_say_until_it_comes_back_no_sooner_than_its_respawn()
    {
        const float RespawnSeconds = 5;
        var witness = new Witness(Heals);
        witness.Hit(10, 300, healthLeft: 0, attacker: 3);
        witness.HoldDead();
        // The heal would cover a claim of 250, so the refusal below comes from the tank being held
        // dead.
        witness.MayHeal(300);
        Assert.True(witness.HeldDead);
        Assert.False(witness.TakeHealth(12, 250, current: 0, most: 1000, maxHealth: 1000));
        // Counted from the lethal hit at 10, the respawn ends at 15, and a return up to one second
        // early is let through.
        Assert.False(witness.MayComeBack(13.9f, RespawnSeconds));
        Assert.True(witness.MayComeBack(14, RespawnSeconds));

        // Its own death, come late, makes it an honest one, whose respawn a player may buy at once.
        witness.Died();
        Assert.False(witness.HeldDead);
        Assert.True(witness.MayComeBack(11, RespawnSeconds));
    }

    [Fact]
    public void A_kills_points_asked_before_the_copy_sees_the_kill_are_held_until_it_does_and_paid_once()
    {
        var witness = new Witness(Heals);
        // Asking twice for the same kill holds its points once, as the second Earn below shows by
        // releasing nothing.
        witness.HoldPoints(1);
        witness.HoldPoints(1);
        Assert.False(witness.SpendPoints(1));

        // Earn returns the held points that the kill now releases. They are paid by that, so
        // nothing is left for SpendPoints until another kill is earned.
        Assert.Equal(1, witness.Earn(1));
        Assert.False(witness.SpendPoints(1));
        Assert.Equal(0, witness.Earn(1));
        Assert.True(witness.SpendPoints(1));
    }

    [Fact]
    public void Kills_count_from_deaths_booked_to_the_tank_and_deaths_from_those_seen()
    {
        var witness = new Witness(Heals);
        // The witness starts from the 2 kills and 1 death that the tank came with; one more of
        // each is booked below.
        witness.CameWith(kills: 2, deaths: 1);
        new Witness(Heals).BookDeath(killer: witness, points: 0);
        witness.BookDeath(killer: null, points: 0);

        // A claim of kills is cut down to the 3 that were seen, while a lower claim stands. Deaths
        // go the other way: a claim below the 2 seen is raised to them and a higher one is
        // accepted.
        Assert.Equal((3, 3, 2), (witness.BelievedKills(99), witness.BelievedKills(3), witness.BelievedKills(2)));
        Assert.Equal((2, 5), (witness.BelievedDeaths(0), witness.BelievedDeaths(5)));
    }

    [Fact]
    public void A_goal_needs_a_stone_that_the_copy_saw_the_tank_take_near_it()
    {
        var witness = new Witness(Heals);
        Assert.False(witness.MayScore());
        // Distance is judged with some room beyond the reach: with a reach of 1, a stone 3 units
        // away may be taken and one 8 away may not.
        Assert.False(witness.TakeStone(distance: 8, reach: 1));

        Assert.True(witness.TakeStone(distance: 3, reach: 1));
        Assert.True(witness.MayScore());
        witness.LetGoOfStone();
        Assert.False(witness.MayScore());
    }

    [Fact]
    public void A_team_wins_the_points_that_it_earned_once_and_loses_any()
    {
        var witness = new Witness(Heals);
        Assert.False(witness.SpendPoints(1));

        // Earnings are kept apart or together to the same effect: 1 and 5 pay for 5 and then 1,
        // and nothing after. A loss, given as a negative number, needs no earnings.
        witness.Earn(1);
        witness.Earn(5);
        Assert.True(witness.SpendPoints(5));
        Assert.True(witness.SpendPoints(1));
        Assert.False(witness.SpendPoints(1));
        Assert.True(witness.SpendPoints(-5));
    }

    /// <summary>
    /// The columns are the end claimed, the end already held and whether the claim is taken. With
    /// none held, the end must lie about 1000 + 190 = 1190, and 2 seconds less still passes. With
    /// one held, the same end or a later one is taken and a sooner one refused.
    /// </summary>
    public static TheoryData<string, double, double?, bool> Ends => new()
    {
        { "the first end, a match's length away", 1190, null, true },
        { "the first end, a little less for the line's delay", 1188, null, true },
        { "the first end, a second away", 1001, null, false },
        { "the same end again", 1190, 1190, true },
        { "a later end", 1300, 1190, true },
        { "an end sooner than the one held", 1001, 1190, false },
        { "an end that is past", 900, null, false },
    };

    /// <summary>A 190-second match, seen at the room's second 1,000.</summary>
    [Theory]
    [MemberData(nameof(Ends))]
    public void A_match_ends_no_sooner_than_its_length_after_the_start(string what, double end, double? held, bool taken) =>
        Assert.True(taken == Witness.MayEndMatch(end, now: 1000, held, length: 190), what);

    /// <summary>
    /// Gives a witness that knows a gun's pace but has seen no shot yet.
    /// </summary>
    static Witness Armed(GunPace pace)
    {
        var witness = new Witness(Heals);
        witness.Arm(pace);
        return witness;
    }
}
