namespace Durnax.Server.Rooms;

/// <summary>The remote calls of a match that the room hub treats apart from the others.</summary>
public static class MatchCalls
{
    /// <summary>A copy of a tank that came late asks the tank's driver for its figures, which the driver answers.</summary>
    public const string AskFigures = "RpcAskFigures";

    public static IReadOnlySet<string> Asks { get; } = new HashSet<string> { AskFigures };
}
