namespace Durnax.Game.Tutorial;

/// <summary>Tells the analytics how far a new player has come.</summary>
static class Funnel
{
    /// <param name="action">The numbered name that the custom events sort by.</param>
    /// <param name="appEvent">The same step for the app analytics.</param>
    public static void Report(string action, string appEvent)
    {
        TrackNewEvent.TrackNewPlayerAction(action);
        AnalyticsLog.Current.TrackEventNewPlayerAction(appEvent);
    }

    public static void Report(float passedStep, string action, string appEvent)
    {
        TrackNewEvent.TrackEventTutorialNewPlayer(passedStep);
        Report(action, appEvent);
    }
}
