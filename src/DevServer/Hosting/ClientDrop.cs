using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;

namespace Quorin.DevServer.Hosting;

/// <summary>A request its client gave up on while the server read it: the connection reset under it, or the request aborted.</summary>
internal static class ClientDrop
{
    public static bool Is(Exception error, HttpContext context) =>
        error is ConnectionResetException || (error is IOException or OperationCanceledException && context.RequestAborted.IsCancellationRequested);
}
