/*
 * Turns typed battle hub calls into writes on one duplex gRPC stream and incoming frames back into
 * typed results. The base class numbers each call, keeps its completion source and reads the
 * stream; once Connect has opened the call, it passes answers to OnResponseEvent and pushes to
 * OnBroadcastEvent, in arrival order. The method id joins the two directions: the answer type used
 * when a call is written must be the one cast to and decoded when its answer comes back. The
 * nested client shares its parent's stream but registers no waiting call.
 */
using Grpc.Core;
using MessagePack;
using VlPkg.Hub;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>
/// The battle hub's client: each call is one frame with its method id and encoded arguments, each
/// answer is decoded by the method id it answers, and each pushed message goes to the receiver.
/// Lives for one streaming call.
/// </summary>
public sealed class BattleHubClient : StreamingHubClientBase<IBattleHub, IBattleHubReceiver>, IBattleHub
{
    /// <summary>
    /// The frames are already encoded bytes, so gRPC passes the arrays through unchanged. Static
    /// initializers run in textual order, so this field must stay above the method field, which
    /// would otherwise be built with null marshallers.
    /// </summary>
    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

    /// <summary>The streaming call "IBattleHub/Connect", whose messages are the hub's frames.</summary>
    public static readonly Method<byte[], byte[]> method =
        new(MethodType.DuplexStreaming, BattleHubMethodIds.ServiceName, BattleHubMethodIds.MethodName, PassThrough, PassThrough);

    private readonly FireAndForgetClient __fireAndForgetClient;

    /// <summary>
    /// Opens nothing: a call written before the base's Connect fails with
    /// InvalidOperationException.
    /// </summary>
    public BattleHubClient(CallInvoker callInvoker, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger)
        : base(method, callInvoker, host, option, serializerOptions, logger) => __fireAndForgetClient = new FireAndForgetClient(this);

    public IBattleHub FireAndForget() => __fireAndForgetClient;

    /// <summary>
    /// The arguments travel as one object because a frame has a single body. For example, the first
    /// call on a new client gets call id 1, and its task completes when the reply carrying id 1 and
    /// this method id is dispatched.
    /// </summary>
    public Task<bool> JoinAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo) =>
        WriteMessageWithResponseAsync<BattleHubJoinArguments, bool>(BattleHubMethodIds.JoinAsync, new(roomId, battleType, battleDeckId, debugFormInfo));

    /// <summary>
    /// The server is asked for what followed responceId, the last response applied, so a value that
    /// is too old brings responses back twice.
    /// </summary>
    public Task<IBattleResponce[]?> ReJoinAsync(string? roomId, int battleType, int battleDeckId, int responceId) =>
        WriteMessageWithResponseAsync<BattleHubReJoinArguments, IBattleResponce[]?>(BattleHubMethodIds.ReJoinAsync, new(roomId, battleType, battleDeckId, responceId));

    /// <summary>
    /// The request itself is the body, with no argument wrapper, and is serialized as the interface
    /// type rather than its concrete class. The task completes on the server's empty answer, not
    /// when the write ends.
    /// </summary>
    public Task RequestAsync(IBattleRequest? req) =>
        WriteMessageWithResponseAsync<IBattleRequest?, Nil>(BattleHubMethodIds.RequestAsync, req);

    public Task<bool> JoinLobbyAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo) =>
        WriteMessageWithResponseAsync<BattleHubJoinArguments, bool>(BattleHubMethodIds.JoinLobbyAsync, new(roomId, battleType, battleDeckId, debugFormInfo));

    public Task<IBattleResponce[]?> ReJoinLobbyAsync(string? roomId, int battleType, int battleDeckId, int responceId) =>
        WriteMessageWithResponseAsync<BattleHubReJoinArguments, IBattleResponce[]?>(BattleHubMethodIds.ReJoinLobbyAsync, new(roomId, battleType, battleDeckId, responceId));

    /// <summary>
    /// The base has already removed the call and disposed its deadline, so an id without a case
    /// here would leave its caller waiting for good. A body that does not decode throws out of
    /// here, and the base fails the call with it.
    /// </summary>
    protected override void OnResponseEvent(int methodId, object taskCompletionSource, ReadOnlyMemory<byte> data)
    {
        switch (methodId)
        {
            // Both joins share one answer type, so one cast fits either completion source.
            case BattleHubMethodIds.JoinAsync or BattleHubMethodIds.JoinLobbyAsync:
                ((TaskCompletionSource<bool>)taskCompletionSource).TrySetResult(Decode<bool>(data));
                break;
            case BattleHubMethodIds.ReJoinAsync or BattleHubMethodIds.ReJoinLobbyAsync:
                ((TaskCompletionSource<IBattleResponce[]?>)taskCompletionSource).TrySetResult(Decode<IBattleResponce[]?>(data));
                break;
            case BattleHubMethodIds.RequestAsync:
                ((TaskCompletionSource<Nil>)taskCompletionSource).TrySetResult(Decode<Nil>(data));
                break;
        }
    }

    protected override void OnBroadcastEvent(int methodId, ReadOnlyMemory<byte> data)
    {
        // Without a receiver the push is dropped before its body is decoded.
        if (receiver is not { } to) return;
        switch (methodId)
        {
            case BattleHubMethodIds.OnBattleResultResponce:
                to.OnBattleResultResponce(Decode<BattleResultResponce>(data));
                break;
            case BattleHubMethodIds.OnJoin:
                to.OnJoin(Decode<UserProfile>(data));
                break;
            case BattleHubMethodIds.OnErrorResponce:
                to.OnErrorResponce(Decode<BattleErrorResponce>(data));
                break;
            case BattleHubMethodIds.OnResponce:
                to.OnResponce(Decode<IBattleResponce>(data));
                break;
        }
    }

    /// <summary>
    /// Reads with the same serializer options that the base writes with.
    /// </summary>
    private T Decode<T>(ReadOnlyMemory<byte> data) => Resolvers.WholeMessage.Deserialize<T>(data, SerializerOptions);

    /// <summary>The hub's calls written as one-way messages: the same ids and bodies, no answer awaited.</summary>
    public sealed class FireAndForgetClient : IBattleHub
    {
        private readonly BattleHubClient __parent;

        public FireAndForgetClient(BattleHubClient parentClient) => __parent = parentClient;

        /// <summary>
        /// This view only writes; closing the connection and waiting for its end go through the
        /// parent.
        /// </summary>
        public IBattleHub FireAndForget() => throw new NotSupportedException();

        public Task DisposeAsync() => throw new NotSupportedException();

        public Task WaitForDisconnect() => throw new NotSupportedException();

        /// <summary>
        /// Sent with call id 0, which no waiting call has, since their numbering starts at 1. The
        /// false returned says only that the write finished, not that the join was refused; a
        /// failed write still throws.
        /// </summary>
        public async Task<bool> JoinAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo)
        {
            await __parent.WriteMessageFireAndForgetAsync(BattleHubMethodIds.JoinAsync, new BattleHubJoinArguments(roomId, battleType, battleDeckId, debugFormInfo));
            return default;
        }

        /// <summary>
        /// The null result stands for no answer, not for an empty list of missed responses.
        /// </summary>
        public async Task<IBattleResponce[]?> ReJoinAsync(string? roomId, int battleType, int battleDeckId, int responceId)
        {
            await __parent.WriteMessageFireAndForgetAsync(BattleHubMethodIds.ReJoinAsync, new BattleHubReJoinArguments(roomId, battleType, battleDeckId, responceId));
            return default;
        }

        /// <summary>
        /// Returns the write's own task. As this method is not async, a request that fails to
        /// serialize throws at the call instead of through the task.
        /// </summary>
        public Task RequestAsync(IBattleRequest? req) => __parent.WriteMessageFireAndForgetAsync(BattleHubMethodIds.RequestAsync, req);

        public async Task<bool> JoinLobbyAsync(string? roomId, int battleType, int battleDeckId, BattleTeamParameter? debugFormInfo)
        {
            await __parent.WriteMessageFireAndForgetAsync(BattleHubMethodIds.JoinLobbyAsync, new BattleHubJoinArguments(roomId, battleType, battleDeckId, debugFormInfo));
            return default;
        }

        public async Task<IBattleResponce[]?> ReJoinLobbyAsync(string? roomId, int battleType, int battleDeckId, int responceId)
        {
            await __parent.WriteMessageFireAndForgetAsync(BattleHubMethodIds.ReJoinLobbyAsync, new BattleHubReJoinArguments(roomId, battleType, battleDeckId, responceId));
            return default;
        }
    }
}
