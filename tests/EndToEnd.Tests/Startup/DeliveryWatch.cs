namespace Quorin.EndToEnd.Tests.Startup;

/// <summary>
/// The game's downloads from the delivery network, passed on to the server: counts the bundles
/// fetched (the list files aside) and holds the one named <paramref name="heldBundle"/> until <see cref="Release"/>.
/// </summary>
public sealed class DeliveryWatch(string heldBundle) : DelegatingHandler(new SocketsHttpHandler())
{
    private static readonly string[] ListFiles = ["/assets.json", "/bundles.json", "/root.hash"];

    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _held;
    private int _fetched;

    public int HeldCount => Volatile.Read(ref _held);

    public int Fetched => Volatile.Read(ref _fetched);

    public void Release() => _release.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var path = request.RequestUri?.AbsolutePath ?? "";
        if (path.StartsWith("/cdn/", StringComparison.Ordinal) && !ListFiles.Any(f => path.EndsWith(f, StringComparison.Ordinal))) Interlocked.Increment(ref _fetched);
        if (path.EndsWith("/" + heldBundle, StringComparison.Ordinal))
        {
            Interlocked.Increment(ref _held);
            await _release.Task.WaitAsync(cancellationToken);
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
