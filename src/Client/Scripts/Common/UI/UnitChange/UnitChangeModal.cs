using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The unit picker's view: its title, the sort and filter buttons (with the mark that a filter is on),
/// the skill overlay toggle and the scrolling grid of unit icons in three columns over a background
/// that closes the unit choice menu. The buttons and the background are found by their names.
/// </summary>
public sealed class UnitChangeModal : Behaviour
{
    public const string TemplateName = "UI/XD/UnitChangeModal";

    public const float CellWidth = 156f;
    public const float CellHeight = 196f;

    private const float PanelWidth = 520f;
    private const float PanelHeight = 880f;

    public vlButton? CloseButton { get; private set; }

    public vlButton? SortButton { get; private set; }

    public vlText? SortText { get; private set; }

    public vlButton? FilterButton { get; private set; }

    /// <summary>Its tap closes the unit choice menu.</summary>
    public vlButton? MenuCloseButton { get; private set; }

    /// <summary>Shown while some filter group is narrowed.</summary>
    public SceneObject? FilterSelectedButtonParent { get; set; }

    /// <summary>Where the unit choice menu opens.</summary>
    public RectTransform? UnitListPos { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlToggle? SkillViewToggle { get; set; }

    protected override void Awake()
    {
        CloseButton = Transform.Find("Panel/CloseButton")?.GetComponent<vlButton>();
        SortButton = Transform.Find("Panel/SortButton")?.GetComponent<vlButton>();
        SortText = Transform.Find("Panel/SortButton/SortText")?.GetComponent<vlText>();
        FilterButton = Transform.Find("Panel/FilterButton")?.GetComponent<vlButton>();
        MenuCloseButton = Transform.Find("Panel/CommonBg")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UnitChangeModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<UnitChangeModal>();
        var background = Box("CommonBg", panel, 0f, 0f, PanelWidth, PanelHeight);
        background.AddComponent<Image>().Color = Color.Clear;
        background.AddComponent<vlButton>().OnClickSE = SoundSettings.UI_SE.None;
        Label(Box("TitleText", panel, 20f, 18f, 380f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, "DECK_UNIT_CHANGE_TITLE");
        DialogLook.CloseButton(panel);
        var sort = Button("SortButton", panel, "", Tab, 20f, 72f, 170f, 48f, 18f);
        sort.Transform.Find("Text")!.SceneObject.Name = "SortText";
        var filter = Button("FilterButton", panel, "DECK_UNIT_FILTER", Tab, 200f, 72f, 140f, 48f, 18f);
        var mark = Box("FilterSelectedButtonParent", filter.SceneObject, 122f, 4f, 14f, 14f);
        DialogLook.Fill(mark, Chosen);
        mark.SetActive(false);
        view.FilterSelectedButtonParent = mark;
        view.SkillViewToggle = Toggle(panel);
        view.ScrollView = Grid(panel, out var listPos);
        view.UnitListPos = listPos;
        return root;
    }

    private static vlToggle Toggle(SceneObject panel)
    {
        var toggleObject = Box("SkillViewToggle", panel, 352f, 72f, 148f, 48f);
        toggleObject.AddComponent<Image>().Color = Color.Clear;
        var box = Box("Box", toggleObject, 4f, 8f, 32f, 32f);
        DialogLook.Fill(box, Strip);
        var check = Box("Check", box, 6f, 6f, 20f, 20f);
        DialogLook.Fill(check, Chosen);
        check.SetActive(false);
        var toggle = toggleObject.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        Label(Box("Text", toggleObject, 42f, 0f, 106f, 48f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft, "DECK_UNIT_SKILL_VIEW");
        return toggle;
    }

    /// <summary>The list: a masked viewport over a content grid of three columns that the recycled icons take their cell size from.</summary>
    private static vlScrollView Grid(SceneObject panel, out RectTransform listPos)
    {
        const float left = 16f;
        const float top = 132f;
        var listObject = Box("UnitList", panel, left, top, PanelWidth - 2f * left, PanelHeight - top - 16f);
        DialogLook.Fill(listObject, Strip);
        var scroll = GridScrollLook.Build(listObject, new Vector2(CellWidth, CellHeight), new Vector2(2f, 4f), new RectOffset(4, 4, 6, 6), 3);
        listPos = Box("UnitListPos", panel, left, top, PanelWidth - 2f * left, PanelHeight - top - 16f).RectTransform!;
        return scroll;
    }
}
