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

    /// <summary>Loads the picture at the address and calls back on the main thread with the outcome.</summary>
    public async void Load(string address, Action<bool, Sprite?> result)
    {
        if (IsDisposed) return;
        var token = _cancel.Token;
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
        result(texture != null, texture is null ? null : new Sprite(texture, name: address));
    }

    public void Dispose()
    {
        if (IsDisposed) return;
        IsDisposed = true;
        _cancel.Cancel();
        _cancel.Dispose();
    }
}
