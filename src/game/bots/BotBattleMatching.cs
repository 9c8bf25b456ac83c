namespace Durnax.Game.Bots;

// TODO(bots): only what the rooms call is declared.
/// <summary>Whether the player's next random match is against bots.</summary>
public sealed class BotBattleMatching(int battleCount)
{
    public bool isBattleWithBot => battleCount >= 0;
}
