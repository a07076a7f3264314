using Velloran.Quorin.Api.Main;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The download flow's asset request through the game API: a new access of its own with three
/// tries and the error dialogs shown, the retrying policy for a suffix refresh.
/// </summary>
public sealed class GameAssetApi : IAssetApi
{
    public Task<bool> RequestAssetsAsync(bool refreshSuffix)
    {
        var done = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        var access = new APiConnectComponent(refreshSuffix) { RetryMax = 3, DispErrorMessage = true };
        access.AccessApi(
            AssetRequestGroup.Request,
            new AssetRequestGroup.Parameter { RefreshSuffix = refreshSuffix },
            _ => done.TrySetResult(true),
            _ => done.TrySetResult(false));
        return done.Task;
    }
}
