/*
 * Sends calls through QuorinServiceClient into a recording invoker instead of a channel, so the
 * tests see the host and options as they are after the filters have run. NewClient gives the
 * client one filter that adds a header and a wait of 30 seconds. Each test then reads the
 * invoker's list, whose entries stand in the order of the calls. The last test gets its client
 * from the factory instead, after the startup registration.
 */
using Grpc.Core;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.Api;

/// <summary>The game service client's call options and host, and the copies with one of them replaced.</summary>
public sealed class ServiceClientTests
{
    /// <summary>
    /// A fixed time can be compared exactly, while the client's own deadline moves with the clock.
    /// </summary>
    private static readonly DateTime Deadline = new(2030, 1, 2, 3, 4, 5, DateTimeKind.Utc);

    private readonly RecordingInvoker _invoker = new();

    private QuorinServiceClient NewClient() =>
        new(_invoker, ApiMessagePackOptions.Default, [new FilterHeader()], TimeSpan.FromSeconds(30));

    [Fact]
    public async Task AClientWithoutOptionsSendsTheFiltersHeadersToNoHostWithTheWaitOfEachAttempt()
    {
        // Taken before the call because the deadline is computed during it. With 12:00:00 here and
        // 12:00:01 at the check, a deadline from 12:00:30 to 12:00:31 passes.
        var before = DateTime.UtcNow;

        await NewClient().Access(new ApiRequest());

        var call = Assert.Single(_invoker.Calls);
        Assert.Null(call.Host);
        Assert.Equal(["filter:1"], Headers(call.Options));
        Assert.InRange(call.Options.Deadline!.Value, before.AddSeconds(30), DateTime.UtcNow.AddSeconds(30));
        Assert.Equal(CancellationToken.None, call.Options.CancellationToken);
    }

    [Fact]
    public async Task EachCopyReplacesOneOptionAndLeavesTheClientItCameFromAsItWas()
    {
        using var cancel = new CancellationTokenSource();
        var client = NewClient();

        // Each With method returns a new client that keeps what the earlier ones set, so the last
        // one carries all four values.
        var copy = client.WithHeaders(new Metadata { { "probe", "7" } }).WithDeadline(Deadline).WithCancellationToken(cancel.Token).WithHost("game.test");
        await copy.Access(new ApiRequest());
        await copy.Clone().Access(new ApiRequest());
        // The client is called after its copies, so a value that had leaked back into it would
        // show in the third recorded call.
        await client.Access(new ApiRequest());

        foreach (var call in _invoker.Calls.Take(2))
        {
            Assert.Equal("game.test", call.Host);
            // The caller's headers come before the filter's. The second call came from a clone of
            // the first client, and a single filter entry there shows that the filter's header
            // does not pile up in the stored headers.
            Assert.Equal(["probe:7", "filter:1"], Headers(call.Options));
            Assert.Equal(Deadline, call.Options.Deadline);
            Assert.Equal(cancel.Token, call.Options.CancellationToken);
        }
        var original = _invoker.Calls[2];
        Assert.Null(original.Host);
        Assert.Equal(["filter:1"], Headers(original.Options));
        Assert.NotEqual(Deadline, original.Options.Deadline);
    }

    [Fact]
    public async Task WithOptionsReplacesHeadersDeadlineAndCancellationTogether()
    {
        var options = new CallOptions(new Metadata { { "probe", "8" } }, Deadline);

        // The "dropped" header must be missing from the call: WithOptions replaces earlier headers
        // and does not merge them.
        await NewClient().WithHeaders(new Metadata { { "dropped", "1" } }).WithOptions(options).Access(new ApiRequest());

        var call = Assert.Single(_invoker.Calls);
        Assert.Equal(["probe:8", "filter:1"], Headers(call.Options));
        Assert.Equal(Deadline, call.Options.Deadline);
    }

    [Fact]
    public async Task TheEncoderRegistrationRegistersTheGameClientWhoseCallsRunTheFiltersAndTheRestIsRefused()
    {
        // Has to run before the factory is used, because Create finds the game client through this
        // registration and throws for a type without one, such as IDisposable.
        StartupController.RegisterResolvers();

        Assert.True(RpcInitializer.isRegistered);
        var client = ServiceClientFactory.Create<IQuorinService>(_invoker, ApiMessagePackOptions.Default, [new FilterHeader()]);
        await client.Access(new ApiRequest());
        Assert.Equal(["filter:1"], Headers(Assert.Single(_invoker.Calls).Options));
        Assert.Throws<InvalidOperationException>(() => ServiceClientFactory.Create<IDisposable>(_invoker, ApiMessagePackOptions.Default, []));
    }

    /// <summary>
    /// Gives "key:value" strings in the order of sending, so the assertions check order too. It
    /// needs options with headers; null would throw.
    /// </summary>
    private static string[] Headers(CallOptions options) => [.. options.Headers!.Select(entry => entry.Key + ":" + entry.Value)];

    private sealed class FilterHeader : IClientFilter
    {
        public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
        {
            // Added before next is called, so the header is already in the options when the
            // invoker gets them.
            context.Headers.Add("filter", "1");
            return next(context);
        }
    }

    /// <summary>Keeps each unary call's host and options and answers an empty batch.</summary>
    private sealed class RecordingInvoker : CallInvoker
    {
        public List<(string? Host, CallOptions Options)> Calls { get; } = [];

        public override AsyncUnaryCall<TResponse> AsyncUnaryCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options, TRequest request)
        {
            Calls.Add((host, options));
            // The cast goes through object because TResponse is generic, and works only while the
            // client's method carries raw bytes. The body is encoded with the same options the
            // client decodes with.
            var answer = (TResponse)(object)MessagePackSerializer.Serialize(new ApiResponse { ResList = [] }, ApiMessagePackOptions.Default);
            // The answer is already complete, so the await in the tests does not wait for a
            // network; the call ends with status OK and empty trailers.
            return new AsyncUnaryCall<TResponse>(Task.FromResult(answer), Task.FromResult(new Metadata()), static () => Status.DefaultSuccess, static () => [], static () => { });
        }

        /// <summary>
        /// The client is expected to make asynchronous unary calls only, so the other kinds of call
        /// throw and fail the test that caused them.
        /// </summary>
        public override TResponse BlockingUnaryCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options, TRequest request) =>
            throw new NotSupportedException();

        public override AsyncServerStreamingCall<TResponse> AsyncServerStreamingCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options, TRequest request) =>
            throw new NotSupportedException();

        public override AsyncClientStreamingCall<TRequest, TResponse> AsyncClientStreamingCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options) =>
            throw new NotSupportedException();

        public override AsyncDuplexStreamingCall<TRequest, TResponse> AsyncDuplexStreamingCall<TRequest, TResponse>(Method<TRequest, TResponse> method, string? host, CallOptions options) =>
            throw new NotSupportedException();
    }
}
