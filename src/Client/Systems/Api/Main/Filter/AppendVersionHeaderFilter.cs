using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// Puts the application version into every call and, once the pre-start configuration has
/// arrived, the title-back id, the device id, the asset and commit versions and the maintenance
/// bypass. The two ignore flags are one-shot: the next call after the pre-start configuration
/// consumes them, whichever group set them.
/// </summary>
public sealed class AppendVersionHeaderFilter : IClientFilter
{
    private const string SkipMaintenanceKey = "skip-maintenance";

    private static readonly Ambient<bool> IgnoreVersionCheckSlot = new(static () => true);

    /// <summary>True at start, so the first call after the pre-start configuration carries no version check.</summary>
    public static bool IgnoreVersionCheck
    {
        get => IgnoreVersionCheckSlot.Value;
        internal set => IgnoreVersionCheckSlot.Value = value;
    }

    private static readonly Ambient<bool> IgnoreMaintenanceCheckSlot = new();

    public static bool IgnoreMaintenanceCheck
    {
        get => IgnoreMaintenanceCheckSlot.Value;
        internal set => IgnoreMaintenanceCheckSlot.Value = value;
    }

    private static readonly Ambient<string> CurrentAssetVersionSlot = new(static () => "");

    /// <summary>The commit hash last put into the headers.</summary>
    public static string CurrentAssetVersion
    {
        get => CurrentAssetVersionSlot.Value;
        internal set => CurrentAssetVersionSlot.Value = value;
    }

    public static string DeviceId => LocalDataManager.GetDeviceId();

    public static void SetIgnoreVersionCheck() => IgnoreVersionCheck = true;

    public static void SetIgnoreMaintenanceCheck() => IgnoreMaintenanceCheck = true;

    public ValueTask<ResponseContext> SendAsync(RequestContext context, Func<RequestContext, ValueTask<ResponseContext>> next)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(next);
        var headers = context.Headers;
        if (!headers.Has(ApiSettings.HeaderAppVersionKey)) headers.Add(ApiSettings.HeaderAppVersionKey, Application.Version);
        if (!SystemSettings.IsPreApiConf) return next(context);

        headers.RemoveAll(ApiSettings.HeaderTitleBackId);
        if (!IgnoreVersionCheck && SystemSettings.SystemTitleBackId.Length > 0) headers.Add(ApiSettings.HeaderTitleBackId, SystemSettings.SystemTitleBackId);
        if (!headers.Has(ApiSettings.HeaderDeviceIdKey)) headers.Add(ApiSettings.HeaderDeviceIdKey, DeviceId);
        SetVersions(headers);
        IgnoreVersionCheck = false;

        if (IgnoreMaintenanceCheck) headers.Replace(SkipMaintenanceKey, "1");
        else headers.RemoveAll(SkipMaintenanceKey);
        IgnoreMaintenanceCheck = false;
        return next(context);
    }

    // Both entries are looked up before either changes; a present entry is rewritten only when the
    // commit hash moved since it was last sent.
    private static void SetVersions(Grpc.Core.Metadata headers)
    {
        var hasCommit = headers.Has(ApiSettings.HeaderCommitVersion);
        var hasAsset = headers.Has(ApiSettings.HeaderAssetVersion);
        var commit = ApiSettings.CommitHash;
        if (IgnoreVersionCheck || commit.Length == 0)
        {
            headers.RemoveAll(ApiSettings.HeaderCommitVersion);
            headers.RemoveAll(ApiSettings.HeaderAssetVersion);
            return;
        }
        var moved = CurrentAssetVersion != commit;
        if (!hasAsset || moved) headers.Set(ApiSettings.HeaderAssetVersion, ApiSettings.RootHash);
        if (!hasCommit || moved)
        {
            CurrentAssetVersion = commit;
            headers.Set(ApiSettings.HeaderCommitVersion, commit);
        }
    }
}
