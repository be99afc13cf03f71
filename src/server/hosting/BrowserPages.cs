using Microsoft.AspNetCore.Http;
using Microsoft.Net.Http.Headers;

namespace Korvena.Server;

/// <summary>
/// Keeps web pages that a player has open in a browser from speaking to the server in his name, from his address. These are the
/// usual defences against cross-site requests: no browser page is a client of this server, so whatever names an origin is refused,
/// and a body is read only when it is sent as JSON, which no page can post without asking the server first, and this server never
/// answers that question.
/// </summary>
static class BrowserPages
{
    const string Json = "application/json";

    /// <summary>Comes before every route, so that a page's request counts against no limit and reaches no handler.</summary>
    public static Task Refuse(HttpContext context, RequestDelegate next) =>
        context.Request.Headers.Origin.Count > 0
            ? Refusal.Forbidden("Сервер не отвечает страницам из браузера.").WriteTo(context.Response)
            : next(context);

    /// <summary>Whether the request's body is sent as JSON, whatever its character set says.</summary>
    public static bool SendsJson(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.MediaType.Equals(Json, StringComparison.OrdinalIgnoreCase);
}
