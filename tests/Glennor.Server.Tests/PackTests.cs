/*
 * Checks the download of packs over HTTP: whole, in ranges, and only by names that belong to the
 * pack folder. The constructor writes one pack inside the folder and a second file beside it, so a
 * path that escaped would find something. Ordinary requests go through HttpClient, while Raw
 * writes the request line to a socket and returns the first line of the answer.
 */
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;

namespace Glennor.Server.Tests;

public sealed class PackTests : IDisposable
{
    /// <summary>
    /// Keeps the low eight bits of i * 7, so byte 1200 is 8400 - 8192 = 208. The pattern repeats
    /// only after 256 bytes, so a range that starts slightly off does not match.
    /// </summary>
    static readonly byte[] Pack = [.. Enumerable.Range(0, 5000).Select(i => (byte)(i * 7))];

    readonly TestService m_service = new();
    readonly HttpClient m_client = new(new SocketsHttpHandler { UseProxy = false });

    public PackTests()
    {
        Directory.CreateDirectory(m_service.Options.PackFolder);
        File.WriteAllBytes(Path.Combine(m_service.Options.PackFolder, "slope_02.pack"), Pack);

        // Beside the folder, where no request may reach.
        File.WriteAllBytes(Path.Combine(m_service.Options.DataFolder, "secret.pack"), Pack);
    }

    [Fact]
    public async Task A_pack_comes_whole_with_its_length_or_from_where_a_broken_download_stopped()
    {
        using var whole = await m_client.GetAsync(Url("slope_02.pack"));
        Assert.Equal((HttpStatusCode.OK, Pack.Length, Hex(Pack)), (whole.StatusCode, (int)whole.Content.Headers.ContentLength!,
            Hex(await whole.Content.ReadAsByteArrayAsync())));

        (long? From, long? To, HttpStatusCode Status, string Range, byte[] Body)[] cases =
        [
            (1200, null, HttpStatusCode.PartialContent, "bytes 1200-4999/5000", Pack[1200..]),
            (10, 19, HttpStatusCode.PartialContent, "bytes 10-19/5000", Pack[10..20]),
            (4990, 9999, HttpStatusCode.PartialContent, "bytes 4990-4999/5000", Pack[4990..]),
            (5000, null, HttpStatusCode.RequestedRangeNotSatisfiable, "bytes */5000", []),
        ];
        // Both ends of a range are inclusive, so 10 to 19 is ten bytes. An end of 9999 is cut to
        // the last byte, 4999, and a start of 5000 lies just past it, which gives 416 and no body.
        foreach (var (from, to, status, range, body) in cases)
        {
            // HttpClient refuses to send the same message twice, so each case needs its own.
            using var request = new HttpRequestMessage(HttpMethod.Get, Url("slope_02.pack"));
            request.Headers.Range = new RangeHeaderValue(from, to);
            using var part = await m_client.SendAsync(request);
            Assert.Equal((status, range, Hex(body)), (part.StatusCode, part.Content.Headers.ContentRange?.ToString(),
                Hex(await part.Content.ReadAsByteArrayAsync())));
        }
    }

    /// <summary>
    /// Covers a missing pack, a name without its ending, an empty name, and parent, nested and
    /// absolute paths. %2F stands for a slash and %2E for a dot, so encoded forms must be refused
    /// like plain ones.
    /// </summary>
    [Theory]
    [InlineData("GET /Packs/slope_09.pack")]
    [InlineData("GET /Packs/slope_02")]
    [InlineData("GET /Packs/")]
    [InlineData("GET /Packs/..%2Fsecret.pack")]
    [InlineData("GET /Packs/%2E%2E%2Fsecret.pack")]
    [InlineData("GET /Packs/../secret.pack")]
    [InlineData("GET /Packs/..\\secret.pack")]
    [InlineData("GET /Packs/sub/slope_02.pack")]
    [InlineData("GET /Packs//etc/passwd")]
    public async Task A_name_that_is_not_a_pack_of_the_folder_is_not_found(string request)
    {
        Assert.StartsWith("HTTP/1.1 404", await Raw(request));
    }

    [Fact]
    public async Task A_pack_is_only_read()
    {
        // The file is read again afterwards, since a status alone would not show that its content
        // is untouched.
        Assert.StartsWith("HTTP/1.1 405", await Raw("POST /Packs/slope_02.pack"));
        Assert.Equal(Pack, File.ReadAllBytes(Path.Combine(m_service.Options.PackFolder, "slope_02.pack")));
    }

    public void Dispose()
    {
        m_client.Dispose();
        m_service.Dispose();
    }

    /// <summary>
    /// Arrays inside a tuple compare by reference, so the bodies are compared as text.
    /// </summary>
    static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    string Url(string name) => $"{m_service.Address.WebUrl}{Service.PackPath}{name}";

    /// <summary>The status line of a request sent as it is written, since a client would tidy its path first.</summary>
    async Task<string> Raw(string requestLine)
    {
        using var client = new TcpClient();
        await client.ConnectAsync(IPAddress.Loopback, m_service.Options.WebPort);
        var stream = client.GetStream();
        await stream.WriteAsync(Encoding.ASCII.GetBytes($"{requestLine} HTTP/1.1\r\nHost: x\r\nContent-Length: 0\r\nConnection: close\r\n\r\n"));
        using var reader = new StreamReader(stream);
        // A link closed without an answer gives an empty string, which then fails the comparison
        // of the status line.
        return await reader.ReadLineAsync() ?? "";
    }
}
