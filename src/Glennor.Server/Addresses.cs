namespace Glennor.Server;

/// <summary>Lets addresses be compared whichever kind of socket they came through.</summary>
static class Addresses
{
    public static IPAddress Plain(this IPAddress address) => address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address;
}
