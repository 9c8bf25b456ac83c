namespace Durnax.Game.Guild;

// The guilds' ranking, and the figures of member rows.
public sealed partial class GuildService
{
    public PlayerGuildData ConvertApplicationUserToPlayerDataGuild(ApplicationUser user) => ServerCopy.MemberOf(user);

    public void PushScoreGlobalRank(int score)
    {
        if (IsPlayerInGuild())
            Send(GuildEventCodes.RankGlobal, new GuildScoreReport(score).ToScriptData(), OnError.Log);
    }

    public void PushMineRank(int score) =>
        Send(GuildEventCodes.PushRankForNewGuild, new GuildScoreReport(score, playerGuild?.id ?? "").ToScriptData(), OnError.Log);

    public void GetMineGuildRank() => Send(GuildEventCodes.GetMineGuildRank, [], OnError.Log);

    /// <summary>The level that an experience total has reached, as every player row counts it.</summary>
    public int GetLevel(int exp) => LevelOf(exp, ConfigGame.Current.AllEXPForLevel);

    /// <summary>The number of thresholds reached; below the first, 0.</summary>
    public static int LevelOf(int exp, IReadOnlyList<int> thresholds)
    {
        if (thresholds.Count == 0 || exp < thresholds[0])
            return 0;
        if (exp >= thresholds[^1])
            return thresholds.Count;

        for (var i = 0; i < thresholds.Count - 1; i++)
        {
            if (thresholds[i] <= exp && exp < thresholds[i + 1])
                return i + 1;
        }

        return 0;
    }
}
