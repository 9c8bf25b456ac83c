using System.Net;
using System.Net.Sockets;

namespace Durnax.Server.Backend;

/// <summary>Where a client comes from, as the bounds that go by address count it.</summary>
public static class NetworkAddress
{
    /// <summary>
    /// An IPv4 address as it is; an IPv6 one by its first 64 bits, which a single line is given whole, so that a
    /// stranger cannot take a new address for each try. Null for none.
    /// </summary>
    public static string? KeyOf(IPAddress? address)
    {
        if (address is null)
            return null;
        if (address.IsIPv4MappedToIPv6)
            address = address.MapToIPv4();
        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        bytes.AsSpan(8).Clear();
        return $"{new IPAddress(bytes)}/64";
    }
}
