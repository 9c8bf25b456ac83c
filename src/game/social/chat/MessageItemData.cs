namespace Durnax.Game.Social;

/// <summary>One chat line.</summary>
public sealed class MessageItemData(UserItem? sender, string contentMessage, double timeSend, string? linkHttp, bool isFromMe)
{
    /// <summary>None for a stored line of somebody who is no longer a friend.</summary>
    public UserItem? Sender { get; set; } = sender;

    public string ContentMessage { get; set; } = contentMessage;

    /// <summary>Milliseconds since 1970, server time.</summary>
    public double TimeSend { get; set; } = timeSend;

    /// <summary>A web address opened when the line is tapped; empty for ordinary lines.</summary>
    public string? LinkHttp { get; set; } = linkHttp;

    public bool IsFromMe { get; set; } = isFromMe;

    /// <summary>The line's row still has to find its height.</summary>
    public bool HasPendingVisualSizeChange { get; set; } = true;
}
