namespace Durnax.Game.Analytics;

/// <summary>For reports made in the middle of something that matters more than they do.</summary>
static class Failsafe
{
    public static void Report(Action send)
    {
        try
        {
            send();
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }
}
