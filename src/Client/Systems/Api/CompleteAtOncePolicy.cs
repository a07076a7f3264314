using VlPkg.Api;

namespace Velloran.Quorin.Api;

/// <summary>The policy before the game installs its own: no dialog, no retry.</summary>
internal sealed class CompleteAtOncePolicy : IApiErrorPolicy
{
    public void ShowError(VlApiStatusCode status, IVlApiWorker worker, Action complete) => complete();

    public void ShowReturnToTopModal(string title, string message)
    {
    }
}
