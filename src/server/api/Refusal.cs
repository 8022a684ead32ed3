/*
 * Carries a failure from wherever it is thrown up to the endpoint, which turns its code, message
 * and HTTP status into the error answer.
 */
using System.Net;
using Quillmere.Platform;

namespace Quillmere.Server;

/// <summary>Ends a backend call with an answer in the error form.</summary>
internal sealed class Refusal(BackendErrorCode code, string message, HttpStatusCode status = HttpStatusCode.BadRequest)
    : Exception(message)
{
    public BackendErrorCode Code => code;

    public HttpStatusCode Status => status;

    public static Refusal Invalid(string message, HttpStatusCode status = HttpStatusCode.BadRequest) =>
        new(BackendErrorCode.InvalidParams, message, status);

    public static Refusal NotAuthenticated(string message) =>
        new(BackendErrorCode.NotAuthenticated, message, HttpStatusCode.Unauthorized);

    /// <summary>
    /// Returns the value itself, untrimmed, so a check can stand inside an expression; null, "" and
    /// "  " all throw a 400 refusal.
    /// </summary>
    public static string UnlessGiven(string? value, string field) =>
        string.IsNullOrWhiteSpace(value) ? throw Invalid($"{field} is required.") : value;
}
