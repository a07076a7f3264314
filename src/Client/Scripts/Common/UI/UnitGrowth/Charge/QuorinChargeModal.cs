/*
 * Builds the charge screen's objects in code and exposes the parts its controller fills and
 * listens to. Build lays out the panel under fixed object names, and Awake finds most parts again
 * by those names, so the two must change together. The filter mark is the exception: Build assigns
 * it directly. The view holds no logic of its own; values, texts and taps are handled by the
 * controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charge's view: the base unit's token gauge with its count, the sort, filter (with the mark that a
/// filter is on) and information buttons, and the scrolling grid of material icons over a background
/// that closes the menu.
/// </summary>
public sealed class QuorinChargeModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinChargeModal";

    /// <summary>
    /// Taken from UnitChangeModal, so the grid cells here follow any change of size made there.
    /// </summary>
    public const float CellWidth = UnitChangeModal.CellWidth;
    public const float CellHeight = UnitChangeModal.CellHeight;

    private const float PanelWidth = 520f;
    private const float PanelHeight = 880f;

    public vlButton? CloseButton { get; private set; }

    public vlScrollView? ScrollView { get; private set; }

    public vlSlider? ChargeGauge { get; private set; }

    public vlText? ChargeText { get; private set; }

    public vlButton? SortButton { get; private set; }

    public vlText? SortText { get; private set; }

    public vlButton? InfoButton { get; private set; }

    public vlButton? FilterButton { get; private set; }

    public SceneObject? FilterSelectedButtonParent { get; set; }

    public vlButton? MenuCloseButton { get; private set; }

    protected override void Awake()
    {
        // Without the panel the whole chain yields null, so the properties stay null instead of
        // Awake throwing.
        var panel = Transform.Find("Panel");
        CloseButton = panel?.Find("CloseButton")?.GetComponent<vlButton>();
        // Searched among the children of "Unit", because GridScrollLook.Build sets up the scroll
        // view under that box and no path to it is fixed here.
        ScrollView = panel?.Find("Unit")?.SceneObject.GetComponentInChildren<vlScrollView>();
        ChargeGauge = panel?.Find("ChargeGauge")?.GetComponent<vlSlider>();
        ChargeText = panel?.Find("ChargeGauge/ChargeNumberText")?.GetComponent<vlText>();
        SortButton = panel?.Find("SortButton")?.GetComponent<vlButton>();
        SortText = panel?.Find("SortButton/SortText")?.GetComponent<vlText>();
        InfoButton = panel?.Find("InfoButton")?.GetComponent<vlButton>();
        FilterButton = panel?.Find("FilterButton")?.GetComponent<vlButton>();
        MenuCloseButton = panel?.Find("CommonBg")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinChargeModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<QuorinChargeModal>();
        var background = Box("CommonBg", panel, 0f, 0f, PanelWidth, PanelHeight);
        background.AddComponent<Image>().Color = Color.Clear;
        // Covers the whole panel, invisible and without a tap sound, so that a tap beside the
        // controls closes the material menu unnoticed.
        background.AddComponent<vlButton>().OnClickSE = SoundSettings.UI_SE.None;
        Label(Box("TitleText", panel, 20f, 18f, 380f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, "CHARGE_TITLE");
        DialogLook.CloseButton(panel);
        var gauge = Box("ChargeGauge", panel, 20f, 74f, 360f, 30f);
        ChargeLook.Gauge(gauge, ChargeLook.GaugeColor);
        Label(Box("ChargeNumberText", gauge, 0f, 0f, 360f, 30f), 18f, Color.White);
        var info = Button("InfoButton", panel, "", Tab, 400f, 70f, 44f, 40f, 22f);
        info.GetComponentInChildren<Label>()!.Text = "?";
        var sort = Button("SortButton", panel, "", Tab, 20f, 118f, 170f, 48f, 18f);
        // Renamed because Awake looks for "SortButton/SortText"; under its old name the controller
        // could not write the current sort order.
        sort.Transform.Find("Text")!.SceneObject.Name = "SortText";
        var filter = Button("FilterButton", panel, "DECK_UNIT_FILTER", Tab, 200f, 118f, 140f, 48f, 18f);
        var mark = Box("FilterSelectedButtonParent", filter.SceneObject, 122f, 4f, 14f, 14f);
        DialogLook.Fill(mark, Chosen);
        // Hidden until the controller's UpdateView finds a filter switched on.
        mark.SetActive(false);
        view.FilterSelectedButtonParent = mark;
        const float left = 16f;
        const float top = 178f;
        // The list fills what the header leaves: 520 - 2 * 16 = 488 wide and 880 - 178 - 16 = 686
        // high.
        var list = Box("Unit", panel, left, top, PanelWidth - 2f * left, PanelHeight - top - 16f);
        DialogLook.Fill(list, Strip);
        GridScrollLook.Build(list, new Vector2(CellWidth, CellHeight), new Vector2(2f, 4f), new RectOffset(4, 4, 6, 6), 3);
        return root;
    }
}
