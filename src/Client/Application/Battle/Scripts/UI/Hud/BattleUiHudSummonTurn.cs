/*
 * Shows the countdown by the unit's own state: Set decides, and Visible goes through it when
 * showing, so bringing the HUD back cannot reveal a countdown on a unit that has none.
 */
using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The turns left of a summon whose expiry countdown runs.</summary>
public sealed class BattleUiHudSummonTurn : Behaviour
{
    public vlText? _turnText { get; set; }

    public void Initialize() => SceneObject.SetActive(false);

    public void Set(UnitParam? unitParam)
    {
        // A null unit fails the pattern too, which hides the widget and keeps the read below from
        // null.
        var shown = unitParam is { UnitType: eUnitType.Summon, EnableRemainTurn: true };
        SceneObject.SetActive(shown);
        if (shown) _turnText?.SetText(unitParam!.RemainSummonTurn.ToString(CultureInfo.InvariantCulture));
    }

    public void Visible(bool isVisible, UnitParam? unitParam)
    {
        if (!isVisible) SceneObject.SetActive(false);
        else if (unitParam is not null) Set(unitParam);
    }
}
