using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view of the skill card filter: the unit class toggles, the rarity row and the card kind row.</summary>
public sealed class SkillCardFilterModal : ClassFilterModalBase
{
    public const string TemplateName = "UI/XD/SkillCardFilterComponent";

    /// <summary>Option key and toggle name of the card kind row.</summary>
    public static readonly (string Key, string Toggle)[] CategoryOptions = [("Attack", "TglAttack"), ("Sammon", "TglSummon"), ("Unique", "TglUnique")];

    public FilterToggles RarityToggles { get; private set; } = new();

    public FilterToggles CategoryToggles { get; private set; } = new();

    protected override void Awake()
    {
        base.Awake();
        RarityToggles = FilterViewLook.Group(Transform, "Rarity", FilterViewLook.RarityOptions);
        CategoryToggles = FilterViewLook.Group(Transform, "Type", CategoryOptions);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("SkillCardFilterModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 860f));
        root.AddComponent<SkillCardFilterModal>();
        FilterViewLook.ClassRow(panel);
        FilterViewLook.Row(panel, "Rarity", "CHARM_FILTER_RARITY", -356f, 150f, FilterViewLook.RarityOptions);
        FilterViewLook.Row(panel, "Type", "SKILLCARD_FILTER_TYPE", -566f, 100f, CategoryOptions);
        FilterViewLook.Buttons(panel);
        return root;
    }
}
