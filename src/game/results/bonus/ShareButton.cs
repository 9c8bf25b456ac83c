namespace Durnax.Game.Results;

/// <summary>The button with which a celebration is passed on: a picture of the screen and an invitation.</summary>
public static class ShareButton
{
    const int InvitationShare = 0;

    /// <param name="showsKey">What the screen shows, which names the picture.</param>
    public static Button For(string eventName, string showsKey)
    {
        var share = new ShareCapture { shows = showsKey };
        return Button("share", "share", Look.Secondary, () =>
            {
                CustomEventLog.SendLogEventShare(eventName);
                share.shareImage(InvitationShare);
            })
            .Carrying(share);
    }
}
