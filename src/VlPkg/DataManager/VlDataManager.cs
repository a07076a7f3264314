using VlPkg.Singleton;

namespace VlPkg.DataManager;

/// <summary>
/// The game-wide in-memory registry from enumeration values to objects: the settings services of
/// the maker's packages and the parameters a screen leaves for the one it opens. Nothing is saved.
/// </summary>
public sealed class VlDataManager : AbstractVlSingleton<VlDataManager>
{
    private readonly Dictionary<VlDataKey, object?> _DataDic = [];

    public static Dictionary<VlDataKey, object?> DataDic => Instance._DataDic;

    /// <summary>Stores the data under the key, replacing what was there.</summary>
    public static void SetData(Enum key, object? data) => DataDic[VlDataKey.Of(key)] = data;

    /// <summary>
    /// The value under the key as a T; the default when it is missing, none or of another type
    /// (the entry then stays). With <paramref name="dataRemove"/> a value read is removed.
    /// </summary>
    public static T GetData<T>(Enum key, T def, bool dataRemove = false)
    {
        if (!DataDic.TryGetValue(VlDataKey.Of(key), out var stored) || stored is not T value) return def;
        if (dataRemove) RemoveData(key);
        return value;
    }

    /// <summary>Removes the entry; nothing once the application has begun to quit.</summary>
    public static void RemoveData(Enum key)
    {
        if (isAppQuiting) return;
        DataDic.Remove(VlDataKey.Of(key));
    }
}
