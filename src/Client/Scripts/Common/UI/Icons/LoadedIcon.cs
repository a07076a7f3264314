using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;

namespace Quorin.UI;

/// <summary>
/// An icon whose picture is downloaded. Each load replaces the widget's loader, so the previous
/// request's picture can no longer arrive; the image stays hidden until the new picture is set.
/// </summary>
public abstract class LoadedIcon : Behaviour
{
    private AssetLoader? _loader;

    public Image? Icon { get; set; }

    public bool IsLoading => _loader is { Loading: true };

    /// <summary>Replaces the loader, hides the image and loads the picture at the address.</summary>
    protected void LoadCycle(string address, Action<Sprite?>? onShown = null)
    {
        BeginLoad().Load<Sprite>(address, (success, sprite) =>
        {
            if (ShowLoaded(success, sprite)) onShown?.Invoke(sprite);
        });
    }

    /// <summary>Shows a picture that arrived, while the image still exists; false when nothing was shown.</summary>
    protected bool ShowLoaded(bool success, Sprite? sprite)
    {
        if (!success || Icon == null) return false;
        Icon.Sprite = sprite;
        SetShown(Icon, true);
        return true;
    }

    /// <summary>How the image is shown and hidden; most icons enable it.</summary>
    protected virtual void SetShown(Image icon, bool shown) => icon.Enabled = shown;

    /// <summary>Replaces the loader, so that no earlier picture can arrive, and hides the image until the new one does.</summary>
    protected AssetLoader BeginLoad()
    {
        _loader ??= new AssetLoader(this);
        _loader.Dispose();
        if (Icon != null) SetShown(Icon, false);
        return _loader;
    }

    protected void DisposeLoader() => _loader?.Dispose();

    public virtual void Clear()
    {
        if (Icon != null)
        {
            Icon.Sprite = null;
            SetShown(Icon, false);
        }
        DisposeLoader();
    }

    protected override void OnDestroy()
    {
        Icon = null;
        DisposeLoader();
    }
}
