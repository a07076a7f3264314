using System.Buffers.Binary;
using System.Net;
using Grpc.AspNetCore.Server.Model;
using Grpc.Core;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;

namespace Quorin.Benchmarks;

/// <summary>
/// The peer of the server-load benchmark: a bare ASP.NET Core gRPC endpoint on loopback (HTTP/2 without
/// TLS) with the game service's one unary method, answering each request with as many bytes as its first
/// four bytes ask for, and doing nothing else.
/// </summary>
internal sealed class BareGrpcEndpoint : IAsyncDisposable
{
    private readonly WebApplication _app;

    private BareGrpcEndpoint(WebApplication app, Uri address)
    {
        _app = app;
        Address = address;
    }

    public Uri Address { get; }

    /// <summary>A request body of <paramref name="requestBytes"/> bytes (at least four) asking for an answer of <paramref name="answerBytes"/>.</summary>
    public static byte[] Request(int requestBytes, int answerBytes)
    {
        var body = new byte[Math.Max(4, requestBytes)];
        BinaryPrimitives.WriteInt32LittleEndian(body, answerBytes);
        return body;
    }

    public static async Task<BareGrpcEndpoint> StartAsync()
    {
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore();
        builder.Services.AddRoutingCore();
        builder.Services.AddLogging();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listen => listen.Protocols = HttpProtocols.Http2));
        builder.Services.AddGrpc(grpc => grpc.ResponseCompressionAlgorithm = null);
        builder.Services.AddSingleton<Service>();
        builder.Services.AddSingleton<IServiceMethodProvider<Service>, Service.Methods>();
        var app = builder.Build();
        app.UseRouting();
        app.MapGrpcService<Service>();
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new BareGrpcEndpoint(app, new Uri(address));
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
    }

    internal sealed class Service
    {
        private static readonly Marshaller<byte[]> PassThrough = Marshallers.Create(static bytes => bytes, static bytes => bytes);

        public static Method<byte[], byte[]> AccessMethod { get; } = new(MethodType.Unary, "IQuorinService", "Access", PassThrough, PassThrough);

        internal sealed class Methods : IServiceMethodProvider<Service>
        {
            public void OnServiceMethodDiscovery(ServiceMethodProviderContext<Service> context) =>
                context.AddUnaryMethod(AccessMethod, [], static (_, body, _) => Task.FromResult(new byte[BinaryPrimitives.ReadInt32LittleEndian(body)]));
        }
    }
}
