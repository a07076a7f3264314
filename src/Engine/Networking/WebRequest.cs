namespace Quorin.Engine.Networking;

/// <summary>
/// One HTTP request sent with <see cref="Send"/>: the answer's status, body and error are read from
/// it once <see cref="IsDone"/>; <see cref="DownloadProgress"/> follows the body as it arrives and
/// <see cref="Abort"/> cancels it. Only absolute http and https addresses are sent. With a
/// <see cref="DownloadHandler"/> the body streams to it as it arrives and is not kept.
/// </summary>
public sealed class WebRequest : IDisposable
{
    private const int ChunkSize = 16 * 1024;

    private readonly HttpRequestMessage _message;
    private readonly HttpClient _client;
    private readonly CancellationTokenSource _cancel = new();
    private WebRequestOperation? _operation;
    private long _received;
    private volatile bool _aborted;
    private long? _expected;

    public WebRequest(HttpRequestMessage message, HttpClient? client = null)
    {
        ArgumentNullException.ThrowIfNull(message);
        _message = message;
        _client = client ?? SharedClient;
    }

    /// <summary>The client requests are sent with when none is given.</summary>
    public static HttpClient SharedClient { get; } = new() { Timeout = System.Threading.Timeout.InfiniteTimeSpan };

    public static WebRequest Get(string url, HttpClient? client = null) => new(new HttpRequestMessage(HttpMethod.Get, url), client);

    public Uri? Url => _message.RequestUri;

    /// <summary>The request's headers, to set before <see cref="Send"/>.</summary>
    public System.Net.Http.Headers.HttpRequestHeaders Headers => _message.Headers;

    /// <summary>Takes the body as it arrives, when set before <see cref="Send"/>; <see cref="Data"/> then stays null.</summary>
    public DownloadHandler? DownloadHandler { get; set; }

    /// <summary>How long the whole transfer may take before it fails with "Request timeout"; infinite by default.</summary>
    public TimeSpan Timeout { get; set; } = System.Threading.Timeout.InfiniteTimeSpan;

    public bool IsDone { get; private set; }

    /// <summary>The HTTP status of the answer; 0 while none has arrived or when the transfer failed.</summary>
    public int ResponseCode { get; private set; }

    /// <summary>The answer's body once done; null when the transfer failed or a <see cref="DownloadHandler"/> took it.</summary>
    public byte[]? Data { get; private set; }

    /// <summary>The body as UTF-8 text.</summary>
    public string? Text => Data is { } data ? System.Text.Encoding.UTF8.GetString(data) : null;

    /// <summary>Why the transfer failed or the answer is an error (status 400 and above); null for a success.</summary>
    public string? Error { get; private set; }

    public bool IsAborted => _aborted;

    /// <summary>The fraction of the body received: 0 until it starts, 1 when done; without a known length it stays at 0 until the end.</summary>
    public float DownloadProgress =>
        IsDone ? 1f : _expected is > 0 and var total ? Math.Clamp((float)Interlocked.Read(ref _received) / total, 0f, 1f) : 0f;

    public long DownloadedBytes => Interlocked.Read(ref _received);

    /// <summary>Starts the transfer once; its completion is reported on the thread's synchronisation context (the engine's loop).</summary>
    public WebRequestOperation Send()
    {
        if (_operation is not null) throw new InvalidOperationException("A request is sent once.");
        _operation = new WebRequestOperation(this, SynchronizationContext.Current);
        _ = Run(_operation);
        return _operation;
    }

    /// <summary>Cancels the transfer; it ends with the error "Request aborted".</summary>
    public void Abort()
    {
        _aborted = true;
        _cancel.Cancel();
    }

    public void Dispose()
    {
        _cancel.Dispose();
        _message.Dispose();
    }

    private async Task Run(WebRequestOperation operation)
    {
        try
        {
            if (_message.RequestUri is not { IsAbsoluteUri: true } uri || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
                throw new InvalidOperationException("Only absolute http and https addresses are requested.");
            if (Timeout != System.Threading.Timeout.InfiniteTimeSpan) _cancel.CancelAfter(Timeout);
            using var response = await _client.SendAsync(_message, HttpCompletionOption.ResponseHeadersRead, _cancel.Token).ConfigureAwait(false);
            ResponseCode = (int)response.StatusCode;
            _expected = response.Content.Headers.ContentLength;
            if (DownloadHandler is { } handler)
            {
                if (response.IsSuccessStatusCode) await Stream(response, handler).ConfigureAwait(false);
            }
            else
            {
                Data = await Keep(response).ConfigureAwait(false);
            }
            if (ResponseCode >= 400) Error = $"HTTP/{response.Version} {ResponseCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException) when (_cancel.IsCancellationRequested)
        {
            Fail(_aborted ? "Request aborted" : "Request timeout");
        }
#pragma warning disable CA1031 // every failure of the transfer is the request's error
        catch (Exception error)
#pragma warning restore CA1031
        {
            Fail(error.Message);
        }
        IsDone = true;
        operation.Complete();
    }

    private async Task<byte[]> Keep(HttpResponseMessage response)
    {
        await using var body = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[ChunkSize];
        int read;
        while ((read = await body.ReadAsync(chunk, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            buffer.Write(chunk, 0, read);
            Interlocked.Add(ref _received, read);
        }
        return buffer.ToArray();
    }

    private async Task Stream(HttpResponseMessage response, DownloadHandler handler)
    {
        if (_expected is { } length) handler.ReceiveContentLength(length);
        await using var body = await response.Content.ReadAsStreamAsync(_cancel.Token).ConfigureAwait(false);
        var chunk = handler.Buffer;
        int read;
        while ((read = await body.ReadAsync(chunk, _cancel.Token).ConfigureAwait(false)) > 0)
        {
            if (!handler.ReceiveData(chunk, read)) throw new IOException("The download handler refused the data.");
            Interlocked.Add(ref _received, read);
        }
        handler.CompleteContent();
    }

    private void Fail(string error)
    {
        Error = error;
        ResponseCode = 0;
        Data = null;
    }
}
