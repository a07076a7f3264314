using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The replay controls as the HUD links them: both hands' taps come back here, every selection step and the
// turn's start and end are forwarded, and the room's replay clock is fed each frame.
public sealed partial class BattleUI
{
    public BattleUiReplay? _replay { get; set; }

    /// <summary>In a replay: the replay menus instead of the others, no footer or re-battle area, and the replay controls wired to the selection.</summary>
    private void InitializeReplay()
    {
        if (!IsReplayOn) return;
        foreach (var menu in _replayModeOnMenus) menu.SetActive(true);
        foreach (var menu in _replayModeOffMenus) menu.SetActive(false);
        _footer.SetActive(false);
        _reBattleObj.SetActiveSafe(false);
        if (_replay == null) return;
        _replay.SceneObject.SetActive(true);
        if (Status?._enemyStatus is { } opponent) opponent.SceneObject.RectTransform!.AnchoredPosition = BattleHudTemplate.ReplayEnemyStatusPosition;
        _replay.Initialize();
        _replay.OnCardClicked = HandCardClicked;
        _replay.OnNextCardClicked = isPlayer =>
        {
            if (!IsOperable) return;
            _isPlayerHand = isPlayer;
            OnCardSelected(0, false, true);
        };
    }

    private void UpdateReplayGauge(BattleCore_View driver) => _replay?.UpdateGauge(driver.TurnLimitTime, TurnLimitTime);
}
