using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>Switches a set of images between a grey-scale material and their own default one.</summary>
public sealed class UIGlayScale : Behaviour
{
    public Image?[] Images { get; set; } = [];

    public Material? MatGrasScale { get; set; }

    public void SetGrayScale(bool on)
    {
        foreach (var image in Images)
        {
            if (image == null) continue;
            image.Material = on && MatGrasScale is { } grey ? grey : image.DefaultMaterial;
        }
    }
}
