using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The players' panels, the header, the timer and the connection indicator as the HUD drives them.
public sealed partial class BattleUI
{
    public BattleUiTimer? _timer { get; set; }

    public BattleUiNetwork? _network { get; set; }

    public BattleUiNetwork? _networkTag { get; set; }

    public BattleUiHeader? _header { get; set; }

    public BattleUiQuestBattleDetail? _questBattleDetail { get; set; }

    public BattleUiStatus? Status => CurrentLayout.Status;

    public BattleUiNetwork? Network => Is2v2Battle ? _networkTag : _network;

    /// <summary>The scene driver tells of a heartbeat answer addressed to the local player.</summary>
    public void OnReceiveHeartbeat() => Network?.ReceiveHeartbeat();

    public void OnSendHeartbeatRequest() => Network?.RequestHeartbeat();

    /// <summary>The hub client starts a reconnection attempt.</summary>
    public void OnDisconnection() => Network?.SetDisconnection();

    /// <summary>The one timer serves both layouts: it stands over the order strip of the layout in use.</summary>
    private void InitializeTimer()
    {
        if (_timer != null && Order != null) _timer.Transform.SetParent(Order.Transform, worldPositionStays: false);
        _timer?.Initialize();
    }

    private void SetPanelEvents(BattleCore_View driver)
    {
        driver.OnDeadUnits = () =>
        {
            var (ally, opponent, ally2, opponent2) = GetFormatedUnitsFromTeamPerspective();
            Status?.UpdateDeadUnits(ally, opponent, ally2, opponent2);
            _locator?.UpdatePlayerColor();
        };
        driver.OnRevivaUnits = () =>
        {
            var (ally, opponent, ally2, opponent2) = GetFormatedUnitsFromTeamPerspective();
            Status?.UpdateRevivalUnits(ally, opponent, ally2, opponent2);
            _locator?.UpdatePlayerColor();
        };
    }

    /// <summary>
    /// What the battle type shows: a quest battle its clear condition and hint button instead of the opponent, the
    /// chat and the connection; a replay no connection; each layout its own connection indicator.
    /// </summary>
    private void ShowModeParts()
    {
        var isQuest = Type == BattleType.QuestBattle;
        _network.SetActive(!Is2v2Battle && !IsReplayOn && !isQuest);
        _networkTag.SetActive(Is2v2Battle && !IsReplayOn);
        _questBattleDetail.SetActive(isQuest);
        if (!isQuest) return;
        _opponent.SetActive(false);
        _questBattleDetail?.SetClearConditionKey(QuestClearConditionKey());
        _menu?.OnViewQuestBattleHintButton();
    }

    /// <summary>
    /// Re-reads the local player's team and seat, then fills the panels from all units. The team is taken over
    /// already here, before the first turn start: the lists are built for it, and a player of team Enemy would
    /// otherwise see the other team's units on its own panel.
    /// </summary>
    private void InitializeBattleStatus()
    {
        if (BattleLogicManager.Ins is { BattleLogic: { } logic } manager && logic.GetPlayerData(manager.MyUserId) is { } me)
        {
            MyTeam = me.Team;
            IsSecondPlayerIn2v2 = me.IsSecondPlayerIn2v2;
        }
        var (ally, opponent, ally2, opponent2) = GetFormatedUnitsFromTeamPerspective();
        Status?.InitializeBattleStatus(ally, opponent, ally2, opponent2, MyTeam, IsSecondPlayerIn2v2);
    }

    /// <summary>The turn timer and the waiting banner follow the turn's elapsed time.</summary>
    private void UpdateTimers(BattleCore_View driver)
    {
        _timer?.UpdateGauge(driver.TurnLimitTime, TurnLimitTime);
        _waitingForEnemy?.UpdateGauge(driver.TurnLimitTime, TurnLimitTime);
    }

    /// <summary>The team life bars from all units (field and reserve).</summary>
    private void UpdateTeamHp()
    {
        var (ally, opponent, ally2, opponent2) = GetFormatedUnitsFromTeamPerspective();
        Status?.UpdateHp(ally, opponent, ally2, opponent2);
    }

    /// <summary>The header leaves, the replay's footers hide and, after a loss, the opponent's plate goes dark.</summary>
    partial void OnResultShown(eBattleUserResult result)
    {
        _header?.PlayHideHeaderAnimation(null);
        if (IsReplayOn) _replay?.OnResultUIHidden();
        if (result == eBattleUserResult.Lose) _opponent?.SetGrayOut();
    }

    /// <summary>
    /// Every unit (field, then reserve) of the local player, the first opponent and, in 2-versus-2, the partner and
    /// the second opponent; a missing partner or second opponent gives no list.
    /// </summary>
    public (List<UnitParam> Ally, List<UnitParam> Opponent, List<UnitParam>? Ally2, List<UnitParam>? Opponent2) GetFormatedUnitsFromTeamPerspective()
    {
        var driver = BattleCore_View.Instance;
        var other = MyTeam == eTeam.Player ? eTeam.Enemy : eTeam.Player;
        List<UnitParam>? Of(eTeam team, bool second) => driver?.GetPlayerParam(team, second)?.AllUnits;
        return (Of(MyTeam, IsSecondPlayerIn2v2) ?? [], Of(other, false) ?? [], Is2v2Battle ? Of(MyTeam, !IsSecondPlayerIn2v2) : null, Is2v2Battle ? Of(other, true) : null);
    }

    private static string? QuestClearConditionKey() => BattleLogicManager.Ins?.BattleLogic?.QuestBattleParameter?.WinConditionTextKey;
}
