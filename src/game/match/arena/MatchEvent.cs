namespace Durnax.Game.Match.Arena;

/// <summary>
/// What a match tells the areas around it over the event bus. The analytics and the tutorial listen; a weapon, a tank
/// or a button never calls them.
/// </summary>
public enum MatchEvent
{
    /// <summary>A tank took a booked hit, with a <see cref="TankHit"/>. Every client posts its own copy.</summary>
    Hit,

    /// <summary>The local player's bullet struck a bot, with the damage.</summary>
    BotShotByPlayer,

    /// <summary>A run of two kills or more ended.</summary>
    StreakEnded,

    /// <summary>The local player used a skill: its slot, or null for the shield.</summary>
    SkillUsed,

    /// <summary>The local player fired a gun that does more than one plain shot.</summary>
    SpecialShot,

    /// <summary>The local player destroyed a bot, with what the match clock read, or null while it does not run.</summary>
    BotKilledByPlayer,

    /// <summary>The match is over and its arena stands still: the bots stop with it.</summary>
    PlayStopped,

    /// <summary>
    /// The local player's kills less deaths in the match that ended, which the bots balance the next matches by. It
    /// comes after the analytics have heard of the end.
    /// </summary>
    PlayerFormCounted,
}

/// <param name="Attacker">Absent once the tank that dealt it has left.</param>
public sealed record TankHit(int Damage, int Skill, ScoreItem? Attacker, ScoreItem Victim);
