/*
 * Takes requests from the server and splits them by path: packs go to the pack server, the rest to
 * Answer, which finds and runs an operation and returns a status and text. Both ways draw on one
 * allowance per client address, and a request takes from it once. An exception from either reaches
 * DisposeContext, which the server calls when the request is over.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Glennor.Server;

/// <summary>
/// Turns HTTP requests into calls of the operations. What is not a proper call gets an error status and no body.
/// </summary>
sealed class WebEndpoint(Operations operations, ServerOptions options) : IHttpApplication<HttpContext>
{
    readonly Throttle<IPAddress> m_requests = new(options.Limits.RequestsPerAddress, options.Clock);
    readonly PackFiles m_packs = new(options.PackFolder);

    public HttpContext CreateContext(IFeatureCollection contextFeatures) => new DefaultHttpContext(contextFeatures);

    public void DisposeContext(HttpContext context, Exception? exception)
    {
        // A client that hangs up midway surfaces as one of these two exceptions, which is no
        // failure worth logging.
        if (exception is not (null or IOException or OperationCanceledException))
            options.Log($"A request failed: {exception}");
    }

    public async Task ProcessRequestAsync(HttpContext context)
    {
        var path = context.Request.Path.Value ?? "";
        if (path.StartsWith(Service.PackPath, StringComparison.Ordinal))
        {
            if (m_requests.TryTake(ClientAddress(context)))
                await m_packs.Serve(context, path[Service.PackPath.Length..]);
            else
                context.Response.StatusCode = (int)HttpStatusCode.TooManyRequests;
            return;
        }

        var (status, reply) = await Answer(context.Request, ClientAddress(context));
        // Status and type must be set before the first write, which sends the headers.
        context.Response.StatusCode = (int)status;
        context.Response.ContentType = "text/plain; charset=utf-8";
        await context.Response.WriteAsync(reply);
    }

    async Task<(HttpStatusCode Status, string Reply)> Answer(HttpRequest request, IPAddress address)
    {
        var path = request.Path.Value ?? "";
        // The allowance is taken before anything else, so calls to unknown names count too. The
        // body is read only after name and method have passed.
        if (!m_requests.TryTake(address))
            return (HttpStatusCode.TooManyRequests, "");
        if (!path.StartsWith(Service.WebPath, StringComparison.Ordinal)
            || operations.Find(path[Service.WebPath.Length..]) is not { } operation)
            return (HttpStatusCode.NotFound, "");
        if (!HttpMethods.IsPost(request.Method))
            return (HttpStatusCode.MethodNotAllowed, "");

        using var body = new StreamReader(request.Body);
        // An empty body is still a proper call: its parameters all read as empty, and the
        // operation decides.
        return WebCall.Parse(address, await body.ReadToEndAsync()) is { } call
            ? (HttpStatusCode.OK, await operation(call))
            : (HttpStatusCode.BadRequest, "");
    }

    /// <summary>
    /// Only a proxy on this machine is believed, and only in the entry that it added itself, which is the last.
    /// </summary>
    static IPAddress ClientAddress(HttpContext context)
    {
        var direct = context.Connection.RemoteIpAddress!.Plain();
        // From "a, b" this takes "b". Without the header it yields an empty text, which does not
        // parse, so the direct address stands.
        var forwarded = context.Request.Headers["X-Forwarded-For"].ToString().Split(',')[^1].Trim();
        return IPAddress.IsLoopback(direct) && IPEndPoint.TryParse(forwarded, out var client) ? client.Address.Plain() : direct;
    }
}
