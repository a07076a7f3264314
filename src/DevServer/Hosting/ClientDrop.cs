using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;

namespace Quorin.DevServer.Hosting;

/// <summary>A request its client gave up on while the server read it: the connection reset under it, or the request aborted.</summary>
internal static class ClientDrop
{
    public static bool Is(Exception error, HttpContext context) =>
        error is ConnectionResetException || (error is IOException or OperationCanceledException && context.RequestAborted.IsCancellationRequested);

    /// <summary>The drop's line in the refusal log.</summary>
    public static void Report(HttpContext context, Exception dropped) =>
        context.RequestServices.GetRequiredService<RefusalLog>().Refused($"{context.Request.Method} {context.Request.Path} ended as its client dropped it: {dropped.Message}");
}
