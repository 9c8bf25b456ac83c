namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>The scoreboard.</summary>
public sealed class ScoreManager
{
    public readonly List<ScoreItem> scoreIndex = [];

    public bool ContainsScore(string playerId, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out ScoreItem? item) =>
        (item = null) is not null;
}
