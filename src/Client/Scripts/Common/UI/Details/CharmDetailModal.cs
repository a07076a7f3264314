/*
 * Lays out the charm detail dialog in code and keeps references to its widgets. Build creates the
 * object tree and assigns the widgets whose properties have a public setter, while Awake fills the
 * others by searching the tree for the names Build gave, so such a name has to change in both
 * methods together. PassiveList, Mark, Frame and Note make the repeated pieces, and the last three
 * return them hidden. No game rule is decided here: CharmDetailModalController fills the texts,
 * chooses which pieces are visible and handles the clicks.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charm detail's view: the charm's picture with its equipped, NFT, first-holder and on-display
/// marks, its name, rarity (icon and text), series and kind, the passives of its series by rarity with
/// the two- and three-piece set texts, the notes that it cannot be sold or burnt, the owned-count panel
/// and the championship texts, and the rarity-up, burn and lock buttons. Widgets are found by their
/// names when the view is created; the rest is set by the template.
/// </summary>
public sealed class CharmDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/CharmDetailModal";

    private const float PanelWidth = 500f;
    private const float PanelHeight = 860f;

    /// <summary>
    /// Ordered from Legendary down to Common. Build derives each icon's colour from its index and
    /// Awake picks the icons by fixed index, so reordering the array would give icons the wrong
    /// colour and property.
    /// </summary>
    private static readonly string[] RarityIcons = ["RarityIcon_Legendary", "RarityIcon_Epic", "RarityIcon_Rare", "RarityIcon_Uncommon", "RarityIcon_Common"];

    public SceneObject? EquipComponent { get; private set; }

    public UIPassiveByRarityComponents? Passives { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public vlText? NameText { get; private set; }

    public vlText? RarityText { get; private set; }

    public vlText? SeriesText { get; private set; }

    public vlText? KindText { get; private set; }

    public Image? Icon { get; private set; }

    public SceneObject? EquipedIcon { get; private set; }

    public SceneObject? NFTIcon { get; private set; }

    public SceneObject? ExhibitDisplay { get; private set; }

    public SceneObject? RarityIcon_Legendary { get; private set; }

    public SceneObject? RarityIcon_Epic { get; private set; }

    public SceneObject? RarityIcon_Rare { get; private set; }

    public SceneObject? RarityIcon_Uncommon { get; private set; }

    public SceneObject? RarityIcon_Common { get; private set; }

    public vlText? Passive2SetText { get; private set; }

    public vlText? Passive3SetText { get; private set; }

    public BurnUtil.BurnButton? BurnButton { get; private set; }

    public BattlePassLevelupView? BattlePassLevelupView { get; private set; }

    /// <summary>
    /// The controller puts this on the charm picture while the on-display bit is set, and resets
    /// the picture's material to null otherwise.
    /// </summary>
    public Material? ExhibitMaterial { get; set; }

    /// <summary>
    /// Opaque green by default. It replaces white on the rarity text and the passives while the
    /// controller's Highlight flag is set.
    /// </summary>
    public Color HighLightColor { get; set; } = new(0f, 1f, 0f, 1f);

    public vlButton? RarityUpButton { get; set; }

    public SceneObject? InitialHolderIcon { get; set; }

    public SceneObject? RarityUpEvent { get; set; }

    public UIEquipPossessionInfo? RarityUp { get; set; }

    public vlText? ChampionshipText { get; set; }

    public SceneObject? LimitedFrame { get; set; }

    public SceneObject? LimitedFrameEpic { get; set; }

    /// <summary>
    /// Visible while the charm is locked, so its caption offers to unlock and its click runs
    /// Unlock. LockExeStatusButton is the counterpart for an unlocked charm.
    /// </summary>
    public vlButton? LockingStatusButton { get; set; }

    public vlButton? LockExeStatusButton { get; set; }

    public SceneObject? CanNotBeExhibitedObj { get; set; }

    public SceneObject? CannotBeDisassembledObj { get; set; }

    public vlText? CannotBeDisassembledText { get; set; }

    protected override void Awake()
    {
        // A name that is not found, or an object without the wanted component, gives null instead
        // of an exception. A misspelt name therefore shows up as a widget that stays empty,
        // because the controller skips null widgets.
        SceneObject? Named(string name) => ViewPath.FindDeep(Transform, name)?.SceneObject;
        vlText? Text(string name) => Named(name)?.GetComponent<vlText>();
        EquipComponent = Named("Charm");
        Passives = Named("PassiveList1")?.GetComponent<UIPassiveByRarityComponents>();
        CloseButton = Named("CloseButton")?.GetComponent<vlButton>();
        NameText = Text("CharmNameText");
        RarityText = Text("RarityNameText");
        SeriesText = Text("SeriesNameText");
        KindText = Text("TypeNameText");
        Icon = Named("CharmIcon")?.GetComponent<Image>();
        EquipedIcon = Named("DetailStatusIcon");
        NFTIcon = Named("DetailNftIcon");
        ExhibitDisplay = Named("OnDisplay");
        RarityIcon_Legendary = Named(RarityIcons[0]);
        RarityIcon_Epic = Named(RarityIcons[1]);
        RarityIcon_Rare = Named(RarityIcons[2]);
        RarityIcon_Uncommon = Named(RarityIcons[3]);
        RarityIcon_Common = Named(RarityIcons[4]);
        Passive2SetText = Text("2SetPassiveDetailText");
        Passive3SetText = Text("3SetPassiveDetailText");
        // The burn button and the battle pass view are resolved from this transform by their own
        // helpers, which are paired with the two Build calls made for them in the template.
        BurnButton = BurnUtil.BurnButton.CreateBurnButton(Transform);
        BattlePassLevelupView = BattlePassUtil.GetBattlePassLevelupView(Transform);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CharmDetailModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<CharmDetailModal>();
        DialogLook.CloseButton(panel);
        var charm = Box("Charm", panel, 20f, 60f, 180f, 180f);
        DialogLook.Fill(charm, Strip);
        var icon = Box("CharmIcon", charm, 10f, 10f, 160f, 160f);
        icon.AddComponent<Image>();
        view.InitialHolderIcon = Mark(charm, "InitialHolderIcon", 0f, 0f, "1st", Chosen);
        Mark(charm, "DetailStatusIcon", 0f, 150f, "EQUIPPED", Tab);
        Mark(charm, "DetailNftIcon", 120f, 0f, "NFT", Slot);
        Mark(charm, "OnDisplay", 0f, 76f, "ON SALE", Shortage);
        // Both frames cover the whole charm box and are switched on together for a Limited
        // championship deck, so their translucent colours lie on top of each other.
        view.LimitedFrame = Frame(charm, "LimitedFrame");
        view.LimitedFrameEpic = Frame(charm, "LimitedFrameEpic");
        Label(Box("CharmNameText", panel, 214f, 60f, 266f, 36f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var rarity = Box("Rarity", panel, 214f, 100f, 266f, 30f);
        // The rarity's name is white or a light rarity colour: it stands on a dark strip, not on the light panel.
        DialogLook.Fill(rarity, Strip);
        // Index 0 takes Legendary's colour, index 1 the rarity value one lower, and so on to index
        // 4. The five boxes share one position, which works because the controller hides them all
        // before showing one.
        for (var i = 0; i < RarityIcons.Length; i++) DialogLook.Fill(Box(RarityIcons[i], rarity, 0f, 3f, 24f, 24f), RarityLook.Colour(Rarity.Legendary - i));
        Label(Box("RarityNameText", rarity, 30f, 0f, 236f, 30f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("SeriesNameText", panel, 214f, 134f, 266f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        Label(Box("TypeNameText", panel, 214f, 168f, 266f, 30f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft);
        view.ChampionshipText = Label(Box("ChampionshipText", panel, 214f, 202f, 266f, 30f), 15f, Chosen, TextAnchor.MiddleLeft);
        // Awake looks the same list up again as PassiveList1, so the property ends up depending on
        // that name, not just on this assignment.
        view.Passives = PassiveList(panel);
        Label(Box("2SetPassiveDetailText", panel, 20f, 470f, 460f, 50f), 15f, DialogLook.Ink, TextAnchor.UpperLeft).Label.Wrap = true;
        Label(Box("3SetPassiveDetailText", panel, 20f, 524f, 460f, 50f), 15f, DialogLook.Ink, TextAnchor.UpperLeft).Label.Wrap = true;
        view.CanNotBeExhibitedObj = Note(panel, "CanNotBeExhibitedObj", 580f, "CHARM_CAN_NOT_BE_EXHIBITED");
        view.CannotBeDisassembledObj = Note(panel, "CannotBeDisassembledObj", 614f, "");
        // The child must keep the name Text that Note gives it; the lookup is not null-checked
        // here and would throw. The note starts with an empty key because the controller writes
        // its text when it shows it.
        view.CannotBeDisassembledText = view.CannotBeDisassembledObj.Transform.Find("Text")!.GetComponent<vlText>();
        var possession = Box("RarityUp", panel, 20f, 650f, 220f, 40f);
        view.RarityUp = possession.AddComponent<UIEquipPossessionInfo>();
        view.RarityUpButton = Button("RarityUpButton", panel, "CHARM_BUTTON_RARITY_UP", DialogLook.Positive, 20f, 780f, 140f, 56f, 18f);
        // The mark is 60 wide and starts at 110 on a button 140 wide, so it reaches 30 past the
        // button's edge.
        view.RarityUpEvent = Mark(view.RarityUpButton.SceneObject, "RarityUpEvent", 110f, -10f, "!", Shortage);
        BurnUtil.BurnButton.Build(panel, 180f, 780f);
        // Both lock buttons occupy the same rectangle. SetLockStatus in the controller shows one
        // and hides the other, so they should not be made visible separately.
        view.LockingStatusButton = Button("LockingStatusButton", panel, "CHARM_BUTTON_UNLOCK", Chosen, 340f, 780f, 140f, 56f, 18f);
        view.LockExeStatusButton = Button("LockExeStatusButton", panel, "CHARM_BUTTON_LOCK", Tab, 340f, 780f, 140f, 56f, 18f);
        // This view spans the row that holds the rarity-up, burn and lock buttons. The controller
        // hides those three when a battle pass parameter is present, which keeps them from
        // overlapping.
        BattlePassLevelupView.Build(panel, 20f, 776f, 460f);
        return root;
    }

    /// <summary>
    /// Position and width can vary by caller, but the height is fixed for five rows: the last
    /// starts at 6 + 4 * 40 = 166 and ends at 204, inside the 206 of the list. More rows need a
    /// taller box.
    /// </summary>
    internal static UIPassiveByRarityComponents PassiveList(SceneObject panel, float x = 20f, float y = 256f, float width = 460f)
    {
        var list = Box("PassiveList1", panel, x, y, width, 206f);
        DialogLook.Fill(list, Strip);
        var rows = list.AddComponent<UIPassiveByRarityComponents>();
        List<UIPassiveByRarityComponent> made = [];
        for (var i = 0; i < 5; i++)
        {
            var row = Box($"Passive{i + 1}", list, 8f, 6f + i * 40f, width - 16f, 38f);
            var component = row.AddComponent<UIPassiveByRarityComponent>();
            // Rows carry the rarity values 1 to 5 from top to bottom, the opposite direction to
            // RarityIcons.
            component.Rarity = (Rarity)(i + 1);
            // The text starts at 30 to leave room for the lock mark, and its width of width - 46
            // ends exactly at the row's edge, since the row is width - 16 wide.
            component.PassiveName = Label(Box("PassiveNameText", row, 30f, 0f, width - 46f, 38f), 14f, Color.White, TextAnchor.MiddleLeft);
            component.PassiveName.Label.Wrap = true;
            var lockMark = Box("LockIcon", row, 0f, 9f, 20f, 20f);
            DialogLook.Fill(lockMark, Backdrop);
            component.LockView = lockMark;
            made.Add(component);
        }
        rows.Passives = [.. made];
        return rows;
    }

    internal static SceneObject Mark(SceneObject parent, string name, float x, float y, string caption, Color color)
    {
        var mark = Box(name, parent, x, y, 60f, 24f);
        DialogLook.Fill(mark, color);
        Label(UILayout.Stretched("Text", mark), 13f, Color.White).Label.Text = caption;
        // Hidden from the start, so a mark appears only after code that knows the charm's state
        // switches it on.
        mark.SetActive(false);
        return mark;
    }

    internal static SceneObject Frame(SceneObject parent, string name)
    {
        var frame = UILayout.Stretched(name, parent);
        var image = DialogLook.Fill(frame, Chosen.WithAlpha(0.35f));
        // The frame lies over the charm box, so it must not take the pointer from what is beneath
        // it.
        image.RaycastTarget = false;
        frame.SetActive(false);
        return frame;
    }

    /// <summary>
    /// Callers rely on the child being called Text when they want to change the wording later.
    /// </summary>
    internal static SceneObject Note(SceneObject panel, string name, float y, string key)
    {
        var note = Box(name, panel, 20f, y, 460f, 30f);
        Label(UILayout.Stretched("Text", note), 14f, Shortage.WithAlpha(1f), TextAnchor.MiddleLeft, key);
        note.SetActive(false);
        return note;
    }
}
