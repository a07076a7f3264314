using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>Carries one call from its start to its callbacks.</summary>
public interface IVlApiWorker
{
    VlApiStatusCode StatusCode { get; }

    string? ErrorMessage { get; }

    string? DetailMessage { get; }

    IVlApiRequestGroup? RequestGroup { get; }

    /// <summary>Builds the call from the group and its parameter and sends it; completes when the call has ended.</summary>
    Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb);

    /// <summary>Sends the built call once more (the error policy's retry).</summary>
    Task Send();

    void AddRequest(object? request);

    /// <summary>Silences the worker for good: no further hook or callback runs.</summary>
    void Disable();
}
