using MessagePack;
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.PlayerData;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>
/// A fresh player data store (over the item masters of <see cref="PlayerDataScope"/>, or the tables
/// given) with a fixed server clock and no asset list update. Answers
/// are applied as the game worker applies them: encoded with the schema's encoders, decoded as the
/// client decodes a body, then every element through the game's answer registry.
/// </summary>
internal sealed class ApiGroupScope : IDisposable
{
    public static readonly DateTimeOffset Noon = new(2026, 3, 10, 12, 0, 0, TimeSpan.Zero);

    private readonly PlayerDataScope _player;
    private readonly ClockScope _clock = new(Noon);
    private readonly ApiResponseHandler _registry = new(GameResponseHandlers.Create());

    public ApiGroupScope(params Array[] tables)
    {
        _player = new PlayerDataScope(tables);
        GameServices.Install(GameServices.Current with { AssetListUpdate = null });
    }

    public UserDataManager Store => _player.Store;

    public Engine.Hosting.HeadlessHost Host => _player.Host;

    public string[] Errors => _player.Errors;

    /// <summary>The bytes of an answer as the server sends them.</summary>
    public static byte[] Encode(params IResponse?[] elements) =>
        MessagePackSerializer.Serialize(new ApiResponse { ResList = elements }, ApiMessagePackOptions.Default);

    /// <summary>The answer the client reads from these bytes; the whole body must decode.</summary>
    public static ApiResponse Decode(byte[] body) => WholeMessage.Deserialize<ApiResponse>(body, new SkippedUnionCases(ApiMessagePackOptions.Default));

    /// <summary>A batch of these requests, as the worker sent it.</summary>
    public static ApiRequest Batch(params IRequest?[] requests) => new() { ReqList = requests };

    /// <summary>Applies the answer's elements in order, as they arrive in a body, to the batch; answers the wait contexts returned.</summary>
    public List<IVlApiWaitContext> Apply(ApiRequest batch, params IResponse?[] elements)
    {
        var contexts = new List<IVlApiWaitContext>();
        foreach (var element in Decode(Encode(elements)).ResList!)
        {
            if (_registry.HandleResponse(element, batch) is { } context) contexts.Add(context);
        }
        return contexts;
    }

    /// <summary>Applies the answer to a batch of no request.</summary>
    public List<IVlApiWaitContext> Apply(params IResponse?[] elements) => Apply(Batch(), elements);

    public void Dispose()
    {
        _player.Dispose();
        _clock.Dispose();
    }
}

/// <summary>A worker that keeps the requests a group adds and, as the game worker does, drops what is no request.</summary>
internal sealed class CapturingWorker : IVlApiWorker
{
    public List<IRequest> Requests { get; } = [];

    public VlApiStatusCode StatusCode => VlApiStatusCode.OK;

    public string? ErrorMessage => null;

    public string? DetailMessage => null;

    public IVlApiRequestGroup? RequestGroup => null;

    /// <summary>The requests a group adds for the parameter.</summary>
    public static List<IRequest> Build(IVlApiRequestGroup group, object? param)
    {
        var worker = new CapturingWorker();
        group.SetRequest(worker, param);
        return worker.Requests;
    }

    public Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb) => Task.CompletedTask;

    public Task Send() => Task.CompletedTask;

    public void AddRequest(object? request)
    {
        if (request is IRequest element) Requests.Add(element);
    }

    public void Disable()
    {
    }
}

/// <summary>A record's every field as the server reads it: its encoding in JSON form.</summary>
internal static class Wire
{
    public static string Json(object? record) =>
        record is null ? "null" : MessagePackSerializer.ConvertToJson(MessagePackSerializer.Serialize(record.GetType(), record, ApiMessagePackOptions.Default));

    public static string[] Json(IEnumerable<object?> records) => [.. records.Select(Json)];
}
