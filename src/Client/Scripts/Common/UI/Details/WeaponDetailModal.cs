/*
 * Builds the weapon detail's object tree in code and exposes its parts to the controller that
 * draws and wires them. Build, registered under TemplateName, lays out the panel and puts the view
 * on the root; parts with a public setter are assigned there, while those with a private setter
 * are found again by name in Awake. A name given in Build must therefore match the string Awake
 * searches for. No weapon data is read here: texts, marks and button visibility are left to the
 * controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The weapon detail's view: the weapon's large picture with its equipped, NFT, first-holder and on-display
/// marks, its name, rarity and class, its passives by rarity, the notes that it cannot be sold or burnt, the
/// owned-count panel, the championship texts, and the rarity-up, information, burn and lock buttons.
/// </summary>
public sealed class WeaponDetailModal : Behaviour
{
    /// <summary>
    /// Build's Template attribute and the controller's Name both use this constant, so the modal is
    /// looked up under the name it is registered with.
    /// </summary>
    public const string TemplateName = "UI/XD/WeaponDetailModal";

    private const float PanelWidth = 500f;
    private const float PanelHeight = 860f;
    private const float EmbeddedIconScale = 0.55f;

    public vlButton? CloseButton { get; private set; }

    public vlText? WeaponNameText { get; private set; }

    public vlText? RarityNameText { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public Image? DetailWeaponIcon { get; private set; }

    public SceneObject? DetailStatusIcon { get; private set; }

    public SceneObject? DetailNftIcon { get; private set; }

    public SceneObject? OnDisplay { get; private set; }

    public vlButton? InfoButton { get; private set; }

    /// <summary>The weapon's icon-button, drawn with its marks; it takes no taps here.</summary>
    public EquipButtonComponent? EquipButton { get; private set; }

    public BurnUtil.BurnButton? BurnButton { get; private set; }

    public BattlePassLevelupView? BattlePassLevelupView { get; private set; }

    public UIPassiveByRarityComponents? Passives { get; set; }

    public Material? ExhibitMaterial { get; set; }

    public vlButton? RarityUpButton { get; set; }

    /// <summary>
    /// Opaque green by default; the controller uses it only while the parameter's Highlight is set.
    /// </summary>
    public Color HighLightColor { get; set; } = new(0f, 1f, 0f, 1f);

    public SceneObject? InitialHolderIcon { get; set; }

    /// <summary>
    /// Hidden at the start of each redraw and when the rarity-up menu opens; shown again from the
    /// stored rarity-up preview.
    /// </summary>
    public SceneObject? RarityUpEvent { get; set; }

    /// <summary>
    /// Stands for the current state, not the action: it is visible while the weapon is locked,
    /// reads "unlock", and a tap asks for the unlock.
    /// </summary>
    public vlButton? LockStatusButton { get; set; }

    /// <summary>
    /// The counterpart, visible while the weapon is unlocked; a tap asks for the lock.
    /// </summary>
    public vlButton? UnLockStatusButton { get; set; }

    public UIEquipPossessionInfo? PossessionInfo { get; set; }

    public vlText? ChampionshipText { get; set; }

    public SceneObject? LimitedFrame { get; set; }

    public SceneObject? LimitedFrameEpic { get; set; }

    /// <summary>
    /// Its active state is read back by the controller to decide whether the cannot-burn note gets
    /// an extra sentence.
    /// </summary>
    public SceneObject? CanNotBeExhibitedObj { get; set; }

    public SceneObject? CannotBeDisassembledObj { get; set; }

    public vlText? CannotBeDisassembledText { get; set; }

    /// <summary>Opens the level-up chain; shown only with the developer tools on.</summary>
    public vlButton? DeveloperLevelUpButton { get; set; }

    /// <summary>
    /// Looks parts up by object name through the whole tree. A part that is not found stays null,
    /// and the controller skips it.
    /// </summary>
    protected override void Awake()
    {
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CloseButton");
        WeaponNameText = ViewSearch.Deep<vlText>(Transform, "WeaponNameText");
        RarityNameText = ViewSearch.Deep<vlText>(Transform, "RarityNameText");
        ClassNameText = ViewSearch.Deep<vlText>(Transform, "ClassNameText");
        DetailWeaponIcon = ViewSearch.Deep<Image>(Transform, "DetailWeaponIcon");
        DetailStatusIcon = ViewSearch.Deep(Transform, "DetailStatusIcon")?.SceneObject;
        DetailNftIcon = ViewSearch.Deep(Transform, "DetailNftIcon")?.SceneObject;
        OnDisplay = ViewSearch.Deep(Transform, "OnDisplay")?.SceneObject;
        InfoButton = ViewSearch.Deep<vlButton>(Transform, "InfoButton");
        // Searched under the Weapon box, where Build places the icon; without that box EquipButton
        // stays null and is not drawn.
        if (ViewSearch.Deep(Transform, "Weapon") is { } weapon) EquipButton = ViewSearch.Deep<EquipButtonComponent>(weapon, "EquipButtonComponent");
        BurnButton = BurnUtil.BurnButton.CreateBurnButton(Transform);
        BattlePassLevelupView = BattlePassUtil.GetBattlePassLevelupView(Transform);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("WeaponDetailModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<WeaponDetailModal>();
        DialogLook.CloseButton(panel);
        var weapon = Box("Weapon", panel, 20f, 60f, 180f, 180f);
        DialogLook.Fill(weapon, Strip);
        // The 160-wide picture at offset 10 leaves a margin of 10 on each side of the 180-wide
        // box.
        Box("DetailWeaponIcon", weapon, 10f, 10f, 160f, 160f).AddComponent<Image>();
        view.InitialHolderIcon = CharmDetailModal.Mark(weapon, "InitialHolderIcon", 0f, 0f, "1st", Chosen);
        CharmDetailModal.Mark(weapon, "DetailStatusIcon", 0f, 150f, "EQUIPPED", Tab);
        CharmDetailModal.Mark(weapon, "DetailNftIcon", 120f, 0f, "NFT", Slot);
        CharmDetailModal.Mark(weapon, "OnDisplay", 0f, 76f, "ON SALE", Shortage);
        var icon = Resources.Load<Template>(EquipButtonComponentController.ItemViewTemplate)!.Instantiate(weapon.Transform);
        var corner = icon.RectTransform!;
        (corner.AnchorMin, corner.AnchorMax, corner.AnchoredPosition) = (new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-30f, 30f));
        // Shrinks the shared icon to 0.55 of its size so that it fits as a small inset over the
        // large picture.
        icon.Transform.LocalScale = new Vector3(EmbeddedIconScale);
        view.LimitedFrame = CharmDetailModal.Frame(weapon, "LimitedFrame");
        view.LimitedFrameEpic = CharmDetailModal.Frame(weapon, "LimitedFrameEpic");
        Label(Box("WeaponNameText", panel, 214f, 60f, 266f, 36f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("RarityNameText", panel, 214f, 100f, 266f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("ClassNameText", panel, 214f, 134f, 266f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.ChampionshipText = Label(Box("ChampionshipText", panel, 214f, 168f, 266f, 30f), 15f, Chosen, TextAnchor.MiddleLeft);
        // Takes an empty message key because its caption is fixed text, set on the label in the
        // next step.
        view.DeveloperLevelUpButton = Button("DeveloperLevelUpButton", panel, "", Slot, 370f, 200f, 54f, 44f, 14f);
        view.DeveloperLevelUpButton.GetComponentInChildren<Label>()!.Text = "Lv+";
        var info = Button("InfoButton", panel, "", Tab, 430f, 200f, 44f, 44f, 20f);
        info.GetComponentInChildren<Label>()!.Text = "i";
        view.Passives = CharmDetailModal.PassiveList(panel);
        view.CanNotBeExhibitedObj = CharmDetailModal.Note(panel, "CanNotBeExhibitedObj", 580f, "WEAPON_CAN_NOT_BE_EXHIBITED");
        // The text key is empty here because the controller formats this note at run time, through
        // the Text child taken below.
        view.CannotBeDisassembledObj = CharmDetailModal.Note(panel, "CannotBeDisassembledObj", 614f, "");
        view.CannotBeDisassembledText = view.CannotBeDisassembledObj.Transform.Find("Text")!.GetComponent<vlText>();
        var possession = Box("PossessionInfo", panel, 20f, 650f, 220f, 40f);
        view.PossessionInfo = possession.AddComponent<UIEquipPossessionInfo>();
        // The bottom row on the 500-wide panel: rarity-up spans 20 to 160, burn starts at 180 and
        // lock spans 340 to 480. The controller moves burn when rarity-up is hidden.
        view.RarityUpButton = Button("RarityUpButton", panel, "CHARM_BUTTON_RARITY_UP", DialogLook.Positive, 20f, 780f, 140f, 56f, 18f);
        view.RarityUpEvent = CharmDetailModal.Mark(view.RarityUpButton.SceneObject, "RarityUpEvent", 110f, -10f, "!", Shortage);
        BurnUtil.BurnButton.Build(panel, 180f, 780f);
        // Both lock buttons share one position, so at most one of them may be active at a time.
        view.LockStatusButton = Button("LockStatusButton", panel, "CHARM_BUTTON_UNLOCK", Chosen, 340f, 780f, 140f, 56f, 18f);
        view.UnLockStatusButton = Button("UnLockStatusButton", panel, "CHARM_BUTTON_LOCK", Tab, 340f, 780f, 140f, 56f, 18f);
        // Covers the bottom row's place from 20 to 480; the controller turns the row's buttons off
        // when a battle pass parameter is given.
        BattlePassLevelupView.Build(panel, 20f, 776f, 460f);
        return root;
    }
}
