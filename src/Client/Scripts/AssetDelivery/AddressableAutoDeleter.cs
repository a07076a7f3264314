using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Assets;
using VlPkg.Util;

namespace Velloran.Quorin.Addressable;

/// <summary>
/// Keeps when each separately packed remote bundle's address was last used, and deletes from the
/// cache the bundles of addresses unused for three days. The record is a preference: addresses and
/// times (server seconds) joined by ",".
/// </summary>
public static class AddressableAutoDeleter
{
    public enum BundlePackingMode
    {
        PackTogether = 0,
        PackSeparately = 1,
        PackTogetherByLabel = 2,
    }

    private const int deleteDelayDay = 3;
    private const long deleteDelaySec = deleteDelayDay * 86400L;
    private const int saveBorderDirtyCount = 20;
    private const char SEPARATOR = ',';

    private static readonly Ambient<OrderedDictionary<string, long>> AssetTimestampsSlot = new(static () => new OrderedDictionary<string, long>(StringComparer.Ordinal));

    private static readonly Ambient<bool> InitializedSlot = new();
    private static readonly Ambient<int> DirtyCountSlot = new();

    private static OrderedDictionary<string, long> AssetTimestamps => AssetTimestampsSlot.Value;

    private static bool isEnable => deleteDelayDay > 0;

    /// <summary>Changes since the record was last written.</summary>
    internal static int DirtyCount => DirtyCountSlot.Value;

    internal static IReadOnlyDictionary<string, long> Timestamps => AssetTimestamps;

    /// <summary>Records a use of the address now, when its bundles are remote and packed separately; the 20th change writes the record.</summary>
    public static void OnLoadedAsset(string assetKey)
    {
        if (!TryInit()) return;
        if (!GetAssetInfo(assetKey, out var isRemote, out var packingMode) || !isRemote || packingMode != BundlePackingMode.PackSeparately) return;
        AssetTimestamps[assetKey] = VlUtil.UtcNowTimeLong;
        DirtyCountSlot.Value++;
        if (DirtyCountSlot.Value >= saveBorderDirtyCount) SaveAssetTimestampInfo();
    }

    /// <summary>Deletes the cached bundles of every address unused for three days, then writes the record.</summary>
    public static async Task DeleteUnusedAssets()
    {
        if (!TryInit()) return;
        var now = VlUtil.UtcNowTimeLong;
        var deleted = new List<string>();
        foreach (var (address, time) in AssetTimestamps.ToList())
        {
            if (now - time >= deleteDelaySec && await AddressableUtils.DeleteCache(address)) deleted.Add(address);
        }
        if (deleted.Count > 0) DirtyCountSlot.Value++;
        foreach (var address in deleted) AssetTimestamps.Remove(address);
        SaveAssetTimestampInfo();
    }

    /// <summary>Writes the record when it has changes.</summary>
    public static void SaveAssetTimestampInfo()
    {
        if (!isEnable || DirtyCountSlot.Value <= 0) return;
        var record = string.Join(SEPARATOR, AssetTimestamps.SelectMany(entry => new[] { entry.Key, entry.Value.ToString(CultureInfo.InvariantCulture) }));
        LocalDataManager.SetString(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST, record, immediate: true);
        DirtyCountSlot.Value = 0;
    }

    /// <summary>Whether deletion is enabled; reads the record first when it has not been read yet.</summary>
    public static bool TryInit()
    {
        if (!isEnable) return false;
        if (!InitializedSlot.Value) LoadAssetTimestampInfo();
        return true;
    }

    /// <summary>
    /// Whether the address's bundles are remote, and their packing mode (the last bundle decides);
    /// false, with an error line, when it has no bundles.
    /// </summary>
    public static bool GetAssetInfo(string assetKey, out bool isRemote, out BundlePackingMode packingMode)
    {
        isRemote = false;
        packingMode = BundlePackingMode.PackSeparately;
        var bundles = ResourceLocationList.GetBundleLocations(assetKey);
        foreach (var bundle in bundles)
        {
            if (AssetSystem.IsRemote(bundle.InternalId)) isRemote = true;
            packingMode = (BundlePackingMode)bundle.PackingMode;
        }
        if (bundles.Count > 0) return true;
        Debug.LogError("GetAssetInfo failed assetKey " + assetKey);
        return false;
    }

    /// <summary>Reads the record: pairs of address and time; an element without a partner is ignored.</summary>
    /// <exception cref="FormatException">A time is not a number.</exception>
    public static void LoadAssetTimestampInfo()
    {
        AssetTimestamps.Clear();
        var stored = LocalDataManager.GetDataString(LocalDataManager.ASSET_AUTO_DELETE_KEY.LIST);
        if (stored.Length > 0)
        {
            var elements = stored.Split(SEPARATOR);
            for (var i = 0; i + 1 < elements.Length; i += 2)
            {
                AssetTimestamps[elements[i]] = long.Parse(elements[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
        }
        InitializedSlot.Value = true;
        DirtyCountSlot.Value = 0;
    }

    /// <summary>For the developer tools: makes a recorded address due for deletion and writes the record.</summary>
    public static void DebugSetTimestampToUnused(string assetKey)
    {
        if (!AssetTimestamps.ContainsKey(assetKey)) return;
        AssetTimestamps[assetKey] = VlUtil.UtcNowTimeLong - deleteDelaySec;
        DirtyCountSlot.Value++;
        SaveAssetTimestampInfo();
    }

    /// <summary>A developer's trace of the record; does nothing, so nothing of it reaches the log.</summary>
    public static void _DebugLog(string msg)
    {
    }

    /// <summary>Back to a fresh process's state, for tests.</summary>
    internal static void Reset()
    {
        AssetTimestamps.Clear();
        InitializedSlot.Value = false;
        DirtyCountSlot.Value = 0;
    }
}
