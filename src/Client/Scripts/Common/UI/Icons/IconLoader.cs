using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>
/// The loads of one icon widget. Disposing it cancels what is still loading, and a cancelled load's
/// result is never delivered, so a picture that arrives after the widget moved on is dropped.
/// </summary>
public sealed class IconLoader : IDisposable
{
    private readonly CancellationTokenSource _cancel = new();
    private int _pending;

    public bool Loading => _pending > 0;

    public bool IsDisposed { get; private set; }

    /// <summary>Loads the picture at the address and calls back on the caller's context with the outcome.</summary>
    public void Load(string address, Action<bool, Sprite?> result)
    {
        if (IsDisposed) return;
        // Not awaited: the load ends whenever its source answers, and an answer that never comes holds nobody up.
        _ = LoadAndDeliver(address, result, _cancel.Token);
    }

    private async Task LoadAndDeliver(string address, Action<bool, Sprite?> result, CancellationToken token)
    {
        _pending++;
        Quorin.Engine.Texture2D? texture;
        try
        {
            texture = IconTextures.Source is { } source ? await source.LoadAsync(address, token) : null;
        }
        catch (OperationCanceledException)
        {
            texture = null;
        }
        catch (Exception e)
        {
            Debug.LogError($"Icon load failed: {address}\n{e.Message}");
            texture = null;
        }
        _pending--;
        if (token.IsCancellationRequested) return;
        try
        {
            result(texture != null, texture is null ? null : new Sprite(texture, name: address));
        }
        // A widget's fault while taking its picture must not vanish with the discarded task.
        catch (Exception e)
        {
            Debug.LogError($"Icon result failed: {address}\n{e}");
        }
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _cancel.Cancel();
        _cancel.Dispose();
    }
}
