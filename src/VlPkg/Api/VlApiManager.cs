using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>
/// Where every server call starts. A call's callbacks receive an <see cref="IVlCallback"/> whose
/// main data is the call's <see cref="VlApiStatusCode"/>. Main thread only: the lists and the
/// client map are plain containers.
/// </summary>
public sealed class VlApiManager : AbstractVlSingleton<VlApiManager>
{
    private readonly Dictionary<Type, object?> _clientMap = [];
    private readonly List<IVlApiWorker> _currentWorkers = [];
    private readonly List<IVlApiWorker> queuedWorkers = [];

    /// <summary>The settings registered in the data registry now, or none.</summary>
    public static IVlApiSetting? Setting => VlDataManager.GetData<IVlApiSetting?>(VlApiDataKey.Setting, null);

    /// <summary>The running workers, in start order.</summary>
    public static IReadOnlyList<IVlApiWorker> CurrentWorkers => Instance._currentWorkers;

    /// <summary>Calls whose requests wait for the next game call, in queue order.</summary>
    public static List<IVlApiWorker> QueuedWorkers => Instance.queuedWorkers;

    /// <summary>
    /// Starts a call; the task completes when the call has ended. None when the call was refused:
    /// for no request (no callback runs) or no worker (the error callback runs at once with 13).
    /// </summary>
    public static Task? Access(IVlApiRequestGroup? request, object? param, Action<IVlCallback>? successCb, Action<IVlCallback>? errorCb)
    {
        if (request is null) return null;
        var worker = request is VlPostRequestGroup or VlGetRequestGroup ? new VlHttpWorker() : Setting?.CreateWorker(request);
        if (worker is null)
        {
            Debug.LogError("worker is null: " + request.GetType().FullName);
            if (errorCb is not null)
            {
                var callback = new VlCallback(errorCb);
                callback.SetMainData(VlApiStatusCode.Internal);
                callback.Execute();
            }
            return null;
        }
        AddWorker(worker);
        return worker.BeginSend(request, param, new VlCallback(successCb), new VlCallback(errorCb));
    }

    /// <summary>Builds the group's requests now; they travel inside the next game call, merged by type.</summary>
    public static void QueueAccess(IVlApiRequestGroup? request, object? param)
    {
        if (request is null) return;
        var worker = Setting?.CreateWorker(request);
        if (worker is null)
        {
            Debug.LogError("worker is null: " + request.GetType().FullName);
            return;
        }
        request.SetRequest(worker, param);
        QueuedWorkers.Add(worker);
    }

    public static void ClearQueuedWorkers() => QueuedWorkers.Clear();

    /// <summary>Silences every running call (their answers are still applied) and drops the queue.</summary>
    public static void ClearWorkers()
    {
        var workers = Instance._currentWorkers;
        foreach (var worker in workers) worker.Disable();
        workers.Clear();
        QueuedWorkers.Clear();
    }

    public static void AddWorker(IVlApiWorker worker) => Instance._currentWorkers.Add(worker);

    public static void RemoveWorker(IVlApiWorker worker) => Instance._currentWorkers.Remove(worker);

    /// <summary>The client registered for the service interface, or none.</summary>
    public static T? GetServiceClient<T>()
        where T : class =>
        Instance._clientMap.TryGetValue(typeof(T), out var client) ? client as T : null;

    /// <summary>Sets or replaces the client of the service interface; none empties the entry.</summary>
    public static void SetServiceClient<T>(T? client)
        where T : class =>
        Instance._clientMap[typeof(T)] = client;
}
