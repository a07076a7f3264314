using VlPkg.Api;

namespace Velloran.Quorin.Api;

/// <summary>The services before the game installs its own: no scene, no overlay, keys as texts; failures go to the error reporter.</summary>
internal sealed class NoGameServices : IApiGameServices
{
    public bool IsSceneTransitionOpen => false;

    public ApiScene CurrentScene => ApiScene.None;

    public string LanguageKey => "";

    public string UserCode => "";

    public void ShowLoadingOverlay(SpinnerType spinner)
    {
    }

    public void CloseLoadingOverlay()
    {
    }

    public string GetTextByKey(string key) => key;

    public void ReportApiException(VlApiStatusCode status, string groupName, string? errorMessage, string? detailMessage) =>
        Reporter.TryReportApiException((int)status, groupName, errorMessage, detailMessage);

    public bool CheckErrorForGameChat(IVlApiWorker worker, Action complete) => false;
}
