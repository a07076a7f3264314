using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.UISystem;

/// <summary>An invisible tap area: a graphic that draws nothing and still takes touches in its rectangle.</summary>
public class VlClickDetector : Graphic
{
    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale) => mesh.Clear();
}
