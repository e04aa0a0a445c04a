namespace Glennor.Desktop;

/// <summary>Reads what <c>--server</c> names.</summary>
public static class RemoteService
{
    /// <summary>
    /// A host has both services on their ports. A web address is the web service's as it stands, perhaps behind a proxy, with
    /// the game server on the same host. Null for anything else.
    /// </summary>
    public static ServiceAddress? Parse(string server, int gamePort, int webPort)
    {
        var url = Uri.CheckHostName(server) == UriHostNameType.Unknown ? server : $"http://{server}:{webPort}";
        return Uri.TryCreate(url, UriKind.Absolute, out var uri)
            && uri is { Scheme: "http" or "https", UserInfo: "", Query: "", Fragment: "", HostNameType: not UriHostNameType.IPv6 }
                ? new ServiceAddress(uri.AbsoluteUri.TrimEnd('/'), uri.IdnHost, gamePort)
                : null;
    }
}
