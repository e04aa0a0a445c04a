using System.Globalization;
using Microsoft.AspNetCore.Http;

namespace Glennor.Server;

/// <summary>
/// Hands out the content packs of one folder by file name: whole, or from a byte on, so that a broken download goes on where it
/// stopped. Only a plain pack name is looked for, so no request reaches a file outside the folder.
/// </summary>
sealed class PackFiles(string folder)
{
    const string Extension = ".pack";
    const int MaxNameLength = 64;

    public static bool IsPackName(string name) =>
        name.Length is > 0 and <= MaxNameLength && name.EndsWith(Extension, StringComparison.Ordinal) && name.Length > Extension.Length
        && name[..^Extension.Length].All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');

    /// <summary>How many packs there are to serve, for the log.</summary>
    public static int Count(string folder)
    {
        try
        {
            return Directory.Exists(folder) ? Directory.EnumerateFiles(folder).Count(file => IsPackName(Path.GetFileName(file))) : 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }

    public async Task Serve(HttpContext context, string name)
    {
        var (request, response) = (context.Request, context.Response);
        if (!IsPackName(name) || new FileInfo(Path.Combine(folder, name)) is not { Exists: true } file)
        {
            response.StatusCode = (int)HttpStatusCode.NotFound;
            return;
        }

        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
        {
            response.StatusCode = (int)HttpStatusCode.MethodNotAllowed;
            return;
        }

        long length = file.Length;
        response.Headers.AcceptRanges = "bytes";
        response.ContentType = "application/octet-stream";
        long start = 0, end = length - 1;
        if (Range(request.Headers.Range.ToString()) is var (first, last))
        {
            if (first >= length)
            {
                response.StatusCode = (int)HttpStatusCode.RequestedRangeNotSatisfiable;
                response.Headers.ContentRange = $"bytes */{length}";
                return;
            }

            (start, end) = (first, Math.Min(last ?? end, end));
            response.StatusCode = (int)HttpStatusCode.PartialContent;
            response.Headers.ContentRange = string.Create(CultureInfo.InvariantCulture, $"bytes {start}-{end}/{length}");
        }

        response.ContentLength = end - start + 1;
        if (HttpMethods.IsGet(request.Method))
            await response.SendFileAsync(file.FullName, start, end - start + 1, context.RequestAborted);
    }

    /// <summary>
    /// The one range of "bytes=N-" or "bytes=N-M", or null for any other, which the whole file answers as the standard allows.
    /// </summary>
    static (long First, long? Last)? Range(string header)
    {
        if (!header.StartsWith("bytes=", StringComparison.Ordinal) || header[6..].Split('-') is not [var first, var last])
            return null;
        if (!long.TryParse(first, NumberStyles.None, CultureInfo.InvariantCulture, out long start))
            return null;
        if (last.Length == 0)
            return (start, null);
        return long.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out long end) && end >= start
            ? (start, end)
            : null;
    }
}
