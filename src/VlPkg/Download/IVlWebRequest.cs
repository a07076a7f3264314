using Quorin.Engine;

namespace VlPkg.Download;

/// <summary>One file's transfer, stepped as a routine of its host.</summary>
public interface IVlWebRequest
{
    /// <summary>Starts the transfer of the file at <paramref name="savePath"/> (its name in the package's folder); <paramref name="endAction"/> hears its end once.</summary>
    void SendWebRequest(Behaviour host, string savePath, Action<VlDownloadResult> endAction);

    VlWebRequestState State { get; }

    string Url { get; }

    float Progress { get; }

    ulong DownloadBytes { get; }
}
