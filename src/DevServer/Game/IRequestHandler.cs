namespace Quorin.DevServer.Game;

/// <summary>Answers one request type of the game API: a request of the batch, or a part of a composite request.</summary>
internal interface IRequestHandler
{
    Type RequestType { get; }

    /// <summary>The answer reads or changes the calling player's data; the call must then come from the token's device.</summary>
    bool ReadsPlayer { get; }

    /// <summary>
    /// The answer may be tried in a read session, outside the writer's turn: the handler changes nothing
    /// outside the player database, so a try that finds it must write is dropped and the call runs again in the turn.
    /// </summary>
    bool MayTryReading { get; }

    object Answer(object request, GameCall call);
}

/// <summary>
/// A handler of one request type and its answer. A request it must refuse (a value out of range,
/// a part of the request this server does not do) throws a <see cref="GameApiException"/>; the
/// whole call then fails and nothing of it is stored.
/// </summary>
internal abstract class RequestHandler<TRequest, TResponse> : IRequestHandler
    where TRequest : class
    where TResponse : class
{
    public Type RequestType => typeof(TRequest);

    public virtual bool ReadsPlayer => true;

    public virtual bool MayTryReading => false;

    public object Answer(object request, GameCall call) => Answer((TRequest)request, call);

    public abstract TResponse Answer(TRequest request, GameCall call);

    /// <summary>Refuses request flags outside those the handler answers.</summary>
    protected static void OnlyFlags(int requestBf, int answered)
    {
        if ((requestBf & ~answered) != 0)
        {
            throw new GameApiException(Grpc.Core.StatusCode.Unimplemented, "Not available",
                $"{typeof(TRequest).Name} with the flags {requestBf & ~answered} is not answered by this server.");
        }
    }
}
