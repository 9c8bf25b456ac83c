namespace Durnax.Game.Results;

/// <summary>The button with which a celebration is passed on: a picture of the screen and an invitation.</summary>
public static class ShareButton
{
    const int InvitationShare = 0;

    public static Button For(string eventName)
    {
        var share = new FBshare();
        return Button("share", "share", Look.Secondary, () =>
            {
                FabricTrackEvent.SendLogEventShare(eventName);
                share.shareImage(InvitationShare);
            })
            .Carrying(share);
    }
}
