using Quorin.Engine;
using Velloran.Quorin;

namespace Quorin;

/// <summary>One mana icon: filled, empty, or about to be spent.</summary>
public sealed class BattleUiTeamEnergyIcon : Behaviour
{
    public SceneObject? _energyOn { get; set; }

    public SceneObject? _energyOff { get; set; }

    public SceneObject? _energyLoss { get; set; }

    public void Initialize()
    {
        _energyOn.SetActiveSafe(false);
        _energyOff.SetActiveSafe(false);
        _energyLoss.SetActiveSafe(false);
    }

    public void SetOn(bool on)
    {
        _energyOn.SetActiveSafe(on);
        _energyOff.SetActiveSafe(!on);
        _energyLoss.SetActiveSafe(false);
    }

    /// <summary>True keeps the filled look; false shows the about-to-be-spent look instead.</summary>
    public void SetLoss(bool kept)
    {
        _energyOn.SetActiveSafe(kept);
        _energyLoss.SetActiveSafe(!kept);
    }
}
