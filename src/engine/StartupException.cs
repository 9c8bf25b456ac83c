namespace Durnax.Engine;

/// <summary>The program cannot start, for a reason that the message tells its user in one line.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
