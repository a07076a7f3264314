using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The game's image; touches pass through it unless the template keeps its own setting.</summary>
public class vlImage : VlImageBase
{
    /// <summary>True once the touch setting was made when the image was created (or kept by the template).</summary>
    public bool setDefaultSettings { get; set; }

    protected override void Awake()
    {
        base.Awake();
        if (setDefaultSettings) return;
        Image.RaycastTarget = false;
        setDefaultSettings = true;
    }
}
