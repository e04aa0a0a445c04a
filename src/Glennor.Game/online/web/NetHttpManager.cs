using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Glennor.Game;

/// <summary>
/// Blocking requests over HTTP. Every failure of the network or the other side is an <see cref="HttpRequestException"/>.
/// </summary>
public static class NetHttpManager
{
    const int MaxReplyBytes = 1 << 20;

    public static string Post(string url, IEnumerable<KeyValuePair<string, string>> dic)
    {
        // The format has no escapes, so such a value would forge another parameter.
        if (dic.Any(pair => pair.Value.Contains('&')))
            throw new ArgumentException("A value cannot contain \"&\".", nameof(dic));

        var body = new ByteArrayContent(Encoding.UTF8.GetBytes(string.Join('&', dic.Select(pair => $"{pair.Key}={pair.Value}"))));
        body.Headers.ContentType = new MediaTypeHeaderValue("application/json", "UTF-8");
        return Send(new HttpRequestMessage(HttpMethod.Post, url) { Content = body }, Encoding.UTF8);
    }

    public static string GetData(string url, Encoding encode)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url) { Content = new ByteArrayContent([]) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "text/html, application/xhtml+xml, */*");
        return Send(request, encode);
    }

    /// <summary>Posts a form, a frame at a time, and logs the reply or what went wrong. Nothing in the game calls it.</summary>
    public static IEnumerable<Wait> SendPost(string url, WWWForm wForm)
    {
        using var request = Engine.WebRequest.Post(url, wForm);
        while (!request.IsDone)
            yield return Wait.NextFrame;
        Log.Info(request.Error ?? request.Text);
    }

    static string Send(HttpRequestMessage request, Encoding encoding)
    {
        // The game server lets in only the address that the web service saw, so both go directly and over IPv4.
        // A redirect is not followed, as it would hand the password to someone else.
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.GZip,
            AllowAutoRedirect = false,
            UseProxy = false,
            ConnectCallback = ConnectOverIPv4,
        };
        using var client =
            new HttpClient(handler) { Timeout = TimeSpan.FromSeconds(3), MaxResponseContentBufferSize = MaxReplyBytes };
        try
        {
            using var response = client.Send(request).EnsureSuccessStatusCode();
            using var reply = new StreamReader(response.Content.ReadAsStream(), encoding);
            return reply.ReadToEnd();
        }
        catch (Exception error) when (error is OperationCanceledException or IOException or InvalidDataException)
        {
            throw new HttpRequestException(error.Message, error);
        }
    }

    static async ValueTask<Stream> ConnectOverIPv4(SocketsHttpConnectionContext context, CancellationToken cancel)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(context.DnsEndPoint, cancel).ConfigureAwait(false);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
