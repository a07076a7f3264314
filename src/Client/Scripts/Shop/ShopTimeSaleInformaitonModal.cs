/*
 * Builds the announcement's object tree from code and keeps references to the parts that
 * ShopTimeSaleInformaitonModalController fills in. Build creates the panel, lays the texts and the
 * prize row down from its top edge and the shop button up from its bottom, and stores each part on
 * the view. The view holds no behaviour of its own: texts, picture, prize cells, countdown and
 * taps come from the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The time-sale announcement's view: the background picture, the sale's title, selling line, contents and price, the countdown, a close button and a button to the shop.</summary>
public sealed class ShopTimeSaleInformaitonModal : Behaviour
{
    public const string TemplateName = "UI/Common/ShopTimeSaleInformaitonModal";
    /// <summary>
    /// The controller takes at most this many prizes: a sale with seven shows the first five.
    /// </summary>
    public const int PrizeCellsMax = 5;

    public vlText? TitleText { get; private set; }

    public Image? BgImage { get; private set; }

    /// <summary>
    /// Starts empty; the controller creates the prize cells under it.
    /// </summary>
    public Transform? PrizeIconListParent { get; private set; }

    public vlText? GoodDealText { get; private set; }

    public vlText? PriceText { get; private set; }

    public vlText? CloseEndTimerText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public vlButton? ShopButton { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopTimeSaleInformaitonModal");
        var view = root.AddComponent<ShopTimeSaleInformaitonModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 640f));
        var background = UILayout.Stretched("BgImage", panel);
        // Created before the other contents, so they are drawn over the picture, and set not to
        // catch taps.
        view.BgImage = background.AddComponent<Image>();
        view.BgImage.RaycastTarget = false;
        // Stays hidden until the controller has loaded a sprite, so a failed load leaves the plain
        // panel.
        background.SetActive(false);
        var top = new Vector2(0f, 1f);
        // The anchors span the panel's width, so the negative width is a margin: 480 - 60 leaves
        // 420 for the text.
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, Vector2.One, new Vector2(0f, -60f), new Vector2(-60f, 60f)),
            28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.GoodDealText = DialogLook.Text(UILayout.Place("GoodDealText", panel, top, Vector2.One, new Vector2(0f, -140f), new Vector2(-60f, 80f)),
            22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var prizes = UILayout.Place("PrizeIconList", panel, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(PackCellLook.PrizeRowWidth, PackCellLook.PrizeCellSize));
        // Scales the whole row, so cells added later shrink with it: a length of 100 is drawn as
        // 80.
        prizes.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        view.PrizeIconListParent = PackCellLook.Row(prizes).Transform;
        view.PriceText = DialogLook.Text(UILayout.Place("PriceText", panel, top, Vector2.One, new Vector2(0f, -350f), new Vector2(-60f, 50f)),
            30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.CloseEndTimerText = DialogLook.Text(UILayout.Place("CloseEndTimerText", panel, top, Vector2.One, new Vector2(0f, -420f), new Vector2(-60f, 40f)),
            20f, TextAnchor.MiddleCenter, ShopLook.Badge);
        view.CloseButton = DialogLook.CloseButton(panel);
        var bottom = new Vector2(0.5f, 0f);
        view.ShopButton = DialogLook.Button("ShopButton", panel, "SHOP_TIME_SALE_GO_SHOP", DialogLook.Positive, bottom, new Vector2(0f, 56f), new Vector2(260f, 64f));
        // The tap registered for the time-sale agent is the close button, not the one that leaves
        // for the shop.
        AutoPilotScripts.AddTap(root, AutoPilotScripts.TimeSaleAgent, view.CloseButton.SceneObject);
        return root;
    }
}
