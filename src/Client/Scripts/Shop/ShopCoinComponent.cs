using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A currency shop's section: its title and its cells, two to a row.</summary>
public sealed class ShopCoinComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopCoinComponent";
    public const string WebviewTemplateName = "UI/XD/WebviewCoinComponent";
    public const float CellWidth = 200f;
    public const float CellHeight = 180f;

    public vlText? TitleText { get; set; }

    public Transform? Contents { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopCoinComponent", CellWidth, CellHeight, 2, out var contents);
        var view = root.AddComponent<ShopCoinComponent>();
        view.TitleText = ShopLook.SectionTitle("CoinTitleText", root);
        contents.Transform.SetAsLastSibling();
        view.Contents = contents.Transform;
        return root;
    }

    /// <summary>The web view's strip of U-coin products: one row of cells beside the page, without a title.</summary>
    [Template(WebviewTemplateName)]
    private static SceneObject BuildWebview()
    {
        var root = ShopLook.SectionRoot("WebviewCoinComponent", CellWidth * 0.6f, CellHeight * 0.8f, 3, out var contents);
        var view = root.AddComponent<ShopCoinComponent>();
        view.Contents = contents.Transform;
        return root;
    }
}
