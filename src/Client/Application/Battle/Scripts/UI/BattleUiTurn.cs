using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The turn number (turns count from 0 and show from 1); past the last turn the widget goes.</summary>
public sealed class BattleUiTurn : Behaviour
{
    public vlText? _turnText { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    /// <summary>Shows the first turn, which the opening leads to, until the first turn start sets the number.</summary>
    public void Initialize() => SetTurn(TotalTurn, 0);

    public void SetTurn(int totalTurn, int currentTurn)
    {
        _turnText?.SetText((currentTurn + 1).ToString(CultureInfo.InvariantCulture));
        if (currentTurn + 1 > totalTurn) SceneObject.SetActive(false);
    }

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();
}
