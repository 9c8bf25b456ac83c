namespace Durnax.Game.Bots;

// TODO(bots): only what the tanks call is declared.
/// <summary>The balancing of one match.</summary>
public sealed class BotMatching
{
    public static int GetPlayerSkillGroup(int playerSkillNum) => 0;

    public sealed class TankInfo
    {
        public float dmgPercentAdd;
        public float hpPercentAdd;
    }
}
