namespace Quorin.Engine.Networking;

/// <summary>
/// Takes a request's body as it arrives instead of the request keeping it (<see cref="WebRequest.DownloadHandler"/>):
/// the announced length first, then each piece as it is read into <see cref="Buffer"/>, then the end
/// of the body. Only the body of a successful answer (status 200 to 299) is handed on. The calls come
/// on the transfer's own thread, one at a time; the request's completion is reported after the last.
/// </summary>
public abstract class DownloadHandler
{
    /// <param name="buffer">The buffer the body is read into, piece by piece; at least one byte.</param>
    protected DownloadHandler(byte[] buffer)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (buffer.Length == 0) throw new ArgumentException("The receive buffer holds at least one byte.", nameof(buffer));
        Buffer = buffer;
    }

    internal byte[] Buffer { get; }

    /// <summary>The next <paramref name="dataLength"/> bytes of the body, at the start of <paramref name="data"/>; false stops the transfer, which then fails.</summary>
    public abstract bool ReceiveData(byte[] data, int dataLength);

    /// <summary>The body's length as the answer announced it; not called when it announced none.</summary>
    public virtual void ReceiveContentLength(long contentLength)
    {
    }

    /// <summary>The whole body has arrived.</summary>
    public virtual void CompleteContent()
    {
    }
}
