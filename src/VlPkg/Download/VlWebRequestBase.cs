using System.Collections;
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.Networking;
using Quorin.Engine.Routines;

namespace VlPkg.Download;

/// <summary>
/// One file's transfer: a GET of its address streamed to its file while hashed, aborted after a
/// stall, retried after network errors, fetched again while its hash is wrong, then post-processed
/// by the kind of file with a time-out of its own. It reports one <see cref="VlDownloadResult"/>
/// per <see cref="SendWebRequest"/>. Files come only from the configured host, land only in the
/// package's folder, and a file whose hash stays wrong is deleted and refused.
/// </summary>
public abstract class VlWebRequestBase : IVlWebRequest
{
    private static readonly Ambient<VlWebRequestLimits> LimitsSlot = new(static () => new VlWebRequestLimits());

    private readonly int byteSize;
    private WebRequest? request;
    private Action<VlDownloadResult>? EndAction;

    protected VlWebRequestBase(string url, string hash, int byteSize, bool useEncrypt)
    {
        m_url = url;
        hashString = hash ?? "";
        this.byteSize = byteSize;
        UseEncrypt = useEncrypt;
    }

    /// <summary>The time-out handed to the engine's request; 0 for none.</summary>
    public static float UWR_TIME_OUT_SEC => Limits.UwrTimeoutSec;

    /// <summary>Seconds without a new byte after which a transfer is aborted.</summary>
    public static float TIME_OUT_SEC => Limits.TimeoutSec;

    /// <summary>Seconds allowed for encrypting or unpacking.</summary>
    public static float POST_PROCESS_TIME_OUT_SEC => Limits.PostProcessTimeoutSec;

    /// <summary>Network-error retries, and for archives unpack retries.</summary>
    public static int RETRY_COUNT => Limits.RetryCount;

    /// <summary>Wrong hashes that lead to a new download before the file is refused.</summary>
    public static int HASH_CHK_COUNT => Limits.HashCheckCount;

    public static int BUFFER_SIZE => Limits.BufferSize;

    /// <summary>The client of every transfer; it follows no redirect, so no request goes to another host.</summary>
    internal static HttpClient Client { get; } = new(new SocketsHttpHandler { AllowAutoRedirect = false }) { Timeout = Timeout.InfiniteTimeSpan };

    private static VlWebRequestLimits Limits => LimitsSlot.Value;

    public bool UseEncrypt { get; }

    public string Url => m_url;

    public float Progress { get; protected set; }

    public ulong DownloadBytes { get; protected set; }

    public VlDownloadResult Result { get; protected set; }

    /// <summary>Wrong hashes so far.</summary>
    public int HashError { get; private set; }

    public int Retries { get; protected set; }

    public VlWebRequestState State { get; protected set; }

    protected string m_url { get; }

    /// <summary>The expected hash; empty accepts any content.</summary>
    protected string hashString { get; }

    /// <summary>Whether the last transfer succeeded.</summary>
    protected bool m_success { get; private set; } = true;

    /// <summary>Post-processing is over.</summary>
    protected bool isDoneEndAction { get; set; }

    /// <summary>Seconds without progress.</summary>
    protected float m_dlElapsedTime { get; set; }

    /// <summary>Seconds of post-processing.</summary>
    protected float TimeWait { get; set; }

    /// <summary>The record's file name without its extension: the name reports and results use.</summary>
    protected string FileTitle { get; private set; } = "";

    /// <summary>Adds the frame's time to <see cref="TimeWait"/>; true once it reaches the post-processing time-out.</summary>
    protected bool isTimeoutPostProcess
    {
        get
        {
            TimeWait += Time.UnscaledDeltaTime;
            return TimeWait >= POST_PROCESS_TIME_OUT_SEC;
        }
    }

    /// <summary>Replaces every shared limit at once.</summary>
    public static void SetSetting(float timeoutSec, float uwrTimeoutSec, float postProcessTimeoutSec, int retryCnt, int hashChkCnt, int bufferSize) =>
        LimitsSlot.Value = new VlWebRequestLimits(timeoutSec, uwrTimeoutSec, postProcessTimeoutSec, retryCnt, hashChkCnt, bufferSize);

    /// <param name="savePath">The record's file name, relative to the package's folder.</param>
    public void SendWebRequest(Behaviour host, string savePath, Action<VlDownloadResult> endAction)
    {
        ArgumentNullException.ThrowIfNull(host);
        EndAction = endAction;
        ResetAddResult();
        FileTitle = Path.GetFileNameWithoutExtension(savePath);
        host.StartCoroutine(StartDownlod(savePath));
    }

    /// <summary>The transfer of the record's file, from its address to its end.</summary>
    protected abstract IEnumerator StartDownlod(string resourcePath);

    /// <summary>Encrypts or unpacks the stored file; sets <see cref="isDoneEndAction"/> when over.</summary>
    protected abstract void OnCompleteDownloadEachBundle(string path);

    /// <summary>Sets the result's code and message; whether a wrong hash was let through stays as it was.</summary>
    protected void SetResult(VlDownloadErrorCode code, string msg) => Result = Result with { Code = code, Message = msg };

    protected void ResetAddResult() => Result = Result with { wasHashFailForceThrough = false };

    /// <summary>Marks the result as a file let through despite a wrong hash; the manager then leaves it unrecorded.</summary>
    protected void AddResultWasHashFailForceThrough() => Result = Result with { wasHashFailForceThrough = true };

    /// <summary>A transfer's developer trace; it writes nothing.</summary>
    protected virtual void DebugLog(string message)
    {
    }

    protected void StartWait() => TimeWait = 0;

    /// <summary>
    /// The full path of the file in the package's folder, checked with the address; none when either
    /// is refused, with the result set.
    /// </summary>
    protected string? CheckedSavePath(string fileName, bool keepExtension)
    {
        var settings = VlDownloadManager.Settings;
        if (!VlDownloadAddress.IsAllowed(m_url, settings.DownloadUrlPrefix))
        {
            SetResult(VlDownloadErrorCode.NETWORK_ERROR, "The address " + m_url + " is not on the download host.");
            return null;
        }
        var path = VlDownloadPath.Resolve(settings.PersistantPath, fileName, keepExtension);
        if (path is null)
        {
            SetResult(VlDownloadErrorCode.FILE_IO_ERROR, "The file name \"" + fileName + "\" leads outside the download folder.");
            return null;
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            SetResult(VlDownloadErrorCode.FILE_IO_ERROR, "fileName:" + FileTitle + " " + error.GetType().FullName + ": " + error.Message);
            return null;
        }
        return path;
    }

    /// <summary>
    /// Fetches the address into <paramref name="savePath"/> once, a frame at a time, aborting after
    /// <see cref="TIME_OUT_SEC"/> without a new byte; <see cref="m_success"/> and the result tell
    /// how it went. A network error is retried by the caller while <see cref="Retries"/> allows.
    /// </summary>
    private IEnumerator Download(string savePath, Action<VlStreamDownloadHandler> ended)
    {
        SetResult(VlDownloadErrorCode.NONE, "");
        m_dlElapsedTime = 0;
        request?.Dispose();
        request = new WebRequest(new HttpRequestMessage(HttpMethod.Get, new Uri(m_url, UriKind.Absolute)), Client);
        foreach (var (name, value) in VlDownloadManager.Settings.RequestHeaders ?? [])
        {
            if (!string.IsNullOrEmpty(name)) request.Headers.TryAddWithoutValidation(name, value);
        }
        if (UWR_TIME_OUT_SEC > 0) request.Timeout = TimeSpan.FromSeconds(UWR_TIME_OUT_SEC);
        var handler = new VlStreamDownloadHandler(savePath, new byte[BUFFER_SIZE], byteSize);
        request.DownloadHandler = handler;
        var operation = request.Send();
        var lastBytes = 0L;
        while (!operation.IsDone)
        {
            Progress = request.DownloadProgress;
            var bytes = request.DownloadedBytes;
            if (bytes > lastBytes)
            {
                lastBytes = bytes;
                m_dlElapsedTime = 0;
            }
            else
            {
                m_dlElapsedTime += Time.UnscaledDeltaTime;
                if (m_dlElapsedTime > TIME_OUT_SEC) request.Abort();
            }
            DownloadBytes = (ulong)bytes;
            State = VlWebRequestState.DOWNLOADING;
            yield return null;
        }
        var code = request.ResponseCode;
        m_success = request.Error is null && code is >= 200 and < 300 && string.IsNullOrEmpty(handler.errorMsg);
        ended(handler);
    }

    /// <summary>
    /// Fetches into <paramref name="savePath"/> until the hash holds (then <paramref name="afterCheck"/> runs
    /// on it), the hash is refused, or a failure is not retried: a network error is retried after a wait at
    /// most <see cref="RETRY_COUNT"/> times; any other failure or a refusal deletes the file. The request then ends.
    /// </summary>
    protected IEnumerator Transfer(string savePath, string kind, Func<string, IEnumerator> afterCheck, bool frameAfterDownload)
    {
        while (true)
        {
            VlStreamDownloadHandler handler = null!;
            yield return Download(savePath, ended => handler = ended);
            if (frameAfterDownload) yield return null;
            if (m_success)
            {
                handler.Close();
                if (ValidateHash(handler.Hash, out var refused))
                {
                    yield return afterCheck(savePath);
                    Finish();
                    yield break;
                }
                if (!refused) continue;
                DeleteQuietly(savePath);
                Finish();
                yield break;
            }
            State = VlWebRequestState.NONE;
            var networkError = IsNetworkError(handler);
            handler.Close();
            if (networkError && Retries < RETRY_COUNT)
            {
                yield return WaitForRetry();
                continue;
            }
            SetFailure(kind, handler);
            DeleteQuietly(savePath);
            Finish();
            yield break;
        }
    }

    /// <summary>Whether the failed transfer was a network error (no answer, or aborted), not an answer's status or the writer's failure.</summary>
    private bool IsNetworkError(VlStreamDownloadHandler handler) => request is { ResponseCode: 0 } && handler.errorMsg is null;

    /// <summary>The failure's result after the last transfer, with the prefix of the kind of file.</summary>
    private void SetFailure(string kind, VlStreamDownloadHandler handler)
    {
        var handlerError = handler.errorMsg ?? "";
        var code = request?.ResponseCode ?? 0;
        var address = Uri.TryCreate(m_url, UriKind.Absolute, out var uri) ? Path.GetFileName(uri.AbsolutePath) : m_url;
        var message = string.Format(CultureInfo.InvariantCulture, kind + "|file={5}|url={4}|httpErr?{0}|netErr?{1}|resCode={2}|err={3}|hanErr={6}",
            code >= 300, IsNetworkError(handler), code, request?.Error, m_url, address, handlerError);
        SetResult(handlerError.Contains("ioexception", StringComparison.OrdinalIgnoreCase) ? VlDownloadErrorCode.FILE_IO_ERROR : VlDownloadErrorCode.NETWORK_ERROR, message);
    }

    /// <summary>
    /// True when no hash is expected or the content's matches. A mismatch sets the result to
    /// <see cref="VlDownloadErrorCode.HASH_ERROR"/>; while fewer than <see cref="HASH_CHK_COUNT"/>
    /// came before it the file is to be fetched again (<paramref name="refused"/> false), after that
    /// it is refused and reported to the host once.
    /// </summary>
    private bool ValidateHash(string downloadHash, out bool refused)
    {
        refused = false;
        if (hashString.Length == 0 || hashString == downloadHash) return true;
        SetResult(VlDownloadErrorCode.HASH_ERROR, "local:" + downloadHash + " vs db:" + hashString);
        if (HashError < HASH_CHK_COUNT)
        {
            HashError++;
            return false;
        }
        refused = true;
        var name = Uri.TryCreate(m_url, UriKind.Absolute, out var uri) ? Path.GetFileNameWithoutExtension(uri.AbsolutePath) : FileTitle;
        VlDownloadManager.Settings.OnReport("ValidateHash", ReportCode.HashFail, name + " client:" + downloadHash + " vs server:" + hashString);
        return false;
    }

    /// <summary>Waits a second before a network error's retry and counts it.</summary>
    private IEnumerator WaitForRetry()
    {
        yield return new WaitForSecondsRealtime(1);
        Retries++;
    }

    /// <summary>Deletes the file of a transfer that ended without it; a failure to delete is ignored.</summary>
    protected static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Ends the transfer: the request goes and the result is reported.</summary>
    protected void Finish()
    {
        request?.Dispose();
        request = null;
        var endAction = EndAction;
        EndAction = null;
        endAction?.Invoke(Result);
    }
}
