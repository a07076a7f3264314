namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The bundle downloads of the game, passed on to the server, but the bundle named
/// <paramref name="heldBundle"/> waits until <see cref="Release"/>, or is refused as the delivery
/// network refuses an expired address while <see cref="Refuse"/> is set; counts the bundles fetched.
/// </summary>
public sealed class HeldDownloads(string heldBundle) : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _held;
    private int _fetched;

    public int HeldCount => Volatile.Read(ref _held);

    public int Fetched => Volatile.Read(ref _fetched);

    public bool Refuse { get; set; }

    public void Release() => _release.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri?.AbsolutePath ?? "";
        if (path.Contains(NewerContent.BundlePrefix, StringComparison.Ordinal)) Interlocked.Increment(ref _fetched);
        if (path.EndsWith("/" + heldBundle, StringComparison.Ordinal))
        {
            if (Refuse) return new HttpResponseMessage(System.Net.HttpStatusCode.Forbidden) { RequestMessage = request };
            Interlocked.Increment(ref _held);
            await _release.Task.WaitAsync(cancellationToken);
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
