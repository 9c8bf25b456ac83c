namespace Durnax.Services.Backend;

/// <summary>The names of the four play modes, as tickets, their stocks and arena offers carry them.</summary>
public static class PlayModes
{
    public const string SoloDeathMatch = "sDeathMatch";
    public const string SoloSurvival = "sSurvival";
    public const string TeamDeathMatch = "tDeathMatch";
    public const string TeamStoneCapture = "tStoneCapture";

    /// <summary>The four, in the order in which the server lists them.</summary>
    public static readonly IReadOnlyList<string> All = [SoloDeathMatch, SoloSurvival, TeamDeathMatch, TeamStoneCapture];
}
