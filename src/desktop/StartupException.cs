namespace Durnax.Desktop;

/// <summary>The game cannot start, for a reason that the message tells the player in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
