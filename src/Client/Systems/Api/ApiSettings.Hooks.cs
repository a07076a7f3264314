using System.Globalization;
using Velloran.Quorin.Api.Main;
using VlPkg.Api;
using VlPkg.Util;

namespace Velloran.Quorin.Api;

public sealed partial class ApiSettings
{
    /// <summary>Shows the loading overlay for the call, where the group and the screen want one.</summary>
    public void OnApiBegin(IVlApiWorker worker)
    {
        if (SpinnerOf(worker.RequestGroup) is not SpinnerType.None and var spinner) Services.ShowLoadingOverlay(spinner);
    }

    /// <summary>
    /// A call dropped in flight (a scene's entry clears the running calls) closes the overlay its begin
    /// opened: a call begun while the scene loads would otherwise leave the spinner over the new screen.
    /// </summary>
    public void OnApiDropped(IVlApiWorker worker)
    {
        if (SpinnerOf(worker.RequestGroup) != SpinnerType.None) Services.CloseLoadingOverlay();
    }

    // The spinner of the screen (centred over a scene transition), unless the group chooses its own;
    // polls and the token request run without the overlay.
    private SpinnerType SpinnerOf(IVlApiRequestGroup? group)
    {
        var spinner = Services.IsSceneTransitionOpen ? SpinnerType.Center : SpinnerType.Bottom;
        if (group is ILoadSpinner { Spinner: not SpinnerType.Default } chosen) spinner = chosen.Spinner;
        return group is IStreamingPollGroup { IsLatestRequestPolling: true } or IChatLogPollGroup || (group is VlPostRequestGroup post && post.Url == TokenURL)
            ? SpinnerType.None
            : spinner;
    }

    /// <summary>Closes the overlay (chat polls never opened one), then runs the success callback.</summary>
    public void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb)
    {
        if (worker.RequestGroup is not IChatLogPollGroup) Services.CloseLoadingOverlay();
        successCb?.Execute();
    }

    /// <summary>
    /// Logs and reports the failure and hands it to the error policy; a chat poll goes to the game chat first. The log
    /// line names the call, its status and the client's message, which tells a missed deadline from a refusal where the
    /// status does not (a plain HTTPS call ends with 2 however it failed); the reports may be filtered away.
    /// </summary>
    public void OnApiException(IVlApiWorker worker, IVlCallback? errorCb)
    {
        var group = worker.RequestGroup;
        var name = group?.GetType().Name ?? "";
        Debug.LogWarning(string.Format(CultureInfo.InvariantCulture, "The call {0} failed with {1}: {2}", name, worker.StatusCode, worker.ErrorMessage));
        try
        {
            Services.ReportApiException(worker.StatusCode, name, worker.ErrorMessage, worker.DetailMessage);
        }
#pragma warning disable CA1031 // a failing report never stops the error policy
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "TryReportApiException {0}", error));
        }
        void Complete() => errorCb?.Execute();
        if (group is IChatLogPollGroup)
        {
            if (Services.CheckErrorForGameChat(worker, Complete)) return;
        }
        else
        {
            Services.CloseLoadingOverlay();
        }
        ErrorPolicy.ShowError(worker.StatusCode, worker, Complete);
    }
}
