/*
 * Lays out the skill card detail dialog and exposes its parts to the modal's controller. The parts
 * are bound in two ways: Build assigns those with a public setter directly, while Awake finds the
 * others by object name, so renaming an object in Build means changing its lookup too. Three
 * level-up buttons share one place in the panel, and the controller chooses which of them shows.
 * The view holds no card data and decides nothing about costs.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The skill card detail's view: the card's icon, name, level, class, rarity and kind, its effect text in a
/// scroll view, its detail picture, the level-up buttons with their gold (a greyed one when the copies are
/// short, one for the highest level), the anchor of the level-up pop-up and the championship note.
/// </summary>
public sealed class CardDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/CardDetailModal";

    public vlButton? CloseButton { get; private set; }

    public vlText? SkillCardNameText { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public SceneObject? Rarity { get; private set; }

    public vlText? RarityText { get; private set; }

    public SceneObject? Type { get; private set; }

    public vlText? TypeText { get; private set; }

    public vlButton? UpgradeButton { get; private set; }

    public vlText? GoldNumberText { get; private set; }

    public vlText? UpgradeText { get; private set; }

    public vlButton? UpgradeDisable { get; private set; }

    public vlText? GoldNumberDisableText { get; private set; }

    public vlText? UpgradeDisableText { get; private set; }

    public vlButton? UpgradeMax { get; private set; }

    public Image? SkillCardBg { get; private set; }

    /// <summary>
    /// The parent under which the controller creates the card's icon.
    /// </summary>
    public Transform? IconPosition { get; set; }

    public vlText? LevelText { get; set; }

    public vlText? EffectText { get; set; }

    public vlScrollView? EffectScroll { get; set; }

    /// <summary>
    /// The colour the effect text returns to when no enhancement tints it. Build sets it to white
    /// to match the label, and Awake takes it from the label again.
    /// </summary>
    public Color EffectDefaultColor { get; private set; } = DialogLook.Ink;

    /// <summary>
    /// It fills the same box on the upgrade button as the wild card icon, so the two would overlap
    /// if both were shown.
    /// </summary>
    public SceneObject? LevelUpIcon { get; set; }

    public SceneObject? WildCardLevelUpIcon { get; set; }

    /// <summary>
    /// Objects the controller switches on together when both gold and copies suffice; Build adds
    /// one glow.
    /// </summary>
    public List<SceneObject> LevelUpAnimations { get; } = [];

    public Transform? ConfirmationPivot { get; set; }

    public vlText? ChampionshipText { get; set; }

    /// <summary>The gold text's look when the player holds the gold, and when not.</summary>
    public Color GoldDefault { get; set; } = Color.White;

    public Color GoldNoCost { get; set; } = Color.FromHex("#FF5A5F");

    protected override void Awake()
    {
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CloseButton");
        SkillCardNameText = ViewSearch.Deep<vlText>(Transform, "SkillCardNameText");
        ClassNameText = ViewSearch.Deep<vlText>(Transform, "ClassNameText");
        Rarity = ViewSearch.Deep(Transform, "Rarity")?.SceneObject;
        // The rarity and kind labels are both called "Text", so each is looked up under its own
        // parent; a search by that name from the root could not tell them apart.
        RarityText = Rarity?.Transform.Find("Text")?.GetComponent<vlText>();
        Type = ViewSearch.Deep(Transform, "Type")?.SceneObject;
        TypeText = Type?.Transform.Find("Text")?.GetComponent<vlText>();
        UpgradeButton = ViewSearch.Deep<vlButton>(Transform, "UpgradeButton");
        GoldNumberText = ViewSearch.Deep<vlText>(Transform, "GoldNumberText");
        UpgradeText = ViewSearch.Deep<vlText>(Transform, "UpgradeText");
        UpgradeDisable = ViewSearch.Deep<vlButton>(Transform, "UpgradeDisable");
        GoldNumberDisableText = ViewSearch.Deep<vlText>(Transform, "GoldNumberDisableText");
        UpgradeDisableText = ViewSearch.Deep<vlText>(Transform, "UpgradeDisableText");
        UpgradeMax = ViewSearch.Deep<vlButton>(Transform, "UpgradeMax");
        SkillCardBg = ViewSearch.Deep<Image>(Transform, "SkillCardBg");
        // Without an effect label the colour keeps the value it already has.
        if (EffectText != null) EffectDefaultColor = EffectText.Label.Color;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CardDetailModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 820f));
        var view = root.AddComponent<CardDetailModal>();
        DialogLook.CloseButton(panel);
        // The picture is added before the icon and the texts that share its area, which puts it
        // ahead of them in the panel's child order. It has no sprite until the controller has
        // loaded one.
        Box("SkillCardBg", panel, 20f, 60f, 480f, 220f).AddComponent<Image>();
        view.IconPosition = Box("IconPosition", panel, 30f, 70f, 140f, 190f).Transform;
        Label(Box("SkillCardNameText", panel, 190f, 70f, 310f, 36f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.LevelText = Label(Box("LevelText", panel, 190f, 110f, 310f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("ClassNameText", panel, 190f, 144f, 310f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("Text", Box("Rarity", panel, 190f, 178f, 310f, 30f), 0f, 0f, 310f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("Text", Box("Type", panel, 190f, 212f, 310f, 30f), 0f, 0f, 310f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.ChampionshipText = Label(Box("ChampionshipText", panel, 20f, 290f, 480f, 30f), 15f, Chosen, TextAnchor.MiddleLeft);
        var effect = Box("EffectScroll", panel, 20f, 330f, 480f, 300f);
        DialogLook.Fill(effect, Strip);
        view.EffectScroll = GridScrollLook.Build(effect, new Vector2(460f, 600f), Vector2.Zero, new RectOffset(10, 10, 10, 10), 1);
        // The effect text has to sit in the object that scrolls, which is the one carrying the
        // grid layout. The grid's cell and the text box are both 460 by 600, so the text fills one
        // cell.
        var content = view.EffectScroll.GetComponentInChildren<GridLayoutGroup>()!.SceneObject;
        var text = Label(Box("EffectText", content, 0f, 0f, 460f, 600f), 17f, Color.White, TextAnchor.UpperLeft);
        text.Label.Wrap = true;
        view.EffectText = text;
        view.EffectDefaultColor = Color.White;
        // Half of the panel's width of 520, and at 660 between the scroll area, which ends at 630,
        // and the buttons, which start at 730.
        view.ConfirmationPivot = Point("ConfirmationPivot", panel, 260f, 660f).Transform;
        var upgrade = Button("UpgradeButton", panel, "", DialogLook.Positive, 140f, 730f, 240f, 64f, 18f);
        // The button's own caption stays blank because two labels replace it: the caption row from
        // 4 to 32 and the gold row from 32 to 60, within a height of 64.
        upgrade.GetComponentInChildren<Label>()!.Text = "";
        Label(Box("UpgradeText", upgrade.SceneObject, 0f, 4f, 240f, 28f), 18f, Color.White, TextAnchor.MiddleCenter, "SKILLCARD_BUTTON_LEVELUP");
        Label(Box("GoldNumberText", upgrade.SceneObject, 60f, 32f, 160f, 28f), 16f, Color.White, TextAnchor.MiddleLeft);
        view.LevelUpIcon = Icon(upgrade.SceneObject, "LevelUpIcon", Selection);
        view.WildCardLevelUpIcon = Icon(upgrade.SceneObject, "WildCardLevelUpIcon", Move);
        // Starting at -6 and measuring 252 by 76, the glow stands out 6 units on each side of the
        // 240 by 64 button. It takes no raycasts, so it does not catch the button's taps.
        var glow = Box("LevelUpGlow", upgrade.SceneObject, -6f, -6f, 252f, 76f);
        DialogLook.Fill(glow, Selection.WithAlpha(0.35f)).RaycastTarget = false;
        // As first sibling the glow comes before the labels and icons, so it does not cover them.
        glow.Transform.SetAsFirstSibling();
        view.LevelUpAnimations.Add(glow);
        // This has the same rectangle as UpgradeButton and starts inactive, as does UpgradeMax
        // below. Only UpgradeButton is active until the controller has looked at the card.
        var disabled = Button("UpgradeDisable", panel, "", DialogLook.Negative, 140f, 730f, 240f, 64f, 18f);
        disabled.GetComponentInChildren<Label>()!.Text = "";
        Label(Box("UpgradeDisableText", disabled.SceneObject, 0f, 4f, 240f, 28f), 18f, Color.White, TextAnchor.MiddleCenter, "SKILLCARD_BUTTON_LEVELUP");
        Label(Box("GoldNumberDisableText", disabled.SceneObject, 60f, 32f, 160f, 28f), 16f, Color.White, TextAnchor.MiddleLeft);
        disabled.SceneObject.SetActive(false);
        var max = Button("UpgradeMax", panel, "SKILLCARD_BUTTON_LEVEL_MAX", DialogLook.Negative, 140f, 730f, 240f, 64f, 18f);
        max.SceneObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// Places a coloured square in the gold row, left of the number that starts at 60. It ignores
    /// raycasts so that a tap on it still counts for the button.
    /// </summary>
    private static SceneObject Icon(SceneObject button, string name, Color colour)
    {
        var icon = Box(name, button, 20f, 32f, 28f, 28f);
        DialogLook.Fill(icon, colour).RaycastTarget = false;
        return icon;
    }
}
