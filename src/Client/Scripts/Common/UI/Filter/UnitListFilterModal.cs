/*
 * Builds the unit list filter's dialog from code and, once it wakes, exposes its toggles as groups
 * that a controller can read. Build lays out the captions, grids and buttons; Awake then finds the
 * kind toggles by object path, so the names used in both must agree. The passive group starts with
 * its all-toggle alone: the controller instantiates one toggle per passive from the prefab
 * template under PassiveFilterRoot and adds it to the group.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin.UI;

/// <summary>
/// The view of the unit list filter: the class row, the kind row ("Quorin/TglgrpFilter" with its all
/// toggle and one per kind) and the passive row, each under its caption, above cancel, reset and OK.
/// </summary>
public sealed class UnitListFilterModal : ClassFilterModalBase
{
    public const string TemplateName = "UI/XD/UnitListFilterComponent";
    public const string PassiveToggleTemplateName = "UI/Common/CommonFilterToggle";

    /// <summary>
    /// Each name is the toggle's object name and, without "Tgl", its key in the group. The keys
    /// have to equal the QuorinType names, since the filter asks for a unit's kind by that text:
    /// "TglNft_Ex" gives "Nft_Ex".
    /// </summary>
    private static readonly string[] KindToggles = ["TglGenesis", "TglGenesis_Ex", "TglNft", "TglNft_Ex", "TglNormal"];

    public FilterToggles QuorinToggles { get; private set; } = new();

    public FilterToggles PassiveToggles { get; private set; } = new();

    public vlToggle? PassiveToggleAll { get; set; }

    public Template CommonFilterTogglePrefab { get; set; } = new(PassiveToggleTemplateName, BuildPassiveToggle);

    public Transform? PassiveFilterRoot { get; set; }

    /// <summary>
    /// Replaces both group objects, so a group fetched earlier goes stale. PassiveToggleAll must be
    /// assigned before this runs, or the passive group has no all-toggle.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        QuorinToggles = new FilterToggles { AllToggle = FindToggle("Quorin/TglgrpFilter/TglAll") };
        foreach (var name in KindToggles)
        {
            // A kind whose toggle is not found is left out of the group rather than stored as
            // null.
            if (FindToggle("Quorin/TglgrpFilter/" + name) is { } toggle) QuorinToggles.Toggles[name["Tgl".Length..]] = toggle;
        }
        PassiveToggles = new FilterToggles { AllToggle = PassiveToggleAll };
    }

    private vlToggle? FindToggle(string path) => Transform.Find("Panel/" + path)?.GetComponent<vlToggle>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UnitListFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 780f));
        var view = root.AddComponent<UnitListFilterModal>();
        Caption(panel, -36f, "Class");
        Grid(panel, "ClassTogglesParent", -200f, 280f);
        Caption(panel, -356f, "Kind");
        // The zero-size "Quorin" holder sits at the panel's top, so the grid's offset still counts
        // from there, and it supplies the first part of the path Awake searches.
        var kinds = Grid(UILayout.Place("Quorin", panel, Top, Top, Vector2.Zero, new Vector2(0f, 0f)), "TglgrpFilter", -440f, 120f);
        // Captions come from the names: "TglGenesis_Ex" reads "GENESIS EX".
        foreach (var name in new[] { "TglAll" }.Concat(KindToggles)) Toggle(kinds, name, name == "TglAll" ? "ALL" : name["Tgl".Length..].Replace('_', ' ').ToUpperInvariant());
        Caption(panel, -536f, "Passive");
        // The all-toggle stays outside the grid, so PassiveFilterRoot receives only the toggles
        // made per passive.
        view.PassiveToggleAll = Toggle(UILayout.Place("PassiveAll", panel, Top, Top, new Vector2(0f, -586f), new Vector2(460f, 44f)), "TglAll", "ALL").GetComponent<vlToggle>();
        view.PassiveFilterRoot = Grid(panel, "PassiveFilterRoot", -660f, 100f).Transform;
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-160f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("ResetButton", panel, "COMMON_BUTTON_RESET", DialogLook.Negative, bottom, new Vector2(0f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(160f, 40f), new Vector2(140f, 52f));
        return root;
    }

    private static void Caption(SceneObject panel, float y, string text) =>
        Label(panel, "Caption" + text, Top, new Vector2(0f, y), new Vector2(460f, 28f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft, text);

    /// <summary>
    /// Three columns fill the width exactly: 3 × 148 + 2 × 8 = 460. Two rows take 2 × 40 + 6 = 86,
    /// which fits the kind and passive grids; a third would need 132.
    /// </summary>
    private static SceneObject Grid(SceneObject parent, string name, float y, float height)
    {
        var grid = UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(460f, height));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(148f, 40f);
        layout.Spacing = new Vector2(8f, 6f);
        return grid;
    }

    /// <summary>
    /// Instantiates the shared filter toggle; a missing template, FilterToggle or text fails here
    /// with a null reference.
    /// </summary>
    private static SceneObject Toggle(SceneObject parent, string name, string caption)
    {
        var toggle = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate(parent.Transform);
        toggle.Name = name;
        toggle.GetComponent<FilterToggle>()!.Text!.SetText(caption);
        return toggle;
    }

    /// <summary>
    /// Extends the shared toggle with CommonFilterToggleUI and hands it the toggle and text,
    /// because the controller reaches both through that component and skips an instance without a
    /// toggle.
    /// </summary>
    private static SceneObject BuildPassiveToggle()
    {
        var root = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate();
        var ui = root.AddComponent<CommonFilterToggleUI>();
        var toggle = root.GetComponent<FilterToggle>()!;
        ui.Toggle = toggle.Toggle;
        ui.FilterText = toggle.Text;
        return root;
    }
}
