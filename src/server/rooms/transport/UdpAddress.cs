using System.Runtime.InteropServices;

namespace Durnax.Server.Rooms.Transport;

/// <summary>
/// Where a datagram came from, in the system's own bytes, kept whole so that the answer goes back to exactly that
/// address; a key for finding its connection that costs no allocation.
/// </summary>
public readonly struct UdpAddress : IEquatable<UdpAddress>
{
    /// <summary>The longest address the system writes: an IPv6 one.</summary>
    public const int MostBytes = 28;

    readonly ulong first;
    readonly ulong second;
    readonly ulong third;
    readonly uint fourth;

    public UdpAddress(ReadOnlySpan<byte> name)
    {
        Span<byte> all = stackalloc byte[32];
        all.Clear();
        name[..Math.Min(name.Length, MostBytes)].CopyTo(all);
        first = MemoryMarshal.Read<ulong>(all);
        second = MemoryMarshal.Read<ulong>(all[8..]);
        third = MemoryMarshal.Read<ulong>(all[16..]);
        fourth = MemoryMarshal.Read<uint>(all[24..]);
        Length = Math.Min(name.Length, MostBytes);
    }

    public int Length { get; }

    /// <summary>Writes the address as the system reads it, and returns its length.</summary>
    public int CopyTo(Span<byte> name)
    {
        Span<byte> all = stackalloc byte[32];
        MemoryMarshal.Write(all, in first);
        MemoryMarshal.Write(all[8..], in second);
        MemoryMarshal.Write(all[16..], in third);
        MemoryMarshal.Write(all[24..], in fourth);
        all[..Length].CopyTo(name);
        return Length;
    }

    /// <summary>The address without its port: the host that sent, whichever of its sockets it used.</summary>
    public UdpAddress Host
    {
        get
        {
            // The family, then the port, in both kinds of address; an IPv6 one has its flow label after the port.
            const int PortAt = 2;
            const int FlowAt = 4;
            const int FlowBytes = 4;
            Span<byte> name = stackalloc byte[MostBytes];
            var length = CopyTo(name);
            name.Slice(PortAt, Math.Min(2, Math.Max(0, length - PortAt))).Clear();
            if (length == MostBytes)
                name.Slice(FlowAt, FlowBytes).Clear();
            return new UdpAddress(name[..length]);
        }
    }

    public bool Equals(UdpAddress other) =>
        first == other.first && second == other.second && third == other.third && fourth == other.fourth && Length == other.Length;

    public override bool Equals(object? other) => other is UdpAddress address && Equals(address);

    public override int GetHashCode() => HashCode.Combine(first, second, third, fourth);

    public static bool operator ==(UdpAddress left, UdpAddress right) => left.Equals(right);

    public static bool operator !=(UdpAddress left, UdpAddress right) => !left.Equals(right);
}
