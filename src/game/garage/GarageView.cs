namespace Durnax.Game.Garage;

/// <summary>A part of the garage, with the menu and the player's record at hand.</summary>
public abstract class GarageView : View
{
    protected static IGarageMenu Menu => IGarageMenu.Found!;

    protected static ApplicationUser User => ApplicationUser.Current;

    protected static ConfigGame Config => ConfigGame.Current;

    /// <summary>Views are disabled then too, with their neighbours half gone.</summary>
    protected static bool IsSceneEnding => Stage.IsChangingScene || App.Current.HasQuit;

    protected void Close() => Active = false;

    /// <summary>Puts the views of one list into the given order.</summary>
    protected static void Arrange(IEnumerable<View> views)
    {
        foreach (var view in views)
            view.Widget.MoveToFront();
    }

    protected static void ReportGemPurchase(string item, int gems)
    {
        EconomyReports.GemPurchase();
        AnalyticsLog.Current.TrackEventPurchase(item, gems.Grouped(), "Gem");
    }
}
