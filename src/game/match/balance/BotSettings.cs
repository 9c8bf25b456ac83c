namespace Durnax.Game.Match.Balance;

/// <summary>The remote settings that only the bots and the balancing read, kept here so that the settings name neither.</summary>
public static class BotSettings
{
    extension(RemoteConfigControl settings)
    {
        public BotConfig GetBotConfig() => settings.Record<BotConfig>("botConfig");

        public BotMatching.StatConfig GetMatchingStat(string? country) =>
            settings.Record<BotMatching.StatConfig>(settings.MatchingStatKey(country));

        /// <summary>The balancing of every country, for judging the figures of a player whose country this client does not know.</summary>
        public IReadOnlyList<BotMatching.StatConfig> GetEveryMatchingStat() =>
        [
            settings.Record<BotMatching.StatConfig>(RemoteConfigControl.CommonMatchingStatKey),
            settings.Record<BotMatching.StatConfig>(RemoteConfigControl.LocalMatchingStatKey),
        ];
    }
}
