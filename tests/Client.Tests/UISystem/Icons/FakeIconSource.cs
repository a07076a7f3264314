using Quorin.Engine;
using Quorin.UI;

namespace Quorin.Client.Tests.UISystem.Icons;

/// <summary>An icon source whose loads the test completes by hand, in any order.</summary>
public sealed class FakeIconSource : IIconTextureSource, IDisposable
{
    private readonly List<(string Address, TaskCompletionSource<Texture2D?> Load)> _loads = [];

    public FakeIconSource() => IconTextures.Source = this;

    public IReadOnlyList<string> Requested => [.. _loads.Select(l => l.Address)];

    public Task<Texture2D?> LoadAsync(string address, CancellationToken cancellationToken)
    {
        var load = new TaskCompletionSource<Texture2D?>();
        _loads.Add((address, load));
        return load.Task;
    }

    /// <summary>Answers the n-th request with a picture named after its address, or with a failure.</summary>
    public Texture2D? Complete(int request, bool success = true)
    {
        var (address, load) = _loads[request];
        var texture = success ? new Texture2D(4, 4, address) : null;
        load.SetResult(texture);
        return texture;
    }

    public void Dispose() => IconTextures.Source = null;
}
