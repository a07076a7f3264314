using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.BattleTypes;

namespace Quorin;

// The turn's selection as the HUD hands it over, and the marker under the unit that is choosing.
public sealed partial class BattleCore_View
{
    /// <summary>Sends the turn's selection to the battle room; in a replay it only steps the replay.</summary>
    public void RequireExecuteCard(List<SelectCardInfo> info, float turnRemainingTime)
    {
        var manager = Manager;
        if (manager.Replay.IsOn)
        {
            manager.LocalServer?.ReplayNext();
            return;
        }
        manager.Request(new SelectExecuteCardRequest { TurnRemainingTime = turnRemainingTime, CardInfos = [.. info] }, null);
    }

    /// <summary>Moves the marker of the unit's side under its view and shows it.</summary>
    public void ShowSelectionEffect(UnitParam unitParam)
    {
        if (GetBattleUnit(unitParam) is not { } view) return;
        var marker = view.CurrentCellTeam == eCellTeam.Enemy ? _enemySelectionEffect : _playerSelectionEffect;
        if (marker == null) return;
        marker.Transform.Position = view.Transform.Position;
        marker.SetActive(true);
    }

    public void HideSelectionEffect()
    {
        _playerSelectionEffect.SetActiveSafe(false);
        _enemySelectionEffect.SetActiveSafe(false);
    }
}
