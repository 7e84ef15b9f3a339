/*
 * Wires the server's URLs to their answers and puts one gate in front of them. Guard checks size
 * first, then whether game traffic is admitted, then whether a fault is to be played, and only
 * then lets the matched endpoint run. The endpoints and Guard share the live state on the server
 * object, so a control request changes how later game requests are answered. Control paths skip
 * the offline and fault steps but not the size limits, and requests are logged with the status
 * they ended in.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace DesktopHost.SwitchServer;

/// <summary>
/// What the stand-in answers. The game's two requests live under the path prefix:
/// <c>GET {prefix}tvs/ent/{gameId}?ver=..&amp;isNv=..</c> (the scrambled document, 404 for an
/// unknown game) and <c>GET {prefix}custom/infoEn?info=0</c> (the heartbeat probe). The operator's
/// controls live under <see cref="ControlPath"/> and keep working while the stand-in is offline:
/// <c>POST offline</c>, <c>POST online</c>, <c>POST user/b</c>, <c>POST user/white</c>,
/// <c>GET state</c> and <c>GET log</c>.
/// </summary>
internal static class SwitchServerRoutes
{
    public const string ControlPath = "/stand-in/";

    // Bytes a proxy or a broken deployment might send: neither the scrambled alphabet nor text.
    private static readonly byte[] GarbageBody = [.. "<html>502 upstream\u0000{\"data\":"u8, 0xff, 0xfe, 0x00, 0x80, .. "%%=="u8];
    /// <summary>
    /// Camel case turns the log entries' StatusCode into statusCode; the names in the state answer
    /// are already written that way.
    /// </summary>
    private static readonly JsonSerializerOptions LogJson = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public static void Map(WebApplication app, SwitchServerStandIn server)
    {
        app.Use((context, next) => Guard(context, next, server));
        // Joined directly to the route text, so it needs its closing slash: "/game/" gives
        // "/game/tvs/ent/{gameId}".
        var prefix = server.Options.PathPrefix;
        app.MapGet(prefix + "tvs/ent/{gameId}", (HttpContext context, string gameId) => ServeDocument(context, gameId, server));
        app.MapGet(prefix + "custom/infoEn", () => Results.Text("ok"));

        // The slash is trimmed because each route below brings its own, while Guard compares
        // against the constant with the slash kept.
        var control = app.MapGroup(ControlPath.TrimEnd('/'));
        control.MapPost("/offline", () => Set(server, () => server.Offline = true));
        control.MapPost("/online", () => Set(server, () => server.Offline = false));
        control.MapPost("/user/b", () => Set(server, () => server.UserMode = SwitchUserMode.B));
        control.MapPost("/user/white", () => Set(server, () => server.UserMode = SwitchUserMode.White));
        control.MapGet("/state", () => State(server));
        // The answer does not list the request that asked for it, since Guard logs that one after
        // the endpoint has run.
        control.MapGet("/log", () => Results.Json(server.Log.Snapshot(), LogJson));
    }

    private static async Task Guard(HttpContext context, RequestDelegate next, SwitchServerStandIn server)
    {
        var request = context.Request;
        var path = request.PathBase.Add(request.Path).Value ?? "/";
        var query = request.QueryString.Value ?? string.Empty;
        // The query counts with its leading question mark. Together 512 characters pass and 513
        // get 414.
        if (path.Length + query.Length > SwitchServerLimits.MaxTargetLength)
        {
            context.Response.StatusCode = StatusCodes.Status414UriTooLong;
        }
        else if (request.ContentLength > SwitchServerLimits.MaxBodyBytes)
        {
            context.Response.StatusCode = StatusCodes.Status413PayloadTooLarge;
        }
        else if (!path.StartsWith(ControlPath, StringComparison.Ordinal) && !await Admit(server).ConfigureAwait(false))
        {
            // A dropped connection, not an error status: that is what a phone without network sees.
            // Logged before the drop, so whoever sees the failure also finds it in the log.
            server.Log.Add(request.Method, Truncate(path), Truncate(query), 0);
            context.Abort();
            // Leaves before the log call at the end, which would otherwise record the dropped
            // request a second time.
            return;
        }
        else if (!path.StartsWith(ControlPath, StringComparison.Ordinal) && server.Fault != SwitchServerFault.None)
        {
            await AnswerBroken(context, server.Fault).ConfigureAwait(false);
        }
        else
        {
            try
            {
                // A bad request thrown by the endpoint is turned into its status code here, so
                // that it still reaches the log call below. Other exceptions leave Guard without
                // an entry.
                await next(context).ConfigureAwait(false);
            }
            catch (BadHttpRequestException e)
            {
                context.Response.StatusCode = e.StatusCode;
            }
        }

        server.Log.Add(request.Method, Truncate(path), Truncate(query), context.Response.StatusCode);
    }

    private static IResult ServeDocument(HttpContext context, string gameId, SwitchServerStandIn server)
    {
        // A raw answer wins over a document with the same game id and ignores both user mode and
        // shift. An empty raw file is still an answer and sends an empty body.
        if (server.Documents.Raw(gameId) is { } raw)
        {
            return Results.Text(raw, "text/plain; charset=utf-8");
        }

        var requester = context.Connection.RemoteIpAddress?.ToString() ?? "127.0.0.1";
        // The mode is read per request, so a switch between B and White shows in the next document
        // served. The caller's address is written into the document too.
        var document = server.Documents.Render(gameId, server.UserMode, requester);
        return document is null
            ? Results.NotFound()
            : Results.Text(ShiftScrambler.Scramble(document, server.Options.ShiftKey), "text/plain; charset=utf-8");
    }

    private static Task AnswerBroken(HttpContext context, SwitchServerFault fault)
    {
        // Guard calls this only with a fault set, so whatever is not ServerError gets the garbage
        // bytes under a normal 200 and text type.
        if (fault == SwitchServerFault.ServerError)
        {
            context.Response.StatusCode = StatusCodes.Status500InternalServerError;
            return Task.CompletedTask;
        }

        context.Response.StatusCode = StatusCodes.Status200OK;
        context.Response.ContentType = "text/plain; charset=utf-8";
        return context.Response.Body.WriteAsync(GarbageBody).AsTask();
    }

    private static async Task<bool> Admit(SwitchServerStandIn server)
    {
        // Checked before the gate, so an offline server drops the request without waiting on it.
        if (server.Offline)
        {
            return false;
        }

        if (server.AnswerGate is not { } gate)
        {
            return true;
        }

        try
        {
            await gate().ConfigureAwait(false);
            // Asked again because the server may have gone offline while the gate was waiting.
            return !server.Offline;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A gate that throws or is cancelled counts as a refusal, and Guard drops the
            // connection.
            return false;
        }
    }

    private static IResult Set(SwitchServerStandIn server, Action change)
    {
        // Applied before the state is read, so the reply shows the new value. The changes assign
        // and do not toggle, so repeating a request is harmless.
        change();
        return State(server);
    }

    private static IResult State(SwitchServerStandIn server) =>
        Results.Json(new { offline = server.Offline, userMode = server.UserMode.ToString(), gameIds = server.Documents.GameIds.Order(StringComparer.Ordinal) }, LogJson);

    /// <summary>
    /// Limits what one entry can hold: 80 characters stay whole, 81 become the first 80 and an
    /// ellipsis.
    /// </summary>
    private static string Truncate(string text) => text.Length <= 80 ? text : text[..80] + "…";
}
