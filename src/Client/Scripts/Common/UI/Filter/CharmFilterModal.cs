using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// The view of the charm filter: the parts row, the rarity row and the charm set row (one toggle made per
/// set shown in filters), each with its all-toggle, above cancel, reset and OK.
/// </summary>
public sealed class CharmFilterModal : FilterModalBase
{
    public const string TemplateName = "UI/XD/CharmFilterComponent";
    public const string CharmSetItemTemplateName = "UI/Common/CharmFilterSetItem";

    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Option key and toggle name of the parts row.</summary>
    public static readonly (string Key, string Toggle)[] PartsOptions = [("Necklace", "TglHead"), ("Bracelet", "TglBack"), ("Ring", "TglTail")];

    /// <summary>Option key and toggle name of the rarity row, in its order.</summary>
    public static readonly (string Key, string Toggle)[] RarityOptions = FilterViewLook.RarityOptions;

    public FilterToggles PartsToggles { get; private set; } = new();

    public FilterToggles RarityToggles { get; private set; } = new();

    public FilterToggles CharmSetToggles { get; private set; } = new();

    public Template CharmSetItem { get; set; } = new(CharmSetItemTemplateName, FilterViewLook.SetItem);

    public Transform? CharmSetItemPosition { get; set; }

    public List<SceneObject> CopyCharmSetObject { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        PartsToggles = FilterViewLook.Group(Transform, "Parts", PartsOptions);
        RarityToggles = FilterViewLook.Group(Transform, "Rarity", RarityOptions);
        CharmSetToggles = FilterViewLook.Group(Transform, "CharmSet", []);
    }

    /// <summary>A toggle for every charm set shown in filters, in table order, its name cut to six characters and "..." in Japanese.</summary>
    public void AddCharmSetToggles(IEnumerable<Velloran.Quorin.MasterData.CharmSetMaster> sets, bool japanese) =>
        FilterViewLook.AddCharmSetToggles(CharmSetItem, CharmSetItemPosition, CharmSetToggles, CopyCharmSetObject, sets, japanese, CharmFilterModalController.CharmSetFilterKey);

    public static string ShortName(string name, bool japanese) => FilterViewLook.ShortName(name, japanese);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CharmFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 820f));
        var view = root.AddComponent<CharmFilterModal>();
        FilterViewLook.Row(panel, "Parts", "CHARM_FILTER_PARTS", -36f, 100f, PartsOptions);
        FilterViewLook.Row(panel, "Rarity", "CHARM_FILTER_RARITY", -196f, 150f, RarityOptions);
        FilterViewLook.Row(panel, "CharmSet", "CHARM_FILTER_CHARM_SET", -406f, 50f, []);
        view.CharmSetItemPosition = FilterViewLook.Grid(panel, "CharmSetItemPosition", -540f, 200f).Transform;
        FilterViewLook.Buttons(panel);
        return root;
    }
}
