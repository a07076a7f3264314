using Quorin.Engine;

namespace Quorin.UI;

/// <summary>The rows of a passive-by-rarity list and the colours their names are drawn in.</summary>
public sealed class UIPassiveByRarityComponents : Behaviour
{
    public UIPassiveByRarityComponent[] Passives { get; set; } = [];

    public Color EnableColor { get; set; } = Color.White;

    public Color DisabbleColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Collects every row below this object, hidden ones included, in hierarchy order.</summary>
    public void Init()
    {
        Passives = [.. GetComponentsInChildren<UIPassiveByRarityComponent>(includeInactive: true)];
        foreach (var row in Passives) row.Init();
    }
}
