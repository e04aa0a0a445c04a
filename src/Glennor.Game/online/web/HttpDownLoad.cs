/*
 * Fetches a file over HTTP into a local path, using the length of what is already there as the
 * resume point. DownLoad starts a background thread, where Run calls Complete, which compares the
 * local length with the server's and lets FetchRest append what is missing. Callers follow
 * progress and isDone, and may call Close to stop early, leaving a partial file that a later
 * DownLoad continues.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;

namespace Glennor.Game;

/// <summary>Downloads one file on a thread of its own, going on from wherever an earlier attempt stopped.</summary>
public sealed class HttpDownLoad
{
    const int ReadWriteTimeOut = 2000;
    const int TimeOutWait = 5000;
    const int ChunkSize = 1024;
    const int Mebibyte = 1 << 20;

    /// <summary>
    /// Written by the caller's thread and read by the download loop, hence volatile.
    /// </summary>
    volatile bool m_stopped;

    public float progress { get; private set; }
    public bool isDone { get; private set; }

    /// <summary>
    /// Sends a HEAD request, so no file content is transferred. An error status or a missing length
    /// throws.
    /// </summary>
    public static long GetLength(string url)
    {
        using var client = NewClient();
        using var response = client.Send(new HttpRequestMessage(HttpMethod.Head, url)).EnsureSuccessStatusCode();
        return response.Content.Headers.ContentLength
            ?? throw new HttpRequestException("The server does not tell the file's length.");
    }

    /// <param name="callBack">Runs on the download's thread, once the file is whole.</param>
    public void DownLoad(string url, string savePath, string fileName, Action? callBack, ThreadPriority threadPriority =
        ThreadPriority.Normal)
    {
        var path = Folders.FileIn(savePath, fileName);
        // Reset before the thread starts, so a Close that comes right after DownLoad is not
        // overwritten.
        m_stopped = false;
        new Thread(() => Run(url, path, callBack)) { IsBackground = true, Priority = threadPriority }.Start();
    }

    /// <summary>
    /// Takes effect between chunks, so a read already waiting finishes or times out first.
    /// </summary>
    public void Close() => m_stopped = true;

    static HttpClient NewClient() => new() { Timeout = TimeSpan.FromMilliseconds(TimeOutWait) };

    void Run(string url, string path, Action? callBack)
    {
        try
        {
            var watch = Stopwatch.StartNew();
            isDone = Complete(url, path);
            Log.Info("耗时: " + watch.ElapsedMilliseconds);
            // Complete has closed the file by now, so the callback can open it. A stopped download
            // skips the callback.
            if (isDone)
                callBack?.Invoke();
            else
                Log.Info("download finished");
        }
        catch (Exception error)
        {
            // Whatever escaped this thread would end the process.
            Log.Warning($"The download of {url} failed: {error.Message}");
        }
    }

    bool Complete(string url, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // OpenWrite keeps existing content, which resuming depends on.
        using var file = File.OpenWrite(path);
        var name = Path.GetFileName(path);
        Log.Info($"{url} {name}");
        var total = GetLength(url);
        Log.Info($"<color=red>文件:{name} 已下载{file.Length / Mebibyte}M，剩余{(total - file.Length) / Mebibyte}M</color>");
        if (file.Length < total)
            FetchRest(url, file, total);
        else
            progress = 1;
        return file.Length >= total;
    }

    void FetchRest(string url, FileStream file, long total)
    {
        using var client = NewClient();
        // With 3000 bytes on disk the request asks for byte 3000 onwards, as offsets count from
        // zero.
        var request = new HttpRequestMessage(HttpMethod.Get, url)
        {
            Headers =
            { Range = new RangeHeaderValue(file.Length, null) }
        };
        using var response = client.Send(request, HttpCompletionOption.ResponseHeadersRead).EnsureSuccessStatusCode();

        // A server that knows no ranges sends everything again.
        if (response.StatusCode != HttpStatusCode.PartialContent)
            file.SetLength(0);
        // The stream opened at position 0, so without this the new bytes would overwrite the start
        // of the kept ones.
        file.Seek(0, SeekOrigin.End);

        using var body = response.Content.ReadAsStream();
        var chunk = new byte[ChunkSize];
        // A count of 0 is the end of the body. If that comes early, Complete finds the file short
        // and returns false.
        while (!m_stopped && ReadChunk(body, chunk) is var count and > 0)
        {
            file.Write(chunk, 0, count);
            progress = (float)file.Length / total;
        }
    }

    static int ReadChunk(Stream body, byte[] chunk)
    {
        // Each read gets its own two seconds, so a long download may go on while data keeps
        // coming. A stalled read throws, and Run logs it.
        using var patience = new CancellationTokenSource(ReadWriteTimeOut);
        return body.ReadAsync(chunk, patience.Token).AsTask().GetAwaiter().GetResult();
    }
}
