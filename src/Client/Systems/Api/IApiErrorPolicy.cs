using VlPkg.Api;

namespace Velloran.Quorin.Api;

/// <summary>
/// Turns a failed call into the reaction the player sees. Installed in
/// <see cref="ApiSettings.ErrorPolicy"/>; until the game's policy is installed every failure
/// completes at once.
/// </summary>
public interface IApiErrorPolicy
{
    /// <summary>
    /// Reacts to the worker's failure. A retry calls the worker's <see cref="IVlApiWorker.Send"/>
    /// again; when the call is given up, <paramref name="complete"/> runs (it executes the error callback).
    /// </summary>
    void ShowError(VlApiStatusCode status, IVlApiWorker worker, Action complete);

    /// <summary>Opens the dialog that sends the player back to the top screen.</summary>
    void ShowReturnToTopModal(string title, string message);
}
