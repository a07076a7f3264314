using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.Api;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// Holds the game API call of an asset answer open while the answer's list is installed and the
/// master data loader has run (it returns at once when master data are loaded). Created by the
/// asset answer's handler, it starts at once; the worker polls it. A started update always runs to
/// its end.
/// </summary>
public sealed class AddressableUpdateWaitContext : IVlApiWaitContext
{
    public AddressableUpdateWaitContext(AssetResponse response, bool forceUpdate) => Completion = Run(response, forceUpdate);

    /// <summary>OK until the update fails, then <see cref="VlApiStatusCode.Unknown"/>.</summary>
    public VlApiStatusCode StatusCode { get; private set; } = VlApiStatusCode.OK;

    /// <summary>Empty until the update fails, then the failure's message.</summary>
    public string? ErrorMessage { get; private set; } = "";

    public bool IsDone { get; private set; }

    /// <summary>Ends with the update, successful or not; it never fails.</summary>
    public Task Completion { get; }

    public void Cancel()
    {
    }

    private async Task Run(AssetResponse response, bool forceUpdate)
    {
        try
        {
            await ResourceLocationList.InitializeAsync();
            await ResourceLocationList.UpdateFromApiAsync(response, forceUpdate);
            await MasterMemoryManager.InitializeFromAssetsAsync(isForceReload: false);
            StatusCode = VlApiStatusCode.OK;
        }
#pragma warning disable CA1031 // every failure of the update becomes the call's status
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The asset list update failed: " + error.Message);
            StatusCode = VlApiStatusCode.Unknown;
            ErrorMessage = error.Message;
        }
        finally
        {
            IsDone = true;
        }
    }
}
