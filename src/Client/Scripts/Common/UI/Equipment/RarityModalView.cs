/*
 * Gives the rarity views a common layout and common widget lookups. A derived view's template
 * calls BuildShared, which creates the root, adds the derived component, places the shared widgets
 * and returns the panel for further ones. Awake finds the shared widgets again by name, so the
 * names in both places must agree. Targets drives both sides: it sets how many AfterRarity slots
 * are built, what each aims at and how many are looked up.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// What the rarity-up and rarity update views share: the title, the base's rarity slot and the four
/// target slots, the base and material labels, the base's icon place, the caution, the rarity button and
/// the close button, found by their names when the view is created.
/// </summary>
public abstract class RarityModalView : Behaviour
{
    protected const float PanelWidth = 520f;
    protected const float PanelHeight = 720f;

    /// <summary>
    /// The order is the order on screen: UnCommon becomes AfterRarity1 and Legendary AfterRarity4.
    /// </summary>
    private static readonly Rarity[] Targets = [Rarity.UnCommon, Rarity.Rare, Rarity.Epic, Rarity.Legendary];

    public vlText? MessageText { get; private set; }

    public RarityUpInfo? BeforeRarity { get; private set; }

    public List<RarityUpInfo> AfterRarityInfoList { get; } = [];

    public vlText? BaseText { get; private set; }

    public vlText? MaterialText { get; private set; }

    public Transform? BaseIconPlace { get; private set; }

    public vlText? WarningText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public UIRarityUpButton? RarityUpButton { get; private set; }

    protected override void Awake()
    {
        MessageText = ViewSearch.Deep<vlText>(Transform, "MessageText");
        BeforeRarity = ViewSearch.Deep<RarityUpInfo>(Transform, "BeforeRarity");
        // Cleared so that a repeated call does not add the slots twice.
        AfterRarityInfoList.Clear();
        for (var i = 1; i <= Targets.Length; i++)
        {
            // A slot that is not found is skipped without a placeholder, so the ones after it move
            // up a position in the list. Code that needs a slot's rarity should read its
            // TargetRarity instead of relying on the position.
            if (ViewSearch.Deep<RarityUpInfo>(Transform, $"AfterRarity{i}") is { } slot) AfterRarityInfoList.Add(slot);
        }
        BaseText = ViewSearch.Deep<vlText>(Transform, "BaseText");
        MaterialText = ViewSearch.Deep<vlText>(Transform, "MaterialText");
        BaseIconPlace = ViewSearch.Deep(Transform, "BaseIconPlace");
        // The property and the object differ in name: the object is CautionText, as BuildShared
        // creates it.
        WarningText = ViewSearch.Deep<vlText>(Transform, "CautionText");
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CloseButton");
        RarityUpButton = ViewSearch.Deep<UIRarityUpButton>(Transform, "RarityupButton");
    }

    /// <summary>The shared widgets in a dialog panel; answers the panel for the view's own widgets.</summary>
    protected static SceneObject BuildShared<TView>(string name, out TView view) where TView : RarityModalView, new()
    {
        var root = DialogLook.Root(name);
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        // Added as the derived type, so one component carries both the shared properties and the
        // view's own.
        view = root.AddComponent<TView>();
        // Keeps the name it is given by DialogLook, and Awake relies on that name being
        // CloseButton.
        DialogLook.CloseButton(panel);
        Label(Box("MessageText", panel, 20f, 20f, 420f, 44f), 24f, DialogLook.Ink);
        Slot(panel, "BeforeRarity", 20f, Rarity.Common);
        Label(Box("Arrow", panel, 104f, 90f, 30f, 60f), 30f, DialogLook.Ink).Label.Text = "→";
        // Slots are 80 wide and 90 apart, starting at 150, 240, 330 and 420. The last ends at 500
        // in a panel 520 wide, so a fifth target would not fit at this spacing.
        for (var i = 0; i < Targets.Length; i++) Slot(panel, $"AfterRarity{i + 1}", 150f + i * 90f, Targets[i]);
        Label(Box("BaseText", panel, 20f, 190f, 480f, 28f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Box("BaseIconPlace", panel, 200f, 220f, 120f, 120f);
        Label(Box("MaterialText", panel, 20f, 350f, 480f, 28f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var caution = Label(Box("CautionText", panel, 20f, 560f, 480f, 40f), 15f, Shortage.WithAlpha(1f), TextAnchor.MiddleCenter);
        caution.Label.Wrap = true;
        // Starts hidden, so a view that has something to warn about must activate it as well as
        // set its text.
        caution.SceneObject.SetActive(false);
        var button = UIRarityUpButton.Build(panel, 120f, 620f);
        button.InitFromCache();
        return panel;
    }

    private static void Slot(SceneObject panel, string name, float x, Rarity target)
    {
        var slot = Box(name, panel, x, 80f, 80f, 100f);
        var info = slot.AddComponent<RarityUpInfo>();
        info.TargetRarity = target;
        // Each slot gets the icons of all rarities except Special, not just its target's. The
        // sprite name is built from the enum's number, so renumbering Rarity would change which
        // frame is loaded.
        info.RarityIconDataList = [.. Enum.GetValues<Rarity>().Where(r => r != Rarity.Special)
            .Select(r => new RarityUpInfo.RarityIconData(r, UiArt.Sprite($"equip_frame_{(int)r}")))];
        var icon = Box("RarityIcon", slot, 20f, 0f, 40f, 40f);
        info.RarityIcon = icon.AddComponent<Image>();
        // Placed at -20, to the left of the slot itself: for the slot at 240 it covers 220 to 240.
        // It starts hidden, as a separator is only wanted between alternatives.
        var or = Box("OrText", slot, -20f, 0f, 20f, 40f);
        Label(or, 14f, DialogLook.Ink).Label.Text = "or";
        or.SetActive(false);
        info.OrTextObject = or;
        // The number and its percent part share the slot's width, 54 + 26 = 80. They sit under one
        // parent so that the whole rate can be shown or hidden through RateTextObject.
        var rate = Box("RateText", slot, 0f, 44f, 80f, 40f);
        info.RarityUpRateText = Label(Box("RarityUpRateText", rate, 0f, 0f, 54f, 40f), 20f, DialogLook.Ink, TextAnchor.MiddleRight);
        info.RarityUpPercentText = Label(Box("RarityUpPercentText", rate, 54f, 0f, 26f, 40f), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        rate.SetActive(false);
        info.RateTextObject = rate;
    }
}
