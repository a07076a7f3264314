/*
 * Builds the equipment filter dialog's object tree and, on waking, looks its toggles up again by
 * name. Build and Awake meet through the row names and option lists, so the two must change
 * together. The charm set row starts with its all-toggle alone; EquipFilterModalController adds
 * the set toggles later, from copies of CharmSetItem.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of the equipment exchange filter: the weapon rarity row, the charm rarity row and the charm set row (one toggle made per set shown in filters).</summary>
public sealed class EquipFilterModal : FilterModalBase
{
    public const string TemplateName = "UI/XD/EquipFilterComponent";
    public const string CharmSetItemTemplateName = "UI/Common/EquipFilterSetItem";

    public FilterToggles WeaponRarityToggles { get; private set; } = new();

    public FilterToggles CharmRarityToggles { get; private set; } = new();

    public FilterToggles CharmSetToggles { get; private set; } = new();

    public Template CharmSetItem { get; set; } = new(CharmSetItemTemplateName, FilterViewLook.SetItem);

    /// <summary>
    /// Parent of the charm set copies, assigned in Build. While it is null, AddCharmSetToggles
    /// returns without making a toggle.
    /// </summary>
    public Transform? CharmSetItemPosition { get; set; }

    public List<SceneObject> CopyCharmSetObject { get; } = [];

    protected override void Awake()
    {
        base.Awake();
        WeaponRarityToggles = FilterViewLook.Group(Transform, "WeaponRarity", FilterViewLook.RarityOptions);
        CharmRarityToggles = FilterViewLook.Group(Transform, "CharmRarity", FilterViewLook.RarityOptions);
        CharmSetToggles = FilterViewLook.Group(Transform, "CharmSet", []);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 860f));
        var view = root.AddComponent<EquipFilterModal>();
        // The grid is 460 wide, so three cells of 148 with gaps of 8 fit across. The all-toggle
        // and six rarities thus take three lines, 3 × 40 + 2 × 6 = 132 of the 150 height.
        FilterViewLook.Row(panel, "WeaponRarity", "EQUIP_FILTER_WEAPON_RARITY", -36f, 150f, FilterViewLook.RarityOptions);
        FilterViewLook.Row(panel, "CharmRarity", "EQUIP_FILTER_CHARM_RARITY", -246f, 150f, FilterViewLook.RarityOptions);
        FilterViewLook.Row(panel, "CharmSet", "CHARM_FILTER_CHARM_SET", -456f, 50f, []);
        view.CharmSetItemPosition = FilterViewLook.Grid(panel, "CharmSetItemPosition", -590f, 150f).Transform;
        FilterViewLook.Buttons(panel);
        return root;
    }
}
