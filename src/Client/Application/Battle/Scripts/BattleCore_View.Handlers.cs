using System.Collections;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The handlers of the battle responses, with the scene events each raises, in order.
public sealed partial class BattleCore_View
{
    public const string TimeUpSe = "se_006";
    public const string SuddenDeathModeTimeline = "SuddenDeathModeTimeline";
    private const float BattleEndFadeSeconds = 0.5f;

    private void OnTurnBeginInfoCallBack(TurnBeginInfoResponce res)
    {
        Step = BattleStep.TurnBeginInfo;
        BattleManager.Instance?.EnableBattleUiMenu();
        // The playback may set the turn before it first waits.
        var isFirstTurn = CurrentTurn == 0;
        StartCoroutine(OnRecv_Packet_TurnBeginInfo(res));
        if (isFirstTurn && !_isSecondPlayerIn2v2 && Manager.BattleType == BattleType.Arena_2v2) MatchUtil.CallReBattleRoomIdApi(OnReBattleRoom);
    }

    /// <summary>This player hosts the re-battle room the web server gave, and tells the teammate.</summary>
    private void OnReBattleRoom(string roomId, string nodeId)
    {
        var manager = Manager;
        manager.TagBattleReBattleRoomId = roomId;
        manager.TagBattleReBattleNodeId = nodeId;
        manager.IsReBattleHost = true;
        manager.Request(new SendReBattleRoomIdRequest { RoomId = roomId, Team = _myTeam, IsSecondPlayerIn2v2 = _isSecondPlayerIn2v2 }, null);
    }

    private IEnumerator OnRecv_Packet_TurnBeginInfo(TurnBeginInfoResponce packet)
    {
        yield return WaitForPlayback();
        yield return PlaySummonAppearances(packet);
        foreach (var action in packet.TurnBeginActions ?? []) yield return OnRecv_Packet_ActionInfo(action);
        CurrentTurn = packet.CurrentTurn;
        AwakeTurns = packet.AwakeTurn;
        if (!_isSuddenDeathMode && packet.IsSuddenDeathMode) StartSuddenDeath();
        _isSuddenDeathMode = packet.IsSuddenDeathMode;
        if (packet.IsGameEnd())
        {
            OnUpdateParameters?.Invoke(CurrentTurn, new int[2], new int[2], [], _myTeam, _isSecondPlayerIn2v2, eTeam.Player, true);
            _closingEndResponce = packet.EndResponce;
            OnRecv_Packet_CardInfo(packet.CardInfo);
            _isPacketProcessing = false;
            yield break;
        }
        var speeds = RebuildTurnOrder(packet.OrderDatas);
        CurrentManas = packet.Mana ?? [];
        var me = Manager.BattleLogic?.UserIdToPlayerIndex(Manager.MyUserId) ?? -1;
        CurrentMana = At(packet.Mana, me);
        CurrentSpecialPoint = At(packet.SpecialPoint, me);
        foreach (var unit in packet.Units ?? []) LogicFacade?.SyncUnit(unit);
        SyncHands(packet.CardInfo);
        OnUpdateParameters?.Invoke(packet.CurrentTurn, packet.Mana ?? [], packet.SpecialPoint ?? [], [.. _orderParams], _myTeam, _isSecondPlayerIn2v2, _myTeam, false);
        yield return OnRecv_Packet_TurnStartRequest();
        SetSpdData?.Invoke(speeds);
        OnRecv_Packet_CardInfo(packet.CardInfo);
        _isPacketProcessing = false;
    }

    /// <summary>The summons reserved earlier that appear at this turn begin; one not reserved counts as arrived.</summary>
    private IEnumerator PlaySummonAppearances(TurnBeginInfoResponce packet)
    {
        var waiting = packet.SummonAppearances?.Count ?? 0;
        foreach (var appearance in packet.SummonAppearances ?? [])
        {
            if (appearance.UniqueId is not { } id || !_reservingSummons.TryGetValue(id.UniqueId, out var unit))
            {
                waiting--;
                continue;
            }
            unit.ReservingSummon = true;
            StartCoroutine(SummonCoroutine(BattleUnitParameter.Make(unit.UnitMasterId, unit), unit, unit.SummonSourceSkillVariationId, view =>
            {
                if (view != null)
                {
                    LogicFacade?.SyncIsReservingSummon(unit, false);
                    LogicFacade?.SyncUnit(packet.Units?.Find(u => u.UniqueId?.UniqueId == id.UniqueId));
                    view.StartCoroutine(view.ShowSpine());
                    view.View_PopupExecute(MasterDataManager.GetSkillCardVariationMaster(unit.SummonSourceSkillVariationId)?.SpawnTimelineName ?? "");
                    OnUIShow?.Invoke();
                }
                waiting--;
            }));
        }
        yield return CoroutineUtil.WaitWhile(() => waiting > 0);
    }

    /// <summary>The sudden death timeline, the music of sudden death and its jingle.</summary>
    private void StartSuddenDeath()
    {
        if (Registry?.LoadTimeline(SuddenDeathModeTimeline) is { } timeline) StartCoroutine(timeline.PlayTimeline(timeline.Stop));
        if (!SoundManager.Exists) return;
        var manager = Manager;
        var sound = SoundManager.Ins;
        if (manager.IsChampionshipBattle && ChampionshipManager.Ins.Data?.ResourcesMaster is { } resources)
        {
            sound.PlayBgm(string.Format(System.Globalization.CultureInfo.InvariantCulture, "bgm_{0:D3}", resources.BattleBgm), 1f, false, true);
        }
        else
        {
            var name = manager.IsFightingRoad ? FightingRoadBgm : string.IsNullOrEmpty(manager.DeckSettingGroupBGMName) ? DefaultBgm : manager.DeckSettingGroupBGMName;
            sound.PlayBgm(name, manager.DeckSettingGroupBgmSuddenDeathPitch, true, true);
        }
        if (!string.IsNullOrEmpty(manager.DeckSettingGroupSESuddenDeathName)) sound.PlaySeJingle(manager.DeckSettingGroupSESuddenDeathName, true);
    }

    /// <summary>One frame after the turn's parameters are out, then the dimming is lifted (not waited for).</summary>
    private IEnumerator OnRecv_Packet_TurnStartRequest()
    {
        yield return null;
        StartCoroutine(PlayDimRemove());
    }

    private void OnRecv_Packet_CardInfo(Packet_CardInfo? cardInfo)
    {
        switch (cardInfo?.TurnPhase)
        {
            case Packet_CardInfo.eTurnPhase.Update:
                OnUpdateCardInfos?.Invoke(cardInfo, [.. _orderParams]);
                break;
            case Packet_CardInfo.eTurnPhase.TurnEnd:
                OnTurnEnd?.Invoke(cardInfo);
                break;
        }
    }

    private void OnSelectExecuteCardCallBack(SelectExecuteCardResponce res)
    {
        Step = BattleStep.SelectExecuteCard;
        OnSelectExecuteCard?.Invoke(res);
        var manager = Manager;
        if (manager.BattleType == BattleType.Arena && res.UserId == manager.MyUserId
            && (HandTargetCount() > 0 || BattleLogicDefine.TurnLimitTime - TurnLimitTime > 0f))
        {
            _abandonedTurnCount = 0;
        }
        if (res.IsTurnEnd && !_isTimeUp) OnUIShow?.Invoke();
    }

    /// <summary>Also called without a response when a heartbeat closed the local selection at the time-up.</summary>
    private void OnTurnEndTimeUpCallBack(TurnEndTimeUpResponce? res)
    {
        if (Step == BattleStep.TurnEndTimeUp) return;
        Step = BattleStep.TurnEndTimeUp;
        var logic = Manager.BattleLogic;
        var me = logic?.UserIdToPlayerIndex(logic.GetUserId(_myTeam, _isSecondPlayerIn2v2)) ?? -1;
        var isTimeOver = res is null || (res.IsTimeOver is { } over && me >= 0 && me < over.Length && over[me]);
        if (isTimeOver && SoundManager.Exists) SoundManager.Ins.PlaySe(TimeUpSe);
        _isTimeUp = true;
        OnUIShow?.Invoke();
        if (!isTimeOver) return;
        var targeted = OnCardSelectEnd?.Invoke(true) ?? false;
        if (Manager.BattleType != BattleType.Arena) return;
        if (targeted)
        {
            _abandonedTurnCount = 0;
            return;
        }
        if (++_abandonedTurnCount >= BattleLogicDefine.AbandonedTurnsUntilGiveUp) GiveUp();
    }

    /// <summary>Gives the battle up, once.</summary>
    public void GiveUp()
    {
        if (_isGiveUp) return;
        _isGiveUp = true;
        UIUtil.ShowLoadingOverlay(SpinnerType.Default);
        Manager.Request(new BattleGiveUpRequest(), null);
    }

    /// <summary>Sends the turn's selection; in a replay it steps the replay instead.</summary>
    public void RequireExecuteCard(List<SelectCardInfo> info, float turnRemainingTime)
    {
        ArgumentNullException.ThrowIfNull(info);
        var manager = Manager;
        if (manager.Replay.IsOn)
        {
            manager.LocalServer?.ReplayNext();
            return;
        }
        manager.Request(new SelectExecuteCardRequest { CardInfos = [.. info], TurnRemainingTime = turnRemainingTime }, null);
    }

    private void OnTurnEndCallBack(TurnEndResponce res)
    {
        _isTimeUp = false;
        TurnLimitTime = 0f;
        Step = BattleStep.TurnEnd;
        BattleManager.Instance?.DisableBattleUiMenu();
        StartCoroutine(OnTurnEndCallBackCoroutine(res));
    }

    private IEnumerator OnTurnEndCallBackCoroutine(TurnEndResponce res)
    {
        yield return WaitForPlayback();
        OnRecv_Packet_CardInfo(res.CardInfo);
        _orderParams.Clear();
        foreach (var order in res.OrderDatas ?? [])
        {
            if (GetTeamParam(order.Team)?.Units.Find(u => u.UniqueId?.Match(order.UniqueId) == true) is { } unit) _orderParams.Add(new BattleUnitOrderStatus(unit, order.SelectedCards));
        }
        // Without a handler to call it, the order counts as shown.
        var shown = OnUpdateUnitOrder is null;
        OnUpdateUnitOrder?.Invoke([.. _orderParams], () => shown = true);
        _preSequence = -1;
        yield return CoroutineUtil.WaitUntil(() => shown);
        var actions = res.ActionInfo ?? [];
        if (actions.Length > 0) yield return OnRecv_Packet_ActionInfo(actions[0]);
        OnCardActivationStarted?.Invoke();
        var appearances = new List<Packet_UnitInfo>();
        // The first action is skipped by its place: a later record equal to it is an action of its own.
        foreach (var action in actions.Skip(1))
        {
            yield return CoroutineUtil.WaitUntil(() => IsBattlePlayable);
            yield return OnRecv_Packet_ActionInfo(action);
            appearances.AddRange(action.ReserverAppearances ?? []);
            if (appearances.Count > 0 && action.DeadUnits is { Count: > 0 }) yield return StepInReserves(appearances);
        }
        OnUpdateUnitOrderSequence?.Invoke(_orderParams.Count, false);
        OnCardActivationCompleted?.Invoke();
        // The room keeps its own clock: a playback slower than its wait ends the battle, and the end, the
        // result and the leave it brings can all come before this turn has played out.
        if (IsBattleGoingOn) Manager.Request(new TurnStartRequest(), null);
        _isPacketProcessing = false;
    }

    /// <summary>No battle end has come and the battle has not been left.</summary>
    public bool IsBattleGoingOn => Step != BattleStep.BattleEnd && Manager.CurrentPhase != BattleLogicManager.Phase.Non;

    /// <summary>The reserve units of the list that have not stepped in yet join the field and appear; then the dead are removed.</summary>
    private IEnumerator StepInReserves(List<Packet_UnitInfo> appearances)
    {
        var loading = appearances.Count;
        foreach (var info in appearances)
        {
            if (LogicFacade?.FindReserveUnit(info.UniqueId) is not { } unit)
            {
                loading--;
                continue;
            }
            LogicFacade.AddUnit(unit);
            LogicFacade.RemoveReserveUnit(unit);
            LogicFacade.SyncUnit(info);
            CreateBattleUnit(unit, view =>
            {
                if (view == null || view!.UnitParameter?.Master is not { UnitClass: not UnitClass.None } master)
                {
                    loading--;
                    return;
                }
                if (Registry?.LoadTimeline(master.AppearanceTimelineName ?? "") is { } appearance)
                {
                    appearance.SetBindTransform(SkillBindTransformType.Actor, view.SpineController?.Transform);
                    appearance.SetBindActorSpine(view.SpineController);
                    StartCoroutine(appearance.PlayTimeline(() =>
                    {
                        appearance.Stop();
                        loading--;
                    }));
                }
                else
                {
                    loading--;
                }
                view.StartCoroutine(view.ShowSpine());
                OnUpdateUnits?.Invoke();
            });
        }
        yield return null;
        yield return CoroutineUtil.WaitWhile(() => loading > 0);
        UpdateUnitList();
    }

    private void OnHeartbeatCallBack(HeartbeatResponce res)
    {
        HeartbeatResponce = res;
        if (Manager.BattleType == BattleType.Tutorial) return;
        SyncTimer(res);
        if (res.UserId == Manager.MyUserId) BattleManager.Instance?.BattleUI?.OnReceiveHeartbeat();
    }

    private void OnHeartbeatRequest(HeartbeatRequest req) => BattleManager.Instance?.BattleUI?.OnSendHeartbeatRequest();

    private void OnBattleEndCallBack(BattleEndResponce res)
    {
        Step = BattleStep.BattleEnd;
        _battleEndResponce = res;
        QuorinDetailModalClose?.Invoke();
        QuorinDetailModalClose = null;
        BattleManager.Instance?.DisableBattleUiMenu();
        UIUtil.ShowLoadingOverlay(SpinnerType.Bottom);
        GameManager.Instance?.Transition?.FadeIn(BattleEndFadeSeconds, null);
    }

    private void OnBattleResultCallBack(BattleResultResponce res)
    {
        if (res.PlayerResults is null) return;
        AllUnitStop();
        var manager = Manager;
        var mine = Array.Find(res.PlayerResults, r => r.UserId == manager.MyUserId);
        OnResultUIHidden?.Invoke(mine?.BattleResult ?? eBattleUserResult.Lose);
        manager.Leave(null);
        var end = _battleEndResponce ?? _closingEndResponce;
        if (manager.BattleType != BattleType.Tutorial)
        {
            BattleUtil.ShowBattleResult(res, end, this);
            return;
        }
        _ = ShowResultAfterTutorialSave(res, end);
    }

    /// <summary>
    /// The result opens once the tutorial's finish is saved. When the save failed, or broke, a notice offers the
    /// title, whose road sends the player into the tutorial again: the player is not left on the field. Nothing
    /// awaits this routine, so it logs what went wrong itself.
    /// </summary>
    private static async Task ShowResultAfterTutorialSave(BattleResultResponce res, BattleEndResponce? end)
    {
        var saved = false;
        try
        {
            saved = await TutorialManager.Ins.SaveTutorialFinishAsync();
        }
#pragma warning disable CA1031 // any fault of the save is logged, and the title is offered as for a failed save
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The tutorial's finish could not be saved: " + error);
        }
        if (!saved)
        {
            UIUtil.ShowMessage(vlText.GetTextByKey("TUTORIAL_SAVE_FAILED_TITLE"), vlText.GetTextByKey("TUTORIAL_SAVE_FAILED_MESSAGE"), UIUtil.ReturnToTitle);
            return;
        }
        try
        {
            BattleUtil.ShowBattleResult(res, end, null);
        }
#pragma warning disable CA1031 // nobody awaits this routine to hear why the result did not open
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The tutorial's result could not be opened: " + error);
        }
    }

    /// <summary>Stops every unit view and the cell overlay.</summary>
    public void AllUnitStop()
    {
        foreach (var view in BattleUnits.Values.Where(v => v != null)) view.SetTimeScale(0f);
        BattleManager.Instance?.BattleUI?.SetLocatorTimeScale(0f);
    }

    /// <summary>The chosen cards of the HUD's own hand that have a target cell.</summary>
    private static int HandTargetCount() => BattleManager.Instance?.BattleUI?.BattleHand.GetTargetCount() ?? 0;

    public void RemoveBattleUnit(BattleLogicUniqueId uniqueId) => BattleUnits.Remove(uniqueId);

    private void OnDebugResponceCallBack(BattleDebugResponce res)
    {
    }

    private void OnBattleStampResponceCallBack(BattleStampResponce res)
    {
        if (res.Request is { } stamp) BattleManager.Instance?.BattleUI?.Status?.ShowStamp(stamp.MessageType, stamp.Team, stamp.IsSecondPlayerIn2v2, _myTeam, _isSecondPlayerIn2v2);
    }

    /// <summary>Records the teammate's re-battle vote; the local player's and the other team's change nothing here.</summary>
    private void OnReBattleResponseCallBack(ReBattleResponse res)
    {
        if (res.Request is { } vote && IsTeammate(vote.Team, vote.IsSecondPlayerIn2v2)) Manager.AllyReserveReBattle = vote.ReBattleState;
    }

    /// <summary>The teammate that asked for the re-battle room hosts it; this player joins it.</summary>
    private void OnSendReBattleRoomIdResponseCallback(SendReBattleRoomIdResponce? res)
    {
        if (res?.Request is not { } room || !IsTeammate(room.Team, room.IsSecondPlayerIn2v2) || !MatchUtil.IsWellFormedRoomId(room.RoomId)) return;
        Manager.TagBattleReBattleRoomId = room.RoomId ?? "";
        Manager.IsReBattleHost = false;
    }

    private static int At(int[]? values, int index) => values is not null && index >= 0 && index < values.Length ? values[index] : 0;

    private bool IsTeammate(eTeam team, bool isSecondPlayerIn2v2) => team == _myTeam && isSecondPlayerIn2v2 != _isSecondPlayerIn2v2;

    /// <summary>Waits for the playback routine before this one, then holds the playback.</summary>
    private IEnumerator WaitForPlayback()
    {
        yield return CoroutineUtil.WaitWhile(() => _isPacketProcessing);
        _isPacketProcessing = true;
    }

    /// <summary>The turn begin's order: per entry the first unit of its team on its cell, each unit once; the characters' speeds, sorted.</summary>
    private int[] RebuildTurnOrder(OrderData[]? orders)
    {
        _orderParams.Clear();
        var speeds = new List<int>();
        foreach (var order in orders ?? [])
        {
            var unit = GetTeamParam(order.Team)?.Units.Find(u => u.CurrentCell?.Index == order.CellIndex);
            if (unit is null || _orderParams.Exists(o => ReferenceEquals(o.UnitParam, unit))) continue;
            _orderParams.Add(new BattleUnitOrderStatus(unit, order.SelectedCards));
            if (unit.UnitType == eUnitType.Chara) speeds.Add(order.ATB);
        }
        speeds.Sort();
        return [.. speeds];
    }

    /// <summary>Every deck of the room copy holds the packet's hand cards, each with its caster among the active units.</summary>
    private void SyncHands(Packet_CardInfo? cardInfo)
    {
        if (LogicFacade?.Logic.Parameters is not { } parameters) return;
        foreach (var deck in parameters.Decks)
        {
            deck.Hands.Clear();
            foreach (var card in cardInfo?.Cards ?? [])
            {
                if (card?.Card is not { } parameter || LogicFacade.FindUnitFromUniqueId(card.CasterUniqueId, true)?.UniqueId is not { } caster) continue;
                deck.Hands.Add(new BattleLogicDeckCard(caster, parameter));
            }
        }
    }

    /// <summary>Removes the units marked dead from the room copy, with their views.</summary>
    public void UpdateUnitList()
    {
        if (Manager.BattleLogic is not { } logic) return;
        for (var index = 0; index < logic.MaxRoomPlayerNum; index++)
        {
            if (logic.GetPlayerDataByIndex(index) is not { } player) continue;
            GetPlayerParam(player.Team, player.IsSecondPlayerIn2v2)?.TryRemoveDeadUnit(unit =>
            {
                LogicFacade?.RemoveUnit(unit);
                var view = GetBattleUnit(unit);
                if (unit.UniqueId is { } id) BattleUnits.Remove(id);
                if (view != null) Destroy(view!.SceneObject);
            });
        }
    }
}
