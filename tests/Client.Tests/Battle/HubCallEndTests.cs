using Grpc.Core;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using VlPkg.Hub;

namespace Quorin.Client.Tests.Battle;

/// <summary>
/// A hub call that ends while the client is still writing a call on it: the transport breaks the
/// write with a cancel of its own, and the call fails with the end the server gave it instead.
/// </summary>
public sealed class HubCallEndTests
{
    [Theory]
    [InlineData(106, "Token expired")]
    [InlineData((int)StatusCode.Unavailable, "gone")]
    public async Task A_join_whose_write_the_calls_end_breaks_fails_with_the_status_of_that_end(int code, string detail)
    {
        var ended = new Status((StatusCode)code, detail);
        BattleHubInitializer.Register();
        var hub = StreamingHubClient.Connect<IBattleHub, IBattleHubReceiver>(new EndingChannel(ended), new Receiver(), null, new CallOptions(), BattleMessagePackOptions.Default, null);

        var failure = await Assert.ThrowsAsync<RpcException>(() => hub.JoinAsync("room7", 0, 1, null));

        Assert.Equal((ended.StatusCode, detail), (failure.StatusCode, failure.Status.Detail));
    }

    /// <summary>A channel whose one streaming call ends with the status once a write has begun, and whose write then breaks as cancelled.</summary>
    private sealed class EndingChannel(Status ended) : ChannelBase("ending")
    {
        public override CallInvoker CreateCallInvoker() => new Invoker(ended);
    }

    private sealed class Invoker(Status ended) : DuplexOnlyInvoker
    {
        public override AsyncDuplexStreamingCall<TRequest, TResponse> AsyncDuplexStreamingCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options)
        {
            var writing = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            var end = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            return new(new Writer<TRequest>(writing, end), new Reader<TResponse>(writing, end, ended), Task.FromResult(new Metadata()), () => ended, () => [], () => { });
        }
    }

    private sealed class Writer<T>(TaskCompletionSource writing, TaskCompletionSource end) : IClientStreamWriter<T>
    {
        public WriteOptions? WriteOptions { get; set; }

        public async Task WriteAsync(T message)
        {
            writing.TrySetResult();
            await end.Task;
            throw new RpcException(new Status(StatusCode.Cancelled, "Call canceled by the client."));
        }

        public Task CompleteAsync() => Task.CompletedTask;
    }

    private sealed class Reader<T>(TaskCompletionSource writing, TaskCompletionSource end, Status ended) : IAsyncStreamReader<T>
    {
        public T Current => throw new InvalidOperationException();

        public async Task<bool> MoveNext(CancellationToken cancellationToken)
        {
            await writing.Task;
            end.TrySetResult();
            throw new RpcException(ended);
        }
    }

    private sealed class Receiver : IBattleHubReceiver
    {
        public void OnJoin(UserProfile user)
        {
        }

        public void OnResponce(IBattleResponce res)
        {
        }

        public void OnErrorResponce(BattleErrorResponce res)
        {
        }

        public void OnBattleResultResponce(BattleResultResponce res)
        {
        }
    }
}
