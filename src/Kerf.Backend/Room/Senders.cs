using System.Net;
using System.Net.Sockets;

namespace Kerf.Backend.Room;

/// <summary>Names the sender of a request by its address, as every kind of room counts senders.</summary>
public static class Senders
{
    /// <summary>How many leading bits of an IPv6 address name its sender: a host is given this many to take addresses from at will.</summary>
    const int Ipv6Prefix = 64;

    /// <summary>
    /// An IPv4 address as it is, and one mapped to IPv6 as the IPv4 one; any other IPv6 address by its /64, so that one host
    /// counts as one sender however many of its addresses it sends from. "" for none.
    /// </summary>
    public static string Of(IPAddress? address)
    {
        if (address is null)
            return "";

        if (address.IsIPv4MappedToIPv6)
            return address.MapToIPv4().ToString();

        if (address.AddressFamily != AddressFamily.InterNetworkV6)
            return address.ToString();

        var bytes = address.GetAddressBytes();
        Array.Clear(bytes, Ipv6Prefix / 8, bytes.Length - Ipv6Prefix / 8);
        return $"{new IPAddress(bytes)}/{Ipv6Prefix}";
    }
}
