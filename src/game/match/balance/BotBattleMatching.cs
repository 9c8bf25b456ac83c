namespace Durnax.Game.Match.Balance;

/// <summary>Whether the next random match is played against bots alone: for beginners, and for all but good players.</summary>
public sealed class BotBattleMatching(int playerBattle)
{
    public readonly bool isBattleWithBot =
        playerBattle <= RemoteConfigControl.Current.GetMaxBotBattle() || HasPlayerSkillToPlayWithBot();

    public static bool HasPlayerSkillToPlayWithBot() =>
        BotMatching.GetPlayerSkillGroup(BotMatchingController.instance?.GetPlayerSkillNum() ?? 0)
        <= BotMatching.PlayerSkill.normal;
}
