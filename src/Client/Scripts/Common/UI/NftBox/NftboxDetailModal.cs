/*
 * Builds the whole NFT box detail in code and holds references to the parts that
 * NftboxDetailModalController fills, hides or binds. Build lays out the panel from top to bottom
 * and hands the wallet area and the two open buttons to helpers, which store their parts on the
 * same view object. The two wallets lie on top of each other, and the controller decides which one
 * is active. Scene names matter here: the slide clips find each wallet by its name, and the hidden
 * button captions are looked up as "Text".
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The NFT box detail's view: the box's picture, its time left with a gauge, the two ways to open it (tokens
/// or the box's item), the player's item or token wallet with the switch between them, and the information button.
/// </summary>
public sealed class NftboxDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/NftboxDetailModal";

    /// <summary>
    /// The other positions are written by hand for this size, while some widths follow from it: the
    /// gauge is 500 - 80 = 420 wide at x 40, which leaves 40 free on each side.
    /// </summary>
    private const float PanelWidth = 500f;
    private const float PanelHeight = 780f;

    public vlButton? CloseButton { get; set; }

    public vlButton? InfoButton { get; set; }

    public TreasureChestIcon? ChestIcon { get; set; }

    public Image? TimeGauge { get; set; }

    public vlText? TimeText { get; set; }

    /// <summary>
    /// Hidden together with GaugeObject for a box that has no expiry.
    /// </summary>
    public SceneObject? TimeObject { get; set; }

    public SceneObject? GaugeObject { get; set; }

    public vlButton? GenerateButton { get; set; }

    public vlText? UtTokenPriceText { get; set; }

    public vlText? DrvTokenPriceText { get; set; }

    public vlButton? ItemGenerateButton { get; set; }

    public ItemIcon? ItemGenerateIcon { get; set; }

    public vlText? ItemGenerateCountText { get; set; }

    public SceneObject? ItemWallet { get; set; }

    public ItemIcon? ItemWalletIcon { get; set; }

    public vlText? ItemWalletCountText { get; set; }

    public SceneObject? TokenWallet { get; set; }

    public vlText? UtTokenWalletText { get; set; }

    public vlText? DrvTokenWalletText { get; set; }

    /// <summary>
    /// Active only while the token wallet is shown; SetDispToken switches both.
    /// </summary>
    public SceneObject? CautionText { get; set; }

    /// <summary>
    /// The controller creates the token/item switch under this transform and replaces it on each
    /// redraw.
    /// </summary>
    public Transform? SwitchParent { get; set; }

    /// <summary>Brings the wallet shown in: its states are <see cref="NftboxDetailModalController.ItemAnimationName"/> and <see cref="NftboxDetailModalController.TokenAnimationName"/>.</summary>
    public ViewAnimator? SwitchAnimator { get; set; }

    /// <summary>
    /// Serves the cost pop-up both as its parent and as its pivot.
    /// </summary>
    public Transform? ConfirmationViewPos { get; set; }

    /// <summary>
    /// The helpers run before the view is returned, so the controller finds the references in place
    /// when it binds and fills them.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("NftboxDetailModal");
        var view = root.AddComponent<NftboxDetailModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        Label(Box("TitleText", panel, 20f, 18f, 380f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, "NFT_BOX_DETAIL_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.InfoButton = Button("InfoButton", panel, "NFT_BOX_DETAIL_INFO", DialogLook.Frame, 20f, 70f, 120f, 40f, 16f);
        var tile = Box("ChestIcon", panel, 150f, 70f, 200f, 200f);
        view.ChestIcon = tile.AddComponent<TreasureChestIcon>();
        view.ChestIcon.Icon = UILayout.Stretched("Icon", tile).AddComponent<Image>();
        view.ChestIcon.Icon.PreserveAspect = true;
        view.TimeObject = Box("Time", panel, 40f, 282f, PanelWidth - 80f, 34f);
        view.TimeText = Label(UILayout.Stretched("TimeText", view.TimeObject), 20f, DialogLook.Ink);
        view.GaugeObject = Box("Gauge", panel, 40f, 320f, PanelWidth - 80f, 14f);
        DialogLook.Fill(view.GaugeObject, Strip);
        view.TimeGauge = UILayout.Stretched("Fill", view.GaugeObject).AddComponent<Image>();
        view.TimeGauge.Color = Chosen;
        // FillAmount only has an effect on a filled image. The controller sets it to the share of
        // time left, so the bar shrinks horizontally towards 0.
        view.TimeGauge.Type = ImageType.Filled;
        view.TimeGauge.FillMethod = FillMethod.Horizontal;
        Wallets(panel, view);
        OpenButtons(panel, view);
        view.ConfirmationViewPos = Point("ConfirmationViewPos", panel, PanelWidth / 2f, 520f).Transform;
        return root;
    }

    /// <summary>
    /// Both wallets get the same rectangle inside their shared parent, so just one of them may be
    /// active at a time or their texts would overlap.
    /// </summary>
    private static void Wallets(SceneObject panel, NftboxDetailModal view)
    {
        view.SwitchParent = Box("SwitchParent", panel, 20f, 350f, 120f, 60f).Transform;
        var wallets = Box("Wallets", panel, 150f, 350f, 330f, 60f);
        view.ItemWallet = Box("ItemWallet", wallets, 0f, 0f, 330f, 60f);
        DialogLook.Fill(view.ItemWallet, DialogLook.Field);
        view.ItemWalletIcon = ItemIconLook(Box("ItemIcon", view.ItemWallet, 6f, 6f, 48f, 48f));
        view.ItemWalletCountText = Label(Box("ItemCount", view.ItemWallet, 60f, 0f, 260f, 60f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.TokenWallet = Box("TokenWallet", wallets, 0f, 0f, 330f, 60f);
        DialogLook.Fill(view.TokenWallet, DialogLook.Field);
        view.UtTokenWalletText = Label(Box("UtToken", view.TokenWallet, 6f, 0f, 160f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.DrvTokenWalletText = Label(Box("DrvToken", view.TokenWallet, 166f, 0f, 160f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.CautionText = Box("CautionText", panel, 20f, 414f, PanelWidth - 40f, 40f);
        Label(view.CautionText, 15f, DialogLook.Negative, TextAnchor.MiddleCenter, "NFT_BOX_DETAIL_TOKEN_CAUTION");
        // The animator sits on the parent of both wallets, because each clip's track names a
        // direct child. The clips come last, since SlideIn reads the name and place of wallets
        // that must already exist.
        view.SwitchAnimator = wallets.AddComponent<ViewAnimator>();
        SlideIn(view.SwitchAnimator, NftboxDetailModalController.ItemAnimationName, view.ItemWallet);
        SlideIn(view.SwitchAnimator, NftboxDetailModalController.TokenAnimationName, view.TokenWallet);
    }

    /// <summary>The wallet slides in from the right to its place.</summary>
    private static void SlideIn(ViewAnimator animator, string state, SceneObject wallet)
    {
        // The place set by the layout becomes the end of the slide: the wallet starts 40 to the
        // right of it and eases back within 0.2 seconds. Moving the wallet in Wallets therefore
        // moves the animation too.
        var place = wallet.RectTransform!.AnchoredPosition;
        animator.AddClip(new ViewAnimationClip(state, state)).Track(wallet.Name, AnimatedProperty.AnchoredPosition)
            .Key(0f, place + new Vector2(40f, 0f)).Key(0.2f, place, Ease.OutQuad);
    }

    /// <summary>
    /// The two buttons share the panel's width: 20 + 220 ends at 240, the second runs from 260 to
    /// 480, and 20 remains at the right edge.
    /// </summary>
    private static void OpenButtons(SceneObject panel, NftboxDetailModal view)
    {
        view.GenerateButton = Button("GenerateButton", panel, "", DialogLook.Positive, 20f, 640f, 220f, 110f, 18f);
        // The button's own caption is empty and is switched off, since the labels below take its
        // place. The lookup relies on Button creating a child named "Text" and fails if that name
        // changes.
        view.GenerateButton.Transform.Find("Text")!.SceneObject.SetActive(false);
        Label(Box("Caption", view.GenerateButton.SceneObject, 0f, 4f, 220f, 36f), 20f, Color.White, TextAnchor.MiddleCenter, "NFT_BOX_OPEN_TOKEN");
        view.UtTokenPriceText = Label(Box("UtTokenPrice", view.GenerateButton.SceneObject, 0f, 40f, 220f, 32f), 18f, Color.White);
        view.DrvTokenPriceText = Label(Box("DrvTokenPrice", view.GenerateButton.SceneObject, 0f, 72f, 220f, 32f), 18f, Color.White);
        // Built like the token button, but its price is one icon with a count beside it, so the
        // icon ends at 102 and the count starts at 108.
        view.ItemGenerateButton = Button("ItemGenerateButton", panel, "", Chosen, 260f, 640f, 220f, 110f, 18f);
        view.ItemGenerateButton.Transform.Find("Text")!.SceneObject.SetActive(false);
        Label(Box("Caption", view.ItemGenerateButton.SceneObject, 0f, 4f, 220f, 36f), 20f, Color.White, TextAnchor.MiddleCenter, "NFT_BOX_OPEN_ITEM");
        view.ItemGenerateIcon = ItemIconLook(Box("ItemIcon", view.ItemGenerateButton.SceneObject, 50f, 46f, 52f, 52f));
        view.ItemGenerateCountText = Label(Box("ItemCount", view.ItemGenerateButton.SceneObject, 108f, 46f, 100f, 52f), 22f, Color.White, TextAnchor.MiddleLeft);
    }

    /// <summary>
    /// Shared by the wallet and the item button, so that both icons keep their proportions.
    /// </summary>
    private static ItemIcon ItemIconLook(SceneObject box)
    {
        var icon = box.AddComponent<ItemIcon>();
        icon.Icon = UILayout.Stretched("Icon", box).AddComponent<Image>();
        icon.Icon.PreserveAspect = true;
        // The picture must not catch taps, because on the item button it lies over the area the
        // player presses.
        icon.Icon.RaycastTarget = false;
        return icon;
    }
}
