/*
 * Builds a gacha banner's widget tree and keeps references to the parts its controller fills.
 * Build stacks a picture, on which the name, timer, lamps, counters and information button sit,
 * over a band that holds both the banner's own draw buttons and the parent of the cost switch.
 * These two overlap, so the controller hides the own buttons whenever it uses the switch. Own and
 * Balloon each make the parts of one draw and are called once for the single and once for the
 * multiple draw. The balloons, the point counters, the stock text and the mask are built hidden
 * until data calls for them.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// One gacha's banner: its picture with the time left, the information button, the step-up lamps
/// and the win-streak balloon, the stock and point counters, its own two draw buttons (used in the
/// forced free draw) and the place of the cost switch beneath.
/// </summary>
public sealed class ShopCollaboGachaBannerComponent : ShopItemComponentBase
{
    public const string TemplateName = "UI/Common/ShopCollaboGachaBannerComponent";
    public const float Width = 410f;
    public const float Height = 290f;
    private const float PictureHeight = 170f;

    public SceneObject? RemainRoot { get; set; }

    public vlText? RemainNumText { get; set; }

    public vlText? RemainLabelText { get; set; }

    public vlText? NoStockText { get; set; }

    /// <summary>
    /// Runs parallel to UCoinNumberTexts: index 0 is the single draw and 1 the multiple draw, and
    /// the controller uses one slot number for both arrays.
    /// </summary>
    public Transform?[] UCoinIcons { get; set; } = [];

    public vlText?[] UCoinNumberTexts { get; set; } = [];

    public ShopBanner? ShopBanner { get; set; }

    public vlButton? InfoButton { get; set; }

    public vlText? CollabEndTimerText { get; set; }

    public vlButton? Gacha1Button { get; set; }

    public vlButton? GachaMultipleButton { get; set; }

    public vlText? Gacha1ButtonText { get; set; }

    public vlText? GachaMultipleButtonText { get; set; }

    /// <summary>
    /// Face of the multiple draw button unless the draw has 15 chests, when the controller uses
    /// GachaMultipleButtonGold.
    /// </summary>
    public Color GachaMultipleButtonNormal { get; set; } = DialogLook.Positive;

    public Color GachaMultipleButtonGold { get; set; } = ShopLook.Gold;

    public SceneObject? ForceSelectShopGachaMaskRect { get; set; }

    /// <summary>
    /// Holds both step-up lamps, so the controller can hide them together when the draw has no
    /// lamps or is the forced free one.
    /// </summary>
    public SceneObject? ChallengeParent { get; set; }

    public Image? ChallengeOn { get; set; }

    public Image? ChallengeOff { get; set; }

    public vlText? GachaSequentialWinNum { get; set; }

    public SceneObject? GachaSequentialWinBalloon { get; set; }

    public SceneObject? RectGachaOneBalloonParent { get; set; }

    public SceneObject? RectGachaMultiBalloonParent { get; set; }

    public vlText? GachaOneBalloonText { get; set; }

    public vlText? GachaMultiBalloonText { get; set; }

    public Image? PointIconImage { get; set; }

    /// <summary>
    /// Receives the number of points the player holds.
    /// </summary>
    public vlText? PointText { get; set; }

    public SceneObject? GachaPointRoot { get; set; }

    /// <summary>
    /// Receives the points the multiple draw gives, not the player's balance, which goes to
    /// PointText.
    /// </summary>
    public vlText? CurrentGachaPointText { get; set; }

    public SceneObject? CurrentGachaPointRoot { get; set; }

    public Image? CurrentGachaPointImage { get; set; }

    public Transform? SwitchButtonParent { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = ShopLook.CellRoot("ShopCollaboGachaBannerComponent", Width, Height, ShopLook.Strip);
        var view = root.AddComponent<ShopCollaboGachaBannerComponent>();
        var picture = Box("Banner", root, 0f, 0f, Width, PictureHeight);
        DialogLook.Fill(picture, ShopLook.TabFace).RaycastTarget = false;
        view.ShopBanner = ShopQuorinBoxBannerComponent.Banner(UILayout.Stretched("BannerImage", picture));
        view.NameText = ShopLook.BannerName(ShopLook.BannerNameBox("NameText", picture, Width, 60f, 44f), 26f);
        view.CollabEndTimerText = Label(Box("CollabEndTimerText", picture, 8f, PictureHeight - 28f, 250f, 24f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.InfoButton = Button("InfoButton", picture, "", DialogLook.Frame, Width - 44f, 6f, 38f, 38f);
        // The button was made with an empty text, so its mark is a separate label stretched over
        // it.
        Label(UILayout.Stretched("Mark", view.InfoButton.SceneObject), 22f, Color.White).SetText("i");
        view.ChallengeParent = Box("ChallengeParent", picture, 8f, 8f, 44f, 44f);
        // Both lamps fill the same 44 by 44 box, so only one may show at a time; their sprites are
        // loaded later by the controller.
        view.ChallengeOn = UILayout.Stretched("ChallengeOn", view.ChallengeParent).AddComponent<Image>();
        view.ChallengeOff = UILayout.Stretched("ChallengeOff", view.ChallengeParent).AddComponent<Image>();
        view.GachaSequentialWinBalloon = Box("GachaSequentialWinBalloon", picture, 56f, 14f, 150f, 30f);
        DialogLook.Fill(view.GachaSequentialWinBalloon, Color.White).RaycastTarget = false;
        view.GachaSequentialWinNum = Label(UILayout.Stretched("GachaSequentialWinNum", view.GachaSequentialWinBalloon), 16f, DialogLook.Ink);
        view.GachaSequentialWinBalloon.SetActive(false);
        // Starts at 410 - 150 = 260, just clear of the timer text in the same row, which ends at 8
        // + 250 = 258.
        view.RemainRoot = Box("RemainRoot", picture, Width - 150f, PictureHeight - 28f, 142f, 24f);
        view.RemainLabelText = Label(Box("RemainLabelText", view.RemainRoot, 0f, 0f, 100f, 24f), 14f, Color.White, TextAnchor.MiddleRight);
        view.RemainNumText = Label(Box("RemainNumText", view.RemainRoot, 100f, 0f, 42f, 24f), 15f, Color.White);
        view.NoStockText = Label(Box("NoStockText", picture, 0f, 110f, Width, 30f), 20f, ShopLook.Mark);
        view.NoStockText.SceneObject.SetActive(false);
        view.CurrentGachaPointRoot = Box("CurrentGachaPointRoot", picture, 8f, 110f, 130f, 28f);
        view.CurrentGachaPointImage = Box("CurrentGachaPointImage", view.CurrentGachaPointRoot, 0f, 0f, 28f, 28f).AddComponent<Image>();
        view.CurrentGachaPointText = Label(Box("CurrentGachaPointText", view.CurrentGachaPointRoot, 30f, 0f, 100f, 28f), 15f, Color.White, TextAnchor.MiddleLeft);
        // Mirrors the counter on the left: it starts at 410 - 138 = 272 and, 130 wide, leaves the
        // same margin of 8 at the edge.
        view.GachaPointRoot = Box("GachaPointRoot", picture, Width - 138f, 110f, 130f, 28f);
        view.PointIconImage = Box("PointIconImage", view.GachaPointRoot, 0f, 0f, 28f, 28f).AddComponent<Image>();
        view.PointText = Label(Box("PointText", view.GachaPointRoot, 30f, 0f, 100f, 28f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.CurrentGachaPointRoot.SetActive(false);
        view.GachaPointRoot.SetActive(false);
        // Reaches from 170 + 16 = 186 to 282, within the banner's height of 290. The row itself
        // stays active; the controller hides the buttons inside it.
        var buttons = Box("OwnButtons", root, 0f, PictureHeight + 16f, Width, 96f);
        (view.Gacha1Button, view.Gacha1ButtonText, var icon1, var price1) = Own(buttons, "Gacha1Button", 20f);
        (view.GachaMultipleButton, view.GachaMultipleButtonText, var icon2, var price2) = Own(buttons, "GachaMultipleButton", 214f);
        // The order must match the controller's slots: single draw first, multiple draw second.
        view.UCoinIcons = [icon1, icon2];
        view.UCoinNumberTexts = [price1, price2];
        (view.RectGachaOneBalloonParent, view.GachaOneBalloonText) = Balloon(buttons, "RectGachaOneBalloonParent", 20f);
        (view.RectGachaMultiBalloonParent, view.GachaMultiBalloonText) = Balloon(buttons, "RectGachaMultiBalloonParent", 214f);
        // Starts at 178, 8 above the row of own buttons, and lies over it. Its height is taken
        // from the switch's own class, so a change there carries over to this place.
        view.SwitchButtonParent = Box("SwitchButtonParent", root, 0f, PictureHeight + 8f, Width, SwitchButtonForShopCollaboGachaBannerComponent.Height).Transform;
        // Added last so that it lies over the rest of the banner; as it takes no raycasts, the
        // buttons under the tint still receive taps.
        var mask = view.ForceSelectShopGachaMaskRect = UILayout.Stretched("ForceSelectShopGachaMaskRect", root);
        DialogLook.Fill(mask, ShopLook.Mark.WithAlpha(0.25f)).RaycastTarget = false;
        mask.SetActive(false);
        return root;
    }

    /// <summary>
    /// One draw button, 176 wide: at x = 20 and x = 214 the pair leaves a gap of 18 between them
    /// and 20 at either side of the 410-wide row.
    /// </summary>
    private static (vlButton, vlText, Transform, vlText) Own(SceneObject row, string name, float x)
    {
        var button = Button(name, row, "", DialogLook.Positive, x, 8f, 176f, 76f);
        // The helper's own label is switched off in favour of the separate label, icon and price
        // below. The child must be named "Text", or this line throws.
        button.Transform.Find("Text")!.SceneObject.SetActive(false);
        var text = Label(Box(name + "Text", button.SceneObject, 0f, 4f, 176f, 28f), 18f, Color.White);
        var icon = Box("UCoinIcon", button.SceneObject, 10f, 36f, 32f, 32f).Transform;
        var price = Label(Box("UCoinNumberText", button.SceneObject, 44f, 34f, 126f, 36f), 22f, Color.White);
        return (button, text, icon, price);
    }

    /// <summary>
    /// Reaches from -12 to 8 in the row, so it ends exactly where the button's top begins. It is a
    /// sibling of the button, not a child, so hiding the button does not hide it.
    /// </summary>
    private static (SceneObject, vlText) Balloon(SceneObject row, string name, float x)
    {
        var balloon = Box(name, row, x, -12f, 176f, 20f);
        DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
        var text = Label(UILayout.Stretched("Text", balloon), 11f, Color.White);
        balloon.SetActive(false);
        return (balloon, text);
    }
}
