using Durnax.Services.Accounts;
using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Social;

/// <summary>The games platform, which keeps a signed-in player's best scores and achievement progress.</summary>
public sealed class GamesPlatform(string deviceId, WebClient web, CredentialStore credentials)
    : Identity(Provider, deviceId, web, credentials)
{
    public const string Provider = "games";
    public const string Scores = GamesProgressRequest.Scores;
    public const string Achievements = GamesProgressRequest.Achievements;

    public void ReportScore(string leaderboardId, long score) => Report(Scores, leaderboardId, score);

    public void ReportAchievement(string achievementId, int percent) => Report(Achievements, achievementId, percent);

    /// <summary>Reads <see cref="Scores"/> or <see cref="Achievements"/> as a map from id to number; null on failure.</summary>
    public void Read(string kind, Action<ScriptData?> done) =>
        Web.Post(WebPaths.GamesProgress, new GamesProgressRequest(AccessToken, kind).ToScriptData(), done);

    void Report(string kind, string id, long value) =>
        Web.Post(WebPaths.GamesReport, new GamesProgressReport(AccessToken, kind, id, value).ToScriptData(), _ => { });
}
