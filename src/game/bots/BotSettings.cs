namespace Durnax.Game.Bots;

/// <summary>The bots' remote settings, read into the bots' own records.</summary>
public static class BotSettings
{
    extension(RemoteConfigControl remote)
    {
        public BotConfig GetBotConfig() => remote.Record<BotConfig>("botConfig");

        public BotMatching.StatConfig GetMatchingStat(string? country) =>
            remote.Record<BotMatching.StatConfig>(remote.MatchingStatKey(country));
    }
}
