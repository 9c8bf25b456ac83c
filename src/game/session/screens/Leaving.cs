namespace Durnax.Game.Session;

/// <summary>The ways out of the game that a screen offers.</summary>
public static class Leaving
{
    public static void PressExitGame() => App.Current.RequestQuit();

    public static void PressGoToFanpage() => Links.Open(Links.Site.FanPage);
}
