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
/// </summary>
public sealed class QuorinServiceClient(CallInvoker callInvoker, MessagePackSerializerOptions options, IReadOnlyList<IClientFilter> filters, TimeSpan deadline)
    : IQuorinService
{
    public const string AccessPath = "IQuorinService/Access";

    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

    public static Method<byte[], byte[]> AccessMethod { get; } = new(MethodType.Unary, "IQuorinService", "Access", PassThrough, PassThrough);

    public async Task<ApiResponse> Access(ApiRequest request)
    {
        var answer = await Next(new RequestContext(AccessPath, request), 0);
        return answer.Response;
    }

    private ValueTask<ResponseContext> Next(RequestContext context, int index) =>
        index < filters.Count ? filters[index].SendAsync(context, next => Next(next, index + 1)) : Transport(context);

    // Each attempt gets the full deadline, so a filter that repeats the call repeats the wait too. A
    // unary call releases what it holds when its answer or its failure has arrived, which is when the
    // await returns: disposing of it then would only take the channel's lock of active calls again.
    private async ValueTask<ResponseContext> Transport(RequestContext context)
    {
        var body = MessagePackSerializer.Serialize((ApiRequest)context.Request, options);
        var call = callInvoker.AsyncUnaryCall(AccessMethod, null, new CallOptions(context.Headers, DateTime.UtcNow + deadline), body);
        return new ResponseContext(Decode(await call.ResponseAsync));
    }

    /// <summary>
    /// The answer, which must fill the body the call delivered. An element of a kind this client
    /// does not know reads as absent, so that the server can add kinds; each is logged with its key.
    /// </summary>
    private ApiResponse Decode(byte[] answer)
    {
        var decoding = new SkippedUnionCases(options);
        var response = WholeMessage.Deserialize<ApiResponse>(answer, decoding);
        foreach (var (union, key) in decoding.Skipped)
            Debug.LogWarning("An answer element of unknown kind " + key.ToString(CultureInfo.InvariantCulture) + " (" + union.Name + ") was dropped");
        return response;
    }
}
