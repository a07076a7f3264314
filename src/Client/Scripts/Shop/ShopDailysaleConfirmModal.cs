/*
 * Builds the exchange confirmation's object tree in code and keeps references to the parts its
 * controller fills in. Build creates the panel and stores each part in a property, so those
 * properties are null on an instance made any other way. The card, item and picture places overlap
 * near the top of the panel, and the controller fills one of them according to the offer. After a
 * card exchange the controller shows PurchasedObj where the buy button was and calls
 * AddSkillCardEffect on each tick of its add sequence.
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
/// The exchange confirmation's view: what the offer gives (a card with its copies against the next
/// level, an item, a token), its price on the buy button, and after a card exchange the add
/// sequence with its skip and leave buttons.
/// </summary>
public sealed class ShopDailysaleConfirmModal : Behaviour
{
    public const string TemplateName = "UI/XD/ShopDailysaleConfirmModal";

    public vlButton? CloseButton { get; set; }

    public vlText? NameText { get; set; }

    public SceneObject? ExpGaugeRoot { get; set; }

    public Slider? ExpGaugeSlider { get; set; }

    public vlText? ExpNumberText { get; set; }

    public vlText? ExpMaxNumberText { get; set; }

    public SceneObject? LevelUpIcon { get; set; }

    public Transform? SkillPosition { get; set; }

    public vlText? NumText { get; set; }

    public vlButton? OpenButton { get; set; }

    public Transform? PriceItemIconRoot { get; set; }

    public vlText? PriceText { get; set; }

    public Transform? ItemPosition { get; set; }

    public vlButton? PurchasedButton { get; set; }

    public SceneObject? PurchasedObj { get; set; }

    public Transform? LoopEffectTrans { get; set; }

    /// <summary>
    /// Seconds an effect stays before the controller updates the gauge and destroys it. This is
    /// longer than the interval between ticks, so effects overlap: at 0.5 and 0.1 about five are
    /// alive at once.
    /// </summary>
    public float AddSkillCardEffectTime { get; set; } = 0.5f;

    /// <summary>
    /// Seconds between two ticks of the add sequence. With these defaults ten copies start within
    /// about 1 second, and the last one is counted about 0.5 seconds later.
    /// </summary>
    public float AddSkillCardEffectInterval { get; set; } = 0.1f;

    public Image? ExpGaugeSliderWhiteMask { get; set; }

    public ShopIcon? ShopIcon { get; set; }

    public SceneObject? ShopIconRoot { get; set; }

    public vlButton? SkipButton { get; set; }

    /// <summary>The effect of one added card, under <see cref="LoopEffectTrans"/>.</summary>
    public SceneObject AddSkillCardEffect()
    {
        // LoopEffectTrans must be set here; the controller checks it before calling. The caller
        // owns the returned object and has to destroy it.
        var effect = Box("AddSkillCardEffect", LoopEffectTrans!.SceneObject, 0f, 0f, 90f, 90f);
        DialogLook.Fill(effect, ShopLook.Mark.WithAlpha(0.5f)).RaycastTarget = false;
        return effect;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopDailysaleConfirmModal");
        var view = root.AddComponent<ShopDailysaleConfirmModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(460f, 470f));
        view.CloseButton = DialogLook.CloseButton(panel);
        view.NameText = Label(Box("ItemNameText", panel, 20f, 24f, 420f, 40f), 22f, DialogLook.Ink);
        view.SkillPosition = Box("SkillCardIcon", panel, 170f, 76f, 120f, 120f).Transform;
        view.ItemPosition = Box("ItemPosition", panel, 170f, 76f, 120f, 120f).Transform;
        view.ShopIconRoot = Box("ShopIconRoot", panel, 150f, 76f, 160f, 120f);
        var picture = Box("ShopIcon", view.ShopIconRoot, 0f, 0f, 160f, 120f);
        picture.AddComponent<Image>().RaycastTarget = false;
        view.ShopIcon = picture.AddComponent<ShopIcon>();
        // Needs the Image added to the same object two lines earlier; without it GetComponent has
        // nothing to return.
        view.ShopIcon.Icon = picture.GetComponent<Image>();
        view.LoopEffectTrans = Box("LoopEffectTrans", panel, 185f, 90f, 90f, 90f).Transform;
        view.NumText = Label(Box("ItemNumberText", panel, 20f, 204f, 420f, 30f), 20f, DialogLook.Ink);
        view.ExpGaugeRoot = Box("PossessionGauge", panel, 80f, 242f, 300f, 22f);
        view.ExpGaugeSlider = DailySaleShopItemComponent.Gauge(view.ExpGaugeRoot);
        // Same 300 by 22 size as the gauge, so the flash covers its full width. It starts at alpha
        // 0 and the controller's pulse raises it to 0.37 and back.
        var mask = Box("ExpGaugeSliderWhiteMask", view.ExpGaugeRoot, 0f, 0f, 300f, 22f);
        view.ExpGaugeSliderWhiteMask = DialogLook.Fill(mask, Color.White.WithAlpha(0f));
        view.ExpGaugeSliderWhiteMask.RaycastTarget = false;
        // Right-aligned in the left half, while the maximum is left-aligned in the right half, so
        // both meet at x 150. The controller puts the slash in the second text: "3" and "/10" read
        // as 3/10.
        view.ExpNumberText = Label(Box("ExpNumberText", view.ExpGaugeRoot, 0f, 0f, 150f, 22f), 14f, Color.White, TextAnchor.MiddleRight);
        view.ExpMaxNumberText = Label(Box("ExpMaxNumberText", view.ExpGaugeRoot, 150f, 0f, 150f, 22f), 14f, Color.White, TextAnchor.MiddleLeft);
        // A child of the panel, just right of the gauge, which ends at 80 + 300 = 380. Hiding
        // ExpGaugeRoot therefore leaves it visible, and the controller switches the two
        // separately.
        view.LevelUpIcon = Box("LevelUPIcon", panel, 386f, 238f, 30f, 30f);
        DialogLook.Fill(view.LevelUpIcon, ShopLook.UCoin).RaycastTarget = false;
        view.OpenButton = Button("OpenButton", panel, "", DialogLook.Positive, 110f, 300f, 240f, 70f);
        view.PriceItemIconRoot = Box("PriceItemIcon", view.OpenButton.SceneObject, 14f, 17f, 36f, 36f).Transform;
        view.PriceText = Label(Box("OpenButtonText", view.OpenButton.SceneObject, 56f, 0f, 170f, 70f), 22f, Color.White);
        // Spans y 290 to 450 and so overlaps the buy button at 300 to 370; the controller hides
        // that button when it shows this box.
        view.PurchasedObj = Box("PurchasedObj", panel, 20f, 290f, 420f, 160f);
        view.PurchasedButton = Button("PurchasedButton", view.PurchasedObj, "COMMON_BUTTON_OK", DialogLook.Positive, 110f, 10f, 200f, 64f);
        // Hidden apart from its parent, so that showing PurchasedObj does not offer the leave
        // button until the add sequence has ended or there is nothing to count.
        view.PurchasedButton.SceneObject.SetActive(false);
        view.SkipButton = Button("SkipButton", view.PurchasedObj, "COMMON_BUTTON_SKIP", DialogLook.Negative, 110f, 84f, 200f, 56f);
        view.PurchasedObj.SetActive(false);
        return root;
    }
}
