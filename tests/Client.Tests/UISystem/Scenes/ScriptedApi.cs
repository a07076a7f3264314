using Quorin.Engine;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>
/// The game API as a script: each call is written into the trace as "request" and answered one frame
/// later with the next scripted answer (success once the script runs out). Plain HTTP calls to the
/// web servers are not scripted: they travel and end their callbacks as in the game.
/// </summary>
public sealed class ScriptedApi(Action<string> note) : IVlApiSetting
{
    public Queue<(VlApiStatusCode Status, string? Detail)> Answers { get; } = new();

    public int Calls { get; private set; }

    public void Fail(int times, VlApiStatusCode status = VlApiStatusCode.Unavailable, string? detail = null)
    {
        for (var i = 0; i < times; i++) Answers.Enqueue((status, detail));
    }

    /// <summary>When set, every call breaks with it as it is made.</summary>
    public Exception? Breaks { get; set; }

    public IVlApiWorker? CreateWorker(IVlApiRequestGroup request) => Breaks is { } broken ? throw broken : new Worker(this);

    public T GetResponseHandler<T>()
        where T : IVlApiResponseHandler => throw new NotSupportedException();

    public void OnApiBegin(IVlApiWorker worker)
    {
    }

    // The scripted calls run their callbacks themselves; the web's plain HTTP calls end here, as in the game.
    public void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb) => successCb?.Execute();

    public void OnApiException(IVlApiWorker worker, IVlCallback? errorCb) => errorCb?.Execute();

    public void OnApiDropped(IVlApiWorker worker)
    {
    }

    private async Task Answer(IVlCallback? successCb, IVlCallback? errorCb)
    {
        Calls++;
        note("request");
        await EngineTask.NextFrame();
        var (status, detail) = Answers.Count > 0 ? Answers.Dequeue() : (VlApiStatusCode.OK, null);
        note("answer " + (int)status);
        var callback = status == VlApiStatusCode.OK ? successCb : errorCb;
        callback?.SetMainData(status);
        if (detail is not null) callback?.SetData("detail", detail);
        callback?.Execute();
    }

    private sealed class Worker(ScriptedApi api) : IVlApiWorker
    {
        public VlApiStatusCode StatusCode => VlApiStatusCode.OK;

        public string? ErrorMessage => null;

        public string? DetailMessage => null;

        public IVlApiRequestGroup? RequestGroup { get; private set; }

        public Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
        {
            RequestGroup = request;
            return api.Answer(successCb, errorCb);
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

/// <summary>A request group that carries nothing; the scripted API answers it.</summary>
public sealed class EmptyGroup : IVlApiRequestGroup
{
    public int ApiType => 0;

    public void SetRequest(IVlApiWorker worker, object? param)
    {
    }

    public void PrepareAccess()
    {
    }
}
