using System.Security.Cryptography;
using Quorin.Engine;
using Quorin.Engine.Networking;
using VlPkg.Util;

namespace VlPkg.Download;

/// <summary>
/// Writes a body straight to its file through the caller's buffer while hashing it with MD5, so no
/// body is held in memory. A body longer than the size given is refused once it passes that size.
/// Its calls come on the transfer's thread; <see cref="Hash"/> and <see cref="errorMsg"/> are read
/// after the request is done.
/// </summary>
public sealed class VlStreamDownloadHandler : DownloadHandler
{
    private readonly string targetFilePath;
    private readonly long maxBytes;
    private readonly IncrementalHash md5 = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    private FileStream? _fileStream;
    private long offset;
    private long length;

    public VlStreamDownloadHandler(string targetFilePath, byte[] buffer, long maxBytes)
        : base(buffer)
    {
        this.targetFilePath = targetFilePath;
        this.maxBytes = maxBytes;
    }

    /// <summary>The body's hash as <see cref="VlUtil.ConvertHashByteToString"/> writes it, once complete.</summary>
    public string Hash { get; private set; } = "";

    /// <summary>Why the writing failed; none while it is fine.</summary>
    public string? errorMsg { get; private set; }

    public override void ReceiveContentLength(long contentLength) => Interlocked.Exchange(ref length, contentLength);

    /// <summary>The share of the announced length received so far; 0 while no length was announced.</summary>
    public float GetProgress()
    {
        var announced = Interlocked.Read(ref length);
        return announced == 0 ? 0f : (float)((double)Interlocked.Read(ref offset) / announced);
    }

    public override bool ReceiveData(byte[] data, int dataLength)
    {
        if (data is null || dataLength < 1)
        {
            Debug.LogError("StreamDownloadHandler ReceiveData - received a null/empty buffer " + targetFilePath);
            errorMsg = "ReceiveData null/empty buffer";
            return false;
        }
        if (offset + dataLength > maxBytes)
        {
            errorMsg = $"The body is longer than the file's {maxBytes} bytes.";
            return false;
        }
        try
        {
            _fileStream ??= Open();
            _fileStream.Write(data, 0, dataLength);
            md5.AppendData(data, 0, dataLength);
            Interlocked.Add(ref offset, dataLength);
            return true;
        }
#pragma warning disable CA1031 // any failure of the writer ends the transfer with its text
        catch (Exception error)
#pragma warning restore CA1031
        {
            errorMsg = error.GetType().FullName + ": " + error.Message;
            return false;
        }
    }

    public override void CompleteContent()
    {
        try
        {
            // An empty body is an empty file.
            var stream = _fileStream ?? Open();
            stream.Flush();
            stream.Dispose();
            _fileStream = null;
            Hash = VlUtil.ConvertHashByteToString(md5.GetHashAndReset());
        }
#pragma warning disable CA1031 // a failure to finish the file ends the transfer with its text
        catch (Exception error)
#pragma warning restore CA1031
        {
            errorMsg = error.GetType().FullName + ": " + error.Message;
        }
    }

    /// <summary>Closes the file when it is still open; a failure is logged.</summary>
    public void Close()
    {
        try
        {
            _fileStream?.Dispose();
        }
#pragma warning disable CA1031 // closing never fails its caller
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("_fileStream Close exception:" + error);
        }
        _fileStream = null;
        md5.Dispose();
    }

    private FileStream Open() => new(targetFilePath, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
}
