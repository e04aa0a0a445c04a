using System.Collections.Concurrent;
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Glennor.Engine;

/// <summary>
/// A GET of an http, https or file address that the game polls each frame. It never throws: see <see cref="Error"/>.
/// </summary>
public sealed class WebRequest : IDisposable
{
    public const int DefaultMaxBytes = 32 << 20;
    public const float DefaultTimeout = 30;

    /// <summary>What a request says when no server answers at the address.</summary>
    public const string CannotConnect = "Cannot connect to the server";

    static readonly Lazy<HttpClient> Client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    // One request at a time writes a file; one that was cancelled lets go of it quickly.
    static readonly ConcurrentDictionary<string, SemaphoreSlim> s_files = new();

    readonly CancellationTokenSource m_stop = new();
    volatile bool m_cancelled;
    volatile bool m_done;
    volatile float m_progress;

    WebRequest(string url) => Url = url;

    public string Url { get; }

    /// <summary>True once the request has ended, well or badly. A file address is done at once.</summary>
    public bool IsDone => m_done;

    /// <summary>From 0 to 1; it stays at 0 until the end when the server does not tell the length.</summary>
    public float Progress => m_progress;

    /// <summary>Why the request failed; null while it runs and after success.</summary>
    public string? Error { get; private set; }

    /// <summary>The whole body, or nothing: a failed request never shows a part of it.</summary>
    public byte[] Bytes { get; private set; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);

    /// <param name="url">What to fetch.</param>
    /// <param name="maxBytes">A longer body fails the request.</param>
    /// <param name="timeout">Seconds on the wall clock for the whole request.</param>
    public static WebRequest Get(string url, int maxBytes = DefaultMaxBytes, float timeout = DefaultTimeout)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https" or "file"))
            request.Fail($"'{url}' is not a web address");
        else if (address.IsFile)
            request.ReadFile(address.LocalPath, maxBytes);
        else
            Task.Run(() => request.Download(address, maxBytes, timeout));
        return request;
    }

    /// <summary>A POST of a form to an http or https address; the reply is read as a GET's body is.</summary>
    public static WebRequest Post(string url, WWWForm form, int maxBytes = DefaultMaxBytes, float timeout = DefaultTimeout)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            request.Fail($"'{url}' is not a web address");
        else
            Task.Run(() => request.Download(address, maxBytes, timeout, new FormUrlEncodedContent(form.Fields)));
        return request;
    }

    /// <summary>
    /// A GET of an http or https address whose body goes to a file, from where an earlier request stopped: what the file holds
    /// already is not asked for again, and a server that answers with the whole body makes it start over. The file stays when
    /// the request fails or is cancelled, for the next one to go on with.
    /// </summary>
    public static WebRequest GetFile(string url, string path, long maxBytes = DefaultMaxBytes, float timeout = DefaultTimeout)
    {
        var request = new WebRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address) || address.Scheme is not ("http" or "https"))
            request.Fail($"'{url}' is not a web address");
        else
            Task.Run(() => request.DownloadTo(address, Path.GetFullPath(path), maxBytes, timeout));
        return request;
    }

    /// <summary>The address of a local file, with whatever its path holds escaped.</summary>
    public static string FileUrl(string path) =>
        new UriBuilder("file", "") { Path = Escape(Path.GetFullPath(path)) }.Uri.AbsoluteUri;

    public void Cancel()
    {
        m_cancelled = true;
        m_stop.Cancel();
    }

    public void Dispose() => Cancel();

    static string Escape(string path) => path.Replace("%", "%25");

    void ReadFile(string path, int maxBytes)
    {
        try
        {
            Succeed(SafeFile.Read(path, maxBytes));
        }
        catch (Exception error) when (SafeFile.IsFailure(error) || error is ArgumentException)
        {
            Fail(error.Message);
        }
    }

    async Task Download(Uri address, int maxBytes, float timeout, HttpContent? form = null)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
        deadline.CancelAfter(TimeSpan.FromSeconds(timeout));
        try
        {
            using var message = new HttpRequestMessage(form is null ? HttpMethod.Get : HttpMethod.Post, address) { Content = form };
            using var response = await Client.Value.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            if (response.IsSuccessStatusCode)
                Succeed(await ReadBody(response.Content, maxBytes, deadline.Token));
            else
                Fail($"{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception error)
        {
            FailWith(error);
        }
    }

    async Task DownloadTo(Uri address, string path, long maxBytes, float timeout)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
        deadline.CancelAfter(TimeSpan.FromSeconds(timeout));
        var turn = s_files.GetOrAdd(path, _ => new SemaphoreSlim(1));
        try
        {
            await turn.WaitAsync(deadline.Token);
        }
        catch (OperationCanceledException error)
        {
            FailWith(error);
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            await using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
            using var response = await Resume(address, file, deadline.Token);
            if (!response.IsSuccessStatusCode)
            {
                Fail($"{(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }

            long total = file.Position + (response.Content.Headers.ContentLength ?? 0);
            if (total > maxBytes)
                throw new IOException($"The answer is larger than {maxBytes} bytes");

            await using Stream body = await response.Content.ReadAsStreamAsync(deadline.Token);
            var buffer = new byte[1 << 14];
            while (await body.ReadAsync(buffer, deadline.Token) is > 0 and int count)
            {
                if (file.Position + count > maxBytes)
                    throw new IOException($"The answer is larger than {maxBytes} bytes");

                await file.WriteAsync(buffer.AsMemory(0, count), deadline.Token);
                if (total > 0)
                    m_progress = Math.Min(1, (float)file.Position / total);
            }

            await file.FlushAsync(deadline.Token);
            Succeed([]);
        }
        catch (Exception error)
        {
            FailWith(error);
        }
        finally
        {
            turn.Release();
        }
    }

    /// <summary>Asks for what the file lacks. Where it holds too much, or the server sends the whole, it starts again.</summary>
    static async Task<HttpResponseMessage> Resume(Uri address, FileStream file, CancellationToken token)
    {
        if (file.Length > 0)
        {
            using var rest = new HttpRequestMessage(HttpMethod.Get, address) { Headers = { Range = new RangeHeaderValue(file.Length, null) } };
            var response = await Client.Value.SendAsync(rest, HttpCompletionOption.ResponseHeadersRead, token);
            if (response.StatusCode == HttpStatusCode.PartialContent && response.Content.Headers.ContentRange?.From == file.Length)
            {
                file.Position = file.Length;
                return response;
            }

            if (response.StatusCode != HttpStatusCode.RequestedRangeNotSatisfiable && response.StatusCode != HttpStatusCode.PartialContent)
            {
                file.SetLength(0);
                return response;
            }

            response.Dispose();
        }

        file.SetLength(0);
        using var whole = new HttpRequestMessage(HttpMethod.Get, address);
        return await Client.Value.SendAsync(whole, HttpCompletionOption.ResponseHeadersRead, token);
    }

    // Nothing awaits these tasks, so whatever went wrong must reach the poller or it would wait for ever.
    void FailWith(Exception error) => Fail(error switch
    {
        OperationCanceledException => m_cancelled ? "The request was cancelled" : "The request timed out",
        HttpRequestException { HttpRequestError: HttpRequestError.ConnectionError or HttpRequestError.NameResolutionError } =>
            CannotConnect,
        _ => error.Message,
    });

    async Task<byte[]> ReadBody(HttpContent content, int maxBytes, CancellationToken token)
    {
        long length = content.Headers.ContentLength ?? 0;
        await using Stream stream = await content.ReadAsStreamAsync(token);
        using var body = new MemoryStream();
        var buffer = new byte[1 << 14];
        while (await stream.ReadAsync(buffer, token) is > 0 and int count)
        {
            if (Math.Max(length, body.Length + count) > maxBytes)
                throw new IOException($"The answer is larger than {maxBytes} bytes");

            body.Write(buffer, 0, count);
            if (length > 0)
                m_progress = (float)body.Length / length;
        }

        return body.ToArray();
    }

    void Succeed(byte[] bytes)
    {
        Bytes = bytes;
        m_progress = 1;
        m_done = true;
    }

    void Fail(string reason)
    {
        Error = reason;
        m_done = true;
    }
}
