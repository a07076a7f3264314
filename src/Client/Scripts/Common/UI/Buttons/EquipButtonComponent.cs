using Quorin.Engine;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The view of the equipment icon-button. The equipped and exhibited marks, the possession gauge, the
/// check mark and the grey-scale switch may be missing from a template; the controller skips them.
/// </summary>
public sealed class EquipButtonComponent : Behaviour
{
    /// <summary>The not-equippable cover with its text, and the lock mark.</summary>
    public sealed class LockViewBase
    {
        public SceneObject? NotEquipRoot { get; set; }

        public vlText? NotEquipText { get; set; }

        public SceneObject? LockImageRoot { get; set; }
    }

    public EquipIconComponent? EquipIcon { get; set; }

    public LockViewBase LockView { get; set; } = new();

    public SceneObject? SelectTargetView { get; set; }

    public vlButton? EquipButton { get; set; }

    public ClassIcon? ClassIcon { get; set; }

    public SceneObject? NFTIcon { get; set; }

    public SceneObject? EquippedIcon { get; set; }

    public SceneObject? ExhibitedIcon { get; set; }

    public UIEquipPossessionInfo? RarityUp { get; set; }

    public SceneObject? CheckUI { get; set; }

    public SceneObject? ChampionshipNgRoot { get; set; }

    public UIGlayScale? UIGlayScale { get; set; }
}
