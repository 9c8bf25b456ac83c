namespace Durnax.Game.Results;

/// <summary>The button with which a celebration is passed on.</summary>
public static class ShareButton
{
    // TODO(social): let it carry an FBshare, and show it.
    public static Button For(string eventName) =>
        Button("share", "share", Look.Secondary, () => FabricTrackEvent.SendLogEventShare(eventName)).Hidden();
}
