using System.Globalization;
using Quorin.Engine;

namespace VlPkg.DataManager;

/// <summary>
/// The client's persistent key-value store. A value is addressed by an enumeration value; all
/// values of one enumeration type live in one JSON file, named after the type, in the folder
/// "bryndle" of the persistent data path.
/// </summary>
public static class VlAppPrefs
{
    public const string RootDirName = "bryndle";

    private static readonly Ambient<PrefsStore?> StoreSlot = new();
    private static readonly Lock StoreGate = new();

    // A game keeps one data path for its life; an engine started again in the same process (tests)
    // with another data path gets the files of that path, not those of the first. The store is made
    // under a lock: a pool thread asking for the data path at the first use (the cipher being
    // prepared) would otherwise put a second, empty store in place between a change and its save.
    private static PrefsStore Store
    {
        get
        {
            var path = Application.PersistentDataPath;
            if (StoreSlot.Value is { } store && store.RootPath == path) return store;
            lock (StoreGate)
            {
                return StoreSlot.Value is { } made && made.RootPath == path ? made : StoreSlot.Value = new PrefsStore(path);
            }
        }
    }

    /// <summary>The persistent data path the files are read from and written to.</summary>
    public static string RootPath => Store.RootPath;

    /// <summary>The full name of the key's enumeration type, for instance "Velloran.Quorin.LocalDataManager+DATA_KEY".</summary>
    public static string GetFileName(Enum key) => GetFileName(key.GetType());

    public static string GetFileName(Type keyType) => keyType.FullName!;

    /// <summary>The value's name, followed by "_" and the suffix's text when there is one.</summary>
    public static string GetKeyName(Enum key, object? keySuffix = null) =>
        keySuffix is null ? key.ToString() : key + "_" + Convert.ToString(keySuffix, CultureInfo.InvariantCulture);

    /// <summary>Puts the value into the working copy of the key's file without writing it.</summary>
    public static void SetData(Enum key, object? data, object? keySuffix = null) =>
        Store.SetData(GetFileName(key), GetKeyName(key, keySuffix), data);

    public static void SaveData(Enum key, object? data, object? keySuffix = null)
    {
        SetData(key, data, keySuffix);
        Save(key.GetType());
    }

    /// <summary>Writes the working copy of the enumeration's file.</summary>
    public static void Save(Type keyType) => Store.Save(GetFileName(keyType));

    /// <summary>The value as last saved, or the default when the file or the member is missing.</summary>
    public static object? GetData(Enum key, object? defValue, object? keySuffix = null) =>
        Store.GetData(GetFileName(key), GetKeyName(key, keySuffix), defValue);

    /// <summary>
    /// The value's text form; none when there is no value. A value that has no text form of its
    /// own (a record, a list, a dictionary) reads as missing, with a log line.
    /// </summary>
    public static string? GetString(Enum key, string? defValue, object? keySuffix = null)
    {
        var value = GetData(key, defValue, keySuffix);
        if (value is null) return null;
        if (value is not (string or IConvertible))
        {
            VlLog.Error("GetString: " + GetKeyName(key, keySuffix) + " holds no text value and reads as missing");
            return defValue;
        }
        try
        {
            return Convert.ToString(value, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or InvalidCastException)
        {
            VlLog.Error("GetString ToString :" + error.Message);
            return null;
        }
    }

    /// <summary>Removes the member from the working copy; nothing is written until the file is next saved.</summary>
    public static void DeleteKey(Enum key, string? keySuffix = null) =>
        Store.DeleteKey(GetFileName(key), GetKeyName(key, keySuffix));

    /// <summary>Forgets the data path and every cache, as a new process would (tests).</summary>
    public static void Restart() => StoreSlot.Value = null;
}
