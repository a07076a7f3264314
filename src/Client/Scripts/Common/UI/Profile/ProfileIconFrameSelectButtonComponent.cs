using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of one cell of the icon-frame list.</summary>
public sealed class ProfileIconFrameSelectButtonComponent : Behaviour
{
    public Image? FrameImage { get; set; }

    public vlButton? Button { get; set; }

    public SceneObject? SelectRoot { get; set; }
}
