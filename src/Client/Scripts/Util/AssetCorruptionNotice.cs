using Quorin.Engine;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The notice of broken data (<see cref="UIUtil.ShowAssetCorruptionModal"/>) for a read of the master data
/// while there is no database at all. Mended: some screens read the master data on every frame, so the
/// notice opens at the first such read and not again until a database has opened: reopened at every
/// read it would restart its opening and its sound on every frame, and a read in the frames after its
/// close would bring it back while its way to the title runs.
/// </summary>
public static class AssetCorruptionNotice
{
    private static readonly Ambient<bool> Shown = new();

    /// <summary>Has the master store's reads without a database open the notice; the game's start calls it.</summary>
    public static void Attach()
    {
        Shown.Value = false;
        MasterMemoryManager.DatabaseMissing -= OnDatabaseMissing;
        MasterMemoryManager.DatabaseMissing += OnDatabaseMissing;
        MasterMemoryManager.DatabaseOpened -= OnDatabaseOpened;
        MasterMemoryManager.DatabaseOpened += OnDatabaseOpened;
    }

    private static void OnDatabaseMissing()
    {
        if (Shown.Value) return;
        Shown.Value = true;
        UIUtil.ShowAssetCorruptionModal();
    }

    private static void OnDatabaseOpened() => Shown.Value = false;
}
