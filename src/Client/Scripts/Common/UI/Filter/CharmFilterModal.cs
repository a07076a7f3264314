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
    public static readonly (string Key, string Toggle)[] RarityOptions =
        [("Mystic", "TglMystic"), ("Legendary", "TglLegendary"), ("Epic", "TglEpic"), ("Rare", "TglRare"), ("UnCommon", "TglUncommon"), ("Common", "TglCommon")];

    public FilterToggles PartsToggles { get; private set; } = new();

    public FilterToggles RarityToggles { get; private set; } = new();

    public FilterToggles CharmSetToggles { get; private set; } = new();

    public Template CharmSetItem { get; set; } = new(CharmSetItemTemplateName, BuildSetItem);

    public Transform? CharmSetItemPosition { get; set; }

    public List<SceneObject> CopyCharmSetObject { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        PartsToggles = Group("Parts", PartsOptions);
        RarityToggles = Group("Rarity", RarityOptions);
        CharmSetToggles = new FilterToggles { AllToggle = FindToggle("CharmSet/TglgrpFilter/TglAll") };
    }

    /// <summary>A toggle for every charm set shown in filters, in table order, its name cut to six characters and "..." in Japanese.</summary>
    public void AddCharmSetToggles(IEnumerable<Velloran.Quorin.MasterData.CharmSetMaster> sets, bool japanese)
    {
        ArgumentNullException.ThrowIfNull(sets);
        if (CharmSetItemPosition is null) return;
        foreach (var set in sets.Where(s => s.IsDisplayFilter))
        {
            var item = CharmSetItem.Instantiate(CharmSetItemPosition);
            item.Name = set.CharmSetId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            item.SetActive(true);
            item.GetComponent<FilterToggle>()?.Text?.SetText(ShortName(set.NameKey is { } key ? MessageKeyText.Get(key) : "", japanese));
            if (item.GetComponent<FilterToggle>()?.Toggle is { } toggle) CharmSetToggles.Toggles[CharmFilterModalController.CharmSetFilterKey + item.Name] = toggle;
            CopyCharmSetObject.Add(item);
        }
    }

    public static string ShortName(string name, bool japanese) => japanese && name.Length > 6 ? name[..6] + "..." : name;

    private FilterToggles Group(string name, (string Key, string Toggle)[] options)
    {
        var toggles = new FilterToggles { AllToggle = FindToggle(name + "/TglgrpFilter/TglAll") };
        foreach (var (key, toggleName) in options)
        {
            if (FindToggle(name + "/TglgrpFilter/" + toggleName) is { } toggle) toggles.Toggles[key] = toggle;
        }
        return toggles;
    }

    private vlToggle? FindToggle(string path) => Transform.Find("Panel/" + path)?.GetComponent<vlToggle>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CharmFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 820f));
        var view = root.AddComponent<CharmFilterModal>();
        Row(panel, "Parts", "CHARM_FILTER_PARTS", -36f, 100f, PartsOptions);
        Row(panel, "Rarity", "CHARM_FILTER_RARITY", -196f, 150f, RarityOptions);
        Row(panel, "CharmSet", "CHARM_FILTER_CHARM_SET", -406f, 50f, []);
        view.CharmSetItemPosition = Grid(panel, "CharmSetItemPosition", -540f, 200f).Transform;
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-160f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("ResetButton", panel, "COMMON_BUTTON_RESET", DialogLook.Negative, bottom, new Vector2(0f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(160f, 40f), new Vector2(140f, 52f));
        return root;
    }

    private static SceneObject Row(SceneObject panel, string name, string captionKey, float y, float height, (string Key, string Toggle)[] options)
    {
        DialogLook.Text(UILayout.Place("Caption" + name, panel, Top, Top, new Vector2(0f, y), new Vector2(460f, 28f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink, captionKey);
        var group = Grid(UILayout.Place(name, panel, Top, Top, Vector2.Zero, Vector2.Zero), "TglgrpFilter", y - 30f - height / 2f, height);
        Toggle(group, "TglAll", "ALL");
        foreach (var (key, toggle) in options) Toggle(group, toggle, key);
        return group;
    }

    private static SceneObject Grid(SceneObject parent, string name, float y, float height)
    {
        var grid = UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(460f, height));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(148f, 40f);
        layout.Spacing = new Vector2(8f, 6f);
        return grid;
    }

    private static void Toggle(SceneObject parent, string name, string caption)
    {
        var toggle = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate(parent.Transform);
        toggle.Name = name;
        var text = toggle.GetComponent<FilterToggle>()!.Text!;
        text.SetText(caption);
        text.Label.FontSize = 17f;
    }

    private static SceneObject BuildSetItem()
    {
        var item = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate();
        item.GetComponent<FilterToggle>()!.Text!.Label.FontSize = 17f;
        item.SetActive(false);
        return item;
    }
}
