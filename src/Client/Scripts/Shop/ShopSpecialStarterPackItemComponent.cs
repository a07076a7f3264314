using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>A special starter pack's banner cell: the starter pack cell in the special list's own template.</summary>
public sealed class ShopSpecialStarterPackItemComponent : ShopStarterPackItemComponent
{
    public new const string TemplateName = "UI/Common/ShopSpecialStarterPackItemComponent";

    [Template(TemplateName)]
    private static SceneObject BuildSpecial() => Build<ShopSpecialStarterPackItemComponent>("ShopSpecialStarterPackItemComponent");
}
