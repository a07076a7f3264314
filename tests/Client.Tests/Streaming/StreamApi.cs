using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.Streaming;

/// <summary>
/// The game API of a stream as a script: each streaming call is recorded with its parameter and
/// answered one frame later, the answer applied by the game's streaming answer handler before the
/// success callback; an answer of none fails the call, a held call waits until released.
/// </summary>
internal sealed class StreamApi : IVlApiSetting
{
    private readonly StreamingResponseHandler _handler = new();

    public List<StreamingRequestGroup.Parameter> Sent { get; } = [];

    /// <summary>The answer to a call; none fails it.</summary>
    public Func<StreamingRequestGroup.Parameter, StreamingResponse?> Answer { get; set; } = static _ => new StreamingResponse();

    /// <summary>While set, calls stay unanswered.</summary>
    public bool Hold { get; set; }

    public IEnumerable<int> Flags => Sent.Select(static p => p.RequestBf);

    public IVlApiWorker? CreateWorker(IVlApiRequestGroup request) => new Worker(this);

    public T GetResponseHandler<T>()
        where T : IVlApiResponseHandler => throw new NotSupportedException();

    public void OnApiBegin(IVlApiWorker worker)
    {
    }

    public void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb) => successCb?.Execute();

    public void OnApiException(IVlApiWorker worker, IVlCallback? errorCb) => errorCb?.Execute();

    public void OnApiDropped(IVlApiWorker worker)
    {
    }

    private async Task Run(StreamingRequestGroup.Parameter parameter, IVlCallback? successCb, IVlCallback? errorCb)
    {
        Sent.Add(parameter);
        await EngineTask.NextFrame();
        while (Hold) await EngineTask.NextFrame();
        var answer = Answer(parameter);
        if (answer is null)
        {
            errorCb?.SetMainData(VlApiStatusCode.Unavailable);
            errorCb?.Execute();
            return;
        }
        _handler.Parse(answer, new ApiRequest());
        successCb?.SetMainData(VlApiStatusCode.OK);
        successCb?.Execute();
    }

    private sealed class Worker(StreamApi api) : IVlApiWorker
    {
        public VlApiStatusCode StatusCode => VlApiStatusCode.OK;

        public string? ErrorMessage => null;

        public string? DetailMessage => null;

        public IVlApiRequestGroup? RequestGroup { get; private set; }

        public Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
        {
            RequestGroup = request;
            return param is StreamingRequestGroup.Parameter streaming ? api.Run(streaming, successCb, errorCb) : Task.CompletedTask;
        }

        public Task Send() => Task.CompletedTask;

        public void AddRequest(object? request)
        {
        }

        public void Disable()
        {
        }
    }
}
