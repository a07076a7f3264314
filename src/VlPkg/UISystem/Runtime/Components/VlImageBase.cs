using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>The image of the widget kit: the behaviour beside the engine image on the same object, which draws it.</summary>
public class VlImageBase : Behaviour
{
    private Image? _image;

    public Image Image => _image ??= GetComponent<Image>()
        ?? throw new InvalidOperationException($"The image widget \"{Name}\" needs an image on its object.");
}
