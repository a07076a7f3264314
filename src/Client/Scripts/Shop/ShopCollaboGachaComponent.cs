using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A gacha tab's section: its title and its banners, one under the other.</summary>
public sealed class ShopCollaboGachaComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopCollaboGachaComponent";

    public vlText? TitleText { get; set; }

    public Transform? Contents { get; set; }

    /// <summary>The tab's parameter, as its controller read it.</summary>
    public ShopCollaboGachaComponentController.Parameter? Parameter { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopCollaboGachaComponent", ShopCollaboGachaBannerComponent.Width, ShopCollaboGachaBannerComponent.Height, 1, out var contents);
        var view = root.AddComponent<ShopCollaboGachaComponent>();
        view.TitleText = ShopLook.SectionTitle("TitleText", root);
        contents.Transform.SetAsLastSibling();
        view.Contents = contents.Transform;
        return root;
    }
}
