using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin.UI;

/// <summary>Fills the rows of a passive-by-rarity list: each rarity's passive by name or description, locked ones greyed with their mark.</summary>
public sealed class UIPassiveByRarityController(UIPassiveByRarityComponents component, UIPassiveByRarityController.Kind kind)
{
    public enum Kind
    {
        Name = 0,
        Description = 1,
    }

    private readonly UIPassiveByRarityComponents _component = component;

    public Kind DisplayKind { get; set; } = kind;

    /// <summary>The colour of unlocked passives in place of the list's own; a locked passive keeps the disabled colour.</summary>
    public Color? EnableColorOverride { get; set; }

    public void Init() => _component.Init();

    /// <summary>Each row shows the first passive of its rarity; a rarity without one hides its row.</summary>
    public void UpdateView(List<EquipModelUtil.PassiveByRarity> passives, bool isWeapon)
    {
        ArgumentNullException.ThrowIfNull(passives);
        foreach (var row in _component.Passives)
        {
            if (row == null) continue;
            var passive = passives.FirstOrDefault(p => p.Rarity == row.Rarity);
            if (passive is null)
            {
                row.SceneObject.SetActive(false);
                continue;
            }
            row.SceneObject.SetActive(true);
            if (row.PassiveName != null)
            {
                row.PassiveName.SetText(DisplayKind == Kind.Name ? passive.GetName() : passive.GetDescription());
                row.PassiveName.Label.Color = passive.Lock ? _component.DisabbleColor : EnableColorOverride ?? _component.EnableColor;
            }
            row.LockView?.SetActive(passive.Lock);
        }
    }
}
