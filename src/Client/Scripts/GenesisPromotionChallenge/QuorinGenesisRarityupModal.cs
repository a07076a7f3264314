/*
 * Builds the promotion challenge dialog and gives typed access to its widgets. Build and its
 * helpers create named objects under a panel, and Awake finds most of them again by path, so the
 * names in the two halves are a contract: renaming an object on one side leaves its property null
 * without an error. The unit list is the exception, as Build assigns it directly. The view holds
 * no promotion logic; it exposes texts, icons, anchors and buttons for other code to fill and
 * listen to.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The promotion challenge's view: the base and material icons, the status of the unit the challenge
/// produces with its chance in the title, what a failure gives back, the list of producible units, the
/// help, explanation and pick-up buttons, the normal and insured challenge buttons with their switch
/// anchors, and the notes.
/// </summary>
public sealed class QuorinGenesisRarityupModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinGenesisRarityupModal";

    /// <summary>
    /// Sets both the cell size and the height of the list: 96 + 16 = 112, enough for one row of
    /// cells to be seen at a time.
    /// </summary>
    public const float CellSize = 96f;

    private const float Width = 520f;
    private const float Height = 940f;

    /// <summary>One challenge button: its root, price icon and count, the anchor of its cost pop-up (beside it) and the button.</summary>
    public sealed class ChallengeButtonBase
    {
        /// <summary>
        /// Root and Button come from the same object, so hiding Root hides the button together with
        /// its price icon and count, but not ConfirmationViewPos, which sits beside it.
        /// </summary>
        public SceneObject? Root { get; init; }

        public Transform? ItemIcon { get; init; }

        public vlText? ItemNumText { get; init; }

        public Transform? ConfirmationViewPos { get; init; }

        public vlButton? Button { get; init; }
    }

    public Transform? BaseCharaIconPos { get; private set; }

    public Transform? MaterialCharaIconPos { get; private set; }

    /// <summary>
    /// Set by Build rather than looked up in Awake, which is why its setter is public while those
    /// of the looked-up widgets are private.
    /// </summary>
    public vlScrollView? ClassUpUnitListScrollView { get; set; }

    public vlText? SuccessTitleText { get; private set; }

    public ClassIcon? ClassIcon { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public GenesisIcon? GenesisIcon { get; private set; }

    public SceneObject? RarityRoot { get; private set; }

    public vlText? RarityText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? HpText { get; private set; }

    public vlText? AtkText { get; private set; }

    public vlText? SpdText { get; private set; }

    public SceneObject? EarnLvNoneRoot { get; private set; }

    public vlText? EarnLvText { get; private set; }

    /// <summary>
    /// EarnRoot and EarnRate are the same object, once as the thing to show or hide and once as its
    /// text.
    /// </summary>
    public SceneObject? EarnRoot { get; private set; }

    public vlText? EarnRate { get; private set; }

    public vlText? ChargeText { get; private set; }

    public vlSlider? ChargeGauge { get; private set; }

    /// <summary>
    /// A child of the status list and not of the gauge row, so it can stay visible while
    /// ChargeGaugeParent is hidden.
    /// </summary>
    public SceneObject? ChargeOffIcon { get; private set; }

    public SceneObject? ChargeGaugeParent { get; private set; }

    public Transform? FailedItemIcon { get; private set; }

    public vlText? FailedItemNumText { get; private set; }

    public SceneObject? FailedCoinRoot { get; private set; }

    public SceneObject? FailedNftText { get; private set; }

    public vlButton? InfoButton { get; private set; }

    public vlButton? RarityUpInfoButton { get; private set; }

    public vlButton? MaterialButton { get; private set; }

    public vlButton? PickUpInfoButton { get; private set; }

    public vlButton? CancelButton { get; private set; }

    /// <summary>
    /// Starts as an empty instance, so the property itself is not null before Awake, though its
    /// members are.
    /// </summary>
    public ChallengeButtonBase ChallengeButton { get; private set; } = new();

    public ChallengeButtonBase InsuredChallengeButton { get; private set; } = new();

    public Transform? ChallengeSwitchButtonParent { get; private set; }

    public Transform? InsuredChallengeSwitchButtonParent { get; private set; }

    public vlText? CautionNoteText { get; private set; }

    public vlText? GcoinNoteText { get; private set; }

    public SceneObject? PickupUI { get; private set; }

    /// <summary>The view's own animator: its opening and closing.</summary>
    public ViewAnimator? Animator { get; private set; }

    /// <summary>The earn rate's colour loop: to the second colour, a pause, back to the first, a pause.</summary>
    public Color GradientColor1 { get; set; } = Color.FromHex("#FFD166");

    /// <summary>
    /// With the defaults one full round of the loop takes 0.8 + 0.3 + 0.8 + 0.3 = 2.2.
    /// </summary>
    public float GradientDuration1 { get; set; } = 0.8f;

    public float GradientInterval1 { get; set; } = 0.3f;

    public Color GradientColor2 { get; set; } = Color.FromHex("#06D6A0");

    public float GradientDuration2 { get; set; } = 0.8f;

    public float GradientInterval2 { get; set; } = 0.3f;

    /// <summary>
    /// Resolves the widgets by the paths that Build, Status, Failed and ChallengeLook lay out. The
    /// objects must exist when this runs, and Build adds this component before it makes the
    /// children.
    /// </summary>
    protected override void Awake()
    {
        // Gives null both when the path is missing and when the object lacks the component, so
        // users of these properties have to allow for null.
        T? C<T>(string path) where T : Component => Find(path)?.GetComponent<T>();
        BaseCharaIconPos = Find("BaseCharaIconPos");
        MaterialCharaIconPos = Find("MaterialCharaIconPos");
        SuccessTitleText = C<vlText>("SuccessTitleText");
        ClassIcon = C<ClassIcon>("ClassIcon");
        ClassNameText = C<vlText>("ClassNameText");
        GenesisIcon = C<GenesisIcon>("Rarity/GenesisIcon");
        RarityRoot = Find("Rarity")?.SceneObject;
        RarityText = C<vlText>("Rarity/RarityNameText");
        LvText = C<vlText>("StatusList/Lv/LvNumberText");
        HpText = C<vlText>("StatusList/Hp/HpNumberText");
        AtkText = C<vlText>("StatusList/Atk/AtkNumberText");
        SpdText = C<vlText>("StatusList/Spd/SpdNumberText");
        EarnLvNoneRoot = Find("StatusList/EarnLv/EarnLvNone")?.SceneObject;
        EarnLvText = C<vlText>("StatusList/EarnLv/EarnLvNumberText");
        EarnRoot = Find("StatusList/EarnText")?.SceneObject;
        EarnRate = C<vlText>("StatusList/EarnText");
        ChargeText = C<vlText>("StatusList/ChargeGauge/ChargeNumberText");
        // The name occurs twice on purpose: the outer ChargeGauge is the row, the inner one the
        // track that carries the slider.
        ChargeGauge = C<vlSlider>("StatusList/ChargeGauge/ChargeGauge");
        ChargeGaugeParent = Find("StatusList/ChargeGauge")?.SceneObject;
        ChargeOffIcon = Find("StatusList/ChargeOffIcon")?.SceneObject;
        FailedCoinRoot = Find("Failed/FailedCoinRoot")?.SceneObject;
        FailedItemIcon = Find("Failed/FailedCoinRoot/FailedItemIcon");
        FailedItemNumText = C<vlText>("Failed/FailedCoinRoot/FailedItemNumText");
        FailedNftText = Find("Failed/FailedNftText")?.SceneObject;
        InfoButton = C<vlButton>("InfoButton");
        RarityUpInfoButton = C<vlButton>("RarityUpInfoButton");
        MaterialButton = C<vlButton>("MaterialButton");
        PickUpInfoButton = C<vlButton>("PickupUI/PickUpInfoButton");
        PickupUI = Find("PickupUI")?.SceneObject;
        CancelButton = C<vlButton>("CancelButton");
        ChallengeButton = Challenge("ChallengeButton");
        InsuredChallengeButton = Challenge("InsuredChallengeButton");
        ChallengeSwitchButtonParent = Find("ChallengeSwitchButtonParent");
        InsuredChallengeSwitchButtonParent = Find("InsuredChallengeSwitchButtonParent");
        CautionNoteText = C<vlText>("CautionNoteText");
        GcoinNoteText = C<vlText>("GcoinNoteText");
        Animator = GetComponent<ViewAnimator>();
    }

    /// <summary>
    /// Paths are relative to the dialog panel, so the panel under the root has to be named Panel
    /// for any lookup to succeed.
    /// </summary>
    private Transform? Find(string path) => Transform.Find("Panel/" + path);

    /// <summary>
    /// The icon and count are children of the button, hence the slash in their paths. The pop-up
    /// anchor is a sibling whose name merely starts with the button's: for "ChallengeButton" it is
    /// "ChallengeButtonConfirmationViewPos".
    /// </summary>
    private ChallengeButtonBase Challenge(string name) => new()
    {
        Root = Find(name)?.SceneObject,
        ItemIcon = Find(name + "/ItemIcon"),
        ItemNumText = Find(name + "/ItemNumText")?.GetComponent<vlText>(),
        ConfirmationViewPos = Find(name + "ConfirmationViewPos"),
        Button = Find(name)?.GetComponent<vlButton>(),
    };

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinGenesisRarityupModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        var view = root.AddComponent<QuorinGenesisRarityupModal>();
        Label(Box("TitleText", panel, 20f, 12f, 400f, 40f), 24f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUORIN_GENESIS_RARITY_UP_MODAL_TITLE");
        SmallButton(panel, "InfoButton", "?", 410f, 12f);
        SmallButton(panel, "RarityUpInfoButton", "i", 460f, 12f);
        Slot(panel, "BaseCharaIconPos", 20f, 60f);
        Label(Box("Plus", panel, 136f, 100f, 30f, 40f), 28f, DialogLook.Ink).Label.Text = "+";
        Slot(panel, "MaterialCharaIconPos", 170f, 60f);
        Button("MaterialButton", panel, "QUORIN_GENESIS_RARITY_UP_MODAL_MATERIAL_BUTTON", Tab, 170f, 190f, 110f, 36f, 16f);
        // The pick-up button is placed inside this box, so hiding PickupUI removes the caption and
        // the button together; its path in Awake therefore starts with PickupUI.
        var pickup = Box("PickupUI", panel, 300f, 60f, 200f, 40f);
        DialogLook.Fill(pickup, Chosen);
        Label(Box("Text", pickup, 0f, 0f, 150f, 40f), 16f, Color.White, TextAnchor.MiddleCenter, "QUORIN_GENESIS_RARITY_UP_MODAL_PICKUP");
        SmallButton(pickup, "PickUpInfoButton", "i", 155f, 2f);
        Status(panel);
        Failed(panel);
        var listObject = Box("ClassUpUnitList", panel, 16f, 560f, Width - 32f, CellSize + 16f);
        DialogLook.Fill(listObject, Strip);
        view.ClassUpUnitListScrollView = GridScrollLook.Build(listObject, new Vector2(CellSize, CellSize), new Vector2(2f, 2f), new RectOffset(4, 4, 4, 4), 5);
        // Made without a text key, unlike the note below it, because the wording depends on the
        // challenges offered: GenesisPromotionPrices.CautionKey has one key for both, one for
        // insured only and one for normal only. Wrapping lets a long note use the height of 36.
        Label(Box("CautionNoteText", panel, 20f, 676f, Width - 40f, 36f), 15f, Color.FromHex("#D62839"), TextAnchor.MiddleLeft).Label.Wrap = true;
        Label(Box("GcoinNoteText", panel, 20f, 712f, Width - 40f, 22f), 14f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUORIN_GENESIS_RARITY_UP_MODAL_GCOIN_NOTE_TEXT");
        ChallengeLook(panel, "ChallengeButton", "QUORIN_GENESIS_RARITY_UP_MODAL_CHALLENGE_BUTTON_VER_2", SwitchButtonForQuorinGenesisRarityupModalComponent.Orange, 270f);
        ChallengeLook(panel, "InsuredChallengeButton", "QUORIN_GENESIS_RARITY_UP_MODA_INSURED_CHALLENGE_BUTTON", DialogLook.Positive, 20f);
        // These empty parents have the same x, y and width as the two challenge buttons, so a
        // switch button put in one lands exactly where the plain button was. Move a button and its
        // parent together.
        Box("ChallengeSwitchButtonParent", panel, 270f, 740f, 230f, 110f);
        Box("InsuredChallengeSwitchButtonParent", panel, 20f, 740f, 230f, 110f);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(200f, 52f));
        return root;
    }

    /// <summary>
    /// The mark is written straight onto the button's label instead of through a text key. This
    /// relies on Button creating a Label child; without one the call would throw.
    /// </summary>
    private static void SmallButton(SceneObject parent, string name, string mark, float x, float y) =>
        Button(name, parent, "", Tab, x, y, 40f, 36f, 20f).GetComponentInChildren<Label>()!.Text = mark;

    /// <summary>
    /// Frame and anchor are separate objects at the same place, because scaling the anchor would
    /// shrink the background too. Only the anchor carries the plain name that Awake looks up.
    /// Content 165 wide is drawn at 165 × 0.66, about 109, and so fits the 110 frame.
    /// </summary>
    private static void Slot(SceneObject panel, string name, float x, float y)
    {
        var slot = Box(name + "Frame", panel, x, y, 110f, 124f);
        DialogLook.Fill(slot, Strip);
        // The unit icon-button is larger than the slot: drawn at two thirds.
        Box(name, panel, x, y, 110f, 124f).Transform.LocalScale = new Vector3(0.66f);
    }

    private static void Status(SceneObject panel)
    {
        Label(Box("SuccessTitleText", panel, 20f, 234f, Width - 40f, 32f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        // ClassEmblem has to leave a ClassIcon component on this very box, and GenesisMark a
        // GenesisIcon on its own, since Awake asks those objects for them.
        CharaDetailModal.ClassEmblem(Box("ClassIcon", panel, 20f, 269f, 26f, 26f));
        Label(Box("ClassNameText", panel, 52f, 268f, 168f, 28f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var rarity = Box("Rarity", panel, 230f, 268f, 270f, 28f);
        CharaDetailModal.GenesisMark(Box("GenesisIcon", rarity, 0f, 3f, 38f, 22f));
        Label(Box("RarityNameText", rarity, 44f, 0f, 226f, 28f), 18f, Chosen, TextAnchor.MiddleLeft);
        var status = Box("StatusList", panel, 20f, 300f, Width - 40f, 150f);
        DialogLook.Fill(status, Strip);
        Row(status, "Lv", "DECK_STATUS_LV", 0, 0);
        Row(status, "Hp", "DECK_STATUS_HP", 1, 0);
        Row(status, "Atk", "DECK_STATUS_ATK", 0, 1);
        Row(status, "Spd", "DECK_STATUS_SPD", 1, 1);
        var earn = Row(status, "EarnLv", "DECK_STATUS_EARN", 0, 2);
        // Lies over the EarnLv number in the same value column, so the dash and the number are
        // meant to be shown one at a time.
        Label(Box("EarnLvNone", earn, 90f, 0f, 130f, 30f), 16f, Color.White, TextAnchor.MiddleRight).Label.Text = "-";
        // Placed by hand on the grid that Row uses: column 1, row 2 gives x = 10 + 230 = 240 and y
        // = 4 + 60 = 64. ChargeOffIcon likewise takes the value column of column 1, row 3, at 240
        // + 90 = 330 and 94.
        Label(Box("EarnText", status, 240f, 64f, 220f, 30f), 18f, Selection, TextAnchor.MiddleLeft);
        var charge = Row(status, "ChargeGauge", "DECK_STATUS_CHARGE", 0, 3);
        var track = Box("ChargeGauge", charge, 90f, 22f, 130f, 6f);
        DialogLook.Fill(track, Backdrop);
        var fill = UILayout.Stretched("Fill", track);
        fill.AddComponent<Image>().Color = Move.WithAlpha(1f);
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        // The slider only displays the charge; the player cannot drag it.
        slider.Interactable = false;
        Label(Box("ChargeOffIcon", status, 330f, 94f, 130f, 30f), 16f, Color.White.WithAlpha(0.6f)).Label.Text = "OFF";
    }

    /// <summary>
    /// Lays out one caption and value cell in a grid with steps of 230 across and 30 down: Spd at
    /// column 1, row 1 lands at 240, 34. The value is 22 high in a row of 30, which leaves the
    /// charge row space for its track at 22 to 28.
    /// </summary>
    private static SceneObject Row(SceneObject status, string name, string captionKey, int column, int row)
    {
        var box = Box(name, status, 10f + column * 230f, 4f + row * 30f, 220f, 30f);
        Label(Box("Caption", box, 0f, 0f, 90f, 30f), 15f, Color.White.WithAlpha(0.75f), TextAnchor.MiddleLeft, captionKey);
        // The names must match the paths in Awake: "Hp" gives "HpNumberText", while the gauge row
        // is the one exception and gives "ChargeNumberText".
        Label(Box(name == "ChargeGauge" ? "ChargeNumberText" : name + "NumberText", box, 90f, 0f, 130f, 22f), 17f, Color.White, TextAnchor.MiddleRight);
        return box;
    }

    /// <summary>
    /// The returned item and the NFT text start at the same point, 10, 34, and would overlap if
    /// both were visible, so the code using the view has to choose one.
    /// </summary>
    private static void Failed(SceneObject panel)
    {
        var failed = Box("Failed", panel, 20f, 460f, Width - 40f, 90f);
        DialogLook.Fill(failed, Cell);
        Label(Box("Caption", failed, 10f, 4f, 200f, 26f), 16f, Color.White, TextAnchor.MiddleLeft, "QUORIN_GENESIS_RARITY_UP_MODAL_FAILED_TITLE");
        var coin = Box("FailedCoinRoot", failed, 10f, 34f, 300f, 50f);
        Box("FailedItemIcon", coin, 0f, 0f, 50f, 50f).Transform.LocalScale = new Vector3(0.45f);
        Label(Box("FailedItemNumText", coin, 60f, 0f, 220f, 50f), 20f, Color.White, TextAnchor.MiddleLeft);
        Label(Box("FailedNftText", failed, 10f, 34f, 460f, 50f), 16f, Color.White, TextAnchor.MiddleLeft, "QUORIN_GENESIS_RARITY_UP_MODAL_FAILED_NFT_TEXT");
    }

    private static void ChallengeLook(SceneObject panel, string name, string key, Color color, float x)
    {
        var button = Button(name, panel, key, color, x, 740f, 230f, 84f, 18f);
        // The caption moves to the top edge to keep the lower part, from 44 down, free for the
        // price icon and count.
        button.GetComponentInChildren<Label>()!.Alignment = TextAnchor.UpperCenter;
        Box("ItemIcon", button.SceneObject, 40f, 44f, 32f, 32f).Transform.LocalScale = new Vector3(0.3f);
        Label(Box("ItemNumText", button.SceneObject, 80f, 44f, 140f, 34f), 20f, Color.White, TextAnchor.MiddleLeft);
        // Beside the button, not in it: the button is hidden while a switch button takes its place.
        Point(name + "ConfirmationViewPos", panel, x + 115f, 730f);
    }
}
