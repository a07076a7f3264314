using System.Net;
using System.Text.Json;
using Grpc.Core;
using Grpc.Net.Client;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>A token answer: the HTTP status and the JSON members.</summary>
public sealed record TokenAnswer(HttpStatusCode Status, IReadOnlyDictionary<string, string> Members)
{
    public string this[string member] => Members.TryGetValue(member, out var value) ? value : "";
}

/// <summary>A player signed in from one installation: its install id and access token.</summary>
public sealed record SignedIn(string Install, string Token, string UserCode);

/// <summary>
/// Speaks to a server as the game does, over real sockets: token forms over HTTP/1.1, batches of
/// the game's own records over gRPC on HTTP/2, both to the server's one address.
/// </summary>
public sealed class GameClient : IDisposable
{
    public const string DeviceId = "0a1b2c3d";

    private static readonly Marshaller<byte[]> Bytes = Marshallers.Create(static b => b, static b => b);
    private static readonly Method<byte[], byte[]> Access = new(MethodType.Unary, "IQuorinService", "Access", Bytes, Bytes);

    private readonly GrpcChannel _channel;

    public GameClient(Uri address)
    {
        Http = new HttpClient { BaseAddress = address };
        _channel = GrpcChannel.ForAddress(address);
    }

    public HttpClient Http { get; }

    public async Task<TokenAnswer> TokenAsync(string install, string? key = null)
    {
        using var form = new MultipartFormDataContent
        {
            { new StringContent(key ?? TestServer.TokenKey), "key" },
            { new StringContent("2"), "platform" },
            { new StringContent(install), "uuid" },
            { new StringContent("1.0.0"), "app-version" },
        };
        using var response = await Http.PostAsync("/v1/token", form);
        var members = JsonSerializer.Deserialize<Dictionary<string, string>>(await response.Content.ReadAsStringAsync()) ?? [];
        return new TokenAnswer(response.StatusCode, members);
    }

    /// <summary>A new installation's player, signed in.</summary>
    public async Task<SignedIn> SignInAsync(string? install = null)
    {
        install ??= Guid.NewGuid().ToString("D");
        var answer = await TokenAsync(install);
        Assert.Equal("1", answer["status"]);
        return new SignedIn(install, answer["token"], answer["userCode"]);
    }

    /// <summary>The answer of a batch with the token and this client's device id; a refused call throws its <see cref="RpcException"/>.</summary>
    public async Task<ApiResponse> CallAsync(string token, params IRequest[] requests)
    {
        var body = MessagePackSerializer.Serialize(new ApiRequest { ReqList = requests }, ApiMessagePackOptions.Default);
        var answer = await CallRawAsync(body, Headers(token));
        return MessagePackSerializer.Deserialize<ApiResponse>(answer, ApiMessagePackOptions.Default);
    }

    /// <summary>The one answer of a one-request batch.</summary>
    public async Task<T> AnswerAsync<T>(string token, IRequest request)
        where T : IResponse
    {
        var answer = await CallAsync(token, request);
        return Assert.IsType<T>(Assert.Single(answer.ResList!));
    }

    public async Task<byte[]> CallRawAsync(byte[] body, Metadata headers) =>
        await _channel.CreateCallInvoker().AsyncUnaryCall(Access, null, new CallOptions(headers, DateTime.UtcNow.AddSeconds(30)), body);

    public static Metadata Headers(string token, string deviceId = DeviceId) => new() { { "auth-token", token }, { "app-version", "1.0.0" }, { "device-id", deviceId } };

    public void Dispose()
    {
        _channel.Dispose();
        Http.Dispose();
    }
}
