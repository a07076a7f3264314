using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>
/// The look the filter dialogs share: a caption over a grid of toggles under "Name/TglgrpFilter" (its all
/// toggle first), the made-at-run-time item toggles, and finding a row's toggles as a group.
/// </summary>
public static class FilterViewLook
{
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Option key and toggle name of a rarity row, in its order.</summary>
    public static readonly (string Key, string Toggle)[] RarityOptions =
        [("Mystic", "TglMystic"), ("Legendary", "TglLegendary"), ("Epic", "TglEpic"), ("Rare", "TglRare"), ("UnCommon", "TglUncommon"), ("Common", "TglCommon")];

    /// <summary>A captioned row of toggles whose grid top lies <paramref name="y"/> below the panel's top.</summary>
    public static SceneObject Row(SceneObject panel, string name, string captionKey, float y, float height, (string Key, string Toggle)[] options)
    {
        ArgumentNullException.ThrowIfNull(options);
        DialogLook.Text(UILayout.Place("Caption" + name, panel, Top, Top, new Vector2(0f, y), new Vector2(460f, 28f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink, captionKey);
        var group = Grid(UILayout.Place(name, panel, Top, Top, Vector2.Zero, Vector2.Zero), "TglgrpFilter", y - 30f - height / 2f, height);
        Toggle(group, "TglAll", "ALL");
        foreach (var (key, toggle) in options) Toggle(group, toggle, key);
        return group;
    }

    /// <summary>The caption and the holder of the unit class toggles that the dialog makes at run time.</summary>
    public static void ClassRow(SceneObject panel)
    {
        DialogLook.Text(UILayout.Place("CaptionClass", panel, Top, Top, new Vector2(0f, -36f), new Vector2(460f, 28f)), 20f, TextAnchor.MiddleLeft, DialogLook.Ink,
            "FILTER_CLASS");
        Grid(panel, "ClassTogglesParent", -200f, 280f);
    }

    public static SceneObject Grid(SceneObject parent, string name, float y, float height)
    {
        var grid = UILayout.Place(name, parent, Top, Top, new Vector2(0f, y), new Vector2(460f, height));
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = new Vector2(148f, 40f);
        layout.Spacing = new Vector2(8f, 6f);
        return grid;
    }

    /// <summary>The dialog's cancel, reset and OK buttons along the panel's bottom.</summary>
    public static void Buttons(SceneObject panel)
    {
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-160f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("ResetButton", panel, "COMMON_BUTTON_RESET", DialogLook.Negative, bottom, new Vector2(0f, 40f), new Vector2(140f, 52f));
        DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(160f, 40f), new Vector2(140f, 52f));
    }

    /// <summary>The toggles of a row found under the view's panel: the all toggle and each option by key.</summary>
    public static FilterToggles Group(Transform view, string path, (string Key, string Toggle)[] options)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(options);
        var toggles = new FilterToggles { AllToggle = Find(view, path + "/TglgrpFilter/TglAll") };
        foreach (var (key, toggleName) in options)
        {
            if (Find(view, path + "/TglgrpFilter/" + toggleName) is { } toggle) toggles.Toggles[key] = toggle;
        }
        return toggles;
    }

    public static vlToggle? Find(Transform view, string path) => view.Find("Panel/" + path)?.GetComponent<vlToggle>();

    /// <summary>
    /// One copy of <paramref name="item"/> under <paramref name="position"/> per charm set shown in filters, in
    /// table order, named by the set id and showing its name (cut to six characters and "..." in Japanese);
    /// its option key is <paramref name="prefix"/> and the set id.
    /// </summary>
    public static void AddCharmSetToggles(Template item, Transform? position, FilterToggles toggles, List<SceneObject> made,
        IEnumerable<Velloran.Quorin.MasterData.CharmSetMaster> sets, bool japanese, string prefix)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(toggles);
        ArgumentNullException.ThrowIfNull(made);
        ArgumentNullException.ThrowIfNull(sets);
        if (position is null) return;
        foreach (var set in sets.Where(s => s.IsDisplayFilter))
        {
            var copy = item.Instantiate(position);
            copy.Name = set.CharmSetId.ToString(System.Globalization.CultureInfo.InvariantCulture);
            copy.SetActive(true);
            copy.GetComponent<FilterToggle>()?.Text?.SetText(ShortName(set.NameKey is { } key ? MessageKeyText.Get(key) : "", japanese));
            if (copy.GetComponent<FilterToggle>()?.Toggle is { } toggle) toggles.Toggles[prefix + copy.Name] = toggle;
            made.Add(copy);
        }
    }

    /// <summary>A Japanese name longer than six characters shows its first six and "...".</summary>
    public static string ShortName(string name, bool japanese)
    {
        ArgumentNullException.ThrowIfNull(name);
        return japanese && name.Length > 6 ? name[..6] + "..." : name;
    }

    /// <summary>A hidden option toggle to copy at run time.</summary>
    public static SceneObject SetItem()
    {
        var item = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate();
        item.GetComponent<FilterToggle>()!.Text!.Label.FontSize = 17f;
        item.SetActive(false);
        return item;
    }

    private static void Toggle(SceneObject parent, string name, string caption)
    {
        var toggle = Resources.Load<Template>(FilterToggleController.TemplateName)!.Instantiate(parent.Transform);
        toggle.Name = name;
        var text = toggle.GetComponent<FilterToggle>()!.Text!;
        text.SetText(caption);
        text.Label.FontSize = 17f;
    }
}
