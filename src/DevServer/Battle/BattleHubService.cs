using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using MessagePack;
using Microsoft.Extensions.Logging;
using Quorin.DevServer.Hosting;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// The battle hub: the duplex streaming method "IBattleHub/Connect". The call's "auth-token" header
/// names the player, once, when the call opens; every join, rejoin and request on the call is that
/// player's, and nothing in the frames can name another. Calls are handled one at a time in the
/// order they arrive; a frame that does not decode ends the call, and so does a call that sends
/// nothing for <see cref="BattleServerOptions.IdleCallTimeout"/> once its last call was answered. A player has at most
/// <see cref="BattleServerOptions.MaxCallsPerPlayer"/> calls open.
/// </summary>
internal sealed partial class BattleHubService(BattleRooms rooms, IBattlePlayers players, OpenCalls calls, BattleServerOptions options, RefusalLog refusals, ILogger<BattleHubService> log)
{
    private const string AuthHeader = "auth-token";
    private const string NodeHeader = "battle-node";
    private const string DeviceHeader = "device-id";

    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

    public static Method<byte[], byte[]> ConnectMethod { get; } =
        new(MethodType.DuplexStreaming, BattleHubMethodIds.ServiceName, BattleHubMethodIds.MethodName, PassThrough, PassThrough);

    public async Task Connect(IAsyncStreamReader<byte[]> requests, IServerStreamWriter<byte[]> responses, ServerCallContext context)
    {
        var caller = await CallerOf(context).ConfigureAwait(false);
        if (!calls.TryOpen(caller))
        {
            throw new RpcException(new Status(StatusCode.ResourceExhausted, $"The player has {options.MaxCallsPerPlayer} battle hub calls open already."));
        }
        try
        {
            await Serve(new HubSession(caller, options.MaxQueuedFrames, context.CancellationToken), requests, responses, context).ConfigureAwait(false);
        }
        finally
        {
            calls.Close(caller);
        }
    }

    private async Task Serve(HubSession session, IAsyncStreamReader<byte[]> requests, IServerStreamWriter<byte[]> responses, ServerCallContext context)
    {
        var writing = session.WriteAllAsync(responses);
        using var idle = new CancellationTokenSource(options.IdleCallTimeout);
        var silence = idle.Token.Register(() => session.Drop(new Status(StatusCode.DeadlineExceeded, $"The call sent nothing for {options.IdleCallTimeout.TotalSeconds:0.#} s.")));
        try
        {
            while (await requests.MoveNext(session.Ended).ConfigureAwait(false))
            {
                // The game sends its next heartbeat only once the call before it is answered: the time the server
                // takes to answer, long on a busy machine, is none of the player's silence.
                idle.CancelAfter(Timeout.InfiniteTimeSpan);
                await Handle(session, BattleHubFrames.ReadCall(requests.Current), context.CancellationToken).ConfigureAwait(false);
                idle.CancelAfter(options.IdleCallTimeout);
            }
        }
        catch (MessagePackSerializationException garbled)
        {
            throw new RpcException(new Status(StatusCode.InvalidArgument, "A hub frame does not decode: " + garbled.Message));
        }
        catch (OperationCanceledException) when (session.Ended.IsCancellationRequested)
        {
            // The room ended the call, or the player closed it.
        }
        catch (IOException)
        {
            // The player's side reset the call.
        }
        finally
        {
            await silence.DisposeAsync().ConfigureAwait(false);
            session.Room?.Leave(session);
            // A dropped call's status follows the frame being written, if that one still goes out in time.
            if (session.DroppedWith is not null) await Task.WhenAny(writing, Task.Delay(options.IdleCallTimeout)).ConfigureAwait(false);
            session.End();
            await writing.ConfigureAwait(false);
        }
        if (session.DroppedWith is { } dropped) throw new RpcException(dropped);
    }

    /// <summary>The player of the call's token on this node; the call is refused before any frame is read otherwise.</summary>
    private async Task<long> CallerOf(ServerCallContext context)
    {
        var headers = context.RequestHeaders;
        if (headers.GetValue(NodeHeader) != options.NodeId)
        {
            throw new RpcException(new Status(StatusCode.FailedPrecondition, "This battle server is node " + options.NodeId + "."));
        }
        var caller = await CallerIdentity.IdentifyAsync(players, headers.GetValue(AuthHeader), headers.GetValue(DeviceHeader), context.CancellationToken).ConfigureAwait(false);
        return caller switch
        {
            null => throw new RpcException(new Status(StatusCode.Unauthenticated, "The access token is not one this server issued.")),
            { Expired: true } => throw new RpcException(new Status((StatusCode)CallerIdentity.TokenExpired, "The access token has expired.")),
            { Refused: { } refusal } => throw new RpcException(new Status(StatusCode.Unauthenticated, refusal)),
            _ => caller.UserId,
        };
    }

    private async Task Handle(HubSession session, BattleHubCall call, CancellationToken cancellation)
    {
        byte[]? answer;
        try
        {
            answer = call.MethodId switch
            {
                BattleHubMethodIds.JoinAsync => await Join(session, call, lobby: false, cancellation).ConfigureAwait(false),
                BattleHubMethodIds.JoinLobbyAsync => await Join(session, call, lobby: true, cancellation).ConfigureAwait(false),
                BattleHubMethodIds.ReJoinAsync => Rejoin(session, call, lobby: false),
                BattleHubMethodIds.ReJoinLobbyAsync => Rejoin(session, call, lobby: true),
                BattleHubMethodIds.RequestAsync => Request(session, call),
                _ => BattleHubFrames.Error(call.CallId, (int)StatusCode.Unimplemented, $"The hub has no method {call.MethodId}."),
            };
        }
        catch (MessagePackSerializationException garbled)
        {
            answer = BattleHubFrames.Error(call.CallId, (int)StatusCode.InvalidArgument, "The call's body does not decode: " + garbled.Message);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            LogFailedCall(log, error, call.MethodId, session.UserId);
            answer = BattleHubFrames.Error(call.CallId, (int)StatusCode.Internal, "The battle server could not handle the call.");
        }
        if (call.CallId != 0 && answer is not null) session.Queue(answer);
    }

    private async Task<byte[]> Join(HubSession session, BattleHubCall call, bool lobby, CancellationToken cancellation)
    {
        var arguments = BattleHubFrames.Decode<BattleHubJoinArguments?>(call.Body);
        var joined = false;
        if (arguments is not null && session.Room is null && rooms.Find(arguments.RoomId) is { } room)
        {
            // A development team from the client is not taken: the player plays the deck it owns.
            var entry = (BattleType)arguments.BattleType == BattleType.Championship
                ? await players.ChampionshipEntryAsync(session.UserId, room.RoomId, arguments.BattleDeckId, cancellation).ConfigureAwait(false)
                : await players.EntryAsync(session.UserId, arguments.BattleDeckId, cancellation).ConfigureAwait(false);
            joined = entry is not null && room.Join(session, (BattleType)arguments.BattleType, entry, lobby);
        }
        if (!joined) refusals.Refused($"The battle hub refused the join of player {session.UserId} to room {arguments?.RoomId}.");
        return Answer(call, joined);
    }

    private byte[]? Rejoin(HubSession session, BattleHubCall call, bool lobby)
    {
        var arguments = BattleHubFrames.Decode<BattleHubReJoinArguments?>(call.Body);
        var room = session.Room is null ? rooms.Find(arguments?.RoomId) : null;
        var missed = room?.Rejoin(session, (BattleType)arguments!.BattleType, arguments.ResponceId, lobby, responses =>
        {
            if (call.CallId != 0) session.Queue(Answer(call, responses));
            return true;
        });
        return missed is null ? Answer(call, (IBattleResponce[]?)null) : null;
    }

    private byte[] Request(HubSession session, BattleHubCall call)
    {
        var request = BattleHubFrames.Decode<IBattleRequest?>(call.Body);
        if (session.Room is not { } room) return BattleHubFrames.Error(call.CallId, (int)StatusCode.FailedPrecondition, "Join a room before sending it requests.");
        if (request is not null) room.Request(session, request);
        return Answer(call, Nil.Default);
    }

    private static byte[] Answer<T>(BattleHubCall call, T value) => BattleHubFrames.Answer(call.CallId, call.MethodId, BattleHubFrames.Encode(value));

    [LoggerMessage(Level = LogLevel.Error, Message = "The battle hub call {MethodId} of player {UserId} failed.")]
    private static partial void LogFailedCall(ILogger logger, Exception error, int methodId, long userId);

    internal sealed class Methods : IServiceMethodProvider<BattleHubService>
    {
        public void OnServiceMethodDiscovery(ServiceMethodProviderContext<BattleHubService> context) =>
            context.AddDuplexStreamingMethod(ConnectMethod, [], static (service, requests, responses, call) => service.Connect(requests, responses, call));
    }
}
