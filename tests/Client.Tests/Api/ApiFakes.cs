using Systems.Api.Server.Interface;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

/// <summary>An environment whose game API and battle servers are on this machine.</summary>
public sealed class LoopbackEnvironment(int gamePort, string host = "127.0.0.1") : IServer
{
    public string GetSubDomain() => "Loopback";

    public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
        (new("", host, gamePort, ""), new("http", host, gamePort, ""), new("", host, gamePort, ""), new("http", host, gamePort, ""));

    public string GetUrlPrefix() => "loopback";
}

/// <summary>The screens, player and reporter, writing what they are asked into the shared trace.</summary>
public sealed class RecordingServices(List<string> trace) : IApiGameServices
{
    public bool IsSceneTransitionOpen { get; set; }

    public ApiScene CurrentScene { get; set; } = ApiScene.Other;

    public string LanguageKey { get; set; } = "en";

    public string LanguageTokenHeader { get; set; } = "eng";

    public string UserCode { get; set; } = "";

    /// <summary>What the game chat answers for a failed chat poll.</summary>
    public bool ChatHandlesErrors { get; set; } = true;

    public void ShowLoadingOverlay(SpinnerType spinner) => trace.Add("overlay " + spinner);

    public void CloseLoadingOverlay() => trace.Add("close overlay");

    /// <summary>Texts by key; a key without one reads "text of" and the key.</summary>
    public Dictionary<string, string> Texts { get; } = [];

    public string GetTextByKey(string key) => Texts.TryGetValue(key, out var text) ? text : "text of " + key;

    public bool ReportThrows { get; set; }

    public void ReportApiException(VlApiStatusCode status, string groupName, string? errorMessage, string? detailMessage)
    {
        if (ReportThrows) throw new InvalidOperationException("reporter down");
        trace.Add($"report {(int)status} {groupName}");
    }

    public bool CheckErrorForGameChat(IVlApiWorker worker, Action complete)
    {
        trace.Add("chat error " + (int)worker.StatusCode);
        if (ChatHandlesErrors) complete();
        return ChatHandlesErrors;
    }
}

/// <summary>An error policy that grants a number of retries, then completes; it writes each reaction into the trace.</summary>
public sealed class RecordingPolicy(List<string> trace) : IApiErrorPolicy
{
    public int RetriesLeft { get; set; }

    public List<Task> Retries { get; } = [];

    public void ShowError(VlApiStatusCode status, IVlApiWorker worker, Action complete)
    {
        trace.Add($"policy {(int)status} detail={worker.DetailMessage}");
        if (RetriesLeft-- > 0)
        {
            Retries.Add(worker.Send());
            return;
        }
        complete();
    }

    public void ShowReturnToTopModal(string title, string message) => trace.Add($"return to top: {title} / {message}");
}

/// <summary>A group that adds the requests of its parameter and counts its preparations.</summary>
public class TestGroup(int apiType = 0) : VlApiRequestGroup<TestGroup.Parameter>
{
    public sealed class Parameter(params IRequest?[] requests)
    {
        public IRequest?[] Requests { get; } = requests;

        public bool Throw { get; init; }
    }

    public override int ApiType => apiType;

    public int Prepared { get; private set; }

    public override void SetRequest(IVlApiWorker worker, Parameter? param)
    {
        if (param is null)
        {
            Debug.LogError(GetType().Name + " parameter is null");
            return;
        }
        if (param.Throw) throw new InvalidOperationException("the group could not build its requests");
        foreach (var request in param.Requests) worker.AddRequest(request);
    }

    public override void PrepareAccess() => Prepared++;
}

public sealed class ChatPollGroup : TestGroup, IChatLogPollGroup;

public sealed class StreamingGroup(bool polling) : TestGroup, IStreamingPollGroup
{
    public bool IsLatestRequestPolling => polling;
}

/// <summary>A handler that writes the answer it applies into the trace and may answer a wait context.</summary>
public sealed class RecordingHandler(List<string> trace, string name, Func<IVlApiWaitContext?>? context = null) : IApiHandler
{
    public IVlApiWaitContext? Parse(IResponse response, ApiRequest request)
    {
        trace.Add($"{name} {response.GetType().Name}");
        return context?.Invoke();
    }
}

/// <summary>A wait context that is done after a number of looks at <see cref="IsDone"/>, and may fail.</summary>
public sealed class ScriptedContext(string name, List<string> trace, int looksUntilDone, VlApiStatusCode status = VlApiStatusCode.OK) : IVlApiWaitContext
{
    public VlApiStatusCode StatusCode { get; set; } = status;

    public string? ErrorMessage => StatusCode == VlApiStatusCode.OK ? null : name + " failed";

    /// <summary>The engine's unscaled time at each look at <see cref="IsDone"/>.</summary>
    public List<float> LookTimes { get; } = [];

    public bool IsDone
    {
        get
        {
            LookTimes.Add(Quorin.Engine.Time.UnscaledTime);
            return LookTimes.Count >= looksUntilDone;
        }
    }

    public int Cancelled { get; private set; }

    public void Cancel()
    {
        Cancelled++;
        trace.Add("cancel " + name);
    }
}

/// <summary>A worker that only carries a group, for the hooks of the settings.</summary>
public sealed class GroupOnlyWorker(IVlApiRequestGroup? group, VlApiStatusCode status = VlApiStatusCode.OK) : IVlApiWorker
{
    public VlApiStatusCode StatusCode => status;

    public string? ErrorMessage => null;

    public string? DetailMessage => null;

    public IVlApiRequestGroup? RequestGroup => group;

    public Task BeginSend(IVlApiRequestGroup? request, object? param, VlPkg.Util.IVlCallback? successCb, VlPkg.Util.IVlCallback? errorCb) => Task.CompletedTask;

    public Task Send() => Task.CompletedTask;

    public void AddRequest(object? request)
    {
    }

    public void Disable()
    {
    }
}
