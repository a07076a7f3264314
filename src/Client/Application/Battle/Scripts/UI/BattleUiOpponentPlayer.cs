using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The opponent's name plate.</summary>
public sealed class BattleUiOpponentPlayer : Behaviour
{
    public vlText? _playerName { get; set; }

    public BattleUiDimDown? _dimDown { get; set; }

    public void Initialize()
    {
    }

    /// <summary>Shows the name unchanged.</summary>
    public void SetPlayerName(string name) => _playerName?.SetText(name);

    public void DimDown() => _dimDown?.DimDown();

    public void DimRemove() => _dimDown?.DimRemove();
}
