using System.Globalization;
using Grpc.Core;
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// The client of <see cref="IQuorinService"/>. The transport carries raw bytes both ways; the
/// batch is written and the answer read here, with the options given at creation. The filters run
/// in list order around the transport. A call that fails (at the server, on the way, past its
/// deadline, or in a filter) surfaces as an <see cref="RpcException"/>; an answer that does not
/// decode as one whole <see cref="ApiResponse"/> as a <see cref="MessagePackSerializationException"/>.
/// The call options (headers, deadline, cancellation, write options) and the host are the client's; the
/// copy-with operations give a client with one of them replaced.
/// </summary>
public sealed class QuorinServiceClient : IQuorinService
{
    public const string AccessPath = "IQuorinService/Access";

    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

    private CallInvoker _callInvoker = null!;
    private MessagePackSerializerOptions _options = null!;
    private IReadOnlyList<IClientFilter> _filters = [];
    private TimeSpan _attemptDeadline;
    private CallOptions _callOptions;
    private string? _host;

    /// <param name="deadline">How long each attempt may take, unless the call options set a deadline.</param>
    public QuorinServiceClient(CallInvoker callInvoker, MessagePackSerializerOptions options, IReadOnlyList<IClientFilter> filters, TimeSpan deadline)
    {
        _callInvoker = callInvoker;
        _options = options;
        _filters = filters;
        _attemptDeadline = deadline;
    }

    /// <summary>The empty client that <see cref="Clone"/> fills.</summary>
    private QuorinServiceClient()
    {
    }

    public static Method<byte[], byte[]> AccessMethod { get; } = new(MethodType.Unary, "IQuorinService", "Access", PassThrough, PassThrough);

    public async Task<ApiResponse> Access(ApiRequest request)
    {
        var context = new RequestContext(AccessPath, request);
        foreach (var entry in _callOptions.Headers ?? []) context.Headers.Add(entry);
        var answer = await Next(context, 0);
        return answer.Response;
    }

    /// <summary>A client equal to this one.</summary>
    public QuorinServiceClient Clone() => new()
    {
        _callInvoker = _callInvoker,
        _options = _options,
        _filters = _filters,
        _attemptDeadline = _attemptDeadline,
        _callOptions = _callOptions,
        _host = _host,
    };

    /// <summary>The headers every call starts with, before the filters add theirs.</summary>
    public QuorinServiceClient WithHeaders(Metadata headers) => WithOptions(_callOptions.WithHeaders(headers));

    public QuorinServiceClient WithCancellationToken(CancellationToken cancellationToken) => WithOptions(_callOptions.WithCancellationToken(cancellationToken));

    /// <summary>One deadline for every attempt of a call, in place of the wait per attempt.</summary>
    public QuorinServiceClient WithDeadline(DateTime deadline) => WithOptions(_callOptions.WithDeadline(deadline));

    public QuorinServiceClient WithHost(string host)
    {
        var client = Clone();
        client._host = host;
        return client;
    }

    public QuorinServiceClient WithOptions(CallOptions options)
    {
        var client = Clone();
        client._callOptions = options;
        return client;
    }

    private ValueTask<ResponseContext> Next(RequestContext context, int index) =>
        index < _filters.Count ? _filters[index].SendAsync(context, next => Next(next, index + 1)) : Transport(context);

    // Each attempt gets the full deadline, so a filter that repeats the call repeats the wait too. A
    // unary call releases what it holds when its answer or its failure has arrived, which is when the
    // await returns: disposing of it then would only take the channel's lock of active calls again.
    private async ValueTask<ResponseContext> Transport(RequestContext context)
    {
        var body = MessagePackSerializer.Serialize((ApiRequest)context.Request, _options);
        var options = _callOptions.WithHeaders(context.Headers).WithDeadline(_callOptions.Deadline ?? DateTime.UtcNow + _attemptDeadline);
        var call = _callInvoker.AsyncUnaryCall(AccessMethod, _host, options, body);
        return new ResponseContext(Decode(await call.ResponseAsync));
    }

    /// <summary>
    /// The answer, which must fill the body the call delivered. An element of a kind this client
    /// does not know reads as absent, so that the server can add kinds; each is logged with its key.
    /// </summary>
    private ApiResponse Decode(byte[] answer)
    {
        var decoding = new SkippedUnionCases(_options);
        var response = WholeMessage.Deserialize<ApiResponse>(answer, decoding);
        foreach (var (union, key) in decoding.Skipped)
            Debug.LogWarning("An answer element of unknown kind " + key.ToString(CultureInfo.InvariantCulture) + " (" + union.Name + ") was dropped");
        return response;
    }
}
