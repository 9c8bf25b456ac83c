namespace Durnax.Services.Links;

/// <summary>The way to one server, in this process or over the network. Nothing here blocks or calls back.</summary>
public interface IServerLink
{
    /// <summary>Where the server's mail lands, in words for the player.</summary>
    string MailboxHint { get; }

    /// <summary>The code last mailed to an address, when the mailbox is on this machine; null when it is not.</summary>
    string? LocalCode(string address) => null;

    /// <summary>Starts to connect a new backend channel.</summary>
    IChannel OpenChannel();

    /// <summary>Posts JSON to a path. The result is the answer's text, or null after a transport or HTTP error.</summary>
    Task<string?> Post(string path, string json);
}

public enum ChannelState
{
    Connecting,
    Open,
    Closed,
}

/// <summary>An ordered, reliable stream of text frames in both directions. Once closed it stays closed.</summary>
public interface IChannel : IDisposable
{
    ChannelState State { get; }

    /// <summary>Frames sent while connecting go out once the channel is open.</summary>
    void Send(string frame);

    /// <summary>The next frame that has arrived, or null.</summary>
    string? Receive();
}
