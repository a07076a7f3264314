/*
 * Builds the chest confirmation in code and keeps its parts as properties, which
 * ShopTreasureConfirmModalController fills from the offer. Two templates share one Build, and its
 * flag decides which parts exist: the skill form gets the banner and the card row, the default
 * form the chest icon. The parts a form lacks stay null, so code that fills the view must allow
 * for that. The parts for special cases (the U-coin group, its balloon and the two count marks)
 * are built inactive and wait for the controller to switch them on.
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
/// The chest offer's confirmation: the chest or its banner, its name, the gold and skill-card ranges,
/// the chest count, the price on the open button or the two-cost switch under it, and the U-coin
/// group that tells which of the player's U-coins can pay. The skill shop's form shows the banner
/// and the card range.
/// </summary>
public sealed class ShopTreasureConfirmModal : Behaviour
{
    /// <summary>
    /// The controller's Name picks this template for ComponentType.SkillGold and the default one
    /// for the other kinds, so a new kind gets the default form unless Name changes too.
    /// </summary>
    public const string SkillGoldTemplateName = "UI/XD/ShopTreasureConfirmModal";
    public const string TemplateName = "UI/Common/ShopTreasureConfirmModal";

    public vlButton? CloseButton { get; set; }

    public vlText? NameText { get; set; }

    public vlText? GoldNumText { get; set; }

    public vlText? SkillNumText { get; set; }

    public vlButton? OpenButton { get; set; }

    public Transform? PriceItemIconRoot { get; set; }

    public vlText? PriceText { get; set; }

    /// <summary>
    /// Null in the default form, where TreasureChestIcon takes its place in the same picture box.
    /// </summary>
    public TreasureBannerPlate? TreasureBanner { get; set; }

    /// <summary>
    /// Null in the skill form.
    /// </summary>
    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public vlText? TreasureNameText { get; set; }

    public vlText? DescriptionText { get; set; }

    public vlText? GachaButtonText { get; set; }

    public SceneObject? Gacha11ButtonImage { get; set; }

    public SceneObject? Gacha15ButtonImage { get; set; }

    public SceneObject? GoldContents { get; set; }

    /// <summary>
    /// Built together with SkillNumText in the skill form and null otherwise, so the card range is
    /// written through a null check.
    /// </summary>
    public SceneObject? CardContents { get; set; }

    /// <summary>
    /// Stays empty until the controller creates the two-cost switch in it.
    /// </summary>
    public Transform? SwitchButtonParent { get; set; }

    public SceneObject? RectUcoinDescriptionContent { get; set; }

    public vlText? UcoinCanBeExchangeForCashInfoText { get; set; }

    public vlText? UcoinCanBeExchangeForCashCoinNumText { get; set; }

    public vlText? UcoinCanNotBeExchangeForCashInfoText { get; set; }

    public vlText? UcoinCanNotBeExchangeForCashCoinNumText { get; set; }

    public vlText? UcoinCautionText { get; set; }

    public SceneObject? RectExUcoinBalloon { get; set; }

    public vlText? ExUcoinBalloonText { get; set; }

    public TreasureChestIcon? ExchangeUcoinShowIcon { get; set; }

    [Template(SkillGoldTemplateName)]
    private static SceneObject BuildSkillGold() => Build(skillGold: true);

    [Template(TemplateName)]
    private static SceneObject BuildDefault() => Build(skillGold: false);

    /// <summary>
    /// Positions below are relative to the 500 by 700 panel with y running down, so a row that
    /// moves or grows has to be checked against the next one's y.
    /// </summary>
    private static SceneObject Build(bool skillGold)
    {
        var root = DialogLook.Root("ShopTreasureConfirmModal");
        var view = root.AddComponent<ShopTreasureConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 700f));
        view.CloseButton = DialogLook.CloseButton(panel);
        view.NameText = Label(Box("NameText", panel, 20f, 20f, 400f, 40f), 24f, DialogLook.Ink);
        var picture = Box("Picture", panel, 150f, 66f, 200f, 160f);
        // The backing is decoration and must not take taps.
        DialogLook.Fill(picture, DeckLook.Strip).RaycastTarget = false;
        if (skillGold)
        {
            var banner = UILayout.Stretched("TreasureBanner", picture);
            view.TreasureBanner = banner.AddComponent<TreasureBannerPlate>();
            view.TreasureBanner.Icon = banner.AddComponent<Image>();
            view.TreasureBanner.Icon.PreserveAspect = true;
            view.TreasureBanner.Icon.RaycastTarget = false;
            // Starts disabled, so nothing is drawn in the box before a banner is there.
            view.TreasureBanner.Icon.Enabled = false;
        }
        else
        {
            view.TreasureChestIcon = Chest(UILayout.Stretched("TreasureChestIcon", picture));
        }
        view.TreasureNameText = Label(Box("TreasureNameText", panel, 20f, 232f, 460f, 30f), 20f, DialogLook.Ink);
        view.DescriptionText = Label(Box("DescriptionText", panel, 20f, 262f, 460f, 26f), 16f, DialogLook.Frame);
        // The label and the number are children of this row, so switching the row off hides both
        // when the chest gives no gold.
        view.GoldContents = Box("GoldContents", panel, 40f, 292f, 420f, 34f);
        Label(Box("GoldLabel", view.GoldContents, 0f, 0f, 160f, 34f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "SHOP_TREASURE_GOLD_LABEL");
        view.GoldNumText = Label(Box("GoldNumberText", view.GoldContents, 160f, 0f, 260f, 34f), 20f, DialogLook.Ink, TextAnchor.MiddleRight);
        // Only the skill form counts cards: the shops choose it for a chest that gives gold or cards, and the gachas' chests give units, weapons and charms.
        if (skillGold)
        {
            view.CardContents = Box("CardContents", panel, 40f, 328f, 420f, 34f);
            Label(Box("CardLabel", view.CardContents, 0f, 0f, 160f, 34f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "SHOP_TREASURE_CARD_LABEL");
            view.SkillNumText = Label(Box("CardNumberText", view.CardContents, 160f, 0f, 260f, 34f), 20f, DialogLook.Ink, TextAnchor.MiddleRight);
        }
        // Built in both forms, because the controller switches the group and its balloon on or off
        // for any kind.
        UcoinGroup(view, panel);
        view.OpenButton = Button("OpenButton", panel, "", DialogLook.Positive, 110f, 600f, 280f, 76f);
        // The button's own caption is switched off, as the price and count labels below replace
        // it. The lookup relies on the button having a child named "Text" and would fail without
        // one.
        view.OpenButton.Transform.Find("Text")!.SceneObject.SetActive(false);
        view.PriceItemIconRoot = Box("PriceItemIcon", view.OpenButton.SceneObject, 12f, 32f, 36f, 36f).Transform;
        view.PriceText = Label(Box("OpenButtonText", view.OpenButton.SceneObject, 52f, 32f, 220f, 40f), 24f, Color.White);
        view.GachaButtonText = Label(Box("GachaButtonText", view.OpenButton.SceneObject, 0f, 2f, 280f, 30f), 20f, Color.White);
        // Both marks sit in the same corner, so at most one may be active; the controller's
        // ChestCount keeps to that.
        view.Gacha11ButtonImage = Mark("Gacha11ButtonImage", view.OpenButton.SceneObject, ShopLook.Mark);
        view.Gacha15ButtonImage = Mark("Gacha15ButtonImage", view.OpenButton.SceneObject, ShopLook.Gold);
        // Spans y 560 to 690 and so lies over the open button at 600 to 676, which is why the
        // controller hides that button when it puts a switch here.
        view.SwitchButtonParent = Box("SwitchButtonParent", panel, 20f, 560f, 460f, 130f).Transform;
        return root;
    }

    /// <summary>
    /// Creates the group's parts and stores them on the view. The rows are neutral slots: the
    /// controller decides by kind which balance and message go into the upper and the lower pair.
    /// </summary>
    private static void UcoinGroup(ShopTreasureConfirmModal view, SceneObject panel)
    {
        var group = view.RectUcoinDescriptionContent = Box("RectUcoinDescriptionContent", panel, 20f, 370f, 460f, 180f);
        DialogLook.Fill(group, DialogLook.Field).RaycastTarget = false;
        view.ExchangeUcoinShowIcon = Chest(Box("ExchangeUcoinShowIcon", group, 8f, 8f, 60f, 60f));
        view.UcoinCanBeExchangeForCashInfoText = Label(Box("UcoinCanBeExchangeForCashInfoText", group, 76f, 8f, 380f, 28f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.UcoinCanBeExchangeForCashCoinNumText = Label(Box("UcoinCanBeExchangeForCashCoinNumText", group, 76f, 36f, 380f, 24f), 15f, DialogLook.Frame, TextAnchor.MiddleLeft);
        view.UcoinCanNotBeExchangeForCashInfoText = Label(Box("UcoinCanNotBeExchangeForCashInfoText", group, 76f, 64f, 380f, 28f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.UcoinCanNotBeExchangeForCashCoinNumText = Label(Box("UcoinCanNotBeExchangeForCashCoinNumText", group, 76f, 92f, 380f, 24f), 15f, DialogLook.Frame, TextAnchor.MiddleLeft);
        view.UcoinCautionText = DialogLook.Text(Box("UcoinCautionText", group, 8f, 120f, 444f, 56f), 14f, TextAnchor.UpperLeft, DialogLook.Frame);
        // A child of the panel and not of the group, whose bottom edge at 550 it overlaps from
        // 540. Hiding the group therefore doesn't hide the balloon, and both need switching.
        var balloon = view.RectExUcoinBalloon = Box("RectExUcoinBalloon", panel, 260f, 540f, 220f, 30f);
        DialogLook.Fill(balloon, ShopLook.UCoin).RaycastTarget = false;
        view.ExUcoinBalloonText = Label(UILayout.Stretched("ExUcoinBalloonText", balloon), 14f, Color.White);
        // Both start hidden, so an offer of an unrestricted kind shows neither.
        group.SetActive(false);
        balloon.SetActive(false);
    }

    /// <summary>A chest picture filling its box.</summary>
    public static TreasureChestIcon Chest(SceneObject box)
    {
        // The component sits on the box and its image on a stretched child, so the box alone sets
        // the size and the picture keeps its proportions inside it.
        var icon = box.AddComponent<TreasureChestIcon>();
        icon.Icon = UILayout.Stretched("Icon", box).AddComponent<Image>();
        icon.Icon.PreserveAspect = true;
        icon.Icon.RaycastTarget = false;
        icon.Icon.Enabled = false;
        return icon;
    }

    /// <summary>The corner mark of an 11- or 15-chest draw.</summary>
    public static SceneObject Mark(string name, SceneObject button, Color color)
    {
        // Ends at x 276 of the 280 wide button and starts 10 above its top edge, so it sticks out
        // over the corner.
        var mark = Box(name, button, 236f, -10f, 40f, 24f);
        DialogLook.Fill(mark, color).RaycastTarget = false;
        mark.SetActive(false);
        return mark;
    }
}
