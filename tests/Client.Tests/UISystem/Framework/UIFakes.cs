using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.Client.Tests.UISystem.Framework;

/// <summary>The sound, blur, texts and message modal the bases call, recorded.</summary>
public sealed class RecordingUIServices : IUIServices
{
    public List<int> Sounds { get; } = [];

    public List<bool> Blurs { get; } = [];

    public List<(string Title, string Message)> Messages { get; } = [];

    public void PlaySe(int se) => Sounds.Add(se);

    public void BlurBackground(bool blur) => Blurs.Add(blur);

    public string GetText(string key) => "text of " + key;

    // The split the game's utility makes: two segments around "@@" are title and message; else the default title and the first segment.
    public (string Title, string Message) GetServerMessage(string serverMsg, string defaultTitleKey)
    {
        var segments = serverMsg.Split("@@");
        return segments.Length == 2 ? (segments[0], segments[1]) : (GetText(defaultTitleKey), segments[0]);
    }

    public void OpenMessageModal(string title, string message) => Messages.Add((title, message));
}

/// <summary>The API settings as the tests see them: every call is held until the test answers it.</summary>
public sealed class RecordingApiSetting : IVlApiSetting
{
    public List<HeldCall> Calls { get; } = [];

    public IVlApiWorker? CreateWorker(IVlApiRequestGroup request)
    {
        var call = new HeldCall(request);
        Calls.Add(call);
        return call;
    }

    public T GetResponseHandler<T>()
        where T : IVlApiResponseHandler => throw new NotSupportedException();

    public void OnApiBegin(IVlApiWorker worker)
    {
    }

    public void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb)
    {
    }

    public void OnApiException(IVlApiWorker worker, IVlCallback? errorCb)
    {
    }

    public void OnApiDropped(IVlApiWorker worker)
    {
    }
}

/// <summary>One call in flight: the test ends it with <see cref="Succeed"/> or <see cref="Fail"/>.</summary>
public sealed class HeldCall(IVlApiRequestGroup request) : IVlApiWorker
{
    private IVlCallback? _success;
    private IVlCallback? _error;

    public VlApiStatusCode StatusCode { get; private set; }

    public string? ErrorMessage => null;

    public string? DetailMessage => null;

    public IVlApiRequestGroup? RequestGroup => request;

    public object? Parameter { get; private set; }

    public Task BeginSend(IVlApiRequestGroup? group, object? param, IVlCallback? successCb, IVlCallback? errorCb)
    {
        Parameter = param;
        _success = successCb;
        _error = errorCb;
        return Task.CompletedTask;
    }

    public void Succeed()
    {
        _success!.SetMainData(VlApiStatusCode.OK);
        _success.Execute();
    }

    public void Fail(VlApiStatusCode status, string? detail = null)
    {
        StatusCode = status;
        _error!.SetMainData(status);
        if (detail is not null) _error.SetData("detail", detail);
        _error.Execute();
    }

    public Task Send() => Task.CompletedTask;

    public void AddRequest(object? request)
    {
    }

    public void Disable()
    {
    }
}

/// <summary>A group that sends nothing; the held call stands for it.</summary>
public sealed class NoRequestGroup : IVlApiRequestGroup
{
    public int ApiType => 0;

    public void SetRequest(IVlApiWorker worker, object? param)
    {
    }

    public void PrepareAccess()
    {
    }
}
