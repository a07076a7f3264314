using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>What the game supplies to the API package: the workers and the hooks around every call.</summary>
public interface IVlApiSetting
{
    IVlApiWorker? CreateWorker(IVlApiRequestGroup request);

    T GetResponseHandler<T>()
        where T : IVlApiResponseHandler;

    /// <summary>Runs at the start of every send.</summary>
    void OnApiBegin(IVlApiWorker worker);

    /// <summary>Ends a successful call; runs the success callback.</summary>
    void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb);

    /// <summary>Ends a failed call through the error policy, which runs the error callback when it is done.</summary>
    void OnApiException(IVlApiWorker worker, IVlCallback? errorCb);

    /// <summary>
    /// Ends a call whose worker was disabled after its send began: no callback runs, and what the
    /// begin put up (the loading overlay) comes down.
    /// </summary>
    void OnApiDropped(IVlApiWorker worker);
}
