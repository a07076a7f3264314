/*
 * Builds the banner cell for a box with two draw buttons and keeps the references its controller
 * fills with texts, prices and icons. Build lays out the picture with its name plate, information
 * button and held-count box, then calls Draw once for each draw button. The controller hides the
 * name plate and the held-count box through the parent of their text, so those texts must stay
 * direct children of the objects they are hidden with.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>An equipment or ticket box's banner: its picture and name, a single and a multiple draw button with their prices, the held count of a ticket cost and the information button.</summary>
public sealed class ShopEquipBoxBannerComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/ShopEquipBoxBannerComponent";
    /// <summary>
    /// The draw buttons end at y 132 + 76 = 208, which leaves 12 below them.
    /// </summary>
    public const float Height = 220f;

    /// <summary>One draw button: its face, price, text and the cost's icon place.</summary>
    public sealed class GachaButton
    {
        public vlButton? Button { get; init; }

        public vlText? UcoinNumberText { get; init; }

        public vlText? Text { get; init; }

        public Transform? ItemIcon { get; init; }
    }

    public vlButton? InfoButton { get; set; }

    public vlText? GachaNameText { get; set; }

    public ShopBanner? ShopBanner { get; set; }

    /// <summary>
    /// Starts as an empty object rather than null, so callers can read its members directly; those
    /// members stay null until Build replaces it.
    /// </summary>
    public GachaButton GachaButton1 { get; set; } = new();

    public GachaButton GachaButton11 { get; set; } = new();

    public Transform? ItemIcon { get; set; }

    public vlText? ItemNumberText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // Shares the other box banner's width, since the picture is made by that class's Banner
        // method too.
        const float width = ShopQuorinBoxBannerComponent.Width;
        var root = ShopLook.CellRoot("ShopEquipBoxBannerComponent", width, Height, ShopLook.TabFace);
        var view = root.AddComponent<ShopEquipBoxBannerComponent>();
        var picture = Box("Banner", root, 0f, 0f, width, 120f);
        view.ShopBanner = ShopQuorinBoxBannerComponent.Banner(picture);
        var plate = ShopLook.BannerNameBox("PackageName", picture, width, 36f, 48f);
        view.GachaNameText = ShopLook.BannerName(UILayout.Stretched("PackageNameText", plate), 22f);
        view.InfoButton = Button("InfoButton", picture, "", DialogLook.Frame, width - 44f, 6f, 38f, 38f);
        Label(UILayout.Stretched("Mark", view.InfoButton.SceneObject), 22f, Color.White).SetText("i");
        view.GachaButton1 = Draw(root, "Gacha1Button", 10f);
        // The first button covers x 10 to 196 and this one 214 to 400, a gap of 18.
        view.GachaButton11 = Draw(root, "Gacha11Button", 214f);
        var held = Box("Item", picture, 10f, 86f, 150f, 30f);
        view.ItemIcon = Box("ItemIcon", held, 0f, 0f, 30f, 30f).Transform;
        view.ItemNumberText = Label(Box("ItemNumberText", held, 34f, 0f, 116f, 30f), 18f, Color.White, TextAnchor.MiddleLeft);
        // Hidden until the controller finds a ticket cost; switching this box takes the icon and
        // the count with it.
        held.SetActive(false);
        return root;
    }

    private static GachaButton Draw(SceneObject root, string name, float x)
    {
        var button = Button(name, root, "", DialogLook.Positive, x, 132f, 186f, 76f);
        // The button comes with its own "Text" child even for an empty caption. It is hidden
        // because the count and the price get separate labels below, and the lookup fails if that
        // child is renamed.
        button.Transform.Find("Text")!.SceneObject.SetActive(false);
        var cost = Box("Ucoin", button.SceneObject, 0f, 34f, 186f, 38f);
        // The label's object name is derived from the button's: "Gacha1Button" gives "Gacha1Text".
        return new GachaButton
        {
            Button = button,
            Text = Label(Box(name.Replace("Button", "Text", StringComparison.Ordinal), button.SceneObject, 0f, 4f, 186f, 28f), 18f, Color.White),
            ItemIcon = Box("UcoinIcon", cost, 10f, 3f, 32f, 32f).Transform,
            UcoinNumberText = Label(Box("UcoinNumberText", cost, 46f, 0f, 130f, 38f), 22f, Color.White),
        };
    }
}
