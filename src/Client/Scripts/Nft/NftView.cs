/*
 * Builds the NFT screen in code and holds the handles a controller needs to drive it. Build makes
 * the root and its backdrop, attaches the component, then lets Tab add one button-and-grid pair
 * per tab and Controls add the row of shared buttons, and both leave what they made in the
 * component's properties. Tabs share one rectangle for their grids, and the unit controls overlap
 * the lock controls, so whoever drives the view must show one set at a time. The bulk-burn button
 * is different: Controls builds only its objects, and Awake wraps them by looking up their path.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The NFT collection's view: five tabs (units, weapons, charms, boxes, capsules), each with its own grid
/// and nothing-to-show text; the sort and filter buttons, the skill-view toggle and movie button of the unit
/// tab, and the lock selection and bulk-burn button of the weapon and charm tabs. The footer goes below.
/// </summary>
public sealed class NftView : Behaviour
{
    public const string TemplateName = "UI/XD/NftView";
    public const string BulkBurnButtonName = "BatchProcessingBurnButton";
    /// <summary>
    /// Relative to the view's own transform. The first part must equal the name Controls gives the
    /// holder box and the second the name it passes to the button's Build, or the lookup in Awake
    /// has nothing to find.
    /// </summary>
    public const string BulkBurnButtonPath = "BatchProcessingBurn/" + BulkBurnButtonName;

    /// <summary>
    /// Leaves room for the rows above: the lock area and bulk-burn box start at 136 and are 56
    /// high, so they end at 192, 4 short of the grid.
    /// </summary>
    private const float GridTop = 196f;
    private const float GridBottom = 100f;

    /// <summary>One tab: its button, check mark, badge, grid and empty text, and how many cells its list pools.</summary>
    public sealed class SwitchTab
    {
        public vlButton? Button { get; init; }

        public SceneObject? Check { get; init; }

        public SceneObject? Badge { get; init; }

        public vlScrollView? ScrollView { get; init; }

        public SceneObject? NothingText { get; init; }

        /// <summary>
        /// Handed to MakeReuseScroll as the pool size for units, weapons and charms. The box and
        /// capsule lists size their pool from NftViewController.BoxCellLimit, which is also 40.
        /// </summary>
        public int ProvisionItemLimit { get; init; } = 30;
    }

    /// <summary>
    /// Position is meaning here: the controller indexes this list with the number of its
    /// ViewSelectTabType, so entry 0 must be units and entry 4 capsules.
    /// </summary>
    public List<SwitchTab> Tabs { get; } = [];

    public vlButton? FilterButton { get; set; }

    public SceneObject? FilterOnParent { get; set; }

    public vlButton? SortButton { get; set; }

    public vlText? SortText { get; set; }

    public vlButton? MovieButton { get; set; }

    public vlText? MovieText { get; set; }

    public SceneObject? BatchProcessingBurn { get; set; }

    public vlToggle? SkillViewToggle { get; set; }

    public BoxItemLockController? BoxItemLockController { get; set; }

    /// <summary>
    /// Null until Awake has run, so callers reach it with a null check.
    /// </summary>
    public BurnUtil.BurnButton? BatchProcessingBurnButton { get; private set; }

    protected override void Awake() => BatchProcessingBurnButton = BurnUtil.BurnButton.CreateBurnButton(BulkBurnButtonPath, Transform);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("NftView", null);
        UILayout.Stretched("BackGroundImage", root).AddComponent<Image>().Color = Backdrop;
        var view = root.AddComponent<NftView>();
        // The order must follow ViewSelectTabType, because the loop index becomes the tab's place
        // in Tabs and also decides its cell size in Tab.
        string[] keys = ["NFT_TAB_UNIT", "NFT_TAB_WEAPON", "NFT_TAB_CHARM", "NFT_TAB_NFT_BOX", "NFT_TAB_CAPSULE"];
        for (var i = 0; i < keys.Length; i++) view.Tabs.Add(Tab(root, i, keys[i]));
        Controls(root, view);
        return root;
    }

    private static SwitchTab Tab(SceneObject root, int index, string key)
    {
        const float width = 104f;
        // Tabs are laid out with a 2 unit gap: index 0 starts at x = 8, index 1 at 8 + 106 = 114,
        // and index 4 at 432, ending at 536.
        var button = Button("Tab" + index, root, key, DeckLook.Tab, 8f + index * (width + 2f), 16f, width, 56f, 18f);
        var check = Box("Check", button.SceneObject, 0f, 50f, width, 6f);
        // The mark and the badge lie on top of the button, so they are kept out of pointer hits.
        DialogLook.Fill(check, Chosen).RaycastTarget = false;
        var badge = Box("Badge", button.SceneObject, width - 18f, 4f, 14f, 14f);
        DialogLook.Fill(badge, Shortage.WithAlpha(1f)).RaycastTarget = false;
        var listObject = Box("List" + index, root, 8f, GridTop, Screen.DefaultWidth - 16f, Screen.DefaultHeight - GridTop - GridBottom);
        DialogLook.Fill(listObject, Strip);
        // Indexes 3 and 4 are the boxes and capsules, which use the box cell's own size and a
        // limit of 40. A tab inserted before them would shift this test.
        var boxes = index >= 3;
        var cell = boxes ? new Vector2(NftBoxButtonComponent.Width, NftBoxButtonComponent.Height) : new Vector2(156f, 196f);
        var scroll = GridScrollLook.Build(listObject, cell, new Vector2(10f, 10f), new RectOffset(12, 12, 10, 10), 3);
        var nothing = Box("NothingText", listObject, 0f, 120f, Screen.DefaultWidth - 16f, 60f);
        Label(nothing, 22f, Color.White, TextAnchor.MiddleCenter, "NFT_LIST_NOTHING_TEXT");
        // Hidden until a list build finds no entries; each build sets it again for its own tab.
        nothing.SetActive(false);
        return new SwitchTab { Button = button, Check = check, Badge = badge, ScrollView = scroll, NothingText = nothing, ProvisionItemLimit = boxes ? 40 : 30 };
    }

    private static void Controls(SceneObject root, NftView view)
    {
        // Built without a message key because the caption depends on the tab and its sort order;
        // UpdateSortText fills it in.
        view.SortButton = Button("SortButton", root, "", DeckLook.Tab, 8f, 82f, 170f, 48f, 17f);
        view.SortText = view.SortButton.Transform.Find("Text")!.GetComponent<vlText>();
        // The rename comes after the lookup by "Text" above; the other way round, that lookup
        // would find no child and fail.
        view.SortButton.Transform.Find("Text")!.SceneObject.Name = "SortText";
        view.FilterButton = Button("FilterButton", root, "DECK_UNIT_FILTER", DeckLook.Tab, 186f, 82f, 120f, 48f, 17f);
        view.FilterOnParent = Box("FilterOn", view.FilterButton.SceneObject, 102f, 4f, 14f, 14f);
        DialogLook.Fill(view.FilterOnParent, Chosen).RaycastTarget = false;
        view.FilterOnParent.SetActive(false);
        // Also built without a caption, which SetupView sets when the screen opens.
        view.MovieButton = Button("MovieButton", root, "", Strip, 314f, 82f, 218f, 48f, 15f);
        view.MovieText = view.MovieButton.Transform.Find("Text")!.GetComponent<vlText>();
        view.SkillViewToggle = SkillToggle(root);
        view.BoxItemLockController = LockArea(root);
        view.BatchProcessingBurn = Box("BatchProcessingBurn", root, 386f, 136f, 146f, 56f);
        BurnUtil.BurnButton.Build(view.BatchProcessingBurn, 0f, 0f, BulkBurnButtonName, "NFT_BULK_BURN_BUTTON");
    }

    private static vlToggle SkillToggle(SceneObject root)
    {
        // Shares its place with the lock area (both start at x = 8, in the row at about y = 136).
        // The controller shows this one on the unit tab and the lock area on the weapon and charm
        // tabs.
        var toggleObject = Box("SkillViewToggle", root, 8f, 138f, 180f, 48f);
        toggleObject.AddComponent<Image>().Color = Color.Clear;
        var box = Box("Box", toggleObject, 4f, 8f, 32f, 32f);
        DialogLook.Fill(box, Strip);
        var check = Box("Check", box, 6f, 6f, 20f, 20f);
        DialogLook.Fill(check, Chosen);
        // Starts hidden to match the skill view being off at first; as toggleObjectOn it is the
        // object that stands for the on state.
        check.SetActive(false);
        var toggle = toggleObject.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        Label(Box("Text", toggleObject, 42f, 0f, 138f, 48f), 17f, Color.White, TextAnchor.MiddleLeft, "DECK_UNIT_SKILL_VIEW");
        return toggle;
    }

    private static BoxItemLockController LockArea(SceneObject root)
    {
        var area = Box("BoxItemLock", root, 8f, 136f, 370f, 56f);
        var lockController = area.AddComponent<BoxItemLockController>();
        // Start and Selecting fill the same rectangle, and their first buttons have the same
        // position and size, so showing both contents at once would put the execute button over
        // the start button.
        lockController.StartContent = Box("Start", area, 0f, 0f, 370f, 56f);
        lockController.StartButton = Button("LockStartButton", lockController.StartContent, "NFT_LOCK_SELECT_START", DeckLook.Tab, 0f, 4f, 170f, 48f, 17f);
        lockController.SelectingContent = Box("Selecting", area, 0f, 0f, 370f, 56f);
        lockController.ExeButton = Button("LockExeButton", lockController.SelectingContent, "NFT_LOCK_SELECT_EXE", Chosen, 0f, 4f, 170f, 48f, 17f);
        lockController.CancelButton = Button("LockCancelButton", lockController.SelectingContent, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 180f, 4f, 170f, 48f, 17f);
        return lockController;
    }
}
