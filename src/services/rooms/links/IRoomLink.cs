using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms.Links;

/// <summary>The way to one hub.</summary>
public interface IRoomConnector
{
    string Address { get; }

    /// <summary>Starts to connect. The link takes messages at once, and reports a failure by closing.</summary>
    IRoomLink Open();
}

/// <summary>The client's end of one connection.</summary>
public interface IRoomLink : IDisposable
{
    /// <summary>The connection is over, and all that arrived before has been read.</summary>
    bool IsClosed { get; }

    int RoundTripMs { get; }

    void Send(ReadOnlySpan<byte> message, Delivery delivery);

    /// <summary>The next message, good until the next call.</summary>
    bool TryReceive(out ReadOnlyMemory<byte> message);

    /// <summary>Called once a frame, also while nothing is being read.</summary>
    void Flush();
}
