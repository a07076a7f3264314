using Velloran.Quorin.Api;
using VlPkg.Api;

namespace Velloran.Quorin.UISystem;

/// <summary>The error policy of <see cref="UIErrorModal"/>, as the API settings call it.</summary>
public sealed class UIErrorPolicy : IApiErrorPolicy
{
    public void ShowError(VlApiStatusCode status, IVlApiWorker worker, Action complete) => UIErrorModal.ShowError(status, worker, complete);

    public void ShowReturnToTopModal(string title, string message) => UIErrorModal.ShowReturnToTopModal(title, message, null);
}
