using System.Net;

namespace Framework.Net;

/// <summary>Reads end points from text. A host is an IP address, never a name to look up.</summary>
public static class NetworkHelper
{
    public static IPEndPoint ToIPEndPoint(string host, int port) => new(IPAddress.Parse(host), port);

    public static IPEndPoint ToIPEndPoint(string address) => address.LastIndexOf(':') is >= 0 and var colon
        ? ToIPEndPoint(address[..colon], int.Parse(address[(colon + 1)..]))
        : throw new FormatException($"\"{address}\" has no port.");
}
