/*
 * Builds one box banner in code and keeps references to the parts that its controller fills in.
 * Build creates the root and the view on it, then the picture, the chest, the name, the draw
 * button with its count and cost row, and last the lock over the whole banner. Texts, pictures and
 * the price icon are left empty here; ShopQuorinBoxBannerComponentController sets them when it
 * shows the view.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>A unit box's banner: its picture and chest, its draw button with the price, and the lock that names the arena class it opens at.</summary>
public sealed class ShopQuorinBoxBannerComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/ShopQuorinBoxBannerComponent";
    public const float Width = 410f;
    public const float Height = 200f;

    public vlButton? GachaButton { get; set; }

    public vlText? GachaButtonText { get; set; }

    public vlText? UcoinNumberText { get; set; }

    public ShopBanner? ShopBanner { get; set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public SceneObject? LockRoot { get; set; }

    public vlText? UnlockText { get; set; }

    /// <summary>Where the banner's controller puts the cost's icon.</summary>
    public Transform? UnlockIcon { get; set; }

    /// <summary>An entry's banner picture filling its box, hidden until it has loaded.</summary>
    public static ShopBanner Banner(SceneObject box)
    {
        // The loader and the image it fills share one box. The image starts disabled so that no
        // blank rectangle shows before a picture is there, and it takes no raycasts, so taps are
        // not caught by the picture.
        var banner = box.AddComponent<ShopBanner>();
        banner.Icon = box.AddComponent<Image>();
        banner.Icon.RaycastTarget = false;
        banner.Icon.Enabled = false;
        return banner;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.CellRoot("ShopQuorinBoxBannerComponent", Width, Height, ShopLook.TabFace);
        var view = root.AddComponent<ShopQuorinBoxBannerComponent>();
        view.ShopBanner = Banner(UILayout.Stretched("Banner", root));
        view.TreasureChestIcon = ShopTreasureConfirmModal.Chest(Box("TreasureChestIcon", root, 16f, 20f, 120f, 120f));
        view.NameText = Label(Box("NameText", root, 150f, 20f, 250f, 40f), 22f, Color.White);
        view.GachaButton = Button("GachaButton", root, "", DialogLook.Positive, 180f, 110f, 210f, 76f);
        // The button's own label is hidden because two labels of the banner replace it: the count
        // at the top and the cost row below. The lookup relies on Button naming its label "Text";
        // under another name this line would throw.
        view.GachaButton.Transform.Find("Text")!.SceneObject.SetActive(false);
        view.GachaButtonText = Label(Box("GachaButtonText", view.GachaButton.SceneObject, 0f, 4f, 210f, 28f), 18f, Color.White);
        var cost = Box("Ucoin", view.GachaButton.SceneObject, 0f, 34f, 210f, 38f);
        // An empty 32 by 32 place inside the cost row, left of the amount. The controller creates
        // the price icon under it.
        view.UnlockIcon = Box("UcoinIcon", cost, 14f, 3f, 32f, 32f).Transform;
        view.UcoinNumberText = Label(Box("UcoinNumberText", cost, 50f, 0f, 150f, 38f), 22f, Color.White);
        // The lock stretches over the banner and starts hidden. Its fill takes no raycasts, so the
        // cover does not itself stop a tap; a locked banner refuses the draw because the
        // controller makes the button not interactable.
        var locked = view.LockRoot = UILayout.Stretched("LockRoot", root);
        DialogLook.Fill(locked, ShopLook.Locked).RaycastTarget = false;
        view.UnlockText = Label(UILayout.Stretched("UnlockText", locked), 20f, Color.White);
        locked.SetActive(false);
        return root;
    }
}
