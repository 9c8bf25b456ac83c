namespace Durnax.Game.Ads;

/// <summary>A round menu button with a count of what it offers. It starts hidden.</summary>
public sealed class CrossAdsButton(Picture icon, string name) : View
{
    CountBadge notifyObj = null!;

    public Button myBtn { get; private set; } = null!;

    public int Count => notifyObj.Count;

    public Label notifyTxt => notifyObj.Label;

    /// <summary>Shows <paramref name="crossAdsComplete"/> in the badge; a given action replaces the button's own.</summary>
    public void Initialization(int crossAdsComplete, Action? myAction)
    {
        _ = Widget;
        notifyObj.Count = Math.Max(0, crossAdsComplete);
        if (myAction != null)
            myBtn.Clicked.Set(myAction);
    }

    protected override Widget Layout() =>
        Layers(myBtn = IconButton(icon, Look.Quiet, null, size: 80).Named(name), notifyObj = Badge().At(Anchor.TopRight, 8, -8))
            .Hug().Hidden();
}
