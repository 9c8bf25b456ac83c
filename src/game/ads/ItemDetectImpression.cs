namespace Durnax.Game.Ads;

/// <summary>On a shop item: reports one impression each showing, the first time the item is wholly on screen.</summary>
public sealed class ItemDetectImpression(string objectName) : Behaviour
{
    public bool hasSeen { get; private set; }

    public string ObjectName => objectName;

    Widget myRect => (Widget)Object;

    public static bool IsFullyVisible(Rect item, Vector2 screen) =>
        item.Min.X >= 0 && item.Min.Y >= 0 && item.Max.X <= screen.X && item.Max.Y <= screen.Y;

    protected override void OnFrame()
    {
        if (hasSeen || !IsFullyVisible(myRect.ScreenRect, Device.ScreenSize))
            return;

        hasSeen = true;
        TrackNewEvent.TrackEventShop(objectName, "Impression");
    }

    protected override void OnDisable() => hasSeen = false;
}
