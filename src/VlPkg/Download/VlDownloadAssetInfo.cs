using System.Globalization;
using System.Text;
using Quorin.Engine;

namespace VlPkg.Download;

/// <summary>
/// One file to download or stored: its name (the key of every dictionary of files), version, save
/// type, access path, expected hash and size, and its state in a run. Its record in "ab_data.dat"
/// is "name,version,save type" (an access path may follow when read).
/// </summary>
public sealed class VlDownloadAssetInfo
{
    public const char s_cSepVal = ',';

    private VlDownloadAssetState _currentState;

    public VlDownloadAssetInfo()
    {
    }

    /// <summary>Reads a record: a version that is no number gives 0, a save type that is missing or no number <see cref="VlDownloadSaveType.NONE"/>.</summary>
    public VlDownloadAssetInfo(string line)
    {
        var fields = line.Split(s_cSepVal);
        FileName = fields[0];
        VersionNo = fields.Length > 1 && int.TryParse(fields[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var version) ? version : 0;
        SaveType = fields.Length > 2 && int.TryParse(fields[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var type) ? (VlDownloadSaveType)type : VlDownloadSaveType.NONE;
        if (fields.Length > 3) AccessPath = fields[3];
    }

    /// <summary>The file's path relative to the package's folder, with its extension.</summary>
    public string FileName { get; set; } = "";

    public int VersionNo { get; set; }

    public VlDownloadSaveType SaveType { get; set; }

    /// <summary>The path appended to the address prefix.</summary>
    public string AccessPath { get; set; } = "";

    /// <summary>The expected content hash in the form of <see cref="Util.VlUtil.ConvertHashByteToString"/>; empty means no check.</summary>
    public string UseHash { get; set; } = "";

    /// <summary>The file's size: counted into the totals, and the most a transfer of it may receive.</summary>
    public int ByteSize { get; set; }

    public int Idx { get; set; }

    public int IdxEx { get; set; }

    public int CategoryId { get; set; }

    /// <summary>Stays once <see cref="VlDownloadAssetState.FINISH"/> or <see cref="VlDownloadAssetState.CANCELED"/>.</summary>
    public VlDownloadAssetState CurrentState
    {
        get => _currentState;
        set
        {
            if (_currentState is VlDownloadAssetState.FINISH or VlDownloadAssetState.CANCELED) return;
            _currentState = value;
        }
    }

    public int DownloadRetries { get; set; }

    public VlDownloadErrorCode ErrorCode { get; set; }

    public float DownloadProgress { get; set; }

    public int DownloadBytes { get; set; }

    public float ExtractProgress { get; set; }

    public bool HashFailed { get; set; }

    /// <summary>Set when the host's <see cref="IVlDownloadSettings.CanForceRestart"/> answered true for this file.</summary>
    public bool NeedsRestart { get; set; }

    public IVlWebRequest? WebRequest { get; set; }

    /// <summary>The prefix of the settings followed by the access path, every backslash removed.</summary>
    public string DownloadUrl => (VlDownloadManager.Settings.DownloadUrlPrefix + AccessPath).Replace("\\", "", StringComparison.Ordinal);

    /// <summary>The record "name,version,save type", built in <paramref name="worker"/> (cleared first) or a new builder.</summary>
    public string Serialize(StringBuilder? worker = null)
    {
        worker ??= new StringBuilder();
        worker.Clear();
        worker.Append(FileName).Append(s_cSepVal)
            .Append(VersionNo.ToString(CultureInfo.InvariantCulture)).Append(s_cSepVal)
            .Append(((int)SaveType).ToString(CultureInfo.InvariantCulture));
        return worker.ToString();
    }

    public bool CheckVersionUpdated(int ver) => VersionNo < ver;

    /// <summary>Ready for a new run unless finished; the error is cleared in every case.</summary>
    public void ResetState()
    {
        if (CurrentState != VlDownloadAssetState.FINISH)
        {
            WebRequest = null;
            CurrentState = VlDownloadAssetState.WAITING;
            DownloadRetries = 0;
            DownloadProgress = 0;
            ExtractProgress = 0;
            DownloadBytes = 0;
        }
        ErrorCode = VlDownloadErrorCode.NONE;
    }

    /// <summary>The transfer its save type asks for; none, with an error line, for a type that has none.</summary>
    public void WebRequestInit(string url, string hash)
    {
        WebRequest = SaveType switch
        {
            VlDownloadSaveType.ZIPASSET or VlDownloadSaveType.ZIPASSET_RESTART => new VlWebRequestZip(url, hash, ByteSize),
            VlDownloadSaveType.ASSET => new VlWebRequestAsset(url, hash, ByteSize, useEncrypt: false),
            VlDownloadSaveType.ENCRYPTEDASSET => new VlWebRequestAsset(url, hash, ByteSize, useEncrypt: true),
            _ => null,
        };
        if (WebRequest is null) Debug.LogError("ダウンロード用の定義がありません:" + SaveType);
    }
}
