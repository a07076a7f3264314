/*
 * Lays out the weapon filter dialog in Build and gathers its rarity toggles into a group in Awake,
 * while the class toggles come from the base view.
 */
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of the weapon filter: the unit class toggles and the rarity row.</summary>
public sealed class WeaponFilterModal : ClassFilterModalBase
{
    public const string TemplateName = "UI/XD/WeaponFilterComponent";

    public FilterToggles RarityToggles { get; private set; } = new();

    protected override void Awake()
    {
        base.Awake();
        // The name "Rarity" and the option list must match those given to the row in Build, since
        // the group is collected from what that row created.
        RarityToggles = FilterViewLook.Group(Transform, "Rarity", FilterViewLook.RarityOptions);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("WeaponFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 720f));
        root.AddComponent<WeaponFilterModal>();
        FilterViewLook.ClassRow(panel);
        FilterViewLook.Row(panel, "Rarity", "CHARM_FILTER_RARITY", -356f, 150f, FilterViewLook.RarityOptions);
        FilterViewLook.Buttons(panel);
        return root;
    }
}
