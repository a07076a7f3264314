/*
 * Builds the section that holds a box tab's banners, for unit boxes and equipment boxes alike. Two
 * templates call the same Build and differ only in root name, title key and banner height, so a
 * layout change here reaches both tabs. Contents is the parent meant for the banners.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A box tab's section: its title with the information button and its banners, one under the other.</summary>
public sealed class ShopQuorinBoxComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopQuorinBoxComponent";
    public const string EquipBoxTemplateName = "UI/XD/ShopEquipBoxComponent";

    public vlButton? InfoButton { get; set; }

    public Transform? Contents { get; set; }

    public vlText? TitleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject BuildQuorinBox() => Build("ShopQuorinBoxComponent", "SHOP_TAB_QUORINBOX", ShopQuorinBoxBannerComponent.Height);

    [Template(EquipBoxTemplateName)]
    private static SceneObject BuildEquipBox() => Build("ShopEquipBoxComponent", "SHOP_TAB_EQUIPBOX", ShopEquipBoxBannerComponent.Height);

    /// <summary>
    /// The width comes from the unit box banner for both templates; only the height follows the
    /// kind of banner.
    /// </summary>
    private static SceneObject Build(string name, string titleKey, float bannerHeight)
    {
        var root = ShopLook.SectionRoot(name, ShopQuorinBoxBannerComponent.Width, bannerHeight, 1, out var contents);
        var view = root.AddComponent<ShopQuorinBoxComponent>();
        view.TitleText = ShopLook.SectionTitle("TitleText", root, titleKey);
        // Placed in the title's parent, so the title must already sit in a container. From 372 and
        // 30 wide, it ends at 402, inside the 410 wide section.
        view.InfoButton = Button("InfoButton", view.TitleText.SceneObject.Transform.Parent!.SceneObject, "", DialogLook.Frame, 372f, 2f, 30f, 30f);
        Label(UILayout.Stretched("Mark", view.InfoButton.SceneObject), 18f, Color.White).SetText("i");
        // SectionRoot made the contents before the title was added; moving them to the end puts
        // the banners after the title.
        contents.Transform.SetAsLastSibling();
        view.Contents = contents.Transform;
        return root;
    }
}
