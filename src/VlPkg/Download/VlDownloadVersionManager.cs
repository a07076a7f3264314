using System.Globalization;
using System.Text;
using Quorin.Engine;
using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>
/// The stored versions in the package's folder: "ab_version.dat" holds the set's version number,
/// "ab_data.dat" the records of every stored file joined by "@". Both are read once per run of the
/// application (until <see cref="ResetAll"/>); a file that is missing or unreadable reads as nothing.
/// </summary>
public static class VlDownloadVersionManager
{
    public const string s_strAssetFileForVersion = "ab_version.dat";
    public const string s_strAssetFileForData = "ab_data.dat";
    public const string s_cSepObj = "@";

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private static readonly Ambient<Stored> StoredSlot = new(static () => new Stored());

    private static Stored State => StoredSlot.Value;

    public static int AssetBundleVersion
    {
        get
        {
            LoadAll();
            return State.Version;
        }
    }

    public static Dictionary<string, VlDownloadAssetInfo> DictAssetBundleInfo => State.Infos;

    /// <summary>Reads both files, the first time only. Always true.</summary>
    public static bool LoadAll()
    {
        var state = State;
        if (state.HasLoadedAll) return true;
        state.HasLoadedAll = true;
        if (LoadFromFile(s_strAssetFileForVersion) is { } version)
        {
            state.Version = int.TryParse(version, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : 0;
        }
        if (LoadFromFile(s_strAssetFileForData) is { Length: > 0 } data)
        {
            foreach (var record in data.Split(s_cSepObj))
            {
                var info = new VlDownloadAssetInfo(record);
                state.Infos[info.FileName] = info;
            }
        }
        return true;
    }

    public static bool UpdateAssetBundleVersion(int ver)
    {
        LoadAll();
        State.Version = ver;
        WriteToFile(s_strAssetFileForVersion, ver.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>True when no file of the name is stored or the stored version is lower.</summary>
    public static bool CheckAssetInfoUpdated(VlDownloadAssetInfo info)
    {
        LoadAll();
        return !State.Infos.TryGetValue(info.FileName, out var stored) || stored.VersionNo < info.VersionNo;
    }

    /// <summary>Stores the record in place of the one of its name and writes every record.</summary>
    public static bool UpdateAssetInfoVersion(VlDownloadAssetInfo info)
    {
        LoadAll();
        State.Infos[info.FileName] = info;
        var worker = new StringBuilder();
        WriteToFile(s_strAssetFileForData, string.Join(s_cSepObj, State.Infos.Values.Select(stored => stored.Serialize(worker))));
        return true;
    }

    /// <summary>The version becomes -1, in memory only.</summary>
    public static void InvalidateAssetBundleVersion() => State.Version = -1;

    public static void ResetAssetBundle()
    {
        State.Version = -1;
        State.Infos.Clear();
    }

    /// <summary>As <see cref="ResetAssetBundle"/>, and the next use reads the files again.</summary>
    public static void ResetAll()
    {
        ResetAssetBundle();
        State.HasLoadedAll = false;
    }

    /// <summary>The text of the file in the package's folder; none when it is missing, empty or unreadable.</summary>
    public static string? LoadFromFile(string name)
    {
        var path = VlDownloadManager.Settings.PersistantPath + name;
        try
        {
            if (!File.Exists(path)) return null;
            var bytes = VlUtil.FileReadAllBytes(path);
            return bytes.Length == 0 ? null : Utf8.GetString(bytes);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or System.IO.IsolatedStorage.IsolatedStorageException)
        {
            Debug.LogError("The version file " + name + " could not be read: " + error.Message);
            return null;
        }
    }

    public static void WriteToFile(string name, string text) => VlUtil.FileWriteAllBytes(VlDownloadManager.Settings.PersistantPath + name, Utf8.GetBytes(text));

    private sealed class Stored
    {
        public bool HasLoadedAll;
        public int Version;
        public Dictionary<string, VlDownloadAssetInfo> Infos { get; } = new(StringComparer.Ordinal);
    }
}
