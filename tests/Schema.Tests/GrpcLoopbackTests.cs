/*
 * Sends one unary call through a Kestrel server on the loopback address and checks that request
 * and answer cross unchanged. StartServer hosts an EchoService, EchoMethods binds its Handle to
 * the Access method, and the test calls the same method through a GrpcChannel. MessagePack work
 * happens outside gRPC, which sees plain byte arrays on both sides.
 */
using System.Net;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using Grpc.Net.Client;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>
/// The game API call over a real socket: a loopback gRPC server whose method passes raw bytes echoes an answer,
/// and the bytes the client reads are the bytes the server wrote.
/// </summary>
public sealed class GrpcLoopbackTests
{
    /// <summary>
    /// The marshaller returns its input in both directions, so gRPC adds no serialization of its
    /// own.
    /// </summary>
    private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(bytes => bytes, bytes => bytes);

    /// <summary>
    /// Client and server share this definition, so the service name, method name and marshallers
    /// cannot drift apart.
    /// </summary>
    private static readonly Method<byte[], byte[]> Access = new(MethodType.Unary, "IQuorinService", "Access", Bytes, Bytes);

    [Fact]
    public async Task An_answer_arrives_byte_for_byte_as_the_server_wrote_it()
    {
        var answer = RichAnswer();
        var service = new EchoService(Wire.Write(answer));
        // Disposal runs in reverse order of declaration, so the call and the channel close before
        // the server does.
        await using var server = await StartServer(service);
        // The port is chosen at start, so the address can be read only once StartServer has
        // returned.
        var address = Assert.Single(server.Urls);
        Assert.StartsWith("http://127.0.0.1:", address, StringComparison.Ordinal);
        using var channel = GrpcChannel.ForAddress(address);
        var request = Wire.Write(new ApiRequest { ReqList = [new HomeRequest { ArenaReq = new ArenaRequest { RequestBf = 1 } }, new TokenRequest()] });

        // The deadline turns a hanging call into a failure after 30 seconds.
        using var call = channel.CreateCallInvoker().AsyncUnaryCall(Access, null, new CallOptions(deadline: DateTime.UtcNow.AddSeconds(30)), request);
        var received = await call.ResponseAsync;
        var headers = await call.ResponseHeadersAsync;

        Assert.Equal(request, service.Received);
        Assert.Equal(service.Answer, received);
        Assert.Equal([0x91, 0xDC, 0x00, 0x68], received[..4]); // the answer itself, 103 cases and an absent element

        // The header may be missing or say identity; both mean the answer was not compressed.
        Assert.DoesNotContain(headers, h => h.Key == "grpc-encoding" && h.Value != "identity");
        // GetStatus throws while a call is still running, so it comes after the response has been
        // awaited.
        Assert.Equal(StatusCode.OK, call.GetStatus().StatusCode);
        DeepEquality.AssertEqual(answer, Wire.Read<ApiResponse>(received));
        DeepEquality.AssertEqual(Wire.Read<ApiRequest>(request), Wire.Read<ApiRequest>(service.Received!));
    }

    private static ApiResponse RichAnswer()
    {
        var random = new RandomRecords(8);
        // One random record is made for each union case, with a fixed seed and in key order, so
        // the bytes can be reproduced.
        var cases = new ResponseUnionFormatter().Cases.OrderBy(c => c.Key).ToArray();
        return new ApiResponse { ResList = [.. cases.Select(c => (IResponse)random.Make(c.RecordType)), null] };
    }

    private static async Task<WebApplication> StartServer(EchoService service)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port. Without TLS there is no protocol negotiation,
        // so HTTP/2 has to be set explicitly for gRPC.
        builder.WebHost.ConfigureKestrel(k => k.Listen(IPAddress.Loopback, 0, l => l.Protocols = HttpProtocols.Http2));
        builder.Services.AddGrpc(o => o.ResponseCompressionAlgorithm = null);
        // Registering this instance makes gRPC use it for the call, which is how the test can read
        // Received afterwards.
        builder.Services.AddSingleton(service);
        // The service has no generated base class to discover methods from, so this provider has
        // to be registered for Access to be mapped.
        builder.Services.AddSingleton<IServiceMethodProvider<EchoService>, EchoMethods>();
        var app = builder.Build();
        app.MapGrpcService<EchoService>();
        await app.StartAsync();
        return app;
    }

    /// <summary>Keeps the request it is given and answers with fixed bytes.</summary>
    private sealed class EchoService(byte[] answer)
    {
        public byte[] Answer { get; } = answer;

        public byte[]? Received { get; private set; }

        public Task<byte[]> Handle(byte[] request)
        {
            Received = request;
            return Task.FromResult(Answer);
        }
    }

    private sealed class EchoMethods : IServiceMethodProvider<EchoService>
    {
        public void OnServiceMethodDiscovery(ServiceMethodProviderContext<EchoService> context) =>
            context.AddUnaryMethod(Access, [], (service, request, _) => service.Handle(request));
    }
}
