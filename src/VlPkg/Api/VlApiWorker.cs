using VlPkg.Util;

namespace VlPkg.Api;

/// <summary>
/// The shell of a worker: one call from its start to one settings hook and its callback. The group
/// builds the request into the worker; <see cref="Carry"/>, the worker's own, sends it; the end hands
/// the status to <see cref="IVlApiSetting.OnApiException"/> or <see cref="IVlApiSetting.OnApiComplete"/>.
/// A disabled worker runs no callback; a send it had begun ends through <see cref="IVlApiSetting.OnApiDropped"/>,
/// so that nothing the begin put up stays. A retry of the error policy calls
/// <see cref="Send"/> again.
/// </summary>
public abstract class VlApiWorker : IVlApiWorker
{
    /// <summary>How many times <see cref="Send"/> has started since the call began.</summary>
    public int TryCount { get; private set; }

    public VlApiStatusCode StatusCode { get; protected set; }

    public string? ErrorMessage { get; protected set; }

    public string? DetailMessage { get; protected set; }

    public IVlApiRequestGroup? RequestGroup { get; private set; }

    public IVlCallback? SuccessCb { get; private set; }

    public IVlCallback? ErrorCb { get; private set; }

    public bool Active { get; private set; } = true;

    protected static IVlApiSetting? Setting => VlApiManager.Setting;

    /// <summary>Lets the group build the call, then sends it; a build that throws ends the call with 13.</summary>
    public virtual async Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
    {
        Reset();
        RequestGroup = request;
        SuccessCb = successCb;
        ErrorCb = errorCb;
        try
        {
            request?.SetRequest(this, param);
            FinishRequest();
        }
#pragma warning disable CA1031 // every failure while the call is built ends it with 13
        catch (Exception error)
#pragma warning restore CA1031
        {
            // Refused before any send: the worker stays in the manager's running list.
            ErrorMessage = error.Message;
            DetailMessage = null;
            StatusCode = VlApiStatusCode.Internal;
            ErrorCb?.SetMainData(StatusCode);
            Setting?.OnApiException(this, ErrorCb);
            return;
        }
        await Send();
    }

    public async Task Send()
    {
        if (!Active) return;
        ErrorMessage = null;
        DetailMessage = null;
        TryCount++;
        StatusCode = VlApiStatusCode.OK;
        if (await Carry()) End();
        else if (!Active) Setting?.OnApiDropped(this);
    }

    public abstract void AddRequest(object? request);

    public void Disable() => Active = false;

    /// <summary>Clears the call: group, callbacks, messages, counts and the request the worker holds.</summary>
    protected void Reset()
    {
        RequestGroup = null;
        SuccessCb = null;
        ErrorCb = null;
        TryCount = 0;
        StatusCode = VlApiStatusCode.OK;
        ErrorMessage = null;
        DetailMessage = null;
        ClearRequest();
    }

    protected abstract void ClearRequest();

    /// <summary>Completes the request the group has built; a throw ends the call as the group's own would.</summary>
    protected virtual void FinishRequest()
    {
    }

    /// <summary>
    /// Sends the call once and sets the status and messages of its outcome. False when the call has
    /// ended already (refused through <see cref="Refuse"/>, or the worker disabled meanwhile).
    /// </summary>
    protected abstract Task<bool> Carry();

    /// <summary>Hands the success's own data to the success callback before the hook runs it.</summary>
    protected virtual void SetSuccessData(IVlCallback successCb)
    {
    }

    /// <summary>A send refused before its transfer: the worker leaves the running list and the call fails with the status.</summary>
    protected void Refuse(VlApiStatusCode status, string message)
    {
        VlApiManager.RemoveWorker(this);
        StatusCode = status;
        ErrorMessage = message;
        ErrorCb?.SetMainData(status);
        Setting?.OnApiException(this, ErrorCb);
    }

    private void End()
    {
        if (!Active)
        {
            Setting?.OnApiDropped(this);
            return;
        }
        try
        {
            VlApiManager.RemoveWorker(this);
            if (StatusCode != VlApiStatusCode.OK)
            {
                ErrorCb?.SetMainData(StatusCode);
                Setting?.OnApiException(this, ErrorCb);
                return;
            }
            if (SuccessCb is { } success)
            {
                success.SetMainData(VlApiStatusCode.OK);
                SetSuccessData(success);
            }
            Setting?.OnApiComplete(this, SuccessCb);
        }
#pragma warning disable CA1031 // a failing hook or callback is logged; the call ends all the same
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("Api callback Exception: " + error.Message + error.StackTrace);
        }
    }
}
