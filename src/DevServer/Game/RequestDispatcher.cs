using Grpc.Core;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game;

/// <summary>Hands each request of a batch to the handler of its exact type and collects the answers in request order.</summary>
internal sealed class RequestDispatcher
{
    private readonly Dictionary<Type, IRequestHandler> _handlers;

    public RequestDispatcher(IEnumerable<IRequestHandler> handlers) => _handlers = handlers.ToDictionary(h => h.RequestType);

    public ApiResponse Answer(ApiRequest batch, GameCall call)
    {
        var requests = batch.ReqList ?? throw GameApiException.Invalid("The batch has no request list.");
        var answers = new List<IResponse?>(requests.Length);
        for (var i = 0; i < requests.Length; i++)
        {
            var request = requests[i] ?? throw GameApiException.Invalid($"Request {i} of the batch is empty or of no known type.");
            answers.Add(TryAnswer(request, call) as IResponse
                ?? throw new GameApiException(StatusCode.Unimplemented, "Not available", $"{request.GetType().Name} is not answered by this server."));
        }
        return new ApiResponse { ResList = [.. answers] };
    }

    /// <summary>Whether any request of the batch reads or changes the player's data; one no handler answers counts as one that does.</summary>
    public bool ReadsPlayer(ApiRequest batch) =>
        (batch.ReqList ?? []).Any(request => request is null || !_handlers.TryGetValue(request.GetType(), out var handler) || handler.ReadsPlayer);

    /// <summary>Whether every request of the batch may be tried in a read session (<see cref="IRequestHandler.MayTryReading"/>).</summary>
    public bool MayTryReading(ApiRequest batch) =>
        batch.ReqList is { Length: > 0 } requests && requests.All(request => request is not null && _handlers.TryGetValue(request.GetType(), out var handler) && handler.MayTryReading);

    /// <summary>The answer of a request, or none when no handler answers its type.</summary>
    public object? TryAnswer(object request, GameCall call) =>
        _handlers.TryGetValue(request.GetType(), out var handler) ? handler.Answer(request, call) : null;
}
