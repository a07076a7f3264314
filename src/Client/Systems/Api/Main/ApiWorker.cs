using Grpc.Core;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Carries one game API call: builds the batch from the group's own requests and the queued ones,
/// sends it as one call of the game service, applies every answer element through the registry,
/// keeps the call open while wait contexts run, and ends with one settings hook and its callback.
/// A retry of the error policy calls <see cref="Send"/> again with the same batch.
/// </summary>
public sealed class ApiWorker : VlApiWorker
{
    /// <summary>How often the open wait contexts are looked at.</summary>
    public static readonly TimeSpan WaitContextPollInterval = TimeSpan.FromMilliseconds(100);

    private static readonly HashSet<Type> RequestTypes = [.. new RequestUnionFormatter().Cases.Select(c => c.RecordType)];

    private readonly List<IRequest> _requestList = [];

    /// <summary>The batch that <see cref="VlApiWorker.Send"/> transmits.</summary>
    public ApiRequest? RequestObject { get; private set; }

    /// <summary>A call after the server day has changed is refused before anything is built; otherwise the batch is built and sent.</summary>
    public override async Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
    {
        if (!ApiSettings.CheckDayEnd(isDry: request is IChatLogPollGroup))
        {
            await base.BeginSend(request, param, successCb, errorCb);
            return;
        }
        // The settings have started the return to the top screen (unless dry); no hook runs.
        Reset();
        StatusCode = VlApiStatusCode.ReturnToTop;
        errorCb?.SetMainData(StatusCode);
        errorCb?.Execute();
    }

    /// <summary>Appends a request of the batch; anything that is not a request is ignored.</summary>
    public override void AddRequest(object? request)
    {
        if (request is IRequest element) _requestList.Add(element);
    }

    protected override void ClearRequest()
    {
        RequestObject = null;
        _requestList.Clear();
    }

    /// <summary>Merges the queued calls' requests into the batch and refuses a request of no known message type.</summary>
    protected override void FinishRequest()
    {
        MergeQueuedRequests();
        VlApiManager.QueuedWorkers.Clear();
        var stray = _requestList.FirstOrDefault(element => !RequestTypes.Contains(element.GetType()));
        if (stray is not null) throw new InvalidOperationException("Unrecognized Request Type: " + stray.GetType().FullName);
        RequestObject = new ApiRequest { ReqList = [.. _requestList] };
    }

    protected override async Task<bool> Carry()
    {
        if (ApiSettings.IsNetworkDead())
        {
            Refuse(VlApiStatusCode.Unavailable, "No Network");
            return false;
        }
        try
        {
            return await Transmit();
        }
        catch (RpcException error)
        {
            ErrorMessage = error.Message;
            StatusCode = (VlApiStatusCode)(int)error.StatusCode;
            DetailMessage = error.Status.Detail;
        }
        catch (OperationCanceledException) when (Application.IsQuitting)
        {
            // The game is closing, which ends its waits cancelled: the call ends with it, unanswered.
            return false;
        }
#pragma warning disable CA1031 // any other failure of the call ends it with 13
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Api Internal Exception: " + error.Message + error.StackTrace);
            ErrorMessage = error.Message;
            StatusCode = VlApiStatusCode.Internal;
        }
        return true;
    }

    // At most one queued request per message type (the last one, in the place of the first), none of
    // a type the call itself carries; the call's own requests come first.
    private void MergeQueuedRequests()
    {
        var queued = new List<KeyValuePair<Type, IRequest>>();
        var anyGameWorker = false;
        foreach (var worker in VlApiManager.QueuedWorkers)
        {
            if (worker is not ApiWorker gameWorker) continue;
            anyGameWorker = true;
            foreach (var element in gameWorker._requestList)
            {
                var at = queued.FindIndex(entry => entry.Key == element.GetType());
                if (at < 0) queued.Add(new(element.GetType(), element));
                else queued[at] = new(element.GetType(), element);
            }
        }
        if (!anyGameWorker) return;
        var own = _requestList.Select(element => element.GetType()).ToHashSet();
        _requestList.AddRange(queued.Where(entry => !own.Contains(entry.Key)).Select(entry => entry.Value));
    }

    /// <summary>Sends the batch, applies the answer and waits for its contexts; false when the worker was disabled meanwhile.</summary>
    private async Task<bool> Transmit()
    {
        var setting = Setting ?? throw new InvalidOperationException("No API settings are registered.");
        setting.OnApiBegin(this);
        var contexts = new List<IVlApiWaitContext>();
        RequestGroup?.PrepareAccess();
        var client = VlApiManager.GetServiceClient<IQuorinService>() ?? throw new InvalidOperationException("No client of IQuorinService is registered.");
        var batch = RequestObject!;
        var answer = await client.Access(batch);
        var elements = answer.ResList ?? throw new InvalidOperationException("The answer has no element list.");
        foreach (var element in elements)
        {
            var context = setting.GetResponseHandler<ApiResponseHandler>().HandleResponse(element, batch);
            if (context is not null) contexts.Add(context);
        }
        if (!Active) return false;
        var cancelled = false;
        while (contexts.Count > 0)
        {
            await EngineTask.Delay(WaitContextPollInterval, ignoreTimeScale: true);
            if (!Active) return false;
            for (var i = contexts.Count - 1; i >= 0; i--)
            {
                var context = contexts[i];
                if (context.StatusCode != VlApiStatusCode.OK && !cancelled)
                {
                    cancelled = true;
                    foreach (var open in contexts) open.Cancel();
                    if (StatusCode == VlApiStatusCode.OK)
                    {
                        StatusCode = context.StatusCode;
                        ErrorMessage = context.ErrorMessage;
                    }
                }
                else if (context.IsDone)
                {
                    contexts.RemoveAt(i);
                }
            }
        }
        return true;
    }
}
