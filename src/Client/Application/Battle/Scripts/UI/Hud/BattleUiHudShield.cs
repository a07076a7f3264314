using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>A unit's shield points, shown while it has any.</summary>
public sealed class BattleUiHudShield : Behaviour
{
    public vlText? _shieldText { get; set; }

    public void Initialize() => SceneObject.SetActive(false);

    public void Set(UnitParam? unit)
    {
        if (unit is null) return;
        if (unit.CurrentShield < 1) SceneObject.SetActive(false);
        _shieldText?.SetText(unit.CurrentShield.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Hiding always hides; showing shows only a unit with shield points and otherwise leaves the widget as it is.</summary>
    public void Visible(bool isVisible, UnitParam? unit)
    {
        if (!isVisible) SceneObject.SetActive(false);
        else if (unit is { CurrentShield: > 0 }) SceneObject.SetActive(true);
    }
}
