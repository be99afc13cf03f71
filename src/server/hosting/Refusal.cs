/*
 * Carries an HTTP status and a player-facing message as an exception, so that code deep in a call
 * can throw it and ApiRoutes.Refusing can write it out. Middleware outside the routes creates one
 * and calls WriteTo directly.
 */
using Microsoft.AspNetCore.Http;

namespace Korvena.Server;

/// <summary>Turns a call down. The client shows the message to the player as it stands.</summary>
sealed class Refusal(int status, string message) : Exception(message)
{
    public static Refusal Invalid(string message) => new(StatusCodes.Status400BadRequest, message);

    public static Refusal NotSignedIn(string message) => new(StatusCodes.Status401Unauthorized, message);

    public static Refusal Forbidden(string message) => new(StatusCodes.Status403Forbidden, message);

    public static Refusal NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    public static Refusal Conflict(string message) => new(StatusCodes.Status409Conflict, message);

    public static Refusal TooMany(string message) => new(StatusCodes.Status429TooManyRequests, message);

    public static Refusal Unreadable() => Invalid("Сервер не понял запрос.");

    public static Refusal NotJson() => new(StatusCodes.Status415UnsupportedMediaType, "Сервер принимает запросы только в JSON.");

    /// <summary>
    /// Status and content type must be set before the write, which sends the headers; once a
    /// response has started, neither can change.
    /// </summary>
    public Task WriteTo(HttpResponse response)
    {
        response.StatusCode = status;
        response.ContentType = "text/plain; charset=utf-8";
        return response.WriteAsync(Message);
    }
}
