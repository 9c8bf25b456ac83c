namespace Durnax.Server.Rooms.Transport;

/// <summary>What a connection tells the loop that serves it. Every call comes on that loop's thread.</summary>
public interface IConnectionOwner
{
    /// <summary>A message arrived whole, reliable ones in order; its bytes are good only during the call.</summary>
    void Received(Connection connection, ReadOnlySpan<byte> message);

    /// <summary>The connection has something to send, at the loop's next flush.</summary>
    void MustFlush(Connection connection);

    /// <summary>The connection is over: the client hung up, fell silent or confirmed our hang-up.</summary>
    void Ended(Connection connection);
}
