namespace Durnax.Game.Match.Tank;

/// <summary>A battle that lends the player every skill at one level, whatever the player owns.</summary>
public interface ISkillLender
{
    byte LentSkillLevel { get; }
}
