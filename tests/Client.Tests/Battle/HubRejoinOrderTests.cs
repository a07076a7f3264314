using System.Collections.Concurrent;
using System.Threading.Channels;
using Grpc.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using VlPkg.Hub;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// The order in which a rejoining client applies the room's responses: the missed ones its rejoin's
/// answer carries come before the live pushes that followed the answer on the new connection, and a
/// push the closed connection still had in hand is not applied on top of the replay. Everything runs
/// on one pumped context, as the game's main thread does, with the transport's timing held by the test.
/// </summary>
public sealed class HubRejoinOrderTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rejoin_applies_its_missed_responses_before_a_push_that_followed_its_answer_however_soon_its_write_completes(bool writeCompletesLate)
    {
        var main = new PumpedContext();
        var applied = new List<int>();
        var transport = new ScriptedCall { HoldWrites = writeCompletesLate };
        main.Run(() =>
        {
            var hub = Connect(transport, applied);
            var rejoined = Replay(hub, applied);
            var call = BattleHubFrames.ReadCall(transport.Written.Take(new CancellationTokenSource(Patience).Token));

            transport.Send(BattleHubFrames.Answer(call.CallId, call.MethodId, BattleHubFrames.Encode<IBattleResponce[]?>([Selection(14)])));
            transport.Send(Push(Selection(15)));
            main.PumpUntil(() => applied.Contains(15));
            transport.ReleaseWrites();
            main.PumpUntil(() => rejoined.IsCompleted);

            Assert.True(rejoined.IsCompletedSuccessfully);
        });

        Assert.Equal([14, 15], applied);
    }

    [Fact]
    public void A_push_read_before_the_client_closed_its_connection_but_handed_over_after_is_dropped()
    {
        var main = new PumpedContext();
        var applied = new List<int>();
        var transport = new ScriptedCall();
        main.Run(() =>
        {
            var hub = Connect(transport, applied);
            transport.Send(Push(Selection(7)));
            main.PumpUntil(() => applied.Count == 1);
            transport.Send(Push(Selection(8)));
            main.WaitForPost();

            var closed = hub.DisposeAsync();
            main.PumpPending();

            Assert.True(closed.IsCompletedSuccessfully);
        });

        Assert.Equal([7], applied);
    }

    private static IBattleHub Connect(ScriptedCall transport, List<int> applied)
    {
        BattleHubInitializer.Register();
        return StreamingHubClient.Connect<IBattleHub, IBattleHubReceiver>(new ScriptedChannel(transport), new Receiver(applied), null, new CallOptions(), BattleMessagePackOptions.Default, null);
    }

    /// <summary>What the game's rejoin does with the answer: applies each missed response in order.</summary>
    private static async Task Replay(IBattleHub hub, List<int> applied)
    {
        var missed = await hub.ReJoinAsync("room", 0, 1, 13);
        foreach (var response in missed!) applied.Add(response.ResponceID);
    }

    private static SelectExecuteCardResponce Selection(int id) => new() { ResponceID = id, UserId = 5 };

    private static byte[] Push(IBattleResponce response) => BattleHubFrames.Push(BattleHubMethodIds.OnResponce, BattleHubFrames.Encode(response));

    /// <summary>A single-threaded context: posts wait in order until the test's thread pumps them.</summary>
    private sealed class PumpedContext : SynchronizationContext
    {
        private readonly BlockingCollection<(SendOrPostCallback Callback, object? State)> _posted = [];
        private (SendOrPostCallback Callback, object? State)? _taken;

        public override void Post(SendOrPostCallback d, object? state) => _posted.Add((d, state));

        public void Run(Action body)
        {
            var previous = Current;
            SetSynchronizationContext(this);
            try
            {
                body();
            }
            finally
            {
                SetSynchronizationContext(previous);
            }
        }

        /// <summary>Runs posted work in order until the condition holds.</summary>
        public void PumpUntil(Func<bool> condition)
        {
            using var timeout = new CancellationTokenSource(Patience);
            while (!condition())
            {
                var (callback, state) = _taken ?? _posted.Take(timeout.Token);
                _taken = null;
                callback(state);
            }
        }

        /// <summary>Runs the work posted so far without waiting for more.</summary>
        public void PumpPending()
        {
            while ((_taken ?? (_posted.TryTake(out var next) ? next : null)) is var (callback, state))
            {
                _taken = null;
                callback(state);
            }
        }

        /// <summary>Waits until something was posted, and leaves it for the next pump.</summary>
        public void WaitForPost() => _taken = _posted.Take(new CancellationTokenSource(Patience).Token);
    }

    /// <summary>One streaming call whose server side the test plays: frames it sends, the client's writes it sees and may hold.</summary>
    private sealed class ScriptedCall
    {
        private readonly TaskCompletionSource _writesReleased = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public Channel<byte[]> Replies { get; } = Channel.CreateUnbounded<byte[]>();

        public BlockingCollection<byte[]> Written { get; } = [];

        /// <summary>The client's writes complete only once <see cref="ReleaseWrites"/> is called.</summary>
        public bool HoldWrites { get; init; }

        public void Send(byte[] frame) => Replies.Writer.TryWrite(frame);

        public void ReleaseWrites() => _writesReleased.TrySetResult();

        public Task Write(byte[] frame)
        {
            Written.Add(frame);
            return HoldWrites ? _writesReleased.Task : Task.CompletedTask;
        }
    }

    private sealed class ScriptedChannel(ScriptedCall call) : ChannelBase("scripted")
    {
        public override CallInvoker CreateCallInvoker() => new Invoker(call);
    }

    private sealed class Invoker(ScriptedCall call) : DuplexOnlyInvoker
    {
        public override AsyncDuplexStreamingCall<TRequest, TResponse> AsyncDuplexStreamingCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options) =>
            new((IClientStreamWriter<TRequest>)(object)new Writer(call), (IAsyncStreamReader<TResponse>)(object)new Reader(call),
                Task.FromResult(new Metadata()), () => Status.DefaultSuccess, () => [], () => call.Replies.Writer.TryComplete());
    }

    private sealed class Writer(ScriptedCall call) : IClientStreamWriter<byte[]>
    {
        public WriteOptions? WriteOptions { get; set; }

        public Task WriteAsync(byte[] message) => call.Write(message);

        public Task CompleteAsync() => Task.CompletedTask;
    }

    private sealed class Reader(ScriptedCall call) : IAsyncStreamReader<byte[]>
    {
        public byte[] Current { get; private set; } = [];

        public async Task<bool> MoveNext(CancellationToken cancellationToken)
        {
            if (!await call.Replies.Reader.WaitToReadAsync(cancellationToken).ConfigureAwait(false)) return false;
            Current = await call.Replies.Reader.ReadAsync(cancellationToken).ConfigureAwait(false);
            return true;
        }
    }

    private sealed class Receiver(List<int> applied) : IBattleHubReceiver
    {
        public void OnJoin(UserProfile user)
        {
        }

        public void OnResponce(IBattleResponce res) => applied.Add(res.ResponceID);

        public void OnErrorResponce(BattleErrorResponce res)
        {
        }

        public void OnBattleResultResponce(BattleResultResponce res)
        {
        }
    }
}
