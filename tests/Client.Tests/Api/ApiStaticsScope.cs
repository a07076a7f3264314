using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

/// <summary>
/// Keeps the static state of the HTTP worker, the filters, the token client and the error policy
/// as it was and puts it back; the preference caches are dropped on both ends, as each test has
/// its own data folder.
/// </summary>
public sealed class ApiStaticsScope : IDisposable
{
    private readonly IErrorDialogs? _dialogs = UIErrorModal.Dialogs;
    private readonly DateTime _coolTime = UIErrorModal.RetryLimitCoolTime;
    private readonly TimeSpan _timeout = VlHttpWorker.RequestTimeout;
    private readonly Func<bool> _networkDead = VlHttpWorker.IsNetworkDead;
    private readonly (bool, bool, string) _versionFilter =
        (AppendVersionHeaderFilter.IgnoreVersionCheck, AppendVersionHeaderFilter.IgnoreMaintenanceCheck, AppendVersionHeaderFilter.CurrentAssetVersion);
    private readonly (string, string) _hashes = (ApiSettings.RootHash, ApiSettings.CommitHash);

    public ApiStaticsScope() => LocalDataManager.Restart();

    public void Dispose()
    {
        UIErrorModal.Dialogs = _dialogs;
        UIErrorModal.RetryLimitCoolTime = _coolTime;
        VlHttpWorker.RequestTimeout = _timeout;
        VlHttpWorker.IsNetworkDead = _networkDead;
        (AppendVersionHeaderFilter.IgnoreVersionCheck, AppendVersionHeaderFilter.IgnoreMaintenanceCheck, AppendVersionHeaderFilter.CurrentAssetVersion) = _versionFilter;
        (ApiSettings.RootHash, ApiSettings.CommitHash) = _hashes;
        ApiSettings.LockFlgForCloseLoadingOverlay = false;
        LocalDataManager.Restart();
    }
}
