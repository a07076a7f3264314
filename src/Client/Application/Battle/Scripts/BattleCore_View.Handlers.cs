using System.Collections;
using Quorin.Engine.Routines;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// The handlers of the battle responses, with the scene events each raises, in order.
public sealed partial class BattleCore_View
{
    private const string TimeUpSe = "se_006";
    private const float BattleEndFadeSeconds = 0.5f;

    private void OnTurnBeginInfoCallBack(TurnBeginInfoResponce res)
    {
        Step = BattleStep.TurnBeginInfo;
        BattleManager.Instance?.EnableBattleUiMenu();
        StartCoroutine(OnRecv_Packet_TurnBeginInfo(res));
    }

    private IEnumerator OnRecv_Packet_TurnBeginInfo(TurnBeginInfoResponce packet)
    {
        yield return WaitForPlayback();
        CurrentTurn = packet.CurrentTurn;
        AwakeTurns = packet.AwakeTurn;
        if (packet.IsGameEnd())
        {
            OnUpdateParameters?.Invoke(CurrentTurn, new int[2], new int[2], [], _myTeam, _isSecondPlayerIn2v2, eTeam.Player, true);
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

    /// <summary>One frame after the turn's parameters are out.</summary>
    private static IEnumerator OnRecv_Packet_TurnStartRequest()
    {
        yield return null;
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
        if (isTimeOver) OnCardSelectEnd?.Invoke(true);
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
        yield return CoroutineUtil.WaitUntil(() => shown);
        OnCardActivationStarted?.Invoke();
        OnUpdateUnitOrderSequence?.Invoke(_orderParams.Count, false);
        OnCardActivationCompleted?.Invoke();
        Manager.Request(new TurnStartRequest(), null);
        _isPacketProcessing = false;
    }

    private void OnHeartbeatCallBack(HeartbeatResponce res)
    {
        HeartbeatResponce = res;
        if (Manager.BattleType == BattleType.Tutorial) return;
        SyncTimer(res);
    }

    private void OnHeartbeatRequest(HeartbeatRequest req)
    {
    }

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
        var mine = Array.Find(res.PlayerResults, r => r.UserId == Manager.MyUserId);
        OnResultUIHidden?.Invoke(mine?.BattleResult ?? eBattleUserResult.Lose);
        Manager.Leave(null);
    }

    private void OnDebugResponceCallBack(BattleDebugResponce res)
    {
    }

    private void OnBattleStampResponceCallBack(BattleStampResponce res)
    {
    }

    /// <summary>Records the teammate's re-battle vote; the local player's and the other team's change nothing here.</summary>
    private void OnReBattleResponseCallBack(ReBattleResponse res)
    {
        if (res.Request is { } vote && IsTeammate(vote.Team, vote.IsSecondPlayerIn2v2)) Manager.AllyReserveReBattle = vote.ReBattleState;
    }

    /// <summary>The teammate that asked for the re-battle room hosts it; this player joins it.</summary>
    private void OnSendReBattleRoomIdResponseCallback(SendReBattleRoomIdResponce? res)
    {
        if (res?.Request is not { } room || !IsTeammate(room.Team, room.IsSecondPlayerIn2v2)) return;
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
    private void UpdateUnitList()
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
