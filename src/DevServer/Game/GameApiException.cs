using Grpc.Core;

namespace Quorin.DevServer.Game;

/// <summary>
/// A call the server refuses: it ends with this status and, as its detail, a title and a message
/// joined by "@@", the form in which the client shows a server's text.
/// </summary>
internal sealed class GameApiException(StatusCode status, string title, string message) : Exception(title + ": " + message)
{
    public const string DetailSeparator = "@@";

    public Status Status { get; } = new(status, title + DetailSeparator + message);

    public static GameApiException Invalid(string message) => new(StatusCode.InvalidArgument, "Invalid request", message);

    /// <summary>A call the token's device rule refuses (<see cref="Players.DeviceBinding"/>), as every road refuses it.</summary>
    public static GameApiException DeviceRefused(string reason) => new(StatusCode.Unauthenticated, "Not signed in", reason);
}
