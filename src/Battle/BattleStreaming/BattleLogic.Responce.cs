using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

// A client follows a battle by applying every answer of the room to its copy; the room applies
// some of its own answers with the same handlers, so that both run the same code.
public partial class BattleLogic
{
    /// <summary>Keeps the answer in the copy's log, then moves the copy's phases, members and units as the room moved its own.</summary>
    public void Responce(IBattleResponce? responce)
    {
        Responces.Add(responce);
        switch (responce)
        {
            case JoinResponce join:
                JoinResponceLogic(join);
                break;
            case MatchingReadyResponce ready:
                GetPlayerData(ready.UserId)?.SetPhase(this, PlayerPhase.MatchingReady);
                if (ready.IsComp)
                    SetPhase(Phase.BattleLoading);
                break;
            case BattleStartResponce start:
                ApplyTurnStart(start.UserId, start.IsComp);
                break;
            case TurnStartResponce start:
                ApplyTurnStart(start.UserId, start.IsComp);
                break;
            case TurnBeginInfoResponce turnBegin:
                ApplyTurnBegin(turnBegin);
                break;
            case SelectExecuteCardResponce select:
                GetPlayerData(select.UserId)?.SetPhase(this, PlayerPhase.BattleTurnEnd);
                if (select.IsTurnEnd)
                    SetPhase(Phase.BattleTurnEnd);
                break;
            case TurnEndResponce:
                ApplyTurnEnd();
                break;
            case BattleEndResponce:
                ApplyBattleEnd();
                break;
            case HeartbeatResponce heartbeat:
                ApplyHeartbeat(heartbeat);
                break;
            case BattleGiveUpResponce giveUp:
                ApplyGiveUp(giveUp);
                break;
            case MatchingCancelResponce cancel:
                ApplyMatchingCancel(cancel);
                break;
            case JoinLobbyResponce lobby:
                RebuildMembers(lobby.Profiles, lobby.FormInfos, LobbyCapacity, takeSecondPlayerFlag: false);
                break;
            case TagBattleRoomInfoResponce info:
                RoomId = info.RoomId;
                NodeId = info.NodeId;
                break;
        }
    }

    /// <summary>Rebuilds the copy's members from a join answer, until the copy holds a full room.</summary>
    public void JoinResponceLogic(JoinResponce responce) =>
        RebuildMembers(responce.Profiles, responce.FormInfos, MaxRoomPlayerNum, takeSecondPlayerFlag: true);

    private void RebuildMembers(UserProfile[]? profiles, PlayerFormInfo[]? formInfos, int complete, bool takeSecondPlayerFlag)
    {
        if (PlayerNum >= complete)
            return;
        PlayerDatas.Clear();
        var infos = formInfos ?? [];
        for (var i = 0; i < infos.Length; i++)
        {
            var profile = profiles is not null && i < profiles.Length ? profiles[i] : null;
            var member = new PlayerData
            {
                Profile = profile,
                InitData = infos[i],
                Team = profile?.Team ?? eTeam.Player,
                IsSecondPlayerIn2v2 = takeSecondPlayerFlag && profile is { IsSecondPlayerIn2v2: true },
            };
            var statuses = infos[i].Statuses ?? [];
            var formations = infos[i].Team?.Formations ?? [];
            for (var j = 0; j < formations.Length; j++)
                member.UnitDatas.Add(new UnitData { Formation = formations[j], InitStatus = j < statuses.Length ? statuses[j] : null });
            PlayerDatas.Add(member);
        }
    }

    private void ApplyTurnStart(long userId, bool isComp)
    {
        GetPlayerData(userId)?.SetPhase(this, PlayerPhase.BattleSelectCard);
        if (isComp)
            SetPhase(Phase.BattleTurnBegin);
    }

    /// <summary>A battle over at the turn begin waits one step for its end; else the turn timer starts. The snapshots sync the units.</summary>
    private void ApplyTurnBegin(TurnBeginInfoResponce responce)
    {
        if (responce.IsGameEnd())
        {
            PlayerDatas.ForEach(p => p.SetPhase(this, PlayerPhase.BattleEnd));
            SetPhase(Phase.BattleEndBeforeResult);
        }
        else
        {
            SetPhase(Phase.BattleTurnWait);
        }

        foreach (var unit in responce.Units ?? [])
            _facade?.SyncUnit(unit);
    }

    private void ApplyTurnEnd()
    {
        PlayerDatas.ForEach(p => p.SetPhase(this, PlayerPhase.BattleActionWait));
        SetPhase(Phase.BattleActionWait);
    }

    private void ApplyBattleEnd()
    {
        SetPhase(Phase.BattleEnd);
        PlayerDatas.ForEach(p => p.SetPhase(this, PlayerPhase.BattleEnd));
    }

    /// <summary>The member's last heartbeat frame, kept while a 2-versus-2 arena room matches and once matching is over.</summary>
    private void ApplyHeartbeat(HeartbeatResponce responce)
    {
        if ((BattleType == BattleType.Arena_2v2 || CurrentPhase > Phase.Matching) && GetPlayerData(responce.UserId) is { } member)
            member.LastHeartBeatFrame = _phaseFrame;
    }

    private void ApplyGiveUp(BattleGiveUpResponce responce)
    {
        if (GetPlayerData(responce.RetireUserId) is { } member)
            member.IsGiveup = true;
    }

    /// <summary>In 2-versus-2 rooms the leaver cancels matching, in a 2-versus-2 arena room with its team mate.</summary>
    private void ApplyMatchingCancel(MatchingCancelResponce responce)
    {
        if (!Is2v2Battle || GetPlayerData(responce.LeaveUserId) is not { } leaver)
            return;
        leaver.IsMatchingCancel = true;
        if (BattleType == BattleType.Arena_2v2
            && PlayerDatas.Find(p => p != leaver && p.Team == leaver.Team && p.Profile?.UserId != responce.LeaveUserId) is { } mate)
        {
            mate.IsMatchingCancel = true;
        }
    }
}
