namespace Durnax.Game.Session;

/// <summary>The names of the four play modes, as tickets and arena offers carry them.</summary>
public static class PlayModes
{
    public const string SoloDeathMatch = "sDeathMatch";
    public const string SoloSurvival = "sSurvival";
    public const string TeamDeathMatch = "tDeathMatch";
    public const string TeamStoneCapture = "tStoneCapture";
}
