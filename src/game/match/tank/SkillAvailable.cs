namespace Durnax.Game.Match.Tank;

/// <summary>A skill in a bot's slot, and the game time from which its brain may use it again.</summary>
public sealed class SkillAvailable(byte IDSkill, byte IDPos, float nextTimeUse)
{
    public readonly byte IDSkill = IDSkill;
    public readonly byte IDPos = IDPos;
    public float nextTimeUse = nextTimeUse;
}
