using Microsoft.AspNetCore.Http;

namespace Vorlane.Server;

/// <summary>
/// A request, or an operator's order, that cannot be carried out. Throwing it rolls the transaction back; the client gets the code as
/// the envelope's "error_code", or as the HTTP status where there is no envelope.
/// </summary>
public sealed class RefusedException(int code, string message) : Exception(message)
{
    public int Code { get; } = code;

    internal static RefusedException Malformed(string message) => new(StatusCodes.Status400BadRequest, message);

    internal static RefusedException WrongKey(string field) => new(StatusCodes.Status403Forbidden, $"\"{field}\" is wrong.");

    internal static RefusedException NotFound(string message) => new(StatusCodes.Status404NotFound, message);

    internal static RefusedException Conflict(string message) => new(StatusCodes.Status409Conflict, message);

    internal static RefusedException TooLarge(string message) => new(StatusCodes.Status413PayloadTooLarge, message);
}
