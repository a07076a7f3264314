using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>
/// An icon whose picture is downloaded. Each load replaces the widget's loader, so the previous
/// request's picture can no longer arrive; the image stays hidden until the new picture is set.
/// </summary>
public abstract class LoadedIcon : Behaviour
{
    private IconLoader? _loader;

    public Image? Icon { get; set; }

    public bool IsLoading => _loader is { Loading: true };

    /// <summary>Replaces the loader, hides the image and loads the picture at the address.</summary>
    protected void LoadCycle(string address)
    {
        var loader = ReplaceLoader();
        if (Icon != null) Icon.Enabled = false;
        loader.Load(address, ShowLoaded);
    }

    /// <summary>Shows a picture that arrived, while the image still exists.</summary>
    protected void ShowLoaded(bool success, Sprite? sprite)
    {
        if (!success || Icon == null) return;
        Icon.Sprite = sprite;
        Icon.Enabled = true;
    }

    protected IconLoader ReplaceLoader()
    {
        _loader?.Dispose();
        _loader = new IconLoader();
        return _loader;
    }

    protected void DisposeLoader()
    {
        _loader?.Dispose();
        _loader = null;
    }

    public virtual void Clear()
    {
        if (Icon != null)
        {
            Icon.Sprite = null;
            Icon.Enabled = false;
        }
        DisposeLoader();
    }

    protected override void OnDestroy()
    {
        Icon = null;
        DisposeLoader();
    }
}
