namespace Velloran.Quorin.Connects;

/// <summary>
/// The asset request of the game API as the download flow sends it: through a new access of its
/// own with three tries and the error dialogs shown, with the retrying error policy for a suffix
/// refresh. The answer's handler has installed the list, the suffix and its expiry by the time the
/// task ends.
/// </summary>
public interface IAssetApi
{
    /// <summary>Sends the request (only a new address suffix when <paramref name="refreshSuffix"/>); true once it succeeded, false when it failed.</summary>
    Task<bool> RequestAssetsAsync(bool refreshSuffix);
}
