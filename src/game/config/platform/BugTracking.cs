namespace Durnax.Game.Config;

/// <summary>Reports a caught failure to the backend, where the failures of all devices are counted.</summary>
public static class BugTracking
{
    public static void SendBug(string bugId, string message)
    {
        Log.Warning($"{bugId}: {message}");
        Outside.Backend.Send(EventCodes.BugTracking, new CaughtFailure(bugId, message).ToScriptData());
    }
}
