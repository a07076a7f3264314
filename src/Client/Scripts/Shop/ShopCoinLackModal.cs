/*
 * Builds the widget tree of a shortage dialog in code and exposes the parts whose text or
 * visibility depends on the shortage. Build lays out the panel and leaves one area to
 * RestrictedBlock, which gets its two rows from Line; the widgets end up as properties of the view
 * component. The plain message and the restricted block share one area, and the OK button overlaps
 * the cancel and buy pair, so the controller has to switch between them. As built, the dialog
 * shows the message with cancel and buy.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The shortage dialog's view: what is missing, cancel and buy buttons (or one OK button), and the
/// block that splits a restricted U-coin balance into what can and cannot pay.
/// </summary>
public sealed class ShopCoinLackModal : Behaviour
{
    public const string TemplateName = "UI/XD/ShopCoinLackModal";

    public vlButton? CancelButton { get; private set; }

    public vlButton? BuyButton { get; private set; }

    public vlText? ContentsText { get; private set; }

    public vlText? BuyText { get; private set; }

    public vlButton? OkButton { get; private set; }

    public SceneObject? RectBelonggingContent { get; private set; }

    public vlText? ExCoinTitleText { get; private set; }

    public vlText? UcoinCanBeExchangedForCashInfoText { get; private set; }

    public vlText? UcoinCanBeExchangedForCashCoinNumText { get; private set; }

    public vlText? UcoinCanNotBeExchangedForCashInfoText { get; private set; }

    public vlText? UcoinCanNotBeExchangedForCashCoinNumText { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopCoinLackModal");
        var view = root.AddComponent<ShopCoinLackModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 380f));
        var top = new Vector2(0f, 1f);
        // The anchors span the panel's top edge, so a width of -60 means 60 less than the panel:
        // 480 - 60 = 420.
        view.ContentsText = DialogLook.Text(UILayout.Place("ContentsText", panel, top, Vector2.One, new Vector2(0f, -120f), new Vector2(-60f, 170f)),
            22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.RectBelonggingContent = RestrictedBlock(view, panel);
        var bottom = new Vector2(0.5f, 0f);
        view.CancelButton = DialogLook.Button("CanselButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-112f, 56f), new Vector2(200f, 64f));
        view.BuyButton = DialogLook.Button("BuyButton", panel, "SHOP_ITEM_SHORTAGE_BUTTON", DialogLook.Positive, bottom, new Vector2(112f, 56f), new Vector2(200f, 64f));
        // The button helper makes its own label, so it is looked up among the children and
        // renamed; the controller rewrites it to suit the shortage.
        view.BuyText = view.BuyButton.GetComponentInChildren<vlText>();
        view.BuyText!.SceneObject.Name = "BuyText";
        view.OkButton = DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(0f, 56f), new Vector2(220f, 64f));
        // Centred at 0 with a width of 220, it would lie over the other two buttons, which end 12
        // from the middle; it stays hidden until they are switched off.
        view.OkButton.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>A title over two lines, each a label on the left and an amount on the right; hidden until a restricted U-coin cost shows it.</summary>
    private static SceneObject RestrictedBlock(ShopCoinLackModal view, SceneObject panel)
    {
        var top = new Vector2(0f, 1f);
        var block = UILayout.Place("RectBelonggingContent", panel, top, Vector2.One, new Vector2(0f, -130f), new Vector2(-60f, 190f));
        view.ExCoinTitleText = DialogLook.Text(UILayout.Place("ExCoinTitleText", block, top, Vector2.One, new Vector2(0f, -34f), new Vector2(0f, 68f)),
            20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        (view.UcoinCanBeExchangedForCashInfoText, view.UcoinCanBeExchangedForCashCoinNumText) = Line(block, "UcoinCanBeExchangedForCash", -100f);
        (view.UcoinCanNotBeExchangedForCashInfoText, view.UcoinCanNotBeExchangedForCashCoinNumText) = Line(block, "UcoinCanNotBeExchangedForCash", -150f);
        block.SetActive(false);
        return block;
    }

    /// <summary>
    /// The label takes 300 from the left and the amount 110 from the right, which leaves 10 between
    /// them in the 420-wide block. The name prefixes both objects, and y is the row's centre
    /// measured from the block's top.
    /// </summary>
    private static (vlText Info, vlText Amount) Line(SceneObject block, string name, float y)
    {
        var top = new Vector2(0f, 1f);
        var right = new Vector2(1f, 1f);
        var info = DialogLook.Text(UILayout.Place(name + "InfoText", block, top, top, new Vector2(150f, y), new Vector2(300f, 44f)), 18f, TextAnchor.MiddleLeft, DialogLook.Ink);
        var amount = DialogLook.Text(UILayout.Place(name + "CoinNumText", block, right, right, new Vector2(-55f, y), new Vector2(110f, 44f)), 20f, TextAnchor.MiddleRight, DialogLook.Ink);
        return (info, amount);
    }
}
