/*
 * Lays out the skill card collection screen and holds the references its controller works with.
 * Build, registered under TemplateName, creates the tree and stores the filter mark, toggle, movie
 * button and scroll view on the component. The sort and filter buttons and the sort text are
 * instead looked up by object name in Awake, so those names must agree in both places. The view
 * makes no decisions itself: SkillCardViewController attaches the listeners, sets the texts and
 * fills the grid.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The skill card collection's view: the sort and filter buttons (a mark while a filter narrows the list),
/// the level-up toggle, the video button and the recycled grid of skill card icons.
/// </summary>
public sealed class SkillCardView : Behaviour
{
    public const string TemplateName = "UI/XD/SkillCardView";
    public const float CellWidth = 150f;
    public const float CellHeight = 200f;
    public const int Columns = 3;

    /// <summary>
    /// Leaves 8 below the toggle row, which ends at 88 + 44 = 132.
    /// </summary>
    private const float GridTop = 140f;
    private const float GridBottom = 100f;

    public vlText? SortText { get; private set; }

    public vlButton? SortButton { get; private set; }

    public vlButton? FilterButton { get; private set; }

    public SceneObject? FilterOnRoot { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? MovieButton { get; set; }

    public vlText? MovieText { get; set; }

    public vlToggle? LevelUpToggle { get; set; }

    protected override void Awake()
    {
        SortButton = ViewSearch.Deep<vlButton>(Transform, "SortButton");
        SortText = ViewSearch.Deep<vlText>(Transform, "SortText");
        FilterButton = ViewSearch.Deep<vlButton>(Transform, "FilterButton");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("SkillCardView", null);
        UILayout.Stretched("BackGroundImage", root).AddComponent<Image>().Color = Backdrop;
        var view = root.AddComponent<SkillCardView>();
        var sort = Button("SortButton", root, "", Tab, 8f, 24f, 200f, 56f, 17f);
        // The button's own label is renamed because Awake searches for "SortText"; without this
        // the sort order's text would have no target.
        sort.GetComponentInChildren<Label>()!.SceneObject.Name = "SortText";
        var filter = Button("FilterButton", root, "DECK_UNIT_FILTER", Tab, 216f, 24f, 120f, 56f, 17f);
        var on = Box("FilterOn", filter.SceneObject, 102f, 4f, 14f, 14f);
        // The mark lies on the filter button, so it must not take the taps meant for the button.
        DialogLook.Fill(on, Chosen).RaycastTarget = false;
        on.SetActive(false);
        view.FilterOnRoot = on;
        view.LevelUpToggle = BuildLevelUpToggle(root);
        // The 160 wide button plus a margin of 8 gives the 168 taken from the right edge.
        view.MovieButton = Button("MovieButton", root, "", Slot, Screen.DefaultWidth - 168f, 24f, 160f, 56f, 15f);
        view.MovieText = view.MovieButton.GetComponentInChildren<vlText>();
        var list = Box("List", root, 8f, GridTop, Screen.DefaultWidth - 16f, Screen.DefaultHeight - GridTop - GridBottom);
        DialogLook.Fill(list, Strip);
        // Three cells of 150, two gaps of 10 and 27 on either side add up to a width of 524. A
        // change to the cell width or column count has to be balanced against the side padding.
        view.ScrollView = GridScrollLook.Build(list, new Vector2(CellWidth, CellHeight), new Vector2(10f, 10f), new RectOffset(27, 27, 10, 10), Columns);
        return root;
    }

    /// <summary>The level-up filter, on a row of its own under the sort and filter buttons, clear of the movie button.</summary>
    private static vlToggle BuildLevelUpToggle(SceneObject root)
    {
        var box = Box("LevelUpToggle", root, 8f, 88f, 200f, 44f);
        DialogLook.Fill(box, Tab);
        var toggle = box.AddComponent<vlToggle>();
        var check = Box("Checkmark", box, 8f, 8f, 28f, 28f);
        DialogLook.Fill(check, Selection).RaycastTarget = false;
        toggle.ToggleType = vlToggle.Type.Object;
        // The toggle shows its on state through this object, so the check mark needs no code in
        // the controller.
        toggle.toggleObjectOn = check;
        Label(Box("Text", box, 40f, 0f, 156f, 44f), 15f, Color.White, TextAnchor.MiddleLeft, "SKILLCARD_TOGGLE_LEVELUP");
        check.SetActive(false);
        return toggle;
    }
}
