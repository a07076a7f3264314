using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>One row of a passive-by-rarity list: the passive of one rarity and its lock mark.</summary>
public sealed class UIPassiveByRarityComponent : Behaviour
{
    public Rarity Rarity { get; set; }

    public vlText? PassiveName { get; set; }

    public SceneObject? LockView { get; set; }

    /// <summary>Parts the template left unwired are taken from the children named by convention.</summary>
    public void Init()
    {
        if (PassiveName == null) PassiveName = Transform.Find("PassiveNameText")?.GetComponent<vlText>();
        if (LockView == null) LockView = Transform.Find("LockIcon")?.SceneObject;
    }
}
