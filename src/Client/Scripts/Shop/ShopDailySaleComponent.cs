/*
 * Lays out the daily sale section in code and hands it to the controller through its properties.
 * Build runs as the template for TemplateName, the name the controller also reports as its own. It
 * adds the title and a bar with countdown and re-roll button, and leaves Contents empty for the
 * controller to fill with cells.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The daily sale's section: its title, the time left until the list renews, the re-roll button with its price, and the cells.</summary>
public sealed class ShopDailySaleComponent : Behaviour
{
    public const string TemplateName = "UI/XD/ShopDailysaleComponent";
    public const float CellWidth = 132f;
    public const float CellHeight = 190f;

    public vlText? DailysaleTimeText { get; set; }

    public vlText? UTokenNumberText { get; set; }

    public vlButton? UTokenButton { get; set; }

    public Transform? Contents { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.SectionRoot("ShopDailySaleComponent", CellWidth, CellHeight, 3, out var contents);
        var view = root.AddComponent<ShopDailySaleComponent>();
        ShopLook.SectionTitle("DailysaleTitleText", root, "SHOP_TAB_DAILYSALE");
        var bar = Box("DailysaleBar", root, 0f, 0f, 410f, 40f);
        bar.AddComponent<LayoutElement>().PreferredHeight = 40f;
        view.DailysaleTimeText = Label(Box("DailysaleTimeText", bar, 0f, 0f, 230f, 40f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.UTokenButton = Button("UtokenButton", bar, "", ShopLook.UCoin, 240f, 2f, 170f, 36f, 14f);
        // The button's own caption stays empty because caption and price sit side by side inside
        // it: 4 + 106 puts the price box at 110, and 110 + 60 fills the 170 width.
        Label(Box("UpdateText", view.UTokenButton.SceneObject, 4f, 0f, 106f, 36f), 14f, Color.White, TextAnchor.MiddleCenter, "SHOP_DAILYSALE_UPDATE_BUTTON");
        var price = Box("UtokenPrice", view.UTokenButton.SceneObject, 110f, 0f, 60f, 36f);
        DialogLook.Fill(Box("UtokenIcon", price, 0f, 9f, 18f, 18f), ShopLook.Mark).RaycastTarget = false;
        view.UTokenNumberText = Label(Box("UtokenNumberText", price, 20f, 0f, 40f, 36f), 15f, Color.White, TextAnchor.MiddleLeft);
        // SectionRoot has already created the contents, so without this move the cells would come
        // before the title and the bar.
        contents.Transform.SetAsLastSibling();
        view.Contents = contents.Transform;
        return root;
    }
}
