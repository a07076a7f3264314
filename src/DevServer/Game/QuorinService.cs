using Grpc.AspNetCore.Server.Model;
using Grpc.Core;

namespace Quorin.DevServer.Game;

/// <summary>
/// The game service as the client calls it: the unary method "IQuorinService/Access", whose
/// request and answer are the MessagePack bytes of one batch each, passed through unchanged by
/// the transport.
/// </summary>
internal sealed class QuorinService(GameApi api)
{
    private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

    public static Method<byte[], byte[]> AccessMethod { get; } = new(MethodType.Unary, "IQuorinService", "Access", PassThrough, PassThrough);

    public Task<byte[]> Access(byte[] body, ServerCallContext context) => api.AccessAsync(body, context);

    internal sealed class Methods : IServiceMethodProvider<QuorinService>
    {
        public void OnServiceMethodDiscovery(ServiceMethodProviderContext<QuorinService> context) =>
            context.AddUnaryMethod(AccessMethod, [], static (service, body, call) => service.Access(body, call));
    }
}
